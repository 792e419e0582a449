namespace Quillmere.Engine.Audio;

/// <summary>Named groups of sources, whose volumes glide from one <see cref="AudioMixerSnapshot"/> to the next in real time.</summary>
public sealed class AudioMixer : Asset
{
    private Dictionary<string, float> from = [];
    private AudioMixerSnapshot? target;
    private float startsAt;
    private float duration;

    public List<string> Groups { get; set; } = [];

    public float VolumeOf(string group) => target is null
        ? 1
        : Scalar.Lerp(from.GetValueOrDefault(group), target.VolumeOf(group), duration > 0 ? (Time.RealSeconds - startsAt) / duration : 1);

    /// <summary>The first snapshot applies at once, so that a muted game is not heard as it starts.</summary>
    internal void MoveTo(AudioMixerSnapshot snapshot, float seconds)
    {
        from = Groups.ToDictionary(group => group, VolumeOf);
        (startsAt, duration) = (Time.RealSeconds, target is null ? 0 : seconds);
        target = snapshot;
    }

    internal void RequireGroup(string group)
    {
        if (!Groups.Contains(group))
        {
            throw ContentException.Unknown("mixer group", group, Groups);
        }
    }
}
