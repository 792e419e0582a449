/*
 * Connects the display over the room with the close-ups, minigames, special offers and dialogs
 * that affect it. Listeners for the room's events last from Awake to OnDestroy, while those for
 * dialogs last only as long as the display is enabled. Enabling it also catches up on state that
 * arose meanwhile: a waiting minigame request, an active offer and the tutorial switch. When a
 * reward dialog closes, control passes to the base class, which pays the next reward of a
 * notification.
 */
using Quillmere.Game.Economy.Offers;
using Quillmere.Game.Progression.Hints;
using Quillmere.Game.Progression.Hints.Help;
using Quillmere.Game.Room.Minigames;
using Quillmere.Game.Room.ZoomZones;
using Quillmere.Game.Services.Analytics;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Progression.Hud;

/// <summary>The buttons over the room: help, settings, coins, the way out of a close-up, and the special offer.</summary>
public sealed partial class GameplayScreen : NotificationRewarder
{
    private const string FirstRoomEvent = "ftu1_step_5_lvl_1_start";

    public static GameplayScreen instance = null!;

    /// <summary>Minigame mode was asked for before the display existed.</summary>
    public static bool skipOnEnable;

    public SceneObject helpButton = null!;
    public SceneObject settingsButton = null!;
    public SceneObject coinBalanceButton = null!;
    public Button exitZoomZoneButton = null!;
    public SceneObject blackPanelSkipMini = null!;
    public SceneObject? specialOfferButton;
    public SceneObject? specialOfferButtonBlocker;

    /// <summary>It holds the minigame mode.</summary>
    public HelpDialog helpDialog = null!;

    public void MiniGameOpen() => helpDialog.MiniGameOpen();

    public void MiniGameClose() => helpDialog.MiniGameClose();

    public void ActivateHelpButton(bool active) => helpButton.SetActive(active);

    public void SetBlackPanelSkipMini(bool activate) => blackPanelSkipMini.SetActive(activate);

    public void SetZoomZoneExitButtonInteractableState(bool state) => exitZoomZoneButton.IfExists()?.Interactable = state;

    /// <summary>The corner buttons are off while a room loads.</summary>
    public void SetButtonsInteractable(bool state)
    {
        foreach (var button in (ReadOnlySpan<SceneObject>)[helpButton, settingsButton, coinBalanceButton])
        {
            button.Require<Button>().Interactable = state;
        }
    }

    /// <summary>The button shows only for an offer whose dialog the player has not seen yet.</summary>
    public void ActivateSpecialOfferButton(bool active)
    {
        // With 2 offers activated and 1 dialog shown the button appears; with 2 and 2 it stays
        // hidden even when active is true.
        var shown = active && Prefs.GetInt("totalSpecialOfferDialogsShown") < Prefs.GetInt("totalSpecialOffersActivated");
        specialOfferButton.IfExists()?.SetActive(shown);
        specialOfferButtonBlocker.IfExists()?.SetActive(shown);
    }

    public void SpecialOfferButtonClicked()
    {
        ActivateSpecialOfferButton(false);
        // The origin is set before the dialog opens, so that it is already in place while the
        // dialog is being shown.
        SpecialOfferController.instance.IfExists()?.specialOfferOrigin = SpecialOfferController.SpecialOfferOrigin.GamePlay;
        UIManager.Show(DialogIDs.SpecialOfferDialog);
    }

    public void VideoWatchedForSkip() => HintManager.instance.SkipMiniGameClicked();

    // The display hears the close-ups, the puzzles and the offer from its first showing on, shown or hidden, until it goes.
    protected override void Awake()
    {
        instance = this;
        // A controller that does not exist at this moment is passed over and not tried again, so
        // these controllers must be up before the display wakes.
        ZoomZoneController.instance.IfExists()?.openingZoomZone.AddListener(OpeningZoomZone);
        ZoomZoneController.instance.IfExists()?.closingZoomZone.AddListener(ClosingZoomZone);
        MinigameController.instance.IfExists()?.closingWonMinigame.AddListener(MiniGameClose);
        SpecialOfferController.instance.IfExists()?.standardPackActive.AddListener(ActivateSpecialOfferButton);
    }

    protected override void OnDestroy()
    {
        // This mirrors Awake: a listener added there needs its removal here, or the controller
        // would go on calling a destroyed display.
        ZoomZoneController.instance.IfExists()?.openingZoomZone.RemoveListener(OpeningZoomZone);
        ZoomZoneController.instance.IfExists()?.closingZoomZone.RemoveListener(ClosingZoomZone);
        MinigameController.instance.IfExists()?.closingWonMinigame.RemoveListener(MiniGameClose);
        SpecialOfferController.instance.IfExists()?.standardPackActive.RemoveListener(ActivateSpecialOfferButton);
    }

    protected override void OnEnable()
    {
        var ui = UIManager.instance.IfExists();
        ui?.showDialog.AddListener(ShowDialog);
        ui?.closeDialog.AddListener(CloseDialog);
        // The user is tested before MarkOnce, so the mark is not used up for somebody who is not a
        // first-time user.
        if (ui is { firstTimeUser: true } && Prefs.MarkOnce(FirstRoomEvent, "aaa"))
        {
            EventLoggingController.instance.IfExists()?.LogujFirebase(FirstRoomEvent);
        }

        if (skipOnEnable)
        {
            // The request is good for one showing, so it is cleared as it is met. LevelManager
            // clears it too when it releases a room, which keeps it from reaching the next one.
            skipOnEnable = false;
            MiniGameOpen();
        }

        // OnDisable hides the offer button, and the standardPackActive signal may have come long
        // before, so an offer that is still active has to be shown again here.
        if (SpecialOfferController.instance.IfExists()?.standard_pack is { active: true })
        {
            ActivateSpecialOfferButton(true);
        }

        SetupEnableDisableTutorialButtons();
    }

    protected override void OnDisable()
    {
        ActivateSpecialOfferButton(false);
        UIManager.instance.IfExists()?.showDialog.RemoveListener(ShowDialog);
        UIManager.instance.IfExists()?.closeDialog.RemoveListener(CloseDialog);
    }

    private void ShowDialog(DialogIDs id)
    {
        // Closing LevelDone does not bring the switch back; that is left to LevelStarting, the
        // next OnEnable or the closing of a tutorial close-up.
        if (id == DialogIDs.LevelDone)
        {
            DisableBothEnableDisableTutButtons();
        }
    }

    private void CloseDialog(DialogIDs id)
    {
        // The flag is set by RewardedNotificationClicked while more rewards may follow. When it is
        // off, closing the same dialog pays nothing here.
        if (id == DialogIDs.SuccessfulPurchaseDialog && serial_rewards)
        {
            PayNextNotificationReward();
        }
    }
}
