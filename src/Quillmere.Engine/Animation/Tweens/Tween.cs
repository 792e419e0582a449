namespace Quillmere.Engine.Animation.Tweens;

/// <summary>
/// A change over game time, made in code. Once played it goes on while its owner is inactive, and ends when that is destroyed.
/// </summary>
public abstract class Tween : IAnimated
{
    public const int Endless = -1;

    private Entity? owner;
    private double elapsed;
    private int cyclesDone;

    /// <summary>The seconds that one cycle takes.</summary>
    public abstract float Duration { get; }

    /// <summary>How many cycles play, each from the beginning, or <see cref="Endless"/>.</summary>
    public int Loops { get; set; } = 1;

    /// <summary>Seconds before the first cycle; read by <see cref="Play"/>.</summary>
    public float Delay { get; set; }

    /// <summary>Called at the end of every cycle.</summary>
    public Action? OnStepComplete { get; set; }

    public bool IsRunning => owner.Exists();

    /// <summary>How much of all the cycles has played, from 0 to 1; of the present cycle when endless.</summary>
    public float ElapsedFraction => Loops == Endless ? CycleFraction : Scalar.Clamp01((cyclesDone + CycleFraction) / Loops);

    private float CycleFraction => Scalar.Clamp01((float)elapsed / Duration);

    public static Tween<Vector3> Move(SceneObject target, Vector3 localPosition, float duration) =>
        new(() => target.LocalPosition, value => target.LocalPosition = value, Vector3.Lerp, localPosition, duration);

    public static Tween<Vector3> Scale(SceneObject target, Vector3 localScale, float duration) =>
        new(() => target.LocalScale, value => target.LocalScale = value, Vector3.Lerp, localScale, duration);

    /// <summary>Turns each axis the short way.</summary>
    public static Tween<Vector3> Rotate(SceneObject target, Vector3 localAngles, float duration) =>
        new(() => target.LocalEulerAngles, value => target.LocalEulerAngles = value, BlendAngles, localAngles, duration);

    public static Tween<Color> Tint(Func<Color> read, Action<Color> write, Color color, float duration) =>
        new(read, write, Color.Lerp, color, duration);

    public void Play(Entity owner)
    {
        (this.owner, elapsed, cyclesDone) = (owner, -Delay, 0);
        AnimationRunner.Run(this);
    }

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill() => owner = null;

    void IAnimated.Advance(float seconds)
    {
        elapsed += seconds;
        if (seconds <= 0 || elapsed < 0)
        {
            return;
        }

        if (elapsed + Clock.Slack < Duration)
        {
            Seek((float)elapsed);
            return;
        }

        Seek(Duration);
        elapsed = Math.Clamp(elapsed - Duration, 0, Math.Max(0, Duration));
        if (++cyclesDone == Loops)
        {
            Kill();
        }

        OnStepComplete?.Invoke();
    }

    /// <summary>Shows the state at a time within one cycle.</summary>
    internal abstract void Seek(float time);

    private static Vector3 BlendAngles(Vector3 from, Vector3 to, float t) =>
        from + new Vector3(Scalar.DeltaAngle(from.X, to.X), Scalar.DeltaAngle(from.Y, to.Y), Scalar.DeltaAngle(from.Z, to.Z)) * t;
}
