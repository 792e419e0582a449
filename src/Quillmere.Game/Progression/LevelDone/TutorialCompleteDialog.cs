namespace Quillmere.Game.Progression.LevelDone;

/// <summary>Follows the last tutorial room: pays a reward, asks once for a review, and moves on to the next room.</summary>
public sealed class TutorialCompleteDialog : Component
{
    public RewardableItem tutorialReward = null!;
    public GameDetails.GameDetails gameDetails = null!;
    public Label reward_amount = null!;

    public void ContinueButtonClicked()
    {
        // The back key still arrives while the dialog fades, and must not pay again.
        if (!UIManager.instance.activeDialogs.Contains(DialogIDs.TutorialCompleteDialog))
        {
            return;
        }

        if (!Prefs.HasKey(MenuKeys.GameRated) && Prefs.MarkOnce("GameRatedGameOver", "aaa"))
        {
            gameDetails.RateTheGame(fromSettings: false);
        }

        UIManager.Close(DialogIDs.TutorialCompleteDialog);
        LevelOrder.instance.LevelCompletedDialogClosed();
        EconomyManager.instance.RewardItem(tutorialReward);
    }

    public void EscapeButton() => ContinueButtonClicked();

    protected override void OnEnable()
    {
        UIManager.Close(DialogIDs.LevelDone);
        InputManager.instance.systemBackButton.AddListener(EscapeButton);
        AdsManager.instance.IfExists()?.InitializeAll();
        GameServicesController.instance.Initialize();
        reward_amount.Text = tutorialReward.rewards[0].amount.ToString();
    }

    protected override void OnDisable() => InputManager.instance.systemBackButton.RemoveListener(EscapeButton);
}
