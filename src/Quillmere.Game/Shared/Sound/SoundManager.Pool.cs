namespace Quillmere.Game.Shared.Sound;

public sealed partial class SoundManager
{
    private readonly Dictionary<SoundItem, AudioSourceWithProperty> mySoundPool = [];

    // The last lookup of each set: one that another has overtaken is not pooled, so that a room left while its sounds were
    // looked up leaves none of them behind.
    private readonly Dictionary<SoundType, Operation> lastLookups = [];

    /// <summary>A set of sounds, named like the mixer group that it plays through.</summary>
    public enum SoundType
    {
        Music,
        LevelSounds,
        UISounds,
    }

    /// <summary>Pools the effects that the room's content names, in place of the last room's.</summary>
    public Operation LoadSoundsForLevel(string levelName)
    {
        Release(SoundType.LevelSounds);
        return LoadSounds([levelName, SoundStock.EffectsLabel]);
    }

    /// <summary>Pools the songs that the content of the room of this name names, in place of the last room's.</summary>
    public Operation LoadMusicForWorld(string label)
    {
        Release(SoundType.Music);
        return LoadSounds([label, SoundStock.MusicLabel]);
    }

    /// <summary>Pools the clips that carry all of the labels, once they are found.</summary>
    public Operation LoadSounds(IReadOnlyList<string> labels)
    {
        var type = labels.Contains(SoundStock.MusicLabel) ? SoundType.Music
            : labels.Contains(SoundStock.InterfaceLabel) ? SoundType.UISounds
            : SoundType.LevelSounds;
        var lookup = Locations.Find(labels);
        lastLookups[type] = lookup;
        lookup.Then(found =>
        {
            if (lastLookups[type] != found)
            {
                return;
            }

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
