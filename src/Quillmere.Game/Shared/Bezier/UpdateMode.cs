namespace Bezier.BezierAnimation;

/// <summary>The clock of a path animation. Physics steps are the game's steps, so the first two are alike.</summary>
public enum UpdateMode
{
    Normal,
    AnimatePhysics,
    UnscaledTime,
}
