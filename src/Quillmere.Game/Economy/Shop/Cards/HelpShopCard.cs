/*
 * Shared by the hint and skip cards, which supply the shop dialog to close and the sound to play.
 * Show switches between the video, coin and pack parts; Buy asks EconomyManager for the purchase
 * and acts on its answer. A true answer plays the bought sound, and a refused coin purchase swaps
 * this shop for the coins shop.
 */
using Economy;
using Economy.Items;
using Quillmere.Game.Economy.Offers;
using Quillmere.Game.Economy.Prizes;
using Quillmere.Game.UI.Dialogs;
using static Economy.Items.PurchasableItem;

namespace Quillmere.Game.Economy.Shop.Cards;

/// <summary>A pack of hints or skips, for coins, for a video, or as a special pack. Too few coins lead to the coins shop.</summary>
public abstract class HelpShopCard(DialogIDs shop, SoundItem boughtSound) : ShopCard
{
    public SceneObject coinsParts = null!;
    public SceneObject? specialOfferParts;
    public Label? specialOfferHintsReward;
    public Label? specialOfferSkipsReward;

    protected override void Show(PurchasableItem item)
    {
        videoParts.SetActive(item.purchaseType == PurchaseType.ForVideo);
        coinsParts.SetActive(item.purchaseType is PurchaseType.ForCoins or PurchaseType.NonConsumable);
        specialOfferParts.IfExists()?.SetActive(Pack is not null);
        rewardText.Owner.SetActive(Pack is null);
        rewardText.Text = $"x{item.amount}";
        // A pack costs money and shows the store's text; any other item shows its price in coins.
        priceText.Text = Pack?.priceText ?? item.priceInCoins.ToString();
        if (Pack is { } pack)
        {
            // Null marks coins, for which this card has no label.
            RewardLines.Write(pack.rewards, [null, specialOfferHintsReward, specialOfferSkipsReward]);
            // An identifier that is not listed keeps the type already set on the card.
            specialOfferType = pack.remoteConfigId switch
            {
                "starter_pack" => SpecialOfferController.SpecialOfferType.StarterPack,
                "special_offer" => SpecialOfferController.SpecialOfferType.StandardPack,
                _ => specialOfferType,
            };
        }
    }

    protected override void Buy(PurchasableItem item)
    {
        if (item.purchaseType == PurchaseType.NonConsumable)
        {
            return;
        }

        if (EconomyManager.instance.PurchaseItem(item))
        {
            SoundManager.instance.PlaySound(boughtSound);
        }
        else if (item.purchaseType == PurchaseType.ForCoins)
        {
            SoundManager.instance.PlaySound(SoundItem.ButtonRegular);
            UIManager.Close(shop);
            UIManager.Show(DialogIDs.CoinsShopDialog);
        }
    }
}
