using Ads;
using Economy;
using Interfaces;
using Interfaces.Interactable;
using Quillmere.Game.Progression.Downloads;
using Quillmere.Game.Progression.Hints;
using Quillmere.Game.Progression.Hints.Hand;
using Quillmere.Game.Progression.Hud;
using Quillmere.Game.Progression.Loading;
using Quillmere.Game.Room;
using Quillmere.Game.Room.Cameras;
using Quillmere.Game.Room.Events;
using Quillmere.Game.Room.Input;
using Quillmere.Game.Room.Inventory;
using Quillmere.Game.Room.Reactions;
using Quillmere.Game.Room.ZoomZones;
using Quillmere.Game.UI.Dialogs;
using Quillmere.Game.UI.Localisation;

namespace Quillmere.Game.Progression.Levels;

/// <summary>Loads a room's content under the holders, trying until it succeeds; sets the room up; and releases it again.</summary>
public sealed partial class LevelManager : Component
{
    private const float SetUpDelay = 1;
    private const float RetryDelay = 5;

    // How long the loader waits for the other thread to read the room's file, beyond the frame that it gives it anyway.
    private const float LongestRead = 0.05f;

    // What a frame behind the cover may spend on building the room's objects, beside drawing the cover.
    private static readonly TimeSpan BuildSharePerFrame = TimeSpan.FromMilliseconds(8);

    public static LevelManager instance = null!;
    public static Signal levelStarted = new();
    public static Signal levelFinished = new();

    /// <summary>Raised last when a loaded room is in the player's hands and the ads have looked at it: the live event may offer itself then.</summary>
    public readonly Signal roomHandedOver = new();

    /// <summary>The room that is loaded, or is to be.</summary>
    public SingleLevel? singleLevel;

    /// <summary>In loading order.</summary>
    public List<ContentHolder> holders = [];

    public Label? levelInfoText;

    private Routine? loading;
    private int holdersLoaded;
    private bool allLoaded;
    private bool didShowNoInternet;

    // The last try failed on a file that is damaged or missing, which no connection would mend: the file, or "" for another failure.
    private string unusableFile = "";

    private SingleLevel Level => singleLevel ?? throw new InvalidOperationException("The level manager has been given no room.");

    /// <summary>The room could not be loaded because a file of it is damaged or missing; playing it again tries anew.</summary>
    public bool IsUnusable { get; private set; }

    /// <summary>The file that the last room given up on names as damaged or missing; the dialog that tells the player shows it.</summary>
    public string UnusableFile { get; set; } = "";

    public void LoadLevel()
    {
        CancelLoading();
        IsUnusable = false;
        Log.Info($"LoadLevel {Level.levelName}: active {LevelOrder.instance.activeLevelIndex}, started {LevelOrder.instance.startedLevelIndex}");
        InGameAdsManager.instance.IfExists()?.EnableInGameAds(false);
        AudioAdsManager.instance.IfExists()?.ResetPlacements();
        InteractionController.instance.Setup();
        LoadingPanel.instance.ShowLoading();
        GameplayScreen.instance.IfExists()?.SetButtonsInteractable(false);
        loading = StartRoutine(LoadPrefabsFromContent(Level));
    }

    public void DestroyCurrent()
    {
        AssetBar.instance.Deselect(false);
        Release(Locations.Release);
    }

    public void DestroyImmediate() => Release(content => content.DestroyNow());

    public void ResetLevelTasks() => Level.SetAllNotCompleted();

    /// <summary>For content that wants to see in the developer log when a room starts loading.</summary>
    public void LevelLoadStartedListener() => Log.Info("<color=white>LEVEL LOAD STARTED LISTENER</color>");

    protected override void Awake() => (instance, levelStarted, levelFinished) = (this, new(), new());

    protected override void OnEnable()
    {
        levelStarted.AddListener(LevelStartedListener);
        levelFinished.AddListener(LevelFinishedListener);
    }

    protected override void OnDisable()
    {
        levelStarted.RemoveListener(LevelStartedListener);
        levelFinished.RemoveListener(LevelFinishedListener);
    }

    // The loader hears each room's start and end as the other listeners do; neither needs anything of it.
    private static void LevelStartedListener()
    {
    }

    private static void LevelFinishedListener()
    {
    }

