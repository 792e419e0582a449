namespace Quillmere.Engine.Maths;

/// <summary>What the base library's vectors lack: clamped interpolation, stepping, angles, and moving between two and three dimensions.</summary>
public static class Vectors
{
    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 vector) => vector.WithZ().Normalized().XY();

    /// <inheritdoc cref="Normalized(Vector2)"/>
    public static Vector3 Normalized(this Vector3 vector) => vector.Length() is > 1e-5f and var length ? vector / length : Vector3.Zero;

    /// <summary>The direction in degrees, counter-clockwise from the x axis, in [-180, 180].</summary>
    public static float Angle(this Vector2 vector) => MathF.Atan2(vector.Y, vector.X) * Scalar.RadiansToDegrees;

    public static Vector2 FromAngle(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    /// <summary>Equal but for rounding errors.</summary>
    public static bool Near(this Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-8f;

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Lerp(from.WithZ(), to.WithZ(), t).XY();

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Scalar.Clamp01(t) is < 1 and var part ? from + (to - from) * part : to;

    /// <summary>The point between two ends that is nearest to a third point.</summary>
    public static Vector2 NearestOnSegment(Vector2 from, Vector2 to, Vector2 point) =>
        Lerp(from, to, Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to));

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep) => MoveTowards(from.WithZ(), to.WithZ(), maxStep).XY();

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var distance = Vector3.Distance(from, to);
        return distance == 0 || distance <= maxStep ? to : from + (to - from) / distance * maxStep;
    }
}
