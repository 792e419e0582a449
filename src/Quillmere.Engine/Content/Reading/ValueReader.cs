/*
 * Sets an object's members from a node of a content file, and makes the values that they need.
 * Fill matches each key to a member and calls Set, which tries a primitive first and otherwise
 * goes to the private Read; that picks a way of reading by the kind that TypeFacts gives the type.
 * Lists, dictionaries and records read their parts the same way, so the calls recurse as deep as
 * the nodes nest. The same reader, with its Build and Owner, is handed on to signals, references
 * and assets.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quillmere.Engine.Content.Reading;

/// <summary>Turns nodes into values of the types that members ask for, as seen from one object of the file.</summary>
public sealed class ValueReader
{
    internal ValueReader(FileBuild build, SceneObject? owner) => (Build, Owner) = (build, owner);

    public ContentLibrary Content => Build.Content;

    /// <summary>The object whose component is being read; null in an asset file.</summary>
    public SceneObject? Owner { get; }

    internal FileBuild Build { get; }

    public T Read<T>(Node node) => (T)Read(typeof(T), node)!;

    /// <summary>
    /// There is no present value here, so a record starts from a new object. A nullable type is
    /// read as the type inside it: int? as int.
    /// </summary>
    public object? Read(Type type, Node node) => Read(Nullable.GetUnderlyingType(type) ?? type, node, present: null);

    /// <summary>Sets the members that the node gives, and leaves the others as they are.</summary>
    public void Fill(object target, Node node)
    {
        var members = Members.Of(target.GetType());
        // A map counts as shorthand only if none of its keys names a member of the target. One
        // known key beside a misspelt one therefore still ends in the unknown field error below.
        if (node is NodeMap map && !IsShorthand(map, members))
        {
            foreach (var (key, value) in map.Entries)
            {
                // The shorthand key lets a map give the shorthand member's value and set other
                // members beside it.
                var member = key.Text == Members.ShorthandKey ? members.ShorthandFor(value) : members.Find(key.Text);
                Set(target, member ?? throw key.Unknown($"field of {target.GetType().Name}", key.Text, members.Names), value);
            }
        }
        else if (node is not Word { Text: "", IsQuoted: false })
        {
            // An unquoted empty word, as opposed to a quoted one, never gets here: it sets nothing
            // and the target keeps its defaults.
            Set(target, members.ShorthandFor(node) ?? throw node.Error($"{target.GetType().Name} needs keys and values"), node);
        }

        if (target is IValidated validated)
        {
            Build.ValidateLater(validated, node);
        }
    }

    /// <summary>
    /// Asks TypeFacts first, so that a type that cannot be made gives an error at the node and not
    /// an exception from Activator.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = Kept.MadeInCode)]
    internal object Create(Type type, Node node) => TypeFacts.Of(type).CanCreate
        ? Activator.CreateInstance(type)!
        : throw node.Error($"a file cannot make a {type.Name}");

    /// <summary>A map with one key that names a derived type stands for a value of that type.</summary>
    internal (Type Type, Node Fields) ChooseType(Type type, Node node) =>
        node is NodeMap { Entries: [var (key, fields)] } && Content.Types.Find(key.Text, type) is { } derived ? (derived, fields) : (type, node);

    // One record written where a list of them is the shorthand: onFinish: {delayTime: 1, ...}.
    private static bool IsShorthand(NodeMap map, Members members) =>
        members.Shorthand is { } shorthand && TypeFacts.Of(shorthand.Type).ItemType is { } item && map.Entries.Count > 0
        && map.Keys.All(key => members.Find(key) is null) && Members.Of(item).Find(map.Entries[0].Key.Text) is not null;

    private void Set(object target, Member member, Node node)
    {
        var type = Nullable.GetUnderlyingType(member.Type) ?? member.Type;
        if (TryReadPrimitive(type, node) is { } primitive)
        {
            node.Blame(() => Assign(target, member, primitive));
            return;
        }

        // The present value matters below: a record starts from a copy of it, a signal gets its
        // bindings in place, and a member without a setter has it refilled.
        var present = member.Get(target);
        var value = Read(type, node, present);
        if (member.CanSet)
        {
            node.Blame(() => Assign(target, member, value));
        }
        else
        {
            Copier.Refill(present, value);
        }
    }

    private static bool Assign(object target, Member member, object? value)
    {
        member.Set(target, value);
        return true;
    }

    /// <summary>
    /// Null means that the type is not read as a primitive, and the caller goes on to other ways.
    /// An enum value must also pass the library's Objection, whose message becomes an error at the
    /// node.
    /// </summary>
    private object? TryReadPrimitive(Type type, Node node)
    {
        var value = Primitives.TryRead(type, node);
        return value is Enum choice && Content.Objection?.Invoke(choice) is { } problem ? throw node.Error(problem) : value;
    }

    private object? Read(Type type, Node node, object? present)
    {
        if (TryReadPrimitive(type, node) is { } primitive)
        {
            return primitive;
        }

        var facts = TypeFacts.Of(type);
        // The comparison depends on the order of ReadKind: only kinds after OwnForm may be loaded
        // by name. A type without a default constructor is loaded whatever the node is, since no
        // fields could be filled in.
        if (facts.Kind > TypeFacts.ReadKind.OwnForm && facts.IsLoadable && (node is Word || !facts.HasDefaultConstructor))
        {
            return node.Blame(() => facts.Load(Content, node.AsText()));
        }

        return facts.Kind switch
        {
            TypeFacts.ReadKind.Node => type.IsInstanceOfType(node) ? node : throw node.Error($"expected a {type.Name} here"),
            TypeFacts.ReadKind.Anything => node is Word word ? word.Text : node,
            TypeFacts.ReadKind.OwnForm => node.Blame(() => facts.ReadOwn!(node, this)),
            TypeFacts.ReadKind.Asset => Build.ReadAsset(type, node, this),
            TypeFacts.ReadKind.Signal => ReadSignal((SignalBase)(present ?? Create(type, node)), node),
            TypeFacts.ReadKind.List => ReadList(type, facts, node),
            TypeFacts.ReadKind.Dictionary => ReadDictionary(type, node.AsMap()),
            TypeFacts.ReadKind.Reference => References.Read(type, node, this),
            TypeFacts.ReadKind.InterfaceOrRecord when node is Word => References.Read(type, node, this),
            _ => ReadRecord(type, node, present),
        };
    }

    private SignalBase ReadSignal(SignalBase signal, Node node)
    {
        // Replaces the bindings as a whole, while listeners added by code stay. Nested lists are
        // flattened: [a, [b, c]] gives three bindings in that order.
        signal.Bindings = [.. Flatten(node).Select(call => new BindingReader(call, this, signal.ArgumentTypes).Read())];
        return signal;

        static IEnumerable<Node> Flatten(Node node) => node is NodeList list ? list.Items.SelectMany(Flatten) : [node];
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = Kept.MadeInCode)]
    private object ReadList(Type type, TypeFacts facts, Node node)
    {
        var itemType = facts.ItemType!;
        var items = (IList)Activator.CreateInstance(facts.ListType!)!;
        var takesObjects = itemType == typeof(SceneObject) || itemType.IsAssignableTo(typeof(Component));
        foreach (var item in node.AsList())
        {
            // One pattern may add many items or none, in the place where it stands in the list.
            if (takesObjects && item is Word { Text: [.., '*'] } pattern)
            {
                References.FindAll(pattern, this).ForEach(found => items.Add(References.As(itemType, found, item)));
            }
            else if (itemType.IsAssignableTo(typeof(Asset)) && item is Word { Text: [.. var folder, '/', '*'] })
            {
                item.Blame(() => AssetsIn(folder, itemType)).ForEach(asset => items.Add(asset));
            }
            else
            {
                items.Add(Read(itemType, item));
            }
        }

        if (!type.IsArray)
        {
            return items;
        }

        // The array is made last, since patterns leave its length unknown until every item is
        // read.
        var array = Array.CreateInstanceFromArrayType(type, items.Count);
        items.CopyTo(array, 0);
        return array;
    }

    private List<Asset> AssetsIn(string folder, Type type) =>
        [.. Content.Names(folder, ".yaml").Select(name => Content.LoadAsset($"{folder}/{name}", typeof(Asset))).Where(type.IsInstanceOfType)];

    private IDictionary ReadDictionary(Type type, NodeMap map)
    {
        var dictionary = (IDictionary)Create(type, map);
        foreach (var (key, value) in map.Entries)
        {
            // Setting by index lets a later entry replace an earlier one whose key reads as an
            // equal value, where Add would throw.
            dictionary[Read(type.GenericTypeArguments[0], key)!] = Read(type.GenericTypeArguments[1], value);
        }

        return dictionary;
    }

    /// <summary>
    /// Members that the file leaves out keep the default's values: over a default of {a: 1, b: 2},
    /// {b: 5} gives a = 1, b = 5. That holds only if the chosen type is exactly the default's;
    /// otherwise the record starts new.
    /// </summary>
    private object ReadRecord(Type declared, Node written, object? present)
    {
        var (type, node) = ChooseType(declared, written);

        // The default is copied, since it may be shared.
        var record = present?.GetType() == type ? new Copier().Copy(present)! : Create(type, node);
        Fill(record, node);
        return record;
    }
}
