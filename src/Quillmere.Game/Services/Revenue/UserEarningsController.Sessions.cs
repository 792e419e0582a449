using System.Globalization;

namespace Quillmere.Game.Services.Revenue;

// A session ends when the game loses the focus, unless the focus is back within half a minute.
public sealed partial class UserEarningsController
{
    private const string SessionsKey = "SessionsCount";
    private const string StartKey = "StartSessionTimestamp";
    private const string EndKey = "EndSessionTimestamp";
    private const string TimeSpentKey = "TimeSpentInApplication";

    private static readonly TimeSpan LongestBreak = TimeSpan.FromSeconds(30);

    /// <summary>The time spent before the current session; unknown until this run has joined or begun one.</summary>
    private TimeSpan? totalTimeSpan;

    private DateTime currentSessionStartTime;
    private bool hasFocus;

    // A value that was written in another number format is still read.
    private static TimeSpan StoredTimeSpent =>
        double.TryParse(Prefs.GetString(TimeSpentKey).Replace(',', '.'), CultureInfo.InvariantCulture, out var seconds)
        && seconds is >= 0 and < int.MaxValue
            ? TimeSpan.FromSeconds(seconds)
            : TimeSpan.Zero;

    public int GetSessionsCount() => Prefs.GetInt(SessionsKey, 1);

    public TimeSpan GetTimeSpentInApplication() => totalTimeSpan.GetValueOrDefault() + GetCurrentSessionTimeSpan();

    public TimeSpan GetCurrentSessionTimeSpan() => Time.Now - currentSessionStartTime;

    protected override void OnFocus(bool focused)
    {
        if (focused == hasFocus)
        {
            return;
        }

        hasFocus = focused;
        if (!focused)
        {
            Prefs.SetString(TimeSpentKey, GetTimeSpentInApplication().TotalSeconds.ToString(CultureInfo.CurrentCulture));
            StoreTime(EndKey, Time.Now);
        }
        else if (StoredTime(EndKey) is { } end && Time.Now - end <= LongestBreak)
        {
            ContinueSession(end);
        }
        else
        {
            StartSession();
        }
    }

    private static DateTime? StoredTime(string key)
    {
        try
        {
            return long.TryParse(Prefs.GetString(key), CultureInfo.InvariantCulture, out var binary) ? DateTime.FromBinary(binary) : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static void StoreTime(string key, DateTime time) => Prefs.SetString(key, time.ToBinary().ToString(CultureInfo.InvariantCulture));

    private void StartSession()
    {
        if (!Prefs.HasKey(EndKey))
        {
            StoreTime(EndKey, Time.Now - LongestBreak - TimeSpan.FromSeconds(1));
        }

        currentSessionStartTime = Time.Now;
        totalTimeSpan = Prefs.HasKey(StartKey) ? StoredTimeSpent : TimeSpan.Zero;
        StoreTime(StartKey, currentSessionStartTime);
        Prefs.Increment(SessionsKey);
    }

    private void ContinueSession(DateTime end)
    {
        var start = StoredTime(StartKey);
        currentSessionStartTime = start ?? Time.Now;

        // After a quick relaunch, the stored total already holds the first part of this session.
        totalTimeSpan ??= StoredTimeSpent - (end - (start ?? end));
    }
}
