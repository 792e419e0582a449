/*
 * Searches the open tasks afresh on each request rather than keeping a queue: NextStep gives the
 * first unmet condition, and Show either points at it or leads to its zoom zone. FindNextCondition
 * stands between them and compares the step's group with activeHintGroup to decide whether to
 * show, charge or stay silent. Block reasons are a separate matter: they count holds and pass the
 * result on to the hand. Setup has to run for each new room, since the level and the opened group
 * are kept here.
 */
using Economy;
using Interfaces;
using Interfaces.Tasks;
using Quillmere.Game.Progression.Hints.Hand;
using Quillmere.Game.Progression.Hud;
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.Progression.Tutorial;
using Quillmere.Game.Room.Cameras;
using Quillmere.Game.Room.Input;
using Quillmere.Game.Room.Minigames;
using Quillmere.Game.Room.Reactions;
using Quillmere.Game.Room.ZoomZones;
using static Quillmere.Game.Room.Reactions.ReactionObject;

namespace Quillmere.Game.Progression.Hints;

/// <summary>
/// Finds the next thing to do in the room and has it shown; also carries out the skips. The first hint in a hint group costs one,
/// and the rest of that group is free.
/// </summary>
public sealed class HintManager : Component
{
    private const string FinishLevel = "Finish level";
    private const int NoGroup = -1;

    public static HintManager instance = null!;

    /// <summary>False while any block reason is held.</summary>
    [NotAuthored] public bool hintEnabled = true;

    /// <summary>The last search was the tutorial's.</summary>
    [NotAuthored] public bool isHintForTutorialActive;

    /// <summary>The player asked for a hint since the help dialog was last opened.</summary>
    [NotAuthored] public bool hintButtonJustClicked;

    /// <summary>The room object that the camera was last brought to for a hint.</summary>
    [NotAuthored] public string? moveCameraString;

    /// <summary>
    /// A list and not a set, because one reason can be held several times.
    /// </summary>
    private readonly List<HintBlockReason> blockReasons = [];
    private SingleLevel? currentLevel;
    /// <summary>
    /// The group whose hints are free to show. A request by the player or the tutorial opens it,
    /// and Setup closes it.
    /// </summary>
    private int activeHintGroup = NoGroup;

    public enum HintBlockReason
    {
        MouseDown,
        DialogOpen,
        Default,
        TutorialDisabled,
    }

    private static HintHandController Hand => HintHandController.instance;

    /// <summary>
    /// Forgetting the group matters because another room may use the same numbers, and its first
    /// hint would then cost nothing.
    /// </summary>
    public void Setup() => (activeHintGroup, currentLevel) = (NoGroup, SingleLevelController.instance.level);

    public void HintButtonClicked()
    {
        hintButtonJustClicked = true;
        if (CheckIfTutorialLevel())
        {
            MoxTutorialControl.instance.IfExists()?.ClickedHintButton();
        }

        Request(free: false);
    }

    public void TutorialHintButtonClicked() => Request(free: true);

    /// <summary>Points at the next step without charging for it or opening its group: the player asked for nothing.</summary>
    public void ShowUnasked()
    {
        if (NextStep() is var (_, zone, condition))
        {
            Hand.IgnoreMask();
            Show(zone, condition);
        }
    }

    /// <summary>Shows the next hint only if its group is paid for.</summary>
    public void TasksChanged() => FindNextCondition(checkForNewGroup: false, tutorialActive: false);

    public void RepeatHint() => TasksChanged();

    /// <summary>
    /// Called once a held hand is free again. It passes on the kind of the last search, which
    /// TasksChanged would reset to the player's.
    /// </summary>
    public void FindNextConditionFromBlockedHint() => FindNextCondition(checkForNewGroup: false, isHintForTutorialActive);

