/*
 * Counts the listeners on the managers' events before and after heavy play, so that a subscription
 * repeated on each room load shows up as a grown number. The test takes one count in a new game,
 * one after the first finished room, one after two hundred loads and one after a restart. Counts
 * are records, so a single assertion compares them all.
 */
using GameServices;
using Quillmere.Tests.Menus;

namespace Quillmere.Tests.Progression;

/// <summary>What a lower folder tells of reaches each manager above it once, however many rooms load and after the game starts again.</summary>
public sealed class NewsUpTests : MenuTest
{
    private const int Loads = 200;

    [Fact]
    public void Each_manager_hears_the_news_once_over_two_hundred_rooms_and_after_a_restart()
    {
        Launch(active: 2);
        Tap("play");
        var fresh = Listeners();
        FinishRoom();
        Tap("continue");
        var heard = Listeners();
        // Finishing the first room adds one rewardedInterstitialWatched listener and changes no
        // other count; the loads below must then keep to this new figure.
        Assert.Equal(fresh with { RewardedInterstitial = 1 }, heard);

        var setUps = 0;
        LevelManager.levelStarted.AddListener(() => setUps++);
        for (var load = 1; load <= Loads; load++)
        {
            Tap("settings_button", "home", "levels", "Level 1 btn", "play");
            // A load may raise levelStarted more than once, so the total is only held to a
            // minimum: at least 3 by load 3.
            Assert.True(setUps >= load, $"the chooser's room is set up on load {load}");
        }

        Assert.Equal(heard, Listeners());
        Run.Restart();
        Settle();
        Tap("play");
        Assert.Equal(fresh, Listeners());
    }

    private static Heard Listeners() => new(
        GameServicesController.instance.signedIn.ListenerCount,
        LevelManager.levelFinished.ListenerCount,
        LevelManager.instance.roomHandedOver.ListenerCount,
        ReactionController.instance.hintDue.ListenerCount,
        ZoomZoneController.instance.openingZoomZone.ListenerCount + ZoomZoneController.instance.closingZoomZone.ListenerCount,
        MinigameController.instance.closingWonMinigame.ListenerCount,
        SpecialOfferController.instance!.standardPackActive.ListenerCount,
        AdsManager.instance.rewardedInterstitialWatched.ListenerCount,
        AdsManager.instance.videosWatched.ListenerCount + EconomyManager.instance.helpBoughtWithCoins.ListenerCount);

    private sealed record Heard(
        int SignedIn, int RoomFinished, int RoomHandedOver, int HintDue, int CloseUps, int WonPuzzle, int StandardPack, int RewardedInterstitial, int Backend);
}
