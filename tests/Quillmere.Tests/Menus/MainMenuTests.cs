/*
 * Covers the main menu's pointing hand and the rewards that arrive through notifications. One test
 * lets a follower act on the hand, while the others call the menu's notification handler directly.
 * Dialogs opened by that handler lie over the menu, and they decide when the hand may return and
 * when the next reward is paid.
 */
namespace Quillmere.Tests.Menus;

public sealed class MainMenuTests : MenuTest
{
    [Fact]
    public void TheHandPointsAtPlayUntilItHasBeenPressedOnce()
    {
        Launch();
        Assert.True(new HandFollower(Run).Follow(patience: 4));
        Settle();
        Assert.Equal([DialogIDs.GamePlayMenu], Open);
        Tap("settings_button", "home");
        Assert.False(Run.TryUntil(() => HandFollower.Showing is not null, 8));
    }

    [Fact]
    public void ADialogOverTheMenuLetsTheHandFinishItsTapAndHoldsBackTheNext()
    {
        Launch();
        Run.Until(() => HandFollower.Showing is not null, "the hand points at play");
        Run.Find<MoxPlayButtonText>().RewardedNotificationClicked("free_coins_notif_1");
        // A single step instead of settling, so that the hand is still in the middle of its tap
        // when the dialog is checked.
        Run.Step();
        Assert.Equal([DialogIDs.MainMenu, DialogIDs.SuccessfulPurchaseDialog], Open);
        Assert.NotNull(HandFollower.Showing);

        Run.Wait(3);
        Assert.False(Run.TryUntil(() => HandFollower.Showing is not null, 8));
    }

    [Fact]
    public void ANotificationsRewardsArePaidOneDialogAtATime()
    {
        Launch();
        var menu = Run.Find<MoxPlayButtonText>();
        var (wallet, hints) = (EconomyManager.instance.inventory, EconomyManager.instance.inventory.hintsBalance);
        menu.RewardedNotificationClicked("free_hints_notif_1 free_coins_notif_1");
        Settle();
        // The coins are paid although the hints were named first, and the hints stay unchanged
        // until the first dialog has closed.
        Assert.Equal((100 + menu.freeCoinsReward1.rewards[0].amount, hints), (Coins, wallet.hintsBalance));
        Back();
        Assert.Equal([DialogIDs.MainMenu, DialogIDs.SuccessfulPurchaseDialog], Open);
        Back();
        Assert.Equal([DialogIDs.MainMenu], Open);
        Assert.Equal(hints + menu.freeHintsReward1.rewards[0].amount, wallet.hintsBalance);
    }
}
