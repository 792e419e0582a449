/*
 * Checks which analytics events reach each sink, reading them back from the device after the game
 * has run. The room tests play a whole room with a Walkthrough and expect its funnel steps as
 * exactly 1, 2, 3 and so on, which rules out gaps, repeats and a wrong order at once. The other
 * tests load a bare scene and call the logging components directly, to pin down the funnel rule,
 * event names, milestones and file limits.
 */
using Quillmere.Tools.Walks;

namespace Quillmere.Tests.Services;

public sealed class AnalyticsTests
{
    /// <summary>
    /// The smallest scene for logging without a room; tests that use it must open it before they
    /// touch Hub or the funnel.
    /// </summary>
    private const string Scene = "{name: Analytics, EventLoggingController: {}, FTUEventsLog: {}, FacebookController: {}}";

    private static EventLoggingController Hub => EventLoggingController.instance!;

    [Fact]
    public void A_new_player_accepts_the_terms_and_the_first_rooms_report_every_step_in_order()
    {
        using var run = new GameRun(new RunOptions { AskConsent = true });
        run.Player.Tap("accept");
        (string, int)[] rooms = [("Office_19_6", 6), ("Office_T2_01", 4), ("Office_T3_01", 6), ("Office_T04_01", 15), ("Office_05_02", 7)];
        foreach (var (room, steps) in rooms)
        {
            // The name alone is not enough, as the level can be set while loading is still active.
            run.Until(() => LevelManager.instance.IfExists()?.singleLevel?.levelName == room && !Constants.loadingActive, $"{room} is there", 60);
            run.Wait(1);
            var walkthrough = new Walkthrough(run, _ => { });
            // Gives the game 0.8 s after each step, so that what the step set off can finish
            // before the next one.
            walkthrough.Stepped += () => run.Wait(0.8f);
            walkthrough.Play(run.Stage.Content.Expand($"rooms/{room}/walk"));
            run.Player.Tap(room == "Office_05_02" ? "LevelDoneRoot/miss_out" : "LevelDoneRoot/continue");
            if (room == "Office_T04_01")
            {
                run.Player.Tap("TutorialCompleteDialogRoot/collect");
                // The review sheet may or may not appear, so it is closed only if it shows up
                // within two seconds; left open, it would be in the way of the next room.
                if (run.TryUntil(() => run.Player.CanTouch("ReviewSheet/close"), 2))
                {
                    run.Player.Back();
                }
            }

            run.Wait(1);
            Assert.Equal(Enumerable.Range(1, steps), run.Steps(room));
        }

        // Five rooms are played, yet level_4_completed is not expected here, while the social sink
        // below gets an event for all five.
        Assert.Equal(
            ["level_1_completed", "level_2_completed", "level_3_completed", "level_5_completed"],
            run.Device.Analytics.Attribution.Names("level_"));
        Assert.Equal(5, run.Device.Analytics.Social.Names("fb_mobile_level_achieved").Count);
    }

    [Fact]
    public void The_attribution_service_starts_after_ninety_seconds_of_play()
    {
        using var run = GameRun.WithScene("""
            {name: Attribution, AppsFlyerInitControl: {}, children: [{name: Service, active: false, AttributionStart: {appId: test, enabled: false}}]}
            """);
        // The file is checked first because it need not exist before something has been written to
        // it.
        bool Started() => File.Exists(run.Device.Analytics.Attribution.Path)
            && File.ReadAllText(run.Device.Analytics.Attribution.Path).Contains("\"service\":\"start\"", StringComparison.Ordinal);
        run.Wait(80);
        // With time stopped, these 30 seconds must not count: 80 + 9 = 89 s of play is still too
        // early, and two more make 91.
        Time.Scale = 0;
        run.Wait(30);
        Assert.False(Started());

        Time.Scale = 1;
        run.Wait(9);
        Assert.False(Started());
        run.Wait(2);
        Assert.True(Started());
    }

    [Fact]
    public void A_funnel_step_waits_for_the_one_before_it_and_is_sent_once()
    {
        using var run = GameRun.WithScene(Scene);
        var funnel = FTUEventsLog.instance!;
        // Comes before step 1 and is dropped, not kept for later; it has to be logged again below
        // to be sent.
        funnel.Log_Office_10_04_step_003_keypad_open();
        funnel.Log_Office_10_04_step_001_LevelStarted();
        funnel.Log_Office_10_04_step_001_LevelStarted();
        // The first call of this method reports nothing yet, so only step 1 is expected. The
        // second call, below, sends step 2.
        funnel.Log_Office_10_04_step_002_magnifier_assembled();
        Assert.Equal([1], run.Steps("Office_10_04"));

        funnel.Log_Office_10_04_step_002_magnifier_assembled();
        funnel.Log_Office_10_04_step_003_keypad_open();
        Assert.Equal([1, 2, 3], run.Steps("Office_10_04"));
    }

