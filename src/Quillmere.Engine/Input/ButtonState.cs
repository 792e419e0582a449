namespace Quillmere.Engine.Input;

/// <summary>A key or button in one step: whether it is held, and whether that changed in this step.</summary>
public readonly record struct ButtonState(bool IsHeld, bool Changed)
{
    public bool WentDown => IsHeld && Changed;
    public bool WentUp => !IsHeld && Changed;
}
