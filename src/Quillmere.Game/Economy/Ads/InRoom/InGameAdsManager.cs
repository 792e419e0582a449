namespace Ads;

/// <summary>The screens and billboards inside rooms.</summary>
public sealed class InGameAdsManager : Component
{
    public static InGameAdsManager? instance;

    public InGameAdsSettings inGameAdsSettings = null!;

    public void InitAll() { }

    public void EnableInGameAds(bool enable) { }

    public void CheckInGameAdsFromLoading() { }

    protected override void Awake() => instance = this;
}
