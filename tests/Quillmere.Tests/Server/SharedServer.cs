using Quillmere.ServerBench;

namespace Quillmere.Tests.Server;

/// <summary>A database of its own in the test PostgreSQL, served by a number of server processes.</summary>
internal sealed class SharedServer : IDisposable
{
    public SharedServer(int processes = 1)
    {
        Database = Postgres.CreateDatabase();
        Processes = [.. Enumerable.Range(0, processes).Select(_ => new ServerProcess(Database))];
    }

    public string Database { get; }
    public List<ServerProcess> Processes { get; }
    public Uri Address => Processes[0].Address;

    /// <summary>The documents and installs as text.</summary>
    public string Dump() => Postgres.Dump(Database);

    public void Dispose()
    {
        Processes.ForEach(process => process.Dispose());
        Postgres.DropDatabase(Database);
    }
}
