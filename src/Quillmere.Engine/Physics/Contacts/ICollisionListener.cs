namespace Quillmere.Engine.Physics.Contacts;

/// <summary>A component that hears of the contacts of its object's colliders, or of its body's, in which neither side is a trigger.</summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collider other) { }

    /// <summary>Once in each later step while the contact lasts.</summary>
    void OnCollisionStay(Collider other) { }

    void OnCollisionExit(Collider other) { }
}