    public void FindNextCondition(bool checkForNewGroup, bool tutorialActive)
    {
        isHintForTutorialActive = tutorialActive;
        if (NextStep() is not var (group, zone, condition))
        {
            return;
        }

        // From no group, a player's request for a step in group 0 opens it and spends one hint.
        // Further steps in group 0 are shown without charge, even when the button is clicked
        // again. A step in group 1 is then only logged until a new request opens that group.
        if (group == activeHintGroup)
        {
            Log.Info($"{zone} ??? {GetActiveZone()}");
            Show(zone, condition);
        }
        else if (checkForNewGroup)
        {
            activeHintGroup = group;
            Show(zone, condition);
            if (!tutorialActive)
            {
                EconomyManager.instance.SpendHint();
            }
        }
        else
        {
            Log.Info("ovo znaci da je dosao do kraja trenutne hint grupe i da treba da potrosi novi hint da bi isao dalje");
        }
    }

    public void StopAndHoldHint(HintBlockReason reason)
    {
        blockReasons.Add(reason);
        hintEnabled = false;
        Hand.StopAndHoldHint();
    }

    /// <summary>Dialogs and the tutorial's waits nest, so each releases one hold; the other reasons go all at once.</summary>
    public void RemoveBlockReason(HintBlockReason reason)
    {
        if (reason is HintBlockReason.DialogOpen or HintBlockReason.Default)
        {
            blockReasons.Remove(reason);
        }
        else
        {
            blockReasons.RemoveAll(held => held == reason);
        }

        // With DialogOpen held twice, one release leaves an entry and hints stay off. Releasing a
        // reason that is not held still allows hints if the list is empty.
        if (blockReasons.Count == 0)
        {
            AllowHint();
        }
    }

    public bool IsHeldBy(HintBlockReason reason) => blockReasons.Contains(reason);

    public void AllowHint()
    {
        hintEnabled = true;
        Hand.AllowHint();
    }

    public bool IsHintEnabled() => hintEnabled;

    /// <summary>
    /// The range drops the last character, the space after the final comma, or the one after the
    /// colon when nothing is held.
    /// </summary>
    public string GetBlockReasons() => $"BLOCK REASONS LIST : {string.Concat(blockReasons.Select(reason => $"{reason}, "))}"[..^1];

    public bool CheckIfTutorialLevel() => TutorialRooms.IsLoaded;

    public bool IsMiniGameNext() => NextStep()?.Condition.conditionEvent == ConditionEvent.CompleteMiniGame;

    /// <summary>
    /// Without a next step the comparison is with null and gives false, even while no group is
    /// open.
    /// </summary>
    public bool HasUnfinishedTasksInActiveGroup() => NextStep()?.Group == activeHintGroup;

    /// <summary>
    /// Tasks that have no conditions and do not finish the level are passed over. So when the
    /// second test reaches conditions[0], the list has at least one entry.
    /// </summary>
    public bool IsFinishLevelNext() =>
        OpenTasks().Select(open => open.Task).FirstOrDefault(task => task.reactionID == FinishLevel || task.conditions.Count > 0) is { } next
        && (next.reactionID == FinishLevel || next.conditions[0].reactionID == FinishLevel);

    public void SkipButtonClicked()
    {
        EconomyManager.instance.SpendSkip(minigame: false);
        ReactionController.instance.InvokeReaction("Level Skipped");
    }

