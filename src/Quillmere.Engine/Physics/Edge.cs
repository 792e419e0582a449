namespace Quillmere.Engine.Physics;

/// <summary>One straight side of a shape.</summary>
internal readonly record struct Edge(Vector2 From, Vector2 To)
{
    public float DistanceSquaredTo(Vector2 point) => Vector2.DistanceSquared(point, Vectors.NearestOnSegment(From, To, point));

    /// <summary>Each edge has the other's ends on different sides.</summary>
    public bool Crosses(Edge other) => SideOf(other.From) * SideOf(other.To) < 0 && other.SideOf(From) * other.SideOf(To) < 0;

    /// <summary>A ray from the point to the right passes through this edge.</summary>
    public bool IsRightOf(Vector2 point) =>
        From.Y > point.Y != To.Y > point.Y && point.X < From.X + (point.Y - From.Y) / (To.Y - From.Y) * (To.X - From.X);

    private float SideOf(Vector2 point) => (To.X - From.X) * (point.Y - From.Y) - (To.Y - From.Y) * (point.X - From.X);
}
