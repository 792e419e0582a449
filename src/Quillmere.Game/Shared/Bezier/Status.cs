namespace Bezier.BezierAnimation;

/// <summary>Where a path animation stands; only a running one advances by itself.</summary>
public enum Status
{
    Idle,
    Running,
    Paused,
    Stopped,
}
