namespace Ads.AdInterfaces;

/// <summary>Keeps one full-screen ad of its format loaded, and shows it when it is.</summary>
public abstract class FullScreenAdInstance : PolledAdInstance
{
    private IAd ad = null!;

    protected abstract AdFormat Format { get; }

    /// <summary>The network that served the loaded ad.</summary>
    protected string AdapterClassName => ad.AdapterClassName;

    public override void Load(AdUnitId unit)
    {
        base.Load(unit);
        RequestAd();
    }

    public override void Show()
    {
        if (ad.IsLoaded)
        {
            ad.Show();
        }
    }

    /// <summary>Asks the service for the next ad; also called by name after a delay.</summary>
    protected void RequestAd()
    {
        ad = Watch(id => Service.Create(Format, id));
        ad.Load();
    }
}
