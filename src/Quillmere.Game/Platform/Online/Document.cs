namespace Quillmere.Game.Platform.Online;

/// <summary>One record of the database. A field is a <c>string</c>, a <c>bool</c>, a <c>long</c> or a <c>DateTime</c> in UTC.</summary>
public sealed record Document(string Id, IReadOnlyDictionary<string, object> Fields)
{
    /// <summary>Written as a field's value, it becomes the server's time of the write.</summary>
    public static readonly object ServerTimestamp = new();

    /// <summary>Null for a field that the document lacks.</summary>
    public object? this[string field] => Fields.GetValueOrDefault(field);
}
