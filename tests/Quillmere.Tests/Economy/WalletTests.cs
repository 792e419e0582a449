/*
 * Tests the wallet and its manager without the shop's dialogs, calling the manager directly and
 * reading both the balances and the JSON kept in the preferences. Launch puts a stored wallet, or
 * none, into the device's settings before the game starts. The backend in the scene is disabled,
 * so its defaults come in only when a test calls LoadInventory; until then a new install has 100
 * coins, 1 hint and 1 skip. Paid packs are held back by ItemPurchased and granted by a later call
 * or launch, and the tests make sure that this happens once.
 */
using static Economy.Items.PurchasableItem;

namespace Quillmere.Tests.Economy;

public sealed class WalletTests
{
    /// <summary>
    /// The default of 777 differs from the built-in 100, so a balance tells which of the two was
    /// used. The defaults name only coins, and the other fields keep their built-in values.
    /// </summary>
    private const string Scene = """
        - use: scenes/main/wallet
        - {name: ui, RectTransform: {}, UIManager: {gameplayBlocker: self, middlePanel: self, blockerPanel: self, mainPanelAssetBar: self}}
        - {name: backend, FirebaseCustomController: {enabled: false, userInventoryDefaultsJson: '{"coinsBalance":777}'}}
        """;

    private static EconomyManager Manager => EconomyManager.instance;
    private static UserInventory Wallet => Manager.inventory;
    private static (int Coins, int Hints, int Skips) Balances => (Wallet.coinsBalance, Wallet.hintsBalance, Wallet.skipsBalance);

    [Fact]
    public void Remote_defaults_apply_to_a_new_install_only()
    {
        using var run = Launch();
        Wallet.LoadInventory();
        Assert.Equal(
            """{"coinsBalance":777,"hintsBalance":1,"skipsBalance":1,"adsAreRemoved":false,"freeHintsBalance":2}""",
            Prefs.GetString(UserInventory.Key));

        Wallet.AddCoins(3);
        run.Restart();
        // This load finds a stored wallet, so the 780 coins stay and the default of 777 is not
        // applied again.
        Wallet.LoadInventory();
        Assert.Equal(780, Wallet.coinsBalance);
    }

    [Fact]
    public void Spending_before_the_backend_answers_keeps_the_stored_wallet_and_takes_free_hints_first()
    {
        using var run = Launch("""{"coinsBalance":5000,"hintsBalance":3,"adsAreRemoved":true}""");

        // The stored wallet names no free hints, so it has the default two. These cover the first
        // two calls, and only the third takes a hint from the balance, 3 to 2.
        Manager.SpendHint();
        Manager.SpendHint();
        Manager.SpendHint();

        Assert.Equal(
            """{"coinsBalance":5000,"hintsBalance":2,"skipsBalance":1,"adsAreRemoved":true,"freeHintsBalance":0}""",
            Prefs.GetString(UserInventory.Key));
        Assert.True(Manager.DidUserRemoveAds(AdPlacementSettings.Location.GameScreen));
        // Having removed the ads does not cover every place: the answer depends on the location,
        // and at the end of a level it is still no.
        Assert.False(Manager.DidUserRemoveAds(AdPlacementSettings.Location.LevelEnd));
    }

    /// <summary>
    /// A text such as "1334" or a number such as 4.0 can be read and is stored again as a plain
    /// number. An object, true, a negative number or one beyond the range cannot, so the default is
    /// shown in its place while the stored entry stays as it was.
    /// </summary>
    [Theory]
    [InlineData("""{"coinsBalance":"1334","hintsBalance":4.0}""", "1334 4 1", """{"coinsBalance":1339,"hintsBalance":4,"skipsBalance":1,"adsAreRemoved":false,"freeHintsBalance":2}""")]
    [InlineData("""{"coinsBalance":{"a":1},"hintsBalance":4}""", "100 4 1", """{"coinsBalance":{"a":1},"hintsBalance":4,"skipsBalance":1,"adsAreRemoved":false,"freeHintsBalance":2}""")]
    [InlineData("""{"coinsBalance":1334,"skipsBalance":true}""", "1334 1 1", """{"coinsBalance":1339,"hintsBalance":1,"skipsBalance":true,"adsAreRemoved":false,"freeHintsBalance":2}""")]
    [InlineData("""{"coinsBalance":-1000,"hintsBalance":-5}""", "100 1 1", """{"coinsBalance":-1000,"hintsBalance":-5,"skipsBalance":1,"adsAreRemoved":false,"freeHintsBalance":2}""")]
    [InlineData("""{"coinsBalance":2147483647,"hintsBalance":4}""", "100 4 1", """{"coinsBalance":2147483647,"hintsBalance":4,"skipsBalance":1,"adsAreRemoved":false,"freeHintsBalance":2}""")]
    public void A_stored_entry_of_the_wrong_kind_is_read_if_it_can_be_and_never_written_over(string stored, string shown, string storedAfter)
    {
        using var run = Launch(stored);

        Assert.Equal(shown, $"{Wallet.coinsBalance} {Wallet.hintsBalance} {Wallet.skipsBalance}");
        // Adding coins makes the wallet write itself. Readable coins go from 1334 to 1339; an
        // unreadable entry must come through the same write unchanged, even though the coins were
        // what changed.
        Wallet.AddCoins(5);
        Assert.Equal(storedAfter, Prefs.GetString(UserInventory.Key));
        // Negative amounts are refused both ways, as spending -5 would otherwise add coins and
        // adding -5 would take them.
        Assert.False(Wallet.TryToSpendCoins(-5, "nothing"));
        Wallet.AddCoins(-5);
        Assert.Equal(storedAfter, Prefs.GetString(UserInventory.Key));
    }

