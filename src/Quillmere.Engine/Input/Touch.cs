namespace Quillmere.Engine.Input;

/// <summary>One finger on the screen in one step, in screen units.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);
