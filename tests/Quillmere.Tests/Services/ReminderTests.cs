/*
 * Checks which reminders are scheduled when the player leaves, when they fall due and what they
 * pay on return. Pausing the stage is what schedules them, so tests either look at the scheduled
 * list while paused or let time pass and come back through UntilMenu. The gift tests first make
 * the player a churned one with no coins, which is what earns the gift. Wallet is read afresh each
 * time, since a restart replaces the inventory.
 */
namespace Quillmere.Tests.Services;

public sealed class ReminderTests
{
    private static UserInventory Wallet => EconomyManager.instance.inventory;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reminder_that_fell_due_is_tapped_and_pays_once(bool relaunch)
    {
        using var run = Returning.AtMenu();
        (Constants.userIsChurn, Wallet.coinsBalance) = (true, 0);
        var hints = Wallet.hintsBalance;
        // Two hours are enough for the gift to fall due.
        Leave(TimeSpan.FromHours(2));
        var chime = run.Find("Reminders/chime").Require<AudioSource>();
        Assert.Equal(("reminder_gift", true), (chime.Clip?.Name, chime.IsPlaying || relaunch)); // a launch outlasts the chime
        run.Player.Tap("reminder_0");
        Assert.Contains(DialogIDs.SuccessfulPurchaseDialog, UIManager.instance.activeDialogs);
        run.Wait(1);
        run.Player.Back();
        run.Wait(1);
        Assert.Equal(hints + 3, Wallet.hintsBalance);

        // A second absence must neither offer the gift again nor schedule another.
        Leave(TimeSpan.FromMinutes(10));
        Assert.False(run.Player.CanTouch("reminder_0"));
        Assert.Empty(run.Device.Activity.Reminders.Scheduled);
        Assert.Equal(hints + 3, Wallet.hintsBalance);

        // Both ways of leaving end at the menu. The cast gives the conditional a type, which two
        // bare lambdas would not have.
        void Leave(TimeSpan away)
        {
            (relaunch ? () => run.Restart(away) : (Action)(() => run.Pause(away)))();
            run.UntilMenu();
        }
    }

    [Fact]
    public void A_gift_that_was_not_tapped_waits_for_the_next_return()
    {
        using var run = Returning.AtMenu();
        (Constants.userIsChurn, Wallet.coinsBalance) = (true, 0);
        var hints = Wallet.hintsBalance;
        run.Pause(TimeSpan.FromHours(2));
        run.UntilMenu();
        Assert.True(run.Player.CanTouch("reminder_0"));
        // An untouched reminder leaves the screen by itself within fifteen seconds.
        run.Wait(15);
        Assert.False(run.Player.CanTouch("reminder_0"));

        // A restart and a further pause follow, and the gift must survive both and still pay just
        // three hints.
        run.Restart(TimeSpan.FromMinutes(1));
        run.UntilMenu();
        run.Pause(TimeSpan.FromMinutes(1));
        run.UntilMenu();
        run.Player.Tap("reminder_0");
        run.Wait(1);
        run.Player.Back();
        run.Wait(1);

        Assert.Equal(hints + 3, Wallet.hintsBalance);
    }

    [Theory]
    [InlineData(-5, new[] { 24, 48, 96, 144, 216, 288 })]
    [InlineData(30, new[] { 18, 66, 114, 186, 258, 330 })]
    [InlineData(300, new[] { 72, 144, 216, 288, 360, 432 })]
    public void The_wheel_is_recalled_at_growing_spans_from_when_its_spin_fell_due(int hoursOverdue, int[] hours)
    {
        using var run = Returning.AtMenu();
        var wheel = SpinTheWheelController.instance;
        var due = wheel.GetTimeOfNextAvailableFreeSpin();
        // Stretches or shortens the interval so that the spin falls due exactly hoursOverdue
        // before now; -5 puts it five hours ahead. Overdue by 30, the marks at 48, 96, 144, 216,
        // 288 and 360 hours after the due time are 18, 66, 114, 186, 258 and 330 hours away, and
        // the one at 24 has passed. At 300 the spans run from now, 72 hours apart.
        wheel.secondsBetweenFreeSpins += (int)(Time.Now.AddHours(-hoursOverdue) - due).TotalSeconds;
        // Keeps the night rule from shifting the expected hours.
        NotificationsManager.instance!.dailyRewardNotifications.ForEach(daily => daily.dontPostponeNotification = true);
        run.Stage.SetPaused(true);

        // Groups the whole hours until each reminder by its name. The cast cuts fractions off, so
        // a reminder even slightly early shows as an hour less. Count is therefore the number of
        // names.
        var reminders = run.Device.Activity.Reminders.Scheduled
            .ToLookup(one => one.Notification.Name, one => (int)(one.Due - Time.UtcNow).TotalHours);
        Assert.Equal(hours, reminders["daily_reward_notif"]);
        Assert.Equal([72, 144, 216, 288], reminders["motivation_notif_1"]);
        Assert.Equal(2, reminders.Count);
    }

