namespace Quillmere.Engine.Widgets.Pointer;

/// <summary>A component that is told when a press that began on its object ends, wherever that is, or becomes a drag of something else.</summary>
public interface IPointerUpHandler : IPointerHandler
{
    void OnPointerUp(PointerEvent pointer);
}
