using Quillmere.Game.Progression.Levels;
using Quillmere.Game.UI.Dialogs;
using Quillmere.Game.UI.Localisation;

namespace Quillmere.Game.Menus;

/// <summary>What the main menu and the level chooser do alike.</summary>
internal static class PlayMenu
{
    /// <summary>Puts the active room's number in place of the placeholder, which an Arabic text may hold in another order.</summary>
    public static void FillRoomNumber(Label label)
    {
        var number = (LevelOrder.instance.activeLevelIndex + 1).ToString();
        label.Text = label.Text.Replace("[x]", number);
        if (Languages.Chosen == Languages.Arabic)
        {
            label.Text = label.Text.Replace("x[]", number).Replace("[]x", number);
        }
    }

    public static void PrepareToPlay(SceneObject helpButton, SceneObject settingsButton)
    {
        Prefs.SetInt(MenuKeys.FirstPlay, 1);
        helpButton.SetActive(true);
        settingsButton.SetActive(true);
    }
}
