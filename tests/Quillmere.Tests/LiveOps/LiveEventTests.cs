/*
 * Plays the timed key race through the game's own screens and checks points, prizes, table
 * entries, event names and opponents' pictures. Most tests build a Race, which launches the game
 * at a fixed Wednesday afternoon, and then tap, wait, pause or restart as a player would. The
 * statically imported Event, Table, MyPoints and Wallet read the game's live singletons, so they
 * tell the state at the moment of the call and need a launched game behind them. Time moves only
 * by the waits, pauses and restarts a test asks for, so expected totals and remaining times can be
 * worked out by hand.
 */
using static Quillmere.Tests.LiveOps.Race;

namespace Quillmere.Tests.LiveOps;

public sealed class LiveEventTests
{
    /// <summary>
    /// Points for a room finished without a long pause inside it. Rooms played before joining count
    /// too, so a player who joins after one room starts at 150.
    /// </summary>
    private const int RoomPoints = 150;

    /// <summary>Time away counts as time in the room.</summary>
    private const int SlowRoomPoints = 60;

    /// <summary>
    /// Rooms E to H are played here, one before joining and three after, which gives the 4 * 150
    /// points. The race lasts 48 hours, so the two restarts, 25 and 24 hours away, carry it past
    /// its end.
    /// </summary>
    [Fact]
    public void A_workday_race_from_the_invitation_to_the_prize_which_is_paid_once()
    {
        // Four rooms passed is one short of the invitation. The button only explains the level
        // needed, and the invitation follows the next room.
        using var race = new Race(passed: 4);
        race.Player.Tap("race_button");
        race.Run.Wait(0.5f);
        Assert.StartsWith("Reach level 6 ", race.Run.Find<LiveOpsPreStartDialog>().contentText.Text);
        race.Player.Tap("LiveOpsPreStartDialogRoot/ok");

        race.PlayRooms();
        race.Await(DialogIDs.LiveOpsEnteranceDialog);
        // Declining the first invitation opens a second dialog, whose join button must still work.
        race.Player.Tap("not_now", "LiveOpsEnteranceBackupDialogRoot/join");
        race.Await(DialogIDs.LiveOpsLeaderboardDialog);
        race.Run.Wait(0.3f);
        // Back is pressed 0.3 seconds after the table opens, while it is still filling. It must
        // not close the table, because the sixth row is awaited below.
        race.Player.Back();
        Assert.Equal(5, race.Rows.Count);
        race.Run.Wait(3);
        Assert.Equal("123456", string.Concat(race.Rows.Select(row => row[0])));
        // A player who gave the games service no name is "Me", never the computer's login.
        Assert.Single(race.Rows, row => row.Contains(" Me ", StringComparison.Ordinal));
        // Five of the six rows belong to opponents, who have pictures. The player's own row has
        // none.
        Assert.Equal(5, race.Run.Stage.FindAll<PlayerFieldLeaderBoard>().Count(row => row.playerAvatar.Sprite?.Name.Contains("avatars/") == true));
        Assert.Equal("KeyRace_D_02-03-2026_00:00_07-03-2026_00:00", Prefs.GetString("eventName"));
        race.CloseLeaderboard();

        race.FinishRoom();
        // The result already counts this room: 150 from before joining and 150 now make 300.
        Assert.Contains(race.Rows, row => row.EndsWith($" {2 * RoomPoints} pts", StringComparison.Ordinal));
        race.LeaveResult();
        race.Restart(away: TimeSpan.FromHours(25));
        // 48 hours less 25 leave 23, and the seconds spent playing bring the display down to
        // 22h59m.
        Assert.Equal("22h59m", race.Run.Find<LiveOpsButtonController>().timertext.Text);
        race.PlayRooms(2);
        Assert.Equal(4 * RoomPoints, MyPoints);

        race.Restart(away: TimeSpan.FromHours(24));
        Assert.Equal((400, 3, 1), race.Collect());
        var wallet = Wallet;
        race.Restart();
        // It is now Friday afternoon and the workday block runs until Saturday, so no new race is
        // offered. The prize must not be paid again either, which is why the wallet is compared
        // across one more launch.
        Assert.Equal((wallet, false, false), (Wallet, race.Shows(DialogIDs.LiveOpsLeaderboardDialog), race.Player.CanTouch("race_button")));
    }

