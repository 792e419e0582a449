namespace Quillmere.Engine.Audio;

/// <summary>Plays one clip at a time, in real time, whether or not anything can be heard. It stops when it is disabled.</summary>
public sealed class AudioSource : Component, IValidated
{
    private Voice? voice;
    private bool isPaused;

    [Shorthand]
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1;
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public AudioMixer? Mixer { get; set; }

    /// <summary>The group of <see cref="Mixer"/> that this source plays through.</summary>
    public string Group { get; set; } = "";

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    /// <summary>The volume after the mixer.</summary>
    public float Loudness => Scalar.Clamp01(Volume) * (Mixer?.VolumeOf(Group) ?? 1);

    private static Speakers Speakers => Stage.Current.Get<Speakers>();

    /// <summary>Plays from the beginning, also when it is already playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && IsActiveAndEnabled)
        {
            Speakers.Remember(Clip);
            Begin();
        }
    }

    public void Stop()
    {
        Silence();
        (IsPlaying, isPaused, Position) = (false, false, 0);
    }

    public void Pause()
    {
        Silence();
        (IsPlaying, isPaused) = (false, isPaused || IsPlaying);
    }

    public void Resume()
    {
        if (isPaused)
        {
            Begin();
        }
    }

    void IValidated.Validate() => Mixer?.RequireGroup(Group);

    internal void Advance()
    {
        var length = Clip?.Length ?? 0;
        Position += Time.RealDelta;
        if (Position < length || (Loop && length > 0))
        {
            Position %= length;
            voice?.Adjust(Loudness, Loop);
            return;
        }

        // The sound card runs a little behind, so its voice is left to finish by itself.
        voice?.Adjust(Loudness, loop: false);
        voice = null;
        Stop();
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnPause(bool paused)
    {
        Silence();
        if (IsPlaying)
        {
            Begin();
        }
    }

    private void Begin()
    {
        (IsPlaying, isPaused) = (true, false);
        voice = Speakers.Begin(this);
    }

    private void Silence()
    {
        voice?.Stop();
        voice = null;
    }
}
