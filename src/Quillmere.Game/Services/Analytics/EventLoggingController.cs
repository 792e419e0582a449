namespace Quillmere.Game.Services.Analytics;

/// <summary>The one door through which the game reports what the player does.</summary>
public sealed class EventLoggingController : Component
{
    public static EventLoggingController? instance;

    [NotAuthored] public string daily_reward_free_or_video = "free";

    // The first launch is reported while the other managers wake.
    protected override bool GoesFirst => true;

    public void LogujFirebase(string log) { }

    public void LogAppsFlyer(string eventName) { }

    /// <summary>An event without parameters, for the funnel service alone.</summary>
    public void LogFunnelEvent(string eventName) { }

    public void LogFlurrySteps(string section, string step) { }

    public void Log000FirstTime() { }

    public void LogZeroEvent(string zeroEventName) { }

    public void CoinsEarned(int amount, int previous_balance, string source, string placement) { }

    public void CoinsSpent(string item, int amount, int previousbalance) { }

    public void LogFirebaseLevelStartedGeneral(string levelName, int levelIndex) { }

    public void LogujFirebaseLevelStarted(string levelName, int levelIndex) { }

    public void LogujFirebaseLevelCompleted(
        string levelName, int levelIndex, int coinsbalans, int hintsbalans, int skipsbalans, int hintsused, int minigameskipsused,
        float timespent, float ltv_total, float ltv_adrevenue, bool isFistTimeCompleted,
        string completed_without_help, string completed_using_hints, string completed_using_skip, string completed_using_any_help,
        string completed_using_hint_and_skip, string playedAudioAdOnLevel)
    {
    }

    protected override void Awake() => instance = this;
}