    [Fact]
    public void Gifts_for_a_player_who_ran_short_are_offered_once_from_the_fifth_room()
    {
        using var run = Returning.AtMenu();
        (Wallet.coinsBalance, Wallet.hintsBalance) = (0, 0);
        // The index starts at 0, so 4 is the fifth room. Coins and hints bring one gift each, and
        // the second pause in the same room brings none.
        foreach (var (level, gifts) in new[] { (3, 0), (4, 2), (4, 0) })
        {
            LevelOrder.instance.startedLevelIndex = level;
            run.Stage.SetPaused(true);
            Assert.Equal(gifts, run.Device.Activity.Reminders.Scheduled.Count(one => one.Notification.Name.StartsWith("free_")));
            run.Stage.SetPaused(false);
        }
    }

    [Fact]
    public void A_player_who_turned_the_sound_off_hears_no_chime()
    {
        using var run = Returning.AtMenu();
        (Constants.userIsChurn, Wallet.coinsBalance) = (true, 0);
        SoundManager.instance!.SetSound(false);
        run.Pause(TimeSpan.FromHours(2));
        run.Wait(0.5f);
        var chime = run.Find("Reminders/chime").Require<AudioSource>();
        // The chime does play; the sound setting only takes its loudness to zero.
        Assert.True(chime.IsPlaying);
        Assert.Equal(0, chime.Loudness);
    }

    [Fact]
    public void A_purchase_left_on_its_sheet_is_recalled_after_five_minutes()
    {
        using var run = Returning.AtMenu();
        run.Player.Tap("Coins_balance", "money_pack_5");
        run.Stage.SetPaused(true);
        var reminder = Assert.Single(run.Device.Activity.Reminders.Scheduled, one => one.Notification.Name == "purchase_notif");
        // The clock stands still while the stage is paused, so the span can be compared exactly.
        Assert.Equal(TimeSpan.FromMinutes(5), reminder.Due - Time.UtcNow);
        Assert.Equal(Resources.Load<ScriptableText>("reminders.purchase").textData, reminder.Notification.Body);
    }

    [Theory]
    [InlineData("09:59", "09:59")]
    [InlineData("10:00", "20:01")]
    [InlineData("15:00", "20:01")]
    [InlineData("20:00", "20:00")]
    public void From_noon_a_reminder_that_would_come_at_night_waits_for_the_morning(string asked, string comes)
    {
        using var run = GameRun.WithScene("[]");
        var noon = run.Options.StartsAt.UtcDateTime;
        // Counted from noon, 09:59 is 21:59 and stays, while 10:00 is 22:00 and moves to 08:01,
        // which is 20:01 after noon. 20:00 is 08:00 and stays again.
        new NotificationSO().ScheduleNotificationWithPresetText("", "", (int)TimeSpan.Parse(asked).TotalSeconds);
        Assert.Equal(TimeSpan.Parse(comes).TotalSeconds, (run.Device.Activity.Reminders.Scheduled[0].Due - noon).TotalSeconds, 1.0);
    }

    [Fact]
    public void The_emoji_table_lines_up_with_its_names()
    {
        using var run = GameRun.WithScene("{Emojis: {notifEmotikoni: [{nizEmotikonaPosleNotifikacije: [lockDeff, first_place_medal]}]}}");
        Assert.Equal("Hi🔒🥇 ", Emojis.emojisInstance.DecorateBody(0, "Hi"));
        // The enum values index the table, so an entry added or lost in either would shift later
        // names to the wrong picture. These two sample positions far into it.
        Assert.Equal((661, 824), ((int)Emojis.EmojiType.lockDeff, (int)Emojis.EmojiType.first_place_medal));
    }
}
