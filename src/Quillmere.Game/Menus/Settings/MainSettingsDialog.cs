/*
 * Passes the main menu's settings buttons on to the game services, the game details and the UI
 * manager. OnEnable brings the rate button and switches up to date from stored state, and the
 * HandAllowed flag is 0 from then until OnDisable.
 */
using GameServices;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Menus.Settings;

/// <summary>The main menu's settings: the switches, the cloud save, and the ways out to the store and the web.</summary>
public sealed class MainSettingsDialog : SoundSwitches
{
    public GameDetails.GameDetails gameDetails = null!;
    public SceneObject rateButton = null!;
    public SceneObject? unlockButton;

    public void RateGame()
    {
        gameDetails.RateTheGame(fromSettings: true);
        rateButton.SetActive(false);
        // OnEnable checks only that the key exists, so this write keeps the button hidden on later
        // openings, whatever the text.
        Prefs.SetString(MenuKeys.GameRated, "aaa");
    }

    public void SaveProgress() => GameServicesController.instance.SaveGameProgress();

    public void LoadProgress() => GameServicesController.instance.LoadGameProgress();

    public void PrivacyPolicy() => gameDetails.OpenPrivacy();

    public void MoreGames() => gameDetails.MoreGames();

    public void ShareGame() => gameDetails.ShareGame();

    public void ShowIntro() => UIManager.instance.ActivateIntroObject();

    protected override void OnEnable()
    {
        rateButton.SetActive(!Prefs.HasKey(MenuKeys.GameRated));
        ShowSwitches();
        // FirstPlayHelp in the main menu reads this and stops its timer at the next tick.
        Prefs.SetInt(MenuKeys.HandAllowed, 0);
        unlockButton.IfExists()?.SetActive(false);
    }

    protected override void OnDisable() => Prefs.SetInt(MenuKeys.HandAllowed, 1);
}
