namespace Quillmere.Engine.Maths;

/// <summary>Arithmetic on single numbers and on angles in degrees. Interpolation clamps, and halves round to even.</summary>
public static class Scalar
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    /// <summary>Not-a-number counts as 1, so that a motion of no duration (0 / 0) lands on its end.</summary>
    public static float Clamp01(float value) => value <= 0 ? 0 : value < 1 ? value : 1;

    /// <summary>Bears crossed limits, which a view wider than its room gives: the lower one is tested first.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static float Lerp(float from, float to, float t) => Clamp01(t) is < 1 and var part ? from + (to - from) * part : to;

    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(1, to - from) * maxStep;

    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>Wraps a value into [0, length).</summary>
    public static float Repeat(float value, float length)
    {
        var wrapped = value - MathF.Floor(value / length) * length;
        return wrapped > 0 && wrapped < length ? wrapped : 0;
    }

    /// <summary>Wraps an index into [0, count).</summary>
    public static int Wrap(int index, int count) => (index % count + count) % count;

    /// <summary>The shortest turn from one angle to another, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from, 360) is var turn && turn > 180 ? turn - 360 : turn;

    /// <summary>How far apart two angles are the short way round, from 0 to 180.</summary>
    public static float AngleApart(float a, float b) => MathF.Abs(DeltaAngle(a, b));

    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= 1e-6f * MathF.Max(1, MathF.Max(MathF.Abs(a), MathF.Abs(b)));
}
