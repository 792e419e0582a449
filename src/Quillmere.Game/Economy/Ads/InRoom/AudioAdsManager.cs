using Economy.Rewards;
using Quillmere.Game.UI.Dialogs;

namespace Ads;

/// <summary>Plays an audio ad when a radio is tapped, keeps the music and other ads out of its way, and pays for one heard to the end.</summary>
public sealed partial class AudioAdsManager : Component
{
    private const string DialogShownKey = "shown_audio_ads_dialog";

    public static AudioAdsManager? instance;

    public AudioAdsSettings audioAdsSettings = null!;
    [NotAuthored] public bool audioAdsInitialized;
    public RewardableItem audioAdsReward = null!;
    [NotAuthored] public bool audioAdsClickedOnLevel;

    /// <summary>Holds the service, which starts when this is activated.</summary>
    public SceneObject AudioMob = null!;

    /// <summary>The first tap of an install explains the offer before anything plays.</summary>
    public bool showDialogFirstTime = true;

    private readonly List<SceneObject> placements = [];
    private bool moreImportantAdShown;

    public void InitAll()
    {
        if (audioAdsSettings is { EnabledAudioAds: true })
        {
            InitAudioAds();
        }
    }

    public void InitAudioAds()
    {
        if (audioAdsInitialized)
        {
            return;
        }

        AudioMob.SetActive(true);
        Subscribe(Host.Get<IAudioAdService>());
        audioAdsInitialized = true;

        // The first room may have finished loading before the settings came.
        RefreshPlacements();
    }

    public void RegisterPlacement(SceneObject? radio)
    {
        if (radio.Exists() && !placements.Contains(radio))
        {
            placements.Add(radio);
        }
    }

    public void ResetPlacements()
    {
        audioAdsClickedOnLevel = false;
        placements.Clear();
    }

    public void CheckAudioAdsFromLoading() => RefreshPlacements();

    public void RefreshPlacements() => placements.ForEach(radio => radio.IfExists()?.Get<AudioAdsPlacement>()?.GetConfig());

    public void ClickedObject(Hit hit)
    {
        if (hit.Object is not { } clicked || !placements.Contains(clicked))
        {
            return;
        }

        if (!showDialogFirstTime || !Prefs.MarkOnce(DialogShownKey, "asa"))
        {
            AudioAdClicked();
        }
        else if (UIManager.instance.Exists())
        {
            UIManager.Show(DialogIDs.AudioAdRewardedDialog);
        }
    }

    public void AudioAdClicked()
    {
        AdReports.Log("audio_ad_cl");
        audioAdsClickedOnLevel = true;
        RequestAndPlayAudioAd();
    }

    public void LevelFinished()
    {
        if (audioAdPlaying)
        {
            PauseAd();
        }
    }

    public void LevelStarted() => ResumeIfPaused();

    public void MoreImportantAdShown()
    {
        if (audioAdPlaying)
        {
            moreImportantAdShown = true;
            PauseAd();
        }
    }

    public void MoreImportantAdClosed()
    {
        if (audioAdPaused && moreImportantAdShown)
        {
            Invoke(nameof(ResumeIfPaused), 1);
        }

        moreImportantAdShown = false;
    }

    protected override void Awake() => SingleInstance.Claim(this, ref instance);

    private void ResumeIfPaused()
    {
        if (audioAdPaused)
        {
            ResumeAd();
        }
    }
}
