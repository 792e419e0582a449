using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Quillmere.Device.Storage;
using Quillmere.Engine.Content.Json;

namespace Quillmere.Device.Analytics;

/// <summary>A sink that writes one line of JSON for each entry. A full file replaces the one before it, so at most two are kept.</summary>
public abstract class EventFile(DataFolder data, string sink) : IEventSink, IDisposable
{
    private FileStream? file;

    public string Path { get; } = data.PathOf($"analytics/{sink}.jsonl");
    public long MaxBytes { get; set; } = 1 << 20;

    public void LogEvent(string name, params ReadOnlySpan<(string Name, object Value)> parameters) => Write("event", name, parameters);

    public void Dispose()
    {
        file?.Dispose();
        file = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>An entry that cannot be written is dropped: play never waits for analytics.</summary>
    protected void Write(string kind, string name, params ReadOnlySpan<(string Name, object Value)> parameters)
    {
        try
        {
            Append(Line(kind, name, parameters));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Path} cannot be written: {error.Message}");
        }
    }

    private static ReadOnlySpan<byte> Line(string kind, string name, ReadOnlySpan<(string Name, object Value)> parameters)
    {
        var line = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", Time.UtcNow);
            json.WriteString(kind, name);
            json.WriteStartObject("parameters");
            foreach (var parameter in parameters)
            {
                json.WritePropertyName(parameter.Name);
                json.WriteRawValue(ToJson(parameter.Value));
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        line.Write("\n"u8);
        return line.WrittenSpan;
    }

    // A real number keeps its point, so that a reader can tell it from a whole one. A float is written with its own
    // shortest digits (0.99, not the 0.9900000095 that widening it would give).
    private static string ToJson(object value) => value switch
    {
        float real => ToJson(double.Parse(real.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture)),
        double real when !double.IsFinite(real) => "null",
        double real when double.IsInteger(real) => real.ToString("F1", CultureInfo.InvariantCulture),
        _ => Scalar(value),
    };

    private static string Scalar(object value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            JsonScalars.Write(writer, value);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private void Append(ReadOnlySpan<byte> line)
    {
        if ((file ??= Open()).Position + line.Length > MaxBytes)
        {
            file.Dispose();
            file = null;
            File.Move(Path, System.IO.Path.ChangeExtension(Path, "old.jsonl"), overwrite: true);
            file = Open();
        }

        file.Write(line);
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        return new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
    }
}
