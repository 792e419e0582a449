using Quillmere.Game.Progression.Hints;
using Quillmere.Game.Progression.Hints.Hand;
using Quillmere.Game.UI.Dialogs;
using static Quillmere.Game.Progression.Hints.HintManager;

namespace Quillmere.Game.Progression.Tutorial;

/// <summary>Guides the player through a tutorial room; other rooms have none. The room's reactions tell it what the player has done.</summary>
public sealed partial class MoxTutorialControl : Component
{
    public static MoxTutorialControl? instance;

    /// <summary>0, 2, 4, 6 or 8: this room's first page of the tutorial dialog.</summary>
    public int tutorialIndex;

    /// <summary>The seconds for which the room takes no touch once its page has appeared.</summary>
    public float blockClickDuration;

    /// <summary>What the dialog can point the hand at, by name.</summary>
    public List<SceneObject> tutorialDummy = [];

    /// <summary>Its collider is switched on when the last room's page closes.</summary>
    public SceneObject? colliderObject;

    /// <summary>A tutorial room is loaded, and its tutorial is neither finished nor switched off.</summary>
    public static bool IsGuiding => instance.Exists() && instance.IsTutorialActiveOnLevel();

    private static MoxTutorialDialog? Dialog => MoxTutorialDialog.instance.IfExists();
    private static HintManager? Hints => HintManager.instance.IfExists();
    private static HintHandController? Hand => HintHandController.instance.IfExists();

    private string TutorialKey => TutorialKeys.OfPage(tutorialIndex);

    /// <summary>The dialog, for as long as there is something to teach here.</summary>
    private MoxTutorialDialog? Teacher => IsTutorialFinished() ? null : Dialog;

    public bool IsTutorialOnLevelFinished() => TutorialKeys.IsDone(TutorialKey);

    public bool IsTutorialFinished() => IsTutorialOnLevelFinished() || !Constants.tutorialEnabled;

    public bool IsTutorialActiveOnLevel() => TutorialRooms.IsLoaded && !IsTutorialFinished();

    public void ShowFirstTutorial(string levelName) => Begin(TutorialKeys.First, levelName);

    public void ShowSecondTutorial(string levelName) => Begin(TutorialKeys.Second, levelName);

    public void ShowThirdTutorial(string levelName) => Begin(TutorialKeys.Third, levelName);

    public void ShowFourthTutorial(string levelName) => Begin(TutorialKeys.Fourth, levelName);

    public void ShowFifthTutorial(string levelName)
    {
        Prefs.SetInt(TutorialKeys.Fifth, 1);
        Begin(TutorialKeys.Fifth, levelName);
    }

    /// <summary>Marks this room's tutorial as finished for good.</summary>
    public void CompleteTutorialStep()
    {
        Dialog?.CompleteTutorial(TutorialKey);
        Hand?.spriteMask.SetActive(false);
    }

    public void SetVisiblity(bool visible) => Teacher?.SetVisibility(visible);

    public void SetTutorialUiStep(int step) => Teacher?.SetTutorialUiStep(step);

    public void FTUEvent(string name) => Dialog?.FTUEvent(name);

    public void ActivateObjectCollider(SceneObject? target)
    {
        if (!IsTutorialOnLevelFinished())
        {
            target.IfExists()?.Get<Collider>()?.Enabled = true;
        }
    }

    public void DeactivateObjectCollider(SceneObject? target)
    {
        if (!IsTutorialFinished())
        {
            target.IfExists()?.Get<Collider>()?.Enabled = false;
        }
    }

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        UIManager.instance.IfExists()?.toggleTutorialEvent.AddListener(TutorialToggle);
        InvokeRepeating(nameof(CheckCurrentDialog), 0, 0.3f);
    }

    protected override void OnDisable()
    {
        Hand?.spriteMask.SetActive(false);
        Dialog?.tutorialHelpStep = 0;
        UIManager.instance.IfExists()?.toggleTutorialEvent.RemoveListener(TutorialToggle);
        StopZoomSequence();

        // Only the tutorial holds hints for these reasons, and the next room would never release them.
        Release(HintBlockReason.Default);
        Release(HintBlockReason.TutorialDisabled);
    }

    private static void Release(HintBlockReason reason)
    {
        while (Hints?.IsHeldBy(reason) == true)
        {
            Hints.RemoveBlockReason(reason);
        }
    }

    private void Begin(string key, string levelName)
    {
        if (TutorialKeys.IsDone(key))
        {
            Dialog?.tutorialHelpStep = 0;
        }
        else if (levelName == TutorialRooms.LoadedRoom)
        {
            StartRoutine(IlateShowTutorial());
        }
    }

    private IEnumerator<Wait> IlateShowTutorial()
    {
        yield return Wait.EndOfFrame;
        InvokeRepeating(nameof(DialogCheck), 0, 0.1f);
    }

    /// <summary>Shows the room's page as soon as the player is in the room, and not in a menu over it.</summary>
    private void DialogCheck()
    {
        if (IsTutorialFinished() || !StepOpensWithPage || UIManager.instance.IfExists() is not { } ui)
        {
            return;
        }

        var inRoom = ui.lastOpenedDialog is DialogIDs.GamePlayMenu or DialogIDs.TutorialDialog;
        var justArrived = ui.lastOpenedDialog != DialogIDs.ChooseLevel && ui.lastClosedDialog
            is DialogIDs.LevelDone or DialogIDs.SpecialOfferDialog or DialogIDs.UnsuccessfulPurchaseDialog or DialogIDs.SuccessfulPurchaseDialog;
        if (!inRoom && !justArrived)
        {
            return;
        }

        UIManager.Show(DialogIDs.TutorialDialog);
        BlurRenderer.instance.IfExists()?.HideBlur();
        if (!inRoom)
        {
            SetVisiblity(true);
        }

        Dialog?.ShowTutorial(tutorialIndex, blockClickDuration);
        CancelInvoke(nameof(DialogCheck));
    }

    /// <summary>Masks the hand while a dialog covers the room.</summary>
    private void CheckCurrentDialog()
    {
        if (UIManager.instance.IfExists() is not { } ui || !ui.gameplayBlocker.Exists())
        {
            return;
        }

        if (!ui.gameplayBlocker.ActiveSelf)
        {
            Hand?.spriteMask.SetActive(false);
        }
        else if (ui.lastOpenedDialog != DialogIDs.HelpDialog && Prefs.GetInt(MenuKeys.FirstPlay) == 1 && Prefs.GetInt(MenuKeys.HandAllowed) == 1 && TutorialRooms.IsLoaded)
        {
            Hand?.spriteMask.SetActive(true);
        }
    }
}
