/*
 * Buys real-money packs through the purchase sheet and checks what reaches the wallet, the dialogs
 * and the analytics. A confirmed pack first opens a dialog and is added to the wallet when that
 * closes, so several tests stop in between, by a failure or by ending the process, and relaunch to
 * see what was kept. Removing ads is checked against the store's own record as well as the wallet.
 * The last test fills the prize dialogs directly, without a purchase.
 */
using static Economy.Rewards.RewardableItem.OneReward;
using static Quillmere.Game.UI.Dialogs.DialogIDs;
using static Quillmere.Tests.Economy.Shop.Shopper;
using Quillmere.Tests.Services;

namespace Quillmere.Tests.Economy.Shop;

public sealed class StoreTests
{
    [Fact]
    public void A_confirmed_pack_arrives_when_its_dialog_closes_and_the_shop_stays_open()
    {
        using var run = AtMenu();
        run.Tap("Coins_balance");
        Assert.Equal("$0.99", run.Text("money_pack_5/price"));

        run.Tap("money_pack_5", "PurchaseSheet/confirm");
        // The dialog already names 500 coins while the wallet still holds its 100; the coins are
        // added only by closing it below.
        Assert.Equal((100, "500"), (Wallet.coinsBalance, run.Text("SuccessfulPurchaseDialogRoot/amount")));
        Assert.Equal(run.Find("money_pack_5/picture").Require<Image>().Sprite, run.Find("SuccessfulPurchaseDialogRoot/coins").Require<Image>().Sprite);

        run.Back();
        Assert.Equal(600, Wallet.coinsBalance);
        Assert.Equal([MainShopDialog, CoinsShopDialog], Shown);
        Assert.Equal(["inapp_money_pack_5_click", "inapp_money_pack_5_purchased"], run.Device.Analytics.Main.Names("inapp_"));
        var social = File.ReadAllText(run.Device.Analytics.Social.Path);
        Assert.Contains("\"purchase\":\"USD\"", social);
        Assert.Contains("\"amount\":0.99,", social);
        Assert.Contains("\"mygame_packagename\":\"com.brackwin.quillmere\",\"inAppId\":\"money_pack_5\"", social);
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("back")]
    [InlineData("declined")]
    [InlineData("offline")]
    public void A_purchase_that_fails_says_so_and_grants_nothing(string how)
    {
        using var run = AtMenu();
        run.Tap("Coins_balance", "money_pack_5");
        // The sheet is already open when the payment is set to fail or the network goes, so the
        // failure strikes at the confirmation and not at the opening.
        run.Device.Store.DeclinesPayments = how == "declined";
        run.Device.Network.Reachability = how == "offline" ? Reachability.None : Reachability.LocalNetwork;
        if (how == "back")
        {
            run.Back();
        }
        else
        {
            run.Tap(how == "cancel" ? "PurchaseSheet/cancel" : "PurchaseSheet/confirm");
        }

        Assert.Equal([MainShopDialog, CoinsShopDialog, UnsuccessfulPurchaseDialog], Shown);
        // The flag must fall after a failure too, for the store is then no longer busy with this
        // purchase.
        Assert.False(MyIAPManager.instance!.purchaseInProgress);
        run.Back();
        Assert.Equal([MainShopDialog, CoinsShopDialog], Shown);
        // A relaunch would hand out a purchase that had been left pending, so unchanged balances
        // afterwards show that nothing was.
        run.Relaunch();
        Assert.Equal((100, 1, 1), Balances);
    }

