namespace GameServices;

/// <summary>Reports progress to the games service, and keeps count of it while the player is not signed in.</summary>
public sealed class GameServicesController : Component
{
    public static GameServicesController instance = null!;

    public void HintUsed() => Prefs.Increment("GSC_hintsUsedBeforeLogin");

    public void SkipUsed() => Prefs.Increment("GSC_skipsUsedBeforeLogin");

    public void MiniGameCompleted() => Prefs.Increment("GSC_miniGameCompletedBeforeLogin");

    public void LevelComplete() => Prefs.Increment("GSC_levelsCompletedBeforeLogin");

    public void TutorialCompleted() => Prefs.SetInt("GSC_tutorialCompletedBeforeLogin", 1);

    public void AllLevelsCompleted() => Prefs.SetInt("GSC_allLevelsCompletedBeforeLogin", 1);

    public void SendScoreToLeaderboard(int score) => Prefs.SetInt("GSC_scoreBeforeLogin", score);

    public void Initialize() { }

    public void ShowLeaderboard() { }

    public void ShowAchievements() { }

    public void SaveGameProgress() { }

    public void LoadGameProgress() { }

    protected override void Awake() => instance = this;
}
