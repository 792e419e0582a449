/*
 * Loads an app-open ad, shows it on request and asks for another once it has closed or failed to
 * show. RequestAppOpen stores the ad and its time when loading succeeds, and Show accepts only
 * such an ad. What happens on screen is picked up in HandleEvents, which takes the recorded events
 * and updates the state.
 */
namespace Ads.AdInterfaces;

/// <summary>Keeps an ad loaded for the player's return to the game. A loaded one is good for four hours.</summary>
public sealed class CustomAdMobAppOpenInstance : PolledAdInstance
{
    private static readonly TimeSpan ShelfLife = TimeSpan.FromHours(4);

    private IAd? ad;
    private bool isShowingAd;
    private DateTime loadTime;

    /// <summary>
    /// An ad loaded at 10:00 is available at 13:59 and no longer at 14:00.
    /// </summary>
    public bool IsAdAvailable => ad is not null && Time.UtcNow - loadTime < ShelfLife;

    public override void Load(AdUnitId unit)
    {
        base.Load(unit);
        RequestAppOpen();
    }

    public override void Show()
    {
        if (IsAdAvailable && !isShowingAd)
        {
            ad?.Show();
        }
    }

    protected override void ReportFailedLoad(string reason) => Log.Info($"AppOpen: Failed to load the ad. (reason: {reason})");

    protected override void HandleEvents()
    {
        // The ad is dropped before AdClosed is passed on, so code that reacts to the closing finds
        // none available.
        if (Take(AdEvent.Closed))
        {
            (ad, isShowingAd) = (null, false);
            AdClosed();
            RequestAppOpen();
        }

        if (Take(AdEvent.FailedToShow))
        {
            // Dropped at once, so that Show cannot offer the failed ad again while the next one
            // loads.
            ad = null;
            RequestAppOpen();
        }

        if (Take(AdEvent.Opened))
        {
            (MediationClass, isShowingAd) = (ad?.AdapterClassName ?? "", true);
            FullScreenAdShown();
        }
    }

    private void RequestAppOpen()
    {
        MediationClass = "";
        var requested = Watch(id => Service.Create(AdFormat.AppOpen, id));
        requested.Loaded += () =>
        {
            AdLoaded();
            (ad, loadTime) = (requested, Time.UtcNow);
        };
        requested.Closed += () => Log.Info("AppOpen: Closed app open ad");
        requested.FailedToShow += reason => Log.Info($"AppOpen: Failed to present the ad (reason: {reason})");
        requested.Opened += () => Log.Info("AppOpen: Displayed app open ad");
        requested.ImpressionRecorded += () => Log.Info("AppOpen: Recorded ad impression");
        requested.Paid += value => Log.Info($"AppOpen: Received paid event. (currency: {value.CurrencyCode}, value: {value.Micros}");
        // Comes last, so the handlers are in place before loading can raise an event.
        requested.Load();
    }
}
