using System.Globalization;
using System.Text.Json;

namespace Quillmere.Wire;

/// <summary>
/// A field's value in JSON: a text, a flag, an integer, or a time as {"time": "…Z"}. A write may ask for the server's own time
/// with {"serverTime": true}.
/// </summary>
public static class FieldJson
{
    public const string TimeKey = "time";
    public const string ServerTimeKey = "serverTime";

    /// <summary>Microseconds, as the database keeps them, always in UTC.</summary>
    public const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.ffffff'Z'";

    /// <summary>Stands for the time at which the server makes the write.</summary>
    public static readonly object ServerTime = new();

    public static void Write(Utf8JsonWriter json, object value)
    {
        switch (value)
        {
            case string text:
                json.WriteStringValue(text);
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case int or long:
                json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case DateTime time:
                json.WriteStartObject();
                json.WriteString(TimeKey, FormatTime(time));
                json.WriteEndObject();
                break;
            case var _ when value == ServerTime:
                json.WriteStartObject();
                json.WriteBoolean(ServerTimeKey, true);
                json.WriteEndObject();
                break;
            default:
                throw new ArgumentException($"A field cannot hold a {value.GetType().Name}.", nameof(value));
        }
    }

    public static void WriteObject(Utf8JsonWriter json, IEnumerable<(string Name, object Value)> fields)
    {
        json.WriteStartObject();
        foreach (var (name, value) in fields)
        {
            json.WritePropertyName(name);
            Write(json, value);
        }

        json.WriteEndObject();
    }

    /// <summary>A string, a bool, a long, a UTC DateTime or <see cref="ServerTime"/>; false for any other JSON.</summary>
    public static bool TryRead(JsonElement json, out object value)
    {
        value = json.ValueKind switch
        {
            JsonValueKind.String => json.GetString()!,
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Number when json.TryGetInt64(out var number) => number,
            JsonValueKind.Object => ReadObject(json)!,
            _ => null!,
        };
        return value is not null;
    }

    public static string FormatTime(DateTime time) => time.ToUniversalTime().ToString(TimeFormat, CultureInfo.InvariantCulture);

    private static object? ReadObject(JsonElement json)
    {
        using var members = json.EnumerateObject();
        if (!members.MoveNext())
        {
            return null;
        }

        var only = members.Current;
        if (members.MoveNext())
        {
            return null;
        }

        return (only.Name, only.Value.ValueKind) switch
        {
            (TimeKey, JsonValueKind.String) => ParseTime(only.Value.GetString()!),
            (ServerTimeKey, JsonValueKind.True) => ServerTime,
            _ => null,
        };
    }

    private static object? ParseTime(string text) =>
        DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var time)
            ? time
            : null;
}
