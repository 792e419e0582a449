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
        if (GetTextureFromID(id) is { } picture)
        {
            AvatarEvent.Invoke(id, picture);
        }
        else if (IconHasBeenDownloaded(id))
        {
            AddToAvatarDictionary(id);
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

    /// <summary>Takes the stored picture of an entry into memory and announces it.</summary>
    public void AddToAvatarDictionary(string id)
    {
        if (AvatarFiles.Load(id) is { } picture)
        {
            Announce(id, picture);
        }
    }

    /// <summary>Keeps a downloaded picture, announces it and starts the next waiting download in its place.</summary>
    public void AddToAvatarDictionary(string id, Sprite picture)
    {
        Announce(id, picture);
        ContinueIconsDownload();
    }

    public void LogDownloadList() => Log.Info("DOWNLOAD LIST : " + string.Concat(
        downloadBuffer.Select(each => $"\nARG : {each.arg} | ID : {each.id} | IS BOT : {each.isBot} | IS PLAYER : {each.isPlayer}")));

    /// <summary>The player's neighbours first: a few below, a few above, then the rest below and above.</summary>
    public void ReorderListThenStartDownload()
    {
        var waiting = downloadBuffer.Distinct().ToList();
        var above = waiting.TakeWhile(request => !request.isPlayer).Reverse().ToList();
        var below = waiting[above.Count..];
        downloadBuffer = [.. below.Take(sectionsize), .. above.Take(sectionsize), .. below.Skip(sectionsize), .. above.Skip(sectionsize)];
        StartIconsDownload();
    }

    /// <summary>Opens as many download lanes as may run at once.</summary>
    public void StartIconsDownload()
    {
        var lanes = downloadBuffer.Take(sectionsize).ToList();
        downloadBuffer.RemoveRange(0, lanes.Count);
        foreach (var request in lanes)
        {
            DownloadIcon(request.arg, request.id, request.isBot, request.isPlayer);
        }
    }

    /// <summary>A real player without a picture of their own keeps the placeholder, and the lane ends.</summary>
    public void DownloadIcon(string url, string id, bool isBot, bool isPlayer)
    {
        if (isBot || (url != "" && url != Constants.DefaultAvatarUrl))
        {
            RequestImage(url, id);
        }
    }

    /// <summary>Goes on with the next waiting picture in a lane that has just finished.</summary>
    public void ContinueIconsDownload()
    {
        if (downloadBuffer is not [var next, ..])
        {
            Log.Info("ALL ICONS DOWNLOADED CONTINUE");
            return;
        }

        downloadBuffer.RemoveAt(0);
        DownloadIcon(next.arg, next.id, next.isBot, next.isPlayer);
    }

    // A failure leaves the placeholder, until a table is next shown.
    public void RequestImage(string url, string id) => Host.Get<IWeb>().GetPicture(url).Then(download =>
    {
        if (download.Result is { } picture)
        {
            AddToAvatarDictionary(id, picture);
            AvatarFiles.Save(id, picture);
        }
    });

    private void Announce(string id, Sprite picture)
    {
        iconsDictionary.TryAdd(id, picture);
        AvatarEvent.Invoke(id, iconsDictionary[id]);
    }

    /// <summary>A picture that waits to be downloaded; <c>arg</c> is its address.</summary>
    private sealed record AvatarDownloadData(string arg, string id, bool isBot, bool isPlayer);
}
