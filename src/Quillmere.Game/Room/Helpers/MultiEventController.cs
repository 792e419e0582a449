namespace Quillmere.Game.Room.Helpers;

/// <summary>A scene-wide relay that passes a name on to the listeners that scene data binds.</summary>
public sealed class MultiEventController : Component
{
    public static MultiEventController instance = null!;

    public Signal<string> multiEvent = new();

    public void InvokeMultiEvent(string objName) => multiEvent.Invoke(objName);

    protected override void Awake() => instance = this;
}
