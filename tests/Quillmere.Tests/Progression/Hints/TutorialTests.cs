/*
 * Checks that the four tutorial rooms can be finished by doing what the pointing hand shows, even
 * when the player wanders off or interrupts the lesson. FollowTheHand does the playing: it takes
 * one step at a time until the room is done or its number of steps is used up. While the
 * switched-off tutorial holds the hints back, it turns to PlayCloseUpUnaided instead. Interrupt
 * disturbs a room in one of five ways and reports whether that was possible at that moment.
 */
using Quillmere.Tests.Room;
using static Quillmere.Game.Progression.Tutorial.TutorialRooms;

namespace Quillmere.Tests.Progression.Hints;

public sealed class TutorialTests
{
    /// <summary>
    /// Seconds without a hand after which it counts as missing.
    /// </summary>
    private const float Patience = 8;

    private static readonly string[] Rooms = [First, Second, Third, Last];
    /// <summary>
    /// Taps that solve the last room's keypad: the first lock three times, the second once, the
    /// third twice.
    /// </summary>
    private static readonly string[] Code = ["lock_0", "lock_0", "lock_0", "lock_1", "lock_2", "lock_2"];

    /// <summary>
    /// Pairs each of the four rooms with each of the five interruptions, which gives twenty cases.
    /// </summary>
    public static IEnumerable<object[]> Interruptions =>
        from room in Rooms from what in new[] { "restart", "home", "off and on", "off", "back key" } select new object[] { room, what };

