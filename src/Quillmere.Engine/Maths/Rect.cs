/*
 * Keeps a corner and a size and derives corners, centre and tests from them; a negative size is
 * stored as given.
 */
namespace Quillmere.Engine.Maths;

/// <summary>An upright rectangle, given by its lower left corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(X + Width, Y + Height);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect FromCenter(Vector2 center, Vector2 size) => FromCorners(center - size / 2, center + size / 2);

    public readonly bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>
    /// Touching edges count: spans from 0 to 1 and from 1 to 2 overlap.
    /// </summary>
    public readonly bool Overlaps(Rect other) =>
        other.X <= X + Width && X <= other.X + other.Width && other.Y <= Y + Height && Y <= other.Y + other.Height;

    /// <summary>The smallest upright rectangle around this one after a transformation.</summary>
    public readonly Rect Transformed(in Matrix4x4 matrix)
    {
        var half = Size / 2;
        // Adds up how far the two transformed half sides reach along each axis. A 4 by 2 rectangle
        // turned by 90 degrees gives (0, 2) and (1, 0), so it becomes 2 by 4.
        var reach = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * half.X) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * half.Y);
        return FromCenter(Vector2.Transform(Center, matrix), reach * 2);
    }
}
