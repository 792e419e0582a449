using Quillmere.Device.Storage;

namespace Quillmere.Device.Bundles;

/// <summary>Keeps the rooms that are not built in from the game until their bundles have been fetched. A bundle's label is its room's name.</summary>
public sealed class DesktopBundles : IContentBundles, IDisposable
{
    private readonly ContentLibrary content;
    private readonly List<string> rooms;
    private readonly BundleCache cache;
    private readonly Task packing = Task.CompletedTask;

    /// <summary>Bundles that are to be packed are packed in the background, from a copy of their rooms' files, before the first fetch.</summary>
    public DesktopBundles(ContentLibrary content, DataFolder data, DeviceConfig config, Fetcher fetcher)
    {
        var source = config.Bundles ?? data.PathOf("published");
        this.content = content;
        rooms = RoomBundle.RoomsOf(content);
        if (config.PackBundles && rooms.Count > 0 && !Fetcher.IsHttp(source, out _))
        {
            var (copy, folder) = (CopyRooms(content), Path.GetFullPath(source, DeviceConfig.GameFolder));
            packing = Task.Run(() => Pack(copy, folder));
        }

        cache = new BundleCache(data.PathOf("bundles"), source, fetcher);
        content.Withhold(rooms.Select(RoomBundle.ScenePath));
        content.Mount(cache.Files);
    }

    public void Initialize() => WithMissing(rooms, missing => missing.Count);

    public bool IsAtHand(IReadOnlyList<string> labels) => Missing(labels) is [];

    /// <summary>It fails also where no room, bundle or world carries any of the labels: there is nothing that could ever be loaded.</summary>
    public Operation<long> GetDownloadSize(IReadOnlyList<string> labels) => labels.Any(IsLocation)
        ? WithMissing(labels, missing => missing.Sum(cache.MissingBytes))
        : Operation.NextStep<long>(() => throw new DeviceException($"No content carries any of {string.Join(", ", labels)}."));

    public Operation Download(IReadOnlyList<string> labels) => WithMissing(labels, missing =>
    {
        missing.ForEach(cache.Fetch);
        return missing.Count;
    });

    public bool ClearCache() => cache.TryClear();

    /// <summary>Lets the packing finish, whether or not it works, so that its folder can go.</summary>
    public void Dispose() => ((IAsyncResult)packing).AsyncWaitHandle.WaitOne();

    private bool IsLocation(string label) =>
        rooms.Contains(label) || content.Contains(RoomBundle.ScenePath(label)) || content.Contains($"worlds/{label}.yaml");

    private List<string> Missing(IReadOnlyList<string> labels) => rooms.FindAll(room => labels.Contains(room) && !cache.IsMounted(room));

    /// <exception cref="DeviceException">The bundles were to be packed, and their folder cannot be written.</exception>
    private Operation<T> WithMissing<T>(IReadOnlyList<string> labels, Func<List<string>, T> work)
    {
        var missing = Missing(labels);
        return Operation.InBackground(() =>
        {
            packing.GetAwaiter().GetResult();
            return work(missing);
        });
    }

    private ContentLibrary CopyRooms(ContentLibrary content)
    {
        var copy = new MemoryFiles();
        foreach (var path in rooms.SelectMany(room => content.List($"rooms/{room}")))
        {
            using var file = content.Open(path);
            using var bytes = new MemoryStream();
            file.CopyTo(bytes);
            copy.Add(path, bytes.ToArray());
        }

        return new ContentLibrary(copy);
    }

    private void Pack(ContentLibrary content, string folder)
    {
        try
        {
            BundlePacker.Pack(content, rooms, folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DeviceException($"The rooms cannot be packed into {folder}: {error.Message}");
        }
    }
}
