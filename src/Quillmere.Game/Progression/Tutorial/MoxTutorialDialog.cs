/*
 * Shows the tutorial's pages one at a time and aims the hint hand at what to press next.
 * ShowTutorial opens the dialog after a short wait and switches on one page; a closing page then
 * calls InvokeTutorialEvent and FinishTutorial, which hides the pages and closes the dialog.
 * Finishing the pages does not record progress: CompleteTutorial does that, through the settings
 * named in TutorialKeys. Awake has to run first, because it publishes the static instance and
 * creates the settings that CompleteTutorial expects.
 */
using Quillmere.Game.Progression.Hints.Hand;
using Quillmere.Game.Progression.Hints.Help;
using Quillmere.Game.Progression.Hud;
using Quillmere.Game.Room.Cameras;
using Quillmere.Game.Room.Events;
using Quillmere.Game.Room.Input;
using Quillmere.Game.Services.Analytics;
using Quillmere.Game.UI.Dialogs;
using static Quillmere.Game.Progression.Tutorial.MoxTutorialControl;

namespace Quillmere.Game.Progression.Tutorial;

/// <summary>The dialog whose pages explain the next action. It is active for the whole run, and also points the tutorial's hand.</summary>
public sealed class MoxTutorialDialog : Component
{
    /// <summary>
    /// Index into the pages, counted from 0: the fifth tutorial's second page, 4 * 2 + 1 = 9.
    /// </summary>
    private const int LastPage = 9;

    public static MoxTutorialDialog? instance;

    /// <summary>
    /// The only steps that TutorialStepDoneDialog can complete.
    /// </summary>
    private static readonly TutorialSteps[] PageSteps =
    [
        TutorialSteps.level_01_step_01_dialog_1, TutorialSteps.level_01_step_02_dialog_2,
        TutorialSteps.level_03_step_01_dialog, TutorialSteps.level_04_step_01_dialog,
    ];

