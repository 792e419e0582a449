namespace Quillmere.Engine.Widgets.Pointer;

/// <summary>A component that is told when a press begins on its object.</summary>
public interface IPointerDownHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);
}
