using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quillmere.Device;
using Quillmere.Tests.Device;
using Quillmere.Tests.Progression;
using static Quillmere.Tests.Economy.Shop.Shopper;

namespace Quillmere.Tests.LiveOps;

/// <summary>Every remote value in turn made hostile: in each field, and as the whole value.</summary>
public sealed class HostileRemoteValueTests(HostileRemoteValueTests.BuiltInValues builtIn) : IClassFixture<HostileRemoteValueTests.BuiltInValues>, IDisposable
{
    // Applied early, in the middle and late: a value that stopped the others would keep one of them from the game.
    private static readonly Dictionary<string, string> Markers = new()
    {
        ["hint_pack_3"] = """{"priceInCoins": 250, "amount": 3}""",
        ["user_inventory"] = "\"{\\\"coinsBalance\\\": 900}\"",
        ["miss_out_or_lose_it"] = "\"lose_it\"",
    };

    private readonly LoopbackServer server = new();

    // The huge text stands in every field at once, so it is kept short enough for the whole file to stay within what is fetched.
    public static TheoryData<string> Values => ["-1000", "0", "2147483647", "1e39", "\"NaN\"", "\"text\"", "[]", $"\"{new string('x', 5000)}\""];

    public void Dispose() => server.Dispose();

    [Theory]
    [MemberData(nameof(Values))]
    public void No_remote_value_holds_up_the_others_or_takes_a_balance_out_of_range(string hostile)
    {
        var keys = builtIn.Values;

        using (var run = Launch(server, keys.Where(key => !Markers.ContainsKey(key.Key)).Select(key => (key.Key, Hostile(key.Value, hostile))).Concat(
                   Markers.Select(marker => (marker.Key, marker.Value)))))
        {
            var pack = FirebaseCustomController.instance!.purchasableItems.Single(item => item.remoteConfigId == "hint_pack_3");
            Assert.Equal((250, 900, "lose_it"), (pack.priceInCoins, Wallet.coinsBalance, Constants.missOutOrLoseIt));
            PlaysOn(run);
        }

        using (var run = Launch(server, Markers.Keys.Select(key => (key, Hostile(keys[key], hostile)))))
        {
            PlaysOn(run);
        }
    }

    [Theory]
    [InlineData("money_pack_5", """{"amount": 2147483647}""")]
    [InlineData("money_pack_5", """{"itemType": 99}""")]
    [InlineData("spin_reward_7", """{"probability": 1e39}""")]
    [InlineData("spin_reward_7", """{"rewards": []}""")]
    [InlineData("level_finished_reward", """{"probability": 1e39}""")]
    [InlineData("special_offer_3900_coins", """{"duration": 1e39}""")]
    [InlineData("live_ops_settings_v3", """{"liveOpsList": [{"LiveOpsName": "KeyRace", "eventActive": true, "scoresScheme": [{"maxtime": 1e39, "score": 150}]}]}""")]
    [InlineData("live_ops_settings_v3", """{"liveOpsList": [{"LiveOpsName": "KeyRace", "eventActive": true, "liveOpsSettings": {"WorkdayEventLengthDefault": 2147483647}}]}""")]
    [InlineData("user_inventory", """{"coinsBalance": 2147483647}""")]
    public void A_value_out_of_range_is_skipped_and_the_built_in_one_kept(string key, string value)
    {
        using var run = Launch(server, [(key, value), ("hint_pack_3", Markers["hint_pack_3"])]);

        var backend = FirebaseCustomController.instance!;
        var defaults = ((Quillmere.Device.Online.DesktopRemoteConfig)run.Device.RemoteConfig).Defaults;
        RemoteAsset[] assets = [.. backend.purchasableItems, .. backend.rewardableItems];
        var now = key switch
        {
            "live_ops_settings_v3" => LiveOpsController.instance!.liveOpsSettings.GetJson(),
            "user_inventory" => backend.userInventoryDefaultsJson,
            _ => assets.Single(asset => asset.remoteConfigId == key).GetJson(),
        };
        Assert.Equal(WithoutPrice(defaults[key]), WithoutPrice(now));
        Assert.Equal(250, backend.purchasableItems.Single(item => item.remoteConfigId == "hint_pack_3").priceInCoins);
        Assert.Contains(run.Log, line => line.Message.StartsWith($"The remote value of {key} is skipped", StringComparison.Ordinal));
        PlaysOn(run);
    }

