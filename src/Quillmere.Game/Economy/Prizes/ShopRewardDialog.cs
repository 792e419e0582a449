/*
 * Shows one picture with one amount, chosen on enable from NextReward: the reward if there is one,
 * else the purchase. A special pack also gets three amounts of its own through RewardLines. The
 * purchase stays in purchasableItemStatic while the dialog is open; OnDisable takes it out and
 * hands it to Deliver, so closing by any route credits it. Rewards are only displayed here.
 */
using Economy;
using Economy.Items;
using Economy.Rewards;
using Quillmere.Game.Economy.Offers;
using Quillmere.Game.Economy.Shop.Cards;
using Quillmere.Game.Economy.Wheel;
using Quillmere.Game.UI.Dialogs;
using static Economy.Items.PurchasableItem;

namespace Quillmere.Game.Economy.Prizes;

/// <summary>Shows a reward, or what was just bought. A purchase goes into the wallet when the dialog has gone.</summary>
public sealed class ShopRewardDialog : BackKeyDialog
{
    public static bool isEnabled;

    /// <summary>Its children are the pictures of coins, hints, skips and a special pack.</summary>
    public SceneObject rewardHolder = null!;

    public Label rewardAmountText = null!;
    public SceneObject rewardHolder_special_coins = null!;
    public Label rewardAmountSpecialCoinsText = null!;
    public SceneObject rewardHolder_special_hints = null!;
    public Label rewardAmountSpecialHintsText = null!;
    public SceneObject rewardHolder_special_skips = null!;
    public Label rewardAmountSpecialSkipsText = null!;

    private Sprite? ownCoinsPicture;

    /// <summary>
    /// Only the first line is shown, so the list must not be empty; further lines do not appear.
    /// </summary>
    public void SetUpReward(RewardableItem reward)
    {
        ShowCoinsPictureOf(null);
        Show((ItemType)RewardLines.KindOf(reward.rewards[0]), reward.rewards[0].amount);
    }

    public void SetUpPurchase(PurchasableItem item)
    {
        ShowCoinsPictureOf(item);
        // Types up to SpecialOffer have a picture in rewardHolder; a later one throws before Show
        // runs.
        Show(item.itemType <= ItemType.SpecialOffer ? item.itemType : throw new ArgumentOutOfRangeException(nameof(item)), item.amount);
        if (item is SpecialOfferItem pack)
        {
            RewardLines.Show(
                pack.rewards,
                [rewardAmountSpecialCoinsText, rewardAmountSpecialHintsText, rewardAmountSpecialSkipsText],
                [rewardHolder_special_coins, rewardHolder_special_hints, rewardHolder_special_skips]);
        }
    }

    public void BackButton()
    {
        // While DailyorSpinRewardDialog is enabled, going back does nothing here; CollectButton
        // still closes.
        if (!DailyorSpinRewardDialog.isEnabled)
        {
            CollectButton();
        }
    }

    public void CollectButton() => UIManager.Close(DialogIDs.SuccessfulPurchaseDialog);

    protected override void OnBackKey() => BackButton();

    protected override void OnEnable()
    {
        base.OnEnable();
        isEnabled = true;
        if (NextReward.rewardableItemStatic is { } reward)
        {
            SetUpReward(reward);
        }
        else if (NextReward.purchasableItemStatic is { } item)
        {
            SetUpPurchase(item);
            if (item.itemType == ItemType.SpecialOffer)
            {
                UIManager.Close(DialogIDs.SpecialOfferDialog);
            }
        }
        else
        {
            CollectButton();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        isEnabled = false;
        if (NextReward.purchasableItemStatic is { } item)
        {
            // Cleared before the delivery, so a later disable finds null and cannot credit the
            // same item twice.
            NextReward.purchasableItemStatic = null;
            Deliver(item);
        }

        // With the shop still open behind this dialog the blur has to stay.
        if (!UIManager.instance.IsShopOpened())
        {
            BlurRenderer.instance.IfExists()?.HideBlur();
        }
    }

    private static void Deliver(PurchasableItem item)
    {
        EconomyManager.instance.AddToInventoryFromDialog(item);
        if (item.itemType == ItemType.SpecialOffer && SpecialOfferController.instance.IfExists() is { } offers)
        {
            offers.DeactivateSpecialOffer(item);
            offers.ReturnToOrigin();
        }
    }

    /// <summary>Coins bought from a card in the shop are drawn as on that card; other coins with the dialog's own picture.</summary>
    private void ShowCoinsPictureOf(PurchasableItem? item)
    {
        if (rewardHolder.Children[(int)ItemType.Coins].Get<Image>() is not { } coins)
        {
            return;
        }

        // Kept on the first call, before the sprite is replaced below; taken later it could be a
        // card's picture.
        ownCoinsPicture ??= coins.Sprite;
        // A null item, a purchase without a card or a card without a picture falls back to the own
        // sprite, which also undoes the picture of an earlier purchase.
        var card = item is null ? null : Stage.Current.FindAll<ShopCard>().Find(card => card.purchasableItem == item);
        coins.Sprite = card?.picture.IfExists()?.Sprite ?? ownCoinsPicture;
    }

    private void Show(ItemType kind, int amount)
    {
        rewardHolder.Children.ShowOnly((int)kind);
        rewardAmountText.Text = amount.ToString();
        rewardAmountText.Owner.SetActive(kind != ItemType.SpecialOffer);
    }
}
