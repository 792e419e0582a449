/*
 * MoveToSnapshot works out the target afresh from the sound manager's static switches and
 * dialogShown, so each method that changes one of them calls it afterwards. SoundManager calls
 * SoundSettingsChanged when it wakes and when a switch is stored. An ad is bracketed by the block
 * and unblock methods, which save and restore the switches.
 */
namespace Quillmere.Game.Shared.Sound;

/// <summary>Moves the mixer to the snapshot that fits the player's switches, an open dialog and a playing audio ad.</summary>
public sealed class MixerController : Component
{
    public static MixerController instance = null!;

    public AudioMixer? audioMixer;
    public AudioMixerSnapshot standardSnapshot = null!;
    public AudioMixerSnapshot musicOffSnapshot = null!;
    public AudioMixerSnapshot soundOffSnapshot = null!;
    public AudioMixerSnapshot allOffSnapshot = null!;
    public AudioMixerSnapshot standardDialogSnapshot = null!;
    public AudioMixerSnapshot musicOnDialogSnapshot = null!;

    private bool dialogShown;
    private bool soundStateBeforeAds;
    private bool musicStateBeforeAds;

    // The sound manager needs it while waking.
    protected override bool GoesFirst => true;

    public void SoundSettingsChanged() => MoveToSnapshot();

    public void MoveToSnapshot()
    {
        // A playing radio counts as music off: with both switches on and radioOn true, the result
        // is musicOffSnapshot. A dialog makes a difference only while music is on.
        var snapshot = (Music: SoundManager.musicOn && !SoundManager.radioOn, Sound: SoundManager.soundOn) switch
        {
            (Music: true, Sound: true) => dialogShown ? standardDialogSnapshot : standardSnapshot,
            (Music: true, Sound: false) => dialogShown ? musicOnDialogSnapshot : soundOffSnapshot,
            (Music: false, Sound: true) => musicOffSnapshot,
            (Music: false, Sound: false) => allOffSnapshot,
        };
        snapshot.TransitionTo(SoundManager.radioOn ? 0.5f : 1);
    }

    public void DialogShown()
    {
        dialogShown = true;
        MoveToSnapshot();
    }

    public void DialogClosed()
    {
        dialogShown = false;
        MoveToSnapshot();
    }

    /// <summary>
    /// Changes the switches in memory only, not the stored settings. Call UnblockSoundsForAds
    /// before calling this again, as each call overwrites the saved pair.
    /// </summary>
    public void BlockSoundsForAds()
    {
        (soundStateBeforeAds, musicStateBeforeAds) = (SoundManager.soundOn, SoundManager.musicOn);
        (SoundManager.soundOn, SoundManager.musicOn) = (false, false);
        MoveToSnapshot();
    }

    /// <summary>
    /// Overwrites whatever the switches were set to since the block.
    /// </summary>
    public void UnblockSoundsForAds()
    {
        (SoundManager.soundOn, SoundManager.musicOn) = (soundStateBeforeAds, musicStateBeforeAds);
        MoveToSnapshot();
    }

    protected override void Awake() => instance = this;
}
