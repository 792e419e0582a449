/*
 * Flips sound and music through SoundManager, then redraws each on/off pair from its flags, which
 * are the only state. Nothing here draws the pairs on opening, so a derived dialog must call
 * ShowSwitches in its OnEnable.
 */
namespace Quillmere.Game.Menus.Settings;

/// <summary>A dialog with the switches for sound and music.</summary>
public abstract class SoundSwitches : Component
{
    public SceneObject soundOn = null!;
    public SceneObject soundOff = null!;
    public SceneObject musicOn = null!;
    public SceneObject musicOff = null!;

    public void ToggleSound()
    {
        SoundManager.instance.SetSound(!SoundManager.soundOn);
        ShowSwitches();
    }

    public void ToggleMusic()
    {
        SoundManager.instance.SetMusic(!SoundManager.musicOn);
        ShowSwitches();
    }

    protected void ShowSwitches()
    {
        soundOn.SetActive(SoundManager.soundOn);
        soundOff.SetActive(!SoundManager.soundOn);
        musicOn.SetActive(SoundManager.musicOn);
        musicOff.SetActive(!SoundManager.musicOn);
    }
}
