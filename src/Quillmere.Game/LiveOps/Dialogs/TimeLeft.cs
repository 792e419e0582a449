namespace Quillmere.Game.LiveOps.Dialogs;

/// <summary>The time that an event has left, in its two largest units.</summary>
public static class TimeLeft
{
    public static string FormatTimerDaysHourMinSec(int seconds) => TimeSpan.FromSeconds(seconds) switch
    {
        { Days: > 0 } left => $"{left.Days:00}d{left.Hours:00}h",
        { Hours: > 0 } left => $"{left.Hours:00}h{left.Minutes:00}m",
        var left => $"{left.Minutes:00}m{left.Seconds:00}s",
    };
}
