using Interfaces.Tasks;

namespace Quillmere.Game.Progression.Levels;

/// <summary>One room: its name, its tasks, how far the player has come with it, and whether its content is on the device.</summary>
public sealed partial class SingleLevel : Asset
{
    public string levelName = "";
    public Worlds levelWorld;
    public string levelDescription = "";
    public List<string> zoomZoneNames = [];
    public TaskCollection[] taskCollection = [];
    public DownloadState downloadState;
    public LevelState levelState;

    /// <summary>The room's place in the playable list when it was last started.</summary>
    [NotAuthored] public int levelIndex;

    /// <summary>Stored by name.</summary>
    public enum LevelState
    {
        Locked,
        Active,
        Skipped,
        Completed,
        FinalFinished,
        FinalSkipped,
    }

    /// <summary>Stored by name.</summary>
    public enum DownloadState
    {
        InBuild,
        Downloaded,
        NotDownloaded,
        NotButShouldBeDownloaded,
    }

    /// <summary>The names are part of settings keys and content labels.</summary>
    public enum Worlds
    {
        Office01, Office02, Office03, Office04, Office05, Office06, Office07, Office08, Office09, Office10,
        Office11, Office12, Office13, Office14, Office15, Office16, Office17, Office18, Office19, Office20,
        Office21, Office22, Office23, Office24, Office25, OfficeT01, OfficeT02, OfficeT03, OfficeT04, OfficeT05,
    }

    /// <summary>The player is past this room, by finishing or by skipping it.</summary>
    public bool IsPassed => levelState is LevelState.Completed or LevelState.Skipped;

    private string LevelStateKey => $"LevelState{levelWorld}{levelName}";
    private string DownloadStateKey => $"LevelDownloadState{levelWorld}{levelName}";

    public void LoadLevelState() => levelState = Stored(LevelStateKey, levelState);

    public void SaveLevelState() => Prefs.SetString(LevelStateKey, levelState.ToString());

    public void ClearLevelsState() => Prefs.DeleteKey(LevelStateKey);

    public void SetLevelState(LevelState state)
    {
        levelState = state;
        SaveLevelState();
    }

    public void SetLevelActive() => SetLevelState(LevelState.Active);

    public void SetLevelActiveIfNotPassed()
    {
        if (levelState == LevelState.Locked)
        {
            SetLevelActive();
        }
    }

    public void SetLevelFinalFinished() => SetLevelState(LevelState.FinalFinished);

    public void SetLevelFinalSkipped()
    {
        if (levelState != LevelState.FinalFinished)
        {
            SetLevelState(LevelState.FinalSkipped);
        }
    }

    public void LoadDownloadState() => downloadState = Stored(DownloadStateKey, downloadState);

    public void SaveDownloadState() => Prefs.SetString(DownloadStateKey, downloadState.ToString());

    public void ClearDownloadState() => Prefs.DeleteKey(DownloadStateKey);

    public void SetDownloadState(DownloadState state)
    {
        downloadState = state;
        SaveDownloadState();
    }

    public List<string> GetLabelsForDownload() => [levelWorld.ToString(), $"{levelWorld}_{levelName}", levelName];

    public void SetAllNotCompleted()
    {
        foreach (var collection in taskCollection.Where(Existence.Exists))
        {
            collection.isFinished = collection.skipHint = false;
            foreach (var task in collection.tasks)
            {
                task.isCompleted = false;
                task.conditions.ForEach(condition => condition.completed = false);
            }
        }
    }

    // A text that names no state counts as absent.
    private static T Stored<T>(string key, T fallback) where T : struct, Enum =>
        Prefs.GetString(key) is var text && Enum.GetNames<T>().Contains(text) ? Enum.Parse<T>(text) : fallback;
}
