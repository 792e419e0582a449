namespace Interfaces.Interactable;

/// <summary>Runs bound calls when it is dragged onto and off named room objects: a lamp over hidden writing.</summary>
public sealed class OnEnterExitInteractable : DraggableObject
{
    public List<TriggerEvent> triggerEvents = [];

    public override void OnEnterTriggerInteractable(InteractableCollection other)
    {
        foreach (var entry in EntriesFor(other))
        {
            Log.Info($"Enter something = {other.Owner.Name}");
            entry.onEnterTrigger.Invoke();
        }
    }

    public override void OnExitTriggerInteractable(InteractableCollection other) =>
        EntriesFor(other).ForEach(entry => entry.onExitTrigger.Invoke());

    private List<TriggerEvent> EntriesFor(InteractableCollection other) =>
        triggerEvents.FindAll(entry => entry.interactableName == other.interactableName);
}
