namespace Bezier.BezierAnimation;

/// <summary>Takes an object from point to point, straight or on curves. Its world rotation and scale follow those of the points.</summary>
public sealed class BezierCurveTransformAnimation : BezierCurveAnimation<SceneObject, BezierCurveTransformSegment>
{
    private const float minScale = 0.00001f;
    private const float SecondsKeptAfterFlight = 0.2f;

    public PathMode m_PathMode;

    public enum PathMode
    {
        Linear,
        Bezier,
    }

    public PathMode pathMode { get => m_PathMode; set => m_PathMode = value; }

    /// <summary>
    /// Flies an object once along a curve with random tangents, from world point to world point. The path removes itself afterwards. It lies in
    /// the world, which holds the object unturned at unit scale on the way, or within <paramref name="space"/>, whose turn and scale the object
    /// then keeps and whose motion it follows.
    /// </summary>
    public static void CreateRandomBezier(
        SceneObject target, Vector3 startPosition, Vector3 endPosition, RandomTangent startTangent, RandomTangent endTangent, float duration,
        SceneObject? space = null)
    {
        var path = new SceneObject($"Bezier {target.Name}", space);
        var start = new SceneObject("Start", path) { Position = startPosition }.Add<BezierCurveTransformPathPoint>();
        var end = new SceneObject("End", path) { Position = endPosition }.Add<BezierCurveTransformPathPoint>();
        (start.startTangent, end.endTangent) = (startTangent.Draw(), endTangent.Draw());

        var flight = path.Add<BezierCurveTransformAnimation>();
        (flight.pathMode, flight.target) = (PathMode.Bezier, target);
        flight.segments.Add(new() { startPoint = start, endPoint = end, duration = duration });
        flight.Play();
        path.Destroy(duration + SecondsKeptAfterFlight);
    }

    public static Vector3 CalcBezierPoint(BezierCurveTransformPathPoint p1, BezierCurveTransformPathPoint p2, float progress) =>
        CalcBezierPoint(p1.position, p1.startTangentPosition, p2.endTangentPosition, p2.position, progress);

    public static Vector3 CalcBezierPoint(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, float progress)
    {
        var (u, v) = (progress, 1 - progress);
        return p1 * (v * v * v) + p2 * (3 * v * v * u) + p3 * (3 * v * u * u) + p4 * (u * u * u);
    }

    /// <summary>Gives an object a world scale; an axis on which its parent is flat or mirrored becomes 0.</summary>
    public static void SetLossyScale(SceneObject t, Vector3 scale)
    {
        var outer = t.Parent?.WorldScale ?? Vector3.One;
        t.LocalScale = new Vector3(Within(scale.X, outer.X), Within(scale.Y, outer.Y), Within(scale.Z, outer.Z));

        static float Within(float wanted, float parent) => parent < minScale ? 0 : wanted / parent;
    }

    /// <summary>The points keep their tangents, so a curve may take another way back.</summary>
    public void ReverseSegments()
    {
        m_Segments.Reverse();
        m_Segments.ForEach(segment => segment.Reverse());
    }

    public void ReverseSegment(int index) => m_Segments[index].Reverse();

    /// <summary>The world pose at some progress in a segment; false, and nothing changed, when a point is missing.</summary>
    public bool GetPoint(ref Vector3 position, ref Quaternion rotation, ref Vector3 scale, int section, float progress, bool loop)
    {
        if (section < 0)
        {
            Log.Error(new ArgumentOutOfRangeException(nameof(section)).Message);
        }

        if (section < 0 || m_Segments.Count == 0)
        {
            return false;
        }

        var pastEnd = section >= m_Segments.Count && !loop;
        var segment = pastEnd ? m_Segments[^1] : m_Segments[section % m_Segments.Count];
        var (from, to, t) = pastEnd ? (segment.endPoint, segment.endPoint, 1) : (segment.startPoint, segment.endPoint, progress);
        if (!from.Exists() || !to.Exists())
        {
            return false;
        }

        position = m_PathMode == PathMode.Bezier ? CalcBezierPoint(from, to, t) : Vectors.Lerp(from.position, to.position, t);
        rotation = Rotations.Lerp(from.Owner.Rotation, to.Owner.Rotation, t);
        scale = Vectors.Lerp(from.Owner.WorldScale, to.Owner.WorldScale, t);
        return true;
    }

    protected override void OnSegmentUpdate()
    {
        var (position, rotation, scale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        var loop = m_LoopMode == LoopMode.LoopAnimation;
        if (m_Target.Exists() && GetPoint(ref position, ref rotation, ref scale, segmentIndex, segmentProcess, loop))
        {
            (m_Target.Position, m_Target.Rotation) = (position, rotation);
            SetLossyScale(m_Target, scale);
        }
    }

    /// <summary>The ranges, as minimum and maximum, from which a tangent is drawn.</summary>
    public sealed class RandomTangent
    {
        public Vector2 minMaxX;
        public Vector2 minMaxY;
        public Vector2 minMaxZ;

        internal Vector3 Draw() => new(Rng.Range(minMaxX.X, minMaxX.Y), Rng.Range(minMaxY.X, minMaxY.Y), Rng.Range(minMaxZ.X, minMaxZ.Y));
    }
}
