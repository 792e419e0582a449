/*
 * Holds the typed getter and setter of one member and makes the channel that plays keys through
 * them. A property is reached through delegates of its accessors; a field through a small compiled
 * method that returns a reference to it, or through reflection where code cannot be compiled.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Quillmere.Engine.Animation.Clips;

/// <inheritdoc cref="Drivable"/>
internal sealed class Drivable<T> : Drivable
{
    /// <summary>
    /// Kept per T and keyed by field; a locator takes its target as an argument, so one serves all
    /// objects with that field.
    /// </summary>
    private static readonly ConcurrentDictionary<FieldInfo, Locate> Locators = new();

    private readonly Action<T> write;

    public Drivable(Func<T> read, Action<T> write) => (Read, this.write) = (read, write);

    /// <summary>
    /// The property needs both accessors, and the delegates stay bound to this one target.
    /// </summary>
    public Drivable(Entity target, PropertyInfo property)
        : this(property.GetMethod!.CreateDelegate<Func<T>>(target), property.SetMethod!.CreateDelegate<Action<T>>(target))
    {
    }

    public Drivable(Entity target, FieldInfo field)
    {
        if (RuntimeFeature.IsDynamicCodeSupported)
        {
            var locate = Locators.GetOrAdd(field, CompileLocator);
            (Read, write) = (() => locate(target), value => locate(target) = value);
        }
        else
        {
            // A program compiled to native code whole cannot compile a locator, and boxes the value instead.
            (Read, write) = (() => (T)field.GetValue(target)!, value => field.SetValue(target, value));
        }
    }

    private delegate ref T Locate(Entity target);

    public Func<T> Read { get; }

    public override Type Type => typeof(T);

    /// <summary>
    /// Each write reads the whole anew and replaces one part, so tracks on x and y do not undo each
    /// other.
    /// </summary>
    public Drivable<float> Part(Func<T, float> take, Func<T, float, T> put) => new(() => take(Read()), value => write(put(Read(), value)));

    /// <summary>
    /// Matching on this gives T a concrete type, for which a Lerp can be named; types without a
    /// case here are stepped.
    /// </summary>
    public override Channel Bind(Keyframe<object>[] keys) => this switch
    {
        Drivable<float> number => number.Blended(keys, float.Lerp),
        Drivable<Vector2> vector => vector.Blended(keys, Vector2.Lerp),
        Drivable<Vector3> vector => vector.Blended(keys, Vector3.Lerp),
        Drivable<Vector4> vector => vector.Blended(keys, Vector4.Lerp),
        Drivable<Color> color => color.Blended(keys, Color.Lerp),
        _ => new SteppedChannel<T>(write, keys.As<T>()),
    };

    // Reflection would box the value at every write.
    [RequiresDynamicCode("It compiles code, which it is only asked to where that can be done.")]
    private static Locate CompileLocator(FieldInfo field)
    {
        // Naming the declaring type as owner gives the method that type's access to members.
        var method = new DynamicMethod(field.Name, typeof(T).MakeByRefType(), [typeof(Entity)], field.DeclaringType!);
        var code = method.GetILGenerator();
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Castclass, field.DeclaringType!);
        // Loads the field's address, not its value, so the one locator serves reading and writing.
        code.Emit(OpCodes.Ldflda, field);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Locate>();
    }

    private BlendedChannel<T> Blended(Keyframe<object>[] keys, Func<T, T, float, T> blend) => new(Read, write, blend, keys.As<T>());
}
