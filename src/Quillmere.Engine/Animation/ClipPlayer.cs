namespace Quillmere.Engine.Animation;

/// <summary>Plays one clip on its object, on request or whenever it is enabled.</summary>
public sealed class ClipPlayer : Component, IAnimated
{
    private ClipPlayback? playback;

    [Shorthand]
    public AnimationClip Clip { get; set; } = new();

    public bool PlayOnEnable { get; set; }
    public float Speed { get; set; } = 1;
    public bool IsPlaying => playback is { IsPlaying: true };

    bool IAnimated.IsRunning => IsActiveAndEnabled && IsPlaying;

    private ClipPlayback Playback => playback?.Clip == Clip ? playback : playback = new ClipPlayback(Clip);

    /// <summary>Starts from the beginning and shows the first pose at once; does nothing while disabled.</summary>
    public void Play()
    {
        if (IsActiveAndEnabled)
        {
            AnimationRunner.Run(this);
            Playback.Start(0);
        }
    }

    public void Stop() => playback?.Stop();

    void IAnimated.Advance(float seconds) => Playback.Advance(seconds * Speed);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();
}
