namespace Ads;

/// <summary>A surface in a room. It shows its own service's ad, or the other's when its own is switched off in the settings.</summary>
public sealed class InGameAdsPlacement : Component
{
    /// <summary>The video surface.</summary>
    public SceneObject? SayoloPlacement;

    /// <summary>The billboard surface.</summary>
    public SceneObject? AdInMoPlacement;

    public SceneObject?[] SayolloExtras = [];
    public SceneObject?[] AdInMoExtras = [];

    /// <summary>Shown with either surface.</summary>
    public SceneObject?[] GeneralExtras = [];

    public string InGameAdsPlacementID = "";

    public void Refresh() => GetConfig();

    public void GetConfig()
    {
        if (InGameAdsManager.instance.IfExists() is not { inGameAdsEnabled: true, inGameAdsSettings: { EnabledAll: true } settings } manager
            || settings.GetInGameAdsPlacementSettings(InGameAdsPlacementID) is not { PlacementEnabled: true } entry)
        {
            EnablePlacements(false);
            return;
        }

        var (video, billboard) = entry.PlacementDefaultNetwork switch
        {
            InGameAdsSettings.InGameAdsNetworks.Sayollo => (manager.CanShowVideo, !settings.EnabledSayollo && manager.CanShowBillboard),
            InGameAdsSettings.InGameAdsNetworks.AdInMo => (!settings.EnabledAdInMo && manager.CanShowVideo, manager.CanShowBillboard),
            _ => (false, false),
        };
        Show(video, billboard);
    }

    public void EnablePlacements(bool enable) => Show(enable, enable);

    protected override void OnEnable()
    {
        EnablePlacements(false);
        InGameAdsManager.instance.IfExists()?.RegisterPlacement(Owner);
    }

    private static void SetActive(bool active, params ReadOnlySpan<SceneObject?> parts)
    {
        foreach (var part in parts)
        {
            part.IfExists()?.SetActive(active);
        }
    }

    private void Show(bool video, bool billboard)
    {
        SetActive(video, [SayoloPlacement, .. SayolloExtras]);
        SetActive(billboard, [AdInMoPlacement, .. AdInMoExtras]);
        SetActive(video || billboard, GeneralExtras);
    }
}
