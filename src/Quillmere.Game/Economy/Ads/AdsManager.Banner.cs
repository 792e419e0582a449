using Quillmere.Game.UI.Dialogs;
using Location = Ads.AdPlacementSettings.Location;

namespace Ads;

// The banner, which shows only while the player is in a room with nothing over it.
public sealed partial class AdsManager
{
    /// <summary>Shows or hides the banner, as the screen asks: now, or after a second in which no other check was asked for.</summary>
    public void CheckBanner(bool immediately)
    {
        StopRoutine(nameof(CheckBannerLater));
        if (immediately)
        {
            BannerCheckMethod();
        }
        else
        {
            StartRoutine(CheckBannerLater());
        }
    }

    public void BannerCheckMethod()
    {
        if (UIManager.instance.IfExists()?.IsInGamePlay() == true && !Constants.loadingActive)
        {
            ShowBanner(Location.GameScreen);
        }
        else
        {
            HideBanner(Location.GameScreen);
        }
    }

    public void ShowBanner(Location location)
    {
        var inBannerBreak = RemoveBannerForXController.instance.IfExists()?.IsRemoveBannerTimeLimitOver() == false;
        if (!AreAdsRemoved(location) && !inBannerBreak && !IsTutorialUnfinished && Find(Banner, location, Need.Allowed) is { } placement)
        {
            ShowBanner(placement);
        }
    }

    public void ShowBanner(AdPlacementSettings placement)
    {
        if (allAdsInitialized)
        {
            placement.TryAndShowBanner();
        }
    }

    public void HideBanner(Location location) => Find(Banner, location, Need.Nothing)?.HideBanner();

    public void HideBanner(AdPlacementSettings placement) => placement.HideBanner();

    private IEnumerator<Wait> CheckBannerLater()
    {
        yield return Wait.RealSeconds(1);
        BannerCheckMethod();
    }
}
