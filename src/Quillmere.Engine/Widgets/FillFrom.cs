namespace Quillmere.Engine.Widgets;

/// <summary>The side from which a partly filled image is shown.</summary>
public enum FillFrom
{
    Left,
    Right,
    Bottom,
    Top,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Around,
}
