using Quillmere.Game.Room.Interactables.Clicking;
using Quillmere.Game.Room.Reactions;
using Quillmere.Game.Room.ZoomZones;

namespace Interfaces.Interactable;

/// <summary>The room objects that a dragged one touches, in the order in which it entered them.</summary>
internal sealed class DropTargets(InteractableObject dragged, Action<string, bool> checkOwnTrigger)
{
    private readonly List<InteractableCollection> colliders = [];

    /// <summary>While a close-up is open, only what lies in it takes part in drops.</summary>
    public static bool InReach(InteractableCollection target) =>
        ZoomZoneController.instance.IfExists()?.isSomethingOpened() != true || target.Owner.Tag == "colliderTag";

    public void Add(InteractableCollection target) => colliders.Add(target);

    public void Leave(InteractableCollection target)
    {
        // A target is forgotten even if a close-up has opened since it was entered.
        colliders.Remove(target);
        if (InReach(target))
        {
            RaiseTriggerEvents(target, enter: false);
        }
    }

    public void RaiseTriggerEvents(InteractableCollection target, bool enter)
    {
        if (target.Owner.TryGet<DropSpotObject>(out var spot))
        {
            spot.CheckTrigger(dragged.GetInteractableName(), enter);
            checkOwnTrigger(spot.GetInteractableName(), enter);
        }
    }

    /// <summary>Reports a drop if a condition accepts it.</summary>
    public bool TryDropOn(InteractableCollection target)
    {
        if (!SingleLevelController.instance.IsDropGood(dragged, target.Owner.Get<InteractableObject>()))
        {
            return false;
        }

        InteractableObjectEvents.instance.interactableDroppedOn.Invoke(dragged, target.Owner.Get<DropSpotObject>());
        return true;
    }

    /// <summary>Drops on the first target that accepts it, and forgets them all. When none does, the first drop spot among them refuses the item.</summary>
    public bool TryDrop()
    {
        var touched = colliders.ToArray();
        colliders.Clear();
        if (Array.Exists(touched, TryDropOn))
        {
            return true;
        }

        if (touched.Select(target => target.Owner.Get<DropSpotObject>()).FirstOrDefault(spot => spot is not null) is { } refusing)
        {
            ReactionController.instance.InvokeRefused(refusing);
        }

        return false;
    }
}
