namespace Bezier.BezierAnimation;

/// <summary>A stretch of a path from one point to the next.</summary>
public sealed class BezierCurveTransformSegment : BezierCurveAnimationSegment
{
    public BezierCurveTransformPathPoint m_StartPoint = null!;
    public BezierCurveTransformPathPoint m_EndPoint = null!;

    public BezierCurveTransformPathPoint startPoint { get => m_StartPoint; set => m_StartPoint = value; }
    public BezierCurveTransformPathPoint endPoint { get => m_EndPoint; set => m_EndPoint = value; }

    public void Reverse() => (m_StartPoint, m_EndPoint) = (m_EndPoint, m_StartPoint);
}
