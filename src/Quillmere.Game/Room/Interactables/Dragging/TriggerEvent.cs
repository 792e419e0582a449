namespace Interfaces.Interactable;

/// <summary>What an <see cref="OnEnterExitInteractable"/> does when it enters and leaves the room object of that name.</summary>
public sealed class TriggerEvent
{
    public string interactableName = "";
    public Signal onEnterTrigger = new();
    public Signal onExitTrigger = new();
}
