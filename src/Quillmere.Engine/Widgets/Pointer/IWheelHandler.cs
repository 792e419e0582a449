namespace Quillmere.Engine.Widgets.Pointer;

/// <summary>A component that takes turns of the mouse wheel over its object or over a target below it.</summary>
public interface IWheelHandler : IPointerHandler
{
    /// <param name="notches">Positive away from the player.</param>
    void OnWheel(float notches);
}
