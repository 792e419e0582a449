namespace Quillmere.Engine.Widgets.Pointer;

/// <summary>Lets scene data bind calls to the press and the release of a rectangle.</summary>
public sealed class PointerTrigger : Widget, IPointerDownHandler, IPointerUpHandler
{
    public Signal OnDown { get; set; } = new();
    public Signal OnUp { get; set; } = new();

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => OnDown.Invoke();

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer) => OnUp.Invoke();
}
