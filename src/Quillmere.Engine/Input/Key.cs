namespace Quillmere.Engine.Input;

/// <summary>The keys that a game can ask about.</summary>
public enum Key
{
    /// <summary>The back key.</summary>
    Escape,
    Enter,
    Space,
    Left,
    Right,
    Up,
    Down,
    A,
    X,
    Z,
}
