namespace Ads.AdInterfaces;

/// <summary>Keeps a rewarded video loaded, and tells its unit whether the player watched it to the end.</summary>
public sealed class CustomAdMobRewardedInstance : PolledAdInstance
{
    private IAd rewardedAd = null!;
    private bool didEarnReward;

    public override void Load(AdUnitId unit)
    {
        base.Load(unit);
        RequestRewardedAd();
    }

    public override void Show()
    {
        if (rewardedAd.IsLoaded)
        {
            rewardedAd.Show();
        }
    }

    protected override void HandleEvents()
    {
        if (Take(AdEvent.Loaded))
        {
            MediationClass = "";
            AdLoaded();
            adUnit.RewardedReady();
        }

        if (Take(AdEvent.Opened))
        {
            FullScreenAdShown();
            adUnit.RewardedShown();
        }

        if (Take(AdEvent.FailedToShow))
        {
            Log.Info($"{adUnit.remoteConfigId} failed to show");
        }

        if (Take(AdEvent.EarnedReward))
        {
            (MediationClass, didEarnReward) = (rewardedAd.AdapterClassName, true);
            adUnit.AdRewarded();
        }

        // A service may report the reward a moment after the close.
        if (Take(AdEvent.Closed))
        {
            AdClosed();
            Invoke(nameof(RequestRewardedAd), 1);
            Invoke(nameof(CheckIfEarnedReward), 1);
        }
    }

    private void RequestRewardedAd()
    {
        rewardedAd = Watch(id => Service.Create(AdFormat.Rewarded, id));
        rewardedAd.Load();
    }

    private void CheckIfEarnedReward()
    {
        if (!didEarnReward)
        {
            adUnit.DidNotFinishVideo();
        }

        didEarnReward = false;
    }
}
