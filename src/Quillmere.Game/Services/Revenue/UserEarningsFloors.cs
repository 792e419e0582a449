using Quillmere.Game.Services.Analytics;

namespace Quillmere.Game.Services.Revenue;

/// <summary>An amount of lifetime revenue, in US dollars, whose passing is reported once.</summary>
public sealed record UserEarningsFloors(float UserFloorValue, string EventName)
{
    public const string logFloorPrefsKeyPrefix = "logFloorPrefsKeyPrefix_";

    public string LogFloorPrefsKey => logFloorPrefsKeyPrefix + EventName;

    public void LogAppropriateEventIfNeeded()
    {
        if (!Prefs.HasKey(LogFloorPrefsKey))
        {
            EventLoggingController.instance.IfExists()?.LogEventForUserEarningsFloors(EventName);
            Prefs.SetInt(LogFloorPrefsKey, 1);
            Prefs.Save();
        }
    }
}