    public void SkipMiniGameClicked()
    {
        // The panel is switched off even when no puzzle is open; the charge and the reactions need
        // one.
        GameplayScreen.instance.SetBlackPanelSkipMini(false);
        if (MinigameController.instance.currentMinigame.IfExists() is { } minigame)
        {
            EconomyManager.instance.SpendSkip(minigame: true);
            ReactionController.instance.InvokeReaction("MiniGame Skipped");
            MinigameController.instance.Skip();
            InputManager.instance.MiniGameSkipped(minigame.MinigameName);
        }
    }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        currentLevel = SingleLevelController.instance.level;
        ReactionController.instance.IfExists()?.hintDue.AddListener(TasksChanged);
    }

    protected override void OnDestroy() => ReactionController.instance.IfExists()?.hintDue.RemoveListener(TasksChanged);

    private static string GetActiveZone() => ZoomZoneController.instance.GetOpenedZoomZoneId();

    /// <summary>
    /// For a step in another zone only the way there is shown. The condition itself gets its hint
    /// when a later search finds that zone open.
    /// </summary>
    private static void Show(string zone, TaskCondition condition)
    {
        if (zone == GetActiveZone())
        {
            ShowStandardHintForCondition(condition);
        }
        else
        {
            ShowHintForZoomZone(zone);
        }
    }

    /// <summary>
    /// Needs at least one name in interactableNames, as the first and the last are read without a
    /// check.
    /// </summary>
    private static void ShowStandardHintForCondition(TaskCondition condition)
    {
        Log.Info($"ShowStandardHintForCondition: {condition.conditionEvent} int0: {condition.interactableNames[0]}");
        // Runs before the hand and also when showPointerHint is off, so a step can be hinted by
        // its reactions alone.
        ReactionController.instance.InvokeReaction(condition.reactionID, CompletionType.BeforeHint);
        if (condition.showPointerHint)
        {
            Hand.ShowHint(condition.conditionEvent, condition.interactableNames);
        }

        // The last name is where the action ends: for a drop, names[0] is dragged and names[1] is
        // the target that must be in view.
        CheckIfVisible(condition.interactableNames[^1], isDrag: condition.conditionEvent == ConditionEvent.DroppedOn);
    }

    private static void ShowHintForZoomZone(string zone)
    {
        ZoomZoneController.instance.GoToZoomZone(zone);
        // A zone that the hand cannot point at is replaced by its parent as the camera's target.
        CheckIfVisible(Hand.canShowHintOnIt(zone) ? zone : ZoomZoneController.instance.GetParentName(zone), isDrag: false);
    }

    /// <summary>Brings the hint's target into view, unless a close-up covers the room.</summary>
    private static void CheckIfVisible(string target, bool isDrag)
    {
        if (GetActiveZone() is ZoomZoneController.NoZone or "")
        {
            instance.moveCameraString = target;
            CameraMoveController.instance.MoveCameraToPosition(Hand.FindInteractablePosition(target, true), Hand.isZoomable(target, isDrag));
        }
    }

    private void Request(bool free)
    {
        // The mask stays in force only in a tutorial room whose dialog reports itself unfinished.
        // A missing dialog gives null, which counts as finished.
        if (!CheckIfTutorialLevel() || MoxTutorialDialog.instance.IfExists()?.IsTutorialFinished() != false)
        {
            Hand.IgnoreMask();
        }

        FindNextCondition(checkForNewGroup: true, tutorialActive: free);
    }

    private (int Group, string Zone, TaskCondition Condition)? NextStep()
    {
        foreach (var (group, task) in OpenTasks())
        {
            // Written back to the task, so that an empty zone and NoZone compare alike in Show.
            if (task.zoomZone == "")
            {
                task.zoomZone = ZoomZoneController.NoZone;
            }

            // A task whose conditions are all met but which is not yet marked completed is passed
            // over here.
            if (task.conditions.Find(condition => !condition.completed) is { } open)
            {
                return (group, task.zoomZone, open);
            }
        }

        return null;
    }

    /// <summary>
    /// Keeps the authored order of collections and tasks, which decides what is hinted first. It is
    /// evaluated lazily, so a search stops at its first match, and without a level it is empty.
    /// </summary>
    private IEnumerable<(int Group, SingleTask Task)> OpenTasks() => (currentLevel?.taskCollection ?? [])
        .Where(collection => collection is { isActive: true, isFinished: false, skipHint: false })
        .SelectMany(collection => collection.tasks.Where(task => !task.isCompleted), (collection, task) => (collection.hintGroup, task));
}
