namespace Quillmere.Engine.Widgets.Layout;

/// <summary>The point of its parent that a rectangle is held to, or the edge or line that it stretches along.</summary>
public enum Anchor
{
    Center,
    Left,
    Right,
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Stretch,
    StretchX,
    StretchY,
    StretchLeft,
    StretchRight,
    StretchTop,
    StretchBottom,
}
