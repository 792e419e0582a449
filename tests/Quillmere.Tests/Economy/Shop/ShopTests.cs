/*
 * Walks through the shop as a player does, by taps on named buttons, and compares the open dialogs
 * and the three balances with what each step should leave. AtMenu starts the game with a chosen
 * wallet, and fields left out of it take their defaults of 100 coins, 1 hint and 1 skip. Other
 * tests cut the connection, reorder the cards, or watch a balance label. Shown sorts the dialogs
 * by number, so the expected lists stand in that order and not in the order of opening.
 */
using static Quillmere.Game.UI.Dialogs.DialogIDs;
using static Quillmere.Tests.Economy.Shop.Shopper;
using Quillmere.Tests.Services;

namespace Quillmere.Tests.Economy.Shop;

public sealed class ShopTests
{
    /// <summary>
    /// The taps are one text split at spaces. A null home means the room itself, where no dialog is
    /// left once the shop closes.
    /// </summary>
    [Theory]
    [InlineData("MainMenuRoot/shop", CoinsShopDialog, MainMenu)]
    [InlineData("Hints_balance", HintsShopDialog, MainMenu)]
    [InlineData("MainMenuRoot/play coins_button", CoinsShopDialog, null)]
    [InlineData("MainMenuRoot/play help_button hint_missing", HintsShopDialog, DialogIDs.HelpDialog)]
    [InlineData("MainMenuRoot/play help_button skip_level_missing", SkipsShopDialog, DialogIDs.HelpDialog)]
    public void Each_way_in_opens_its_page_and_leads_back(string taps, DialogIDs page, DialogIDs? home)
    {
        using var run = AtMenu("""{"hintsBalance":0,"skipsBalance":0,"freeHintsBalance":0}""");
        run.Tap(taps.Split(' '));
        Assert.Equal([MainShopDialog, page], Shown);

        // Taps one tab twice and visits several pages, yet closes only once: the pages replace
        // each other and do not pile up.
        run.Tap("tab_skips", "tab_skips", "tab_hints", "MainShopDialogRoot/close");
        Assert.Equal(home is { } dialog ? [dialog] : [], Shown);

        // Home is showing again, so the last tap alone reopens the shop; this time the back key
        // has to lead home as the close button did.
        run.Tap(taps.Split(' ')[^1]);
        run.Back();
        Assert.Equal(home is { } again ? [again] : [], Shown);
    }

    [Fact]
    public void Coins_buy_hints_and_skips_and_too_few_lead_to_the_coins()
    {
        using var run = AtMenu("""{"coinsBalance":300}""");
        run.Tap("Hints_balance", "hint_pack_3", "tab_skips", "skip_pack_3");
        // The hints cost 140 and the skip 150, which takes 300 coins to 160 and then to 10. The
        // pack named skip_pack_3 adds a single skip here.
        Assert.Equal((10, 4, 2), Balances);

        run.Tap("skip_pack_3");
        Assert.Equal((10, 4, 2), Balances);
        Assert.Equal([MainShopDialog, CoinsShopDialog], Shown);

        // Both services hear of each spend; running short of the price of a hint is heard once.
        var (main, attribution) = (run.Device.Analytics.Main, run.Device.Analytics.Attribution);
        // The 160 coins left by the first purchase raise no coins_zero, but the 10 left by the
        // second do. The refused third purchase adds no spend.
        Assert.Equal(["spend_virtual_currency", "spend_virtual_currency", "coins_zero"], main.Names("").Where(name => name is "spend_virtual_currency" or "coins_zero"));
        Assert.EndsWith("\"item_name\":\"skip_pack_3\",\"value\":150,\"previous_coins_balance\":160}", main.Last("spend_virtual_currency"));
        Assert.Equal(2, attribution.Names("spend_virtual_currency").Count);
        // The same event goes to the attribution service with its numbers as texts, "150" and not
        // 150. The previous balance is the 160 from before the spend.
        Assert.EndsWith("\"item_name\":\"skip_pack_3\",\"value\":\"150\",\"previous_coins_balance\":\"160\"}", attribution.Last("spend_virtual_currency"));
    }