    // The room's disable hooks run first, so that whatever they set going is dropped with the rest.
    private void Release(Action<SceneObject> destroy)
    {
        CancelLoading();
        ForAllContent(content => content.SetActive(false));
        ForAllContent(destroy);
        MoxEventController.StopAllRuns();
        ReactionController.instance.CancelSchedule();
        InputManager.instance.CancelInvoke(nameof(InputManager.EnableInputs));
        GameplayScreen.skipOnEnable = false;
        GameplayScreen.instance.IfExists()?.MiniGameClose();
    }

    private void ForAllContent(Action<SceneObject> action) => holders.SelectMany(holder => holder.Owner.Children).ToList().ForEach(action);

    private void CancelLoading()
    {
        loading?.Stop();
        CancelInvoke(nameof(LoadingFinished));
    }

    // The work is spread over frames behind the cover, so that no one frame holds the screen up for long. The room's file is read on
    // another thread for a frame, and a few more if need be; if it takes longer still, the lookups read it themselves. In the next
    // frame its sounds are picked out of it and the holders' content is looked up; then the objects of all holders are built, a share
    // in each frame; the first holder's are put in place, with their sounds at hand, in the frame that ends that, and the other
    // holders' in the next. The sounds are asked for in every try, once the room's content is at hand, since they are picked out of
    // it. The cover's time is counted from the start of the building, less the frames spent waiting for the reading beyond the first,
    // so the frames that the work is spread over do not keep the room from the player.
    private IEnumerator<Wait> LoadPrefabsFromContent(SingleLevel level)
    {
        while (true)
        {
            (allLoaded, holdersLoaded, unusableFile) = (true, 0, "");
            yield return Wait.For(FetchIfMissing(level));
            var waited = 0f;
            if (allLoaded)
            {
                var readings = holders.SelectMany(holder => Locations.ReadAhead(holder.LabelsFor(level))).ToList();
                yield return Wait.NextFrame;
                var since = Time.Seconds;
                yield return Wait.Until(() => readings.TrueForAll(reading => reading.IsDone) || Time.Seconds - since >= LongestRead);
                waited = Time.Seconds - since;
            }

            var sounds = allLoaded ? LoadSounds(level) : [];
            var lookups = holders.Select(holder => (holder.Owner, Lookup: LookUp(holder.LabelsFor(level), holder.Owner))).ToList();
            foreach (var (_, lookup) in lookups)
            {
                yield return Wait.For(lookup);
            }

            var building = Time.Seconds - waited;
            yield return Wait.For(Locations.BuildAhead(lookups.SelectMany(each => each.Lookup.Result ?? []), BuildSharePerFrame));
            foreach (var pooling in sounds)
            {
                yield return Wait.For(pooling);
            }

            foreach (var (holder, lookup) in lookups)
            {
                Create(lookup, holder);
                if (holder == lookups[0].Owner)
                {
                    yield return Wait.NextFrame;
                }
            }

            if (allLoaded && holdersLoaded == holders.Count)
            {
                Log.Info("loading.. success");
                Invoke(nameof(LoadingFinished), Math.Max(0, SetUpDelay - (Time.Seconds - building)));
                yield break;
            }

            ForAllContent(content => content.DestroyNow());
            if (unusableFile.Length > 0)
            {
                GiveUp();
                yield break;
            }

            ReportFailure();
            yield return Wait.Seconds(RetryDelay);
        }
    }

    private static Operation[] LoadSounds(SingleLevel level) =>
        [SoundManager.instance.LoadSoundsForLevel(level.levelName), SoundManager.instance.LoadMusicForWorld(level.levelName)];

    private IEnumerator<Wait> FetchIfMissing(SingleLevel level)
    {
        var (bundles, labels) = (Host.Get<IContentBundles>(), level.GetLabelsForDownload());
        if (bundles.IsAtHand(labels))
        {
            yield break;
        }

        var download = bundles.Download(labels);
        yield return Wait.For(download);
        NoteFailure(download, "loading.. download failed");
        if (download.Succeeded)
        {
            level.SetDownloadState(SingleLevel.DownloadState.Downloaded);
        }
    }

    private static Operation<IReadOnlyList<Location>> LookUp(string[] labels, SceneObject holder)
    {
        Log.Info($"loading.. SortWaitToCreate {holder.Name}");
        return Locations.Find(labels);
    }

