namespace Quillmere.Engine.Animation.Tweens;

/// <summary>Takes one value from what it is when the tween first acts to a target.</summary>
public sealed class Tween<T>(Func<T> read, Action<T> write, Func<T, T, float, T> blend, T target, float duration) : Tween where T : struct
{
    private Curve curve = Curve.Linear;
    private float length = duration;

    public override float Duration => length;

    /// <summary>Read when the tween first acts, unless it is given. Like the target, it may be changed between cycles.</summary>
    public T? Start { get; set; }

    public T Target { get; set; } = target;

    public Tween<T> Eased(Ease ease) => Eased(Curve.Of(ease));

    /// <summary>Sets the seconds of the cycles to come, so that one tween, given a new target, can serve a run of moves.</summary>
    public Tween<T> Lasting(float seconds)
    {
        length = seconds;
        return this;
    }

    public Tween<T> Eased(Curve progress)
    {
        curve = progress;
        return this;
    }

    internal override void Seek(float time)
    {
        Start ??= read();
        write(blend(Start.Value, Target, curve.Evaluate(Scalar.Clamp01(time / length))));
    }
}
