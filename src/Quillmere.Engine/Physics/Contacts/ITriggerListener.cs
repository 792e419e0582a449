namespace Quillmere.Engine.Physics.Contacts;

/// <summary>A component that hears of the contacts of its object's colliders, or of its body's, in which one side is a trigger.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    /// <summary>Once in each later step while the contact lasts.</summary>
    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}
