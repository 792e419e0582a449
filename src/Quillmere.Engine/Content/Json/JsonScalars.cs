using System.Globalization;
using System.Text.Json;

namespace Quillmere.Engine.Content.Json;

/// <summary>
/// Texts, truth values, numbers and enums in JSON, written and read as the serializer would with its defaults (enums as integers)
/// and numbers also read from quoted texts, but without describing the type to itself first, which a program compiled to native code
/// whole cannot do for a type that it did not see while it was compiled.
/// </summary>
public static class JsonScalars
{
    public static bool Are(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string);

    /// <exception cref="NotSupportedException">The value is no text, truth value, number or enum.</exception>
    public static void Write(Utf8JsonWriter writer, object value)
    {
        switch (value)
        {
            // A letter is written as a text of one.
            case string or char:
                writer.WriteStringValue(value.ToString());
                break;
            case bool truth:
                writer.WriteBooleanValue(truth);
                break;
            case float real:
                writer.WriteNumberValue(real);
                break;
            case double real:
                writer.WriteNumberValue(real);
                break;
            case ulong whole:
                writer.WriteNumberValue(whole);
                break;
            case Enum when Enum.GetUnderlyingType(value.GetType()) == typeof(ulong):
                writer.WriteNumberValue(System.Convert.ToUInt64(value, CultureInfo.InvariantCulture));
                break;
            case Enum or sbyte or byte or short or ushort or int or uint or long:
                writer.WriteNumberValue(System.Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            default:
                throw new NotSupportedException($"A {value.GetType().Name} is no scalar of JSON.");
        }
    }

    /// <exception cref="JsonException">The JSON value is not one of the type.</exception>
    public static object Read(JsonElement json, Type type)
    {
        if (type == typeof(string))
        {
            return json.ValueKind == JsonValueKind.String ? json.GetString()! : throw Mismatch(json, type);
        }

        if (type == typeof(bool))
        {
            return json.ValueKind is JsonValueKind.True or JsonValueKind.False ? json.GetBoolean() : throw Mismatch(json, type);
        }

        if (type == typeof(char))
        {
            return json.ValueKind == JsonValueKind.String && json.GetString() is [var letter] ? letter : throw Mismatch(json, type);
        }

        // An enum takes its number only as a number.
        var number = json.ValueKind switch
        {
            JsonValueKind.Number => json.GetRawText(),
            JsonValueKind.String when !type.IsEnum => json.GetString()!,
            _ => throw Mismatch(json, type),
        };
        var numeric = type.IsEnum ? Enum.GetUnderlyingType(type) : type;
        var value = Parse(number, numeric) ?? throw Mismatch(json, type);
        return type.IsEnum ? Enum.ToObject(type, value) : value;
    }

    private static object? Parse(string number, Type type)
    {
        const NumberStyles Whole = NumberStyles.AllowLeadingSign;
        const NumberStyles Real = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;
        var invariant = CultureInfo.InvariantCulture;
        return Type.GetTypeCode(type) switch
        {
            TypeCode.SByte => sbyte.TryParse(number, Whole, invariant, out var value) ? value : null,
            TypeCode.Byte => byte.TryParse(number, Whole, invariant, out var value) ? value : null,
            TypeCode.Int16 => short.TryParse(number, Whole, invariant, out var value) ? value : null,
            TypeCode.UInt16 => ushort.TryParse(number, Whole, invariant, out var value) ? value : null,
            TypeCode.Int32 => int.TryParse(number, Whole, invariant, out var value) ? value : null,
            TypeCode.UInt32 => uint.TryParse(number, Whole, invariant, out var value) ? value : null,
            TypeCode.Int64 => long.TryParse(number, Whole, invariant, out var value) ? value : null,
            TypeCode.UInt64 => ulong.TryParse(number, Whole, invariant, out var value) ? value : null,
            // A number too large for its kind is none, since infinity could not be written back; the names of infinity and of no number
            // are not read.
            TypeCode.Single => IsWritten(number) && float.TryParse(number, Real, invariant, out var value) && float.IsFinite(value) ? value : null,
            TypeCode.Double => IsWritten(number) && double.TryParse(number, Real, invariant, out var value) && double.IsFinite(value) ? value : null,
            _ => throw new NotSupportedException($"A {type.Name} is no scalar of JSON."),
        };
    }

    private static bool IsWritten(string number) => number.AsSpan().IndexOfAnyExcept("0123456789+-.eE") < 0;

    private static JsonException Mismatch(JsonElement json, Type type) => new($"{json.GetRawText()} is not a {type.Name}.");
}
