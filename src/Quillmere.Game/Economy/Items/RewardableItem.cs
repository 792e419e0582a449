using Economy.Inventory;
using Economy.Items;

namespace Economy.Rewards;

/// <summary>What the player gets on one occasion: a finished room, a field of the wheel, a notification.</summary>
public sealed class RewardableItem : RemoteAsset
{
    /// <summary>The weight of this reward among the wheel's fields.</summary>
    public float probability;

    public List<OneReward> rewards = [];

    // Whoever pays a reward pays its first line, and the wheel's draw needs weights that add up.
    protected override string? Flaw() => rewards.Count == 0 || probability < 0 || !rewards.TrueForAll(reward => reward.IsSound() && reward.probability >= 0)
        ? $"a reward needs a line of coins, hints or skips, no weight may be negative, and every amount must lie between 0 and {UserInventory.Ceiling}"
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

        /// <summary>Whether the line grants something that the wallet holds, in an amount that it can take.</summary>
        public bool IsSound() => Enum.IsDefined(itemType) && UserInventory.IsAmount(amount);
    }
}
