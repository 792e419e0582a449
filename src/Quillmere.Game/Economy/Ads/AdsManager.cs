using Economy;
using Quillmere.Game.LiveOps.Backend;
using Quillmere.Game.Progression.Tutorial;
using Quillmere.Game.UI.Dialogs;
using Location = Ads.AdPlacementSettings.Location;

namespace Ads;

/// <summary>
/// The one door through which the game asks for ads. It applies the gates that hold everywhere, and leaves the rest to the first
/// placement of the wanted format and location. Until the backend has initialised it, nothing shows and nothing is ready.
/// </summary>
public sealed partial class AdsManager : Component
{
    public static AdsManager instance = null!;

    /// <summary>Raised when a rewarded interstitial has been watched to its end: the end of a room pays its reward for it.</summary>
    public readonly Signal rewardedInterstitialWatched = new();

    /// <summary>Raised with the install's count of rewarded videos watched to their end, for the backend's record of the player.</summary>
    public readonly Signal<int> videosWatched = new();

    private static readonly Predicate<AdPlacementSettings> Interstitial = static placement => placement.IsInterstitial();
    private static readonly Predicate<AdPlacementSettings> RewardedInterstitial = static placement => placement.IsRewardedInterstitial();
    private static readonly Predicate<AdPlacementSettings> Rewarded = static placement => placement.IsRewarded();
    private static readonly Predicate<AdPlacementSettings> Banner = static placement => placement.IsBanner();
    private static readonly Predicate<AdPlacementSettings> AppOpen = static placement => placement.IsAppOpen();

    /// <summary>In order of preference.</summary>
    public List<AdPlacementSettings> adPlacements = [];

    public List<AdUnitId> adUnits = [];

    private bool allAdsInitialized;
    private Location currentLocation;

    /// <summary>What is asked of a placement besides its format and location.</summary>
    private enum Need
    {
        Nothing,
        Enabled,
        Allowed,
        Ready,
    }

    private static bool IsTutorialUnfinished => MoxTutorialControl.instance.IfExists()?.IsTutorialOnLevelFinished() == false;

    /// <summary>Starts the online services. The backend calls <see cref="InitializeAllAds"/> when it has their settings.</summary>
    public void InitializeAll() => FirebaseCustomController.instance.IfExists()?.FirebaseInit();

    public void InitializeAllAds() => InitializeAds();

    public void InitializeAds()
    {
        if (!allAdsInitialized)
        {
            Host.Get<IAdService>().Initialize();
            adUnits.FindAll(unit => unit.isEnabled).ForEach(unit => unit.InitializeAd());
            allAdsInitialized = true;
        }
    }

    public void LevelDone() => adPlacements.ForEach(placement => placement.LevelDone());

    public DateTime GetNextAvailableTime(Location location) =>
        Find(static _ => true, location, Need.Nothing)?.GetNextAvailableTime() ?? Time.Now;

    public bool IsInterstitialAvailable(Location location) =>
        !AreAdsRemoved(location) && !IsTutorialUnfinished && Has(Interstitial, location, Need.Ready);

    public void ShowInterstitial(Location location)
    {
        if (!allAdsInitialized)
        {
            Log.Info("INTERSTITIAL SHOWINTERSTITIAL NOT INITIALIZED ");
            return;
        }

        PauseAudioAd();
        if (RefusedByPurchase(location) || IsTutorialUnfinished)
        {
            return;
        }

        currentLocation = location;
        if (Find(Interstitial, location, Need.Allowed) is { } placement)
        {
            ShowInterstitial(placement);
        }
        else
        {
            Log.Info($"ADS MANAGER - CANNOT Show interstitial: {location}");
        }
    }

    public void ShowInterstitial(AdPlacementSettings placement)
    {
        if (!allAdsInitialized)
        {
            return;
        }

        if (placement.TryAndShowInterstitial())
        {
            AdReports.InterstitialShown(placement.location);
        }
        else
        {
            Log.Info("INTERSTITIAL NOT SHOWN");
        }
    }

    public bool IsRewardedInterstitialReady(Location location) => !AreAdsRemoved(location) && Has(RewardedInterstitial, location, Need.Ready);

    public void ShowRewardedInterstitial(Location location)
    {
        if (!allAdsInitialized)
        {
            return;
        }

        PauseAudioAd();
        if (!RefusedByPurchase(location) && Find(RewardedInterstitial, location, Need.Ready) is { } placement)
        {
            ShowRewardedInterstitial(placement);
        }
    }

    public void ShowRewardedInterstitial(AdPlacementSettings placement)
    {
        if (placement.TryAndShowRewardedInterstitial())
        {
            AdReports.RewardedInterstitialShown();
        }
    }

    public void RewardedInterstitialWatched()
    {
        AdReports.Log("rw_int_done");
        rewardedInterstitialWatched.Invoke();
    }

    public bool IsAppOpenAvailable(Location location) => Has(AppOpen, location, Need.Ready);

    public void ShowAppOpen(Location location)
    {
        if (allAdsInitialized && !RefusedByPurchase(location) && Find(AppOpen, location, Need.Ready) is { } placement)
        {
            ShowAppOpen(placement);
        }
    }

    public void ShowAppOpen(AdPlacementSettings placement) => placement.TryAndShowAppOpen();

    public void RequestAppOpen(Location location) =>
        adPlacements.FindAll(placement => placement.location == location && placement.IsAppOpen())
            .ForEach(placement => placement.adUnitIds[0].LoadAd());

    protected override void Awake()
    {
        instance = this;
        adPlacements.ForEach(placement => placement.LoadTimes());
    }

    // The banner shows only in the room with nothing over it: each dialog shown or closed may change that.
    protected override void Start()
    {
        UIManager.instance.IfExists()?.openedDialog.AddListener(CheckBannerAtOnce);
        UIManager.instance.IfExists()?.closedDialog.AddListener(CheckBannerSoon);
    }

    protected override void OnDestroy()
    {
        UIManager.instance.IfExists()?.openedDialog.RemoveListener(CheckBannerAtOnce);
        UIManager.instance.IfExists()?.closedDialog.RemoveListener(CheckBannerSoon);
    }

    private void CheckBannerAtOnce(DialogIDs _) => CheckBanner(immediately: true);

    private void CheckBannerSoon(DialogIDs _) => CheckBanner(immediately: false);

    private static void PauseAudioAd() => AudioAdsManager.instance.IfExists()?.MoreImportantAdShown();

    private static bool AreAdsRemoved(Location location) => EconomyManager.instance.IfExists()?.DidUserRemoveAds(location) == true;

    private static bool RefusedByPurchase(Location location)
    {
        var removed = AreAdsRemoved(location);
        if (removed)
        {
            Log.Info("Ads are removed due to purchase");
        }

        return removed;
    }

    private static bool Meets(AdPlacementSettings placement, Need need) => need switch
    {
        Need.Enabled => placement.isEnabled,
        Need.Allowed => placement.CanShowAd(),
        Need.Ready => placement.CanShowAd() && placement.IsFirstUnitReady,
        _ => true,
    };

    private bool Has(Predicate<AdPlacementSettings> format, Location location, Need need) =>
        allAdsInitialized && Find(format, location, need) is not null;

    // Buttons ask in every frame, so this allocates nothing.
    private AdPlacementSettings? Find(Predicate<AdPlacementSettings> format, Location location, Need need)
    {
        foreach (var placement in adPlacements)
        {
            if (placement.location == location && format(placement) && Meets(placement, need))
            {
                return placement;
            }
        }

        return null;
    }
}
