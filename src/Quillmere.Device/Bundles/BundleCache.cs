using Quillmere.Device.Storage;

namespace Quillmere.Device.Bundles;

/// <summary>
/// The bundles on this computer. Only one that matches the catalogue and unpacks soundly is kept, and only then do its files appear.
/// What is damaged in the cache is set aside; a bundle that cannot be kept is still used for this run.
/// Its calls block, and take turns, so they belong in the background.
/// </summary>
internal sealed class BundleCache(string folder, string source, Fetcher fetcher)
{
    private static readonly TimeSpan BundleTimeLimit = TimeSpan.FromMinutes(2);

    private readonly Lock turn = new();

    // Calls come from the background; the log is the main thread's.
    private readonly Stage stage = Stage.Current;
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
            var address = Fetcher.Locate(source, RoomBundle.FileName(room));
            var bundle = Unusable(address, () => Arrive(address, expected, room));
            Mount(room, bundle.Files);
            isCatalogueFresh = true;
            Keep(RoomBundle.FileName(room), bundle.Bytes);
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

    private string CatalogueFile => Shown(Fetcher.Locate(source, Catalogue.FileName));

    private string PathOf(string name) => Path.Combine(folder, name);

    private bool TryMount(string room)
    {
        var path = PathOf(RoomBundle.FileName(room));
        if (IsMounted(room) || !Path.Exists(path))
        {
            return IsMounted(room);
        }

        // One that is out of date is replaced when it is fetched.
        var entry = EntryOf(room);
        try
        {
            if (SmallFile.Read(path, RoomBundle.SizeLimit) is var bundle && Catalogue.Entry.Of(bundle) == entry)
            {
                Mount(room, RoomBundle.Unpack(bundle, room));
            }
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            SetAside(path, error);
        }

        return IsMounted(room);
    }

    private void Keep(string name, byte[] bytes)
    {
        try
        {
            AtomicFile.Write(PathOf(name), bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Tell($"{name} is used without being kept: {error.Message}");
        }
    }

    private void SetAside(string path, Exception error)
    {
        Tell($"{path} is damaged and is set aside: {error.Message}");
        DamagedFile.SetAside(path);
    }

    private void Tell(string message) => stage.Post(() => Log.Error(message));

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
        catch (Exception error) when (error is IOException or InvalidDataException && File.Exists(PathOf(Catalogue.FileName)))
        {
            catalogue = KeptCatalogue();
            if (catalogue is null)
            {
                throw;
            }
        }

        return catalogue.Bundles.GetValueOrDefault(room) is { Size: > 0 } entry
            ? entry
            : throw new UnusableContentException(CatalogueFile, $"The catalogue lacks {room}.");
    }

    private Catalogue.Entry FreshEntryOf(string room)
    {
        if (!isCatalogueFresh || catalogue?.Bundles.ContainsKey(room) != true)
        {
            catalogue = FetchCatalogue();
        }

        return EntryOf(room);
    }

    private Catalogue? KeptCatalogue()
    {
        var path = PathOf(Catalogue.FileName);
        try
        {
            return Catalogue.Parse(SmallFile.Read(path));
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            SetAside(path, error);
            return null;
        }
    }

    private Catalogue FetchCatalogue()
    {
        var address = Fetcher.Locate(source, Catalogue.FileName);
        var json = Unusable(address, () => fetcher.Read(address));
        var fetched = Unusable(address, () => Catalogue.Parse(json));
        Keep(Catalogue.FileName, json);
        isCatalogueFresh = true;
        return fetched;
    }

    // A file that is not where the publisher put it, or that arrived damaged, names itself, so that the player can be told which one it is.
    private static T Unusable<T>(Uri address, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is InvalidDataException or FileNotFoundException or DirectoryNotFoundException && error is not UnusableContentException)
        {
            throw new UnusableContentException(Shown(address), error.Message, error);
        }
    }

    private static string Shown(Uri address) => address.IsFile ? address.LocalPath : address.AbsoluteUri;

    private (Dictionary<string, byte[]> Files, byte[] Bytes) Arrive(Uri address, Catalogue.Entry expected, string room)
    {
        using var arriving = new MemoryStream();
        fetcher.Copy(address, arriving, Math.Min(expected.Size, RoomBundle.SizeLimit), BundleTimeLimit);
        var bytes = arriving.ToArray();
        var message = $"The bundle of {room} is not what the catalogue describes.";

        // From a server it may have been cut on its way, and comes whole next time; a file on this computer stays as it is.
        return Catalogue.Entry.Of(bytes) == expected
            ? (RoomBundle.Unpack(bytes, room), bytes)
            : throw (address.IsFile ? new InvalidDataException(message) : new IOException(message));
    }
}
