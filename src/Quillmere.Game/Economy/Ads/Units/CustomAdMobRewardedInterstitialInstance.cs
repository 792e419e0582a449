/*
 * Requests a rewarded interstitial as soon as its unit is handed over and holds on to it only
 * after it has loaded, so Show does nothing before then.
 */
namespace Ads.AdInterfaces;

/// <summary>Loads the one rewarded interstitial of a run. It acts on the service's events as they come.</summary>
public sealed class CustomAdMobRewardedInterstitialInstance : CustomAdInstance
{
    private IAd? rewardedInterstitialAd;

    public override void Load(AdUnitId unit)
    {
        // The request reads adUnit, which nothing in this class sets, so the base call has to come
        // first.
        base.Load(unit);
        RequestRewardedInterstitialAd();
    }

    public override void Show() => rewardedInterstitialAd?.Show();

    private void RequestRewardedInterstitialAd()
    {
        var ad = Host.Get<IAdService>().Create(AdFormat.RewardedInterstitial, adUnit.adUnitIdAndroid);
        // Subscribed before Load is called, so that an ad which loads at once is still kept.
        ad.Loaded += () => Keep(ad);
        ad.Load();
    }

    private void Keep(IAd ad)
    {
        Log.Info("adLoadCallback ");
        AdLoaded();
        rewardedInterstitialAd = ad;
        ad.FailedToShow += reason => Log.Info($"{adUnit.remoteConfigId} failed to show: {reason}");
        ad.Paid += value => Log.Info($"{adUnit.remoteConfigId} paid {value}");
        ad.EarnedReward += adUnit.AdRewardedInterstitial;
        ad.Closed += AdClosed;
        ad.Opened += FullScreenAdShown;
    }
}
