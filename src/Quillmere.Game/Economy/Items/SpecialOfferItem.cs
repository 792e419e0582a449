using Economy.Rewards;

namespace Economy.Items;

/// <summary>A pack of coins, hints and skips that is on offer for a while.</summary>
public sealed class SpecialOfferItem : PurchasableItem
{
    public List<RewardableItem.OneReward> rewards = [];

    /// <summary>Seconds for which the offer stays open.</summary>
    public float duration;

    public int activateOnLevel;
    public bool active;
    public double offerNorAvailableForXHours;
    public int maxActivationCount;
    public string oldPrice = "";

    public SpecialOfferItem() => itemType = ItemType.SpecialOffer;

    protected override string? Flaw() => base.Flaw()
        ?? (rewards.TrueForAll(line => line.IsSound())
            && duration is >= 0 and <= (float)(LongestHours * 3600)
            && offerNorAvailableForXHours is >= 0 and <= LongestHours
                ? null
                : "every line must be sound, and the times between none and a year");
}
