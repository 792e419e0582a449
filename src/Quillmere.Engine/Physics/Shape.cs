/*
 * Holds a collider's world geometry and answers whether it contains a point or overlaps another
 * shape. A shape with edges is an outline area and one without is a disc, so Clear must come
 * before a change of kind. Overlaps first compares bounds, then uses distances if a disc is
 * involved, and otherwise looks for shared points and crossing edges.
 */
namespace Quillmere.Engine.Physics;

/// <summary>A collider as it lies in the world: a disc, or the area inside some outlines.</summary>
internal sealed class Shape
{
    // Shapes that only abut, as the cells of a grid do, have no contact.
    private const float Skin = 1e-4f;

    private readonly List<Edge> edges = [];
    private float radius;

    public Rect Bounds { get; private set; }

    private bool IsDisc => edges.Count == 0;

    public void Clear()
    {
        edges.Clear();
        (radius, Bounds) = (0, default);
    }

    /// <summary>
    /// Leaves the edges alone, so the shape must hold none, or it would still count as outlines.
    /// </summary>
    public void SetCircle(Vector2 center, float worldRadius) =>
        (radius, Bounds) = (worldRadius, Rect.FromCenter(center, new Vector2(worldRadius * 2)));

    public void AddOutline(ReadOnlySpan<Vector2> points, Vector2 offset, in Matrix4x4 pose)
    {
        for (var i = 0; i < points.Length; i++)
        {
            var from = Vector2.Transform(points[i] + offset, pose);
            // The first point starts the bounds afresh; otherwise the default rectangle at the
            // origin would stretch them.
            var (min, max) = edges.Count == 0 ? (from, from) : (Vector2.Min(Bounds.Min, from), Vector2.Max(Bounds.Max, from));
            Bounds = Rect.FromCorners(min, max);
            // The remainder closes the outline: of four points, the last edge runs from point 3
            // back to point 0.
            edges.Add(new Edge(from, Vector2.Transform(points[(i + 1) % points.Length] + offset, pose)));
        }
    }

    public bool Contains(Vector2 point)
    {
        if (!Bounds.Contains(point))
        {
            return false;
        }

        // For outlines the radius is 0, and no squared distance is below that, so the edges alone
        // decide.
        var inside = Vector2.DistanceSquared(point, Bounds.Center) < radius * radius;
        foreach (var edge in edges)
        {
            // An odd number of edges to the right means inside. From within a hole the ray passes
            // the hole's side and the outer side, two flips, so the point is outside.
            inside ^= edge.IsRightOf(point);
        }

        return inside;
    }

    public bool Overlaps(Shape other)
    {
        var shared = Rect.FromCorners(Vector2.Max(Bounds.Min, other.Bounds.Min), Vector2.Min(Bounds.Max, other.Bounds.Max));
        if (shared.Width < Skin || shared.Height < Skin)
        {
            return false;
        }

        if (IsDisc || other.IsDisc)
        {
            return IsDisc ? other.IsWithin(radius, Bounds.Center) : IsWithin(other.radius, other.Bounds.Center);
        }

        // The middle of the shared bounds settles boxes whose edges lie along each other, which cross nowhere.
        return (Contains(shared.Center) && other.Contains(shared.Center)) || ReachesInto(other) || other.ReachesInto(this);
    }

    private bool IsWithin(float distance, Vector2 point)
    {
        foreach (var edge in edges)
        {
            if (edge.DistanceSquaredTo(point) < distance * distance)
            {
                return true;
            }
        }

        // Discs of radius 1 and 2 with centres 2.5 apart overlap, as 2.5 < 3. For outlines,
        // Contains catches a disc that lies wholly inside, far from every edge.
        return IsDisc ? Vector2.Distance(point, Bounds.Center) < distance + radius : Contains(point);
    }

    private bool ReachesInto(Shape other)
    {
        foreach (var edge in edges)
        {
            // Testing From covers every corner, since each edge starts where another ends. The
            // crossing test finds shapes laid like a plus sign, where neither has a corner in the
            // other.
            if (other.Contains(edge.From) || other.IsCrossedBy(edge))
            {
                return true;
            }
        }

        return false;
    }

    private bool IsCrossedBy(Edge other)
    {
        foreach (var edge in edges)
        {
            if (edge.Crosses(other))
            {
                return true;
            }
        }

        return false;
    }
}