    [Fact]
    public void A_numbered_funnel_step_follows_the_same_rule_and_the_rooms_without_a_funnel_report_nothing()
    {
        using var run = GameRun.WithScene(Scene);
        var funnel = FTUEventsLog.instance!;
        funnel.Log_Office_T1_02_Detail(2);
        funnel.Log_Office_T1_02_Detail(1);
        funnel.Log_Office_T1_02_Detail(2);
        // Step 2 was the last one sent, so 99 is out of turn and is dropped. The named method that
        // follows is step 3 and continues the same count.
        funnel.Log_Office_T1_02_Detail(99);
        funnel.Log_Office_T1_02_step_003_ladder_used();
        funnel.Log_07_01_LevelStarted();
        funnel.Log_07_10_LevelDoneClicked();

        Assert.Equal([1, 2, 3], run.Steps("Office_T1_02"));
        // Counts the events of all rooms together, which shows that the two 07 calls sent nothing.
        Assert.Equal(3, run.Device.Analytics.Funnel.Events().Count);
    }

    /// <summary>
    /// The number is the last step expected after the full walk and the tap on the closing dialog.
    /// A room with 0, such as Office_02_01, must report nothing, since Range(1, 0) is empty.
    /// </summary>
    [Theory]
    [InlineData("Office_T5_02", 7)]
    [InlineData("Office_02_01", 0)]
    [InlineData("Office_03_02", 7)]
    [InlineData("Office_T3_02", 8)]
    [InlineData("Office_04_01", 4)]
    [InlineData("Office_08_01", 7)]
    [InlineData("Office_07_02", 5)]
    [InlineData("Office_17_01", 7)]
    [InlineData("Office_02_02", 12)]
    [InlineData("Office_20_05", 7)]
    [InlineData("Office_06_02", 11)]
    [InlineData("Office_12_01", 8)]
    [InlineData("Office_09_03", 5)]
    [InlineData("Office_13_01", 8)]
    [InlineData("Office_22_01", 5)]
    [InlineData("Office_10_04", 6)]
    [InlineData("Office_24_02", 8)]
    [InlineData("Office_15_01", 5)]
    [InlineData("Office_18_03", 6)]
    [InlineData("Office_14_02", 4)]
    [InlineData("Office_21_01", 4)]
    [InlineData("Office_23_05", 7)]
    [InlineData("Office_16_01", 6)]
    [InlineData("Office_25_02", 6)]
    [InlineData("Office_19_03", 10)]
    [InlineData("Office_T1_02", 9)]
    public void A_later_room_reports_every_funnel_step_on_its_walk(string room, int steps)
    {
        using var run = GameRun.InRoom(room);
        var walkthrough = new Walkthrough(run, _ => { });
        walkthrough.Stepped += () => run.Wait(0.8f);
        walkthrough.Play(run.Stage.Content.Expand($"rooms/{room}/walk"));
        // The closing dialog offers "continue" in some rooms; if it cannot be touched within three
        // seconds, the other button is used.
        run.Player.Tap(run.TryUntil(() => run.Player.CanTouch("LevelDoneRoot/continue"), 3) ? "LevelDoneRoot/continue" : "LevelDoneRoot/miss_out");
        run.Wait(1);
        Assert.Equal(Enumerable.Range(1, steps), run.Steps(room));
    }

