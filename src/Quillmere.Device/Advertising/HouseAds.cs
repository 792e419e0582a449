namespace Quillmere.Device.Advertising;

/// <summary>The ad service of a desktop: every ad is one of the game's own cards. Nothing is fetched and nobody is tracked.</summary>
public sealed class HouseAds(INetwork network) : IAdService, IRoomVideoAds
{
    /// <summary>While it is off, no ad of any kind loads.</summary>
    public bool HasFill { get; set; } = true;

    /// <summary>The formats of which no ad loads.</summary>
    public HashSet<AdFormat> SoldOut { get; } = [];

    /// <summary>A loaded full-screen ad fails to show.</summary>
    public bool FailsToShow { get; set; }

    public bool IsInitialized { get; private set; }

    internal bool CanServe => HasFill && network.Reachability != Reachability.None;

    /// <summary>An ad fills the screen, or is about to.</summary>
    internal bool IsShowing { get; set; }

    public void Initialize() => Log.Info("Ads are the game's own cards.");

    public IAd Create(AdFormat format, string unitId) => new HouseAd(this, format);

    public IBannerAd CreateBanner(string unitId, BannerPosition position) => new HouseBanner(this, position);

    public void Start(string applicationKey, bool consentGiven, AdPrivacy privacy) => IsInitialized |= CanServe;
}
