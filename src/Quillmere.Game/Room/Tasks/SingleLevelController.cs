using Interfaces.Interactable;
using Interfaces.Tasks;
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.Room.Cameras;

namespace Interfaces;

/// <summary>Plays the current room's task model: it counts interactions against the open conditions and works out what that completes.</summary>
public sealed partial class SingleLevelController : Component
{
    public static SingleLevelController instance = null!;
    public static SingleLevel? staticLevel;

    /// <summary>The condition last matched lay outside the task flow, so the inventory bar keeps the dropped item.</summary>
    public static bool isCurrentConditionNonFlow;

    /// <summary>The current room; absent until the first one is set up, unless the scene names one.</summary>
    public SingleLevel level = null!;

    public Vector3 disabledPositionOffset = new(100, 100, 0);
    public Template puffEffect = null!;

    // The inventory bar reads isCurrentConditionNonFlow, so it has to hear of a good drop after this controller.
    protected override bool GoesFirst => true;

    private IReadOnlyList<TaskCollection> Collections => level.Exists() ? level.taskCollection : [];

    public void Setup()
    {
        ResetLevelStats();
        RefreshTaskCollection();
    }

    public void ResetLevelStats()
    {
        foreach (var collection in Collections)
        {
            collection.Reset();
        }
    }

    public void RefreshTaskCollection()
    {
        var collections = Collections;
        foreach (var collection in collections)
        {
            collection.tasks.ForEach(task => task.CheckConditions());
            collection.CheckTasks();
        }

        // A collection may depend on a later one.
        foreach (var collection in collections)
        {
            collection.CheckTasks();
        }

        RefreshFinishHand();
    }

    /// <summary>Counts the event against the first open condition that waits for it, or else undoes one. False for neither.</summary>
    public bool CheckAndExecuteCondition(ConditionEvent happened, string name, string? targetName = null)
    {
        isCurrentConditionNonFlow = false;
        return Offer(Conditions(onlyInPlay: true), each => !each.completed && each.CheckAndExecuteCondition(happened, name, targetName))
            || Offer(Conditions(onlyInPlay: false), each => CanBeUndone(each) && each.CheckAndUndoneCondition(happened, name, targetName));
    }

    public bool IsCollectibleValid(InteractableObject item)
    {
        isCurrentConditionNonFlow = false;
        return Offer(Conditions(onlyInPlay: true), each => WouldAccept(each, ConditionEvent.Collected, item.GetInteractableName()));
    }

    public bool CollectibleClickPossible(InteractableObject item) => IsCollectibleValid(item);

    public bool IsDropGood(InteractableObject? dropped, InteractableObject? target) =>
        dropped.Exists() && target.Exists() && Conditions(onlyInPlay: true).Any(each =>
            WouldAccept(each.Condition, ConditionEvent.DroppedOn, dropped.GetInteractableName(), target.GetInteractableName()));

    public void GeneratePuff(Vector3 position) => puffEffect.Instantiate().Position = position;

    public void ResetCameraPosition() => CameraMoveController.instance.ResetCameraPostionAndZoomWithEvent();

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        Listen(InteractableObjectEvents.instance);
        if (level.Exists())
        {
            Setup();
        }
    }

    protected override void OnDestroy() => stopListening?.Invoke();

    private static bool CanBeUndone(TaskCondition condition) => condition.completed && condition.canBeUnfinished;

    private static bool WouldAccept(TaskCondition condition, ConditionEvent happened, string name, string? targetName = null) =>
        (!condition.completed || condition.canBeUnfinished) && condition.CheckCondition(happened, name, targetName);

    private static bool Offer(IEnumerable<(TaskCondition Condition, bool IsNonFlow)> conditions, Func<TaskCondition, bool> takes)
    {
        foreach (var (condition, isNonFlow) in conditions)
        {
            if (takes(condition))
            {
                isCurrentConditionNonFlow = isNonFlow;
                return true;
            }
        }

        return false;
    }

    /// <summary>The room's conditions in matching order; in play are those of open tasks in active, unfinished collections.</summary>
    private IEnumerable<(TaskCondition Condition, bool IsNonFlow)> Conditions(bool onlyInPlay) => Collections
        .Where(collection => !onlyInPlay || (collection.isActive && !collection.isFinished))
        .SelectMany(collection => collection.tasks
            .Where(task => !onlyInPlay || !task.isCompleted)
            .SelectMany(task => task.conditions, (_, condition) => (condition, false))
            .Concat(collection.nonFlowConditions.Select(condition => (condition, true))));
}
