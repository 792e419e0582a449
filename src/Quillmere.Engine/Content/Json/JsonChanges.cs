using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Json;

namespace Quillmere.Engine.Content.Json;

/// <summary>The field changes that a JSON text asks for, gathered before any is made so that a bad value spoils nothing.</summary>
internal sealed class JsonChanges
{
    private readonly List<(FieldInfo Field, object Target, object Value)> changes = [];

    public void Collect(JsonElement json, object target, string path)
    {
        Expect(JsonValueKind.Object, json, path);
        foreach (var field in JsonShape.FieldsOf(target.GetType()))
        {
            if (json.TryGetProperty(field.Name, out var value) && value.ValueKind != JsonValueKind.Null)
            {
                changes.Add((field, target, Convert(value, field.FieldType, field.GetValue(target), $"{path}.{field.Name}")));
            }
        }
    }

    // Inner records come first in the list, so a struct is complete by the time it is copied into its field.
    public void Apply()
    {
        foreach (var (field, target, value) in changes)
        {
            field.SetValue(target, value);
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = Kept.MadeInCode)]
    private object Convert(JsonElement json, Type type, object? current, string path)
    {
        if (JsonShape.IsScalar(type))
        {
            return ReadScalar(json, type, path);
        }

        if (JsonShape.ItemTypeOf(type) is { } itemType)
        {
            return ReadList(json, type, itemType, path);
        }

        var record = current ?? Activator.CreateInstance(type)!;
        Collect(json, record, path);
        return record;
    }

    private static object ReadScalar(JsonElement json, Type type, string path)
    {
        try
        {
            return JsonScalars.Read(json, type);
        }
        catch (JsonException error)
        {
            throw new JsonException($"{path}: {json.GetRawText()} is not a {type.Name}.", error);
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = Kept.MadeInCode)]
    private static object ReadList(JsonElement json, Type type, Type itemType, string path)
    {
        Expect(JsonValueKind.Array, json, path);
        // A list is made empty and filled: a program compiled to native code whole has the code of a list's plain constructor
        // wherever the game makes such a list, but not always that of its others.
        var items = type.IsArray ? Array.CreateInstanceFromArrayType(type, json.GetArrayLength()) : (IList)Activator.CreateInstance(type)!;
        var index = 0;
        foreach (var element in json.EnumerateArray())
        {
            var fresh = new JsonChanges();
            var item = fresh.Convert(element, itemType, null, $"{path}[{index}]");
            fresh.Apply();
            if (type.IsArray)
            {
                items[index] = item;
            }
            else
            {
                items.Add(item);
            }

            index++;
        }

        return items;
    }

    private static void Expect(JsonValueKind kind, JsonElement json, string path)
    {
        if (json.ValueKind != kind)
        {
            throw new JsonException($"{path}: expected {kind}, found {json.ValueKind}.");
        }
    }
}
