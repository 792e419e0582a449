namespace Quillmere.Game.Platform;

/// <summary>The content that is not built in. Labels stand for every bundle that carries any one of them.</summary>
public interface IContentBundles
{
    /// <summary>Starts finding out which bundles there are, and which of them are on the device.</summary>
    void Initialize();

    /// <summary>Everything with these labels can be loaded right now.</summary>
    bool IsAtHand(IReadOnlyList<string> labels);

    /// <summary>The bytes still to fetch. It fails if a bundle cannot be found.</summary>
    Operation<long> GetDownloadSize(IReadOnlyList<string> labels);

    /// <summary>Fetches what is missing; once it has succeeded, the content is at hand.</summary>
    Operation Download(IReadOnlyList<string> labels);

    /// <summary>Removes the fetched bundles from the device; false if they are in use.</summary>
    bool ClearCache();
}
