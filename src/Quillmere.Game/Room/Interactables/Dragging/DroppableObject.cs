using Quillmere.Game.Room.Inventory;

namespace Interfaces.Interactable;

/// <summary>
/// An item that is used by letting it go over a drop spot. Wherever that happens it vanishes: it is used up, or back in the bar.
/// </summary>
public sealed class DroppableObject : DraggableObject
{
    /// <summary>How many good drops the item lasts; below 0, it is never used up.</summary>
    public int amount = 1;

    public bool useEnterExitEvents;
    public List<TriggerEvents> triggerEvents = [];

    private readonly DropTargets targets;

    public DroppableObject() => targets = new DropTargets(this, CheckTrigger);

    public override void MouseUp(Vector2 position, bool isClick)
    {
        if (!targets.TryDrop())
        {
            AssetBar.instance.Deselect(true);
        }

        Owner.SetActive(false);
    }

    public override void OnEnterTriggerInteractable(InteractableCollection other)
    {
        if (DropTargets.InReach(other))
        {
            targets.Add(other);
            targets.RaiseTriggerEvents(other, enter: true);
        }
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
