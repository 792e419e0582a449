namespace Quillmere.Engine.Input;

/// <summary>The pointer in this step: the mouse, or the first finger on the screen. Positions are in screen units.</summary>
public static class Mouse
{
    public static Vector2 Position => State.Pointer;

    /// <summary>How far the pointer moved in this step.</summary>
    public static Vector2 Motion => State.Motion;

    /// <summary>False before the pointer is first seen, and after the finger that stood for it was lifted.</summary>
    public static bool IsPresent => State.PointerIsPresent;

    /// <summary>The notches that the wheel turned in this step; away from the player is positive.</summary>
    public static float Wheel => State.Wheel;

    /// <summary>The same notches spread over a tenth of a second, for what should glide.</summary>
    public static float SmoothWheel => State.SmoothWheel;

    /// <summary>The primary button went down in this step.</summary>
    public static bool WentDown => Button(MouseButton.Primary).WentDown;

    /// <summary>The primary button is down, also in the step in which it went down.</summary>
    public static bool IsHeld => Button(MouseButton.Primary).IsHeld;

    /// <summary>The primary button went up in this step.</summary>
    public static bool WentUp => Button(MouseButton.Primary).WentUp;

    private static InputState State => Stage.Current.Get<InputQueue>().State;

    public static ButtonState Button(MouseButton button) => State.Buttons[(int)button];
}
