namespace Quillmere.Game.Room.Events;

/// <summary>A scene event list. Its runs belong to the <see cref="MoxEventController"/>, so they outlive whatever asked for them.</summary>
public sealed class MoxEventSystem
{
    /// <summary>Each delay counts from the entry before, and no reactions are raised. Otherwise all delays count from the call.</summary>
    public bool isSequence;

    /// <summary>Drops waiting entries when <see cref="obj"/> is inactive. A sequence always does.</summary>
    public bool invokeWhileObjectIsActive;

    public SceneObject? obj;

    [Shorthand]
    public MoxEvent[] events = [];

    /// <summary>Entries without a delay have fired when this returns.</summary>
    public void InvokeEvents() => MoxEventController.Instance.InvokeEvents(this);

    public void InvokeEvents(int index) => MoxEventController.Instance.InvokeEvents(this, index);
}