    // Steps are counted from the lifting of the finger: the store hears of it in the first and delivers in the second.
    [Theory]
    [InlineData("confirm", 0, 0)]
    [InlineData("confirm", 1, 1)]
    [InlineData("confirm", 2, 1)]
    [InlineData("confirm", 30, 1)]
    [InlineData("collect", 1, 1)]
    [InlineData("collect", 30, 1)]
    public void Ending_the_process_during_a_purchase_neither_loses_nor_doubles_it(string button, int steps, int packs)
    {
        using var run = AtMenu();
        run.Tap("Coins_balance", "money_pack_5");
        if (button == "collect")
        {
            run.Tap("PurchaseSheet/confirm");
        }

        // The finger is pressed and lifted by hand because Tap goes on for 0.4 seconds, which
        // would hide the single steps this test counts.
        run.Player.Press(run.Player.Aim(button));
        run.Stage.Get<InputQueue>().Release();
        run.Step(steps);
        // The first launch may deliver what was pending; the two after it would reveal a pack that
        // is granted again each time.
        for (var launch = 0; launch < 3; launch++)
        {
            run.Relaunch();
        }

        // Ending at step 0 leaves 100 coins, as the store never heard of the tap. From step 1 on
        // the pack is owed, and exactly one makes it 600.
        Assert.Equal(100 + 500 * packs, Wallet.coinsBalance);
    }

    [Fact]
    public void Removing_ads_lasts_and_can_be_restored_into_a_new_wallet()
    {
        using var run = AtMenu();
        // Restoring before anything was bought must change nothing, so that the restore at the end
        // can only succeed through the purchase.
        run.Tap("Coins_balance", "restore");
        Assert.False(Wallet.adsAreRemoved);

        run.Tap("remove_ads", "PurchaseSheet/confirm");
        Assert.False(run.Find("remove_ads").ActiveInHierarchy);
        run.Relaunch();
        Assert.True(Wallet.adsAreRemoved);

        // Deleting the stored wallet stands for a new one. The relaunch alone does not bring the
        // removal back; it takes a tap on "restore".
        Prefs.DeleteKey(UserInventory.Key);
        run.Relaunch();
        Assert.False(Wallet.adsAreRemoved);
        run.Tap("Coins_balance", "restore");
        Assert.True(Wallet.adsAreRemoved);
    }

    [Fact]
    public void Cancelling_the_removal_of_ads_offers_a_video_in_its_place()
    {
        using var run = AtMenu();
        run.Tap("Coins_balance", "remove_ads", "PurchaseSheet/cancel");
        // This cancellation leads to the video offer where a cancelled coin pack leads to
        // UnsuccessfulPurchaseDialog.
        Assert.Equal([MainShopDialog, CoinsShopDialog, OfferRemoveBanner], Shown);
    }

    [Theory]
    [InlineData(DialogIDs.RewardDialog, "RewardDialogRoot/coins_line", "RewardDialogRoot/coins_amount", "RewardDialogRoot/hints_line", "RewardDialogRoot/skips_amount")]
    [InlineData(DialogIDs.LiveOpsRewardDialog, "LiveOpsRewardDialogRoot/prize/coins", "LiveOpsRewardDialogRoot/prize/coins/amount", "LiveOpsRewardDialogRoot/prize/hints", "LiveOpsRewardDialogRoot/prize/skips/amount")]
    public void A_prize_shows_the_last_amount_of_each_kind_it_holds_and_hides_the_others(DialogIDs dialog, string coins, string coinsAmount, string hints, string skipsAmount)
    {
        using var run = AtMenu();
        // The reward is set before the dialog is shown, since the dialog takes its prize from
        // here. A line without a type counts as coins, so there are two coin lines, and the later
        // 7 replaces the 5 instead of adding up to 12.
        NextReward.rewardableItemStatic = new RewardableItem
        {
            rewards = [new() { amount = 5 }, new() { itemType = ItemType.Skips, amount = 2 }, new() { amount = 7 }],
        };
        UIManager.Show(dialog);
        run.Wait(0.5f);
        Assert.Equal((true, "7", false, "2"), (run.Find(coins).ActiveSelf, run.Text(coinsAmount), run.Find(hints).ActiveSelf, run.Text(skipsAmount)));
    }
}
