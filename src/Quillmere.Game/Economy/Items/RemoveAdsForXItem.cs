/*
 * Adds a duration in hours to a purchasable item and, after the base checks, rejects configured
 * values outside 0 to 8760 hours (24 * 365).
 */
using Ads;

namespace Economy.Items;

/// <summary>Some hours without the banner.</summary>
public sealed class RemoveAdsForXItem : PurchasableItem
{
    public AdUnitId.AdType adTypeToTurnOff = AdUnitId.AdType.Banner;

    /// <summary>In hours.</summary>
    public float durationOfTurnOff;

    public RemoveAdsForXItem() => itemType = ItemType.RemoveAdsForXTime;

    protected override string? Flaw() => base.Flaw() ?? (durationOfTurnOff is >= 0 and <= (float)LongestHours ? null : "the banner may be off for a year at most");
}
