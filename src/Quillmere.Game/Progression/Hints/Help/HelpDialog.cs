/*
 * Matches the dialog's buttons to the player's balances and to the tutorial's lesson. Enabling
 * refreshes at once and subscribes to the inventory, so a later change of balance runs through
 * RefreshHelpDialog to SetMode, which rates the three offers, and on to SetPair, which switches
 * the objects. isMiniGameShown carries the mode from one refresh to the next. Disabling ends the
 * subscription, gives the help button back and may tell the tutorial that its lesson was passed
 * by.
 */
using Economy;
using Economy.Inventory;
using Quillmere.Game.Progression.Hud;
using Quillmere.Game.Progression.Tutorial;
using Quillmere.Game.UI.Dialogs;
using static Quillmere.Game.Progression.Hints.Help.HelpDialogButtonFix;

namespace Quillmere.Game.Progression.Hints.Help;

/// <summary>Where the player spends hints and skips. While a puzzle is open it offers to skip that instead.</summary>
public sealed class HelpDialog : Component
{
    private const int ClosedWithoutHintEvent = 3;

    public static HelpDialog? instance;

    /// <summary>Hint, a spare, hint missing; skip room, its missing; skip puzzle, its missing.</summary>
    public List<SceneObject> helpButtons = [];

    public UserInventory inventory = null!;

    /// <summary>The buttons that the tutorial's lesson marks as free or switches off.</summary>
    public Button? hintButtonTutorial;

    public Button? skipButtonTutorial;
    public Button closePanel = null!;

    [NotAuthored] public bool isMiniGameShown;

    public enum ButtonState
    {
        Active,
        Missing,
        Disabled,
    }

    /// <summary>The lesson on hints is running, and the player did not ask for one.</summary>
    private static bool LessonWasDodged =>
        TutorialRooms.LoadedRoom == TutorialRooms.Last && MoxTutorialControl.IsGuiding && !HintManager.instance.hintButtonJustClicked;

    public void RefreshHelpDialog()
    {
        UpdateFakeGraphic();
        SetMode(isMiniGameShown);
    }

    public void MiniGameOpen() => SetMode(minigame: true);

    public void MiniGameClose() => SetMode(minigame: false);

    public void SetHintButton(ButtonState state) => SetPair(0, 2, state);

    public void SetSkipButton(ButtonState state) => SetPair(3, 4, state);

    public void SetSkipMiniGameButton(ButtonState state) => SetPair(5, 6, state);

    protected override void Awake() => instance = this;

    protected override void Start() => UIManager.instance.IfExists()?.closeDialog.AddListener(CloseDialog);

    protected override void OnEnable()
    {
        RefreshHelpDialog();
        EconomyManager.refreshInventory.AddListener(RefreshHelpDialog);
        GameplayScreen.instance.ActivateHelpButton(false);
        // Cleared on each opening, so that the check on closing sees only a click made since then.
        HintManager.instance.hintButtonJustClicked = false;
    }

    protected override void OnDisable()
    {
        EconomyManager.refreshInventory.RemoveListener(RefreshHelpDialog);
        GameplayScreen.instance.IfExists()?.ActivateHelpButton(true);
        if (LessonWasDodged && !MoxTutorialControl.instance!.GetPickedPencil())
        {
            MoxTutorialDialog.instance.IfExists()?.InvokeTutorialEvent(ClosedWithoutHintEvent);
        }
    }

    /// <summary>
    /// A balance of 1 is enough to offer the button; at 0 its "missing" counterpart takes the
    /// place.
    /// </summary>
    private static ButtonState Offer(int balance) => balance >= 1 ? ButtonState.Active : ButtonState.Missing;

    private static void CloseDialog(DialogIDs id)
    {
        if (id == DialogIDs.HelpDialog && LessonWasDodged)
        {
            MoxTutorialDialog.instance.IfExists()?.HideTutorialHand();
        }
    }

    private static void SetLook(Button? button, HelpDialogButtonState state) => button.IfExists()?.Owner.Get<HelpDialogButtonFix>()?.SetButton(state);

    /// <summary>
    /// With 2 hints, 0 skips and no puzzle, objects 0 and 4 show. Opening a puzzle hides both and
    /// shows 6, as the puzzle skip draws on the same skip balance.
    /// </summary>
    private void SetMode(bool minigame)
    {
        isMiniGameShown = minigame;
        SetHintButton(minigame ? ButtonState.Disabled : Offer(inventory.hintsBalance));
        SetSkipButton(minigame ? ButtonState.Disabled : Offer(inventory.skipsBalance));
        SetSkipMiniGameButton(minigame ? Offer(inventory.skipsBalance) : ButtonState.Disabled);
    }

    private void SetPair(int button, int missing, ButtonState state)
    {
        // Checked before either object changes, so a bad value leaves the pair as it was. Disabled
        // is valid and matches neither test below, which hides both.
        if (!Enum.IsDefined(state))
        {
            throw new ArgumentOutOfRangeException(nameof(state));
        }

        helpButtons[button].SetActive(state == ButtonState.Active);
        helpButtons[missing].SetActive(state == ButtonState.Missing);
    }

    private void UpdateFakeGraphic()
    {
        // Without a tutorial dialog the step counts as 0 and both buttons stay on. Step -1
        // switches both off, step 1 only the skip.
        var step = MoxTutorialDialog.instance.IfExists()?.tutorialHelpStep ?? 0;
        var hint = EconomyManager.instance.HasFreeHints(1) ? HelpDialogButtonState.ActiveFree : HelpDialogButtonState.ActiveStandard;
        SetLook(hintButtonTutorial, step == -1 ? HelpDialogButtonState.Inactive : hint);
        SetLook(skipButtonTutorial, step is -1 or 1 ? HelpDialogButtonState.Inactive : HelpDialogButtonState.ActiveStandard);
        closePanel.Owner.SetActive(true);
    }
}
