using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Quillmere.Wire;

namespace Quillmere.Device.Database;

/// <summary>
/// The document database on a server that many games share. The server issues this install a secret at its first write, which is
/// kept with the settings and proves later writes; it is never written to the log.
/// </summary>
public sealed class SharedDatabase : IDocumentDatabase, IDisposable
{
    /// <summary>The settings' key of the secret, beside the install id that it proves.</summary>
    public const string SecretKey = "LiveEventSecret";

    private const string InstallKey = "MyID";
    private const int LargestAnswer = 4 << 20;

    private readonly Uri server;
    private readonly ISettingsStore settings;
    private readonly INetwork network;
    private readonly HttpClient http;
    private readonly CallLine line = new();

    // Only the call line touches it: the secret issued in this run, until the settings hold it.
    private string? issued;

    public SharedDatabase(Uri server, ISettingsStore settings, INetwork network, TimeSpan timeLimit)
    {
        (this.server, this.settings, this.network) = (server, settings, network);
        http = new HttpClient { Timeout = timeLimit, MaxResponseContentBufferSize = LargestAnswer };
    }

    public void WatchServerTimeOffset(Action<long> changed) =>
        line.Queue(() => Reached("the server's time", () => ReadTime(Call(HttpMethod.Get, Protocol.Time, body: null)))).Then(asked =>
        {
            if (asked.Succeeded)
            {
                changed((long)(asked.Result - Time.UtcNow).TotalMilliseconds);
            }
            else
            {
                Log.Warning($"The live event's server did not tell its time: {asked.Error!.Message}");
            }
        });

    public Operation<Document?> Get(DatabasePath document) =>
        Read(Protocol.Get, document, json => WritePath(json, document), answer => answer.GetProperty("document") is { ValueKind: JsonValueKind.Object } found ? ToDocument(found) : null);

    public Operation<List<Document>> GetAll(DatabasePath collection) => Read(Protocol.GetAll, collection, json => WritePath(json, collection), ToDocuments);

    public Operation<List<Document>> WhereEqual(DatabasePath collection, string field, object value, int limit) => Read(Protocol.WhereEqual, collection, json =>
    {
        WritePath(json, collection);
        json.WriteString("field", field);
        json.WritePropertyName("value");
        FieldJson.Write(json, value);
        json.WriteNumber("limit", limit);
    }, ToDocuments);

    public Operation<string> Add(DatabasePath collection, params (string Name, object Value)[] fields) => Write(Protocol.Add, collection, fields);

    public Operation<string> Set(DatabasePath document, params (string Name, object Value)[] fields) => Write(Protocol.Set, document, fields);

    public Operation<string> Merge(DatabasePath document, params (string Name, object Value)[] fields) => Write(Protocol.Merge, document, fields);

    public Operation<string> Update(DatabasePath document, params (string Name, object Value)[] fields) => Write(Protocol.Update, document, fields);

    /// <summary>Finishes the calls that are still waiting.</summary>
    public void Dispose()
    {
        line.ServeAll();
        http.Dispose();
    }

    private static DateTime ReadTime(JsonElement answer) =>
        FieldJson.TryRead(answer.GetProperty("now"), out var now) && now is DateTime time ? time : throw new InvalidDataException("The server's time is not a time.");

    private static List<Document> ToDocuments(JsonElement answer) => [.. answer.GetProperty("documents").EnumerateArray().Select(ToDocument)];

    private static Document ToDocument(JsonElement json)
    {
        var fields = new Dictionary<string, object>();
        foreach (var field in json.GetProperty("fields").EnumerateObject())
        {
            fields[field.Name] = FieldJson.TryRead(field.Value, out var value) && value is string or bool or long or DateTime
                ? value
                : throw new InvalidDataException($"The field {field.Name} holds no value that a document can.");
        }

        return new Document(json.GetProperty("id").GetString()!, fields);
    }

    /// <summary>A path goes on the wire as its names, one by one.</summary>
    private static void WritePath(Utf8JsonWriter json, DatabasePath path)
    {
        var names = new Stack<string>();
        for (var step = path; step.Parent is not null; step = step.Parent)
        {
            names.Push(step.Name);
        }

        json.WriteStartArray("path");
        foreach (var name in names)
        {
            json.WriteStringValue(name);
        }

        json.WriteEndArray();
    }

    private static byte[] Body(Action<Utf8JsonWriter> write)
    {
        using var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes))
        {
            json.WriteStartObject();
            write(json);
            json.WriteEndObject();
        }

        return bytes.ToArray();
    }

    private Operation<T> Read<T>(string address, DatabasePath target, Action<Utf8JsonWriter> request, Func<JsonElement, T> answer)
    {
        var body = Body(request);
        return line.Queue(() => Reached($"{target}", () => answer(Call(HttpMethod.Post, address, body))));
    }

    private Operation<string> Write(string address, DatabasePath target, (string Name, object Value)[] fields)
    {
        var body = Body(json =>
        {
            WritePath(json, target);
            json.WritePropertyName("fields");
            FieldJson.WriteObject(json, fields.Select(field => field.Value == Document.ServerTimestamp ? (field.Name, FieldJson.ServerTime) : field));
        });

        // The settings are the main thread's, so what they hold is read now.
        var (install, secret, stage) = (Install(), settings[SecretKey] as string, Stage.Current);
        return line.Queue(() => Reached($"{target}", () =>
            Call(HttpMethod.Post, address, body, (install, secret ?? issued ?? Issue(install, stage))).GetProperty("id").GetString()!));
    }

    /// <summary>The install's id, which the game makes the same way if it asks first: a table is made before the player's document.</summary>
    private string Install()
    {
        if (settings[InstallKey] is not string install)
        {
            settings[InstallKey] = install = Guid.NewGuid().ToString();
        }

        return install;
    }

    /// <summary>Asks the server for this install's secret, and keeps it with the settings at once: it is never issued twice.</summary>
    private string Issue(string install, Stage stage)
    {
        var secret = Call(HttpMethod.Post, Protocol.Installs, Body(json => json.WriteString("install", install))).GetProperty("secret").GetString()!;
        issued = secret;
        stage.Post(() =>
        {
            settings[SecretKey] = secret;
            settings.Flush();
        });
        return secret;
    }

    /// <exception cref="IOException">The device is offline, the server cannot be reached, or it refuses the call.</exception>
    private T Reached<T>(string what, Func<T> call)
    {
        if (network.Reachability == Reachability.None)
        {
            throw new IOException($"The database cannot be reached for {what}.");
        }

        try
        {
            return call();
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or JsonException or InvalidOperationException or KeyNotFoundException)
        {
            throw new IOException($"The database cannot be reached for {what}: {error.Message}", error);
        }
    }

    private JsonElement Call(HttpMethod method, string address, byte[]? body, (string Install, string Secret)? proof = null)
    {
        using var request = new HttpRequestMessage(method, new Uri(server, address));
        if (body is not null)
        {
            request.Content = new ByteArrayContent(body) { Headers = { ContentType = new MediaTypeHeaderValue("application/json") } };
        }

        if (proof is var (install, secret))
        {
            request.Headers.Add(Protocol.InstallHeader, install);
            request.Headers.Add(Protocol.SecretHeader, secret);
        }

        using var response = http.Send(request);
        using var answer = new StreamReader(response.Content.ReadAsStream(), Encoding.UTF8);
        var text = answer.ReadToEnd();
        if (!response.IsSuccessStatusCode)
        {
            throw new IOException($"The server answers {(int)response.StatusCode} to {address}: {text}");
        }

        using var json = JsonDocument.Parse(text);
        return json.RootElement.Clone();
    }
}
