/*
 * Listens to the button on its own object and turns each click into an event named after the
 * chosen type. Clicked decides from the type whether the button belongs to the main menu or to
 * gameplay, and LogClickButton filters on that. Help and hint clicks also go to the tutorial
 * funnel.
 */
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Services.Analytics;

/// <summary>Reports the clicks of the button beside it.</summary>
public sealed class LogMainMenuScreenButtons : Component
{
    private const int HelpTutorialIndex = 3;

    [Shorthand] public ButtonType type = ButtonType.Default;

    /// <summary>Those up to <see cref="Settings_home_scr"/> are the main menu's.</summary>
    public enum ButtonType
    {
        Shop_btn_home_scr,
        Levels_home_scr,
        Daily_reward_home_scr,
        Leaderboard_btn,
        Achievements_btn,
        More_games_home_scr,
        Settings_home_scr,
        Settings_gameplay_btn,
        Exit_btn_settings,
        Sound_btn_settings,
        Music_btn_settings,
        Restart_btn_settings,
        Close_btn_settings,
        Help_btn,
        Hint_btn,
        Skip_level_btn,
        Skip_minigame_btn,
        Default,
    }

    public enum MainMenuOrGameplay
    {
        MainMenu,
        GamePlay,
    }

    /// <summary>
    /// Null unless the started level has index 3, which keeps help and hint clicks in other levels
    /// out of the funnel.
    /// </summary>
    private static FTUEventsLog? HelpTutorialFunnel =>
        LevelOrder.instance.IfExists()?.startedLevelIndex == HelpTutorialIndex ? FTUEventsLog.instance.IfExists() : null;

    /// <summary>
    /// Shop_btn_home_scr becomes "shop_btn_home_scr_cl". Settings_home_scr is the exception, as its
    /// event name has an extra "btn".
    /// </summary>
    private string EventName => type == ButtonType.Settings_home_scr ? "settings_home_scr_btn_cl" : $"{type}_cl".ToLowerInvariant();

    public void LogClickButton(string log, MainMenuOrGameplay position)
    {
        // A main menu click counts only while the main menu is the dialog opened last; a gameplay
        // click always passes.
        if (position == MainMenuOrGameplay.GamePlay || UIManager.instance.lastOpenedDialog == DialogIDs.MainMenu)
        {
            EventLoggingController.instance.IfExists()?.LogujFirebase(log);
        }
    }

    public void Level4HelpClick() => HelpTutorialFunnel?.LogT4_01_03_HelpBtnClick();

    public void Level4HintClick() => HelpTutorialFunnel?.LogT4_01_04_HintBtnClick();

    // List this component before the button's action, which changes the dialog that was opened last.
    protected override void OnEnable() => Owner.Get<Button>()?.OnClick.AddListener(Clicked);

    protected override void OnDisable() => Owner.Get<Button>()?.OnClick.RemoveListener(Clicked);

    private void Clicked()
    {
        if (type != ButtonType.Default)
        {
            // Compares declaration order, so moving or inserting enum members can change which
            // group a button falls in.
            LogClickButton(EventName, type <= ButtonType.Settings_home_scr ? MainMenuOrGameplay.MainMenu : MainMenuOrGameplay.GamePlay);
        }

        if (type == ButtonType.Help_btn)
        {
            Level4HelpClick();
        }
        else if (type == ButtonType.Hint_btn)
        {
            Level4HintClick();
        }
    }
}
