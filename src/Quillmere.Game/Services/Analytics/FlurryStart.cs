namespace Quillmere.Game.Services.Analytics;

/// <summary>Starts the funnel service.</summary>
public sealed class FlurryStart : Component
{
    private const int Verbose = 2;

    public static bool initialized;

    /// <summary>In place of the installation's own key.</summary>
    public string? FLURRY_API_KEY;

    protected override void Start()
    {
        var key = FLURRY_API_KEY ?? Host.Get<IAppConfig>().FunnelApiKey;
        Host.Get<IFunnelAnalytics>().Start(key, crashReporting: true, logging: true, Verbose, messaging: false);
        initialized = true;
    }
}
