namespace Ads;

/// <summary>Keeps the hours without a banner that a watched video earns.</summary>
public sealed class RemoveBannerForXController : Component
{
    public static RemoveBannerForXController? instance;

    public void RemoveBanner() { }

    public void ActivateRemoveBannerForXOffer() { }

    protected override void Awake() => instance = this;
}
