/*
 * Checks how the stored states and the stored order of the rooms decide what is played, and what
 * finishing, skipping or replaying a room changes. Tests start the campaign of rooms A to D with
 * states given as words in room order, end rooms by tapping the door or raising "Finish level" or
 * "Level Skipped", and compare the loaded room and the state list. Others follow what is reported
 * to analytics, how points are worked out and when the wall stands. Order, Loaded and States refer
 * to the running game, so a run has to be open.
 */
using System.Text.Json.Nodes;
using Quillmere.Tests.Progression.Downloads;
using Quillmere.Tests.Services;
using static Quillmere.Tests.Progression.Campaign;

namespace Quillmere.Tests.Progression;

public sealed class LevelOrderTests
{
    /// <summary>
    /// Finished rooms are listed first, then the active one, then the locked ones. A second active
    /// room loses to the first and drops out of the list, a final state on a room that is not last
    /// becomes an ordinary one, and words that cannot be read count as locked, after which the
    /// first locked room becomes active.
    /// </summary>
    [Theory]
    [InlineData("", "A", "A:Active B:Locked C:Locked D:Locked")]
    [InlineData("Locked Active Skipped Completed", "B", "C:Skipped D:Completed B:Active A:Locked")]
    [InlineData("Completed Active Active", "B", "A:Completed B:Active D:Locked")]
    [InlineData("Completed FinalSkipped", "C", "A:Completed B:Skipped C:Active D:Locked")]
    [InlineData("Completed Completed Completed FinalFinished", "D", "A:Completed B:Completed C:Completed D:FinalFinished")]
    [InlineData("Completed rubbish 3", "B", "A:Completed B:Active C:Locked D:Locked")]
    public void The_stored_states_choose_the_room(string stored, string loaded, string states)
    {
        using var run = Launch(stored);

        Assert.Equal((loaded, states), (Loaded, States));
    }

    /// <summary>
    /// Unknown names are dropped, repeats count once at their first place and missing rooms are
    /// appended in their usual order. So C, gone, A becomes C, A, B, D, and that is stored. Text
    /// that cannot be parsed gives the usual order and stays as it was.
    /// </summary>
    [Theory]
    [InlineData("""{"levelNames":["C","gone","A"]}""", "CABD", """{"levelNames":["C","A","B","D"]}""")]
    [InlineData("""{"levelNames":["B","B","B","A","B"]}""", "BACD", """{"levelNames":["B","A","C","D"]}""")]
    [InlineData("""{"levelNames":["D","C","B","A"]}""", "DCBA", """{"levelNames":["D","C","B","A"]}""")]
    [InlineData("{broken", "ABCD", "{broken")]
    public void The_stored_order_is_followed_and_made_whole(string stored, string order, string storedAfter)
    {
        using var run = Launch(store: () => Prefs.SetString(LevelOrder.OrderKey, stored));

        Assert.Equal(order, string.Concat(Order.finalLevels.Select(level => level.levelName)));
        Assert.Equal(storedAfter, Prefs.GetString(LevelOrder.OrderKey));
    }

