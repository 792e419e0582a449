namespace Quillmere.Engine.Physics;

/// <summary>
/// A component that hears of the pointer while its object's collider is the first one under it. A finger counts as the pointer.
/// </summary>
public interface IMouseListener
{
    void OnMouseEnter() { }
    void OnMouseExit() { }
    void OnMouseDown() { }

    /// <summary>The press that began on this collider has ended, wherever the pointer is now.</summary>
    void OnMouseUp() { }
}