    // Steps that a player may take earlier than the funnel lists them, and a step that was reported on the wrong touch.
    [Theory]
    [InlineData("Office_02_02", 11, """
        - drag: {from: pot, to: pot_end}
        - tap: map
        - use: puzzles/torn-chart/walk
        - tap: [circle, bar/circle]
        - use: puzzles/picture-rings/walk
        - drag: {from: bar/medallion, to: socket}
        - tap: switch
        - drag: {from: bar/switch, to: dial}
        - drag: {from: arm, to: arm_end}
        - tap: trunk
        - {repeat: {map: ["00000223333"]}, tap: lock_$item}
        - tap: key
        - drag: {from: bar/key, to: door}
        - tap: exit
        """)]
    [InlineData("Office_T3_02", 7, """
        - tap: [shirt, hanger, trunk]
        - {repeat: {map: ["0011112"]}, tap: lock_$item}
        - tap: [screwdriver, basket]
        - drag: {from: bar/screwdriver, to: bars}
        - drag: {from: bar/hanger, to: drain}
        - tap: key
        - drag: {from: bar/key, to: door}
        - tap: exit
        """)]
    [InlineData("Office_22_01", 4, """
        - tap: [sheet, mask_top, crate_lid, mask_bottom]
        - drag: {from: bar/mask, to: plinth_gold}
        - tap: chest
        - use: puzzles/one-stroke/walk
        - tap: amphora
        - drag: {from: bar/amphora, to: plinth_clay}
        - tap: candelabra
        - use: puzzles/candle-order/walk
        - tap: idol
        - drag: {from: bar/idol, to: plinth_jade}
        - tap: frieze_panel
        - use: puzzles/sign-frieze/walk
        - tap: exit
        """)]
    [InlineData("Office_10_04", 2, """
        - tap: [hat, handle, jewel_case]
        - use: puzzles/gem-carousels/walk
        - tap: lens
        """)]
    [InlineData("Office_T5_02", 2, """
        - tap: cabinet
        - use: puzzles/marble-tubes/walk
        - tap: [dryer_nozzle, dryer_body]
        """)]
    public void A_room_reports_each_funnel_step_once_in_order_whatever_order_the_player_takes(string room, int reported, string walk)
    {
        // The walk from the test data becomes a content file of this run, and is expanded below by
        // its name without the extension.
        using var run = GameRun.InRoom(room, new RunOptions { Files = { ["other-order.yaml"] = walk } });
        var walkthrough = new Walkthrough(run, _ => { });
        walkthrough.Stepped += () => run.Wait(0.8f);
        walkthrough.Play(run.Stage.Content.Expand("other-order"));
        run.Wait(2);
        // The closing dialog is not tapped here, so the three walks that end at the exit expect
        // one step less than the full test does: 11 instead of 12, 7 instead of 8 and 4 instead of
        // 5. The other two walks stop inside the room after step 2.
        Assert.Equal(Enumerable.Range(1, reported), run.Steps(room));
    }

    [Fact]
    public void Events_arrive_with_clean_names_and_typed_parameters_in_order()
    {
        using var run = GameRun.WithScene(Scene);
        var main = run.Device.Analytics.Main;
        Hub.LogujFirebaseParamWithName("a b:c/d", "as is", "e f");
        Hub.LogFirebasePurchaseClick(new string('k', 30), 1, 2, 3, 4, 5, 6);
        Hub.LogEventForCurrentSessionEarnings(2);
        Hub.CoinsEarned(5, 100, "wheel", "menu");
        Hub.LogZeroEvent("zero_all");

        // In names, a space or colon becomes an underscore and a slash is dropped: "a b:c/d" gives
        // a_b_cd. The purchase name is cut at 40 characters: 6 for "inapp_", 30 for the name and 4
        // for "_cli". LogZeroEvent adds nothing to this sink.
        Assert.Equal(["a_b_cd", $"inapp_{new string('k', 30)}_cli", "ltv_total", "earn_virtual_currency"], main.Names(""));
        // The parameter's name keeps its space, while its value is cleaned.
        Assert.Equal("""{"as is":"e_f"}""", main.Last("a_b_cd"));
        Assert.Equal("""{"value":2.0,"currency":"USD"}""", main.Last("ltv_total"));
        Assert.StartsWith("""{"location":"level_001","level_name":"Office_","level_index":1,""", main.Last("earn_virtual_currency"));
    }

    [Fact]
    public void Video_milestones_are_sent_once_and_not_to_a_stopped_service()
    {
        using var run = GameRun.WithScene(Scene);
        for (var video = 1; video <= 12; video++)
        {
            // Set before the video is logged, so the attribution sink takes videos 1 to 3 and
            // misses the milestones at 5 and 10. The main sink gets all four, and videos 11 and 12
            // add none.
            run.Device.Analytics.Attribution.IsStopped = video > 3;
            Hub.LogRewardWatched(new AdUnitId());
        }

        Assert.Equal(["rw_watched_01", "rw_watched_03", "rw_watched_05", "rw_watched_10"], run.Device.Analytics.Main.Names("rw_"));
        Assert.Equal(["rw_watched_01", "rw_watched_03"], run.Device.Analytics.Attribution.Names("rw_"));
    }

    [Fact]
    public void A_sink_stays_bounded_and_one_that_cannot_be_written_costs_only_its_events()
    {
        using var run = GameRun.WithScene(Scene);
        var (main, funnel) = (run.Device.Analytics.Main, run.Device.Analytics.Funnel);
        main.MaxBytes = 500;
        // A directory in the place of the funnel's file makes every write to it fail. The loop
        // must still run to its end without an exception, and the main sink must get its events.
        Directory.CreateDirectory(funnel.Path);
        for (var i = 0; i < 100; i++)
        {
            Hub.LogujFirebase($"event_{i}");
            Hub.LogFunnelEvent("lost");
        }

        Assert.Equal("event_99", main.Names("")[^1]);
        // Sums all files whose names begin with "main", so together they may take up to twice
        // MaxBytes. The newest event must survive while older ones are given up.
        Assert.InRange(new FileInfo(main.Path).Directory!.GetFiles("main*").Sum(file => file.Length), 500, 1000);
    }
}
