using Quillmere.Game.Services.Analytics;
using Quillmere.Game.Services.Revenue;

namespace Ads.AdInterfaces;

/// <summary>A wrapper that only notes the service's events as they come, and acts on them in its update, in an order of its own.</summary>
public abstract class PolledAdInstance : CustomAdInstance
{
    private AdEvent pending;
    private AdValue? paidValue;
    private string adID = "";

    [Flags]
    protected enum AdEvent
    {
        Loaded = 1,
        Opened = 2,
        FailedToShow = 4,
        EarnedReward = 8,
        Closed = 16,
    }

    /// <summary>The network that served the ad that was shown; empty until then.</summary>
    protected string MediationClass { get; set; } = "";

    protected static IAdService Service => Host.Get<IAdService>();

    /// <summary>Makes an ad for the unit's id and listens to it.</summary>
    protected T Watch<T>(Func<string, T> create) where T : IAd
    {
        adID = adUnit.adUnitIdAndroid;
        var ad = create(adID);
        ad.Loaded += () => pending |= AdEvent.Loaded;
        ad.Opened += () => pending |= AdEvent.Opened;
        ad.FailedToShow += _ => pending |= AdEvent.FailedToShow;
        ad.EarnedReward += () => pending |= AdEvent.EarnedReward;
        ad.Closed += () => pending |= AdEvent.Closed;
        ad.Paid += value => paidValue = value;
        ad.FailedToLoad += ReportFailedLoad;
        return ad;
    }

    /// <summary>True once for an event that has come since it was last taken.</summary>
    protected bool Take(AdEvent wanted)
    {
        var came = (pending & wanted) != 0;
        pending &= ~wanted;
        return came;
    }

    protected abstract void HandleEvents();

    protected virtual void ReportFailedLoad(string reason) => Log.Info($"{adUnit.remoteConfigId} failed to load: {reason}");

    protected sealed override void Update()
    {
        HandleEvents();
        if (paidValue is not { } value)
        {
            return;
        }

        paidValue = null;
        UserEarningsController.addNewUserEarningsEvent.Invoke(value.Micros / 1_000_000f, true);
        if (MediationClass != "")
        {
            EventLoggingController.instance.IfExists()?.LogPaidAdImpressionEvent(value, MediationClass, adID);
        }
    }
}
