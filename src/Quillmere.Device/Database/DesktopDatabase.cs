using Microsoft.Data.Sqlite;
using System.Security.Cryptography;

namespace Quillmere.Device.Database;

/// <summary>The document database, with this computer as its server. Calls queue up and are served in the background.</summary>
public sealed class DesktopDatabase(string path, INetwork network) : IDocumentDatabase, IDisposable
{
    private const string IdCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const int IdLength = 20;

    private readonly DocumentFile file = new(path);
    private readonly CallLine line = new();
    private Action<long>? offsetWatchers;

    /// <summary>Raised on the main thread each time that a write fails on this computer, as on a full disk; the write's own call fails as well.</summary>
    public event Action? CannotStore;

    /// <summary>Asked at each call; the call fails if it says so.</summary>
    public Func<DatabasePath, bool>? Refuses { get; set; }

    /// <summary>How far the server's clock is ahead of the game's.</summary>
    public TimeSpan ServerTimeOffset
    {
        get;
        set
        {
            field = value;
            TellOffset(offsetWatchers);
        }
    }

    public void WatchServerTimeOffset(Action<long> changed)
    {
        offsetWatchers += changed;
        TellOffset(changed);
    }

    public Operation<Document?> Get(DatabasePath document) => Queue(document, () => file.Read(document));

    public Operation<List<Document>> GetAll(DatabasePath collection) => Queue(collection, () => file.ReadAll(collection));

    public Operation<List<Document>> WhereEqual(DatabasePath collection, string field, object value, int limit) =>
        Queue(collection, () => file.ReadWhere(collection, field, value, limit));

    public Operation<string> Add(DatabasePath collection, params (string Name, object Value)[] fields) =>
        Set(collection / RandomNumberGenerator.GetString(IdCharacters, IdLength), fields);

    public Operation<string> Set(DatabasePath document, params (string Name, object Value)[] fields) => Write(document, fields, keepOthers: false);

    public Operation<string> Merge(DatabasePath document, params (string Name, object Value)[] fields) => Write(document, fields, keepOthers: true);

    public Operation<string> Update(DatabasePath document, params (string Name, object Value)[] fields) =>
        Write(document, fields, keepOthers: true, mustExist: true);

    /// <summary>Finishes the writes that are still waiting.</summary>
    public void Dispose()
    {
        line.ServeAll();
        file.Dispose();
    }

    private void TellOffset(Action<long>? watchers) => Stage.Current.Post(() => watchers?.Invoke((long)ServerTimeOffset.TotalMilliseconds));

    private Operation<string> Write(DatabasePath document, (string Name, object Value)[] fields, bool keepOthers, bool mustExist = false)
    {
        var (now, stage) = (Time.UtcNow + ServerTimeOffset, Stage.Current);
        return Queue(document, () =>
        {
            if (mustExist && file.Read(document) is null)
            {
                throw new IOException($"There is no document {document}.");
            }

            try
            {
                file.Write(document, fields.Select(each => each.Value == Document.ServerTimestamp ? (each.Name, now) : each), keepOthers);
            }
            catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
            {
                stage.Post(() => CannotStore?.Invoke());
                throw;
            }

            return document.Name;
        });
    }

    private Operation<T> Queue<T>(DatabasePath target, Func<T> work)
    {
        var isRefused = network.Reachability == Reachability.None || Refuses?.Invoke(target) == true;
        return line.Queue(isRefused ? () => throw new IOException($"The database cannot be reached for {target}.") : work);
    }
}
