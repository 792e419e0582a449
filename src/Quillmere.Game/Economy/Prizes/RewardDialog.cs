/*
 * Fills its labels from NextReward.rewardableItemStatic each time it is enabled, so that field has
 * to be set before the dialog is shown. RewardLines matches a label to its holder by position and
 * hides the holders of kinds the reward lacks. Both buttons and the back key end in the same close
 * call; no code here pays the reward out.
 */
using Economy.Rewards;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Economy.Prizes;

/// <summary>Shows every line of a reward that has just been granted.</summary>
public sealed class RewardDialog : BackKeyDialog
{
    public static bool isEnabled;

    public Label coinsReward = null!;
    public Label hintsReward = null!;
    public Label skipsReward = null!;
    public SceneObject coinsRewardHolder = null!;
    public SceneObject hintsRewardHolder = null!;
    public SceneObject skipsRewardHolder = null!;

    public void SetUpReward(RewardableItem reward) =>
        RewardLines.Show(reward.rewards, [coinsReward, hintsReward, skipsReward], [coinsRewardHolder, hintsRewardHolder, skipsRewardHolder]);

    public void BackButton() => CollectButton();

    public void CollectButton() => UIManager.Close(DialogIDs.RewardDialog);

    protected override void OnBackKey() => BackButton();

    protected override void OnEnable()
    {
        base.OnEnable();
        isEnabled = true;
        if (NextReward.rewardableItemStatic is { } reward)
        {
            SetUpReward(reward);
        }
        else
        {
            // Nothing was left to show, so the dialog closes itself.
            CollectButton();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        isEnabled = false;
        BlurRenderer.instance.IfExists()?.HideBlur();
    }
}
