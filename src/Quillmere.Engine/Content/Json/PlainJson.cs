using System.Buffers;
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quillmere.Engine.Content.Json;

/// <summary>
/// JSON of plain objects: public fields in declared order, base class first, enums as integers.
/// References to scene objects, components and other assets are no part of it.
/// </summary>
public static class PlainJson
{
    private static readonly JsonWriterOptions Writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(object source)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, Writing))
        {
            WriteFields(writer, source.GetType(), source);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <exception cref="JsonException">The text is not JSON, or a value does not fit its field.</exception>
    public static T Read<T>(string json)
        where T : class, new()
    {
        var target = new T();
        Overwrite(json, target);
        return target;
    }

    /// <summary>Replaces the fields that the text names and keeps the others. A bad text changes nothing.</summary>
    /// <exception cref="JsonException">The text is not JSON, or a value does not fit its field.</exception>
    public static void Overwrite(string json, object target)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return;
        }

        using var document = JsonDocument.Parse(json);
        var changes = new JsonChanges();
        changes.Collect(document.RootElement, target, "$");
        changes.Apply();
    }

    /// <summary>Like <see cref="Overwrite"/>, for stored texts that count as absent when they are damaged.</summary>
    public static bool TryOverwrite(string json, object target)
    {
        try
        {
            Overwrite(json, target);
            return !string.IsNullOrWhiteSpace(json);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static void WriteFields(Utf8JsonWriter writer, Type type, object source)
    {
        writer.WriteStartObject();
        foreach (var field in JsonShape.FieldsOf(type))
        {
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.FieldType, field.GetValue(source));
        }

        writer.WriteEndObject();
    }

    // An unset text, list or record is written as an empty one, so that every key always has the same kind of value.
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = Kept.MadeInCode)]
    private static void WriteValue(Utf8JsonWriter writer, Type type, object? value)
    {
        if (JsonShape.IsScalar(type))
        {
            JsonScalars.Write(writer, value ?? "");
        }
        else if (JsonShape.ItemTypeOf(type) is { } itemType)
        {
            writer.WriteStartArray();
            foreach (var item in value as IEnumerable ?? Array.Empty<object>())
            {
                WriteValue(writer, itemType, item);
            }

            writer.WriteEndArray();
        }
        else
        {
            WriteFields(writer, type, value ?? Activator.CreateInstance(type)!);
        }
    }
}