    private static readonly Dictionary<string, string> FirstRoomFunnel = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ftu1_step_7_tut_1_click"] = "002_tut_1_click",
        ["ftu1_step_8_tut_1_pointer_click"] = "003_tut_1_pointer_click",
        ["ftu1_step_9_tut_1_door_click"] = "004_tut_1_door_click",
    };

    /// <summary>The pages, two for each tutorial.</summary>
    public List<SceneObject> tutorials = [];

    /// <summary>Its entries are run one at a time, by index.</summary>
    public MoxEventSystem tutorialEvents = new();

    public SceneObject? helpButtonDummy;
    public SceneObject? skipButtonDummy;
    public SceneObject? hintButtonDummy;
    public SceneObject? level5SkipButton;

    /// <summary>1 during the lesson on hints, -1 to switch the help dialog's buttons off, otherwise 0.</summary>
    [NotAuthored] public int tutorialHelpStep;

    /// <summary>
    /// Null until SetTempGO is called, and until then ShowTutorialHandTempGO does nothing.
    /// </summary>
    private SceneObject? temp_go;

    private static MoxTutorialControl? Control => MoxTutorialControl.instance.IfExists();

    /// <summary>
    /// Awake sets the fifth key to 1, so in practice the first four decide.
    /// </summary>
    public bool IsTutorialFinished() => Array.TrueForAll(TutorialKeys.All, TutorialKeys.IsDone);

    /// <summary>
    /// Gives -1 for an unknown key.
    /// </summary>
    public int GetTutorialIndex(string key) => Array.IndexOf(TutorialKeys.All, key);

    /// <summary>
    /// The index is that of a page, not of a tutorial: the third tutorial opens at page 4.
    /// </summary>
    public void ShowTutorial(int index, float blockSeconds) => StartRoutine(ILateShowTutorial(index, blockSeconds));

    public void ActivateTutorial(int index)
    {
        // Hiding comes first, since a SkippedPage switches on another page when it is enabled and
        // a later sweep would hide that one too. An index outside the list leaves every page
        // hidden.
        HidePages();
        tutorials.ElementAtOrDefault(index).IfExists()?.SetActive(true);
        if (index == LastPage)
        {
            Invoke(nameof(ActivateLevel5Button), 2);
        }
    }

    public void ActivateFifthTutorialPartTwo() => ActivateTutorial(LastPage);

    public void SetVisibility(bool visible)
    {
        // Touches are switched together with the alpha, so a transparent dialog does not swallow
        // taps meant for the room.
        if (Owner.GetInParent<CanvasGroup>() is { } group)
        {
            (group.Alpha, group.Interactable, group.BlocksTouches) = (visible ? 1 : 0, visible, visible);
        }
    }

    public void TutorialStepDoneDialog(string stepName)
    {
        // Names match whatever their case; a name that is not in PageSteps is ignored.
        foreach (var step in PageSteps.Where(step => stepName.Equals(step.ToString(), StringComparison.OrdinalIgnoreCase)))
        {
            Control?.Complete(step);
        }
    }

    public void InvokeTutorialEvent(int index) => tutorialEvents.InvokeEvents(index);

    /// <summary>Closes the pages of a tutorial; its room goes on.</summary>
    public void FinishTutorial(string key)
    {
        if (key != "")
        {
            // The pages vanish at once, while the dialog itself closes a moment later in
            // ILateFinish.
            SetVisibility(false);
            HidePages();
            StartRoutine(ILateFinish(key));
        }
    }

    public void CompleteTutorial(string key)
    {
        // Only a stored 0 becomes 1; a key that was never stored is not created here.
        if (Prefs.HasKey(key) && Prefs.GetInt(key) == 0)
        {
            Prefs.SetInt(key, 1);
        }

        // Checked even when the key was already 1, so a repeated call lifts the mask again.
        if (IsTutorialFinished())
        {
            HintHandController.instance.IfExists()?.IgnoreMask();
        }
    }

    public void ClearTutorialSave() => Array.ForEach(TutorialKeys.All, ResetKey);

    public void SetTutorialUiStep(int step)
    {
        // Stored before the two refreshes, so that they see the new step.
        tutorialHelpStep = step;
        GameplayScreen.instance.IfExists()?.UpdateHelpButton();
        HelpDialog.instance.IfExists()?.RefreshHelpDialog();
    }

    public void ShowTutorialHand(SceneObject? target, bool ui)
    {
        if (Constants.tutorialEnabled && target.Exists())
        {
            CameraMoveController.instance.MoveCameraToPosition(target.Position, zoomIn: false);
            HintHandController.instance.ShowPointerClickOnPosition(target, loop: true, ui, tutorial: true);
        }
    }

    public void ShowTutorialHand(string dummyName)
    {
        // The table is pointed at only during its own step, so a late request cannot pull the hand
        // back to it.
        if (!Constants.tutorialEnabled || (Control is not null && dummyName == TableDummy && currentStep != TutorialSteps.level_02_step_01_table))
        {
            return;
        }

        if (Control?.tutorialDummy.Find(each => each.Name == dummyName) is { } dummy)
        {
            ShowTutorialHand(dummy, ui: false);
        }
        else
        {
            // Without a dummy of that name, or without a control, the camera returns to the origin
            // and no hand is shown.
            CameraMoveController.instance.MoveCameraToPosition(Vector3.Zero, zoomIn: false);
        }
    }

    /// <summary>Remembers where the hand belongs, for when the tutorial is switched back on.</summary>
    public void SetTempGO(SceneObject target, bool ui) => temp_go = target;

    public void ShowTutorialHandTempGO() => ShowTutorialHand(temp_go, ui: false);

    public void ShowHelpButtonHint() => ShowTutorialHand(helpButtonDummy, ui: true);

    public void ShowSkipButtonHint() => ShowTutorialHand(skipButtonDummy, ui: true);

    public void ShowHintButtonHint() => ShowTutorialHand(hintButtonDummy, ui: true);

    public void ShowHelpHandLevel_05_02()
    {
        if (Constants.tutorialEnabled && helpButtonDummy.Exists())
        {
            // Unlike ShowHelpButtonHint, this leaves the camera where it is and does not mark the
            // hand as the tutorial's.
            HintHandController.instance.ShowPointerClickOnPosition(helpButtonDummy, loop: true, ui: true, tutorial: false);
        }
    }

    public void StopHelpHandLevel_05_02() => HideTutorialHand();

    public void HideTutorialHand() => HintHandController.instance.IfExists()?.StopHint();

    public void BlackSkip() => GameplayScreen.instance.IfExists()?.SetBlackPanelSkipMini(true);

    public void ZoomInOut() => Control?.ZoomInOut();

    public void FTUEvent(string name)
    {
        var hub = EventLoggingController.instance.IfExists();
        // This condition covers only the first report; the funnel below is logged for returning
        // users too.
        if (UIManager.instance.IfExists()?.firstTimeUser == true)
        {
            hub?.LogujFirebase(name);
        }

        // For example, "ftu1_step_7_tut_1_click" is logged as "002_tut_1_click" under
        // "details_Office_19_6".
        if (FirstRoomFunnel.TryGetValue(name, out var step))
        {
            hub?.LogFlurrySteps($"details_{TutorialRooms.First}", step);
        }
    }

    protected override void Awake()
    {
        instance = this;
        // Saved progress survives a restart because existing keys are left alone; only the fifth
        // is rewritten each time, to 1.
        foreach (var key in TutorialKeys.All.Where(key => key == TutorialKeys.Fifth || !Prefs.HasKey(key)))
        {
            ResetKey(key);
        }
    }

    private static void ResetKey(string key) => Prefs.SetInt(key, key == TutorialKeys.Fifth ? 1 : 0);

    private static IEnumerator<Wait> ILateFinish(string key)
    {
        yield return Wait.Seconds(0.1f);
        UIManager.Close(DialogIDs.TutorialDialog);
        BlurRenderer.instance.IfExists()?.HideBlur();
        // The collider comes back only after the dialog has been closed.
        if (key == TutorialKeys.Fourth && Control is { } control)
        {
            control.ActivateObjectCollider(control.colliderObject);
        }
    }

    private IEnumerator<Wait> ILateShowTutorial(int index, float blockSeconds)
    {
        yield return Wait.Seconds(0.01f);
        // Tested after the wait, so a tutorial that finished meanwhile does not open. A missing
        // control gives null, which also opens nothing.
        if (Control?.IsTutorialFinished() == false)
        {
            UIManager.Show(DialogIDs.TutorialDialog);
            ActivateTutorial(index);
            SetVisibility(true);
            InputManager.instance.DisableInputsForDuration(blockSeconds);
        }
    }

    private void HidePages() => tutorials.ForEach(page => page.IfExists()?.SetActive(false));

    private void ActivateLevel5Button() => level5SkipButton.IfExists()?.SetActive(true);
}
