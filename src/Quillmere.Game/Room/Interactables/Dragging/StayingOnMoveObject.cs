using Quillmere.Game.Room.Interactables.Clicking;

namespace Interfaces.Interactable;

/// <summary>Reports, no more often than its pause allows, while it is worked over a drop spot: a cloth on a mirror.</summary>
public sealed class StayingOnMoveObject : DraggableObject
{
    public float minimumTimeBetweenMoves;

    private float timeOfLastMove;
    private DropSpotObject? currentDropSpotTrigger;

    /// <summary>
    /// Reaching a drop spot reports at once, whatever the pause since the last report: a quick stroke that ends on the spot counts,
    /// even when the object brushed past another spot on its way.
    /// </summary>
    public override void OnEnterTriggerInteractable(InteractableCollection other)
    {
        if (other.Owner.Get<DropSpotObject>() is { } spot)
        {
            currentDropSpotTrigger = spot;
            Report();
        }
    }

    public override void OnStayTriggerInteractable(InteractableCollection other)
    {
        currentDropSpotTrigger = other.Owner.Get<DropSpotObject>() ?? currentDropSpotTrigger;
        if (Time.RealSeconds - timeOfLastMove > minimumTimeBetweenMoves)
        {
            Report();
        }
    }

    public void StayedInObject()
    {
        Log.Info("StayedInObject");
        Hub.interactableStayingOnMove.Invoke(this, currentDropSpotTrigger);
    }

    private void Report()
    {
        timeOfLastMove = Time.RealSeconds;
        StayedInObject();
    }
}
