/*
 * Ties one PurchasableItem to its labels and leaves the drawing and buying to subclasses through
 * Show and Buy. SetCard runs on enable and again whenever the store's prices have been read. For a
 * special pack it also starts a tick each second that updates the countdown and hides the card
 * once the pack is inactive. Disabling a pack's card stops the tick and has the row sorted again.
 */
using Economy.Items;
using Quillmere.Game.Economy.Offers;
using Quillmere.Game.Economy.Shop.Rows;
using Quillmere.Game.Economy.Store;
using Quillmere.Game.UI.Localisation;
using static Quillmere.Game.Economy.Offers.SpecialOfferController;

namespace Quillmere.Game.Economy.Shop.Cards;

/// <summary>A card in one of the shop's rows: it shows one item and buys it when tapped.</summary>
public abstract class ShopCard : Component
{
    public PurchasableItem? purchasableItem;
    public ScriptableText? cardTitle;
    public Label cardNameText = null!;
    public Label rewardText = null!;

    /// <summary>What the card sells, drawn; the dialog that hands the purchase over shows it again.</summary>
    public Image? picture;
    public Label priceText = null!;
    public SceneObject videoParts = null!;
    public Label? endsInText;
    public SpecialOfferType specialOfferType;
    public ScriptableText? NoAvailableAdText;
    public SceneObject divider_l = null!;
    public SceneObject divider_r = null!;

    public enum DividerType
    {
        left,
        right,
    }

    /// <summary>The item, if it is a special pack for money.</summary>
    public SpecialOfferItem? Pack =>
        purchasableItem is SpecialOfferItem { purchaseType: PurchasableItem.PurchaseType.Consumable } pack ? pack : null;

    public void SetCard()
    {
        if (cardTitle is not null)
        {
            cardNameText.Text = cardTitle.textData;
        }

        if (purchasableItem is not null)
        {
            Show(purchasableItem);
        }

        if (Pack is not null)
        {
            // SetCard may run several times while the card is enabled; without the cancel each run
            // would add another timer.
            CancelInvoke(nameof(TimerTick));
            InvokeRepeating(nameof(TimerTick), 1, 1);
            // The first repeat comes after a second, so the countdown is drawn once right away.
            TimerTick();
        }
    }

    public void TimerTick()
    {
        if (Pack is not { active: true })
        {
            // This also disables the card's component, so OnDisable ends the timer.
            Owner.SetActive(false);
        }
        else if (endsInText.Exists())
        {
            Countdown.ShowOffer(endsInText, specialOfferType);
        }
    }

    public void CardClicked()
    {
        if (Pack is not null)
        {
            // Recorded before Buy, so the origin is known when the purchase goes through.
            instance.IfExists()?.specialOfferOrigin = SpecialOfferOrigin.Shop;
        }

        if (purchasableItem is not null)
        {
            Buy(purchasableItem);
        }
    }

    public void InactiveCardClicked() => Toast.Show(NoAvailableAdText);

    public void EnableDivider(DividerType side) => Divider(side).SetActive(true);

    public void DisableDivider(DividerType side) => Divider(side).SetActive(false);

    protected abstract void Show(PurchasableItem item);

    protected abstract void Buy(PurchasableItem item);

    protected override void OnEnable()
    {
        MyIAPManager.instance.IfExists()?.pricesRead.AddListener(SetCard);
        SetCard();
    }

    protected override void OnDisable()
    {
        // Pairs with OnEnable, so a hidden card is not redrawn and enabling it again does not
        // subscribe twice.
        MyIAPManager.instance.IfExists()?.pricesRead.RemoveListener(SetCard);
        if (Pack is not null)
        {
            CancelInvoke(nameof(TimerTick));
            Owner.Parent?.Get<ShopItemsSort>()?.SetChildIndexAfter1Frame();
        }
    }

    private SceneObject Divider(DividerType side) => side == DividerType.left ? divider_l : divider_r;
}
