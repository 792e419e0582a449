namespace Ads;

/// <summary>The one door through which the game asks for ads.</summary>
public sealed class AdsManager : Component
{
    public static AdsManager instance = null!;

    public void InitializeAll() => FirebaseCustomController.instance.IfExists()?.FirebaseInit();

    public void InitializeAllAds() { }

    public bool IsInterstitialAvailable(AdPlacementSettings.Location location) => false;

    public void ShowInterstitial(AdPlacementSettings.Location location) { }

    public bool IsRewardedVideoEnabled(AdPlacementSettings.Location location) => false;

    public bool IsRewardedVideoReady(AdPlacementSettings.Location location) => false;

    public bool IsRewardedInterstitialReady(AdPlacementSettings.Location location) => false;

    public void ShowRewardedInterstitial(AdPlacementSettings.Location location) { }

    public void PlayVideoForItem(PurchasableItem? item, AdPlacementSettings.Location location) { }

    public void CheckBanner(bool immediately) { }

    public void HideBanner(AdPlacementSettings.Location location) { }

    public void LevelDone() { }

    protected override void Awake() => instance = this;
}
