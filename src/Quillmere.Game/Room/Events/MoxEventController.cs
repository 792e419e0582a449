namespace Quillmere.Game.Room.Events;

/// <summary>Runs scene event lists. It is made on first use, below the scene's "Assets" object.</summary>
public sealed class MoxEventController : Component
{
    public static MoxEventController? instance;

    public static MoxEventController Instance => instance = instance.IfExists() ?? CreateEventController();

    /// <summary>In a scene without "Assets" the controller's object is a root.</summary>
    public static MoxEventController CreateEventController() =>
        new SceneObject("Event_Controller", SceneObject.Find("Assets")).Add<MoxEventController>();

    /// <summary>Drops every waiting entry, so that a room that was left cannot act on the next one.</summary>
    public static void StopAllRuns() => instance.IfExists()?.StopAllRoutines();

    public void InvokeEvents(MoxEventSystem eSys)
    {
        if (eSys.isSequence)
        {
            StartRoutine(SequenceEventsCo(eSys));
            return;
        }

        for (var index = 0; index < eSys.events.Length; index++)
        {
            InvokeEvents(eSys, index);
        }
    }

    /// <summary>Runs one entry by itself, also of a sequence. An index past the end does nothing.</summary>
    public void InvokeEvents(MoxEventSystem eSys, int index)
    {
        if (index < eSys.events.Length)
        {
            StartRoutine(eSys.events[index].InvokeDelayed(eSys.invokeWhileObjectIsActive ? eSys.obj : null));
        }
    }

    public void InvokeEvents(IEnumerable<MoxEvent> events)
    {
        foreach (var entry in events)
        {
            StartRoutine(entry.InvokeDelayed());
        }
    }

    public IEnumerator<Wait> SequenceEventsCo(MoxEventSystem eSys) => MoxEvent.Play(eSys.events, eSys.obj, raiseReactions: false);
}
