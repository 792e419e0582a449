/*
 * Keeps the list of rooms that still need content and decides what to do about them.
 * CheckLevelDownloadState fills the list room by room; LevelsLoaded then probes the internet and
 * either raises a dialog at the wall or starts a background download. On WiFi that download covers
 * the whole list, otherwise a short batch. Rooms leave the list in RefreshLevelsList, once a
 * download has marked them. A separate routine repeats the probe until it succeeds and then closes
 * the no-internet dialog.
 */
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Progression.Downloads;

/// <summary>Finds the rooms whose content is missing and fetches it, and raises the wall when the player can go no further without.</summary>
public sealed partial class AssetManagementController : Component
{
    private const int MegabytesAtTheWall = 40;
    private const int MegabytesForABatch = 6;
    private const int RoomsAheadOnCellular = 10;

    public static AssetManagementController instance = null!;

    /// <summary>The rooms whose content is missing, in the order in which they were found.</summary>
    public readonly List<SingleLevel> onlineLevels = [];

    // For development: each forces its outcome.
    public bool forceWall;
    public bool forceOffline;
    public bool forceLowStorage;
    public bool forceMobileData;

    /// <summary>Fetched to learn whether the internet can be reached.</summary>
    public string testAdrress = IWeb.Publisher + "ping.txt";

    // The batch that is being fetched over mobile data, if any.
    private Routine? _downloadNextXLevelsSilent;

    private static IContentBundles Bundles => Host.Get<IContentBundles>();

    /// <summary>
    /// Forcing mobile data makes a WiFi connection count as cellular, both for the choice of dialog
    /// and for the size of the download.
    /// </summary>
    private bool IsOnWifi => Host.Get<INetwork>().Reachability == Reachability.LocalNetwork && !forceMobileData;

    public static int GetAvailableSpace() => Host.Get<IDeviceStorage>().FreeMegabytes;

    /// <summary>No further room can be played without a download.</summary>
    public bool DidHitTheWall() => forceWall || (onlineLevels.Count > 0 && LevelOrder.instance.IsWallHit());

    /// <summary>
    /// Run as a routine, since the size query takes time. Only a successful answer of 0 bytes
    /// counts as ready; a failed query lists the room as missing, just as a size above 0 does.
    /// </summary>
    public IEnumerator<Wait> CheckLevelDownloadState(SingleLevel level)
    {
        Log.Info($"Loading.. checking level {level.levelName}");
        var size = Bundles.GetDownloadSize(level.GetLabelsForDownload());
        yield return Wait.For(size);
        if (size is { Succeeded: true, Result: 0 })
        {
            Log.Info($"Loading.. checking level ready {level.levelName}");
            yield break;
        }

        level.SetDownloadState(SingleLevel.DownloadState.NotDownloaded);
        // A room may be checked more than once, and a second entry would have it fetched twice in
        // one run.
        if (!onlineLevels.Contains(level))
        {
            onlineLevels.Add(level);
        }

        Log.Info($"Loading.. checking level failed {level.levelName}");
    }

    /// <summary>Raises the wall, though never for the check at start-up, or else downloads in the background.</summary>
    public void LevelsLoaded(bool onGameStarted)
    {
        if (onlineLevels.Count == 0)
        {
            Log.Info("AssetManagement Nema nivoa za skidanje");
            return;
        }

        // Asked now, since the caller has already stopped for the wall and a download may end before the probe does.
        var isWallHit = !onGameStarted && DidHitTheWall();
        // The branches run only when the probe has answered. Both apply forceOffline themselves,
        // because checkInternetConnection reports the bare result of the probe.
        checkInternetConnection(isConnected =>
        {
            if (isWallHit)
            {
                RaiseWall(isConnected && !forceOffline);
            }
            else
            {
                Log.Info("AssetManagement: has available levels");
                DownloadIfConnected(isConnected && !forceOffline);
            }
        });
    }

    public void LevelFinishedReaction() => LevelsLoaded(onGameStarted: false);

    public void NoInternetOnLevelLoadShown()
    {
        // Stops an earlier loop first, so that showing the dialog again does not leave two loops
        // probing side by side.
        StopCheckingOnRepeat();
        StartRoutine(CheckInternetOnRepeat());
    }

