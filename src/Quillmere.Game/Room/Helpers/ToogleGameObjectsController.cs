namespace Quillmere.Game.Room.Helpers;

/// <summary>A scene-wide relay that passes the name of an object to toggle on to the listeners that scene data binds.</summary>
public sealed class ToogleGameObjectsController : Component
{
    public static ToogleGameObjectsController instance = null!;

    public Signal<string> toggleEvent = new();

    public void ToggleGameObject(string objName) => toggleEvent.Invoke(objName);

    protected override void Awake() => instance = this;
}
