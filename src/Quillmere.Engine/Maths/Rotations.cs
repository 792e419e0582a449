namespace Quillmere.Engine.Maths;

/// <summary>Quaternions from and to angles in degrees, applied about z, then x, then y.</summary>
public static class Rotations
{
    private const float DriftTolerance = 1e-3f;

    public static Quaternion AboutZ(float degrees) => new(0, 0, float.SinPi(degrees / 360), float.CosPi(degrees / 360));

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion Euler(float x, float y, float z) => x == 0 && y == 0
        ? AboutZ(z)
        : Quaternion.CreateFromYawPitchRoll(y * Scalar.DegreesToRadians, x * Scalar.DegreesToRadians, z * Scalar.DegreesToRadians);

    /// <summary>The three angles, each in [0, 360). One that is whole but for rounding errors reads as whole.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        double x = rotation.X, y = rotation.Y, z = rotation.Z, w = rotation.W;
        var pitch = 2 * (w * x - y * z);
        if (Math.Abs(pitch) > 0.999999)
        {
            return new Vector3(pitch > 0 ? 90 : 270, Degrees(2 * Math.Atan2(y, w)), 0);
        }

        return new Vector3(
            Degrees(Math.Asin(pitch)),
            Degrees(Math.Atan2(2 * (w * y + x * z), w * w - x * x - y * y + z * z)),
            Degrees(Math.Atan2(2 * (w * z + x * y), w * w - x * x + y * y - z * z)));
    }

    /// <summary>Turns the short way, at an even speed.</summary>
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) =>
        Scalar.Clamp01(t) is < 1 and var part ? Quaternion.Normalize(Quaternion.Slerp(from, to, part)) : to;

    private static float Degrees(double radians)
    {
        var degrees = (float)(radians * 180 / Math.PI);
        var whole = MathF.Round(degrees);
        return Scalar.Repeat(MathF.Abs(degrees - whole) < DriftTolerance ? whole : degrees, 360);
    }
}
