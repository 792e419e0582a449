using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Quillmere.Engine.Content.Reading;

/// <summary>What reading asks of a type for each of its values, worked out once for the type.</summary>
internal sealed class TypeFacts
{
    private static readonly ConcurrentDictionary<Type, TypeFacts> Known = new();
    private static readonly MethodInfo LoadMethod = typeof(TypeFacts).GetMethod(nameof(LoadAs), BindingFlags.NonPublic | BindingFlags.Static)!;

    // What a list of the items is: the list, or one of the interfaces that it takes the items' type to.
    private static readonly Type[] ListShapes =
        [typeof(List<>), typeof(IList<>), typeof(ICollection<>), typeof(IEnumerable<>), typeof(IReadOnlyList<>), typeof(IReadOnlyCollection<>)];

    private static readonly MethodInfo ReadOwnMethod = typeof(TypeFacts).GetMethod(nameof(ReadOwnAs), BindingFlags.NonPublic | BindingFlags.Static)!;

    private readonly Type type;
    private Func<ContentLibrary, string, object>? load;

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Kept.GameTypes)]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = Kept.SharedCode)]
    [UnconditionalSuppressMessage("Trimming", "IL2060", Justification = Kept.SharedCode)]
    private TypeFacts(Type type)
    {
        this.type = type;
        var hasOwnForm = Array.Exists(type.GetInterfaces(),
            each => each.IsGenericType && each.GetGenericTypeDefinition() == typeof(IReadable<>) && each.GenericTypeArguments[0] == type);
        HasDefaultConstructor = type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null;
        CanCreate = !type.IsAbstract && HasDefaultConstructor;
        IsLoadable = type.IsAssignableTo(typeof(ILoadable));
        ItemType = type.IsArray ? type.GetElementType()
            : type.IsGenericType && Array.IndexOf(ListShapes, type.GetGenericTypeDefinition()) >= 0 ? type.GenericTypeArguments[0]
            : null;

        // An array is read into a list of objects and copied, so that no list of its items need be made for it.
        ListType = ItemType is not { } listed ? null
            : type.IsArray ? typeof(List<object>)
            : type.GetGenericTypeDefinition() == typeof(List<>) ? type
            : typeof(List<>).MakeGenericType(listed);
        ReadOwn = hasOwnForm ? ReadOwnMethod.MakeGenericMethod(type).CreateDelegate<Func<Node, ValueReader, object?>>() : null;
        Kind = type switch
        {
            _ when type.IsAssignableTo(typeof(Node)) => ReadKind.Node,
            _ when type == typeof(object) => ReadKind.Anything,
            _ when hasOwnForm => ReadKind.OwnForm,
            _ when type.IsAssignableTo(typeof(Asset)) => ReadKind.Asset,
            _ when type.IsAssignableTo(typeof(SignalBase)) => ReadKind.Signal,
            _ when ItemType is not null => ReadKind.List,
            _ when type.IsAssignableTo(typeof(IDictionary)) => ReadKind.Dictionary,
            _ when type.IsAssignableTo(typeof(Entity)) => ReadKind.Reference,
            _ when type.IsInterface => ReadKind.InterfaceOrRecord,
            _ => ReadKind.Record,
        };
    }

    /// <summary>How a value is read that is no primitive; loadable types are loaded first where they can be.</summary>
    public enum ReadKind
    {
        Node,
        Anything,
        OwnForm,
        Asset,
        Signal,
        List,
        Dictionary,
        Reference,
        InterfaceOrRecord,
        Record,
    }

    public ReadKind Kind { get; }
    public bool HasDefaultConstructor { get; }
    public bool CanCreate { get; }
    public bool IsLoadable { get; }

    /// <summary>Of a list or array; null for other types.</summary>
    public Type? ItemType { get; }

    /// <summary>The list that a list or array is read into.</summary>
    public Type? ListType { get; }

    /// <summary>Reads a type that reads itself.</summary>
    public Func<Node, ValueReader, object?>? ReadOwn { get; }

    /// <summary>Loads a loadable type by name.</summary>
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = Kept.SharedCode)]
    [UnconditionalSuppressMessage("Trimming", "IL2060", Justification = Kept.SharedCode)]
    public Func<ContentLibrary, string, object> Load => load ??= LoadMethod.MakeGenericMethod(type).CreateDelegate<Func<ContentLibrary, string, object>>();

    public static TypeFacts Of(Type type) => Known.TryGetValue(type, out var facts) ? facts : Known.GetOrAdd(type, static type => new TypeFacts(type));

    private static object LoadAs<T>(ContentLibrary content, string name) where T : ILoadable<T> => content.Load<T>(name)!;

    private static object? ReadOwnAs<T>(Node node, ValueReader reader) where T : IReadable<T> => T.Read(node, reader);
}
