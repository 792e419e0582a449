/*
 * Downloads missing rooms through DownloadRun objects and passes the outcome on. Silent and dialog
 * downloads each keep their own flag, so one of each can overlap. Runs over onlineLevels work on a
 * copy, because RefreshLevelsList removes fetched rooms from the list while another run may still
 * be going.
 */
using Quillmere.Game.Progression.Levels;

namespace Quillmere.Game.Progression.Downloads;

// The downloads. One in the background and one for a dialog may run at the same time.
public sealed partial class AssetManagementController
{
    private const float GuessedMegabytes = 20;

    /// <summary>The bytes that the last size query found, or -1 if it failed.</summary>
    [NotAuthored] public long lastSize;

    private bool isCurrentlyDownloading;
    private bool downloadFromDialogStarted;

    public IEnumerator<Wait> DownloadSingleLevel(SingleLevel level) => DownloadSilently(new DownloadRun([level]));

    public void GetDownloadSizeFromDialog(int count, DownloadDialog dialog) =>
        Bundles.GetDownloadSize([.. onlineLevels.Take(count).SelectMany(level => level.GetLabelsForDownload())]).Then(size =>
        {
            // A failed query (-1) and a size of 0 both show the guess of 20; 35,000,000 bytes show
            // as 35.
            lastSize = size.Succeeded ? size.Result : -1;
            dialog.SetSizeOfDownload(lastSize > 0 ? lastSize / 1e6f : GuessedMegabytes);
        });

    public void DownloadNextLevelsFromDialog(int count, DownloadDialog dialog)
    {
        // While a dialog run is going, a further request is dropped and its dialog gets no
        // callbacks.
        if (!downloadFromDialogStarted)
        {
            StartRoutine(DownloadForDialog(new DownloadRun([.. onlineLevels.Take(count)]) { Progress = dialog.SetProgress }, dialog));
        }
    }

    private IEnumerator<Wait> DownloadAllSilently()
    {
        // A room that fails is passed over here, and stays in onlineLevels for a later attempt.
        yield return Wait.For(DownloadSilently(new DownloadRun([.. onlineLevels]) { StopsAtFailure = false, LogPrefix = "AssetManagement " }));
        Log.Info("AssetManagement All levels downloaded");
    }

    private IEnumerator<Wait> DownloadSilently(DownloadRun run)
    {
        isCurrentlyDownloading = true;
        yield return Wait.For(run.Download());
        isCurrentlyDownloading = false;
        RefreshLevelsList();
    }

    private IEnumerator<Wait> DownloadForDialog(DownloadRun run, DownloadDialog dialog)
    {
        downloadFromDialogStarted = true;
        yield return Wait.For(run.Download());
        downloadFromDialogStarted = false;
        // Done before the dialog is told, so that whatever it opens next finds the fetched rooms
        // gone from the list.
        RefreshLevelsList();
        if (run.Failed)
        {
            dialog.DownloadFailed();
        }
        else
        {
            dialog.DownloadComplete();
        }
    }
}
