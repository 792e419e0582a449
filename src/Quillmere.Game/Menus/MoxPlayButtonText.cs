/*
 * Runs the main menu: Awake wires the buttons and starts game services and ads, while OnEnable
 * subscribes to the UI manager's dialog events and starts a timer for the pointing hand. Pressing
 * play swaps the MainMenu dialog for GamePlayMenu. Two stored flags steer the hand: FirstPlay, set
 * to 1 through PlayMenu, and HandAllowed, which the main settings dialog holds at 0 while it is
 * enabled. FirstPlayHelp reads both at each tick, and CloseDialog stops the timer once the menu is
 * closed.
 */
using Ads;
using GameServices;
using Quillmere.Game.Economy.Offers;
using Quillmere.Game.Progression.Downloads;
using Quillmere.Game.Progression.Hints.Hand;
using Quillmere.Game.Progression.Hud;
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.Progression.Tutorial;
using Quillmere.Game.Services.Analytics;
using Quillmere.Game.Services.Promotion;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Menus;

/// <summary>The main menu. The active room is already loaded behind it, so playing only has to uncover it.</summary>
public sealed class MoxPlayButtonText : NotificationRewarder
{
    private const float HandDelay = 3;
    private const float HandInterval = 4;

    public Label selectedLelvel = null!;
    public Button playButton = null!;
    public SceneObject playHintDummy = null!;
    public Button leaderboardButton = null!;
    public Button achievementsButton = null!;
    public Button moreGamesButton = null!;
    public SceneObject gameplayHelpButton = null!;
    public SceneObject gameplaySettingsButton = null!;
    public Button specialOfferButton = null!;
    public GameDetails.GameDetails gameDetails = null!;

    /// <summary>A dialog lies over the menu, and the hand would point through it.</summary>
    private static bool IsCovered => UIManager.instance.activeDialogs is var open
        && open.Skip(open.IndexOf(DialogIDs.MainMenu) + 1).Any(id => id != DialogIDs.GamePlayMenu);

    public void PlayButtonClick()
    {
        // When this holds, the method changes nothing: the menu stays open and FirstPlay keeps its
        // value, so the hand may still return.
        if (AssetManagementController.instance.DidHitTheWall())
        {
            return;
        }

        PlayMenu.PrepareToPlay(gameplayHelpButton, gameplaySettingsButton);
        UIManager.Close(DialogIDs.MainMenu);
        UIManager.Show(DialogIDs.GamePlayMenu);
        if (UIManager.instance.firstTimeUser)
        {
            EventLoggingController.instance.IfExists()?.LogujFirebase("ftu1_step_4_play_btn_click");
        }
    }

    public void LeaderboardButtonClick() => GameServicesController.instance.ShowLeaderboard();

    public void AchievementsButtonClick() => GameServicesController.instance.ShowAchievements();

    public void MoreGamesButtonClick() => gameDetails.MoreGames();

    public void SpecialOfferButtonClick()
    {
        // Without a controller only this assignment is skipped; the dialogs below still change
        // places.
        SpecialOfferController.instance.IfExists()?.specialOfferOrigin = SpecialOfferController.SpecialOfferOrigin.MainMenu;
        UIManager.Close(DialogIDs.MainMenu);
        UIManager.Show(DialogIDs.SpecialOfferDialog);
    }

    /// <summary>
    /// The button shows only if the controller exists and its pack is both present and active; a
    /// null on the way fails the pattern and hides it.
    /// </summary>
    public void CheckSpecialOffer() =>
        specialOfferButton.Owner.SetActive(SpecialOfferController.instance.IfExists()?.standard_pack is { active: true });

    /// <summary>
    /// Index 4 is shown as 5. The number replaces the placeholder itself, so a second call has no
    /// effect until the label's text holds a placeholder again.
    /// </summary>
    public void UpdateLevelNumberText() => PlayMenu.FillRoomNumber(selectedLelvel);

    /// <summary>Points at the play button until it has been pressed once.</summary>
    public void FirstPlayHelp()
    {
        StoreIfMissing(MenuKeys.HandAllowed, 1);
        if (Prefs.GetInt(MenuKeys.FirstPlay) == 1 || Prefs.GetInt(MenuKeys.HandAllowed) != 1)
        {
            // Ends the repetition until OnEnable starts it anew, whereas a covered menu, below,
            // only skips this one tick.
            CancelInvoke(nameof(FirstPlayHelp));
            return;
        }

        // Open dialogs MainMenu, GamePlayMenu do not count as covered; any other dialog listed
        // after MainMenu does.
        if (IsCovered)
        {
            return;
        }

        HintHandController.instance.ShowPointerClickOnPosition(playHintDummy, loop: false, ui: true, tutorial: false);
        HintHandController.instance.spriteMask.SetActive(false);
    }

    protected override void Awake()
    {
        playButton.OnClick.AddListener(LevelOrder.instance.ActiveLevelStarted);
        playButton.OnClick.AddListener(PlayButtonClick);
        leaderboardButton.OnClick.AddListener(LeaderboardButtonClick);
        achievementsButton.OnClick.AddListener(AchievementsButtonClick);
        moreGamesButton.OnClick.AddListener(MoreGamesButtonClick);
        specialOfferButton.OnClick.AddListener(SpecialOfferButtonClick);
        StoreIfMissing(MenuKeys.FirstPlay, 0);
        GameServicesController.instance.Initialize();
        AdsManager.instance.IfExists()?.InitializeAll();
    }

    protected override void OnEnable()
    {
        UIManager.instance.IfExists()?.closeDialog.AddListener(CloseDialog);
        UIManager.instance.IfExists()?.showDialog.AddListener(ShowDialog);
        if (MoxTutorialControl.IsGuiding)
        {
            MoxTutorialControl.instance?.StopZoom();
        }

        // Ticks come after 3, 7, 11 seconds and so on, by method name, which is also how
        // CancelInvoke finds them.
        InvokeRepeating(nameof(FirstPlayHelp), HandDelay, HandInterval);
        CrossPromo.instance.IfExists()?.ActivateCrossPromo();
        CheckRewardedNotification();
        CheckSpecialOffer();
    }

    protected override void OnDisable()
    {
        UIManager.instance.IfExists()?.closeDialog.RemoveListener(CloseDialog);
        UIManager.instance.IfExists()?.showDialog.RemoveListener(ShowDialog);
        CrossPromo.instance.IfExists()?.OnDisableMainMenu();
    }

    /// <summary>
    /// The wanted value serves as the default of the read, so a stored 1 is written back as 1 even
    /// when 0 is passed, and only a missing key takes the new value.
    /// </summary>
    private static void StoreIfMissing(string key, int value) => Prefs.SetInt(key, Prefs.GetInt(key, value));

    // A hand that is already tapping finishes; the next waits until nothing covers the menu.
    private void ShowDialog(DialogIDs id)
    {
    }

    private void CloseDialog(DialogIDs id)
    {
        if (id == DialogIDs.MainMenu)
        {
            // Cancelling prevents later ticks only; a hand already on the screen needs StopHint as
            // well.
            CancelInvoke(nameof(FirstPlayHelp));
            HintHandController.instance.StopHint();
        }
        else if (id == DialogIDs.SuccessfulPurchaseDialog)
        {
            PayNextNotificationReward();
        }
    }
}
