using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Quillmere.Engine.Content.Json;

/// <summary>Which fields of a type belong to its JSON, and in which order.</summary>
internal static class JsonShape
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Kept.GameTypes)]
    public static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static type =>
    [
        .. type.BaseType is { } baseType ? FieldsOf(baseType) : [],
        .. type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(field => !field.IsInitOnly && IsPlain(ItemTypeOf(field.FieldType) ?? field.FieldType))
            .OrderBy(DeclarationOrder),
    ]);

    // A program compiled to native code whole keeps no metadata tokens, and lists a type's fields in the order of its source already.
    private static int DeclarationOrder(FieldInfo field) => field.HasMetadataToken() ? field.MetadataToken : 0;

    public static bool IsScalar(Type type) => JsonScalars.Are(type);

    /// <summary>The type of an array's or a list's items; null for any other type.</summary>
    public static Type? ItemTypeOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : type.GetElementType();

    private static bool IsPlain(Type type) => IsScalar(type) || (IsCreatable(type) && !IsShared(type) && !IsOpaque(type));

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Kept.GameTypes)]
    private static bool IsCreatable(Type type) => type.IsValueType || (!type.IsAbstract && type.GetConstructor([]) is not null);

    private static bool IsShared(Type type) =>
        type.IsAssignableTo(typeof(Entity)) || type.IsAssignableTo(typeof(ILoadable)) || type.IsAssignableTo(typeof(SignalBase));

    // Dates, dictionaries and the like keep their state private.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Kept.GameTypes)]
    private static bool IsOpaque(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Instance).Length == 0;
}
