namespace Quillmere.Engine.Animation;

/// <summary>A value at a time, and the easing with which it is reached from the key before.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.Linear)
{
    internal float ProgressFrom(float startTime, float time) => Ease.Evaluate(Scalar.InverseLerp(startTime, Time, time));
}
