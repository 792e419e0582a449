/*
 * Runs the SQL for reading and writing documents, and leaves the decision on who may write to the
 * WritePlan it is given. A write first checks the table the plan names, if any, then sends one
 * statement that carries the guard in its WHERE clause, so permission is tested on the row being
 * changed. A count of zero changed rows is then turned into the fitting refusal. Reads all go
 * through Documents, which returns finished JSON strings.
 */
using System.Text;
using System.Text.Json;
using Npgsql;
using NpgsqlTypes;
using Quillmere.Wire;

namespace Quillmere.Server;

/// <summary>The documents, one row each: its collection's path, its id, its fields as JSON and the install that may change it.</summary>
internal sealed class DocumentStore(NpgsqlDataSource database)
{
    /// <summary>
    /// Tests the existing row's writer against the plan's guard: 0 wants a row without a writer, 1
    /// wants the caller, anything else wants the caller or an id found in the collection $7. With a
    /// null $6 the comparisons yield NULL, which counts as not allowed.
    /// </summary>
    private const string Guards = """
        CASE $5
            WHEN 0 THEN documents.writer IS NULL
            WHEN 1 THEN documents.writer = $6
            ELSE documents.writer = $6 OR EXISTS (SELECT 1 FROM documents AS member WHERE member.collection = $7 AND member.id = $6)
        END
        """;

    /// <summary>
    /// The guard applies only when the row exists already; a new row is inserted without it and
    /// records $6 as its writer, which later updates leave alone. With $8 true, || merges top-level
    /// fields: {"a":1,"b":2} with {"b":3} gives {"a":1,"b":3}. Otherwise the new body replaces the
    /// old.
    /// </summary>
    private const string Upsert = $"""
        INSERT INTO documents AS documents (collection, id, body, writer) VALUES ($1, $2, stamped($3, $4), $6)
        ON CONFLICT (collection, id) DO UPDATE SET body = CASE WHEN $8 THEN documents.body || excluded.body ELSE excluded.body END
        WHERE {Guards}
        """;

    /// <summary>
    /// Never inserts, so a missing document changes zero rows, just as a failed guard does;
    /// WriteAsync tells the two apart.
    /// </summary>
    private const string Change = $"""
        UPDATE documents SET body = CASE WHEN $8 THEN documents.body || stamped($3, $4) ELSE stamped($3, $4) END
        WHERE collection = $1 AND id = $2 AND {Guards}
        """;

    public async Task<DateTime> NowAsync()
    {
        await using var command = database.CreateCommand("SELECT now()");
        return (DateTime)(await command.ExecuteScalarAsync())!;
    }

    public async Task<string?> GetAsync(string collection, string id) =>
        await Documents("SELECT id, body::text FROM documents WHERE collection = $1 AND id = $2", collection, id) is [var only] ? only : null;

    public Task<List<string>> GetAllAsync(string collection) =>
        Documents($"SELECT id, body::text FROM documents WHERE collection = $1 ORDER BY id LIMIT {Protocol.MostDocuments}", collection);

    /// <summary>
    /// The value arrives as JSON text and is compared as jsonb, so the text "5" and the number 5
    /// differ. A document without the field gives NULL and does not match.
    /// </summary>
    public Task<List<string>> WhereEqualAsync(string collection, string field, string value, int limit) =>
        Documents("SELECT id, body::text FROM documents WHERE collection = $1 AND body -> $2 = $3::jsonb ORDER BY id LIMIT $4", collection, field, value, limit);