    [Fact]
    public void The_invitation_waits_for_the_second_room_after_a_launch()
    {
        // The threshold is met before the launch, so only the rule about the second room can hold
        // the invitation back.
        using var race = new Race(passed: 5, prepare: _ => Prefs.SetInt(LiveOpsKeys.Threshold, 5));
        race.Player.Tap("MainMenuRoot/play");
        race.Run.Wait(3);
        Assert.False(race.Shows(DialogIDs.LiveOpsEnteranceDialog));

        race.PlayRooms();
        race.Await(DialogIDs.LiveOpsEnteranceDialog);
    }

    [Fact]
    public void A_weekend_race_after_an_unjoined_workday_one_ends_in_a_room_and_pays_the_weekend_prize()
    {
        // Two days after Wednesday is Friday, still within the workday block.
        using var race = new Race(passed: 4, at: Wednesday.AddDays(2));
        race.PlayRooms();
        race.Player.Tap("not_now", "no_thanks");
        // The player is already standing in the next room, so these two days make it a slow one
        // worth 60. They also lead from Friday into Sunday, and so into the weekend block.
        race.Run.Pause(TimeSpan.FromDays(2));
        race.Join();
        Assert.Equal("KeyRace_D_07-03-2026_00:00_09-03-2026_00:00", Prefs.GetString("eventName"));
        race.PlayRooms(5);

        // Stops three seconds before the end, and the five-second wait then passes it with the
        // player inside a room.
        race.Run.Pause(TimeSpan.FromSeconds(Event.remainingTime - 3));
        race.Run.Wait(5);
        race.PlayRooms();

        // Seven rooms were played and six count. Friday's belongs to the race that was never
        // joined. The two slow ones are the room of the two-day pause and the room in which the
        // race ran out, which still earns its points.
        Assert.Equal(4 * RoomPoints + 2 * SlowRoomPoints, MyPoints);
        Assert.Equal((600, 4, 2), race.Collect());
        race.Run.Wait(6);
        // Rooms A to D were passed beforehand and E to K played here, so L comes next.
        Assert.Equal("L", Progression.Campaign.Loaded);
        Assert.True(race.Player.CanTouch("race_button"), "Monday has begun, and with it the next race");
        var events = File.ReadLines(race.Run.Device.Analytics.Main.Path).ToList();
        Assert.All(
            ["live_event_started", "live_event_completed", "live_event_clam_reward"],
            name => Assert.Single(events, line => line.Contains(name)));
    }

    [Fact]
    public void Points_earned_offline_go_with_the_next_ones()
    {
        using var race = new Race(passed: 4);
        race.PlayRooms();
        race.Player.Tap("join");
        race.CloseLeaderboard();

        race.Run.Device.Network.Reachability = Reachability.None;
        race.Player.Tap("race_button");
        Assert.Contains(race.Run.Stage.FindAll<Label>(), label => label.Text.StartsWith("Please connect", StringComparison.Ordinal));
        race.PlayRooms();
        race.Run.Pause(TimeSpan.FromHours(1));
        race.PlayRooms();
        race.Run.Device.Network.Reachability = Reachability.Cellular;
        race.PlayRooms(2);

        race.Restart();
        Assert.Equal(4 * RoomPoints + SlowRoomPoints, MyPoints);
    }

    [Fact]
    public void A_table_lost_with_a_damaged_database_leaves_the_race_to_join_again_and_keeps_the_points()
    {
        using var race = new Race(passed: 4);
        race.PlayRooms();
        race.Player.Tap("join");
        race.CloseLeaderboard();
        race.PlayRooms();
        var points = MyPoints;

        // The file is overwritten before the new launch opens it, so the game meets the damage
        // while starting.
        race.Restart(prepare: run => File.WriteAllText(run.Device.Data.PathOf("live-events.db"), "damaged"));

        // The key of the lost table must be forgotten, otherwise the button would not offer to
        // join again.
        Assert.False(Prefs.HasKey("databaseKey"));
        race.Player.Tap("race_button", "join");
        race.CloseLeaderboard();
        race.PlayRooms();
        Assert.Equal(2 * points, MyPoints);
    }

