using Quillmere.Game.Progression.Loading;
using static Quillmere.Game.Progression.Levels.SingleLevel;

namespace Quillmere.Game.Progression.Levels;

// The list of rooms: its stored order, and the playable list that the rooms' states make of it.
public sealed partial class LevelOrder
{
    public const string OrderKey = "DefaultLevelOrder";

    /// <summary>Every room: as authored, and from start-up on in the stored order.</summary>
    public List<SingleLevel> defaultLevels = [];

    /// <summary>For development: every room counts as completed.</summary>
    public bool unlockAllLevels;

    /// <summary>The passed rooms, the active one and the locked ones. All room indices refer to this list.</summary>
    [NotAuthored] public List<SingleLevel> finalLevels = [];

    public string GetDefaultLevelOrder() => new LevelsOrderList { levelNames = defaultLevels.ConvertAll(level => level.levelName) }.GetJson();

    public bool AreAllLevelsCompleted() => defaultLevels.TrueForAll(level => level.levelState == LevelState.Completed);

    public int CountCompletedLevels() => defaultLevels.Count(level => level.IsPassed);

    public void FetchLevelOrderCompleted()
    {
        // A room that was launched by name has jumped the queue, and a rebuild would take its place from it.
        if (!loadFromScene)
        {
            SortLevelsByOrder(loadLevelAfterGenerate: false);
        }
    }

    public void FetchLevelOrderFailed() => FetchLevelOrderCompleted();

    public void SortLevelsByOrder(bool loadLevelAfterGenerate)
    {
        var order = new LevelsOrderList();
        if (PlainJson.TryOverwrite(Prefs.GetString(OrderKey), order))
        {
            // A room named twice would stand in the list twice and end the campaign early; an unknown name stands for nothing.
            var authored = defaultLevels;
            defaultLevels = [.. order.levelNames.Distinct().SelectMany(name => authored.Where(level => level.levelName == name))];
            defaultLevels.AddRange([.. authored.Except(defaultLevels)]);
            if (!order.levelNames.SequenceEqual(defaultLevels.Select(level => level.levelName)))
            {
                Prefs.SetString(OrderKey, GetDefaultLevelOrder());
            }
        }

        GenerateLevels(loadLevelAfterGenerate);
    }

    public void GenerateLevels(bool loadLevelAfterGenerate)
    {
        defaultLevels.ForEach(LoadStates);
        var active = InState(LevelState.Active).Take(1).ToList();
        var finals = InState(LevelState.FinalFinished, LevelState.FinalSkipped);
        var locked = InState(LevelState.Locked);
        finalLevels = [.. defaultLevels.Where(level => level.IsPassed), .. active, .. finals, .. locked];

        var last = finals.Find(level => level == defaultLevels[^1]);
        finals.Where(level => level != last).ToList().ForEach(Unfinalise);
        if ((last ?? active.FirstOrDefault()) is { } found)
        {
            activeLevelIndex = finalLevels.IndexOf(found);
        }
        else if (locked is [var first, ..] && !(loadFromScene && loadLevelAfterGenerate))
        {
            activeLevelIndex = finalLevels.IndexOf(first);
            first.SetLevelActive();
        }

        if (loadLevelAfterGenerate)
        {
            LoadingPanel.instance.ShowLoading();
            ContinueLoading();
        }
    }

    public SingleLevel? GetNextDefaultSingleLevel(SingleLevel? current) => Neighbour(current, 1);

    public SingleLevel? GetPreviousDefaultSingleLevel(SingleLevel? current) => Neighbour(current, -1);

    /// <summary>For development; not stored.</summary>
    public void LockAllLevelsAfterFirst()
    {
        Log.Info("<color=white>LOCK ALL LEVELS AFTER FIRST</color>");
        defaultLevels.ForEach(level => level.levelState = LevelState.Locked);
        UnlockAllLevelsUntil(0);
    }

    /// <summary>For development; stored.</summary>
    public void UnLockAllLevels()
    {
        Log.Info("<color=white>UNLOCK ALL LEVELS</color>");
        defaultLevels.ForEach(level => level.SetLevelState(level == defaultLevels[^1] ? LevelState.Active : LevelState.Completed));
    }

    /// <summary>For development; not stored.</summary>
    public void UnlockAllLevelsUntil(int index)
    {
        if (index <= 150 && defaultLevels.ElementAtOrDefault(index) is { } active)
        {
            defaultLevels[..index].ForEach(level => level.levelState = LevelState.Completed);
            active.levelState = LevelState.Active;
        }
    }

    // Rooms have been added behind what was the last one.
    private static void Unfinalise(SingleLevel level) =>
        level.SetLevelState(level.levelState is LevelState.FinalSkipped or LevelState.Skipped ? LevelState.Skipped : LevelState.Completed);

    private void LoadStates(SingleLevel level)
    {
        level.LoadLevelState();
        level.LoadDownloadState();
        if (unlockAllLevels)
        {
            level.levelState = LevelState.Completed;
        }
    }

    private List<SingleLevel> InState(params LevelState[] states) => defaultLevels.FindAll(level => states.Contains(level.levelState));

    private SingleLevel? Neighbour(SingleLevel? current, int step) => current.Exists() && defaultLevels.IndexOf(current) is >= 0 and var index
        ? defaultLevels[Scalar.Wrap(index + step, defaultLevels.Count)]
        : null;

    /// <summary>The stored form of the order.</summary>
    public sealed class LevelsOrderList
    {
        public List<string> levelNames = [];

        public string GetJson() => PlainJson.Write(this);

        public void LoadFromJson(string json) => PlainJson.Overwrite(json, this);
    }
}
