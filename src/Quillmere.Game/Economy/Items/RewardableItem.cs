using Economy.Items;

namespace Economy.Rewards;

/// <summary>What the player gets on one occasion: a finished room, a field of the wheel, a notification.</summary>
public sealed class RewardableItem : RemoteAsset
{
    /// <summary>The weight of this reward among the wheel's fields.</summary>
    public float probability;

    public List<OneReward> rewards = [];

    protected override string? Flaw() => probability < 0 || rewards.Any(reward => reward.amount < 0 || reward.probability < 0)
        ? "no amount or weight may be negative"
        : null;

    /// <summary>So many coins, hints or skips.</summary>
    public sealed class OneReward
    {
        public ItemType itemType;
        public int amount;
        public float probability;

        public enum ItemType
        {
            Coins,
            Hints,
            Skips,
        }
    }
}
