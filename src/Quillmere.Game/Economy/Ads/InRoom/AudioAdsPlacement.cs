namespace Ads;

/// <summary>A radio in a room. It is there only while the settings offer its id.</summary>
public sealed class AudioAdsPlacement : Component
{
    public List<SceneObject> RadioObjects = [];

    /// <summary>What invites a tap; it comes and goes with the radio.</summary>
    public List<SceneObject> ObjsOnForPlaying = [];

    public string AudioAdsPlacementID = "";

    /// <summary>Told whether an ad is audible, whenever that changes.</summary>
    public Signal<bool> playingChanged = new();

    public void EnablePlacements(bool enable)
    {
        ObjsOnForPlaying.ForEach(part => part.SetActive(enable));
        RadioObjects.ForEach(part => part.SetActive(enable));
        Owner.Get<BoxCollider>()?.Enabled = enable;
    }

    public void RegisterToManager() => AudioAdsManager.instance.IfExists()?.RegisterPlacement(Owner);

    public void Refresh() => GetConfig();

    public void GetConfig()
    {
        if (AudioAdsManager.instance.IfExists() is not { audioAdsSettings: { EnabledAudioAds: true } settings } manager
            || settings.GetAudioAdsPlacementSettings(AudioAdsPlacementID) is not { PlacementEnabled: true })
        {
            EnablePlacements(false);
        }
        else if (manager.audioAdsInitialized)
        {
            EnablePlacements(true);
            ShowPlaying(manager.IsAudioAdPlaying());
        }
    }

    public void ShowPlaying(bool playing) => playingChanged.Invoke(playing);

    protected override void Start()
    {
        EnablePlacements(false);
        if (Owner.Get<BoxCollider>() is not null)
        {
            RegisterToManager();
        }
    }
}