    [Fact]
    public void The_first_launch_lands_in_the_room_and_its_door_opens_the_next_for_good()
    {
        using var run = Launch();
        Assert.True(UIManager.instance.IsInGamePlay());
        var shown = WatchShown();

        run.Player.Tap("door");
        run.Until(() => shown.Contains(DialogIDs.LevelDone), "the room is done");
        Assert.InRange(Prefs.GetInt("previousScore"), 91, 100);

        // The game is killed while the level-done dialog is open, so progress has to be stored
        // when the room ends and not when the dialog closes.
        run.Restart(kill: true);
        run.UntilPlayable();
        Assert.Equal(("B", "A:Completed B:Active C:Locked D:Locked"), (Loaded, States));
        Assert.Equal(DialogIDs.MainMenu, UIManager.instance.lastOpenedDialog);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Completed Completed Active")]
    public void Play_after_a_relaunch_starts_the_room_behind_the_menu_without_loading_it_again(string stored)
    {
        using var run = Launch(stored, () => Prefs.SetInt("firstPlay", 1));
        run.Restart(kill: true);
        run.UntilPlayable();
        var loads = 0;
        // Counting starts after the relaunch has loaded the room; a count above zero would mean
        // that Play loads it a second time.
        ReactionController.instance.hint.AddListener((id, _) => loads += id == "Level Loaded" ? 1 : 0);
        var shown = WatchShown();

        run.Player.Tap("MainMenuRoot/play");
        run.Wait(1);
        run.UntilPlayable();

        Assert.Equal((0, Order.activeLevelIndex), (loads, Order.startedLevelIndex));
        Assert.Equal([DialogIDs.GamePlayMenu], shown.Distinct());
    }

    [Fact]
    public void A_room_ends_once_until_play_starts_again()
    {
        using var run = Launch();

        // Raised at the stage before a hint, the event must not end the room; otherwise A would be
        // Completed and not Skipped.
        Raise("Finish level", ReactionObject.CompletionType.BeforeHint);
        Raise("Level Skipped");
        // A has already ended by the skip, so this one must not finish B, which has become active
        // but is not being played yet.
        Raise("Finish level");
        Assert.Equal("A:Skipped B:Active C:Locked D:Locked", States);
        Assert.Contains(run.Log, entry => entry.Message == "LEVEL FINISHED REACTION level done check : TRUE");

        // The level-done dialogs never closed.
        Order.ActiveLevelStarted();
        Raise("Finish level");
        // Loading a room starts play as well, so the next finish counts, this time for C at index
        // 2.
        Order.SpawnLevelByIndex(2, forceLoad: true);
        Raise("Finish level");
        Assert.Equal("A:Skipped B:Completed C:Completed D:Active", States);
    }

    /// <summary>
    /// A skipped room has never been completed, so its replay counts as the first time and scores;
    /// a completed one gives no new score.
    /// </summary>
    [Theory]
    [InlineData("Skipped Active", LevelDoneDialog.LevelDoneState.FirstTime, true)]
    [InlineData("Completed Active", LevelDoneDialog.LevelDoneState.NthTime, false)]
    public void A_replay_scores_only_a_first_completion_and_ends_in_the_chooser(string stored, LevelDoneDialog.LevelDoneState result, bool scores)
    {
        using var run = Launch(stored);
        Order.SpawnLevelByIndex(0, forceLoad: false);
        run.UntilPlayable();
        Assert.Equal("A", Loaded);

        Raise("Finish level");
        Order.LevelCompletedDialogClosed();

        // The score key is written just when points are given, so its presence alone tells whether
        // the replay scored.
        Assert.Equal((result, scores), (LevelDoneDialog.levelDoneState, Prefs.HasKey("previousScore")));
        Assert.Equal(("B", "A:Completed B:Active C:Locked D:Locked"), (Loaded, States));
        Assert.Equal(DialogIDs.ChooseLevel, UIManager.instance.lastOpenedDialog);
    }

    [Fact]
    public void Play_goes_on_to_the_last_room_and_then_to_the_end()
    {
        using var run = Launch("Completed Completed Active");

        foreach (var room in (string[])["C", "D"])
        {
            run.UntilPlayable();
            Assert.Equal(room, Loaded);
            Raise("Finish level");
            Order.LevelCompletedDialogClosed();
        }

        // The last room ends as FinalFinished instead of Completed, as no room is left to become
        // active.
        Assert.EndsWith("C:Completed D:FinalFinished", States);
        Assert.Equal(DialogIDs.AllLevelsCompletedDialog, UIManager.instance.lastOpenedDialog);
    }

    [Fact]
    public void A_save_whose_final_room_is_no_longer_the_last_opens_the_room_behind_it()
    {
        using var run = Launch();

        // The save is replaced under the running game and then read again. B gives up its final
        // state and C, the next room, becomes active.
        Store("Completed FinalFinished Locked Locked");
        Order.LoadLevelAfterLoadProgress();
        run.UntilPlayable();

        Assert.Equal(("C", "A:Completed B:Completed C:Active D:Locked"), (Loaded, States));
    }

    [Fact]
    public void A_room_launched_by_name_is_played_whatever_is_stored_or_fetched()
    {
        using var run = GameRun.InRoom("C", Options(() =>
        {
            Store("Active Locked Active");
            Prefs.SetInt("firstPlay", 1);
        }));
        Assert.True(UIManager.instance.IsInGamePlay());

        // A failed fetch of the order must not send the player back to the stored active room.
        Order.FetchLevelOrderFailed();
        Raise("Finish level");

        Assert.Equal("Active", Prefs.GetString("LevelStateOffice01A"));
        // A room launched by name ends as if it were the last one, and the stored state of A stays
        // untouched.
        Assert.Equal("FinalFinished", Prefs.GetString("LevelStateOffice01C"));
    }

    [Fact]
    public void Each_start_and_end_of_a_room_is_reported_with_the_player_s_help_and_balances()
    {
        using var run = Launch();
        var (main, funnel) = (run.Device.Analytics.Main, run.Device.Analytics.Funnel);
        // Formats the chosen parameters of the latest event of that name, so an earlier event with
        // the same name has to be looked up separately.
        string Said(string name, params string[] keys)
        {
            var parameters = JsonNode.Parse(main.Last(name))!;
            return string.Join(' ', keys.Select(key => $"{key}={parameters[key]}"));
        }

        Assert.Equal("level_name=A levelIndex=1", Said("level_started", "level_name", "levelIndex"));
        Assert.Equal(["level_000_completed", "level_001_started"], main.Names("level_0"));

        run.Player.Tap("door");
        run.AwaitDialog(DialogIDs.LevelDone);
        // A JSON boolean would print in lower case, so the capital in isFirstTimeCompleted=True
        // shows that this value is sent as text.
        Assert.Equal(
            $"isFirstTimeCompleted=True hints_used=0 hints_count={EconomyManager.instance.GetBalance(PurchasableItem.ItemType.Hints)} "
            + "completed_without_help=true completed_using_hints=false completed_using_skip=false",
            Said("level_001_completed", "isFirstTimeCompleted", "hints_used", "hints_count", "completed_without_help", "completed_using_hints", "completed_using_skip"));
        Assert.Equal(["level_001_completed"], funnel.Names("level_"));

        run.Player.Tap("LevelDoneRoot/continue");
        run.Until(() => Loaded == "B", "the next room is there");
        run.UntilPlayable();
        EconomyManager.instance.SpendHint();
        Raise("Level Skipped");
        // The end of room B is reported twice under one name: first with empty parameters, then
        // with the details that Said reads. The funnel gets each completion once and no starts.
        Assert.Equal(["level_000_completed", "level_001_started", "level_001_completed", "level_002_started", "level_002_completed", "level_002_completed"], main.Names("level_0"));
        Assert.Equal("{}", main.Events().First(entry => entry.Name == "level_002_completed").Parameters.ToJsonString());
        Assert.Equal(
            "level_name=B hints_used=1 completed_without_help=false completed_using_skip=true completed_using_hint_and_skip=true",
            Said("level_002_completed", "level_name", "hints_used", "completed_without_help", "completed_using_skip", "completed_using_hint_and_skip"));
        Assert.Equal(["level_001_completed", "level_002_completed"], funnel.Names("level_"));
    }

    [Theory]
    [InlineData(0, 5, 91, 100)]
    [InlineData(0, 35, 50, 59)]
    [InlineData(0, 60, 10, 10)]
    [InlineData(0, 61, 10, 10)]
    [InlineData(148, 505, 1400, 1409)]
    [InlineData(149, 305, 500, 509)]
    public void Points_fall_with_time_and_grow_with_progress(int active, float seconds, int least, int most)
    {
        using var run = GameRun.WithScene("name: empty");
        // The discarded object matters: GetPoints is not told the active index, so it has to find
        // it through the LevelOrder made here.
        _ = new LevelOrder { activeLevelIndex = active };

        // The cases give ranges and not exact points, so thirty calls are made to catch a value
        // that strays outside.
        Assert.All(Enumerable.Range(0, 30), _ => Assert.InRange(new SingleLevel().GetPoints(seconds), least, most));
    }

    [Fact]
    public void A_room_may_carry_its_own_points_per_active_index_and_says_so_when_they_run_short()
    {
        var options = Options();
        options.Files["rooms/A/level.yaml"] = "SingleLevel: {levelName: A, zeroPointTimes: [30, 40], maxPointAwarded: [500, 700]}";
        using var run = new GameRun(options);
        run.UntilPlayable();
        var room = Order.finalLevels.Single(level => level.levelName == "A");

        Order.activeLevelIndex = 1;
        Assert.InRange(room.GetPoints(5), 691, 700);
        // At index 1 the limit is 40 seconds, so 41 falls to the minimum of 10 points.
        Assert.Equal(10, room.GetPoints(41));

        // The lists have two entries and index 2 is past their end: the last entry, 700, is used
        // again and an error is logged.
        Order.activeLevelIndex = 2;
        Assert.InRange(room.GetPoints(5), 691, 700);
        Assert.Contains(run.Log, line => line.Level == LogLevel.Error && line.Message.Contains("no points are given for active room 2"));
        // The error was expected, so it is not left in the log for the end of the run.
        run.Log.Clear();
    }

    /// <summary>
    /// A plus is a downloaded locked room, a minus a missing one. The wall needs at least one
    /// missing room and no more than one downloaded: "+" has nothing to fetch, "+-" hits the wall,
    /// "++-" still leaves enough to play.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("+", false)]
    [InlineData("-", true)]
    [InlineData("+-", true)]
    [InlineData("++-", false)]
    public void The_wall_stands_when_at_most_one_locked_room_is_at_hand(string locked, bool hit)
    {
        var order = new LevelOrder();
        order.finalLevels.AddRange(locked.Select(mark =>
            new SingleLevel { downloadState = mark == '+' ? SingleLevel.DownloadState.Downloaded : SingleLevel.DownloadState.NotDownloaded }));

        Assert.Equal(hit, order.IsWallHit());
    }
}
