/*
 * Closes the tutorial with a reward that is shown on opening and paid on leaving. LevelDoneDialog
 * opens it in place of starting the next room, so ContinueButtonClicked has to do that itself.
 */
using Ads;
using Economy;
using Economy.Rewards;
using GameServices;
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Progression.LevelDone;

/// <summary>Follows the last tutorial room: pays a reward, asks once for a review, and moves on to the next room.</summary>
public sealed class TutorialCompleteDialog : BackKeyDialog
{
    public RewardableItem tutorialReward = null!;
    public GameDetails.GameDetails gameDetails = null!;
    public Label reward_amount = null!;

    public void ContinueButtonClicked()
    {
        // A player who has already rated is tested for first, so the one-time mark is not spent on
        // them.
        if (!Prefs.HasKey(MenuKeys.GameRated) && Prefs.MarkOnce("GameRatedGameOver", "aaa"))
        {
            gameDetails.RateTheGame(fromSettings: false);
        }

        UIManager.Close(DialogIDs.TutorialCompleteDialog);
        LevelOrder.instance.LevelCompletedDialogClosed();
        EconomyManager.instance.RewardItem(tutorialReward);
    }

    /// <summary>
    /// The back key takes the same way out as the button, so leaving by it still pays the reward
    /// and moves on.
    /// </summary>
    public void EscapeButton() => ContinueButtonClicked();

    protected override void OnBackKey() => EscapeButton();

    protected override void OnEnable()
    {
        base.OnEnable();
        UIManager.Close(DialogIDs.LevelDone);
        AdsManager.instance.IfExists()?.InitializeAll();
        GameServicesController.instance.Initialize();
        reward_amount.Text = tutorialReward.rewards[0].amount.ToString();
    }
}
