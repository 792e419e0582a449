/*
 * Follows one pair of overlapping colliders and passes each moment to the listeners on both sides.
 * ContactFinder creates it, calls Report in each step that finds the pair still together, and
 * calls End when the pair parts or one collider is removed. A flag for each side decides between
 * enter and stay, and whether an exit is owed.
 */
namespace Quillmere.Engine.Physics.Contacts;

/// <summary>Two colliders that overlap. Each side hears one enter, then stays, then one exit.</summary>
internal sealed class Contact(Collider a, Collider b)
{
    /// <summary>
    /// Read once, so the exit goes through the same interface as the enter even if IsTrigger
    /// changes in between.
    /// </summary>
    private readonly bool isTrigger = a.IsTrigger || b.IsTrigger;
    private bool aWasTold;
    private bool bWasTold;

    private enum Moment
    {
        Enter,
        Stay,
        Exit,
    }

    public bool HasEnded { get; private set; }
    /// <summary>
    /// A resting pair skips the overlap test, so this must be asked before the step clears
    /// HasMoved.
    /// </summary>
    public bool HasComeApart => (a.HasMoved || b.HasMoved) && !a.Overlaps(b);

    public bool Involves(Collider collider) => collider == a || collider == b;

    /// <summary>Reports the enter or a stay. A listener may end the contact meanwhile.</summary>
    public void Report()
    {
        Report(a, b, ref aWasTold);
        Report(b, a, ref bWasTold);
    }

    public void End()
    {
        if (HasEnded)
        {
            return;
        }

        // Set before the exits, so a listener that ends the contact again from its own exit
        // changes nothing.
        HasEnded = true;
        if (aWasTold)
        {
            Tell(a, b, Moment.Exit);
        }

        if (bWasTold)
        {
            Tell(b, a, Moment.Exit);
        }
    }

    private void Report(Collider side, Collider other, ref bool wasTold)
    {
        if (!HasEnded)
        {
            var moment = wasTold ? Moment.Stay : Moment.Enter;
            // Set before the call: if a listener ends the contact during its enter, this side
            // still gets its exit, while a second side not yet told hears neither.
            wasTold = true;
            Tell(side, other, moment);
        }
    }

    private void Tell(Collider side, Collider other, Moment moment)
    {
        var body = side.Body;
        Tell(side.Owner, other, moment);
        // An object that holds both the collider and its body hears only once.
        if (body is not null && body.Owner != side.Owner)
        {
            Tell(body.Owner, other, moment);
        }
    }

    private void Tell(SceneObject target, Collider other, Moment moment)
    {
        if (isTrigger)
        {
            Listeners.Notify<ITriggerListener, Collider>(target, other, moment switch
            {
                Moment.Enter => static (listener, collider) => listener.OnTriggerEnter(collider),
                Moment.Stay => static (listener, collider) => listener.OnTriggerStay(collider),
                _ => static (listener, collider) => listener.OnTriggerExit(collider),
            });
        }
        else
        {
            Listeners.Notify<ICollisionListener, Collider>(target, other, moment switch
            {
                Moment.Enter => static (listener, collider) => listener.OnCollisionEnter(collider),
                Moment.Stay => static (listener, collider) => listener.OnCollisionStay(collider),
                _ => static (listener, collider) => listener.OnCollisionExit(collider),
            });
        }
    }
}
