/*
 * Signs the player in to the games service and passes scores, achievements and requests for
 * screens to it. Initialize starts the sign-in, and ProcessAuthentication completes it by setting
 * loggedIn, telling GameServicesController and serving a request that was waiting. Scores and
 * achievement progress reported before that are dropped here, while a request for a screen is
 * remembered and starts the sign-in.
 */
using GameServices;
using Quillmere.Game.Progression.Saves;

namespace Quillmere.Game.Services.Games;

/// <summary>The client for a games service without saved games, which saves to a local slot. The desktop game does not start it.</summary>
public sealed class CustomAppleGameCenterController : Component
{
    public static CustomAppleGameCenterController? instance;

    public string leaderboardId = "";

    /// <summary>The achievement to unlock after the sign-in, if <see cref="logAchAfterLoggedIn"/> is set.</summary>
    public string currentAchIDs = "";

    public bool logAchAfterLoggedIn;

    private bool loggedIn;
    private bool showAchAfterLoggedIn;
    private bool showLeaderAfterLoggedIn;

    private static IGamesService Service => Host.Get<IGamesService>();

    public bool IsUserLoggedIn() => loggedIn;

    public void Initialize()
    {
        if (!loggedIn)
        {
            // The service hears of the achievements before the sign-in, whose completion may
            // report progress on them.
            GameServicesController.instance.ActivateService();
            Service.Authenticate().Then(signIn => ProcessAuthentication(signIn.Result));
        }
    }

    public void UnlockAch(string id) => SetAchievementProgress(id, 100);

    public void SetAchievementProgress(string id, float percent)
    {
        if (loggedIn)
        {
            // A percent of 130 is reported as 100, and one of -5 as 0.
            Service.ReportProgress(id, Math.Clamp(percent, 0, 100));
        }
    }

    public void PublishScoreToLeaderboard(int score)
    {
        if (loggedIn)
        {
            Service.ReportScore(leaderboardId, score);
        }
    }

    public void ShowAchievements() => Show(Service.ShowAchievements, out showAchAfterLoggedIn);

    public void ShowLeaderboard() => Show(() => Service.ShowLeaderboard(leaderboardId), out showLeaderAfterLoggedIn);

    public void AutoSave() => SaveLoadController.instance.SaveGameToFileSlot(0, autoSave: true);

    protected override void Awake() => instance = this;

    private void Show(Action screen, out bool isPending)
    {
        // This writes straight to the caller's field, so the request is on record before
        // Initialize runs, even if the sign-in completes at once.
        isPending = !loggedIn;
        (loggedIn ? screen : Initialize)();
    }

    private void ProcessAuthentication(bool success)
    {
        // A failure leaves the pending requests set, so a later sign-in can still serve them.
        if (!success)
        {
            return;
        }

        (loggedIn, Constants.myPlayerName) = (true, Service.DisplayName);
        GameServicesController.instance.LoggedIn();
        // One request is served, and the unlock goes before either screen. It needs loggedIn,
        // which is why that is set above.
        if (logAchAfterLoggedIn)
        {
            logAchAfterLoggedIn = false;
            UnlockAch(currentAchIDs);
        }
        else if (showAchAfterLoggedIn)
        {
            ShowAchievements();
        }
        else if (showLeaderAfterLoggedIn)
        {
            ShowLeaderboard();
        }
    }
}
