namespace Bezier.BezierAnimation;

/// <summary>The timing of one stretch of a path.</summary>
public class BezierCurveAnimationSegment
{
    public float m_Duration = 1;

    /// <summary>The progress at each fraction of the duration.</summary>
    public Curve m_Curve = Curve.Linear;

    public float duration { get => m_Duration; set => m_Duration = MathF.Max(0, value); }
    public Curve curve { get => m_Curve; set => m_Curve = value; }
}
