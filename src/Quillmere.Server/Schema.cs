/*
 * Runs the SQL steps that a database has not had yet, on one connection and under one advisory
 * lock. UpgradeAsync takes the lock, reads from schema_version how many steps are done, and runs
 * the rest through Execute. That table is the sole record of progress, so a step that some
 * database has run must keep its place in Steps.
 */
using Npgsql;

namespace Quillmere.Server;

/// <summary>Brings the database's tables up to this server's version at start. Servers that start together take turns.</summary>
internal static class Schema
{
    // Any number that no other program of the database takes for its own advisory lock.
    private const long UpgradeLock = 0x5175696c6c;

    /// <summary>Each step once, in order; a later version only adds steps.</summary>
    private static readonly string[] Steps =
    [
        """
        CREATE TABLE documents (
            collection text NOT NULL,
            id text NOT NULL,
            body jsonb NOT NULL,
            writer text,
            PRIMARY KEY (collection, id));
        CREATE TABLE installs (id text PRIMARY KEY, secret_hash bytea NOT NULL, created timestamptz NOT NULL DEFAULT now());
        -- The fields, with those that ask for the server's time set to the time of the write, in microseconds as the wire carries them.
        CREATE FUNCTION stamped(fields jsonb, stamps text[]) RETURNS jsonb LANGUAGE sql STABLE AS $$
            SELECT fields || coalesce(
                (SELECT jsonb_object_agg(name, jsonb_build_object('time', to_char(now() AT TIME ZONE 'UTC', 'YYYY-MM-DD"T"HH24:MI:SS.US"Z"')))
                 FROM unnest(stamps) AS name),
                '{}'::jsonb)
        $$;
        """,
    ];

    public static async Task UpgradeAsync(NpgsqlDataSource database)
    {
        await using var connection = await database.OpenConnectionAsync();
        // The lock belongs to the session, so the unlock must use this same connection. A second
        // server waits here and then reads the version that the first one left.
        await Execute(connection, $"SELECT pg_advisory_lock({UpgradeLock})");
        try
        {
            await Execute(connection, "CREATE TABLE IF NOT EXISTS schema_version (version integer NOT NULL)");
            await using var read = new NpgsqlCommand("SELECT coalesce(max(version), 0) FROM schema_version", connection);
            var version = (int)(await read.ExecuteScalarAsync())!;
            // The version counts finished steps, so it is also the index of the next: an empty
            // table gives 0, Steps[0] runs and 1 is recorded.
            for (var step = version; step < Steps.Length; step++)
            {
                // A step and its version row commit together. If either fails, both roll back
                // before the unlock runs, and the next start tries that step again.
                await using var transaction = await connection.BeginTransactionAsync();
                await Execute(connection, Steps[step]);
                await Execute(connection, $"INSERT INTO schema_version VALUES ({step + 1})");
                await transaction.CommitAsync();
            }
        }
        finally
        {
            await Execute(connection, $"SELECT pg_advisory_unlock({UpgradeLock})");
        }
    }

    private static async Task Execute(NpgsqlConnection connection, string sql)
    {
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }
}
