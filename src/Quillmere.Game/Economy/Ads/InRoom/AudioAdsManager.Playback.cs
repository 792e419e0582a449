/*
 * Runs an audio ad from request to reward. A tap reaches RequestAndPlayAudioAd, which requests,
 * pauses or resumes according to two flags; the service answers through the events hooked up in
 * Subscribe, and those move the flags again. Changes to the flags go through SetState, which
 * passes them on to the sound settings, the play and pause elements and the radios. Update counts
 * the notice down while the service reports playback. Subscribe has to run first: until then
 * audioMobPlugin is null and a request does nothing.
 */
using Economy;
using Quillmere.Game.Economy.Prizes;

namespace Ads;

// The ad that is playing, and the notice that counts it down.
public sealed partial class AudioAdsManager
{
    private const string TestEvent = "test event";

    public List<SceneObject> UIPlayElements = [];
    public List<SceneObject> UIPauseElements = [];
    public SceneObject AdPlayingNotice = null!;
    public Label AdPlayingNoticeCounter = null!;
    public Image FillBar = null!;

    private IAudioAdService? audioMobPlugin;
    /// <summary>
    /// Never true together with audioAdPaused, since SetState writes both and only PauseAd asks for
    /// paused. While both are false, a tap requests a new ad.
    /// </summary>
    private bool audioAdPlaying;
    private bool audioAdPaused;
    private bool audioAdStopped;
    private bool updateCounter;
    private float adDuration;
    /// <summary>
    /// The seconds last written to the counter, unrounded, so that Update can tell when more than
    /// one has passed.
    /// </summary>
    private float shownSeconds;

    public bool IsAudioAdPlaying() => audioAdPlaying;

    /// <summary>Starts an ad, pauses the one that plays, or resumes the one that is paused.</summary>
    public void RequestAndPlayAudioAd()
    {
        if (audioMobPlugin is null)
        {
            return;
        }

        if (audioAdPlaying)
        {
            PauseAd();
        }
        else if (audioAdPaused)
        {
            ResumeAd();
        }
        else
        {
            audioMobPlugin.RequestAndPlay();
            Log.Info("Ad requested");
        }
    }

    public void PauseAd()
    {
        // A resume scheduled by MoreImportantAdClosed may still be waiting, and would undo this
        // pause.
        CancelInvoke(nameof(ResumeIfPaused));
        if (audioMobPlugin is { IsPlaying: true })
        {
            audioMobPlugin.Pause();
        }

        SetState(playing: false, paused: true);
    }

    public void ResumeAd()
    {
        audioMobPlugin?.Resume();
        SetState(playing: true);
    }

    public void StopAd()
    {
        if (audioMobPlugin is { IsPlaying: true })
        {
            audioMobPlugin.Stop();
            audioAdStopped = true;
        }

        SetState(playing: false);
    }

    public void ActivatePlayInterface() => ShowInterface(paused: false);

    public void ActivatePauseInterface() => ShowInterface(paused: true);

    protected override void Update()
    {
        // updateCounter follows the service's own playing state. Without it, or without a value
        // for the seconds left, the notice keeps its last text and bar.
        if (!updateCounter || audioMobPlugin?.SecondsLeft is not { } left)
        {
            return;
        }

        // With 30 shown, 29.4 left changes nothing, while 28.9 writes "29".
        if (shownSeconds - left > 1)
        {
            ShowSeconds(left);
        }

        // The duration is 0 until a request has finished, so this guards the division. With 30
        // seconds in all and 7.5 left, the bar stands at 0.75.
        if (adDuration != 0)
        {
            FillBar.FillAmount = 1 - (left / adDuration);
        }
    }

    // The service lives on a child of this object, so the subscriptions end with it.
    private void Subscribe(IAudioAdService service)
    {
        // Must run once per service, which audioAdsInitialized ensures: a second call would add
        // the handlers again, and PlaybackCompleted would pay twice.
        audioMobPlugin = service;
        service.RequestCompleted += RequestCompleted;
        service.PlaybackStarted += PlaybackStarted;
        service.PlaybackCompleted += PlaybackCompleted;
        service.PlaybackStateChanged += playing => updateCounter = playing;
        service.CustomEventReached += name => Log.Info($"Audio ad event received: {name}");
        service.AddCustomEvent(TestEvent, 0.1f);
    }

    private void RequestCompleted(AudioAdRequestResult result, float duration)
    {
        if (result != AudioAdRequestResult.Finished)
        {
            Log.Info(result == AudioAdRequestResult.NoAdAvailable ? "No ad available" : "Ad failed to load");
            return;
        }

        Log.Info($"AUDIO AD DURATION : {duration}");
        // Also resets shownSeconds to the full length. A low value left by the last ad would keep
        // the difference in Update below 1 and the text unchanged.
        ShowSeconds(adDuration = duration);
        FillBar.FillAmount = 0;
    }

    private void PlaybackStarted()
    {
        // The first start after StopAd is put through a pause and a resume, and ResumeAd marks it
        // as playing. Clearing the flag sends later starts down the plain path.
        if (audioAdStopped)
        {
            PauseAd();
            ResumeAd();
            audioAdStopped = false;
            return;
        }

        SetState(playing: true);
        Log.Info("Ad started playing");
    }

    private void PlaybackCompleted(AudioAdPlaybackResult result)
    {
        SetState(playing: false);
        // SetState turns the notice on but not off, so it stays up through a pause and is taken
        // down here.
        AdPlayingNotice.SetActive(false);
        if (result != AudioAdPlaybackResult.Finished)
        {
            Log.Info(result == AudioAdPlaybackResult.Skipped ? "Ad skipped" : "Ad stopped");
            return;
        }

        // The whole item is paid out, but the animation takes the amount of its first reward, so
        // the list must not be empty.
        EconomyManager.instance.RewardItem(audioAdsReward);
        CoinsRewardAnimationController.instance.IfExists()?.ShowAddedCoinsAnim(audioAdsReward.rewards[0].amount);
        Log.Info("Ad finished playing");
    }

    /// <summary>
    /// The flags and radioOn are written before anyone is notified, so whatever reads them in
    /// response finds the new state. Radios that are gone or inactive are passed over; an inactive
    /// one learns the state when GetConfig next enables it.
    /// </summary>
    private void SetState(bool playing, bool paused = false)
    {
        (audioAdPlaying, audioAdPaused, SoundManager.radioOn) = (playing, paused, playing);
        MixerController.instance.IfExists()?.SoundSettingsChanged();
        ShowInterface(paused);
        if (playing)
        {
            AdPlayingNotice.SetActive(true);
        }

        foreach (var radio in placements.Where(radio => radio.Exists() && radio.ActiveInHierarchy))
        {
            radio.Get<AudioAdsPlacement>()?.ShowPlaying(playing);
        }
    }

    /// <summary>
    /// Depends on the pause alone: the play elements show while an ad plays and also when there is
    /// none.
    /// </summary>
    private void ShowInterface(bool paused)
    {
        UIPlayElements.ForEach(element => element.SetActive(!paused));
        UIPauseElements.ForEach(element => element.SetActive(paused));
    }

    private void ShowSeconds(float seconds) => (shownSeconds, AdPlayingNoticeCounter.Text) = (seconds, seconds.ToString("F0"));
}
