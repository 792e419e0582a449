/*
 * Turns game events into achievement steps, unlocks and scores, and stores them in Prefs while
 * loggedIn is false. Step adds to a counter, Unlock sets a flag and SendScoreToLeaderboard keeps a
 * score, each under its own key. When a sign-in completes, LoggedIn replays them through the same
 * methods, shows a screen that was asked for and raises signedIn last. The sign-in, the cloud
 * saves and the opening of screens are left to Client.
 */
using Quillmere.Game.Services.Games;
using static GameServices.SingleAchievement.AchievementType;

namespace GameServices;

/// <summary>Reports progress to the games service, and keeps count of it while the player is not signed in.</summary>
public sealed class GameServicesController : Component
{
    /// <summary>
    /// Progress waits under these keys between runs, so renaming one loses what is stored under it.
    /// </summary>
    private const string HintsKey = "GSC_hintsUsedBeforeLogin";
    private const string SkipsKey = "GSC_skipsUsedBeforeLogin";
    private const string VideosKey = "GSC_rewardedVideoWatchedBeforeLogin";
    private const string MinigamesKey = "GSC_miniGameCompletedBeforeLogin";
    private const string TutorialKey = "GSC_tutorialCompletedBeforeLogin";
    private const string AllLevelsKey = "GSC_allLevelsCompletedBeforeLogin";
    private const string LevelsKey = "GSC_levelsCompletedBeforeLogin";
    private const string ScoreKey = "GSC_scoreBeforeLogin";

    public static GameServicesController instance = null!;

    /// <summary>Raised when the player has signed in, or a developer build goes without signing in: the live events may start then.</summary>
    public readonly Signal signedIn = new();

    /// <summary>
    /// Each googleAchId must be different, since ActivateService builds a dictionary from them and
    /// a duplicate throws.
    /// </summary>
    public List<SingleAchievement> achievements = [];

    /// <summary>The incremental achievement whose steps only this device counts; the service hears of its unlocking.</summary>
    public string deviceCountedAchievementId = "";

    private bool loggedIn;
    private bool showAchievementsBeforeLogin;
    private bool showLeaderboardBeforeLogin;

    private static CustomGoogleGameCenterController Client => CustomGoogleGameCenterController.instance;

    public bool isLoggedIn() => loggedIn;

    public bool IsDebug() => Host.Get<INativeActivity>().IsDebug;

    public void Initialize()
    {
        if (loggedIn)
        {
            return;
        }

        Client.Initialize();
        if (IsDebug())
        {
            // A completed sign-in raises the signal through LoggedIn as well, so a listener in a
            // developer build may hear it twice.
            signedIn.Invoke();
        }
    }

    /// <summary>A sign-in has completed: catches up on everything that happened before it.</summary>
    public void LoggedIn()
    {
        // Must be set before the replays: while it is false, Step and Unlock would only write to
        // Prefs again.
        loggedIn = true;
        Replay(HintsKey, HintUsed);
        Replay(SkipsKey, SkipUsed);
        Replay(VideosKey, RewardedVideoWatched);
        Replay(MinigamesKey, MiniGameCompleted);
        Replay(TutorialKey, TutorialCompleted);
        Replay(AllLevelsKey, AllLevelsCompleted);

        // Nobody knows how long those rooms took, so they do not count for the timed achievements.
        Replay(LevelsKey, () => Step(COMPLETE_X_LEVELS, LevelsKey));
        // A stored 0 means that no score is waiting, so nothing is sent.
        if (Take(ScoreKey) is > 0 and var score)
        {
            SendScoreToLeaderboard(score);
        }

        ShowRequestedScreen();
        // Raised after the catch-up, so listeners find the stored counts already replayed.
        signedIn.Invoke();
    }

    public void HintUsed() => Step(USE_HINT_X_TIMES, HintsKey);

    public void SkipUsed() => Step(USE_SKIP_X_TIMES, SkipsKey);

    public void RewardedVideoWatched() => Step(WATCH_VIDEO_X_TIMES, VideosKey);

    public void MiniGameCompleted() => Step(FINISH_X_MINIGAMES, MinigamesKey);

    public void TutorialCompleted() => Unlock(TUTORIAL_COMPLETED, TutorialKey);

    public void AllLevelsCompleted() => Unlock(COMPLETE_ALL_LEVELS, AllLevelsKey);

