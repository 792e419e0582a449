/*
 * Presents the prize held in NextReward and hands it out as the dialog goes away. OnEnable passes
 * the prize to SetUpReward, which clears the icons, chooses one of four layouts by the player's
 * place and fills in the amounts. The collect button and the back key merely close the dialog; the
 * payment sits in OnDisable, where LiveOpsController collects the rewards if a finished result is
 * on offer. If the leaderboard was opened from a completed level, OnDisable then lets the level
 * flow continue.
 */
using System.Globalization;
using Economy.Rewards;
using Quillmere.Game.Economy.Prizes;
using Quillmere.Game.LiveOps.Leaderboard;
using Quillmere.Game.LiveOps.Schedule;
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.LiveOps.Dialogs;

/// <summary>Shows the prize for the player's place, and pays it when it closes in any way.</summary>
public sealed class LiveOpsRewardDialog : BackKeyDialog
{
    /// <summary>
    /// Shared by all instances and chosen anew at each set-up; v4 is only the value before the
    /// first one.
    /// </summary>
    public static LiveOpsRewardType currentType = LiveOpsRewardType.v4;

    public List<Label> coinsReward = [];
    public List<Label> hintsReward = [];
    public List<Label> skipsReward = [];
    public List<SceneObject> coinsRewardHolder = [];
    public List<SceneObject> hintsRewardHolder = [];
    public List<SceneObject> skipsRewardHolder = [];
    public SceneObject RewardsHolder_v1 = null!;
    public SceneObject RewardsHolder_v2 = null!;
    public SceneObject RewardsHolder_v3 = null!;
    public SceneObject RewardsHolder_v4 = null!;

    /// <summary>The layouts: for the first place, the second, any other with several prizes, and any other with one.</summary>
    public enum LiveOpsRewardType
    {
        v1,
        v2,
        v3,
        v4,
    }

    public void CollectButton() => UIManager.Close(DialogIDs.LiveOpsRewardDialog);

    public void BackButton() => CollectButton();

    /// <summary>Hides every prize, picks the layout and shows each line of the prize in it; a later line of a kind overwrites an earlier one.</summary>
    public void SetUpReward(RewardableItem item)
    {
        // Hiding must come first, because the set-up of each line switches its own kind back on.
        // Otherwise icons from an earlier prize could stay visible.
        ActivateCoins(false);
        ActivateHints(false);
        ActivateSkips(false);
        ActivateLayoutVariant(item);
        foreach (var line in item.rewards)
        {
            // Kind 0 is coins and 1 is hints; any other kind is shown as skips.
            Action<string> setup = RewardLines.KindOf(line) switch
            {
                0 => SetupCoins,
                1 => SetupHints,
                _ => SetupSkips,
            };
            setup(line.amount.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void ActivateCoins(bool state) => coinsRewardHolder.ForEach(icon => icon.SetActive(state));

    public void ActivateHints(bool state) => hintsRewardHolder.ForEach(icon => icon.SetActive(state));

    public void ActivateSkips(bool state) => skipsRewardHolder.ForEach(icon => icon.SetActive(state));

    public void SetupCoins(string amount) => Setup(coinsReward, amount, ActivateCoins);

    public void SetupHints(string amount) => Setup(hintsReward, amount, ActivateHints);

    public void SetupSkips(string amount) => Setup(skipsReward, amount, ActivateSkips);

    protected override void OnBackKey() => BackButton();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (NextReward.rewardableItemStatic is { } prize)
        {
            SetUpReward(prize);
        }
        else
        {
            // Without a prize there is nothing to show, so the dialog closes itself at once.
            CollectButton();
        }
    }

    protected override void OnDisable()
    {
        // Called statically, since this dialog derives from BackKeyDialog and does not inherit
        // from LiveOpsDialog.
        LiveOpsDialog.HideBlur();
        if (Constants.showLiveOpsFinishedDialog)
        {
            LiveOpsController.instance.IfExists()?.CollectRewards(closeLeaderboardAfterwards: false);
        }

        if (LiveOpsLeaderBoardDialog.openedFromLevelDone)
        {
            // Cleared before the call, so that one opening from a completed level continues the
            // level flow once.
            LiveOpsLeaderBoardDialog.openedFromLevelDone = false;
            LevelOrder.instance.LevelCompletedDialogClosed();
        }

        base.OnDisable();
    }

    /// <summary>
    /// Writes the amount to every label in the list, whichever layout is active, and then shows the
    /// icons of that kind.
    /// </summary>
    private static void Setup(List<Label> amounts, string amount, Action<bool> activate)
    {
        amounts.ForEach(label => label.Text = amount);
        activate(true);
    }

    private void ActivateLayoutVariant(RewardableItem item)
    {
        // Places 1 and 2 have their own layouts whatever the number of lines. Place 3 with two
        // lines gives v3 and with one line v4; without a controller the index is null, and the
        // number of lines decides too.
        currentType = LiveOpsController.instance.IfExists()?.rewardIndex switch
        {
            1 => LiveOpsRewardType.v1,
            2 => LiveOpsRewardType.v2,
            _ => item.rewards.Count > 1 ? LiveOpsRewardType.v3 : LiveOpsRewardType.v4,
        };
        RewardsHolder_v1.SetActive(currentType == LiveOpsRewardType.v1);
        RewardsHolder_v2.SetActive(currentType == LiveOpsRewardType.v2);
        RewardsHolder_v3.SetActive(currentType == LiveOpsRewardType.v3);
        RewardsHolder_v4.SetActive(currentType == LiveOpsRewardType.v4);
    }
}
