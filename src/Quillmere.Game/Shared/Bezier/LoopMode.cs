namespace Bezier.BezierAnimation;

/// <summary>What follows a segment: the next one, the same round the whole path, a pause, or the segment again.</summary>
public enum LoopMode
{
    Default,
    LoopAnimation,
    Discrete,
    LoopSegment,
}
