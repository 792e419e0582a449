/*
 * Draws a coin item on a shop card and hands the tap to EconomyManager. Show first writes the
 * plain amount and price; for a special pack ShowPack then overwrites the amount with the pack's
 * coins and adds the former price.
 */
using Economy;
using Economy.Items;
using Quillmere.Game.Economy.Offers;
using Quillmere.Game.Economy.Prizes;

namespace Quillmere.Game.Economy.Shop.Cards;

/// <summary>A pack of coins, for money or for a video.</summary>
public sealed class CoinsShopCard : ShopCard
{
    public Label? oldPriceText;

    /// <summary>Most popular, best value, special offer.</summary>
    public List<SceneObject> ribbons = [];

    protected override void Show(PurchasableItem item)
    {
        var forVideo = item.purchaseType == PurchasableItem.PurchaseType.ForVideo;
        videoParts.SetActive(forVideo);
        priceText.Text = forVideo ? "" : item.priceText;
        rewardText.Text = item.amount.ToString();
        // The first flag that is true picks the ribbon: false, true, true gives 1, best value.
        // With none true IndexOf gives -1, which hides them all.
        ribbons.ShowOnly(Array.IndexOf([item.mostPopular, item.bestValue, item.specialOffer], true));
        if (Pack is { } pack)
        {
            ShowPack(pack);
        }
    }

    protected override void Buy(PurchasableItem item) => EconomyManager.instance.PurchaseItem(item);

    private void ShowPack(SpecialOfferItem pack)
    {
        oldPriceText.IfExists()?.Text = SpecialOfferController.FormerPrice;
        RewardLines.Write(pack.rewards, [rewardText, null, null]);
        if (pack.remoteConfigId == SpecialOfferController.StandardPackId)
        {
            specialOfferType = SpecialOfferController.SpecialOfferType.StandardPack;
        }
    }
}
