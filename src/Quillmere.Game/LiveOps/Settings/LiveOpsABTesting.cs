namespace Quillmere.Game.LiveOps.Settings;

/// <summary>How many hours an event lasts, by the kind of day and the player's test group.</summary>
public sealed class LiveOpsABTesting
{
    private const int HoursOutsideTheTestGroups = 24;

    public bool testOn;
    public bool testWorkDayOn;
    public bool testWeekendOn;
    public Value valueWorkdayEvent = Value.Default;
    public int WorkdayEventLengthA;
    public int WorkdayEventLengthB;
    public Value valueWeekendEvent = Value.Default;
    public int WeekendEventLengthA;
    public int WeekendEventLengthB;
    public int WorkdayEventLengthDefault;
    public int WeekendEventLengthDefault;

    public enum Value
    {
        A,
        B,
        Default,
    }

    /// <summary>"A", "B" or "D"; null while no test runs on such a day.</summary>
    public string? Group(bool workday) => testOn && (workday ? testWorkDayOn : testWeekendOn)
        ? (workday ? valueWorkdayEvent : valueWeekendEvent) switch { Value.A => "A", Value.B => "B", _ => "D" }
        : null;

    /// <summary>The length for a player who is in no group yet.</summary>
    public int Hours(bool workday) => Group(workday) is var group && group == "D" ? HoursOutsideTheTestGroups : Hours(workday, group);

    public int Hours(bool workday, string? group) => group switch
    {
        "A" => workday ? WorkdayEventLengthA : WeekendEventLengthA,
        "B" => workday ? WorkdayEventLengthB : WeekendEventLengthB,
        _ => workday ? WorkdayEventLengthDefault : WeekendEventLengthDefault,
    };

    /// <summary>Whether every length is between none and a year, which the calendar can take.</summary>
    public bool LengthsAreSound() =>
        new[] { WorkdayEventLengthA, WorkdayEventLengthB, WeekendEventLengthA, WeekendEventLengthB, WorkdayEventLengthDefault, WeekendEventLengthDefault }
            .All(hours => hours is >= 0 and <= 24 * 365);
}
