/*
 * Plays through rewarded videos, interstitials and the banner by tapping in a running game, and
 * checks the wallet, the stored counters and the analytics events. Launch builds a campaign with
 * four rooms completed and starts in room E. ComeBack kills the game and returns after a given
 * absence, AdAfter pauses it and reports whether an ad covers the stage, and BannerComes gives the
 * banner time to appear. Waits move the clock that the ad limits depend on, so their order and
 * length matter.
 */
using Quillmere.Tests.Progression;
using Quillmere.Tests.Services;

namespace Quillmere.Tests.Economy.Advertising;

/// <summary>Full-screen ads and the banner, by touches in the running game.</summary>
public sealed class AdTests
{
    private static UserInventory Wallet => EconomyManager.instance.inventory;

    /// <summary>
    /// An unwatched room ends at 130 coins from 100, so doubling its 30 gives 160. In a completed
    /// room the coins stay at 100 and the hints go from 1 to 2.
    /// </summary>
    [Theory]
    [InlineData(SingleLevel.LevelState.Active, "double_reward", "LevelDoneRoot/continue", 160, 1)]
    [InlineData(SingleLevel.LevelState.Completed, "free_hint", "RewardDialogRoot/collect", 100, 2)]
    public void AVideoPaysOnceWhenWatchedAndNothingWhenLeftEarly(
        SingleLevel.LevelState state, string button, string onwards, int coins, int hints)
    {
        using var run = Launch();
        LevelManager.instance.singleLevel!.SetLevelState(state);
        run.Player.Tap("door", button);
        run.Wait(1);
        var (gameTime, before) = (Time.Seconds, Wallet.GetJson());
        run.Wait(3);
        // Three seconds pass on the stage while the game's own time stands still under the video.
        Assert.Equal(gameTime, Time.Seconds);
        // Leaving early must change neither the counter nor the wallet, and the level's end must
        // still be open so that the same button can be tapped again.
        run.Player.Back();
        run.Wait(2);
        Assert.Equal((0, before), (Prefs.GetInt("total_videos_watched"), Wallet.GetJson()));
        Assert.Contains(DialogIDs.LevelDone, UIManager.instance.activeDialogs);

        run.Player.Tap(button, "finish_ad");
        run.Wait(2);
        run.Player.Tap(onwards);
        run.Wait(3);
        Assert.Equal((1, coins, hints), (Prefs.GetInt("total_videos_watched"), Wallet.coinsBalance, Wallet.hintsBalance));

        // Both buttons ask for a video at the level's end.
        string[] shown = ["rewarded_all_start", "full_scr_ads_nt_int_rw_all_imp", "all_scr_ads_nt_int_rw_bnr_all_imp", "rw_double_reward_start", "rewarded_opt_in"];
        string[] paid = ["rewarded_all_done", "rw_double_reward_done", "rw_first_time", "rewarded_completed", "rw_watched_01"];
        // The abandoned video logs its start and a failure, the second one its start and the
        // payment. The attribution sink receives only three of the payment events.
        Assert.Equal([.. shown, "rewarded_failed", .. shown, .. paid], VideoEvents(run.Device.Analytics.Main));
        Assert.Equal(["rewarded_all_done", "rw_double_reward_done", "rw_watched_01"], VideoEvents(run.Device.Analytics.Attribution));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVideoThatCannotBeShownOrIsNotThereLeavesTheRoomsEndAsItWas(bool noFill)
    {
        // With noFill there is no video to offer. Without it a video is on offer, but fails when
        // it should be shown, so the button is there and tapping it must pay nothing.
        using var run = Launch(prepare: game => (game.Device.Ads.HasFill, game.Device.Ads.FailsToShow) = (!noFill, !noFill));
        run.Player.Tap("door");
        run.Until(() => run.Player.CanTouch("LevelDoneRoot/continue") || run.Player.CanTouch("double_reward"), "the room is done");
        Assert.Equal(!noFill, run.Player.CanTouch("double_reward"));
        if (!noFill)
        {
            run.Player.Tap("double_reward");
            run.Wait(3);
        }

        Assert.False(run.Stage.IsCovered);
        // The way onward differs with the dialog's state, so whichever button can be touched is
        // used; both must lead on with the plain 130 coins.
        run.Player.Tap(run.Player.CanTouch("LevelDoneRoot/continue") ? "LevelDoneRoot/continue" : "miss_out");
        run.Wait(3);
        Assert.Equal((0, 130), (Prefs.GetInt("total_videos_watched"), Wallet.coinsBalance));
        Assert.Contains(DialogIDs.GamePlayMenu, UIManager.instance.activeDialogs);
    }

    /// <summary>
    /// Keeps the events about videos and impressions in the order they were logged, leaving out
    /// rewarded_available, which the expected lists do not cover.
    /// </summary>
    private static IEnumerable<string> VideoEvents(Quillmere.Device.Analytics.EventFile sink) => sink.Names("").Where(name =>
        name is not "rewarded_available" && (name.StartsWith("rw", StringComparison.Ordinal) || name.StartsWith("rewarded_", StringComparison.Ordinal)
        || name.Contains("_scr_ads_", StringComparison.Ordinal)));

    [Fact]
    public void TheBannerLeavesForDialogsAndForADayAfterItsVideo()
    {
        using var run = Launch();
        run.Player.Tap("settings_button");
        Assert.False(run.Player.CanTouch("banner_strip"));
        run.Wait(0.5f);
        run.Player.Back();
        run.Player.Tap("remove_banner", "cancel");
        run.Wait(1);
        Assert.Contains(" 24 ", run.Find<RemoveBannerOfferDialog>().dialog_text.Text);
        run.Player.Tap("OfferRemoveBannerRoot/watch", "finish_ad");
        Assert.False(BannerComes(run));

        ComeBack(run, TimeSpan.FromHours(23.9));
        Assert.False(BannerComes(run));
        // 23.9 and 0.2 hours add up to 24.1, just past the day that the dialog promises. Each
        // absence includes a restart, so the end of the day has to be stored.
        ComeBack(run, TimeSpan.FromHours(0.2));
        Assert.True(BannerComes(run));
    }

    [Fact]
    public void RemovingAdsHoldsAcrossARestartAndLeavesTheVideos()
    {
        using var run = Launch(interstitials: true);
        run.Player.Tap("remove_banner", "confirm");
        Assert.False(BannerComes(run));
        ComeBack(run, TimeSpan.FromDays(2));
        Assert.False(BannerComes(run));
        // Ten minutes is far beyond the absence that otherwise brings an ad, so the uncovered
        // stage is due to the purchase. Rewarded videos stay available because the player asks for
        // them.
        run.Pause(TimeSpan.FromMinutes(10));
        run.Wait(1);
        Assert.False(run.Stage.IsCovered);
        Assert.False(AdsManager.instance.IsInterstitialAvailable(AdPlacementSettings.Location.Start));
        Assert.True(AdsManager.instance.IsRewardedVideoReady(AdPlacementSettings.Location.ShopItemCoins));
    }

    [Fact]
    public void AnAdGreetsOnlyALongAbsenceAndKeepsItsLimitOverARestart()
    {
        using var run = Launch(interstitials: true);
        // The two pauses lie on either side of 120 seconds.
        Assert.False(AdAfter(run, seconds: 119));
        Assert.True(AdAfter(run, seconds: 121));
        // Back does not end this ad at once, and it has no close button yet; it can be finished
        // after the wait.
        run.Player.Back();
        Assert.False(run.Player.CanTouch("close_ad"));
        run.Wait(3);
        run.Player.Tap("finish_ad");
        run.Wait(1);
        Assert.False(AdAfter(run, seconds: 121));

        ComeBack(run, TimeSpan.FromHours(3));
        // Three hours and a restart do not lift the limit for a short pause of 121 seconds, while
        // a pause of an hour brings an ad.
        Assert.False(AdAfter(run, seconds: 121));
        Assert.True(AdAfter(run, seconds: 3600));
    }

    [Theory]
    [InlineData(3, false, 0)]
    [InlineData(4, true, 0)]
    [InlineData(7, true, 1)]
    public void BetweenRoomsAnAdComesAfterFiveAndAGiftAfterEight(int roomsBefore, bool shows, int gifts)
    {
        using var run = Launch(interstitials: true);
        for (var i = 0; i < roomsBefore; i++)
        {
            // Counts rooms as done without playing them. The room played below adds one more: 3
            // makes 4 and shows nothing, 4 makes 5 and shows an ad, and 7 makes 8 and adds a gift.
            AdsManager.instance.LevelDone();
        }

        run.Player.Tap("door");
        run.Until(() => run.Player.CanTouch("miss_out") || run.Player.CanTouch("LevelDoneRoot/continue"), "the player may go on");
        run.Player.Tap(run.Player.CanTouch("miss_out") ? "miss_out" : "LevelDoneRoot/continue");
        Assert.Equal(shows, run.TryUntil(() => run.Stage.IsCovered, 3));
        if (shows)
        {
            run.Player.Tap("finish_ad");
        }

        run.Wait(3);
        var gift = Resources.Load<RewardableItem>("settings/rewards/rewarded-interstitial").rewards[0].amount;
        Assert.Equal(("F", 130 + (gifts * gift)), (Campaign.Loaded, Wallet.coinsBalance));
        string[] impression = gifts > 0
            ? ["rw_int_start", "full_scr_ads_nt_int_all_imp", "full_scr_ads_nt_int_rw_all_imp", "all_scr_ads_nt_int_rw_bnr_all_imp", "rw_int_done"]
            : ["Interstitial_all_imp", "full_scr_ads_nt_int_all_imp", "full_scr_ads_nt_int_rw_all_imp", "all_scr_ads_nt_int_rw_bnr_all_imp", "int_level_end_imp"];
        // Filtering the log by the expected names checks their order and that none occurs twice;
        // where no ad is shown, none of them may occur.
        Assert.Equal(shows ? impression : [], run.Device.Analytics.Main.Names("").Where(name => impression.Contains(name)));
    }

    [Fact]
    public void TheStartAdWaitsBehindTheLoadingPanelsButton()
    {
        using var run = Launch(interstitials: true);
        // Without a room the game starts at its loading panel, and the ad comes only after the tap
        // on continue.
        run.Restart(TimeSpan.FromHours(1), change: options => options with { Room = null });
        run.Player.Tap("LoadingPanel/continue", "finish_ad");
        run.Wait(1);
        Assert.Equal([DialogIDs.MainMenu], UIManager.instance.activeDialogs);
        Assert.False(AdsManager.instance.IsInterstitialAvailable(AdPlacementSettings.Location.Start));
    }

    [Fact]
    public void ATappedBannerOpensItsCardAndIsLoadedAnew()
    {
        using var run = Launch();
        run.Player.Tap("banner_strip");
        run.Wait(1);
        run.Player.Tap("finish_ad");
        run.Wait(2);
        // Opening and closing a dialog hides the banner and calls it back, which shows that the
        // tap did not use it up.
        run.Player.Tap("settings_button");
        run.Wait(0.5f);
        run.Player.Back();
        Assert.True(BannerComes(run));
    }

    /// <summary>In E, the first room after the four that count as the tutorial.</summary>
    private static GameRun Launch(bool interstitials = false, Action<GameRun>? prepare = null)
    {
        var options = Campaign.Options(() =>
        {
            Campaign.Store("Completed Completed Completed Completed");
            Prefs.SetString("TutorialCompleted", "aaa");
        });
        var files = options.Files;
        files["settings/level-order.yaml"] = $"[{string.Join(", ", "ABCDEF".Select(name => $"rooms/{name}/level"))}]";
        // E and F borrow the files of room A, with only the level's name replaced, so the same
        // door works in them.
        foreach (var name in "EF")
        {
            files[$"rooms/{name}/room.yaml"] = files["rooms/A/room.yaml"];
            files[$"rooms/{name}/level.yaml"] = files["rooms/A/level.yaml"].Replace("levelName: A", $"levelName: {name}");
        }

        // The delegates are joined, so the stored progress is written first and prepare runs after
        // it. A null prepare adds nothing.
        var run = new GameRun(options with { Room = "E", Interstitials = interstitials, BeforeLaunch = options.BeforeLaunch + prepare });
        run.UntilPlayable();
        // The banner is checked only in launches without prepare, as prepare may leave no ads to
        // show. The check also lets three seconds pass.
        Assert.True(prepare is not null || BannerComes(run));
        return run;
    }

    private static void ComeBack(GameRun run, TimeSpan away)
    {
        run.Restart(away, kill: true, change: options => options with { Room = "E" });
        run.UntilPlayable();
        run.Wait(1);
    }

    private static bool BannerComes(GameRun run)
    {
        run.Wait(3);
        return run.Player.CanTouch("banner_strip");
    }

    /// <summary>
    /// When this returns true the ad is still open, and the caller has to finish it before going
    /// on.
    /// </summary>
    private static bool AdAfter(GameRun run, int seconds)
    {
        run.Pause(TimeSpan.FromSeconds(seconds));
        run.Wait(0.5f);
        return run.Stage.IsCovered;
    }
}
