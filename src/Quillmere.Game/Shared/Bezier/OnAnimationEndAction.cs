namespace Bezier.BezierAnimation;

/// <summary>Hears that a path animation has finished its last segment.</summary>
public delegate void OnAnimationEndAction();
