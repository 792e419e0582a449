using Quillmere.Wire;

namespace Quillmere.Server;

internal enum WriteKind
{
    Add,
    Set,
    Merge,
    Update,
}

/// <summary>Which writers may change a document that is already there.</summary>
internal enum Guard
{
    /// <summary>Anyone, if the document has no writer of its own.</summary>
    Open,

    /// <summary>Only the install that made it.</summary>
    Writer,

    /// <summary>The install that made it, or one whose player document lies in <see cref="WritePlan.Members"/>.</summary>
    WriterOrMember,
}

/// <summary>How one allowed write is made: where, by whom, and what must hold for it.</summary>
/// <param name="MayCreate">The write may make the document; otherwise it changes one that is there, or is refused.</param>
/// <param name="Table">The table that must be there first.</param>
/// <param name="TableIsCallers">That table must have been made by the caller.</param>
internal sealed record WritePlan(
    string Collection, string Id, bool Keeps, bool MayCreate, string? Writer, Guard Guard,
    string? Members = null, (string Collection, string Id)? Table = null, bool TableIsCallers = false);

/// <summary>
/// Who may write what in the live event's documents. A game writes its own player document, the tables it makes and their
/// opponents, and marks full a table that it sits at; anyone stamps the clock and makes an event's empty document.
/// </summary>
internal static class WriteRules
{
    private const int LongestPlayerName = 64;
    private const int LongestTimeEntered = 32;

    private static readonly Dictionary<string, Func<object, bool>> TableFields = new()
    {
        ["Created"] = value => value is DateTime || value == FieldJson.ServerTime,
        ["Full"] = value => value is bool,
    };

    private static readonly Dictionary<string, Func<object, bool>> PlayerFields = new()
    {
        ["Name"] = value => value is string { Length: <= LongestPlayerName },
        ["Bot"] = value => value is bool,
        ["Score"] = value => value is long,
        ["MoneySpent"] = value => value is long,
        ["Finished"] = value => value is bool,
        ["AvatarUrl"] = value => value is string,
        ["TimeEntered"] = value => value is string { Length: <= LongestTimeEntered },
    };

    /// <exception cref="RefusedException">The caller may not make this write (403), or its fields are not those of the document (400).</exception>
    public static WritePlan Plan(WriteKind kind, string[] path, IReadOnlyDictionary<string, object> fields, string? caller)
    {
        var (collection, id) = (string.Join('/', path[..^1]), path[^1]);
        switch (path)
        {
            case ["timestamps", "current"] when kind == WriteKind.Merge && fields.Count == 1 && fields.GetValueOrDefault("ts") == FieldJson.ServerTime:
            case [_, _] when kind == WriteKind.Set && fields.Count == 0:
                return new(collection, id, Keeps: true, MayCreate: true, Writer: null, Guard.Open);
            case [_, _, "tables", _]:
                Check(fields, TableFields, whole: false);
                var onlyMarksFull = kind is WriteKind.Merge or WriteKind.Update && fields.Count == 1 && fields.ContainsKey("Full");
                return new(
                    collection, id, Keeps: kind != WriteKind.Set, MayCreate: kind != WriteKind.Update, Known(caller),
                    onlyMarksFull ? Guard.WriterOrMember : Guard.Writer, Members: $"{collection}/{id}/players");
            case [_, _, "tables", var table, "players", var player]:
                Check(fields, PlayerFields, whole: kind is WriteKind.Add or WriteKind.Set);
                var me = Known(caller);
                var isOwn = kind != WriteKind.Add && player == me;
                return new(
                    collection, id, Keeps: kind is WriteKind.Merge or WriteKind.Update,
                    MayCreate: kind == WriteKind.Add || (isOwn && kind != WriteKind.Update), me, Guard.Writer,
                    Table: (string.Join('/', path[..3]), table), TableIsCallers: kind == WriteKind.Add);
            default:
                throw RefusedException.Forbidden("Nobody may write there.");
        }
    }

    private static string Known(string? caller) => caller ?? throw RefusedException.Forbidden("The write names no install.");

    private static void Check(IReadOnlyDictionary<string, object> fields, Dictionary<string, Func<object, bool>> kinds, bool whole)
    {
        foreach (var (name, value) in fields)
        {
            if (!kinds.TryGetValue(name, out var fits) || !fits(value))
            {
                throw RefusedException.BadRequest($"The document cannot hold this {name}.");
            }
        }

        if (whole && fields.Count != kinds.Count)
        {
            throw RefusedException.BadRequest("The document lacks some of its fields.");
        }
    }
}
