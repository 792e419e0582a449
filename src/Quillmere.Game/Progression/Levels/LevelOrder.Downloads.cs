using Quillmere.Game.Progression.Downloads;
using static Quillmere.Game.Progression.Levels.SingleLevel;

namespace Quillmere.Game.Progression.Levels;

// What the download controller needs to know of the rooms ahead.
public sealed partial class LevelOrder
{
    private bool checkedContentLevels;
    private Routine? downloadCheck;

    /// <summary>Locked rooms remain, and at most one of them can be played without a download.</summary>
    public bool IsWallHit()
    {
        var locked = finalLevels.FindAll(level => level.levelState == LevelState.Locked);
        var playable = locked.Count(level => level.downloadState is DownloadState.Downloaded or DownloadState.InBuild);
        return playable <= 1 && playable < locked.Count;
    }

    /// <summary>The first room whose content is missing, or else the last room.</summary>
    public int GetIndexLastDownloadedLevel() =>
        finalLevels.FindIndex(level => level.downloadState == DownloadState.NotDownloaded) is >= 0 and var index ? index : finalLevels.Count - 1;

    /// <summary>A room has been set up; after the first of a run, the others' content is looked for.</summary>
    public void LevelLoaded()
    {
        if (!checkedContentLevels)
        {
            checkedContentLevels = true;
            StartCheckAllLevelsDownloadState();
        }
    }

    public void StartCheckAllLevelsDownloadState()
    {
        downloadCheck?.Stop();
        downloadCheck = StartRoutine(CheckAllLevelsDownloadState());
    }

    private IEnumerator<Wait> CheckAllLevelsDownloadState()
    {
        foreach (var level in defaultLevels.ToArray())
        {
            yield return Wait.For(AssetManagementController.instance.CheckLevelDownloadState(level));
        }

        AssetManagementController.instance.LevelsLoaded(onGameStarted: true);
    }
}
