using Economy.Rewards;
using Quillmere.Game.Economy.Prizes;

namespace Quillmere.Game.Economy.Wheel;

/// <summary>The picture and the amount on one field of the wheel.</summary>
public sealed class SpinTheWheelReward : Component
{
    /// <summary>Coin, hint, skip.</summary>
    public List<SceneObject> rewards = [];

    public Label amountText = null!;

    public void SetReward(RewardableItem item)
    {
        var line = item.rewards[0];
        SetRewardType(RewardLines.KindOf(line));
        SetAmountText(line.amount, showX: line.itemType != RewardableItem.OneReward.ItemType.Coins);
    }

    public void SetRewardType(int index) => rewards.ShowOnly(index);

    public void SetAmountText(int amount, bool showX) => amountText.Text = showX ? $"X{amount}" : amount.ToString();
}
