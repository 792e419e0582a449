namespace Interfaces.Interactable;

/// <summary>Reports the drops of an object that another behaviour moves and that stays in the room.</summary>
public sealed class DraggableOnDropObject : InteractableObject
{
    public List<TriggerEvents> triggerEvents = [];

    /// <summary>The task engine hides the object after a drop.</summary>
    public bool disableOnDrop;

    /// <summary>Entering a target that accepts it is the drop; letting go is not.</summary>
    public bool invokeOnEnter;

    public bool useEnterExitEvents;

    private readonly DropTargets targets;

    public DraggableOnDropObject() => targets = new DropTargets(this, CheckTrigger);

    public override void MouseUp(Vector2 position, bool isClick)
    {
        if (targets.TryDrop())
        {
            Log.Info("dropped on mouse up");
        }
    }

    public override void OnEnterTriggerInteractable(InteractableCollection other)
    {
        if (!DropTargets.InReach(other))
        {
            return;
        }

        if (!invokeOnEnter)
        {
            targets.Add(other);
        }
        else if (targets.TryDropOn(other))
        {
            Log.Info("dropped on enter");
        }

        targets.RaiseTriggerEvents(other, enter: true);
    }

    public override void OnExitTriggerInteractable(InteractableCollection other) => targets.Leave(other);

    public void CheckTrigger(string name, bool enter)
    {
        if (useEnterExitEvents)
        {
            TriggerEvents.Raise(triggerEvents, name, enter);
        }
    }
}