    // Whatever fails, trying again as a player would gets through, and no point or prize goes missing.
    [Fact]
    public void The_database_may_fail_at_any_one_step()
    {
        // Each round fails one database call, the first, then the second and so on. The number of
        // calls is known only after a round has run, so the limit is read from the round just
        // finished, and the loop ends once the failing number exceeds it. Starting calls at 1 lets
        // the first round begin.
        for (int failing = 1, calls = 1; failing <= calls; failing++)
        {
            calls = 0;
            // The counter lives outside the hook, so numbering goes on across restarts within a
            // round. Restart drops the hook of the launch before, so it has to be passed each
            // time.
            void Sabotage(GameRun run) => run.Device.Database.Refuses = _ => ++calls == failing;
            using var race = new Race(prepare: Sabotage);
            race.PlayRooms();
            // If the failed step kept the event from starting, a minute in the background and a
            // tap on the button make the game try again.
            if (!Event.liveOpsEnabled)
            {
                race.Run.Pause(TimeSpan.FromMinutes(1));
                race.Player.Tap("race_button");
            }

            race.Player.Tap("join");
            // A failed join shows no table within the second, so the player goes through the
            // button once more.
            if (!race.Run.TryUntil(() => race.Shows(DialogIDs.LiveOpsLeaderboardDialog), seconds: 1))
            {
                race.Player.Tap("race_button", "join");
            }

            race.CloseLeaderboard();
            race.PlayRooms();
            race.Restart(prepare: Sabotage);
            race.PlayRooms(3);
            race.Restart(TimeSpan.FromDays(2), Sabotage);
            race.Run.Pause(TimeSpan.FromMinutes(1));
            race.Run.Wait(1);

            // Five rooms were played: one before joining, one after, and three after the restart.
            // Points not yet written to the table wait in the preferences, so the sum of both must
            // be complete. The failing number is part of both tuples so that a failed assertion
            // names the step.
            Assert.Equal((failing, 5 * RoomPoints), (failing, MyPoints + Prefs.GetInt("liveEventTempScore")));
            Assert.Equal((failing, (400, 3, 1)), (failing, race.Collect()));
        }
    }

    [Theory]
    [InlineData("the prizes were never stored")]
    [InlineData("the player is not in the table")]
    public void A_race_without_a_prize_ends_and_pays_nothing(string trouble)
    {
        using var race = Joined();
        if (trouble.Contains("prizes"))
        {
            PlaceRewards.DeleteOldRewards();
        }
        else
        {
            // With another ID saved, the next launch finds no row of its own in the table it
            // joined.
            Prefs.SetString("MyID", "someone-else");
        }

        race.Restart(away: TimeSpan.FromDays(2));
        // A reward is left in the shared static on purpose. If the ending paid whatever lies
        // there, the wallet would change and the test would notice.
        NextReward.rewardableItemStatic = Resources.Load<RewardableItem>("settings/rewards/free-coins");
        var before = Wallet;
        race.CloseLeaderboard();
        race.Player.Back();
        race.Run.Wait(1);

        Assert.Equal((before, false, false), (Wallet, Prefs.HasKey("databaseKey"), race.Shows(DialogIDs.LiveOpsRewardDialog)));
    }

    [Fact]
    public void The_back_key_on_a_result_with_the_race_over_pays_once_and_leads_on()
    {
        // Joined has played F, the next line plays G to I, and J is the room whose result is on
        // show when the race ends. The game must therefore lead on to K.
        using var race = Joined();
        race.PlayRooms(3);
        race.Run.Pause(TimeSpan.FromSeconds(Event.remainingTime - 2));
        race.Run.Wait(4);
        race.FinishRoom();
        var before = Wallet;

        // Back may have to leave several dialogs in turn. Three presses are the most allowed, and
        // pressing stops as soon as a room is in play.
        for (var presses = 0; presses < 3 && !UIManager.instance.IsInGamePlay(); presses++)
        {
            race.Player.Back();
            race.Run.Wait(2);
        }

        race.Run.UntilPlayable();
        // The 400 coins are the race prize and the 30 are the reward for finishing the room. A
        // prize paid twice would show as 830.
        Assert.Equal(((400 + 30, 3, 1), "K"), (GainedSince(before), Progression.Campaign.Loaded));
    }

