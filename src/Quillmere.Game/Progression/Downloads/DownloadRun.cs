using Quillmere.Game.Progression.Levels;

namespace Quillmere.Game.Progression.Downloads;

/// <summary>The download of some rooms, one after another. Each run has its own list and its own result.</summary>
internal sealed class DownloadRun(List<SingleLevel> levels)
{
    private const int MegabytesLeftAlone = 4;

    /// <summary>Otherwise the run goes on with the next room. A lack of space always stops it.</summary>
    public bool StopsAtFailure { get; init; } = true;

    /// <summary>Put before the lines of the developer log that tell which room is fetched and that space ran out.</summary>
    public string LogPrefix { get; init; } = "";

    /// <summary>Told the number of rooms done, after each.</summary>
    public Action<int>? Progress { get; init; }

    public bool Failed { get; private set; }

    public IEnumerator<Wait> Download()
    {
        for (var i = 0; i < levels.Count && !(Failed && StopsAtFailure); i++)
        {
            Log.Info($"{LogPrefix}Downloading online level: {levels[i].levelName}");
            if (AssetManagementController.GetAvailableSpace() <= MegabytesLeftAlone)
            {
                Log.Info($"{LogPrefix}no more space");
                Failed = true;
                yield break;
            }

            var download = Host.Get<IContentBundles>().Download(levels[i].GetLabelsForDownload());
            yield return Wait.For(download);
            Log.Info(download.Succeeded ? "downloadSuccess" : $"downloadFailed: {download.Error?.Message}");
            Failed |= !download.Succeeded;
            if (download.Succeeded)
            {
                levels[i].SetDownloadState(SingleLevel.DownloadState.Downloaded);
                Progress?.Invoke(i + 1);
            }
        }
    }
}
