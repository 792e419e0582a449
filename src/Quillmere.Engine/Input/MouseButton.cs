namespace Quillmere.Engine.Input;

/// <summary>The two buttons of the mouse. The first finger on the screen presses the primary one.</summary>
public enum MouseButton
{
    Primary,
    Secondary,
}
