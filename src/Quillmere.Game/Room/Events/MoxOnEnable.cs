namespace Quillmere.Game.Room.Events;

/// <summary>Runs an event list each time it is enabled.</summary>
public sealed class MoxOnEnable : Component
{
    [Shorthand]
    public MoxEventSystem onEnableEvent = new();

    protected override void OnEnable() => onEnableEvent.InvokeEvents();
}
