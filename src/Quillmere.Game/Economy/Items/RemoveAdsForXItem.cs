using Ads;

namespace Economy.Items;

/// <summary>Some hours without the banner.</summary>
public sealed class RemoveAdsForXItem : PurchasableItem
{
    public AdUnitId.AdType adTypeToTurnOff = AdUnitId.AdType.Banner;

    /// <summary>In hours.</summary>
    public float durationOfTurnOff;

    public RemoveAdsForXItem() => itemType = ItemType.RemoveAdsForXTime;
}
