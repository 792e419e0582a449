using System.Globalization;
using System.Text.Json;
using Quillmere.Game.Platform;

namespace Quillmere.Device.Storage;

/// <summary>
/// The settings store as a JSON file with a twin. Each is replaced atomically on its own, so that one that cannot be written leaves the other
/// up to date; at launch the newer readable one is used, and whatever cannot be read is set aside. When neither can be written, as on a full disk,
/// the settings are kept in a reserve made at launch, which the next launch reads back if it is newer. A disk already full at launch gets its
/// reserve once it has room again; until then, nothing can keep the settings, and the store says so.
/// Texts and integers are written as they are, a float as <c>["1.5"]</c>.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    /// <summary>After a failed write, the flushes that pass before the next try, unless something changes first: about two seconds of steps.</summary>
    private const int FlushesBetweenTries = 120;

    private readonly string[] copies;
    private readonly string reservePath;
    private SettingsReserve? reserve;
    private readonly Dictionary<string, object> values;
    private bool hasChanges;
    private bool isFailing;
    private int flushesBeforeTry;

    public FileSettingsStore(DataFolder folder)
    {
        copies = [folder.PathOf("settings.json"), folder.PathOf("settings.backup.json")];

        // A loop rather than a query over tuples, whose code the runtime would compile at launch, before the first frame.
        Dictionary<string, object>? newest = null;
        var (written, anyDamaged) = (DateTime.MinValue, false);
        foreach (var path in copies)
        {
            var read = Read(path, out var damaged);
            var time = File.GetLastWriteTimeUtc(path);
            if (read is not null && (newest is null || time > written))
            {
                (newest, written) = (read, time);
            }

            anyDamaged |= damaged;
        }

        reservePath = folder.PathOf("settings.reserve");
        reserve = SettingsReserve.Open(reservePath);
        if (reserve?.Held is { } held && held.WrittenAt > written && Parse(held.Bytes) is { } kept)
        {
            // What could not be stored last time goes back into the settings' own files at the first flush.
            Log.Info("The settings that a full disk kept in their reserve are stored again.");
            (newest, hasChanges) = (kept, true);
        }

        values = newest ?? [];
        WasDamaged = newest is null && anyDamaged;
    }

    /// <summary>Raised once a run, the first time that no copy could be written. The store goes on trying.</summary>
    public event Action? CannotSave;

    /// <summary>There were settings, and no copy of them could be read: the game starts anew, with the damaged copies set aside.</summary>
    public bool WasDamaged { get; }

    /// <summary>False from a flush that could write neither a copy nor the reserve, until one that writes a copy.</summary>
    public bool KeepsChanges { get; private set; } = true;

    public object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            if (Equals(this[key], value))
            {
                return;
            }

            hasChanges = true;
            flushesBeforeTry = 0;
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

    /// <summary>Tries at once even while writes fail, as when the game closes.</summary>
    public void FlushNow()
    {
        flushesBeforeTry = 0;
        Flush();
    }

    public void Flush()
    {
        if (!hasChanges || flushesBeforeTry-- > 0)
        {
            return;
        }

        var bytes = Serialise();
        var failures = WriteCopies(bytes);
        hasChanges = failures.Count > 0;
        flushesBeforeTry = hasChanges ? FlushesBetweenTries : 0;
        if (failures.Count == copies.Length)
        {
            KeepsChanges = reserve?.TryKeep(bytes) == true;
            ReportFailure(failures[0], isKept: KeepsChanges);
            return;
        }

        KeepsChanges = true;
        reserve?.Release();
        if (isFailing)
        {
            isFailing = false;
            Log.Info("The settings are stored again.");

            // A disk that was full at launch had no room for the reserve; now that it has room, the next full disk finds one.
            reserve ??= SettingsReserve.Open(reservePath);
        }
    }

    /// <summary>
    /// Writes every copy, and gives why those that could not be written failed. Kept apart from <see cref="Flush"/>, which runs in every
    /// step: the closure over the bytes would be made on each call, even with nothing to write.
    /// </summary>
    private List<string> WriteCopies(byte[] bytes)
    {
        return [.. copies.Select(path => TryWrite(path, bytes)).OfType<string>()];
    }

    private static string? TryWrite(string path, byte[] bytes)
    {
        try
        {
            AtomicFile.Write(path, bytes);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error.Message;
        }
    }

    private void ReportFailure(string reason, bool isKept)
    {
        if (isFailing)
        {
            return;
        }

        isFailing = true;
        var meanwhile = isKept ? "are kept in their reserve meanwhile" : "nothing holds them meanwhile";
        Log.Error($"The settings could not be stored, and are tried again; they {meanwhile}: {reason}");
        var tell = CannotSave;
        CannotSave = null;
        tell?.Invoke();
    }

    private static Dictionary<string, object>? Read(string path, out bool damaged)
    {
        damaged = false;
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return null;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            bytes = [];
        }

        if (Parse(bytes) is { } read)
        {
            return read;
        }

        damaged = true;
        DamagedFile.SetAside(path);
        return null;
    }

    private static Dictionary<string, object>? Parse(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            return document.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => ReadValue(entry.Value));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException or ArgumentException
            or IndexOutOfRangeException)
        {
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
