using Quillmere.Game.Room.Interactables.Clicking;

namespace Interfaces.Interactable;

/// <summary>Reports at once, and then again and again, while it is held over a drop spot: a match under a kettle.</summary>
public sealed class StayingInTimeObject : DraggableObject
{
    public float repeatTime;

    private DropSpotObject? currentDropSpotTrigger;

    public override void MouseUp(Vector2 position, bool isClick)
    {
        base.MouseUp(position, isClick);
        CancelInvoke(nameof(StayedInObject));
    }

    public override void OnEnterTriggerInteractable(InteractableCollection other)
    {
        if (other.Owner.TryGet<DropSpotObject>(out var spot))
        {
            currentDropSpotTrigger = spot;
            InvokeRepeating(nameof(StayedInObject), 0, repeatTime);
        }
    }

    public override void OnExitTriggerInteractable(InteractableCollection other)
    {
        CancelInvoke(nameof(StayedInObject));
        currentDropSpotTrigger = null;
    }

    public void StayedInObject()
    {
        Log.Info("StayedInObject");
        Hub.interactableStayingInTime.Invoke(this, currentDropSpotTrigger);
    }
}
