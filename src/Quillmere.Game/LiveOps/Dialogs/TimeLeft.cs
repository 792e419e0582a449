using System.Globalization;
using Quillmere.Game.UI.Localisation;

namespace Quillmere.Game.LiveOps.Dialogs;

/// <summary>The time that an event has left, in its two largest units, each named as the player's language abbreviates it.</summary>
public static class TimeLeft
{
    public static string FormatTimerDaysHourMinSec(int seconds) => TimeSpan.FromSeconds(seconds) switch
    {
        { Days: > 0 } left => InUnits("live_event.days_hours", left.Days, left.Hours),
        { Hours: > 0 } left => InUnits("live_event.hours_minutes", left.Hours, left.Minutes),
        var left => InUnits("live_event.minutes_seconds", left.Minutes, left.Seconds),
    };

    // The numbers keep Western digits here: a label writes them as its language does.
    private static string InUnits(string line, int larger, int smaller) =>
        Resources.Load<ScriptableText>(line).textData.Replace("[x]", TwoDigits(larger)).Replace("[y]", TwoDigits(smaller));

    private static string TwoDigits(int number) => number.ToString("00", CultureInfo.InvariantCulture);
}
