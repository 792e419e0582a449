/*
 * Ties the settings of one ad unit to the wrapper component that loads and shows its ads.
 * InitializeAd creates the wrapper that fits adType and asks for the first ad. ShowAd and HideAd
 * go down to the wrapper, which reports back through AdShown, AdClosed and the reward methods;
 * these inform the placement, the ad managers and the analytics. Both sides share isReady: a new
 * load and a showing clear it, and a finished load sets it. Before InitializeAd has run, loading,
 * showing and hiding do nothing.
 */
using Ads.AdInterfaces;
using Economy.Items;
using Quillmere.Game.Services.Analytics;

namespace Ads;

/// <summary>One unit of the ad service. It owns the wrapper that loads and shows its ads, and passes on what that reports.</summary>
public sealed class AdUnitId : RemoteAsset
{
    public string uniqueId = "";
    public bool isEnabled;

    /// <summary>An ad is loaded and may be shown.</summary>
    [NotAuthored] public bool isReady;

    public bool isNative;
    public AdProvider adProvider;
    public AdType adType;
    public string adUnitIdAndroid = "";
    public string adUnitIdIos = "";
    public BannerPosition bannerPosition;

    private CustomAdInstance? customAdInstance;
    /// <summary>
    /// The placement of the latest accepted ShowAd, kept so that AdClosed can tell it that its ad
    /// was shown.
    /// </summary>
    private AdPlacementSettings? currentPlacementSettings;

    public enum AdProvider
    {
        MobileAds,
        SecondNetwork,
        ThirdNetwork,
        FourthNetwork,
        FifthNetwork,
    }

    public enum AdType
    {
        Interstitial,
        NativeInterstitial,
        RewardedInterstitial,
        RewardedVideo,
        Banner,
        NativeBanner,
        AppOpen,
        InGameAdd,
    }

    private static EventLoggingController? Analytics => EventLoggingController.instance.IfExists();

    /// <summary>
    /// Null for a disabled unit as well as for a missing wrapper, so callers need one test.
    /// Switching isEnabled off also cuts off a wrapper that already exists.
    /// </summary>
    private CustomAdInstance? Wrapper => isEnabled ? customAdInstance.IfExists() : null;

    public void InitializeAd()
    {
        if (!isEnabled)
        {
            Log.Info("ad unit inactive");
            return;
        }

        // The wrapper sits on an object that survives scene changes, so a loaded ad is not lost
        // with the room.
        var adInstanceObject = new SceneObject($"adInstanceObject{adType}") { SurvivesSceneChange = true };
        customAdInstance = adType switch
        {
            AdType.Interstitial => adInstanceObject.Add<CustomAdMobInterstitialInstance>(),
            AdType.NativeInterstitial => adInstanceObject.Add<CustomAdMobNativeInterstitialInstance>(),
            AdType.RewardedInterstitial => adInstanceObject.Add<CustomAdMobRewardedInterstitialInstance>(),
            AdType.RewardedVideo => adInstanceObject.Add<CustomAdMobRewardedInstance>(),
            AdType.Banner => adInstanceObject.Add<CustomAdMobBannerInstance>(),
            AdType.NativeBanner => adInstanceObject.Add<CustomAdMobNativeBannerInstance>(),
            AdType.AppOpen => adInstanceObject.Add<CustomAdMobAppOpenInstance>(),
            AdType.InGameAdd => null,
            _ => throw new ArgumentOutOfRangeException(nameof(adType)),
        };
        // Does nothing for InGameAdd, which has no wrapper.
        LoadAd();
    }

    public void LoadAd() => Wrapper?.Load(this);

    /// <summary>
    /// Both are needed: isReady can still be true on a unit disabled after its ad loaded.
    /// </summary>
    public bool HasAdReady() => isEnabled && isReady;

    public void ShowAd(AdPlacementSettings placement)
    {
        if (Wrapper is { } wrapper)
        {
            // Stored before Show, so the placement is known by the time the wrapper reports back.
            currentPlacementSettings = placement;
            wrapper.Show();
        }
    }

    public void HideAd() => Wrapper?.Hide();

    /// <summary>
    /// A shown ad is used up: HasAdReady stays false until the wrapper reports another load.
    /// </summary>
    public void AdShown() => isReady = false;

    public void AdClosed()
    {
        currentPlacementSettings?.DidShowAd();
        // Lets an audio ad that gave way to this one resume. The manager checks for itself that it
        // was paused for that reason.
        AudioAdsManager.instance.IfExists()?.MoreImportantAdClosed();
    }

    public void AdRewarded()
    {
        // AdsManager has to exist at this point, whereas missing analytics are passed over.
        AdsManager.instance.RewardVideoWatched();
        Analytics?.LogRewardWatched(this);
    }

    public void AdRewardedInterstitial() => AdsManager.instance.RewardedInterstitialWatched();

    public void RewardedReady() => Analytics?.LogRewardLoaded(this);

    public void RewardedShown() => Analytics?.LogRewardShown(this);

    public void DidNotFinishVideo() => Analytics?.LogRewardFailed(this);

    // Each kind of ad has its own card, and one that names no kind has none to show.
    protected override string? Flaw() => Enum.IsDefined(adType) ? null : $"{(int)adType} is no kind of ad";

    /// <summary>Whether an ad is loaded is the wrapper's to say: a text applied while the game runs leaves that as it is.</summary>
    public override void LoadFromJson(string json)
    {
        var wasReady = isReady;
        base.LoadFromJson(json);
        isReady = wasReady;
    }
}
