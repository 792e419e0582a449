namespace Quillmere.Game.LiveOps.Settings;

/// <summary>The rules of one live event.</summary>
public sealed class LiveOpsField
{
    public string LiveOpsName = "";
    public LiveOpsABTesting liveOpsSettings = new();
    public bool eventActive;

    /// <summary>A player may join with this many passed rooms, and until there are <see cref="maxNumberToStartEvent"/>.</summary>
    public int numberToStartEvent;

    public int maxNumberToStartEvent;
    public int maxParticipantsPerTable;
    public int initialNumberOfBotsPerTable;
    public int scoreForSkippedLevel;
    public int scoreForRepeatLevel;
    public int scoreMinimum;

    /// <summary>How long a new table takes further players; below 1, for ever.</summary>
    public int userApplicationTimeLimitInMinutes;

    /// <summary>For development: events of two minutes, in blocks cut from the hour.</summary>
    public bool devTestActive;

    public List<LiveOpsReward> reward1stPlace = [];
    public List<LiveOpsReward> reward2ndPlace = [];
    public List<LiveOpsReward> reward3rdPlace = [];
    public List<LiveOpsReward> rewardNthPlace = [];
    public List<LiveOpsReward> workdayreward1stPlace = [];
    public List<LiveOpsReward> workdayreward2ndPlace = [];
    public List<LiveOpsReward> workdayreward3rdPlace = [];
    public List<LiveOpsReward> workdayrewardNthPlace = [];
    public List<LiveOpsTimeScore> scoresScheme = [];
}
