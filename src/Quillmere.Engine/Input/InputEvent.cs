namespace Quillmere.Engine.Input;

/// <summary>One thing that the player did, waiting for its step.</summary>
/// <param name="Id">The button, key or finger.</param>
/// <param name="Value">A position, or the wheel's notches as y.</param>
internal readonly record struct InputEvent(InputEvent.Kind What, int Id = 0, Vector2 Value = default)
{
    public enum Kind
    {
        PointerMove,
        FingerMove,
        Wheel,
        ButtonDown,
        ButtonUp,
        KeyDown,
        KeyUp,
        FingerDown,
        FingerUp,
        FingerCancel,
    }

    /// <summary>Something went down or up.</summary>
    public bool IsEdge => What is not (Kind.PointerMove or Kind.FingerMove or Kind.Wheel);

    public bool IsLift => What is Kind.ButtonUp or Kind.FingerUp;
}
