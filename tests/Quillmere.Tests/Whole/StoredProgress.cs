using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmere.Tests.Whole;

/// <summary>
/// What the player has in the settings file, counting what is owed to them, the state of each room, when the wheel was last spun free, and
/// whether the music plays.
/// </summary>
internal sealed record StoredProgress(int Coins, int Hints, int Skips, string Rooms, string Spun, string Music)
{
    public const int PackCoins = 500;
    private const int RoomCoins = 30;
    private static readonly int[] CoinPrizes = [30, 50, 75, 100, 300];

    public bool IsEmpty => Rooms.Length == 0;

    private int Completed => Rooms.Split(' ').Count(room => room.EndsWith(":Completed", StringComparison.Ordinal));

    public static StoredProgress Read(string folder)
    {
        var path = Path.Combine(folder, "settings.json");
        if (!File.Exists(path))
        {
            return new(0, 0, 0, "", "", "on");
        }

        var settings = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var wallet = JsonNode.Parse(Text(settings, UserInventory.Key) ?? "{}")!;
        int[] owed = [(int?)wallet["coinsBalance"] ?? 0, (int?)wallet["hintsBalance"] ?? 0, (int?)wallet["skipsBalance"] ?? 0];
        if (Text(settings, "OwedReward") is { } reward)
        {
            foreach (var line in JsonNode.Parse(reward)!["rewards"]!.AsArray())
            {
                owed[(int)line!["itemType"]!] += (int)line["amount"]!;
            }
        }

        if (Text(settings, "OwedPurchase") is { } purchase)
        {
            owed[0] += (int)JsonNode.Parse(purchase)!["amount"]!;
        }

        owed[0] += PackCoins * (Text(settings, "Store.Undelivered")?.Split('\n').Length ?? 0);
        var rooms = settings.Where(entry => entry.Key.StartsWith("LevelState", StringComparison.Ordinal)).OrderBy(entry => entry.Key)
            .Select(entry => $"{entry.Key["LevelState".Length..]}:{entry.Value}");
        var music = settings.ContainsKey(SoundManager.MusicKey) ? "on" : "off";
        return new(owed[0], owed[1], owed[2], string.Join(' ', rooms), Text(settings, "timeOfLastFreeSpin") ?? "", music);
    }

    /// <summary>As the session says what the player holds.</summary>
    public string Holding => $"{Coins} {Hints} {Skips} music {Music}";

    /// <summary>
    /// Why what the player gained since then cannot be what they earned: each room first completed pays 30 coins, each pack 500,
    /// and a free spin one of the wheel's prizes, exactly once. Null if it can.
    /// </summary>
    public string? Unearned(StoredProgress before)
    {
        var (coins, hints, skips) = (Coins - before.Coins - RoomCoins * (Completed - before.Completed), Hints - before.Hints, Skips - before.Skips);
        bool IsPacks(int amount) => amount >= 0 && amount % PackCoins == 0;
        var isPaid = Spun == before.Spun
            ? IsPacks(coins) && (hints, skips) == (0, 0)
            : (hints, skips) == (0, 0) ? CoinPrizes.Any(prize => IsPacks(coins - prize)) : IsPacks(coins) && (hints, skips) is (1 or 3, 0) or (0, 1);
        return isPaid ? null : $"{coins} coins, {hints} hints and {skips} skips are more or less than the rooms, packs and spin paid";
    }

    private static string? Text(JsonObject settings, string key) => settings[key]?.GetValueKind() == JsonValueKind.String ? (string?)settings[key] : null;
}