    private void Create(Operation<IReadOnlyList<Location>> lookup, SceneObject holder)
    {
        NoteFailure(lookup, "loading.. locations failed");
        foreach (var location in lookup.Result ?? [])
        {
            NoteFailure(Locations.Instantiate(location, holder), $"loading.. handle failed {location}");
        }

        holdersLoaded++;
    }

    private void NoteFailure(Operation operation, string message)
    {
        if (operation.Error is { } error)
        {
            allLoaded = false;
            unusableFile = error switch
            {
                UnusableContentException unusable => unusable.File,
                ContentException { Place: { } place } => place,
                InvalidDataException or ContentException => Level.levelName,
                _ => unusableFile,
            };
            Log.Error($"{message}: {error.Message}");
        }
    }

    private void ReportFailure()
    {
        Log.Info("loading.. failed show dialog");
        didShowNoInternet = true;
        UIManager.Show(DialogIDs.NoInternetLevelDialog);
        AssetManagementController.instance.NoInternetOnLevelLoadShown();
    }

    // Retrying would hold the player on the loading panel for ever, and the wall would send them to look for a connection that is there:
    // they hear which file it is, and land on the menu, from which every other room can be played.
    private void GiveUp()
    {
        IsUnusable = true;
        if (didShowNoInternet)
        {
            didShowNoInternet = false;
            UIManager.Close(DialogIDs.NoInternetLevelDialog);
        }

        AssetManagementController.instance.StopCheckingOnRepeat();
        LoadingPanel.instance.HideLoading();
        UIManager.Close(DialogIDs.GamePlayMenu);
        if (!UIManager.instance.activeDialogs.Contains(DialogIDs.MainMenu))
        {
            UIManager.Show(DialogIDs.MainMenu);
        }

        UnusableFile = unusableFile;
        UIManager.Show(DialogIDs.RoomUnusableDialog);
    }

    private void LoadingFinished()
    {
        AssetManagementController.instance.StopCheckingOnRepeat();
        if (didShowNoInternet)
        {
            didShowNoInternet = false;
            UIManager.Close(DialogIDs.NoInternetLevelDialog);
        }

        SetUpRoom(Level);
        HandOverToPlayer();
        StartSideshows();
    }

    // The order matters: tasks are reset and refreshed before "Level Loaded" is raised, and the bar and camera follow what that changes.
    private void SetUpRoom(SingleLevel level)
    {
        ReactionController.instance.FindInInteractables();
        ZoomZoneController.instance.Setup();
        levelInfoText.IfExists()?.Text = $"LVL {level.levelName}";
        SingleLevelController.instance.level = SingleLevelController.staticLevel = level;
        HintManager.instance.Setup();
        HintHandController.instance.Setup();
        SingleLevelController.instance.ResetLevelStats();
        SingleLevelController.instance.RefreshTaskCollection();
        InteractionController.instance.SetupInteractableCollections();
        level.SetAllNotCompleted();
        ReactionController.instance.InvokeReaction("Level Loaded", ReactionObject.CompletionType.Normal);
        AssetBar.instance.Setup();
        CameraMoveController.instance.Setup();
        EconomyManager.instance.Setup();
        level.SetLevelStartTime();
        levelStarted.Invoke();
        Log.Info("ILateShowTutorial: level started");
    }

    private static void HandOverToPlayer()
    {
        if (UIManager.instance.lastOpenedDialog != DialogIDs.ChooseLevel)
        {
            BlurRenderer.instance.IfExists()?.HideBlur();
        }

        GameplayScreen.instance.IfExists()?.SetZoomZoneExitButtonInteractableState(true);
        GameplayScreen.instance.IfExists()?.SetButtonsInteractable(true);
        LoadingPanel.instance.FinishLoading();
    }

    private void StartSideshows()
    {
        LevelOrder.instance.LevelLoaded();
        AdsManager.instance.IfExists()?.CheckBanner(immediately: false);
        InGameAdsManager.instance.IfExists()?.CheckInGameAdsFromLoading();
        AudioAdsManager.instance.IfExists()?.CheckAudioAdsFromLoading();
        roomHandedOver.Invoke();
    }
}
