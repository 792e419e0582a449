using Interfaces.Interactable;
using Quillmere.Game.Progression.Levels;
using static Quillmere.Game.Room.Reactions.ReactionObject;

namespace Quillmere.Game.Room.Reactions;

/// <summary>The reaction bus. Raising an id plays the room's answers to it, and has the next hint looked for once they are over.</summary>
public sealed class ReactionController : Component
{
    private const float PauseBeforeHint = 1;

    public static ReactionController instance = null!;

    /// <summary>The bus itself.</summary>
    public Signal<string, CompletionType> hint = new();

    /// <summary>Raised once the answers to the last ids are over: the hints look for the next thing to do.</summary>
    public readonly Signal hintDue = new();

    private List<ReactionObject> listeningObjects = [];
    private float nextHintTime;

    public void InvokeReaction(string reactionId, CompletionType type = CompletionType.Normal)
    {
        if (type != CompletionType.BeforeHint)
        {
            CalculateAndInvokeTaskChanged(reactionId);
        }

        if (reactionId != "")
        {
            hint.Invoke(reactionId, type);
        }
    }

    /// <summary>Lets the room answer a thing that a tap selects: raises "NAME selected".</summary>
    public void InvokeSelected(InteractableObject thing) => InvokeReaction($"{thing.GetInteractableName()} selected");

    /// <summary>Raises "NAME deselected".</summary>
    public void InvokeDeselected(InteractableObject thing) => InvokeReaction($"{thing.GetInteractableName()} deselected");

    /// <summary>Lets the room answer an item that it will not take there, as it answers a tap that it refuses: raises "NAME_refused".</summary>
    public void InvokeRefused(InteractableObject spot) => InvokeReaction($"{spot.GetInteractableName()}_refused");

    /// <summary>Puts the next look for a hint after the reactions to this id. The schedule only ever moves later.</summary>
    public void CalculateAndInvokeTaskChanged(string reactionId)
    {
        var delay = PauseBeforeHint + ObjectsInRoom().Select(each => each.CalculateDelay(reactionId)).DefaultIfEmpty().Max();
        if (Time.RealSeconds + delay > nextHintTime)
        {
            nextHintTime = Time.RealSeconds + delay;
            CancelSchedule();
            Invoke(nameof(ScheduleHint), delay);
        }
    }

    public void ScheduleHint() => hintDue.Invoke();

    public void CancelSchedule() => CancelInvoke(nameof(ScheduleHint));

    /// <summary>Subscribes the reaction objects of the room that has just loaded.</summary>
    public void FindInInteractables()
    {
        // An object that was never active has had no destroy hook to unsubscribe in.
        listeningObjects.ForEach(each => each.RemoveListeners());
        listeningObjects = [.. ObjectsInRoom()];
        listeningObjects.ForEach(each => each.InitializeListeners());
    }

    protected override void Awake() => instance = this;

    private static IEnumerable<ReactionObject> ObjectsInRoom() => LevelManager.instance.Exists()
        ? LevelManager.instance.holders.SelectMany(holder => holder.Owner.GetAllInChildren<ReactionObject>(includeInactive: true))
        : [];
}
