namespace Quillmere.Game.Platform.Advertising;

/// <summary>Plays short loops on the screens inside rooms.</summary>
public interface IRoomVideoAds
{
    bool IsInitialized { get; }

    /// <summary>A second start is ignored.</summary>
    void Start(string applicationKey, bool consentGiven, AdPrivacy privacy);
}