    /// <summary>
    /// The wallet has 100 coins: a price of exactly 100 is covered and leaves 0, while 101 is
    /// refused and takes nothing.
    /// </summary>
    [Theory]
    [InlineData(100, true, 0, 4)]
    [InlineData(101, false, 100, 1)]
    public void Coins_buy_what_they_cover(int price, bool bought, int coins, int hints)
    {
        using var run = Launch();
        var pack = new PurchasableItem { itemType = ItemType.Hints, purchaseType = PurchaseType.ForCoins, amount = 3, priceInCoins = price };

        Assert.Equal(bought, Manager.PurchaseItem(pack));
        Assert.Equal((coins, hints, 1), Balances);
    }

    [Fact]
    public void A_minigame_skip_in_a_live_event_counts_twice_and_an_empty_wallet_not_at_all()
    {
        using var run = Launch();
        // With this key set, a skip is counted for the live event as well as for the level.
        Prefs.SetString("databaseKey", "joined");

        Manager.SpendSkip(minigame: true);
        // The only skip went with the first call, so this one must leave the balance at 0 and all
        // four counters at 1.
        Manager.SpendSkip(minigame: true);

        Assert.Equal((0, 1, 1), (Wallet.skipsBalance, Manager.numberOfSkipsOnLevel, Manager.numberOfMinigameSkipsOnLevel));
        Assert.Equal((1, 1), (Manager.GetNumberOfSkipsUsedDuringLiveEvent(), Manager.GetNumberOfMinigameSkipsUsedDuringLiveEvent()));
    }

    [Theory]
    [InlineData("dialog closes")]
    [InlineData("game is killed")]
    [InlineData("reward replaces it")]
    public void A_paid_pack_is_granted_exactly_once(string then)
    {
        using var run = Launch();
        var pack = new SpecialOfferItem { remoteConfigId = "pack", removeAds = true, rewards = [Line(0, 900), Line(1, 5), Line(2, 2)] };

        Manager.ItemPurchased(pack);
        // The purchase alone grants nothing yet; the pack waits for one of the three endings
        // below.
        Assert.Equal((100, 1, 1), Balances);
        switch (then)
        {
            case "dialog closes":
                Manager.AddToInventoryFromDialog(pack);
                break;
            case "reward replaces it":
                // Another reward takes over the dialog, so the waiting pack can no longer be
                // collected there and has to be paid now.
                Manager.SetShownReward(new RewardableItem());
                break;
            default:
                run.Restart(kill: true);
                break;
        }

        run.Step();
        Assert.Equal((1000, 6, 3), Balances);
        // A pack still noted as waiting would be paid again here and give 1900 coins, not 1000.
        run.Restart();
        run.Step();
        Assert.Equal(((1000, 6, 3), true), (Balances, Wallet.adsAreRemoved));
    }

    [Fact]
    public void A_second_purchase_pays_the_first_before_it_takes_the_dialog()
    {
        using var run = Launch();
        var pack = new PurchasableItem { remoteConfigId = "coins", amount = 500 };

        Manager.ItemPurchased(pack);
        // Only one pack can wait for the dialog, so the second purchase pays out the first, 100 to
        // 600, and takes its place. Closing the dialog then brings 1100.
        Manager.ItemPurchased(pack);
        Assert.Equal(600, Wallet.coinsBalance);

        Manager.AddToInventoryFromDialog(NextReward.purchasableItemStatic!);
        Assert.Equal(1100, Wallet.coinsBalance);
    }

    [Fact]
    public void A_reward_grants_every_line_and_refreshes_once()
    {
        using var run = Launch();
        var refreshes = 0;
        // Listens only after the launch, so that refreshes during the start are not counted. The
        // reward has two lines, and a refresh for each would make two.
        EconomyManager.refreshInventory.AddListener(() => refreshes++);

        Manager.RewardItem(new RewardableItem { rewards = [Line(0, 20), Line(1, 1)] });

        Assert.Equal(((120, 2, 1), 1), (Balances, refreshes));
    }

    /// <summary>
    /// Type 0 adds to the coins, 1 to the hints and 2 to the skips.
    /// </summary>
    private static RewardableItem.OneReward Line(int type, int amount) =>
        new() { itemType = (RewardableItem.OneReward.ItemType)type, amount = amount };

    /// <summary>
    /// The text goes into the settings before the launch, so that the wallet finds it on its first
    /// read. With null the game behaves as a new install.
    /// </summary>
    private static GameRun Launch(string? stored = null) =>
        GameRun.WithScene(Scene, new RunOptions { BeforeLaunch = run => run.Device.Settings[UserInventory.Key] = stored });
}