    public void LevelComplete()
    {
        Step(COMPLETE_X_LEVELS, LevelsKey);
        // Timed achievements advance only while signed in; a level finished before that adds to
        // LevelsKey alone.
        if (loggedIn)
        {
            OfType(FINISH_X_LEVELS_IN_Y_MINUTES).ForEach(achievement => achievement.TimedStepCompleted());
        }
    }

    public void SendScoreToLeaderboard(int score)
    {
        if (loggedIn)
        {
            Client.PublishScoreToLeaderboard(score);
        }
        else
        {
            // Replaces a score that is still waiting: after 300 and then 200, it is 200 that gets
            // sent.
            Prefs.SetInt(ScoreKey, score);
        }
    }

    public void ShowAchievements()
    {
        // Remembers the request while signed out and clears it otherwise. It does not start a
        // sign-in; ShowRequestedScreen picks it up when one completes.
        showAchievementsBeforeLogin = !loggedIn;
        if (loggedIn)
        {
            Client.ShowAchievements();
        }
    }

    public void ShowLeaderboard()
    {
        showLeaderboardBeforeLogin = !loggedIn;
        if (loggedIn)
        {
            Client.ShowLeaderBoard();
        }
    }

    public void SaveGameProgress()
    {
        // Asks the service through Client, not the loggedIn field of this class.
        if (Client.IsUserLoggedIn())
        {
            Client.SaveToCloud(null);
        }
        else
        {
            // The save follows the sign-in, and since it has no file name, the player then chooses
            // where it goes.
            Client.LogIn(save: true);
        }
    }

    public void LoadGameProgress()
    {
        if (Client.IsUserLoggedIn())
        {
            Client.LoadFromCloud();
        }
        else
        {
            // The picker for loading opens only if this sign-in succeeds.
            Client.LogInForLoad();
        }
    }

    public void AutoSave() => Client.AutoSave();

    public void ResetAllAchievements() => achievements.ForEach(achievement => achievement.ResetAchievement());

    /// <summary>Tells the service which achievements there are.</summary>
    public void ActivateService() =>
        Host.Get<IGamesService>().Activate(achievements.ToDictionary(achievement => achievement.googleAchId, achievement => achievement.steps));

    protected override void Awake()
    {
        instance = this;
        achievements.ForEach(achievement => achievement.LoadAchievement());
    }

    /// <summary>
    /// Empties the entry as it is read, so a second LoggedIn does not replay the same events.
    /// </summary>
    private static int Take(string key)
    {
        var count = Prefs.GetInt(key);
        Prefs.SetInt(key, 0);
        return count;
    }

    private static void Replay(string key, Action happened)
    {
        // The count is read once, before the first call: a stored 3 calls happened three times,
        // and 0 not at all.
        for (var count = Take(key); count > 0; count--)
        {
            happened();
        }
    }

    private List<SingleAchievement> OfType(SingleAchievement.AchievementType type) =>
        achievements.FindAll(achievement => achievement.achievementType == type);

    private void Step(SingleAchievement.AchievementType type, string keyBeforeLogin)
    {
        if (loggedIn)
        {
            // Every achievement of the type advances, so one event can count towards several
            // goals.
            OfType(type).ForEach(achievement => achievement.StepCompleted(1));
        }
        else
        {
            Prefs.Increment(keyBeforeLogin);
        }
    }

    private void Unlock(SingleAchievement.AchievementType type, string keyBeforeLogin)
    {
        if (loggedIn)
        {
            // Only the first achievement of the type is unlocked, and if the list has none,
            // nothing happens.
            OfType(type).FirstOrDefault()?.UnlockAchievement();
        }
        else
        {
            // A flag, not a count: completing the tutorial twice before the sign-in leads to a
            // single unlock.
            Prefs.SetInt(keyBeforeLogin, 1);
        }
    }

    private void ShowRequestedScreen()
    {
        // If both screens were asked for, the achievements are shown and the request for the
        // leaderboard is dropped below.
        if (showAchievementsBeforeLogin)
        {
            ShowAchievements();
        }
        else if (showLeaderboardBeforeLogin)
        {
            ShowLeaderboard();
        }

        showAchievementsBeforeLogin = showLeaderboardBeforeLogin = false;
    }
}
