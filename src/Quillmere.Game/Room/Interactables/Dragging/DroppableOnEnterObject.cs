/*
 * Makes touching a drop spot the drop itself: entering one stores it and raises
 * interactableDroppedOn at once, and each later entry reports again. Letting go reports no drop.
 */
using Quillmere.Game.Room.Interactables.Clicking;

namespace Interfaces.Interactable;

/// <summary>Is dropped on the first drop spot that it touches, whether a condition accepts that or not.</summary>
public sealed class DroppableOnEnterObject : DraggableObject
{
    private DropSpotObject? currentDropSpotTrigger;

    public override void OnEnterTriggerInteractable(InteractableCollection other)
    {
        Log.Info("Something entered");
        if (other.Owner.TryGet<DropSpotObject>(out var spot))
        {
            currentDropSpotTrigger = spot;
            ObjectDropped();
        }
    }

    public override void OnExitTriggerInteractable(InteractableCollection other) => currentDropSpotTrigger = null;

    public override void MouseUp(Vector2 position, bool isClick)
    {
        // The base hides the object, unless a DroppableObject or DraggableOnDropObject is on it.
        base.MouseUp(position, isClick);
        Log.Info("Droped on spot");
    }

    /// <summary>
    /// Passes null as the spot when none is stored.
    /// </summary>
    public void ObjectDropped() => Hub.interactableDroppedOn.Invoke(this, currentDropSpotTrigger);
}