    // The store words the prices after the remote values have come.
    private static string WithoutPrice(object json)
    {
        if (JsonNode.Parse((string)json is { Length: > 0 } text ? text : "{}") is not JsonObject fields)
        {
            return "";
        }

        fields.Remove("priceText");
        return fields.ToJsonString();
    }

    // The wheel pays what it drew, a pack of coins arrives, and the race can still be joined; no balance leaves its range.
    private static void PlaysOn(GameRun run)
    {
        InRange();
        Assert.True(LiveOpsController.instance!.Rules.eventActive);
        var (coins, pack) = (Wallet.coinsBalance, FirebaseCustomController.instance!.purchasableItems.Single(item => item.remoteConfigId == "money_pack_5"));
        run.Tap("MainMenuRoot/shop", "money_pack_5", "PurchaseSheet/confirm");
        run.Back();
        Assert.Equal(coins + pack.amount, Wallet.coinsBalance);
        InRange();

        run.Tap("MainShopDialogRoot/close");
        var before = Balances;
        run.Tap("MainMenuRoot/wheel");
        run.Until(() => UIManager.instance.activeDialogs.Contains(DialogIDs.SpinCollectRewardDialog), "the prize shows", seconds: 20);
        run.Back();
        Assert.Equal(before.Coins + before.Hints + before.Skips + NextReward.rewardableItemStatic!.rewards[0].amount, Balances.Coins + Balances.Hints + Balances.Skips);
        InRange();
    }

    private static void InRange() =>
        Assert.All([Wallet.coinsBalance, Wallet.hintsBalance, Wallet.skipsBalance, Wallet.freeHintsBalance], balance => Assert.InRange(balance, 0, UserInventory.Ceiling));

    // The value's JSON with each field that the hostile value could stand for replaced: a number each number, a text each field but the
    // value's own name, a list each list. A value that is no JSON object is replaced whole.
    private static string Hostile(object value, string hostile)
    {
        var node = value is string text && text.StartsWith('{') ? JsonNode.Parse(text) : null;
        return node is null ? hostile : Replace(node, JsonNode.Parse(hostile)!)!.ToJsonString();
    }

    private static JsonNode? Replace(JsonNode? node, JsonNode hostile) => node switch
    {
        JsonObject fields => new JsonObject(fields.Select(field =>
            KeyValuePair.Create(field.Key, field.Key == "remoteConfigId" ? field.Value?.DeepClone() : Replace(field.Value, hostile)))),
        JsonArray when hostile is JsonArray => hostile.DeepClone(),
        JsonArray items => new JsonArray([.. items.Select(item => Replace(item, hostile))]),
        JsonValue leaf when Stands(leaf, hostile) => hostile.DeepClone(),
        _ => node?.DeepClone(),
    };

    private static bool Stands(JsonValue leaf, JsonNode hostile) => hostile.GetValueKind() switch
    {
        JsonValueKind.Number => leaf.GetValueKind() == JsonValueKind.Number,
        JsonValueKind.String => leaf.GetValueKind() is JsonValueKind.Number or JsonValueKind.String,
        _ => false,
    };

    private static GameRun Launch(LoopbackServer server, IEnumerable<(string Key, string Value)> values)
    {
        server.Files["/config.json"] = Encoding.UTF8.GetBytes($"{{{string.Join(", ", values.Select(each => $"\"{each.Key}\": {each.Value}"))}}}");
        var run = new GameRun(Campaign.Options(() =>
        {
            Prefs.SetString("introShown", "introShown");
            Prefs.SetString("FirstEntryWentToGameplay", "aaaa");
        }) with
        { Config = new DeviceConfig { Remote = server.Address } });
        run.UntilSettled();
        Assert.True(FirebaseCustomController.instance!.initialized);
        return run;
    }

    /// <summary>The built-in value of every remote key, as a launch without remote values sets them: the same for every case, so read once.</summary>
    public sealed class BuiltInValues
    {
        public BuiltInValues()
        {
            using var server = new LoopbackServer();
            using var run = Launch(server, []);
            Values = new Dictionary<string, object>(((Quillmere.Device.Online.DesktopRemoteConfig)run.Device.RemoteConfig).Defaults)
            {
                ["levels_order_v6"] = PlainJson.Write(new LevelOrder.LevelsOrderList { levelNames = ["A", "B", "C", "D"] }),
            };
        }

        public IReadOnlyDictionary<string, object> Values { get; }
    }
}
