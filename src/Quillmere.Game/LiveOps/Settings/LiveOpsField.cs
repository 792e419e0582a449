using Economy.Inventory;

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

    // Scores are added up over a race, hours added to the calendar, and every seat at a table is filled.
    private const int MostPoints = 1_000_000;
    private const int MostSeats = 1000;

    /// <summary>What makes these rules unfit for a race, if anything.</summary>
    public string? Flaw()
    {
        int[] scores = [scoreForSkippedLevel, scoreForRepeatLevel, scoreMinimum, .. scoresScheme.Select(row => row.score)];
        var prizes = new[] { reward1stPlace, reward2ndPlace, reward3rdPlace, rewardNthPlace, workdayreward1stPlace, workdayreward2ndPlace, workdayreward3rdPlace, workdayrewardNthPlace };
        return true switch
        {
            _ when !scores.All(score => score is >= 0 and <= MostPoints) || scoresScheme.Exists(row => row.maxtime < 0) => $"every score must lie between 0 and {MostPoints}",
            _ when numberToStartEvent < 0 || maxNumberToStartEvent < 0 => "no number of rooms may be negative",
            _ when maxParticipantsPerTable is < 1 or > MostSeats || initialNumberOfBotsPerTable < 0 || initialNumberOfBotsPerTable > maxParticipantsPerTable =>
                $"a table seats 1 to {MostSeats}, with no more opponents at first than seats",
            _ when !liveOpsSettings.LengthsAreSound() => "an event lasts at most a year",
            _ when !prizes.All(prize => prize.TrueForAll(line => Enum.IsDefined(line.itemType) && UserInventory.IsAmount(line.amount))) =>
                $"every prize must be coins, hints or skips, between 0 and {UserInventory.Ceiling}",
            _ => null,
        };
    }
}
