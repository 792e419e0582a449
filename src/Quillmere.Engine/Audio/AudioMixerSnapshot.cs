namespace Quillmere.Engine.Audio;

/// <summary>A volume from 0 to 1 for each group of a mixer; a group that is not named plays in full.</summary>
public sealed class AudioMixerSnapshot : Asset, IValidated
{
    public AudioMixer Mixer { get; set; } = null!;
    public Dictionary<string, float> Volumes { get; set; } = [];

    public void TransitionTo(float seconds) => Mixer.MoveTo(this, seconds);

    void IValidated.Validate()
    {
        var mixer = Mixer ?? throw new ContentException("a snapshot needs its mixer");
        foreach (var group in Volumes.Keys)
        {
            mixer.RequireGroup(group);
        }
    }

    internal float VolumeOf(string group) => Volumes.GetValueOrDefault(group, 1);
}
