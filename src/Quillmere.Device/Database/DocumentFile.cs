/*
 * Keeps documents as rows in two SQLite tables, one row for each document and one for each of its
 * fields. Reads pass through Select to SelectNow, which finds the ids and then gathers each
 * document's fields; writes go through WriteNow in one transaction. Both run inside WithoutDamage,
 * which on a damage code has StartAnew move the file away and runs the call again. The shared
 * connection is opened lazily, so clearing it is enough to make the next use begin a new file.
 */
using Microsoft.Data.Sqlite;
using Quillmere.Device.Storage;

namespace Quillmere.Device.Database;

/// <summary>
/// Documents in an SQLite file, which is opened on first use. Its calls block, and come from one thread at a time.
/// A file found damaged, at opening or later, is set aside with its journals and a new one begun, so that the live event goes on.
/// </summary>
internal sealed class DocumentFile(string path) : IDisposable
{
    /// <summary>
    /// Runs at each opening, so it must do no harm to tables that exist. The value column has no
    /// type, which makes SQLite keep text as text and integers as integers.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS documents (collection TEXT, id TEXT, PRIMARY KEY (collection, id));
        CREATE TABLE IF NOT EXISTS fields (collection TEXT, id TEXT, name TEXT, kind INTEGER, value, PRIMARY KEY (collection, id, name));
        """;

    // The answers of SQLite that no retry of the same file can mend: a damaged file, one that is no database, and a folder or the like in its place.
    private static readonly int[] DamageCodes = [11, 14, 26];
    private static readonly string[] Journals = ["-journal", "-wal", "-shm"];

    // Calls come from the background; the log is the main thread's.
    private readonly Stage stage = Stage.Current;
    private SqliteConnection? connection;

    /// <summary>
    /// These numbers are stored in the kind column, so a changed order would misread the files that
    /// players already have.
    /// </summary>
    private enum Kind
    {
        Text,
        Flag,
        Integer,
        Time,
    }

    /// <summary>
    /// When Connect throws, the field stays null and the next use tries again.
    /// </summary>
    private SqliteConnection Connection => connection ??= Connect();

    public Document? Read(DatabasePath document) => Select("SELECT id FROM documents WHERE collection = $0 AND id = $1", document.Parent!, document.Name).FirstOrDefault();

    public List<Document> ReadAll(DatabasePath collection) => Select("SELECT id FROM documents WHERE collection = $0 ORDER BY id", collection);

    public List<Document> ReadWhere(DatabasePath collection, string field, object value, int limit)
    {
        var (kind, stored) = Encode(value);
        // The kind is compared along with the value because true and 1 are both stored as the
        // integer 1: a search for true binds kind 1, and one for the number 1 binds kind 2.
        return Select(
            "SELECT id FROM fields WHERE collection = $0 AND name = $1 AND kind = $2 AND value = $3 ORDER BY id LIMIT $4",
            collection, field, kind, stored, limit);
    }

    /// <summary>All of the write happens, or none of it.</summary>
    public void Write(DatabasePath document, IEnumerable<(string Name, object Value)> fields, bool keepOthers) => WithoutDamage(() =>
    {
        WriteNow(document, fields, keepOthers);
        return true;
    });

    public void Dispose() => connection?.Dispose();

    private static bool IsDamage(SqliteException error) => DamageCodes.Contains(error.SqliteErrorCode);

    private void WriteNow(DatabasePath document, IEnumerable<(string Name, object Value)> fields, bool keepOthers)
    {
        var (collection, id) = (document.Parent!.ToString(), document.Name);
        // Leaving before Commit, as when Encode refuses a value, disposes the transaction and so
        // rolls back the rows already written, the delete included.
        using var transaction = Connection.BeginTransaction();
        // The document has a row of its own, so it exists even without fields; on a later write
        // the row is already there and is left alone.
        Execute("INSERT OR IGNORE INTO documents VALUES ($0, $1)", collection, id);
        if (!keepOthers)
        {
            Execute("DELETE FROM fields WHERE collection = $0 AND id = $1", collection, id);
        }

        foreach (var (name, value) in fields)
        {
            var (kind, stored) = Encode(value);
            // A name that is already stored, or comes twice in one write, takes the last value.
            Execute("INSERT OR REPLACE INTO fields VALUES ($0, $1, $2, $3, $4)", collection, id, name, kind, stored);
        }

        transaction.Commit();
    }

    /// <summary>Runs a call; when it finds the file damaged, sets the file aside and runs it once more on a new one.</summary>
    private T WithoutDamage<T>(Func<T> call)
    {
        try
        {
            return call();
        }
        catch (SqliteException error) when (IsDamage(error))
        {
            // By now the call's readers, commands and transaction are disposed. The call starts
            // from its beginning, so a write goes through its fields again; a second failure
            // reaches the caller.
            StartAnew(error);
            return call();
        }
    }

    private void StartAnew(SqliteException error)
    {
        var message = $"The live event's database {path} is damaged and is set aside: {error.Message}";
        stage.Post(() => Log.Error(message));
        connection?.Dispose();
        connection = null;
        SqliteConnection.ClearAllPools();
        // The journals must go too: SQLite finds them by name, and would take an old one as
        // belonging to the new file.
        foreach (var part in (string[])[path, .. Journals.Select(journal => path + journal)])
        {
            if (File.Exists(part) || Directory.Exists(part))
            {
                DamagedFile.SetAside(part);
            }
        }
    }

    /// <summary>
    /// An int comes back from Decode as a long. A time is stored as its ticks without conversion
    /// and comes back marked as UTC, so it must be UTC when it is passed in.
    /// </summary>
    private static (Kind Kind, object Stored) Encode(object value) => value switch
    {
        string text => (Kind.Text, text),
        bool flag => (Kind.Flag, flag),
        int or long => (Kind.Integer, value),
        DateTime time => (Kind.Time, time.Ticks),
        _ => throw new ArgumentException($"A field cannot hold a {value.GetType().Name}.", nameof(value)),
    };

    private static object Decode(SqliteDataReader row) => (Kind)row.GetInt32(1) switch
    {
        Kind.Flag => row.GetBoolean(2),
        Kind.Integer => row.GetInt64(2),
        Kind.Time => new DateTime(row.GetInt64(2), DateTimeKind.Utc),
        _ => row.GetString(2),
    };

    private SqliteConnection Connect()
    {
        var opened = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            opened.Open();
            using var command = new SqliteCommand(Schema, opened);
            command.ExecuteNonQuery();
            return opened;
        }
        catch (SqliteException)
        {
            // The failed connection was never put in the field, so StartAnew could not close it,
            // and it would still hold the file that is to be moved.
            opened.Dispose();
            throw;
        }
    }

    private List<Document> Select(string idQuery, DatabasePath collection, params object[] values) =>
        WithoutDamage(() => SelectNow(idQuery, collection, values));

    private List<Document> SelectNow(string idQuery, DatabasePath collection, object[] values)
    {
        using var command = Command(idQuery, [collection.ToString(), .. values]);
        using var rows = command.ExecuteReader();
        var documents = new List<Document>();
        while (rows.Read())
        {
            // FieldsOf runs a second reader while this one is open, which SQLite allows on one
            // connection.
            documents.Add(new Document(rows.GetString(0), FieldsOf(collection, rows.GetString(0))));
        }

        return documents;
    }

    private Dictionary<string, object> FieldsOf(DatabasePath collection, string id)
    {
        using var command = Command("SELECT name, kind, value FROM fields WHERE collection = $0 AND id = $1", [collection.ToString(), id]);
        using var rows = command.ExecuteReader();
        var fields = new Dictionary<string, object>();
        while (rows.Read())
        {
            fields[rows.GetString(0)] = Decode(rows);
        }

        return fields;
    }

    private void Execute(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        command.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql, object[] values)
    {
        // CreateCommand also hands the command the connection's open transaction, which is how the
        // statements of WriteNow join it.
        var command = Connection.CreateCommand();
        command.CommandText = sql;
        // Parameters are named by position: the first value is $0, the second $1. Select puts the
        // collection first, so its callers' own values begin at $1.
        command.Parameters.AddRange(values.Select((value, index) => new SqliteParameter($"${index}", value)));
        return command;
    }
}
