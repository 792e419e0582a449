/*
 * Checks what surrounds the room on screen: rewards from a tapped notification, the help dialog's
 * minigame mode and the tutorial switch. Each test launches the plain campaign and reads the
 * outcome from the shared managers.
 */
using static Quillmere.Tests.Progression.Campaign;

namespace Quillmere.Tests.Progression;

public sealed class HeadsUpDisplayTests
{
    [Fact]
    public void A_notification_pays_its_rewards_one_dialog_at_a_time_and_only_once()
    {
        using var run = Launch();
        var wallet = EconomyManager.instance.inventory;

        run.Device.Activity.TapNotification("motivation_notif_1 free_coins_notif_1");
        run.Pause(TimeSpan.FromSeconds(5));
        // The skip balance is still 1 because the second reward waits for the open dialog. Closing
        // it raises the balance to 2, and the second pause must not pay anything again.
        Assert.Equal((150, 1), (wallet.coinsBalance, wallet.skipsBalance));

        UIManager.Close(DialogIDs.SuccessfulPurchaseDialog, DialogIDs.SuccessfulPurchaseDialog, DialogIDs.SuccessfulPurchaseDialog);
        run.Pause(TimeSpan.FromSeconds(5));
        run.Wait(1);
        Assert.Equal((150, 2), (wallet.coinsBalance, wallet.skipsBalance));
        Assert.Equal("150", run.Find("coins_button/amount").Require<Label>().Text);
    }

    [Fact]
    public void Minigame_mode_ends_with_the_room()
    {
        using var run = Launch();
        var help = run.Find<HelpDialog>();
        run.Find("door").Add<MinigameObject>(puzzle => puzzle.isInScene = puzzle.registerOnEnable = true);
        Assert.True(help.isMiniGameShown && MinigameController.instance.IsMiniGameActive());

        Order.RestartLevel();
        run.UntilPlayable();

        Assert.False(help.isMiniGameShown || MinigameController.instance.IsMiniGameOpened());
    }

    [Fact]
    public void The_tutorial_toggle_swaps_its_two_buttons()
    {
        using var run = Launch(store: () => Constants.tutorialEnableDisableButtonEnabled = true);
        var raised = new List<bool>();
        UIManager.instance.toggleTutorialEvent.AddListener(raised.Add);

        // The second tap can land only if the first has brought up the other button; the event
        // carries false for off and true for on.
        run.Player.Tap("tutorial_off", "tutorial_on");

        Assert.Equal([false, true], raised);
    }
}
