/*
 * Gathers the behaviours on a room object as it awakes, and keeps the object on the hint hand's
 * list while it is enabled. Enabling and starting both try to register it, and disabling takes it
 * off again.
 */
using Quillmere.Game.Progression.Hints.Hand;
using Quillmere.Game.Room.Keypads;

namespace Interfaces.Interactable;

/// <summary>A room object: the name by which conditions, hints, drops and the bar know it, and the behaviours on it.</summary>
public sealed class InteractableCollection : Component
{
    [Shorthand] public string interactableName = "";
    [NotAuthored] public InteractableObject[] interactables = [];

    private bool CanBePointedAt => HintHandController.instance.Exists() && (Owner.Has<Collider>() || Owner.Has<Keypad>());

    public void GetInteractables() => interactables = [.. Owner.GetAll<InteractableObject>()];

    protected override void Awake() => GetInteractables();

    protected override void OnEnable() => RegisterWithHand();

    protected override void Start() => RegisterWithHand();

    protected override void OnDisable() => HintHandController.instance.IfExists()?.RemoveInteractableCollection(this);

    private void RegisterWithHand()
    {
        // The hand's controller may not exist yet when the object is enabled, hence the second
        // try; Contains keeps that from adding it twice.
        if (CanBePointedAt && !HintHandController.instance.interactableCollections.Contains(this))
        {
            HintHandController.instance.AddInteractableCollection(this);
        }
    }
}
