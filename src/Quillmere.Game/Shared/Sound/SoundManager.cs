/*
 * Looks up a pooled audio source by item and plays, stops or fades it; timed work runs as routines
 * on this component. The constructor claims the static instance, and Awake either destroys a
 * surplus copy or reads the switches, informs the mixer and loads the interface sounds.
 * MixerController must therefore have woken first. The switches are static and are stored as the
 * presence or absence of a preference key.
 */
namespace Quillmere.Game.Shared.Sound;

/// <summary>Plays, stops and fades sounds by their item, and keeps the player's two switches. One that is not loaded is silent.</summary>
public sealed partial class SoundManager : Component
{
    private const string FirstRunKey = "SetUpSoundFirstTime";
    public const string MusicKey = "MusicOn";
    public const string SoundKey = "SoundOn";

    public static SoundManager instance = null!;
    public static bool soundOn = true;
    public static bool musicOn = true;

    /// <summary>True while an audio ad plays.</summary>
    public static bool radioOn;

    public AudioMixer defaultAudioMixer = null!;

    /// <summary>
    /// Field initializers run before the constructor's body, so this sees the instance as it was
    /// before this object could claim it. Tested any later, the first manager would find itself and
    /// be destroyed.
    /// </summary>
    private readonly bool destroyThis = instance.Exists();

    public SoundManager() => instance = instance.IfExists() ?? this;

    /// <summary>Plays from the beginning, with the loop flag and the volume that the sound last had.</summary>
    public void PlaySound(SoundItem item) => Playable(item)?.Play();

    public void PlaySound(SoundItem item, bool isLoop, float volume)
    {
        if (Playable(item) is { } source)
        {
            (source.Loop, source.Volume) = (isLoop, volume);
            source.Play();
        }
    }

    public void StopSound(SoundItem item) => GetSoundFromID(item)?.Stop();

    public void StopAllSounds()
    {
        foreach (var item in mySoundPool.Keys)
        {
            StopSound(item);
        }
    }

    /// <summary>
    /// The volume is the one reached at the end; the fade starts from 0, however loud the source
    /// was.
    /// </summary>
    public void FadeInSound(SoundItem item, float fadeLength, float volume)
    {
        if (Playable(item) is { } source)
        {
            StartRoutine(Fade(source, 0, volume, fadeLength));
            source.Play();
        }
    }

    public void FadeInSound(SoundItem item, float fadeLength, bool loop, float volume)
    {
        Playable(item)?.Loop = loop;
        FadeInSound(item, fadeLength, volume);
    }

    public void FadeOutSound(SoundItem item, float fadeLength)
    {
        if (Playable(item) is { } source)
        {
            StartRoutine(FadeOut(source, fadeLength));
        }
    }

    public void FadeOutSoundAfter(SoundItem item, float fadeLength, float delay)
    {
        if (Playable(item) is { } source)
        {
            // The source is looked up now, but its volume is read only when the fade begins, after
            // the delay.
            StartRoutine(After(delay, () => StartRoutine(FadeOut(source, fadeLength))));
        }
    }

    /// <summary>Stops a loaded sound after a delay, without a fade.</summary>
    public void StopSoundAfter(SoundItem item, float delay)
    {
        if (GetSoundFromID(item) is { } source)
        {
            StartRoutine(After(delay, source.Stop));
        }
    }

    /// <summary>In seconds; 0 for a sound that is not loaded.</summary>
    public float GetSoundLength(SoundItem item) => GetSoundFromID(item)?.Clip?.Length ?? 0;

    /// <summary>
    /// Null when the item is not pooled. Unlike Playable, it does not leave out the office
    /// ambiences.
    /// </summary>
    public AudioSource? GetSoundFromID(SoundItem item) => mySoundPool.GetValueOrDefault(item)?.AudioSource;

    /// <summary>
    /// The argument is evaluated first, so musicOn already has its new value when StoreSwitch makes
    /// the mixer choose a snapshot.
    /// </summary>
    public void SetMusic(bool isOn) => StoreSwitch(MusicKey, musicOn = isOn);

    public void SetSound(bool isOn) => StoreSwitch(SoundKey, soundOn = isOn);

    protected override void Awake()
    {
        if (destroyThis)
        {
            Owner.Destroy();
            return;
        }

        Owner.SurvivesSceneChange = true;
        ReadSwitches();
        MixerController.instance.SoundSettingsChanged();
        // The source goes in before the lookup below, which asks for one of its labels.
        Locations.AddSource(new SoundStock(Stage.Current.Content));
        LoadSounds([SoundStock.InterfaceLabel]);
    }

    private static void ReadSwitches()
    {
        // Without this key, a missing music or sound key would be ambiguous: never set, or
        // switched off. The first run marks all three, so both switches begin on.
        if (!Prefs.HasKey(FirstRunKey))
        {
            Array.ForEach([FirstRunKey, MusicKey, SoundKey], Mark);
        }

        (musicOn, soundOn) = (Prefs.HasKey(MusicKey), Prefs.HasKey(SoundKey));
    }

    private static void StoreSwitch(string key, bool isOn)
    {
        if (isOn)
        {
            Mark(key);
        }
        else
        {
            Prefs.DeleteKey(key);
        }

        MixerController.instance.SoundSettingsChanged();
    }

    /// <summary>
    /// Only the key's presence is tested when the switches are read, not its value.
    /// </summary>
    private static void Mark(string key) => Prefs.SetString(key, "sss");

    private static IEnumerator<Wait> Fade(AudioSource source, float from, float to, float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds;)
        {
            source.Volume = Scalar.Lerp(from, to, elapsed / seconds);
            elapsed += Time.Delta;
            yield return Wait.NextFrame;
        }

        // The loop ends before it applies the full progress: with steps of 0.25 over 1 second it
        // sets 0, 0.25, 0.5 and 0.75 of the way. This line sets the exact end, and does so
        // directly when the length is 0.
        source.Volume = to;
    }

    private static IEnumerator<Wait> FadeOut(AudioSource source, float seconds)
    {
        var volume = source.Volume;
        yield return Wait.For(Fade(source, volume, 0, seconds));
        source.Stop();
        // Restored after the stop, so that a later PlaySound without a volume is not silent.
        source.Volume = volume;
    }

    private static IEnumerator<Wait> After(float delay, Action action)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    /// <summary>The office ambiences are never started.</summary>
    private AudioSource? Playable(SoundItem item) =>
        item is SoundItem.ambience_office_01 or SoundItem.ambience_office_02 or SoundItem.ambience_office_03_fireplace
            ? null
            : GetSoundFromID(item);
}
