using Quillmere.Device.Storage;

namespace Quillmere.Device.Bundles;

/// <summary>
/// The bundles on this computer. Only one that matches the catalogue and unpacks soundly is kept, and only then do its files appear.
/// Its calls block, and take turns, so they belong in the background.
/// </summary>
internal sealed class BundleCache(string folder, string source, Fetcher fetcher)
{
    private static readonly TimeSpan BundleTimeLimit = TimeSpan.FromMinutes(2);

    private readonly Lock turn = new();
    private Catalogue? catalogue;
    private bool isCatalogueFresh;

    public MemoryFiles Files { get; } = new();

    public bool IsMounted(string room) => Files.Contains(RoomBundle.ScenePath(room));

    /// <summary>The bytes of a room's bundle that are still to fetch.</summary>
    public long MissingBytes(string room)
    {
        lock (turn)
        {
            return TryMount(room) ? 0 : EntryOf(room).Size;
        }
    }

    public void Fetch(string room)
    {
        lock (turn)
        {
            if (TryMount(room))
            {
                return;
            }

            // Until this bundle has proved right, the catalogue may be what is out of date.
            var expected = FreshEntryOf(room);
            isCatalogueFresh = false;
            using var arriving = new MemoryStream();
            var address = Fetcher.Locate(source, RoomBundle.FileName(room));
            fetcher.Copy(address, arriving, Math.Min(expected.Size, RoomBundle.SizeLimit), BundleTimeLimit);
            var bundle = arriving.ToArray();
            var files = Catalogue.Entry.Of(bundle) == expected
                ? RoomBundle.Unpack(bundle, room)
                : throw new IOException($"The bundle of {room} is not what the catalogue describes.");
            AtomicFile.Write(PathOf(RoomBundle.FileName(room)), bundle);
            Mount(room, files);
            isCatalogueFresh = true;
        }
    }

    /// <summary>What is mounted stays so for this run.</summary>
    public bool TryClear()
    {
        if (!turn.TryEnter())
        {
            return false;
        }

        try
        {
            Array.ForEach(Directory.Exists(folder) ? Directory.GetFiles(folder, "*.zip") : [], File.Delete);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        finally
        {
            turn.Exit();
        }
    }

    private string PathOf(string name) => Path.Combine(folder, name);

    private bool TryMount(string room)
    {
        var path = PathOf(RoomBundle.FileName(room));
        if (!IsMounted(room) && File.Exists(path) && File.ReadAllBytes(path) is var bundle && Catalogue.Entry.Of(bundle) == EntryOf(room))
        {
            Mount(room, RoomBundle.Unpack(bundle, room));
        }

        return IsMounted(room);
    }

    // The room's own file goes last: the main thread takes it as the sign that all are there.
    private void Mount(string room, Dictionary<string, byte[]> files)
    {
        foreach (var (path, bytes) in files.OrderBy(file => file.Key == RoomBundle.ScenePath(room)))
        {
            Files.Add(path, bytes);
        }
    }

    // Offline, the catalogue that was fetched last still vouches for the bundles in the cache.
    private Catalogue.Entry EntryOf(string room)
    {
        try
        {
            catalogue ??= FetchCatalogue();
        }
        catch (IOException) when (File.Exists(PathOf(Catalogue.FileName)))
        {
            catalogue = Catalogue.Parse(File.ReadAllBytes(PathOf(Catalogue.FileName)));
        }

        return catalogue.Bundles.GetValueOrDefault(room) is { Size: > 0 } entry ? entry : throw new IOException($"The catalogue lacks {room}.");
    }

    private Catalogue.Entry FreshEntryOf(string room)
    {
        if (!isCatalogueFresh || catalogue?.Bundles.ContainsKey(room) != true)
        {
            catalogue = FetchCatalogue();
        }

        return EntryOf(room);
    }

    private Catalogue FetchCatalogue()
    {
        var json = fetcher.Read(Fetcher.Locate(source, Catalogue.FileName));
        var fetched = Catalogue.Parse(json);
        AtomicFile.Write(PathOf(Catalogue.FileName), json);
        isCatalogueFresh = true;
        return fetched;
    }
}