    [Theory]
    [InlineData("Coins", 160, 1, 1)]
    [InlineData("Hints", 100, 2, 1)]
    [InlineData("Skips", 100, 1, 2)]
    public void A_video_pays_its_pack_and_is_not_offered_without_a_connection(string kind, int coins, int hints, int skips)
    {
        using var run = AtMenu();
        run.Tap($"{kind}_balance", "video_card/watch");
        run.WatchVideo();
        Assert.Equal((coins, hints, skips), Balances);

        run.Device.Network.Reachability = Reachability.None;
        // The open shop does not have to notice the lost connection at once, so it is given eleven
        // seconds to swap the watch button for "no_video".
        run.Wait(11);
        Assert.False(run.Player.CanTouch("video_card/watch"));
        run.Tap("video_card/no_video");
        Assert.Equal((coins, hints, skips), Balances);
    }

    [Fact]
    public void A_shop_opened_offline_offers_no_video_until_it_is_opened_again()
    {
        using var run = AtMenu();
        var online = run.Device.Network.Reachability;
        run.Device.Network.Reachability = Reachability.None;
        run.Tap("Coins_balance");
        // The connection is back before the wait, so the card stays unwatchable because of how the
        // shop was opened and not because the device is still offline.
        run.Device.Network.Reachability = online;
        run.Wait(3);
        Assert.False(run.Player.CanTouch("video_card/watch"));
        Assert.Equal("video_card", run.Find("CoinsShopDialogRoot/row").Children.First(card => card.ActiveSelf).Name);

        run.Back();
        run.Tap("Coins_balance");
        run.Until(() => run.Player.CanTouch("video_card/watch"), "the video can be watched");
    }

    /// <summary>
    /// Names in the remote order match in any case, and unknown ones are dropped. Cards it leaves
    /// out follow in their default order, so video_card and money_pack_5 come after the two that
    /// are named. Each sign tells whether a card has its right divider; the last named card has
    /// none, nor has the last of the default row.
    /// </summary>
    [Theory]
    [InlineData(null, "video_card money_pack_5 money_pack_4 money_pack_3 money_pack_2 money_pack_1 money_pack_0", "++++++-")]
    [InlineData("""{"Order":["MONEY_PACK_0","no_such_pack","money_pack_4"]}""", "money_pack_0 money_pack_4 video_card money_pack_5", "+-")]
    public void The_cards_follow_the_remote_order_whatever_its_case_or_else_the_default(string? order, string first, string dividers)
    {
        using var run = AtMenu();
        if (order is not null)
        {
            // The order has to be set before the shop opens, as the cards are compared right after
            // that one tap.
            CoinsShopItemsSort.SetOrderJson(order);
        }

        run.Tap("Coins_balance");

        var cards = run.Find("CoinsShopDialogRoot/row").Children.Where(card => card.ActiveSelf).ToList();
        var names = first.Split(' ');
        Assert.Equal(names, cards.Take(names.Length).Select(card => card.Name));
        Assert.Equal(dividers, string.Concat(cards.Take(dividers.Length).Select(card => card.Require<ShopCard>().divider_r.ActiveSelf ? '+' : '-')));
    }

    [Fact]
    public void A_balance_label_waits_for_the_wallet_and_then_counts_to_each_new_balance()
    {
        using var run = GameRun.WithScene("{name: coins, RectTransform: {}, Label: {}, TrackInventoryBalance: Coins}");
        // Half a second passes with a label but no wallet in the scene, which the label has to
        // survive before the wallet is added.
        run.Wait(0.5f);
        Resources.Load<Template>("scenes/main/wallet").Instantiate();
        run.Wait(0.2f);
        var shown = int.Parse(run.Text("coins"), System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(EconomyManager.instance.GetBalance(PurchasableItem.ItemType.Coins), shown);

        EconomyManager.instance.inventory.AddCoins(600);
        EconomyManager.instance.RefreshInventoryAfterSave();
        run.Step(3);
        // After three steps the label must have moved but covered at most half of the 600, which
        // tells counting from jumping. Two seconds later it has to show the exact sum.
        Assert.InRange(int.Parse(run.Text("coins"), System.Globalization.CultureInfo.InvariantCulture), shown + 1, shown + 300);
        run.Wait(2);
        Assert.Equal($"{shown + 600}", run.Text("coins"));
    }
}
