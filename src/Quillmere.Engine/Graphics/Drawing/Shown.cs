using SkiaSharp;

namespace Quillmere.Engine.Graphics.Drawing;

/// <summary>How one thing looked in a frame, and the pixels that it may have touched: two alike drew the same.</summary>
/// <param name="Pose">Where it was drawn: from its own coordinates to the canvas's pixels.</param>
/// <param name="Place">Its own measures beside its look, such as a widget's rectangle.</param>
/// <param name="Version">Counts the changes to what it shows of elsewhere, such as a camera's texture.</param>
/// <param name="IsKnown">False for one whose pixels may change on their own: it is never like any other.</param>
/// <param name="Bounds">On the canvas, in pixels.</param>
internal readonly record struct Shown(object Thing, SKMatrix Pose, StillLook Look, Vector4 Place, int Version, bool IsKnown, SKRect Bounds)
{
    /// <summary>Bounds for what may draw anywhere.</summary>
    public static readonly SKRect Everywhere = new(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);

    /// <summary>Bounds at least this wide or high are taken to be as good as everywhere: how far what lies in them moves is not measured.</summary>
    public const float Measurable = 1 << 20;

    public bool LooksLike(in Shown other) => IsKnown && other.IsKnown && Equals(other);
}
