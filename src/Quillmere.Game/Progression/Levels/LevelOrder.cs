using Ads;
using Quillmere.Game.Progression.Downloads;
using Quillmere.Game.Progression.Hints.Hand;
using Quillmere.Game.Progression.Loading;
using Quillmere.Game.Room.Cameras;
using Quillmere.Game.Room.Input;
using Quillmere.Game.Room.Inventory;
using Quillmere.Game.Room.Reactions;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Progression.Levels;

/// <summary>Keeps the rooms in order, knows which is active and which is being played, and moves on when one is finished or skipped.</summary>
public sealed partial class LevelOrder : Component
{
    public static LevelOrder instance = null!;

    public LevelManager levelManager = null!;

    /// <summary>Shows the number of the loaded room.</summary>
    public Label? levelText;

    /// <summary>For development: play the room that the loader already names. Launching with a room sets it.</summary>
    public bool loadFromScene;

    /// <summary>The furthest room that the player may play, in <see cref="finalLevels"/>.</summary>
    [NotAuthored] public int activeLevelIndex;

    /// <summary>The room being played: the active one, or an earlier one again.</summary>
    [NotAuthored] public int startedLevelIndex;

    [NotAuthored] public bool isActiveLevelPlaying;

    // Set from a room's end until the player moves on, so that it ends only once.
    private bool levelDoneCheck;

    public LevelOrder() => instance = this;

    private SingleLevel ActiveLevel => finalLevels[activeLevelIndex];

    public int GetActiveLevelIndex() => activeLevelIndex;

    public int GetCurrentLevelIndex() => startedLevelIndex;

    public void ResetLevelDoneCheck() => levelDoneCheck = false;

    public void ContinueLoading()
    {
        if (loadFromScene)
        {
            LoadLevelFromScene();
        }
        else
        {
            SpawnActiveLevel();
        }
    }

    public void SpawnActiveLevel() => Spawn(activeLevelIndex);

    /// <summary>Takes up the progress of a save that has just been applied.</summary>
    public void LoadLevelAfterLoadProgress()
    {
        LoadingPanel.instance.ShowLoading();
        GenerateLevels(loadLevelAfterGenerate: false);
        Invoke(nameof(WaitAndSpawnActive), 1);
    }

    public void WaitAndSpawnActive()
    {
        ActiveLevel.levelIndex = activeLevelIndex;
        Load(ActiveLevel);
        UIManager.Close(DialogIDs.MainSettings);
        UIManager.Show(DialogIDs.MainMenu);
    }

    /// <summary>The player starts playing the active room, which is usually loaded behind the menu already.</summary>
    public void ActiveLevelStarted()
    {
        levelDoneCheck = false;
        StartCheckAllLevelsDownloadState();
        if (AssetManagementController.instance.DidHitTheWall())
        {
            AssetManagementController.instance.LevelsLoaded(onGameStarted: false);
            return;
        }

        if (levelManager.IsUnusable || (levelManager.singleLevel is { } loaded && loaded.levelIndex != activeLevelIndex && startedLevelIndex != activeLevelIndex))
        {
            ActiveLevel.levelIndex = activeLevelIndex;
            BlurRenderer.instance.IfExists()?.ShowBlurAndDisableNextHideBlur();
            Load(ActiveLevel);
        }

        (isActiveLevelPlaying, startedLevelIndex) = (true, activeLevelIndex);
        ActiveLevel.LevelStarted();
    }

    public void SpawnLevelByIndex(int index, bool forceLoad)
    {
        var level = finalLevels[index];
        levelDoneCheck = false;
        (isActiveLevelPlaying, startedLevelIndex) = (index == activeLevelIndex, index);
        if (forceLoad || !isActiveLevelPlaying || levelManager.IsUnusable)
        {
            Spawn(index);
            level.LevelStarted();
        }
    }

    public void RestartLevel()
    {
        DropWhatIsHeld();
        SpawnLevelByIndex(startedLevelIndex, forceLoad: true);
    }

    /// <summary>Leaves for the main menu, behind which the active room always lies.</summary>
    public void ExitNotFinishedLevel()
    {
        InputManager.instance.ForceRelease();
        CameraMoveController.instance.ReturnToDefault();
        if (!isActiveLevelPlaying)
        {
            BlurRenderer.instance.IfExists()?.ShowBlurAndDisableNextHideBlur();
            SpawnActiveLevel();
        }
    }

