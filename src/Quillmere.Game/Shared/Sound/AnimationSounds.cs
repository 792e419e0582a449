/*
 * Each public method finds an entry by its id and starts a routine that waits for the entry's
 * delay and then calls the sound manager. The entry supplies the item, volume, loop flag and fade
 * length, so the caller passes nothing but the id.
 */
namespace Quillmere.Game.Shared.Sound;

/// <summary>Sounds that animation events play, stop and fade by an id.</summary>
public sealed class AnimationSounds : Component
{
    [Shorthand]
    public List<AnimSound> animSounds = [];

    private static SoundManager Sounds => SoundManager.instance;

    /// <summary>
    /// A missing id is logged only as information here, but as an error by the other three.
    /// </summary>
    public void PlaySound(string animSoundID) =>
        Schedule(animSoundID, Log.Info, sound => Sounds.PlaySound(sound.soundItem, sound.loopSound, sound.soundVolume));

    public void StopSound(string animSoundID) => Schedule(animSoundID, Log.Error, sound => Sounds.StopSound(sound.soundItem));

    public void FadeInSound(string animSoundID) =>
        Schedule(animSoundID, Log.Error, sound => Sounds.FadeInSound(sound.soundItem, sound.fadeLength, sound.loopSound, sound.soundVolume));

    public void FadeOutSound(string animSoundID) =>
        Schedule(animSoundID, Log.Error, sound => Sounds.FadeOutSound(sound.soundItem, sound.fadeLength));

    /// <summary>
    /// The same delay holds for starting and stopping: with 0.5, a play at 0 and a stop at 2
    /// seconds sound from 0.5 to 2.5.
    /// </summary>
    private static IEnumerator<Wait> AfterDelay(AnimSound sound, Action<AnimSound> action)
    {
        yield return Wait.Seconds(sound.delay);
        action(sound);
    }

    private void Schedule(string id, Action<string> complain, Action<AnimSound> action)
    {
        // When ids repeat, the first entry in the list is used.
        if (animSounds.Find(each => each.animSoundID == id) is { } sound)
        {
            StartRoutine(AfterDelay(sound, action));
        }
        else
        {
            complain("anim sound not found");
        }
    }

    /// <summary>A sound and the way it is played.</summary>
    public sealed class AnimSound
    {
        public string animSoundID = "";
        public SoundItem soundItem;
        public float soundVolume = 1;
        public float delay;
        public float fadeLength;
        public bool loopSound;
    }
}