    /// <summary>Makes the write if the plan's guard lets it.</summary>
    /// <exception cref="RefusedException">It does not (403), or the document or table it needs is not there (404).</exception>
    public async Task WriteAsync(WritePlan plan, IReadOnlyDictionary<string, object> fields)
    {
        await RequireTable(plan);
        // Fields that ask for the server's time are left out of the body; their names go
        // separately as $4 to the SQL function stamped.
        var body = Body(fields.Where(field => field.Value != FieldJson.ServerTime));
        // Measured in UTF-8 bytes, as one character can take several.
        if (Encoding.UTF8.GetByteCount(body) > Protocol.LargestDocument)
        {
            throw new RefusedException(StatusCodes.Status413PayloadTooLarge, "The document is too large.");
        }

        await using var command = database.CreateCommand(plan.MayCreate ? Upsert : Change);
        // Parameters are positional: the order of these calls must match $1 to $8 in both
        // statements.
        command.Parameters.Add(new() { Value = plan.Collection });
        command.Parameters.Add(new() { Value = plan.Id });
        command.Parameters.Add(new() { Value = body, NpgsqlDbType = NpgsqlDbType.Jsonb });
        command.Parameters.Add(new() { Value = fields.Where(field => field.Value == FieldJson.ServerTime).Select(field => field.Key).ToArray() });
        command.Parameters.Add(new() { Value = (int)plan.Guard });
        // The type is given because a DBNull value carries none from which it could be inferred.
        command.Parameters.Add(new() { Value = (object?)plan.Writer ?? DBNull.Value, NpgsqlDbType = NpgsqlDbType.Text });
        command.Parameters.Add(new() { Value = (object?)plan.Members ?? DBNull.Value, NpgsqlDbType = NpgsqlDbType.Text });
        command.Parameters.Add(new() { Value = plan.Keeps });
        if (await command.ExecuteNonQueryAsync() == 0)
        {
            // An upsert that changes nothing can only have met an existing row whose guard failed,
            // hence 403. For a plain update, a second read decides between 403 for a document that
            // exists and 404 for one that does not.
            throw plan.MayCreate || await GetAsync(plan.Collection, plan.Id) is not null
                ? RefusedException.Forbidden("The document is not this install's to write.")
                : new RefusedException(StatusCodes.Status404NotFound, "There is no such document.");
        }
    }

    private static string Body(IEnumerable<KeyValuePair<string, object>> fields)
    {
        using var text = new MemoryStream();
        // The writer has its own block because it buffers: it must be disposed, and so flushed,
        // before the stream is read.
        using (var json = new Utf8JsonWriter(text))
        {
            FieldJson.WriteObject(json, fields.Select(field => (field.Key, field.Value)));
        }

        return Encoding.UTF8.GetString(text.ToArray());
    }

    private async Task RequireTable(WritePlan plan)
    {
        if (plan.Table is not var (collection, id))
        {
            return;
        }

        // The coalesce makes a table without a writer come back as '', so that a null result can
        // only mean there is no such row.
        await using var command = database.CreateCommand("SELECT coalesce(writer, '') FROM documents WHERE collection = $1 AND id = $2");
        command.Parameters.Add(new() { Value = collection });
        command.Parameters.Add(new() { Value = id });
        switch (await command.ExecuteScalarAsync())
        {
            case null:
                throw new RefusedException(StatusCodes.Status404NotFound, "There is no such table.");
            case string writer when plan.TableIsCallers && writer != plan.Writer:
                throw RefusedException.Forbidden("The table is not this install's.");
        }
    }

    /// <summary>Each document as its JSON on the wire, {"id": …, "fields": {…}}.</summary>
    private async Task<List<string>> Documents(string sql, params object[] values)
    {
        await using var command = database.CreateCommand(sql);
        foreach (var value in values)
        {
            command.Parameters.Add(new() { Value = value });
        }

        var documents = new List<string>();
        await using var rows = await command.ExecuteReaderAsync();
        while (await rows.ReadAsync())
        {
            // The body is JSON text already and goes in as it is; only the id needs quoting and
            // escaping.
            documents.Add($"{{\"id\":{JsonSerializer.Serialize(rows.GetString(0))},\"fields\":{rows.GetString(1)}}}");
        }

        return documents;
    }
}
