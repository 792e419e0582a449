/*
 * Turns collision and trigger callbacks into event entries chosen by the other object's name. Both
 * kinds of contact meet in Enter, Stay and Exit, which decide whether the contact counts and hand
 * the matching list to Run; there, each entry that answers to the name gets a delayed routine of
 * its own. With specificInteractions, Enter claims currentlyInteractingWith and Exit frees it
 * again. An exit that arrives while the object is inactive is kept in cev for OnDisable.
 */
namespace Quillmere.Game.Room.Events;

/// <summary>Runs lists of events when another collider enters, stays on or leaves this object's.</summary>
public sealed class MoxCollisionDetection : Component, ICollisionListener, ITriggerListener
{
    /// <summary>Follows one other object at a time, and ignores the rest meanwhile.</summary>
    public bool specificInteractions;

    /// <summary>When deactivation ends a contact, fires the first exit entry that names the other object, without delay or reactions.</summary>
    public bool invokeInstantIfObjectDissabled;

    public List<CollisionEvent> collisionEnterEvents = [];
    public List<CollisionEvent> collisionStayEvents = [];
    public List<CollisionEvent> collisionExitEvents = [];

    /// <summary>
    /// Empty means that nothing is followed. Enter fills it only under specificInteractions.
    /// </summary>
    [NotAuthored]
    public string currentlyInteractingWith = "";

    /// <summary>Something rests on this object.</summary>
    [NotAuthored]
    public bool activeCorrectCollision;

    /// <summary>The exit entry that could not run because the object was already inactive.</summary>
    private CollisionEvent? cev;

    void ICollisionListener.OnCollisionEnter(Collider other) => Enter(other.Owner.Name);

    void ICollisionListener.OnCollisionStay(Collider other) => Stay(other.Owner.Name);

    void ICollisionListener.OnCollisionExit(Collider other) => Exit(other.Owner.Name, isTracked: currentlyInteractingWith != "");

    void ITriggerListener.OnTriggerEnter(Collider other) => Enter(other.Owner.Name);

    void ITriggerListener.OnTriggerStay(Collider other) => Stay(other.Owner.Name);

    void ITriggerListener.OnTriggerExit(Collider other) => Exit(other.Owner.Name, IsTracked(other.Owner.Name));

    protected override void OnDisable()
    {
        if (invokeInstantIfObjectDissabled && cev is { } missed)
        {
            // Cleared before the call, so that a listener which disables this object again cannot
            // fire the same entry twice.
            cev = null;
            missed.collisionEvent.Invoke();
            activeCorrectCollision = false;
        }
    }

    private static IEnumerator<Wait> RunDelayed(CollisionEvent entry)
    {
        // The starting frame counts at once: with a delay of 0.05 and frames of 0.02 seconds, the
        // entry fires on the third frame after the start. A delay of zero skips the loop.
        for (var elapsed = 0f; elapsed < entry.delayTime;)
        {
            elapsed += Time.Delta;
            yield return Wait.NextFrame;
        }

        Reactions.Raise(entry.reactionId);
        entry.collisionEvent.Invoke();
    }

    private bool IsTracked(string name) => currentlyInteractingWith != "" && currentlyInteractingWith == name;

    private void Enter(string name)
    {
        if (specificInteractions)
        {
            if (currentlyInteractingWith != "")
            {
                return;
            }

            currentlyInteractingWith = name;
        }

        activeCorrectCollision = true;
        Run(collisionEnterEvents, name);
    }

    private void Stay(string name)
    {
        if (!specificInteractions || IsTracked(name))
        {
            // Each stay callback starts new routines, so delayed runs of one entry can overlap.
            Run(collisionStayEvents, name);
        }
    }

    private void Exit(string name, bool isTracked)
    {
        activeCorrectCollision = false;
        if (specificInteractions && !isTracked)
        {
            return;
        }

        currentlyInteractingWith = "";
        if (Owner.ActiveInHierarchy)
        {
            Run(collisionExitEvents, name);
        }
        else
        {
            cev = FirstExitEntryNaming(name) ?? cev;
        }
    }

    private CollisionEvent? FirstExitEntryNaming(string name) => collisionExitEvents.Find(entry => entry.specificObjects.Contains(name));

    private void Run(List<CollisionEvent> entries, string name)
    {
        // Entries without a delay fire inside this loop, so their listeners must not add to or
        // remove from the list.
        foreach (var entry in entries)
        {
            if (entry.Answers(name))
            {
                StartRoutine(RunDelayed(entry));
            }
        }
    }
}