    public void StopCheckingOnRepeat() => StopRoutine(nameof(CheckInternetOnRepeat));

    /// <summary>
    /// The callback gets false when the probe fails, so callers need no error handling of their
    /// own.
    /// </summary>
    public void checkInternetConnection(Action<bool> callback) => Probe().Then(probe => callback(probe.Succeeded));

    /// <summary>
    /// Goes by the state that DownloadRun sets after each success, so rooms that failed or were not
    /// reached stay listed.
    /// </summary>
    public void RefreshLevelsList() => onlineLevels.RemoveAll(level => level.downloadState == SingleLevel.DownloadState.Downloaded);

    public void CleanCache() =>
        Log.Info(Bundles.ClearCache() ? "AssetManagement Successfully cleaned the cache." : "AssetManagement Cache is being used.");

    protected override void Awake()
    {
        // Only the component that claims the instance initializes the bundles; a duplicate does
        // not do it again.
        if (SingleInstance.Claim(this, ref instance))
        {
            Bundles.Initialize();
        }
    }

    /// <summary>
    /// The limit itself is enough: 40 free megabytes pass a check for 40, and 39 do not.
    /// </summary>
    private bool HasSpace(int megabytes) => GetAvailableSpace() >= megabytes && !forceLowStorage;

    private Operation<string> Probe() => Host.Get<IWeb>().GetText(testAdrress);

    private IEnumerator<Wait> CheckInternetOnRepeat()
    {
        Operation probe;
        do
        {
            // The wait comes before each probe, so that a probe that fails at once does not turn
            // this into a loop without pause.
            yield return Wait.Seconds(1);
            yield return Wait.For(probe = Probe());
        }
        while (!probe.Succeeded);

        UIManager.Close(DialogIDs.NoInternetLevelDialog);
    }

    private void RaiseWall(bool isConnected)
    {
        Log.Info("AssetManagement: DidHitTheWall");
        UIManager.Close(DialogIDs.ChooseLevel, DialogIDs.MainMenu, DialogIDs.GamePlayMenu);
        // The first obstacle in this order picks the dialog. With 30 megabytes free and no
        // connection, the player is asked to clear space, not to connect.
        UIManager.Show(
            !HasSpace(MegabytesAtTheWall) ? DialogIDs.AdditionalContentClearSpaceDialog
            : !isConnected ? DialogIDs.AdditionalContentConnectToInternetDialog
            : !IsOnWifi ? DialogIDs.AdditionalContentMobileDataDialog
            : DialogIDs.AdditionalContentWifiDialog);
    }

    private void DownloadIfConnected(bool isConnected)
    {
        if (isConnected)
        {
            DownloadInBackground();
        }
        else
        {
            Log.Info("Doesn't have internet");
        }
    }

    private void DownloadInBackground()
    {
        Log.Info(IsOnWifi ? "AssetManagement Connected via WiFi/Wired" : "AssetManagement Connected via Cellular");
        // One silent download at a time: this method is called again after finished levels, when
        // an earlier run may still be going.
        if (isCurrentlyDownloading)
        {
            return;
        }

        if (IsOnWifi)
        {
            StartRoutine(DownloadAllSilently());
        }
        else if (HasSpace(MegabytesForABatch))
        {
            var order = LevelOrder.instance;
            // Reaches ten rooms past the active one, counted from the last downloaded: active 12
            // and last 9 give 13 rooms. If the downloads are far ahead, as with active 5 and last
            // 20, the sum is -5 and one room is still fetched. Take stops at the end of a shorter
            // list.
            var count = Math.Max(1, order.activeLevelIndex - order.GetIndexLastDownloadedLevel() + RoomsAheadOnCellular);
            Log.Info($"LEVELS DownloadNextXLevelsSilent : {count} last downloaded : {order.GetIndexLastDownloadedLevel()} active : {order.activeLevelIndex} online levels count : {onlineLevels.Count}");
            _downloadNextXLevelsSilent?.Stop();
            _downloadNextXLevelsSilent = StartRoutine(DownloadSilently(new DownloadRun([.. onlineLevels.Take(count)])));
        }
    }
}
