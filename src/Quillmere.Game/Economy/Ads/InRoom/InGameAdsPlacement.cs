/*
 * Decides what one surface in a room shows. OnEnable hides its parts and registers it with
 * InGameAdsManager, which calls GetConfig each time it refreshes its surfaces. GetConfig reads the
 * manager's flag, the settings and the surface's own entry, then hides the parts, switches to
 * video or billboard, or leaves them alone. A change in the settings takes effect here only when
 * GetConfig runs again.
 */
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

    /// <summary>Where neither service qualifies, or the default network is unknown, the surface keeps what it shows.</summary>
    public void GetConfig()
    {
        if (InGameAdsManager.instance.IfExists() is not { inGameAdsEnabled: true, inGameAdsSettings: { EnabledAll: true } settings } manager)
        {
            EnablePlacements(false);
            return;
        }

        // Clears the parts of a disabled service even when no case below applies.
        SwitchOffDisabledServices(settings);
        if (settings.GetInGameAdsPlacementSettings(InGameAdsPlacementID) is not { PlacementEnabled: true } entry)
        {
            EnablePlacements(false);
            return;
        }

        var video = manager.CanShowVideo;
        var billboard = manager.CanShowBillboard;
        // An AdInMo entry gets video if EnabledAdInMo is false and video can show. If AdInMo is
        // enabled but merely not ready, no case matches and there is no swap.
        switch (entry.PlacementDefaultNetwork)
        {
            case InGameAdsSettings.InGameAdsNetworks.Sayollo when video:
            case InGameAdsSettings.InGameAdsNetworks.AdInMo when !settings.EnabledAdInMo && video:
                // Off comes before on because both calls include GeneralExtras; the other order
                // would leave those hidden.
                EnableAdInMo(false);
                EnableSayollo(true);
                break;
            case InGameAdsSettings.InGameAdsNetworks.AdInMo when billboard:
            case InGameAdsSettings.InGameAdsNetworks.Sayollo when !settings.EnabledSayollo && billboard:
                EnableSayollo(false);
                EnableAdInMo(true);
                break;
        }
    }

    public void EnablePlacements(bool enable)
    {
        EnableSayollo(enable);
        EnableAdInMo(enable);
    }

    protected override void OnEnable()
    {
        // Registering does not configure the surface, so it stays hidden until GetConfig next
        // runs.
        EnablePlacements(false);
        InGameAdsManager.instance.IfExists()?.RegisterPlacement(Owner);
    }

    private static void SetActive(bool active, params ReadOnlySpan<SceneObject?> parts)
    {
        foreach (var part in parts)
        {
            // Empty slots are passed over, so the surfaces and the extras may be left unset.
            part.IfExists()?.SetActive(active);
        }
    }

    private void EnableSayollo(bool enable) => SetActive(enable, [SayoloPlacement, .. GeneralExtras, .. SayolloExtras]);

    private void EnableAdInMo(bool enable) => SetActive(enable, [AdInMoPlacement, .. GeneralExtras, .. AdInMoExtras]);

    private void SwitchOffDisabledServices(InGameAdsSettings settings)
    {
        if (!settings.EnabledSayollo)
        {
            EnableSayollo(false);
        }

        if (!settings.EnabledAdInMo)
        {
            EnableAdInMo(false);
        }
    }
}
