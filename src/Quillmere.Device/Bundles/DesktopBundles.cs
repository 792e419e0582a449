using Quillmere.Device.Storage;

namespace Quillmere.Device.Bundles;

/// <summary>Keeps the rooms that are not built in from the game until their bundles have been fetched. A bundle's label is its room's name.</summary>
public sealed class DesktopBundles : IContentBundles, IDisposable
{
    private readonly ContentLibrary content;
    private readonly Task<List<string>> rooms;
    private readonly BundleCache cache;
    private readonly Task packing;

    /// <summary>
    /// Which rooms are not built in is read in the background, since that takes every room's file, and the game's files wait for it
    /// only once they are next looked at. Bundles that are to be packed are packed after it, from the files as they were, before the first fetch.
    /// </summary>
    public DesktopBundles(ContentLibrary content, DataFolder data, DeviceConfig config, Fetcher fetcher)
    {
        var source = config.Bundles ?? data.PathOf("published");
        var files = content.Snapshot();
        this.content = content;
        rooms = Task.Run(() => RoomBundle.RoomsOf(files));
        packing = config.PackBundles && !Fetcher.IsHttp(source, out _)
            ? rooms.ContinueWith(found => Pack(files, found.GetAwaiter().GetResult(), Path.GetFullPath(source, DeviceConfig.GameFolder)), TaskScheduler.Default)
            : Task.CompletedTask;
        cache = new BundleCache(data.PathOf("bundles"), source, fetcher);
        content.Withhold(RoomBundle.Folder, rooms.ContinueWith(IReadOnlySet<string> (found) => found.GetAwaiter().GetResult().Select(RoomBundle.ScenePath).ToHashSet(), TaskScheduler.Default));
        content.Mount(cache.Files);
    }

    private List<string> Rooms => rooms.GetAwaiter().GetResult();

    public void Initialize() => WithMissing(Rooms, missing => missing.Count);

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
        Rooms.Contains(label) || content.Contains(RoomBundle.ScenePath(label)) || content.Contains($"worlds/{label}.yaml");

    private List<string> Missing(IReadOnlyList<string> labels) => Rooms.FindAll(room => labels.Contains(room) && !cache.IsMounted(room));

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

    private static void Pack(ContentLibrary content, List<string> rooms, string folder)
    {
        if (rooms.Count == 0)
        {
            return;
        }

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
