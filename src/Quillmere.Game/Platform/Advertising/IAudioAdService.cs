namespace Quillmere.Game.Platform.Advertising;

/// <summary>Plays one spoken or sung ad at a time. Its events come on the main thread, never inside a call.</summary>
public interface IAudioAdService
{
    /// <summary>How a request went, and the length of its ad in seconds.</summary>
    event Action<AudioAdRequestResult, float>? RequestCompleted;

    event Action? PlaybackStarted;
    event Action<AudioAdPlaybackResult>? PlaybackCompleted;
    event Action<bool>? PlaybackStateChanged;
    event Action<string>? CustomEventReached;

    bool IsPlaying { get; }
    float SecondsLeft { get; }

    void RequestAndPlay();

    void Pause();

    void Resume();

    void Stop();

    /// <summary>Asks for <see cref="CustomEventReached"/> so many seconds into every ad.</summary>
    void AddCustomEvent(string name, float seconds);
}