    public void LevelFinishedReaction(string reactionId, ReactionObject.CompletionType completionType)
    {
        if (levelDoneCheck)
        {
            Log.Info("LEVEL FINISHED REACTION level done check : TRUE");
        }
        else if (completionType == ReactionObject.CompletionType.Normal && reactionId is "Finish level" or "Level Skipped")
        {
            EndLevel(skipped: reactionId == "Level Skipped");
        }
    }

    /// <summary>The last dialog after a room has closed: on to the next room, the level chooser or the end of the game.</summary>
    public void LevelCompletedDialogClosed()
    {
        levelDoneCheck = false;
        AssetManagementController.instance.LevelFinishedReaction();
        CameraMoveController.instance.ReturnToDefault();
        if (activeLevelIndex == startedLevelIndex)
        {
            if (IsLast(startedLevelIndex))
            {
                UIManager.Close(DialogIDs.GamePlayMenu);
                UIManager.Show(DialogIDs.AllLevelsCompletedDialog);
                return;
            }

            activeLevelIndex++;
        }

        startedLevelIndex = activeLevelIndex;
        SpawnActiveLevel();
        ActiveLevel.LevelStarted();
        if (!isActiveLevelPlaying)
        {
            UIManager.Close(DialogIDs.GamePlayMenu);
            UIManager.Show(DialogIDs.ChooseLevel);
        }
    }

    protected override void Awake() => Owner.SurvivesSceneChange = true;

    protected override void Start()
    {
        if (Host.Get<LaunchOptions>().Room is { } room)
        {
            loadFromScene = true;
            levelManager.singleLevel = Resources.Load<SingleLevel>($"rooms/{room}/level");
        }

        SortLevelsByOrder(loadLevelAfterGenerate: true);
        ReactionController.instance.hint.AddListener(LevelFinishedReaction);
    }

    private static void DropWhatIsHeld()
    {
        InputManager.instance.ForceRelease();
        AssetBar.instance.Deselect(false);
    }

    private bool IsLast(int index) => index >= finalLevels.Count - 1;

    private void LoadLevelFromScene()
    {
        if (levelManager.singleLevel is not { } level)
        {
            return;
        }

        if (!finalLevels.Contains(level))
        {
            finalLevels.Add(level);
        }

        level.levelIndex = activeLevelIndex = finalLevels.LastIndexOf(level);
        level.SetLevelActive();
        Load(level);
    }

    // The room keeps its place in the list, so that Play knows it is the one behind the menu and does not load it again.
    private void Spawn(int index)
    {
        finalLevels[index].levelIndex = index;
        Load(finalLevels[index]);
        levelText.IfExists()?.Text = $"Level {index + 1}";
    }

    private void Load(SingleLevel level)
    {
        if (levelManager.singleLevel.Exists())
        {
            // A puzzle settles its last move as it goes, and that must not finish a room.
            var wasDone = levelDoneCheck;
            levelDoneCheck = true;
            levelManager.DestroyCurrent();
            levelDoneCheck = wasDone;
        }

        CameraMoveController.instance.ReturnToDefault();
        levelManager.singleLevel = level;
        levelManager.LoadLevel();
    }

    private void EndLevel(bool skipped)
    {
        levelDoneCheck = true;
        DropWhatIsHeld();
        HintHandController.instance.LevelFinished();
        LevelManager.levelFinished.Invoke();
        if (skipped)
        {
            finalLevels[startedLevelIndex].LevelSkipped();
        }
        else
        {
            finalLevels[startedLevelIndex].LevelCompleted();
        }

        AudioAdsManager.instance.IfExists()?.LevelFinished();
        UIManager.Show(DialogIDs.LevelDone);
        UnlockNext(skipped);
    }

    private void UnlockNext(bool skipped)
    {
        if (!isActiveLevelPlaying)
        {
            finalLevels.ElementAtOrDefault(startedLevelIndex + 1)?.SetLevelActiveIfNotPassed();
        }
        else if (!IsLast(activeLevelIndex))
        {
            finalLevels[++activeLevelIndex].SetLevelActive();
        }
        else if (skipped)
        {
            ActiveLevel.SetLevelFinalSkipped();
        }
        else
        {
            ActiveLevel.SetLevelFinalFinished();
        }
    }
}
