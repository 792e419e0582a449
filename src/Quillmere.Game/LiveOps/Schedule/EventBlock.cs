using System.Globalization;

namespace Quillmere.Game.LiveOps.Schedule;

/// <summary>A stretch of the calendar whose players share one event: Monday to Saturday, or Saturday to Monday, in UTC.</summary>
public readonly record struct EventBlock(DateTime Start, DateTime End)
{
    /// <summary>In the developer's test mode, an hour has four blocks.</summary>
    public static EventBlock At(DateTime time, bool testMode)
    {
        if (testMode)
        {
            var hour = time.Date.AddHours(time.Hour);
            var (from, to) = time.Minute switch { < 20 => (0, 20), < 30 => (20, 30), < 50 => (30, 50), _ => (50, 60) };
            return new(hour.AddMinutes(from), hour.AddMinutes(to));
        }

        var monday = time.Date.AddDays(-(((int)time.DayOfWeek + 6) % 7));
        return IsWorkday(time, testMode) ? new(monday, monday.AddDays(5)) : new(monday.AddDays(5), monday.AddDays(7));
    }

    public static bool IsWorkday(DateTime time, bool testMode) =>
        testMode ? time.Minute is < 21 or (> 30 and <= 50) : time.DayOfWeek is not (DayOfWeek.Saturday or DayOfWeek.Sunday);

    /// <summary>A time as the database has it.</summary>
    public static string Format(DateTime time) => time.ToString("dd-MM-yyyy_HH:mm", CultureInfo.InvariantCulture);

    public string EventName(string name, string group) => $"{name}_{group}_{Format(Start)}_{Format(End)}";
}
