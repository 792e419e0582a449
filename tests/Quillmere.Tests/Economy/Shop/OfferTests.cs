/*
 * Follows the special offer from the moment a player runs out of coins to its purchase, refusal or
 * expiry. Most tests start with RunOut, which spends the last coins so that the pack becomes
 * active, and then move the clock, relaunch or finish a room. FinishRoom plays from the menu to
 * the end of the first room, where an offer may step in before room B loads. The controller is
 * looked up anew on each use, because a relaunch may replace the instance.
 */
using Quillmere.Tests.Progression;
using static Quillmere.Game.UI.Dialogs.DialogIDs;
using static Quillmere.Tests.Economy.Shop.Shopper;

namespace Quillmere.Tests.Economy.Shop;

public sealed class OfferTests
{
    private static SpecialOfferController Offers => SpecialOfferController.instance!;

    [Fact]
    public void Running_out_opens_the_pack_which_counts_down_and_is_bought_in_the_room()
    {
        using var run = RunOut();
        run.Tap("MainMenuRoot/play");
        run.Stage.Clock.Skip(TimeSpan.FromMinutes(30));
        run.Tap("offer_button");
        // The pack runs for two hours, so 30 minutes later just under 01:30:00 is left. The last
        // digit stays open because the taps take some seconds themselves.
        Assert.StartsWith("Ends in 01:29:5", run.Text("SpecialOfferDialogRoot/ends_in"));

        run.Tap("buy", "PurchaseSheet/cancel");
        Assert.Equal([DialogIDs.SpecialOfferDialog], Shown);
        run.Tap("buy", "PurchaseSheet/confirm", "collect");
        // RunOut leaves 0 coins, 0 hints and 2 skips, so the pack has added 3900, 5 and 3.
        Assert.Equal(((3900, 5, 5), false), (Balances, Offers.standard_pack.active));
        Assert.Empty(Shown);
    }

    [Fact]
    public void The_menu_counts_the_pack_down_and_its_dialog_leads_back_when_the_time_is_up()
    {
        using var run = RunOut();
        Assert.StartsWith("01:59:5", run.Text("MainMenuRoot/time_left"));

        run.Tap("MainMenuRoot/offer");
        run.Stage.Clock.Skip(TimeSpan.FromHours(2));
        run.Wait(2);
        Assert.Equal([MainMenu], Shown);
        Assert.False(run.Player.CanTouch("MainMenuRoot/offer"));
    }

    [Fact]
    public void The_pack_outlasts_a_restart_each_time_but_waits_out_its_cool_off_and_comes_three_times_at_most()
    {
        using var run = RunOut();
        for (var activation = 1; activation <= 3; activation++)
        {
            // One hour away and one hour in the game make up the two hours of the pack, which
            // shows that the time away counts too.
            run.Relaunch(TimeSpan.FromHours(1));
            Assert.True(Offers.standard_pack.active);

            run.Stage.Clock.Skip(TimeSpan.FromHours(1));
            run.Step();
            // The cool-off is 48 hours: an attempt after 47 fails, and the one an hour later
            // succeeds. That success starts the pack which the next turn of the loop relaunches;
            // after the third pack it must fail.
            Assert.False(ActivatesAfter(run, hours: 47));
            Assert.Equal(activation < 3, ActivatesAfter(run, hours: 1));
        }
    }

    [Fact]
    public void A_pack_paid_just_before_the_process_ends_is_granted_and_no_longer_on_offer()
    {
        using var run = RunOut();
        run.Tap("Coins_balance", "offer_card", "PurchaseSheet/confirm");
        // The process is killed before "collect" is tapped, so the balances can only be right if
        // the paid pack is granted without its dialog.
        run.Relaunch();
        Assert.Equal(((3900, 5, 5), false), (Balances, Offers.standard_pack.active));
    }

