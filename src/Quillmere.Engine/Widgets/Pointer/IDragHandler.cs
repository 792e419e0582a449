namespace Quillmere.Engine.Widgets.Pointer;

/// <summary>A component that takes drags which begin on its object or on a target below it.</summary>
public interface IDragHandler : IPointerHandler
{
    /// <summary>Whether a press that has moved this far is a drag for this component.</summary>
    bool WantsDrag(Vector2 travel);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}
