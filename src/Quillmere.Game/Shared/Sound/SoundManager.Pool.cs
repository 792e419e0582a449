namespace Quillmere.Game.Shared.Sound;

public sealed partial class SoundManager
{
    private readonly Dictionary<SoundItem, AudioSourceWithProperty> mySoundPool = [];

    /// <summary>A set of sounds, named like the mixer group that it plays through.</summary>
    public enum SoundType
    {
        Music,
        LevelSounds,
        UISounds,
    }

    public void LoadSoundsForLevel(string levelName)
    {
        Release(SoundType.LevelSounds);
        LoadSounds([levelName, SoundStock.EffectsLabel]);
    }

    public void LoadMusicForWorld(string label)
    {
        Release(SoundType.Music);
        LoadSounds([label, SoundStock.MusicLabel]);
    }

    /// <summary>Pools the clips that carry all of the labels. Nothing needs to wait for it.</summary>
    public Operation LoadSounds(IReadOnlyList<string> labels)
    {
        var type = labels.Contains(SoundStock.MusicLabel) ? SoundType.Music
            : labels.Contains(SoundStock.InterfaceLabel) ? SoundType.UISounds
            : SoundType.LevelSounds;
        var lookup = Locations.Find(labels);
        lookup.Then(found =>
        {
            foreach (var location in found.Result ?? [])
            {
                if (Locations.Load<AudioClip>(location).Result is { } clip)
                {
                    Pool(clip, type);
                }
            }
        });
        return lookup;
    }

    /// <summary>The first clip of an item holds its place.</summary>
    private void Pool(AudioClip clip, SoundType type)
    {
        if (!Enum.TryParse(clip.Name, out SoundItem item))
        {
            Log.Warning($"{clip} is not named after a {nameof(SoundItem)}");
        }
        else if (!mySoundPool.ContainsKey(item))
        {
            var source = new SceneObject(clip.Name, Owner).Add<AudioSource>();
            (source.Clip, source.Mixer, source.Group) = (clip, defaultAudioMixer, type.ToString());
            mySoundPool[item] = new AudioSourceWithProperty(source, type);
        }
    }

    private void Release(SoundType type)
    {
        foreach (var (item, entry) in mySoundPool.Where(pair => pair.Value.SoundType == type).ToList())
        {
            entry.AudioSource.Owner.Destroy();
            mySoundPool.Remove(item);
        }
    }

    private sealed record AudioSourceWithProperty(AudioSource AudioSource, SoundType SoundType);
}
