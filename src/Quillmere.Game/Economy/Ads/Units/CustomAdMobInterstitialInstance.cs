namespace Ads.AdInterfaces;

/// <summary>Keeps an interstitial loaded, asking for the next as soon as one is closed.</summary>
public sealed class CustomAdMobInterstitialInstance : PolledAdInstance
{
    private IAd interstitial = null!;

    public override void Load(AdUnitId unit)
    {
        base.Load(unit);
        RequestInterstitial();
    }

    public override void Show()
    {
        if (interstitial.IsLoaded)
        {
            interstitial.Show();
        }
    }

    protected override void HandleEvents()
    {
        if (Take(AdEvent.Loaded))
        {
            MediationClass = "";
            AdLoaded();
        }

        if (Take(AdEvent.Opened))
        {
            MediationClass = interstitial.AdapterClassName;
            FullScreenAdShown();
        }

        if (Take(AdEvent.Closed))
        {
            AdClosed();
            RequestInterstitial();
        }
    }

    private void RequestInterstitial()
    {
        interstitial = Watch(id => Service.Create(AdFormat.Interstitial, id));
        interstitial.Load();
    }
}
