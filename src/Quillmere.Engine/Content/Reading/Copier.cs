/*
 * Duplicates a tree of scene objects in two passes. CopyTree first has CopyObject make each object
 * and an unfilled twin of each component, recording both in one map, and only then lets
 * CopyMembers fill the twins, so a reference to anything in the tree finds its copy whichever
 * comes first. Copy decides for each value whether to share, drop or duplicate it, and the
 * collection helpers call back into it for their items. The map and the component list are never
 * cleared, so a second CopyTree on the same instance would fill the first tree's twins again.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quillmere.Engine.Content.Reading;

/// <summary>Copies objects with all that a file could have set. What the copied objects name among themselves, the copies name among themselves.</summary>
internal sealed class Copier
{
    /// <summary>
    /// Keyed by reference, so two equal but separate objects each get a copy of their own.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component From, Component To)> components = [];

    /// <summary>Gives a list or dictionary that cannot be replaced the contents of another.</summary>
    public static void Refill(object? target, object? source)
    {
        // A pair that fits no case, such as a null on either side, leaves the target as it is. The
        // two collections must be different ones, because the target is cleared before the source
        // is read.
        switch (target, source)
        {
            case (SignalBase signal, SignalBase bound):
                signal.Bindings = bound.Bindings;
                break;
            case (IDictionary dictionary, IDictionary entries):
                dictionary.Clear();
                foreach (DictionaryEntry entry in entries)
                {
                    dictionary.Add(entry.Key, entry.Value);
                }

                break;
            case (IList list, IList items):
                list.Clear();
                foreach (var item in items)
                {
                    list.Add(item);
                }

                break;
        }
    }

    /// <summary>The copy, asleep and outside the scene.</summary>
    public SceneObject CopyTree(SceneObject source)
    {
        var root = CopyObject(source, parent: null);
        components.ForEach(pair => CopyMembers(pair.From, pair.To));
        // Validation waits until all twins are filled, since a component may look at the values of
        // another.
        foreach (var validated in components.Select(pair => pair.To).OfType<IValidated>())
        {
            validated.Validate();
        }

        return root;
    }

    /// <summary>
    /// The order of the cases matters. The map is asked before entities are passed through, so a
    /// component inside the tree becomes its twin while one outside stays shared; arrays come
    /// before lists because an array is an IList too. A class instance enters the map before its
    /// members are copied, which ends cycles. Collections are not recorded, so two members that
    /// share one list get a list each.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = Kept.MadeInCode)]
    public object? Copy(object? value) => value switch
    {
        null => null,
        _ when copies.TryGetValue(value, out var known) => known,
        Entity or ILoadable or string or Node => value,
        Routine or Delegate => null,
        SignalBase signal => CopySignal(signal),
        Array array => CopyArray(array),
        IList list => CopyList(list),
        IDictionary dictionary => CopyDictionary(dictionary),
        ValueType when value.GetType().IsPrimitive || value is Enum or Vector2 or Vector3 or Quaternion or Color or Rect => value,
        ValueType => CopyMembers(value, System.Runtime.CompilerServices.RuntimeHelpers.GetObjectValue(value)),
        _ when TypeFacts.Of(value.GetType()).CanCreate && Members.Of(value.GetType()).All.Length > 0 =>
            CopyMembers(value, copies[value] = Activator.CreateInstance(value.GetType())!),
        _ => value,
    };

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = Kept.MadeInCode)]
    private SceneObject CopyObject(SceneObject source, SceneObject? parent)
    {
        var copy = new SceneObject(source.Name, source.ActiveSelf)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            LocalPosition = source.LocalPosition,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
        };
        copies[source] = copy;
        if (parent is not null)
        {
            copy.Link(parent);
        }

        foreach (var component in source.Components)
        {
            var twin = (Component)Activator.CreateInstance(component.GetType())!;
            copy.Adopt(twin);
            copies[component] = twin;
            components.Add((component, twin));
        }

        foreach (var child in source.Children)
        {
            CopyObject(child, copy);
        }

        return copy;
    }

    /// <summary>
    /// Returns the target because a struct arrives here as a boxed copy: the members are set inside
    /// that box, and the box is the result.
    /// </summary>
    private object CopyMembers(object from, object to)
    {
        foreach (var member in Members.Of(from.GetType()).All)
        {
            var value = Copy(member.Get(from));
            if (member.CanSet)
            {
                member.Set(to, value);
            }
            else
            {
                Refill(member.Get(to), value);
            }
        }

        return to;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = Kept.MadeInCode)]
    private SignalBase CopySignal(SignalBase signal)
    {
        var copy = (SignalBase)Activator.CreateInstance(signal.GetType())!;
        // Only entity targets are looked up; a target of another kind stays shared with the
        // source. The arguments go through CopyArray, so entities of the tree among them become
        // their twins as well.
        copy.Bindings = [.. signal.Bindings.Select(binding => binding with
        {
            Target = binding.Target is Entity ? Copy(binding.Target) : binding.Target,
            Arguments = (object?[]?)Copy(binding.Arguments),
        })];
        return copy;
    }

    private Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        // The clone already holds the source's elements. They are replaced by copies only in a
        // one-dimensional array, as SetValue with a single index fits no other rank.
        for (var i = 0; array.Rank == 1 && i < array.Length; i++)
        {
            copy.SetValue(Copy(array.GetValue(i)), i);
        }

        return copy;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = Kept.MadeInCode)]
    private IList CopyList(IList list)
    {
        // A read-only list could not be refilled, so source and copy share it, items included.
        if (list.IsReadOnly)
        {
            return list;
        }

        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        Refill(copy, list.Cast<object?>().Select(Copy).ToList());
        return copy;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = Kept.MadeInCode)]
    private IDictionary CopyDictionary(IDictionary dictionary)
    {
        var copy = (IDictionary)Activator.CreateInstance(dictionary.GetType())!;
        foreach (DictionaryEntry entry in dictionary)
        {
            // Keys are copied too, so an entity of the tree that serves as a key becomes its twin.
            copy.Add(Copy(entry.Key)!, Copy(entry.Value));
        }

        return copy;
    }
}
