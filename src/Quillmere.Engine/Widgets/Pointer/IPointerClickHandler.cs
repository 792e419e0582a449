namespace Quillmere.Engine.Widgets.Pointer;

/// <summary>A component that is told when a press begins and ends on its object, with no drag between.</summary>
public interface IPointerClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent pointer);
}
