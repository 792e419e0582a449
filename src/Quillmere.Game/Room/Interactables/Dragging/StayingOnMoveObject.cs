using Quillmere.Game.Room.Interactables.Clicking;

namespace Interfaces.Interactable;

/// <summary>Reports, no more often than its pause allows, while it is worked over a drop spot: a cloth on a mirror.</summary>
public sealed class StayingOnMoveObject : DraggableObject
{
    public float minimumTimeBetweenMoves;

    private float timeOfLastMove;
    private DropSpotObject? currentDropSpotTrigger;

    public override void OnStayTriggerInteractable(InteractableCollection other)
    {
        currentDropSpotTrigger = other.Owner.Get<DropSpotObject>() ?? currentDropSpotTrigger;
        if (Time.RealSeconds - timeOfLastMove > minimumTimeBetweenMoves)
        {
            timeOfLastMove = Time.RealSeconds;
            StayedInObject();
        }
    }

    public void StayedInObject()
    {
        Log.Info("StayedInObject");
        Hub.interactableStayingOnMove.Invoke(this, currentDropSpotTrigger);
    }
}
