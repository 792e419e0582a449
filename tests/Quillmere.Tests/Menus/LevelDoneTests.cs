/*
 * Follows a finished room through its reward, its payment and whatever comes next. The tests
 * launch with a chosen active room, finish or skip it, and leave the level-done dialog by
 * "continue" or the back key. Coins start at 100 and a usual room adds 30, so the expected totals
 * show what was paid and how often. Leaving leads to the next room, to the chooser after a replay,
 * or to the farewell after the last room.
 */
using Quillmere.Tests.Progression;
using static Quillmere.Game.UI.Dialogs.DialogIDs;

namespace Quillmere.Tests.Menus;

public sealed class LevelDoneTests : MenuTest
{
    private const string Amount = "LevelDoneRoot/coins_won/amount";

    [Fact]
    public void AFinishedRoomCountsItsRewardUpAndPaysItOnTheWayToTheNext()
    {
        Launch();
        Tap("play");
        FinishRoom();
        Assert.Equal(("Level 1", ""), (TextOf("LevelDoneRoot/heading"), TextOf(Amount)));
        Run.Wait(0.5f);
        // The bounds leave out 0 and 30, so the count must be caught on its way.
        Assert.InRange(int.Parse(TextOf(Amount)), 1, 29);
        Run.Wait(1);
        // The full 30 is on show while the wallet still holds 100: payment waits for the player to
        // leave the dialog.
        Assert.Equal(("30", 100), (TextOf(Amount), Coins));

        Tap("continue");
        Assert.Equal([GamePlayMenu], Open);
        Assert.Equal(("R2", 130, false), (Campaign.Loaded, Coins, BlurRenderer.instance.blurActive));
    }

    [Fact]
    public void ADoubledRewardIsPaidOnceAndTheNextRoomPaysTheUsualAmount()
    {
        Launch();
        Tap("play");
        FinishRoom();
        Run.Find<LevelDoneDialog>().DoubleReward();
        Run.Wait(1.5f);
        Assert.Equal(("60", true, false), (TextOf(Amount), Sees("doubled"), Sees("LevelDoneRoot/heading")));
        Tap("continue");
        // 100 and the doubled 60 make 160. The next room adds only 30, so the doubling does not
        // carry over.
        Assert.Equal(160, Coins);
        FinishRoom();
        Assert.Equal("Level 2", TextOf("LevelDoneRoot/heading"));
        Tap("continue");
        Assert.Equal(190, Coins);
    }

    [Fact]
    public void ASkipPaysLessAndARepeatPaysNothingAndLeadsToTheChooser()
    {
        Launch(active: 2);
        Tap("play", "help_button", "skip_level");
        Assert.Equal([GamePlayMenu, LevelDone], Open);
        Assert.True(Sees("LevelDoneRoot/skipped"));
        Back();
        // Back leads on just as "continue" does, and the skipped room pays 10 instead of 30.
        Assert.Equal(("R3", 110), (Campaign.Loaded, Coins));

        ReplayTheFirstRoomFromTheChooser();
        Assert.Equal(("Level 3", 110), (TextOf("ChooseLevelRoot/play/caption"), Coins));
    }

    [Fact]
    public void TheLastTutorialRoomPaysItsBonusOnceHoweverOftenBackIsPressed()
    {
        // Room 1 takes the name of the last tutorial room, and finishing it brings up the tutorial
        // dialog; the other rooms keep their plain names.
        Launch(nameOf: number => number == 1 ? TutorialRooms.Last : $"R{number}", store: () => Prefs.SetString(MenuKeys.GameRated, "aaa"));
        Tap("play");
        FinishRoom();
        Tap("continue");
        Assert.Equal([GamePlayMenu, DialogIDs.TutorialCompleteDialog], Open);
        // No settling here, so the second press comes while the first is still being handled. A
        // bonus paid twice would take the total beyond 230.
        Run.Player.Back();
        Back();
        Assert.Equal(("R2", 230), (Campaign.Loaded, Coins));

        ReplayTheFirstRoomFromTheChooser();
    }

    [Fact]
    public void APendingLiveEventResultDoesNotHoldUpAPlayerWhoIsOffline()
    {
        Launch();
        Tap("play");
        FinishRoom();
        (Constants.showLiveOpsFinishedDialog, Run.Device.Network.Reachability) = (true, Reachability.None);
        Tap("continue");
        // The flag is still set afterwards: the result stays pending and is not used up while
        // offline.
        Assert.Equal(("R2", true), (Campaign.Loaded, Constants.showLiveOpsFinishedDialog));
    }

    [Fact]
    public void TheLastRoomLeadsThroughTheFarewellToAFreshCopyOfItself()
    {
        // There are four rooms by default, so the fourth is the last.
        Launch(active: 4);
        Tap("play");
        FinishRoom();
        Tap("continue");
        Assert.Equal([DialogIDs.AllLevelsCompletedDialog], Open);
        Run.Wait(1);
        Assert.Contains(nameof(SoundItem.Level_Won_V1), Run.Stage.Get<Speakers>().History);
        Tap("more_games");
        Assert.EndsWith("/store/apps/dev?id=brackwin", Run.Find("LinkSheet/address").Require<Label>().Text);
        Back();
        Tap("continue", "home");
        Assert.Equal([MainMenu], Open);
        Assert.True(BlurRenderer.instance.blurActive);
        // The room was already finished, so finishing it again works only if play loads it with a
        // door that can be tapped anew.
        Tap("play");
        FinishRoom();
    }

    // The first room, played again from the chooser: its end leads back to the chooser.
    private void ReplayTheFirstRoomFromTheChooser()
    {
        Tap("settings_button", "home", "levels", "Level 1 btn", "play");
        FinishRoom();
        Tap("continue");
        Assert.Equal([ChooseLevel], Open);
    }
}
