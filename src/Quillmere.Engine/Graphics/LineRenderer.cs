/*
 * Strokes a line through a list of points that callers may change in place at any time. Each draw
 * compares the points with a private copy taken when the path was last built, and rebuilds only if
 * they or the loop flag differ. Width and colour are applied while stroking, so changing them
 * keeps the path.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillmere.Engine.Graphics;

/// <summary>A line through points, with round ends and corners.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector2> pathPoints = [];
    private SKPath? path;
    private bool pathLoops;

    [Shorthand]
    public List<Vector2> Points { get; set; } = [];

    /// <summary>The points and the width are the world's, whatever the object's pose.</summary>
    public bool InWorldSpace { get; set; }

    public float Width { get; set; } = 0.1f;
    public Color Color { get; set; } = Color.White;

    /// <summary>Joins the last point to the first.</summary>
    public bool Loop { get; set; }

    public override Rect LocalBounds
    {
        get
        {
            // Aggregate throws on an empty list.
            if (Points.Count == 0)
            {
                return default;
            }

            var reach = new Vector2(Width / 2);
            // Points (0, 0) and (2, 1) with width 0.1 give a box from (-0.05, -0.05) to (2.05,
            // 1.05).
            var box = Rect.FromCorners(Points.Aggregate(Vector2.Min) - reach, Points.Aggregate(Vector2.Max) + reach);
            return InWorldSpace && Matrix4x4.Invert(Owner.LocalToWorld, out var toLocal) ? box.Transformed(toLocal) : box;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (Points.Count < 2)
        {
            return;
        }

        // Undoes the object's pose; one that can't be inverted, such as a zero scale, stays
        // applied.
        if (InWorldSpace && Owner.LocalToWorld.ToSkia().TryInvert(out var toLocal))
        {
            painter.Canvas.Concat(toLocal);
        }

        painter.DrawStroke(CurrentPath(), Width, Color, Material);
    }

    private SKPath CurrentPath()
    {
        if (path is null || pathLoops != Loop || !CollectionsMarshal.AsSpan(Points).SequenceEqual(CollectionsMarshal.AsSpan(pathPoints)))
        {
            // Copied by value, since holding the same list would hide later edits.
            pathPoints.Clear();
            pathPoints.AddRange(Points);
            using var builder = new SKPathBuilder();
            builder.AddPoly(Points.Select(point => new SKPoint(point.X, point.Y)).ToArray(), Loop);
            path?.Dispose();
            (path, pathLoops) = (builder.Detach(), Loop);
        }

        return path;
    }
}
