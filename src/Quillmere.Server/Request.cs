using System.Text.Json;
using Quillmere.Wire;

namespace Quillmere.Server;

/// <summary>A request that asks for something it cannot have, or is not the JSON that its address expects.</summary>
internal sealed class RefusedException(int status, string reason) : Exception(reason)
{
    public int Status { get; } = status;

    public static RefusedException BadRequest(string reason) => new(StatusCodes.Status400BadRequest, reason);

    public static RefusedException Forbidden(string reason) => new(StatusCodes.Status403Forbidden, reason);
}

/// <summary>One call's body: {"path": [names], "fields": {…}, "field": name, "value": …, "limit": n}, each where the call needs it.</summary>
internal sealed class Request
{
    private static readonly JsonDocumentOptions Strict = new() { MaxDepth = 4 };

    private Request(JsonElement root) => Root = root;

    public JsonElement Root { get; }

    public static async Task<Request> ReadAsync(HttpRequest http)
    {
        try
        {
            // Kept whole, as the members are read after the document is parsed.
            var document = await JsonDocument.ParseAsync(http.Body, Strict, http.HttpContext.RequestAborted);
            http.HttpContext.Response.RegisterForDispose(document);
            return document.RootElement.ValueKind == JsonValueKind.Object ? new Request(document.RootElement) : throw RefusedException.BadRequest("The body is not an object.");
        }
        catch (JsonException)
        {
            throw RefusedException.BadRequest("The body is not JSON.");
        }
    }

    /// <summary>The path's names; a document's path has an even number of them, a collection's an odd one.</summary>
    public string[] Path(bool ofDocument)
    {
        var names = Member("path", JsonValueKind.Array).EnumerateArray()
            .Select(name => name.ValueKind == JsonValueKind.String && Protocol.IsName(name.GetString()) ? name.GetString()! : throw RefusedException.BadRequest("A name of the path is not one."))
            .ToArray();
        if (names.Length is 0 or > Protocol.DeepestPath || names.Length % 2 == 0 != ofDocument)
        {
            throw RefusedException.BadRequest(ofDocument ? "The path is not a document's." : "The path is not a collection's.");
        }

        return names;
    }

    public Dictionary<string, object> Fields()
    {
        if (!Root.TryGetProperty("fields", out var fields))
        {
            return [];
        }

        if (fields.ValueKind != JsonValueKind.Object)
        {
            throw RefusedException.BadRequest("The fields are not an object.");
        }

        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var field in fields.EnumerateObject())
        {
            values[Name(field.Name)] = Value(field.Value);
        }

        return values;
    }

    public string Text(string member) => Member(member, JsonValueKind.String).GetString()!;

    public int Limit()
    {
        var limit = Member("limit", JsonValueKind.Number);
        return limit.TryGetInt32(out var count) && count is > 0 and <= Protocol.MostDocuments
            ? count
            : throw RefusedException.BadRequest($"The limit must be from 1 to {Protocol.MostDocuments}.");
    }

    /// <summary>A field's value as it is matched: plain JSON, never a request for the server's time.</summary>
    public string MatchValue() =>
        Root.TryGetProperty("value", out var value) && Value(value) != FieldJson.ServerTime
            ? value.GetRawText()
            : throw RefusedException.BadRequest("The query matches no text, flag, integer or time.");

    public static string Name(string name) => Protocol.IsName(name) ? name : throw RefusedException.BadRequest("A field's name is not one.");

    private static object Value(JsonElement value)
    {
        if (!FieldJson.TryRead(value, out var read))
        {
            throw RefusedException.BadRequest("A value is not a text, a flag, an integer or a time.");
        }

        return read is string { Length: > Protocol.LongestText } ? throw RefusedException.BadRequest("A text is too long.") : read;
    }

    private JsonElement Member(string name, JsonValueKind kind) =>
        Root.TryGetProperty(name, out var member) && member.ValueKind == kind
            ? member
            : throw RefusedException.BadRequest($"The body has no {name} of the right kind.");
}
