/*
 * Turns the movement of colliders into contacts and drives their reports. Each step drops the
 * ended contacts, refreshes the colliders, collects the pairs that came apart and the new ones,
 * and only then lets listeners run, exits first. Between steps, Remove and EndContactsOf end
 * contacts at once but leave them in the list for the next step to drop.
 */
namespace Quillmere.Engine.Physics.Contacts;

/// <summary>
/// Keeps the enabled colliders and, once a step, finds the contacts of those that moved. Resting ones cost one comparison each.
/// </summary>
internal sealed class ContactFinder : Subsystem
{
    private readonly List<Contact> contacts = [];
    private readonly List<Contact> parted = [];
    private readonly List<Collider> moved = [];

    public List<Collider> Colliders { get; } = [];
    public int BodyCount { get; set; }

    protected internal override StepPhase Phase => StepPhase.Contacts;

    public void Add(Collider collider)
    {
        // Marks a collider that has just been added as moved, so the next search tests it even if
        // it lies still.
        collider.HasMoved = true;
        Colliders.Add(collider);
    }

    public void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        EndContactsOf(collider);
    }

    public void EndContactsOf(Collider collider)
    {
        for (var i = 0; i < contacts.Count; i++)
        {
            if (contacts[i].Involves(collider))
            {
                contacts[i].End();
            }
        }
    }

    protected internal override void Step()
    {
        // Ended contacts go first, or AreInContact would still find them and a pair that overlaps
        // again could not enter anew.
        contacts.RemoveAll(static contact => contact.HasEnded);
        // New contacts need a body on at least one side, but existing ones must still be followed
        // to their exit when the last body is gone.
        if (BodyCount == 0 && contacts.Count == 0)
        {
            return;
        }

        // All is found before anything is told, since listeners move and switch colliders.
        FindMoved();
        FindParted();
        FindNew();
        // Cleared after both searches, which read the flag, and before any listener runs, so a
        // collider that a listener adds again keeps its mark.
        moved.ForEach(static collider => collider.HasMoved = false);
        parted.ForEach(static contact => contact.End());
        // Parted contacts are still in this list, but they have ended, so Report passes over them.
        contacts.ForEach(static contact => contact.Report());
    }

    private void FindMoved()
    {
        moved.Clear();
        foreach (var collider in Colliders)
        {
            collider.Refresh();
            if (collider.HasMoved)
            {
                moved.Add(collider);
            }
        }
    }

    private void FindParted()
    {
        parted.Clear();
        foreach (var contact in contacts)
        {
            if (contact.HasComeApart)
            {
                parted.Add(contact);
            }
        }
    }

    private void FindNew()
    {
        if (moved.Count == 0)
        {
            return;
        }

        foreach (var collider in Colliders)
        {
            if (collider.Body is { } body)
            {
                // A pair can only be new if one side moved. With one mover among 100 colliders, a
                // resting collider with a body tests just that one.
                FindNew(collider, body, collider.HasMoved ? Colliders : moved);
            }
        }
    }

    private void FindNew(Collider collider, Body body, List<Collider> candidates)
    {
        foreach (var other in candidates)
        {
            // Colliders of the same body never touch each other. When both sides have a body and
            // moved, the pair comes up twice, and the last test drops the second.
            if (other != collider && collider.Overlaps(other) && other.Body != body && !AreInContact(collider, other))
            {
                contacts.Add(new Contact(collider, other));
            }
        }
    }

    private bool AreInContact(Collider a, Collider b)
    {
        foreach (var contact in contacts)
        {
            if (contact.Involves(a) && contact.Involves(b))
            {
                return true;
            }
        }

        return false;
    }
}
