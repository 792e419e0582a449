using Economy.Items;
using Economy.Rewards;

namespace Quillmere.Game.Economy.Prizes;

/// <summary>What the next reward dialog shows: set by whoever grants the reward, read by the dialog. None of it is saved.</summary>
public static class NextReward
{
    public static PurchasableItem? purchasableItemStatic;
    public static RewardableItem? rewardableItemStatic;
}
