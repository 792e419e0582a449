namespace Quillmere.Game.LiveOps.Schedule;

// The pictures of a table's entries: from memory, else from a file, else downloaded, those nearest to the player first.
public sealed partial class LiveOpsController
{
    /// <summary>How many downloads run at once.</summary>
    private const int sectionsize = 5;

    private readonly Dictionary<string, Sprite> iconsDictionary = [];
    private List<AvatarDownloadData> downloadBuffer = [];

    /// <summary>Announces each picture with its entry's id. It is made by whoever needs it first.</summary>
    public static Signal<string, Sprite> AvatarEvent
    {
        get
        {
            if (!Constants.liveOpsAvatarTextureReadyInitialized)
            {
                Constants.InitializeLiveOpsAvatarTextureReadyEvent();
            }

            return Constants.liveOpsAvatarTextureReady!;
        }
    }

    private static IAvatarFiles AvatarFiles => Host.Get<IAvatarFiles>();

    public bool IsIconReady(string id) => iconsDictionary.ContainsKey(id);

    public Sprite? GetTextureFromID(string id) => iconsDictionary.GetValueOrDefault(id);

    public bool IconHasBeenDownloaded(string id) => AvatarFiles.Contains(id);

    /// <summary>To be called for a table's entries in their order: the last one starts the downloads.</summary>
    public void TryDownloadIcon(string url, string id, bool isBot, bool isPlayer, bool isLastOne)
    {
        var request = new AvatarDownloadData(url, id, isBot, isPlayer);
        if ((GetTextureFromID(id) ?? (IconHasBeenDownloaded(id) ? AvatarFiles.Load(id) : null)) is { } picture)
        {
            AddToAvatarDictionary(id, picture);
        }
        else if (!downloadBuffer.Contains(request))
        {
            downloadBuffer.Add(request);
        }

        if (isLastOne)
        {
            ReorderListThenStartDownload();
        }
    }

    public void LogDownloadList() => Log.Info("DOWNLOAD LIST : " + string.Concat(
        downloadBuffer.Select(each => $"\nARG : {each.arg} | ID : {each.id} | IS BOT : {each.isBot} | IS PLAYER : {each.isPlayer}")));

    private void AddToAvatarDictionary(string id, Sprite picture)
    {
        iconsDictionary.TryAdd(id, picture);
        AvatarEvent.Invoke(id, iconsDictionary[id]);
    }

    private void ReorderListThenStartDownload()
    {
        var above = downloadBuffer.TakeWhile(request => !request.isPlayer).Reverse().ToList();
        var below = downloadBuffer[above.Count..];
        downloadBuffer = [.. below.Take(sectionsize), .. above.Take(sectionsize), .. below.Skip(sectionsize), .. above.Skip(sectionsize)];
        for (var lanes = Math.Min(sectionsize, downloadBuffer.Count); lanes > 0; lanes--)
        {
            ContinueIconsDownload();
        }
    }

    private void ContinueIconsDownload()
    {
        if (downloadBuffer is not [var next, ..])
        {
            Log.Info("ALL ICONS DOWNLOADED CONTINUE");
            return;
        }

        downloadBuffer.RemoveAt(0);
        if (next.isBot || (next.arg != "" && next.arg != Constants.DefaultAvatarUrl))
        {
            RequestImage(next.arg, next.id);
        }
    }

    // Each success starts one more download. A failure leaves the placeholder, until a table is next shown.
    private void RequestImage(string url, string id) => Host.Get<IWeb>().GetPicture(url).Then(download =>
    {
        if (download.Result is { } picture)
        {
            AddToAvatarDictionary(id, picture);
            ContinueIconsDownload();
            AvatarFiles.Save(id, picture);
        }
    });

    /// <summary>A picture that waits to be downloaded; <c>arg</c> is its address.</summary>
    private sealed record AvatarDownloadData(string arg, string id, bool isBot, bool isPlayer);
}
