/*
 * Plays one audio ad at a time through the AudioSource of its owner and reports its course by
 * events. A posted request sets isBusy and starts the source; Update then checks the position
 * against the custom events and ends the ad once the source has stopped. That end and Stop meet in
 * End, which frees the service for another request.
 */
namespace Quillmere.Device.Advertising;

/// <summary>The audio-ad service of a desktop: it plays the game's own jingle through the source beside it.</summary>
public sealed class HouseRadio : Component, IAudioAdService
{
    private readonly List<(string Name, float Seconds)> customEvents = [];
    private AudioSource source = null!;
    private bool isBusy;
    private float heard;

    public event Action<AudioAdRequestResult, float>? RequestCompleted;
    public event Action? PlaybackStarted;
    public event Action<AudioAdPlaybackResult>? PlaybackCompleted;
    public event Action<bool>? PlaybackStateChanged;
    public event Action<string>? CustomEventReached;

    public bool IsPlaying { get; private set; }
    public float SecondsLeft => (source.Clip?.Length ?? 0) - source.Position;

    public void RequestAndPlay() => Stage.Current.Post(() =>
    {
        // A paused ad still counts as busy, so a request made meanwhile is dropped without raising
        // RequestCompleted.
        if (isBusy)
        {
            return;
        }

        if (!Host.Get<HouseAds>().CanServe)
        {
            RequestCompleted?.Invoke(AudioAdRequestResult.NoAdAvailable, 0);
            return;
        }

        (isBusy, heard) = (true, 0);
        source.Play();
        SetPlaying(true);
        RequestCompleted?.Invoke(AudioAdRequestResult.Finished, SecondsLeft);
        PlaybackStarted?.Invoke();
    });

    public void Pause()
    {
        source.Pause();
        SetPlaying(false);
    }

    public void Resume()
    {
        source.Resume();
        // With no ad under way isBusy is false, so this reports that nothing plays.
        SetPlaying(isBusy);
    }

    public void Stop() => End(AudioAdPlaybackResult.Stopped);

    public void AddCustomEvent(string name, float seconds) => customEvents.Add((name, seconds));

    protected override void Awake()
    {
        source = Owner.Require<AudioSource>();
        Stage.Current.Get<Host>().Provide<IAudioAdService>(this);
    }

    protected override void Update()
    {
        // Pause clears IsPlaying, which keeps a paused ad from being taken for a finished one
        // below.
        if (!IsPlaying)
        {
            return;
        }

        foreach (var (name, seconds) in customEvents)
        {
            // The span excludes its start and includes its end, so neighbouring updates don't both
            // raise an event: from 1.9 to 2.1 one at 2.0 is reached, and from 2.1 on it is not.
            if (heard < seconds && seconds <= source.Position)
            {
                CustomEventReached?.Invoke(name);
            }
        }

        heard = source.Position;
        if (!source.IsPlaying)
        {
            End(AudioAdPlaybackResult.Finished);
        }
    }

    private void End(AudioAdPlaybackResult result)
    {
        if (isBusy)
        {
            isBusy = false;
            source.Stop();
            SetPlaying(false);
            Stage.Current.Post(() => PlaybackCompleted?.Invoke(result));
        }
    }

    private void SetPlaying(bool playing)
    {
        IsPlaying = playing;
        Stage.Current.Post(() => PlaybackStateChanged?.Invoke(playing));
    }
}
