namespace Economy.Rewards;

/// <summary>What the player gets on one occasion: a finished room, a field of the wheel, a notification.</summary>
public sealed class RewardableItem : RemoteAsset
{
    /// <summary>The weight of this reward among the wheel's fields.</summary>
    public float probability;

    public List<OneReward> rewards = [];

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
