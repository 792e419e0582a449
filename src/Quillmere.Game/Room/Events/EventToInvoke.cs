namespace Quillmere.Game.Room.Events;

/// <summary>A delayed event that a puzzle runs on itself.</summary>
public sealed class EventToInvoke
{
    public float delayTime;

    [Shorthand]
    public Signal eventToTrigger = new();

    public string[] reactionId = [];

    /// <summary>Raises the reactions and then fires the listeners. Waiting for <see cref="delayTime"/> is up to the caller.</summary>
    public void Fire()
    {
        Reactions.Raise(reactionId);
        eventToTrigger.Invoke();
    }
}
