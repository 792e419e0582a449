namespace Bezier.BezierAnimation;

/// <summary>A point of a path. A segment leaves it along its start tangent, and arrives from the side of its end tangent.</summary>
public sealed class BezierCurveTransformPathPoint : Component, IValidated
{
    /// <summary>
    /// Unless this is set, a file's end tangent is the opposite of its start tangent, so that the path passes smoothly through.
    /// </summary>
    public bool m_BrokenTangent;

    [Shorthand]
    public Vector3 m_StartTangent = -Vector3.UnitZ;

    public Vector3 m_EndTangent = Vector3.UnitZ;

    public bool brokenTangent => m_BrokenTangent;
    public Vector3 startTangent { get => m_StartTangent; set => m_StartTangent = value; }
    public Vector3 endTangent { get => m_EndTangent; set => m_EndTangent = value; }

    public Vector3 position => Owner.Position;
    public Vector3 startTangentPosition => position + Vector3.Transform(startTangent, Owner.Rotation);
    public Vector3 endTangentPosition => position + Vector3.Transform(endTangent, Owner.Rotation);

    void IValidated.Validate() => m_EndTangent = m_BrokenTangent ? m_EndTangent : -m_StartTangent;
}
