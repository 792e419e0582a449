namespace Ads;

/// <summary>The radios inside rooms, which play an ad for a reward.</summary>
public sealed class AudioAdsManager : Component
{
    public static AudioAdsManager? instance;

    public AudioAdsSettings audioAdsSettings = null!;

    public void InitAll() { }

    [NotAuthored] public bool audioAdsClickedOnLevel;

    public void ClickedObject(Hit hit) { }

    public void ResetPlacements() => audioAdsClickedOnLevel = false;

    public void CheckAudioAdsFromLoading() { }

    public void LevelStarted() { }

    public void LevelFinished() { }

    public void MoreImportantAdShown() { }

    public void MoreImportantAdClosed() { }

    protected override void Awake() => instance = this;
}
