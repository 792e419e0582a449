/*
 * Shows the first line of the reward held in NextReward each time the dialog is enabled, and
 * closes at once if there is none. Collecting, by button or back key, adds nothing to the wallet;
 * it only closes the dialog and, when the wheel is time-locked, goes on to the main menu.
 */
using Economy.Rewards;
using Quillmere.Game.Economy.Prizes;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Economy.Wheel;

/// <summary>Shows what the wheel has granted, and leads back to it while another spin can be had.</summary>
public sealed class DailyorSpinRewardDialog : BackKeyDialog
{
    public static bool isEnabled;

    /// <summary>Its children are the pictures of coins, hints and skips.</summary>
    public SceneObject rewardHolder = null!;

    public Label rewardAmountText = null!;

    public void SetUpReward(RewardableItem reward)
    {
        // Needs a reward with at least one line; further lines are not shown.
        rewardHolder.Children.ShowOnly(RewardLines.KindOf(reward.rewards[0]));
        rewardAmountText.Text = reward.rewards[0].amount.ToString();
    }

    public void BackButton() => CollectButton();

    public void CollectButton()
    {
        UIManager.Close(DialogIDs.SpinCollectRewardDialog);
        // In any other state the wheel's dialog is left open for the next spin.
        if (SpinTheWheelController.instance.wheelState == SpinTheWheelController.WheelState.TimeLocked)
        {
            UIManager.Close(DialogIDs.SpinTheWheelDialog);
            UIManager.Show(DialogIDs.MainMenu);
        }
    }

    protected override void OnBackKey() => BackButton();

    protected override void OnEnable()
    {
        base.OnEnable();
        isEnabled = true;
        // Null after a purchase was the last thing set to be shown, since that clears the reward.
        if (NextReward.rewardableItemStatic is { } reward)
        {
            SetUpReward(reward);
        }
        else
        {
            UIManager.Close(DialogIDs.SpinCollectRewardDialog);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        isEnabled = false;
    }
}
