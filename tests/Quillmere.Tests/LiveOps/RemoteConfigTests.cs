/*
 * Checks how values fetched from a remote configuration change the game, and that missing, broken
 * or harmful ones leave the built-in values in force. A test publishes JSON on a local server,
 * launches the game with that server as its remote address, and reads the shop, wallet, room order
 * or settings. Publishing has to come before the launch that is meant to fetch it. The last test
 * uses the same server to check which addresses a picture may be loaded from.
 */
using System.Text;
using Quillmere.Device;
using Quillmere.Device.Online;
using Quillmere.Tests.Device;
using Quillmere.Tests.Progression;

namespace Quillmere.Tests.LiveOps;

public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// Members without the outer braces, so tests can wrap them alone or put others in front. The
    /// hint pack is an object while the inventory is JSON inside a string, so both forms are read.
    /// </summary>
    private const string Changes = """
        "hint_pack_3": {"priceInCoins": 250, "amount": 3}, "user_inventory": "{\"coinsBalance\": 900}", "miss_out_or_lose_it": "lose_it"
        """;

    /// <summary>
    /// The test framework creates a new instance of the class for each test, so no published file
    /// is left over from another one.
    /// </summary>
    private readonly LoopbackServer server = new();

    private static PurchasableItem HintPack => Resources.Load<PurchasableItem>("settings/items/hints/pack-3");

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_remote_value_changes_what_the_shop_charges()
    {
        using var run = Launch($"{{{Changes}}}");

        run.Player.Tap("coins_button", "tab_hints", "hint_pack_3");

        // The remote wallet of 900 coins less the remote price of 250.
        run.Until(() => EconomyManager.instance.inventory.coinsBalance == 650, "the pack is paid at its new price");
        // 250 coins for three hints are 83.33 each, rounded down.
        Assert.Equal(83, Constants.oneHintPrice);
        Assert.Contains("spend_virtual_currency_property", File.ReadAllText(run.Device.Analytics.Main.Path));
    }

    [Fact]
    public void Broken_values_change_nothing_and_hold_nothing_up()
    {
        string[] keys = ["hint_pack_4", "free_coins_reward_1", "levels_order_v6", "churn", "shop_items_order", "cross_promo",
            "in_game_ads_settings", "audio_ads_settings", "live_ops_settings_v3"];

        // The document itself is valid, and only the text inside each listed value is cut off. The
        // broken values stand before the good ones, so the good ones take effect only if reading
        // goes on past a failure.
        using var run = Launch($"{{{string.Concat(keys.Select(key => $"\"{key}\": \"{{oops\", "))}{Changes}, \"cheat_code_enabled\": true}}");

        Assert.Equal((250, 900), (HintPack.priceInCoins, EconomyManager.instance.inventory.coinsBalance));
        Assert.Equal(("lose_it", true, false), (Constants.missOutOrLoseIt, Constants.cheatEnabled, Constants.userIsChurn));
        // A broken order must not be recorded as fetched.
        Assert.False(Prefs.HasKey("LevelOrderFetched"));
        Assert.True(LiveOpsController.instance!.Rules.eventActive);
    }

    /// <summary>
    /// With none of these keys present, the ad managers and the live event start from their
    /// built-in settings.
    /// </summary>
    [Theory]
    [InlineData("{}", true)]
    [InlineData("""{"in_game_ads_settings": "", "audio_ads_settings": "", "live_ops_settings_v3": ""}""", false)]
    public void Empty_settings_of_the_in_room_ads_and_the_live_event_leave_them_unstarted(string config, bool started)
    {
        using var run = Launch(config);

        var (surfaces, radios) = (InGameAdsManager.instance!, AudioAdsManager.instance!);
        Assert.Equal((started, started), (surfaces.sayoloInitialized, radios.audioAdsInitialized));
        Assert.Equal(started, run.Log.Exists(entry => entry.Message.StartsWith("LIVE OPS SETTINGS LOADED : ", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_order_of_rooms_is_taken_once_and_a_running_offer_keeps_its_terms()
    {
        using var run = Launch("""{"levels_order_v6": {"levelNames": ["A", "D", "C", "B"]}}""");
        // Marks the offer as running from now, so the new amount of 7 published next must not
        // reach it.
        Prefs.SetDateTime("activationTimeSpecialOffer", Time.Now);
        Publish("""{"levels_order_v6": {"levelNames": ["A", "C", "B", "D"]}, "special_offer_3900_coins": {"amount": 7}}""");

        run.Restart();
        run.UntilPlayable();

        // The order A, D, C, B from the first launch stays, although the server now gives another.
        Assert.Equal("A:Active D:Locked C:Locked B:Locked", Campaign.States);
        var offer = FirebaseCustomController.instance!.purchasableItems.Single(item => item.remoteConfigId == "special_offer_3900_coins");
        Assert.NotEqual(7, offer.amount);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("hangs")]
    [InlineData("too large")]
    [InlineData("no JSON")]
    [InlineData("offline")]
    [InlineData("unavailable")]
    public void Without_remote_values_the_game_starts_on_its_own(string trouble)
    {
        // The oversized document is valid JSON padded with spaces to one character over the limit,
        // so its size is the only reason to refuse it. Where the cause lies elsewhere the good
        // values are published, and reading them would show as a price of 250.
        Publish(trouble switch { "too large" => $"{{{Changes}}}".PadRight(Fetcher.SmallFile + 1), "no JSON" => "<html>", _ => $"{{{Changes}}}" });
        if (trouble == "hangs")
        {
            server.Files["/config.json"] = null;
        }

        // The short time limit keeps the case in which the server hangs from holding up the launch
        // for long.
        var config = new DeviceConfig { Remote = server.Address + (trouble == "missing" ? "/nowhere" : ""), TimeLimitSeconds = 2 };
        using var run = Launch(config, device =>
        {
            device.Network.Reachability = trouble == "offline" ? Reachability.None : Reachability.Cellular;
            device.RemoteConfig.IsAvailable = trouble != "unavailable";
        });

        Assert.NotEqual(250, HintPack.priceInCoins);
        // The inventory was still saved, so the game really started on its own values.
        Assert.True(Prefs.HasKey(UserInventory.Key));
    }

    [Theory]
    [InlineData("""{"user_inventory": "{\"coinsBalance\": -500, \"hintsBalance\": -3}"}""")]
    [InlineData("""{"hint_pack_3": {"priceInCoins": -1000, "amount": 3}}""")]
    [InlineData("""{"hint_pack_3": {"priceInCoins": 140, "amount": -3}}""")]
    [InlineData("""{"level_finished_reward": {"rewards": [{"itemType": 0, "amount": -30}]}}""")]
    [InlineData("""{"levels_order_v6": {"levelNames": ["A", "A", "Z", "A"]}}""")]
    public void A_hostile_remote_value_is_refused_and_the_built_in_one_kept(string config)
    {
        // Each row spoils one thing, but all the values are compared, so damage to a neighbouring
        // one would show too. The last row repeats a room and names one that does not exist.
        using var run = Launch(config);

        var (wallet, reward) = (EconomyManager.instance.inventory, Resources.Load<RewardableItem>("settings/rewards/level-finished").rewards[0]);
        var rooms = string.Concat(Campaign.Order.finalLevels.Select(level => level.levelName));
        Assert.Equal("100 1 140x3 30 ABCD", $"{wallet.coinsBalance} {wallet.hintsBalance} {HintPack.priceInCoins}x{HintPack.amount} {reward.amount} {rooms}");
        // Subtracting a negative price would add coins, so spending one has to fail and leave the
        // balance at 100.
        Assert.False(wallet.TryToSpendCoins(-1000, "nothing"));
        Assert.Equal(100, wallet.coinsBalance);
    }

    [Theory]
    [InlineData("SERVER/face.png", true)]
    [InlineData("SERVER/config.json", false)]
    [InlineData(IWeb.Publisher + "avatars/Kofi.png", true)]
    [InlineData(IWeb.Publisher + "../remote/avatars/Kofi.png", false)]
    [InlineData("file://FILE", false)]
    [InlineData("FILE", false)]
    public void A_picture_comes_only_from_the_web_or_the_publisher(string address, bool arrives)
    {
        // The file exists, so the refusal of its plain path and of its file address cannot come
        // from a missing picture. The same bytes are served as face.png, while config.json arrives
        // but holds no picture.
        var file = Path.Combine(DeviceConfig.GameFolder, "remote", "avatars", "Kofi.png");
        server.Files["/face.png"] = File.ReadAllBytes(file);
        Publish("{}");
        using var run = GameRun.WithScene("{name: nothing}");

        var download = run.Device.Web.GetPicture(address.Replace("SERVER", server.Address).Replace("FILE", file));
        run.Step();

        // A refused download must also end as done, so nothing waits for it forever.
        Assert.Equal((true, arrives), (download.IsDone, download.Succeeded));
    }

    private static GameRun Launch(DeviceConfig config, Action<DesktopDevice>? prepare = null)
    {
        // The hook runs before the game starts, so the network and the remote service are already
        // in the wanted state when values are fetched.
        var run = new GameRun(Campaign.Options() with { Config = config, BeforeLaunch = launching => prepare?.Invoke(launching.Device) });
        run.UntilPlayable();
        // Holds for the launches without remote values too: the controller has to finish its start
        // either way.
        Assert.True(FirebaseCustomController.instance!.initialized);
        return run;
    }

    private GameRun Launch(string config)
    {
        Publish(config);
        return Launch(new DeviceConfig { Remote = server.Address });
    }

    /// <summary>
    /// Replaces the document for later fetches. A running game sees it only after a restart.
    /// </summary>
    private void Publish(string config) => server.Files["/config.json"] = Encoding.UTF8.GetBytes(config);
}
