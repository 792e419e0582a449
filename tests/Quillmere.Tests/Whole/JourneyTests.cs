/*
 * Plays the rooms in a fixed order on one GameRun. For each room, GoOnUntil works through whatever
 * dialogs and menus lie in between, and Play then follows the room's written walkthrough until the
 * level-done dialog shows. A few rooms add a detour first: a hint, a video and a purchase, a skip,
 * or a relaunch with a spin of the wheel. State carries over from room to room, so a failure early
 * on stops the rest of the journey.
 */
using Quillmere.Device.Sheets;
using Quillmere.Tests.Economy.Shop;

namespace Quillmere.Tests.Whole;

/// <summary>One player's way through the whole game, from an empty data folder and by touches alone.</summary>
public sealed class JourneyTests : IDisposable
{
    /// <summary>
    /// The order matters: each name is awaited in turn, so a room that the game brings at another
    /// point ends in a timeout.
    /// </summary>
    private static readonly string[] Rooms =
    [
        "Office_19_6", "Office_T2_01", "Office_T3_01", "Office_T04_01", "Office_05_02", "Office_T5_02", "Office_02_01",
        "Office_03_02", "Office_T3_02", "Office_04_01", "Office_08_01", "Office_07_02", "Office_17_01", "Office_02_02",
        "Office_20_05", "Office_06_02", "Office_12_01", "Office_09_03", "Office_13_01",
        "Office_22_01", "Office_10_04",
        "Office_24_02", "Office_15_01", "Office_18_03", "Office_14_02", "Office_21_01",
        "Office_23_05", "Office_16_01", "Office_25_02", "Office_19_03", "Office_T1_02",
        "Office_01_01", "Office_01_02", "Office_03_03", "Office_05_03",
    ];

    // What leads on from whatever stands between two rooms; anything else is left by the back key.
    private static readonly string[] WaysOn =
    [
        "finish_ad", "LoadingPanel/continue", "LevelDoneRoot/miss_out", "LevelDoneRoot/continue", "TutorialCompleteDialogRoot/collect", "join", "MainMenuRoot/play",
    ];

    private readonly GameRun run = new(new RunOptions { AskConsent = true, Interstitials = true, StartsAt = LiveOps.Race.Wednesday });

    /// <summary>
    /// Null while a level loads or when none exists, so that a room on its way in or out is not
    /// taken for the current one.
    /// </summary>
    private static string? CurrentRoom => Constants.loadingActive ? null : LevelManager.instance.IfExists()?.singleLevel?.levelName;

    /// <summary>
    /// Bought and free hints together, so using one lowers the sum by one whichever kind is spent.
    /// </summary>
    private static int Hints => Shopper.Wallet.hintsBalance + Shopper.Wallet.freeHintsBalance;

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_newcomer_plays_from_the_terms_to_the_last_door()
    {
        run.Player.Tap("accept");
        foreach (var room in Rooms)
        {
            // The first four rooms count as reached by name alone; later ones must also be in
            // play.
            GoOnUntil(() => CurrentRoom == room && (UIManager.instance.IsInGamePlay() || Rooms.IndexOf(room) < 4), room);
            Play(room);
        }

        GoOnUntil(() => Shopper.Shown.Contains(DialogIDs.AllLevelsCompletedDialog), "the last dialog");
        Assert.True(LiveOps.Race.MyPoints > 0, "the rooms scored in the live event");
    }

    private void Play(string room)
    {
        switch (room)
        {
            case "Office_05_02":
                var hints = Hints;
                run.Tap(HudButtons.Help, HudButtons.Hint);
                Assert.Equal(hints - 1, Hints);
                break;
            case "Office_T5_02":
                WatchAVideoAndBuyASkip();
                break;
            case "Office_02_01":
                run.Tap(HudButtons.Help, "skip_level");
                run.Until(() => Shopper.Shown.Contains(DialogIDs.LevelDone), "the room is skipped");
                // A skipped room already shows the level-done dialog, so there is no walkthrough
                // left to play.
                return;
            case "Office_03_02":
                RelaunchAndSpinTheWheel();
                // The relaunch ended in the main menu, so the way back into the unfinished room
                // has to be walked before its walkthrough starts.
                GoOnUntil(() => CurrentRoom == room && UIManager.instance.IsInGamePlay(), "the same room");
                break;
        }

        var walkthrough = new Walkthrough(run, _ => { });
        // Lets 0.3 s of game time pass after a step before the next one.
        walkthrough.Stepped += () => run.Wait(0.3f);
        walkthrough.Play(run.Stage.Content.Expand($"rooms/{room}/walk"));
        run.Until(() => Shopper.Shown.Contains(DialogIDs.LevelDone), $"{room} is done");
    }

    private void WatchAVideoAndBuyASkip()
    {
        var before = Shopper.Balances;
        run.Tap("coins_button", "video_card/watch", "finish_ad");
        run.Wait(2);
        Assert.True(Shopper.Balances.Coins > before.Coins, "the video paid");
        run.Tap("tab_skips", "skip_pack_3");
        GoOnUntil(UIManager.instance.IsInGamePlay, "the room");
        // Compared with the balance from before the video, so the video may pay coins but no skip.
        Assert.Equal(before.Skips + 1, Shopper.Balances.Skips);
    }

    private void RelaunchAndSpinTheWheel()
    {
        var before = Shopper.Balances;
        run.Restart(TimeSpan.FromMinutes(5));
        // The play button is also one of the ways on, but arrival is tested before anything is
        // tapped, so the loop stops at the menu without pressing it.
        GoOnUntil(() => run.Player.CanTouch("MainMenuRoot/play"), "the main menu");
        Assert.Equal(before, Shopper.Balances);
        run.Tap("MainMenuRoot/wheel", "stop", "collect");
        Assert.NotEqual(before, Shopper.Balances);
    }

    /// <summary>
    /// Allows 60 turns of 2 s each. Arrival counts only when no sheet lies on top; otherwise one
    /// tap or one step back is made and the state is looked at again.
    /// </summary>
    private void GoOnUntil(Func<bool> arrived, string where)
    {
        for (var turn = 0; turn < 60; turn++)
        {
            run.Wait(2);
            var covered = run.Stage.Get<SheetStack>().Top is not null;
            if (!covered && arrived())
            {
                return;
            }

            // The first entry that can be touched wins, so the order of WaysOn is its priority.
            // Failing that, a sheet is left only if its close button can be touched, and a dialog
            // only if the first one shown is not the level-done dialog. With nothing shown, the
            // turn just waits.
            if (Array.Find(WaysOn, run.Player.CanTouch) is { } button)
            {
                run.Player.Tap(button);
            }
            else if (covered ? run.Player.CanTouch("close") : Shopper.Shown is [not DialogIDs.LevelDone, ..])
            {
                run.Player.Back();
            }
        }

        Assert.Fail($"never came to {where}; showing: {string.Join(", ", Shopper.Shown)}");
    }
}
