/*
 * Launches a campaign whose stored preferences say that the intro and first play are over, then
 * waits for the menu.
 */
using Quillmere.Tests.Progression;

namespace Quillmere.Tests.Services;

/// <summary>A player who has been here before, and so arrives at the main menu.</summary>
internal static class Returning
{
    public static GameRun AtMenu(Action<GameRun>? prepare = null)
    {
        var run = new GameRun(Campaign.Options() with
        {
            BeforeLaunch = game =>
            {
                Prefs.SetString("introShown", "introShown");
                Prefs.SetInt("firstPlay", 1);
                Campaign.Store("Completed Active");
                // Runs last, so a test can override the stored state above.
                prepare?.Invoke(game);
            },
        });
        run.UntilMenu();
        return run;
    }

    public static void UntilMenu(this GameRun run)
    {
        run.Until(() => run.Player.CanTouch("MainMenuRoot/play"), "the main menu shows");
        // Lets the menu settle after play first becomes touchable.
        run.Wait(1);
    }
}
