namespace Ads.AdInterfaces;

/// <summary>Keeps an interstitial loaded, asking for the next as soon as one is closed.</summary>
public sealed class CustomAdMobInterstitialInstance : FullScreenAdInstance
{
    protected override AdFormat Format => AdFormat.Interstitial;

    protected override void HandleEvents()
    {
        if (Take(AdEvent.Loaded))
        {
            MediationClass = "";
            AdLoaded();
        }

        if (Take(AdEvent.Opened))
        {
            MediationClass = AdapterClassName;
            FullScreenAdShown();
        }

        if (Take(AdEvent.Closed))
        {
            AdClosed();
            RequestAd();
        }
    }
}