    /// <summary>
    /// A first table holds five opponents and one player. After 40 minutes with ten seats the
    /// newcomer makes seven. After 61 minutes the table is too old, and with six seats it is full,
    /// so in both cases a new table of six is made.
    /// </summary>
    [Theory]
    [InlineData(40, 10, 7)]
    [InlineData(61, 10, 6)]
    [InlineData(40, 6, 6)]
    public void A_second_player_shares_a_table_that_is_young_and_has_room(int minutesLater, int seats, int entries)
    {
        using var race = new Race();
        Event.Rules.maxParticipantsPerTable = seats;
        race.PlayRooms();
        race.Player.Tap("join");
        race.CloseLeaderboard();
        // Forgetting these keys turns the next launch into a different player, while the device's
        // database keeps the first one's table.
        Array.ForEach(["MyID", "databaseKey", "DB_liveOpsEndDate"], Prefs.DeleteKey);

        race.Restart(away: TimeSpan.FromMinutes(minutesLater));
        race.Join();

        Assert.Equal((entries, 5), (Table.Count, Table.Count(person => person.isBot)));
    }

    [Fact]
    public void The_scene_names_the_collections_of_tables_and_players()
    {
        var backend = File.ReadAllText(Path.Combine(Quillmere.Device.GameContent.Folder, "scenes/main/backend.yaml")).Replace(
            "allBotsData: settings/live-event/opponents",
            "allBotsData: settings/live-event/opponents\n    allBotsData_IOS: settings/live-event/opponents\n    tablesCollName: groups\n    playersCollName: members");
        var paths = new List<string>();
        // The hook refuses nothing. It only records the path of each database call, so that the
        // collection names can be checked.
        using var race = new Race(options: new() { Files = { ["scenes/main/backend.yaml"] = backend } }, prepare: run => run.Device.Database.Refuses = path =>
        {
            paths.Add($"{path}");
            return false;
        });
        race.PlayRooms();
        race.Player.Tap("join");
        race.CloseLeaderboard();

        Assert.Equal(6, Table.Count);
        Assert.Contains(paths, path => path.EndsWith($"/groups/{Prefs.GetString("databaseKey")}/members/{Constants.GetMyID()}", StringComparison.Ordinal));
        Assert.DoesNotContain(paths, path => path.Contains("/tables/", StringComparison.Ordinal) || path.Contains("/players", StringComparison.Ordinal));
    }

    [Fact]
    public void A_name_of_any_length_takes_a_line_of_the_table()
    {
        // Over eight million letters, so a name that reached the table or the layout uncut would
        // be noticed.
        using var race = new Race(options: new() { Config = new() { PlayerName = new string('W', 8 << 20) } });
        race.PlayRooms();
        race.Player.Tap("join");
        race.Await(DialogIDs.LiveOpsLeaderboardDialog);
        race.Run.Wait(1.2f);

        var me = Table.Single(person => person.isLocalPerson).displayName;
        Assert.Equal(PlayerNames.Longest, me.Length);
        Assert.Contains(race.Run.Stage.FindAll<Label>(), label => label.Owner.ActiveInHierarchy && label.Text.Contains(me, StringComparison.Ordinal));
    }

    /// <summary>
    /// Ten seconds of difference from the server's clock are accepted. One millisecond more, in the
    /// other direction, hides the button.
    /// </summary>
    [Theory]
    [InlineData(10_000, true)]
    [InlineData(-10_001, false)]
    public void A_wrong_clock_hides_the_race(int milliseconds, bool shows)
    {
        using var race = new Race();

        race.Run.Device.Database.ServerTimeOffset = TimeSpan.FromMilliseconds(milliseconds);
        race.Run.Step(2);

        Assert.Equal(shows, race.Player.CanTouch("race_button"));
    }

    [Fact]
    public void Pictures_come_from_their_files_in_later_runs_and_no_id_leads_out_of_the_folder()
    {
        using var race = Joined();
        // With the publisher's folder pointing nowhere no picture can be fetched, so those that
        // are ready must come from files saved in the earlier run.
        race.Restart(prepare: run => run.Device.Web.PublisherRoot = "nowhere");
        race.Player.Tap("race_button");
        race.Run.Wait(1);
        Assert.All(Table.Where(person => person.isBot), opponent => Assert.True(Event.IsIconReady(opponent.playfabID)));

        // The request is only queued here, since fetching waits for the one marked as last. That
        // is why the folder can be restored after this call and the picture still arrives.
        Event.TryDownloadIcon(IWeb.Publisher + "avatars/Kofi.png", "../escaped", isBot: true, isPlayer: false, isLastOne: false);
        race.Run.Device.Web.PublisherRoot = "remote";
        Event.TryDownloadIcon("", "last", isBot: true, isPlayer: false, isLastOne: true);
        race.Run.Step(2);
        // The picture may be used in memory under its odd ID, but no file may appear one folder
        // above the pictures.
        Assert.Equal((true, false), (Event.IsIconReady("../escaped"), File.Exists(race.Run.Device.Data.PathOf("escaped.png"))));
    }

