namespace Quillmere.Game.LiveOps.Schedule;

/// <summary>The settings that carry the live event from one run to the next.</summary>
public static class LiveOpsKeys
{
    /// <summary>The joined table. It is there from joining to collecting.</summary>
    public const string Table = "databaseKey";

    public const string EventName = "eventName";
    public const string Start = "liveOpsStartDate";
    public const string End = "liveOpsEndDate";

    /// <summary>The end of the block in which the player last joined.</summary>
    public const string BlockEnd = "DB_liveOpsEndDate";

    public const string TestGroup = "valueABTest";
    public const string Workday = "WorkdayEvent";

    /// <summary>How many rooms must be passed before the player may join.</summary>
    public const string Threshold = "liveOpsNumberToStart";

    public const string RenewThreshold = "nextSetLiveOpsNumberToStart";
    public const string OfferedThreshold = "ShownLiveOpsEnteranceForLevel";

    /// <summary>Points that the database has yet to hear of.</summary>
    public const string UnsentPoints = "liveEventTempScore";

    /// <summary>The player's points as the table last stood, kept in case the table is lost.</summary>
    public const string KnownPoints = "liveEventKnownScore";
}
