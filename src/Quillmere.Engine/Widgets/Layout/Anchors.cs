/*
 * Turns each named anchor into a rectangle of fractions, whose corners RectTransform takes as
 * AnchorMin and AnchorMax and whose middle LayoutGroup uses as its alignment.
 */
namespace Quillmere.Engine.Widgets.Layout;

/// <summary>The named anchors as fractions of the parent's rectangle, from its lower left corner.</summary>
internal static class Anchors
{
    /// <summary>
    /// The arguments are x, y, width and height: StretchTop gives the corners (0, 1) and (1, 1).
    /// Center falls to the last arm.
    /// </summary>
    public static Rect Span(this Anchor anchor) => anchor switch
    {
        Anchor.Left => new(0, 0.5f, 0, 0),
        Anchor.Right => new(1, 0.5f, 0, 0),
        Anchor.Top => new(0.5f, 1, 0, 0),
        Anchor.Bottom => new(0.5f, 0, 0, 0),
        Anchor.TopLeft => new(0, 1, 0, 0),
        Anchor.TopRight => new(1, 1, 0, 0),
        Anchor.BottomLeft => new(0, 0, 0, 0),
        Anchor.BottomRight => new(1, 0, 0, 0),
        Anchor.Stretch => new(0, 0, 1, 1),
        Anchor.StretchX => new(0, 0.5f, 1, 0),
        Anchor.StretchY => new(0.5f, 0, 0, 1),
        Anchor.StretchLeft => new(0, 0, 0, 1),
        Anchor.StretchRight => new(1, 0, 0, 1),
        Anchor.StretchTop => new(0, 1, 1, 0),
        Anchor.StretchBottom => new(0, 0, 1, 0),
        _ => new(0.5f, 0.5f, 0, 0),
    };
}