    [Fact]
    public void Pictures_are_fetched_nearest_to_the_player_first()
    {
        using var run = Progression.Campaign.Launch();
        var arrived = new List<string>();
        LiveOpsController.AvatarEvent.AddListener((id, _) => arrived.Add(id));

        for (var place = 0; place < 16; place++)
        {
            // The player stands at place 7, and only the call for place 15 completes the list.
            Event.TryDownloadIcon(IWeb.Publisher + "avatars/Kofi.png", $"{place}", isBot: place != 7, isPlayer: place == 7, isLastOne: place == 15);
        }

        run.Step();
        Assert.Equal(5, arrived.Count);
        run.Step(5);
        // Pictures arrive in groups of up to five, the player's own first: 7 to 11, then 6 back to
        // 2, then 12 to 15, and last 1 and 0. The first step brings exactly the first group.
        Assert.Equal("7 8 9 10 11 6 5 4 3 2 12 13 14 15 1 0", string.Join(' ', arrived));
    }

    /// <summary>
    /// The letter in the name is the test group, with D for the default. Group B's 72 hours reach
    /// beyond Saturday midnight when counted from Wednesday afternoon, so the end of the block does
    /// not cut the race short.
    /// </summary>
    [Theory]
    [InlineData(LiveOpsABTesting.Value.B, false, "KeyRace_B_02-03", 72 * 60)]
    [InlineData(LiveOpsABTesting.Value.Default, false, "KeyRace_D_02-03", 48 * 60)]
    [InlineData(LiveOpsABTesting.Value.A, true, "KeyRace_A_04-03-2026_14:00", 2)]
    public void The_test_group_or_the_test_mode_sets_the_name_and_length(LiveOpsABTesting.Value group, bool testMode, string name, int minutes)
    {
        using var race = new Race();
        var lengths = Event.Rules.liveOpsSettings;
        (lengths.testOn, lengths.testWorkDayOn, lengths.valueWorkdayEvent, Event.Rules.devTestActive) = (true, true, group, testMode);
        race.Run.Pause(TimeSpan.FromSeconds(1));

        race.PlayRooms();
        race.Player.Tap("join");
        race.CloseLeaderboard();

        Assert.StartsWith(name, Prefs.GetString("eventName"));
        Assert.Equal(minutes, Math.Round(Event.remainingTime / 60));
        Assert.Equal(name.Split('_')[1], FirebaseCustomController.instance!.GetValueABTest());
    }

    /// <summary>
    /// 5 April 2021 is a Monday. Workday blocks run from Monday to Saturday midnight and weekend
    /// blocks from there to Monday midnight, with the end belonging to the next block. In test mode
    /// 12:35 falls in a block of 20 minutes and 23:55 in one of 10 that ends with the day.
    /// </summary>
    [Theory]
    [InlineData("2021-04-05 00:00", false, "05-04-2021_00:00_10-04-2021_00:00")]
    [InlineData("2021-04-09 23:59", false, "05-04-2021_00:00_10-04-2021_00:00")]
    [InlineData("2021-04-11 23:59", false, "10-04-2021_00:00_12-04-2021_00:00")]
    [InlineData("2021-04-11 12:35", true, "11-04-2021_12:30_11-04-2021_12:50")]
    [InlineData("2021-04-11 23:55", true, "11-04-2021_23:50_12-04-2021_00:00")]
    public void An_event_is_named_after_its_block(DateTime time, bool testMode, string block) =>
        Assert.Equal($"Race_D_{block}", EventBlock.At(time, testMode).EventName("Race", "D"));

    /// <summary>
    /// A race joined after one room, with 150 points and the player standing in the next room. The
    /// caller has to dispose of it.
    /// </summary>
    private static Race Joined()
    {
        var race = new Race();
        race.PlayRooms();
        race.Player.Tap("join");
        race.CloseLeaderboard();
        return race;
    }
}
