/*
 * Keeps the room's settings button hidden for as long as this dialog is enabled, and leaves the
 * unfinished room through LevelOrder when the player goes home, after hiding any tutorial hand.
 */
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.Progression.Tutorial;

namespace Quillmere.Game.Menus.Settings;

/// <summary>The settings inside a room, with the way home.</summary>
public sealed class SettingsDialog : SoundSwitches
{
    public SceneObject settingsButton = null!;

    public void HomeButtonClicked()
    {
        MoxTutorialControl.instance.IfExists()?.HideHintHand();
        LevelOrder.instance.ExitNotFinishedLevel();
    }

    protected override void OnEnable()
    {
        ShowSwitches();
        settingsButton.SetActive(false);
    }

    protected override void OnDisable() => settingsButton.SetActive(true);
}
