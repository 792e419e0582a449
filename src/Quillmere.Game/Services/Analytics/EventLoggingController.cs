/*
 * Holds what the other parts of this class share: access to the analytics services, the current
 * level and version, and the shaping of names and numbers. Callers reach the component through
 * instance, which Awake sets. Methods for the main and funnel services send at once, while those
 * for the attribution and social services first check that the service can take events and
 * otherwise drop them.
 */
using System.Globalization;
using Quillmere.Game.Progression.Levels;

namespace Quillmere.Game.Services.Analytics;

/// <summary>The one door through which the game reports what the player does. It owns the names of events and of their parameters.</summary>
public sealed partial class EventLoggingController : Component
{
    /// <summary>
    /// Null until Awake has run, so early callers must allow for that.
    /// </summary>
    public static EventLoggingController? instance;

    [NotAuthored] public string daily_reward_free_or_video = "free";

    // The first launch is reported while the other managers wake.
    protected override bool GoesFirst => true;

    /// <summary>
    /// Looked up at each use, so no service is needed before the first event.
    /// </summary>
    private static IMainAnalytics Main => Host.Get<IMainAnalytics>();
    private static ISocialEvents Social => Host.Get<ISocialEvents>();
    private static IFunnelAnalytics Funnel => Host.Get<IFunnelAnalytics>();
    private static string Version => VersionController.GetCurrentVersionName();
    /// <summary>
    /// Without a LevelOrder this is 0, the same as for the first level.
    /// </summary>
    private static int LevelIndex => LevelOrder.instance.IfExists()?.startedLevelIndex ?? 0;
    private static int LevelNumber => LevelIndex + 1;

    /// <summary>The name of the room that is loaded, if there is one.</summary>
    internal static string? LevelName => LevelManager.instance.IfExists()?.singleLevel?.levelName;

    /// <summary>
    /// Pads to three digits: 7 becomes 007, and 1234 stays whole.
    /// </summary>
    public string GetLevelIndexInFormat(string prefix, int number, string suffix) => prefix + Text(number).PadLeft(3, '0') + suffix;

    public void LogujFirebase(string log) => Main.LogEvent(Sanitise(log));

    public void LogujFirebaseParam(string log, string param) => LogujFirebaseParamWithName(log, "ime_eventa", param);

    public void LogujFirebaseParamWithName(string log, string paramName, string param) =>
        Main.LogEvent(Sanitise(log), (paramName, Sanitise(param)));

    public void SetUserProperty(string propertyName, string prop_value) => Main.SetUserProperty(propertyName, prop_value);

    public void LogAppsFlyer(string eventName) => LogAppsFlyerParam(eventName, []);

    /// <summary>
    /// Only the event name is sanitised; keys and values go out as given.
    /// </summary>
    public void LogAppsFlyerParam(string eventName, Dictionary<string, string> parameters)
    {
        if (Host.Get<IAttribution>() is { IsStopped: false } attribution)
        {
            attribution.LogEvent(Sanitise(eventName), Pairs(parameters));
        }
    }

    /// <summary>
    /// LevelIndex carries the number counted from 1, as text.
    /// </summary>
    public void LogFlurrySteps(string eventName, string step) =>
        Funnel.LogEvent(Sanitise(eventName), ("Step", Sanitise(step)), ("Version", Version), ("LevelIndex", Text(LevelNumber)));

    /// <summary>An event without parameters, for the funnel service alone.</summary>
    public void LogFunnelEvent(string eventName) => Funnel.LogEvent(eventName);

    public void LogFBEvent(string eventName) => LogIfSocialIsReady(Sanitise(eventName));

    /// <summary>
    /// Unlike LogFBEvent, this leaves the event name as it is.
    /// </summary>
    public void LogFGEventParam(string eventName, Dictionary<string, string> parameters) =>
        LogIfSocialIsReady(eventName, Pairs(parameters));

    /// <summary>Writes an event to the developer log alone.</summary>
    public void LogEvent(string eventName, Dictionary<string, string> parameters)
    {
        const string separator = "--------------------";
        Log.Info(string.Join('\n', [separator, eventName, .. parameters.Select(pair => $"{pair.Key}: {pair.Value}"), separator]));
    }

    protected override void Awake() => instance = this;

    private static void LogIfSocialIsReady(string eventName, params ReadOnlySpan<(string, object)> parameters)
    {
        if (Social.IsInitialized)
        {
            Social.LogEvent(eventName, parameters);
        }
    }

    /// <summary>
    /// For example, "Room 3: a/b" becomes "Room_3__ab".
    /// </summary>
    private static string Sanitise(string text) => text.Replace(' ', '_').Replace(':', '_').Replace("/", "");

    /// <summary>
    /// The invariant culture keeps the text the same whatever the device's language.
    /// </summary>
    private static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    private static (string, object)[] Pairs(Dictionary<string, string> map) => [.. map.Select(pair => (pair.Key, (object)pair.Value))];
}