    [Theory]
    [InlineData("buy", 3930)]
    [InlineData("watch", 230)]
    [InlineData("decline", 30)]
    public void Whatever_the_answer_after_a_room_the_next_room_follows(string answer, int coins)
    {
        using var run = RunOut();
        FinishRoom(run);
        Assert.Equal([DialogIDs.SpecialOfferDialog], Shown);

        // Buying is done in the pack's own dialog, while the other two answers first pass through
        // "miss_out" to the video offer. The room itself pays 30 coins, so declining leaves 30,
        // the video makes it 230 and the pack 3930.
        run.Tap(answer == "buy" ? ["buy", "PurchaseSheet/confirm", "collect"] : ["SpecialOfferDialogRoot/miss_out", answer]);
        if (answer == "watch")
        {
            run.WatchVideo();
        }

        run.UntilSettled();
        Assert.Equal(("B", coins), (Campaign.Loaded, Wallet.coinsBalance));
        Assert.Equal(SpecialOfferController.SpecialOfferOrigin.Default, Offers.specialOfferOrigin);
        Assert.Empty(Shown);
    }

    [Fact]
    public void Declining_a_backup_offer_that_came_straight_after_a_room_leaves_no_origin_behind()
    {
        using var run = AtMenu();
        Constants.show_backup_dialog_only_on_level_done = true;
        // The cancellation is reported at the menu, but with the flag set the backup dialog holds
        // back until the room is done; otherwise it would cover the play button that FinishRoom
        // taps.
        Offers.Cancelled_In_app_Offer();
        FinishRoom(run);
        run.Tap("SpecialOfferRewardedVideoRoot/decline");
        run.UntilSettled();

        Assert.Equal(("B", SpecialOfferController.SpecialOfferOrigin.Default), (Campaign.Loaded, Offers.specialOfferOrigin));
    }

    [Fact]
    public void A_player_who_never_watched_a_video_is_offered_a_gift_for_one()
    {
        using var run = AtMenu();
        Offers.s_offer_rv_non_watchers.activateOnLevel = 1;
        // Without its second line the gift holds coins and skips only, and the text must list just
        // these two. The balances then come to 100 + 30 + 150 coins, the 1 hint from the start,
        // and 1 + 2 skips.
        Offers.s_offer_rv_non_watchers.rewards.RemoveAt(1);
        FinishRoom(run);
        Assert.EndsWith("\n150 coins   2 skips", run.Text("about_many"));

        run.Tap("SpecialOfferRewardedVideoRoot/watch");
        run.WatchVideo();
        run.UntilSettled();
        Assert.Equal(("B", (280, 1, 3)), (Campaign.Loaded, Balances));
        Assert.False(Offers.ShouldShowSpecialOfferDialogOnLevelDone());
    }

    /// <summary>Spends the last coins, with no hint left, in a game whose pack may come in the first room.</summary>
    private static GameRun RunOut()
    {
        var run = AtMenu("""{"coinsBalance":150,"hintsBalance":0}""");
        // Must come before the purchase below: the skip pack costs exactly the 150 coins, and
        // reaching zero is what activates the offer.
        Offers.standard_pack.activateOnLevel = 1;
        run.Tap("Skips_balance", "skip_pack_3", "MainShopDialogRoot/close");
        return run;
    }

    private static bool ActivatesAfter(GameRun run, int hours)
    {
        run.Stage.Clock.Skip(TimeSpan.FromHours(hours));
        // Set on each call because the relaunch in the loop comes after RunOut had set it.
        // ZeroCoinsHints is then called directly, in place of spending coins again.
        Offers.standard_pack.activateOnLevel = 1;
        Offers.ZeroCoinsHints();
        return Offers.standard_pack.active;
    }

    private static void FinishRoom(GameRun run)
    {
        run.Tap("MainMenuRoot/play", "door");
        run.Until(() => Shown.Contains(LevelDone), "the room is done");
        // The next line looks at the buttons only once, so they need time to come in; looking too
        // early would pick "miss_out" even where "continue" is on its way.
        run.Wait(4);
        run.Tap(run.Player.CanTouch("LevelDoneRoot/continue") ? "LevelDoneRoot/continue" : "LevelDoneRoot/miss_out");
        run.Wait(1);
    }
}
