using System.Globalization;
using System.Text.Json;
using Quillmere.Game.Platform;

namespace Quillmere.Device.Storage;

/// <summary>
/// The settings store as a JSON file with a twin. Both are replaced atomically, one after the other; a damaged one is set aside and the other used.
/// Texts and integers are written as they are, a float as <c>["1.5"]</c>.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    private readonly string[] copies;
    private readonly Dictionary<string, object> values;
    private bool hasChanges;

    public FileSettingsStore(DataFolder folder)
    {
        copies = [folder.PathOf("settings.json"), folder.PathOf("settings.backup.json")];
        values = copies.Select(Read).FirstOrDefault(read => read is not null) ?? [];
    }

    public object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            hasChanges |= !Equals(this[key], value);
            if (value is null)
            {
                values.Remove(key);
            }
            else
            {
                values[key] = value;
            }
        }
    }

    public void Flush()
    {
        if (!hasChanges)
        {
            return;
        }

        // After a failure the next change tries again, with everything.
        hasChanges = false;
        try
        {
            var bytes = Serialise();
            foreach (var path in copies)
            {
                AtomicFile.Write(path, bytes);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings could not be stored: {error.Message}");
        }
    }

    private static Dictionary<string, object>? Read(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            return document.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => ReadValue(entry.Value));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException or ArgumentException or IndexOutOfRangeException)
        {
            File.Move(path, path + ".damaged", overwrite: true);
            return null;
        }
    }

    private static object ReadValue(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Number => value.GetInt32(),
        _ => (object)float.Parse(value[0].GetString()!, CultureInfo.InvariantCulture),
    };

    private byte[] Serialise()
    {
        using var bytes = new MemoryStream();
        using var json = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var (key, value) in values)
        {
            switch (value)
            {
                case int number:
                    json.WriteNumber(key, number);
                    break;
                case float number:
                    json.WriteStartArray(key);
                    json.WriteStringValue(number.ToString(CultureInfo.InvariantCulture));
                    json.WriteEndArray();
                    break;
                default:
                    json.WriteString(key, (string)value);
                    break;
            }
        }

        json.WriteEndObject();
        json.Flush();
        return bytes.ToArray();
    }
}
