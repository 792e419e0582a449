namespace Ads.AdInterfaces;

/// <summary>Keeps a rewarded video loaded, and tells its unit whether the player watched it to the end.</summary>
public sealed class CustomAdMobRewardedInstance : FullScreenAdInstance
{
    private bool didEarnReward;

    protected override AdFormat Format => AdFormat.Rewarded;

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
            (MediationClass, didEarnReward) = (AdapterClassName, true);
            adUnit.AdRewarded();
        }

        // A service may report the reward a moment after the close.
        if (Take(AdEvent.Closed))
        {
            AdClosed();
            Invoke(nameof(RequestAd), 1);
            Invoke(nameof(CheckIfEarnedReward), 1);
        }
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
