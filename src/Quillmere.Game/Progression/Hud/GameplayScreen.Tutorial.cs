/*
 * Offers the player a switch for the tutorial in the first four rooms, and keeps the tutorial
 * informed about two close-ups in the last tutorial room. The close-up handlers are subscribed in
 * Awake of this same class, and both hide the switch while such a close-up is open. Visibility is
 * decided in one place, ShowTutorialToggle, from the caller's offer and Constants.tutorialEnabled.
 * The help button is hooked up separately, only while the tutorial dialog stands at help step 1.
 */
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.Progression.Tutorial;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Progression.Hud;

// The display's share of the tutorial: its on and off buttons, two close-ups of the last tutorial room, and the help button.
public sealed partial class GameplayScreen
{
    private const string PaperZone = "crumbled_paper_item";
    private const string KeypadZone = "ZZ_Keypad";

    public SceneObject enableTutorialButton = null!;
    public SceneObject disableTutorialButton = null!;
    public SceneObject? enableDisableTutorialButtonBlocker;

    private static MoxTutorialControl? Tutorial => MoxTutorialControl.instance.IfExists();

    public void LevelStarting() => Invoke(nameof(SetupEnableDisableTutorialButtons), 0.2f);

    /// <summary>
    /// Index 3, the fourth room, still gets the switch and index 4 does not; once
    /// "TutorialCompleted" is stored, no room does.
    /// </summary>
    public void SetupEnableDisableTutorialButtons() => ShowTutorialToggle(
        Constants.tutorialEnableDisableButtonEnabled && LevelOrder.instance.startedLevelIndex <= 3 && !Prefs.HasKey("TutorialCompleted"));

    public void DisableBothEnableDisableTutButtons() => ShowTutorialToggle(false);

    public void EnableTutorialButtonClicked() => SwitchTutorial(true);

    public void DisableTutorialButtonClicked() => SwitchTutorial(false);

    public void OpeningZoomZone(string zoomZoneId)
    {
        if (IsTutorialZone(zoomZoneId, PaperZone))
        {
            DisableBothEnableDisableTutButtons();
            Tutorial?.OpenedPaperZoomZone();
        }
        else if (IsTutorialZone(zoomZoneId, KeypadZone))
        {
            DisableBothEnableDisableTutButtons();
            Tutorial?.OpenedKeyPadZoomZone();
        }
    }

    public void ClosingZoomZone(string zoomZoneId)
    {
        if (IsTutorialZone(zoomZoneId, PaperZone))
        {
            // The conditions are tested again rather than the buttons simply shown, so the switch
            // returns only where it is still offered.
            SetupEnableDisableTutorialButtons();
            Tutorial?.ClosedPaperZoomZone();
        }
        else if (IsTutorialZone(zoomZoneId, KeypadZone))
        {
            SetupEnableDisableTutorialButtons();
            Tutorial?.ClosedKeyPadZoomZone();
        }
    }

    public void UpdateHelpButton()
    {
        Log.Info("UPDATE HELP BUTTON");
        if (MoxTutorialDialog.instance.Exists() && helpButton.TryGet<Button>(out var button))
        {
            // Removing first keeps repeated calls from stacking the listener, and leaves it off at
            // any step but 1.
            button.OnClick.RemoveListener(TutorialStep_One);
            if (MoxTutorialDialog.instance.tutorialHelpStep == 1)
            {
                button.OnClick.AddListener(TutorialStep_One);
            }
        }
    }

    public void TutorialStep_One()
    {
        // The step is tested again at the click, since it may have moved on after the listener was
        // added.
        if (MoxTutorialDialog.instance.IfExists() is { tutorialHelpStep: 1 } dialog)
        {
            dialog.ShowHintButtonHint();
        }
    }

    /// <summary>
    /// With no room set the comparison with true fails, so neither close-up counts. Case is
    /// ignored: "zz_keypad" matches too.
    /// </summary>
    private static bool IsTutorialZone(string zoomZoneId, string wanted) =>
        LevelManager.instance.singleLevel?.levelName.Contains(TutorialRooms.Last) == true
        && zoomZoneId.Equals(wanted, StringComparison.OrdinalIgnoreCase);

    private void SwitchTutorial(bool on)
    {
        // The flag must be set before the buttons are refreshed, because it picks which of the two
        // is shown.
        Constants.tutorialEnabled = on;
        UIManager.instance.toggleTutorialEvent.Invoke(on);
        SetupEnableDisableTutorialButtons();
    }

    private void ShowTutorialToggle(bool offered)
    {
        enableDisableTutorialButtonBlocker.IfExists()?.SetActive(offered);
        disableTutorialButton.SetActive(offered && Constants.tutorialEnabled);
        enableTutorialButton.SetActive(offered && !Constants.tutorialEnabled);
    }
}
