namespace Ads.AdInterfaces;

/// <summary>Stands between one ad unit and the ad service. Each format has its own kind.</summary>
public abstract class CustomAdInstance : Component
{
    public AdUnitId adUnit = null!;

    public virtual void Load(AdUnitId unit)
    {
        unit.isReady = false;
        adUnit = unit;
    }

    public virtual void Show() { }

    public virtual void Hide() { }

    public virtual void AdLoaded()
    {
        Log.Info($"ad loaded {adUnit.remoteConfigId}");
        adUnit.isReady = true;
    }

    public virtual void AdShown() => adUnit.AdShown();

    public virtual void AdClosed() => adUnit.AdClosed();

    /// <summary>The game is paused under a full-screen ad, and its return is no occasion for another.</summary>
    protected void FullScreenAdShown()
    {
        AppOpenController.skipNextAppOpenOnResume = true;
        AdShown();
    }
}
