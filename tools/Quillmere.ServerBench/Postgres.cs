using System.Diagnostics;
using System.Text;
using Npgsql;

namespace Quillmere.ServerBench;

/// <summary>
/// The PostgreSQL that the scripts start on the loopback address (scripts/postgres.sh), named by QUILLMERE_POSTGRES_PORT and
/// QUILLMERE_POSTGRES_FOLDER. Each user takes a database of its own in it.
/// </summary>
public static class Postgres
{
    public static string Port => Environment.GetEnvironmentVariable("QUILLMERE_POSTGRES_PORT") is { Length: > 0 } port
        ? port
        : throw new InvalidOperationException("No PostgreSQL is running for the shared database: ./test starts one, or set QUILLMERE_POSTGRES_PORT and QUILLMERE_POSTGRES_FOLDER to one that scripts/postgres.sh started.");

    public static string Connection(string database) => $"Host=127.0.0.1;Port={Port};Username=quillmere;Database={database};Timeout=5";

    /// <summary>A new, empty database; its connection string.</summary>
    public static string CreateDatabase()
    {
        var name = $"q{Guid.NewGuid():N}";
        Execute($"CREATE DATABASE {name}");
        return Connection(name);
    }

    public static void DropDatabase(string connection) =>
        Execute($"DROP DATABASE IF EXISTS {new NpgsqlConnectionStringBuilder(connection).Database} WITH (FORCE)");

    /// <summary>Every document and install, as text: two equal dumps are the same data.</summary>
    public static string Dump(string connection)
    {
        using var database = Unpooled(connection);
        database.Open();
        var dump = new StringBuilder();
        foreach (var query in (string[])["SELECT collection, id, body::text, coalesce(writer, '') FROM documents ORDER BY 1, 2", "SELECT id, encode(secret_hash, 'hex'), '', '' FROM installs ORDER BY 1"])
        {
            using var command = new NpgsqlCommand(query, database);
            using var rows = command.ExecuteReader();
            while (rows.Read())
            {
                dump.AppendLine($"{rows.GetString(0)} {rows.GetString(1)} {rows.GetString(2)} {rows.GetString(3)}");
            }
        }

        return dump.ToString();
    }

    /// <summary>Runs one query, and reads the first column of every row.</summary>
    public static List<T> Query<T>(string connection, string sql)
    {
        using var database = Unpooled(connection);
        database.Open();
        using var command = new NpgsqlCommand(sql, database);
        using var rows = command.ExecuteReader();
        var values = new List<T>();
        while (rows.Read())
        {
            values.Add(rows.GetFieldValue<T>(0));
        }

        return values;
    }

    /// <summary>Stops PostgreSQL at once, as a crash would.</summary>
    public static void Kill() => Script("kill", Folder);

    public static void Start() => Script("start", Folder, Port);

    private static string Folder => Environment.GetEnvironmentVariable("QUILLMERE_POSTGRES_FOLDER") ?? throw new InvalidOperationException("QUILLMERE_POSTGRES_FOLDER is not set.");

    // A connection of its own each time, as one kept in a pool may be dead since PostgreSQL was stopped.
    private static NpgsqlConnection Unpooled(string connection) => new(new NpgsqlConnectionStringBuilder(connection) { Pooling = false }.ToString());

    private static void Execute(string sql)
    {
        using var database = Unpooled(Connection("postgres"));
        database.Open();
        using var command = new NpgsqlCommand(sql, database);
        command.ExecuteNonQuery();
    }

    private static void Script(params string[] arguments)
    {
        var start = new ProcessStartInfo(Path.Combine(ServerProcess.Repository, "scripts", "postgres.sh")) { RedirectStandardError = true };
        arguments.ToList().ForEach(start.ArgumentList.Add);
        using var script = Process.Start(start)!;
        var errors = script.StandardError.ReadToEnd();
        script.WaitForExit();
        if (script.ExitCode != 0)
        {
            throw new InvalidOperationException($"scripts/postgres.sh {string.Join(' ', arguments)}: {errors}");
        }
    }
}
