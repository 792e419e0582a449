/*
 * Holds one banner view for its unit. Load creates it hidden, Show and Hide switch it together
 * with the close button, and HandleEvents passes on what the service reports, requesting a new
 * banner one second after a closing.
 */
namespace Ads.AdInterfaces;

/// <summary>Keeps a banner loaded, hidden until it is wanted, and puts the game's own close button on it.</summary>
public sealed class CustomAdMobBannerInstance : PolledAdInstance
{
    private IBannerAd? bannerView;

    public override void Load(AdUnitId unit)
    {
        base.Load(unit);
        RequestBanner();
    }

    public override void Show()
    {
        bannerView?.Show();
        Invoke(nameof(AddXButton), 0.5f);
    }

    public override void Hide()
    {
        RemoveXButton();
        bannerView?.Hide();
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
            MediationClass = bannerView?.AdapterClassName ?? "";
            AdShown();
        }

        if (Take(AdEvent.Closed))
        {
            AdClosed();
            RemoveXButton();
            Invoke(nameof(RequestBanner), 1);
        }
    }

    private void RequestBanner()
    {
        // The old view is destroyed while the field still refers to it, before the new one takes
        // its place.
        bannerView?.Destroy();
        bannerView = Watch(id => Service.CreateBanner(id, adUnit.bannerPosition));
        bannerView.Load();
        bannerView.Hide();
    }

    private void AddXButton()
    {
        // Without a banner or a known size, no button is added.
        if (bannerView?.Size is { } size)
        {
            BannerXButtonInAppManager.instance.IfExists()?.ActivateBannerXButton(BannerXButtonInAppManager.Position.Bottom, size.X, size.Y);
        }
    }

    private void RemoveXButton()
    {
        // A Hide within half a second of Show would otherwise be followed by a button without a
        // banner.
        CancelInvoke(nameof(AddXButton));
        BannerXButtonInAppManager.instance.IfExists()?.DeactivateBannerXButton();
    }
}
