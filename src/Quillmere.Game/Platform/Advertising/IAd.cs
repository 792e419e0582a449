namespace Quillmere.Game.Platform.Advertising;

/// <summary>One ad. Its events come on the main thread, never inside a call. The game is paused while it is open.</summary>
public interface IAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;

    /// <summary>It fills the screen; for a banner, the player has tapped it.</summary>
    event Action? Opened;

    event Action<string>? FailedToShow;
    event Action? ImpressionRecorded;

    /// <summary>A rewarded ad was watched to its end. Comes before <see cref="Closed"/>.</summary>
    event Action? EarnedReward;

    event Action? Closed;
    event Action<AdValue>? Paid;

    bool IsLoaded { get; }

    /// <summary>Names the network that served the ad.</summary>
    string AdapterClassName { get; }

    void Load();

    void Show();
}
