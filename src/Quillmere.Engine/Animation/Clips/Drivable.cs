/*
 * Finds by name what a track can drive and wraps it as a getter and a setter. A single name is
 * looked up in a fixed set for a scene object, or by reflection among the settable members of a
 * component. A name with a part finds the whole first, and PartOf narrows that to one float. Where
 * nothing fits the result is null, which lets the caller try its next candidate. Bind then makes
 * the channel that plays keys through the pair.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Quillmere.Engine.Animation.Clips;

/// <summary>Something of an object or component that a track can drive, read and written without boxing.</summary>
internal abstract class Drivable
{
    private const BindingFlags Visible = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>
    /// Only Names uses this list, for error messages; what can be driven is decided by the cases of
    /// OfObject, so a new case needs its name here too.
    /// </summary>
    private static readonly string[] ObjectMembers = ["at", "x", "y", "offset", "angle", "rotation", "scale", "scaleX", "scaleY", "active"];

    public abstract Type Type { get; }

    /// <summary>
    /// "scale.x" finds the Vector2 "scale", then its axis 0. Three steps or more find nothing.
    /// </summary>
    public static Drivable? Find(Entity target, string member) => member.Split('.') switch
    {
        [var name] => target is SceneObject owner ? OfObject(owner, name) : OfComponent(target, name),
        [var name, var part] => PartOf(Find(target, name), part),
        _ => null,
    };

    public static IEnumerable<string> Names(Entity target) =>
        target is SceneObject ? ObjectMembers : Settable(target).Select(member => member.Name);

    public abstract Channel Bind(Keyframe<object>[] keys);

    /// <summary>
    /// These names are matched by case, unlike those of components. "offset" reads the position
    /// once, when the drivable is made: from (3, 0), a key of (1, 0) leads to (4, 0) at every later
    /// start of that playback too.
    /// </summary>
    private static Drivable? OfObject(SceneObject target, string name) => name switch
    {
        "at" => Position(target, origin: default),
        "x" or "y" => PartOf(Position(target, origin: default), name),
        "offset" => Position(target, origin: Position(target, origin: default).Read()),

        // Signed, so that a lid that is open at -70 does not close from 290.
        "angle" => new Drivable<float>(() => Scalar.DeltaAngle(0, target.LocalAngle), value => target.LocalAngle = value),
        "rotation" => new Drivable<Vector3>(() => Signed(target.LocalEulerAngles), value => target.LocalEulerAngles = value),
        "scale" => new Drivable<Vector2>(() => target.LocalScale.XY(), value => target.LocalScale = value.WithZ(target.LocalScale.Z)),
        "scaleX" => Find(target, "scale.x"),
        "scaleY" => Find(target, "scale.y"),
        "active" => new Drivable<bool>(() => target.ActiveSelf, target.SetActive),
        _ => null,
    };

    /// <summary>
    /// Reading subtracts the origin and writing adds it back. Whether there is a RectTransform is
    /// settled here, once; without one, each write keeps the Z of that moment.
    /// </summary>
    private static Drivable<Vector2> Position(SceneObject target, Vector2 origin) => target.Get<RectTransform>() is { } rect
        ? new(() => rect.AnchoredPosition - origin, value => rect.AnchoredPosition = origin + value)
        : new(() => target.LocalPosition.XY() - origin, value => target.LocalPosition = (origin + value).WithZ(target.LocalPosition.Z));

    /// <summary>
    /// Brings each axis to its signed equal, so that 350 reads as -10 and a glide to 0 turns by 10
    /// degrees.
    /// </summary>
    private static Vector3 Signed(Vector3 angles) =>
        new(Scalar.DeltaAngle(0, angles.X), Scalar.DeltaAngle(0, angles.Y), Scalar.DeltaAngle(0, angles.Z));

    /// <summary>
    /// Ignores case, so a file may write "color" for Color; if two names differ by case alone, the
    /// first from Settable is taken.
    /// </summary>
    private static Drivable? OfComponent(Entity target, string name) =>
        Settable(target).FirstOrDefault(member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) is { } found
            ? Of(found.Type, target, found.Info)
            : null;

    // The kinds that tracks blend, and the structs that they step, are made directly, so that a program compiled to native code
    // whole has their code; another kind, a class such as a sprite, is made for its type when it is first driven.
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = Kept.SharedCode)]
    private static Drivable? Of(Type type, Entity target, MemberInfo info) => type switch
    {
        _ when type == typeof(float) => Of<float>(target, info),
        _ when type == typeof(Vector2) => Of<Vector2>(target, info),
        _ when type == typeof(Vector3) => Of<Vector3>(target, info),
        _ when type == typeof(Vector4) => Of<Vector4>(target, info),
        _ when type == typeof(Color) => Of<Color>(target, info),
        _ when type == typeof(bool) => Of<bool>(target, info),
        _ when type == typeof(int) => Of<int>(target, info),
        _ => (Drivable?)Activator.CreateInstance(typeof(Drivable<>).MakeGenericType(type), target, info),
    };

    private static Drivable<T> Of<T>(Entity target, MemberInfo info) =>
        info is PropertyInfo property ? new(target, property) : new(target, (FieldInfo)info);

    /// <summary>
    /// Fields come before properties, and both must be public and belong to the instance.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = Kept.GameTypes)]
    private static IEnumerable<Member> Settable(Entity target) => target.GetType().GetFields(Visible)
        .Concat<MemberInfo>(target.GetType().GetProperties(Visible))
        .Select(info => new Member(info))
        .Where(member => member.CanSet);

    /// <summary>
    /// The length is tested first because IndexOf also gives 0 for "" and "xy". "z" gives 2, which
    /// a Vector2 refuses, and "a" gives -1, which only a colour accepts.
    /// </summary>
    private static Drivable<float>? PartOf(Drivable? whole, string part) => (whole, "xyz".IndexOf(part, StringComparison.Ordinal)) switch
    {
        _ when part.Length != 1 => null,
        (Drivable<Vector2> vector, (0 or 1) and var axis) => vector.Part(value => value[axis], (value, to) => value.WithElement(axis, to)),
        (Drivable<Vector3> vector, >= 0 and var axis) => vector.Part(value => value[axis], (value, to) => value.WithElement(axis, to)),
        (Drivable<Color> color, _) when part == "a" => color.Part(value => value.A, (value, to) => value.WithAlpha(to)),
        _ => null,
    };
}
