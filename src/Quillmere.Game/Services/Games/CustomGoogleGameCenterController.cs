/*
 * Handles the player's sign-in to the games service, and sends scores, achievements and requests
 * for screens to it. Authenticate serves both automatic and requested sign-ins: on success it
 * stores the player, runs LogInCallback and then an optional follow-up, a save or a load.
 * LogInCallback records the sign-in here, in Prefs and in GameServicesController. The field
 * isLoggedIn is this class's own record and guards scores, unlocks and saving, whereas
 * IsUserLoggedIn asks the service itself.
 */
using GameServices;

namespace Quillmere.Game.Services.Games;

/// <summary>Talks to the games service: sign-in, the score, achievements and their screens, and saved games.</summary>
public sealed partial class CustomGoogleGameCenterController : Component
{
    private const string TriedKey = "TriedToLogInFirstTimeGPG";
    private const string DidLogInKey = "DidLogInGPG";
    private const string Marker = "aaa";
    private const int LateChecks = 10;
    private const float LateCheckSeconds = 0.5f;

    public static CustomGoogleGameCenterController instance = null!;

    public string gpgLeaderboardId = "";
    [NotAuthored] public bool isLoggedIn;

    private bool currentlyLoggingIn;

    private static IGamesService Service => Host.Get<IGamesService>();

    /// <summary>Signs in by itself on the first run, and on every run after a sign-in has once completed.</summary>
    public void Initialize()
    {
        if (isLoggedIn || currentlyLoggingIn)
        {
            Log.Warning("Ignoring repeated call to Authenticate().");
        }
        else if (Prefs.MarkOnce(TriedKey, Marker) || Prefs.HasKey(DidLogInKey))
        {
            LogIn(save: false);
        }
    }

    public bool IsUserLoggedIn() => Service.IsAuthenticated;

    /// <summary>
    /// The save follows only when a sign-in is needed; a player who is already authenticated is
    /// just recorded as signed in. GameServicesController therefore asks IsUserLoggedIn first and
    /// calls SaveToCloud itself in that case.
    /// </summary>
    public void LogIn(bool save)
    {
        if (IsUserLoggedIn())
        {
            LogInCallback();
        }
        else
        {
            Authenticate(then: save ? _SaveToCloud : null);
        }
    }

    public void LogInExtern(bool save) => LogIn(save);

    public void LogInForLoad() => Authenticate(then: LoadFromCloud);

    public void LogInCallback()
    {
        (isLoggedIn, currentlyLoggingIn) = (true, false);
        // This key lets Initialize sign in by itself on later runs, until LogOut deletes it.
        Prefs.SetString(DidLogInKey, Marker);
        GameServicesController.instance.LoggedIn();
    }

    /// <summary>A sign-in that was reported as failed may still go through a little later.</summary>
    public IEnumerator<Wait> CheckLogInWithDelay()
    {
        // Ten waits of half a second, each before its check, so the search ends after 5 seconds.
        for (var check = 0; check < LateChecks; check++)
        {
            yield return Wait.Seconds(LateCheckSeconds);
            if (IsUserLoggedIn())
            {
                LogInCallback();
                yield break;
            }
        }

        currentlyLoggingIn = false;
    }

    public void LogOut()
    {
        isLoggedIn = false;
        // Without this key, and once TriedKey is marked, the next run does not sign in by itself.
        Prefs.DeleteKey(DidLogInKey);
        Service.SignOut();
    }

    public void PublishScoreToLeaderboard(int score)
    {
        if (isLoggedIn)
        {
            Service.ReportScore(gpgLeaderboardId, score);
        }
        else
        {
            Log.Info($"The score {score} is not published: the player is signed out.");
        }
    }

    public void UnlockAchievement(string id)
    {
        if (isLoggedIn)
        {
            Service.ReportProgress(id, 100);
        }
    }

    public void IncrementAchievement(string id, int steps) => Service.Increment(id, steps);

    public void ShowLeaderBoard() => ShowWhenSignedIn(() => Service.ShowLeaderboard(gpgLeaderboardId));

    public void ShowAchievements() => ShowWhenSignedIn(Service.ShowAchievements);

    protected override void Awake() => instance = this;

    private static void RememberPlayer()
    {
        // The fitted name goes to Constants and Prefs alike, so the two hold the same text.
        Prefs.SetString("playerName", Constants.myPlayerName = PlayerNames.Fit(Service.DisplayName));
        Prefs.SetString("playerAvatarURL", Constants.myAvatarUrl = Service.AvatarUrl);
    }

    private void Authenticate(Action? then)
    {
        currentlyLoggingIn = true;
        GameServicesController.instance.ActivateService();
        Service.Authenticate().Then(signIn =>
        {
            if (signIn.Result)
            {
                // The name and avatar must be in place before LogInCallback, which leads to the
                // signedIn signal and its listeners.
                RememberPlayer();
                LogInCallback();
                // Has to follow LogInCallback, since SaveToCloud returns at once while isLoggedIn
                // is false.
                then?.Invoke();
            }
            else
            {
                Log.Warning("The sign-in to the games service failed.");
                currentlyLoggingIn = false;
                StartRoutine(CheckLogInWithDelay());
            }
        });
    }

    /// <summary>
    /// Shows the screen at once when signed in, and otherwise after a sign-in made for it. If that
    /// fails, nothing is shown and no late checks follow.
    /// </summary>
    private void ShowWhenSignedIn(Action show)
    {
        if (isLoggedIn)
        {
            show();
            return;
        }

        Service.Authenticate().Then(signIn =>
        {
            if (signIn.Result)
            {
                isLoggedIn = true;
                show();
            }
        });
    }
}