    private static bool IsDone => UIManager.instance.activeDialogs.Contains(DialogIDs.LevelDone);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2688, 1242)]
    public void A_newcomer_gets_through_all_four_rooms_by_following_the_hand(int width, int height)
    {
        using var run = new GameRun(new RunOptions { Size = (width, height) });
        foreach (var room in Rooms)
        {
            run.UntilPlayable();
            Assert.Equal(room, LoadedRoom);
            FollowTheHand(run);
            run.Player.Tap("LevelDoneRoot/continue");
            run.Wait(0.5f);
        }

        run.Player.Tap("TutorialCompleteDialogRoot/collect");
        run.UntilPlayable();
        Assert.False(IsLoaded);
        Assert.True(MoxTutorialDialog.instance!.IsTutorialFinished());
        Assert.Equal(1, EconomyManager.instance.inventory.freeHintsBalance);
        // After the tutorial the ordinary room must not show a hand unasked.
        Assert.False(new HandFollower(run).Follow(Patience));
    }

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void No_interruption_at_any_step_keeps_the_room_from_being_finished(string room, string what)
    {
        // Each round plays the room afresh and goes one step further before it interrupts, so the
        // interruption is tried at every step. The loop ends when the steps alone finish the room.
        for (var (steps, interrupted) = (0, false); ; steps++)
        {
            using var run = GameRun.InRoom(room, new RunOptions { BeforeLaunch = _ => Prefs.SetInt("firstPlay", 1) });
            // Enough hints to ask again whenever the interruption has taken the hand away.
            EconomyManager.instance.inventory.hintsBalance = 20;
            FollowTheHand(run, steps);
            if (IsDone)
            {
                // Without this check a case would pass even if the interruption had never been
                // possible.
                Assert.True(interrupted, $"no step allowed '{what}'");
                return;
            }

            // The operator |= does not short-circuit, so the interruption is carried out in every
            // round, not just until the first success.
            interrupted |= Interrupt(run, what);
            FollowTheHand(run, mayAsk: true);
            Assert.True(IsDone && HintManager.instance.hintEnabled, $"{what} after {steps} steps");
        }
    }

    [Fact]
    public void The_lesson_on_hints_can_be_dodged_and_the_keypad_looked_at_early()
    {
        using var run = GameRun.InRoom(Last);
        // Closing the help dialog without taking the hint is the dodge; the hand then has to come
        // back to the help button.
        run.Player.Tap("page_help/next", HudButtons.Help, "HelpDialogRoot/close");
        run.Until(() => HandFollower.Showing?.Position == run.Find(HudButtons.Help).Position, "the hand is back on the help button");

        for (var look = 0; look < 2; look++)
        {
            run.Player.Scroll(Screen.SafeArea.Center, notches: -100);
            run.LookAt("ZZ_Keypad");
            run.Player.Tap(HudButtons.CloseUpExit);
            run.Wait(2);
        }

        FollowTheHand(run);
        Assert.Equal(0, EconomyManager.instance.numberOfHintsOnLevel);
    }

    [Fact]
    public void A_hand_that_taps_the_help_button_over_and_over_takes_no_memory_while_the_room_waits()
    {
        using var run = GameRun.InRoom(Last);
        run.Player.Tap("page_help/next");
        run.Until(() => HandFollower.Showing?.Position == run.Find(HudButtons.Help).Position, "the hand is on the help button");

        // Once the room has settled, four taps of the hand.
        run.Wait(3);
        // The counter covers this thread and is not lowered by collections, so even short-lived
        // garbage would show up in the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Wait(11);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Who_knows_the_code_goes_straight_to_the_door()
    {
        using var run = GameRun.InRoom(Last);
        run.Player.Tap(["page_help/next", "ZZ_Keypad", .. Code]);
        run.Wait(2);
        // With the code already entered, a single step of the hand has to be enough to leave the
        // room.
        FollowTheHand(run, steps: 1);
        Assert.True(IsDone);
    }

    [Fact]
    public void A_room_that_is_left_while_it_holds_hints_releases_them()
    {
        using var run = GameRun.InRoom(Last);
        // Plays on until the lesson itself holds the hints back; the limit keeps a lesson that
        // never does so from looping forever.
        for (var step = 0; step < 20 && HintManager.instance.hintEnabled; step++)
        {
            FollowTheHand(run, steps: 1);
        }

        Assert.False(HintManager.instance.hintEnabled);
        // Held once more on top of the lesson's own hold; restarting the room has to clear both.
        HintManager.instance.StopAndHoldHint(HintManager.HintBlockReason.TutorialDisabled);
        run.RestartRoom();
        Assert.True(HintManager.instance.hintEnabled);
    }

    /// <summary>Takes so many steps, or all that the room has.</summary>
    private static void FollowTheHand(GameRun run, int? steps = null, bool mayAsk = false)
    {
        // Without a number the limit is 40, so a hand that leads in circles ends in a failure and
        // not in an endless loop.
        for (var step = 0; step < (steps ?? 40) && !IsDone; step++)
        {
            if (HintManager.instance.IsHeldBy(HintManager.HintBlockReason.TutorialDisabled))
            {
                PlayCloseUpUnaided(run);
            }
            else if (!new HandFollower(run).Follow(Patience))
            {
                Assert.True(mayAsk, $"no hand shows at {MoxTutorialControl.currentStep}");
                // The paid hint brings the hand back, and the next round follows it; asking uses
                // up a step of its own.
                run.Player.Tap(HudButtons.Help, HudButtons.Hint);
            }

            run.Wait(0.4f);
        }

        // A caller that gave a number may stop halfway; one that did not expects the room to be
        // finished.
        Assert.True(IsDone || steps is not null, $"the hand does not lead past {MoxTutorialControl.currentStep}");
    }

    /// <summary>False where the player cannot do that: a dialog covers the buttons, and the switch is hidden in close-ups.</summary>
    private static bool Interrupt(GameRun run, string what)
    {
        Constants.tutorialEnableDisableButtonEnabled = true;
        run.Wait(0.3f);
        run.Player.AwaitRest();
        if (!ZoomZoneController.instance.isSomethingOpened())
        {
            GameplayScreen.instance.SetupEnableDisableTutorialButtons();
        }

        string[] taps = what switch
        {
            "restart" => ["settings_button", "SettingsDialogRoot/restart", "ResetLevelDialogRoot/yes"],
            "home" => ["settings_button", "SettingsDialogRoot/home", "MainMenuRoot/play"],
            "off and on" => ["tutorial_off", "tutorial_on"],
            "off" => ["tutorial_off"],
            _ => [],
        };
        // An empty list stands for the back key, which is pressed directly and counts as an
        // interruption wherever it happens.
        if (taps is [])
        {
            run.Player.Back();
        }
        else if (run.Player.CanTouch(taps[0]))
        {
            run.Player.Tap(taps);
        }
        else
        {
            return false;
        }

        run.Wait(0.5f);
        run.UntilPlayable();
        return true;
    }

    // With the tutorial off, no hint shows in the last room's close-ups.
    private static void PlayCloseUpUnaided(GameRun run)
    {
        if (ZoomZoneController.instance.GetOpenedZoomZoneId() == "ZZ_Keypad")
        {
            run.Player.Tap(Code);
            run.Wait(2);
            return;
        }

        run.Player.Tap("paper_ball");
        run.Player.Drag("bar/pencil", "sheet");
        run.Player.Tap(HudButtons.CloseUpExit);
    }
}
