using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace Quillmere.Tests.Whole;

/// <summary>The game in a process of its own, ended without warning at random moments of a session and launched again each time.</summary>
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 16;
    private const int PackCoins = 500;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quillmere-kills-");
    private readonly System.Collections.Concurrent.ConcurrentBag<string> complaints = [];

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_kill_at_any_moment_loses_nothing_that_was_stored_and_pays_nothing_twice()
    {
        var random = new Random(16);
        var clock = new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);
        var sessionSeconds = 0.0;
        Stored? ready = null;
        for (var launch = 0; launch <= Kills + 1; launch++, clock = clock.AddHours(13))
        {
            var stored = Stored.Read(folder.FullName);
            using var game = Start(launch, clock);
            Assert.Equal("ready", game.StandardOutput.ReadLine());

            // What the game holds once it has paid what it owed equals what was stored, whatever moment the last run ended at.
            var launched = Stored.Read(folder.FullName);
            Assert.True(stored.IsEmpty || stored == launched, $"launch {launch}: stored {stored}, after the launch {launched}");
            var unearned = ready is null ? null : launched.Unearned(ready);
            Assert.True(unearned is null, $"launch {launch}: {unearned}, from {ready} to {launched}");
            ready = launched;

            var started = Stopwatch.StartNew();
            game.StandardInput.WriteLine("go");
            if (launch is 0 or > Kills)
            {
                Assert.Equal("done", game.StandardOutput.ReadLine());
                game.WaitForExit();
                Assert.Equal(0, game.ExitCode);
                sessionSeconds = started.Elapsed.TotalSeconds;
                output.WriteLine($"launch {launch}: played to the end in {sessionSeconds:0.00} s, holding {Stored.Read(folder.FullName)}");
                continue;
            }

            var moment = random.NextDouble() * sessionSeconds;
            Thread.Sleep(TimeSpan.FromSeconds(moment));
            var ended = game.HasExited;
            game.Kill();
            game.WaitForExit();
            output.WriteLine($"launch {launch}: {(ended ? "had ended" : "killed")} at {moment:0.00} s, holding {Stored.Read(folder.FullName)}");
        }

        Assert.Empty(complaints);
        var last = Stored.Read(folder.FullName);
        Assert.True(last.Coins >= 100 + 2 * PackCoins, $"the packs of the two whole runs are there: {last}");
    }

    private Process Start(int launch, DateTimeOffset clock)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { typeof(GameRun).Assembly.Location, "session", folder.FullName, "--seed", $"{launch + 1}", "--at", clock.ToString("O") },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var game = Process.Start(start)!;
        game.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 } said)
            {
                complaints.Add($"launch {launch} said: {said}");
            }
        };
        game.BeginErrorReadLine();
        return game;
    }

    /// <summary>What the player has in the settings file, counting what is owed to them, the state of each room, and when the wheel was last spun free.</summary>
    private sealed record Stored(int Coins, int Hints, int Skips, string Rooms, string Spun)
    {
        private const int RoomCoins = 30;
        private static readonly int[] CoinPrizes = [30, 50, 75, 100, 300];

        public bool IsEmpty => Rooms.Length == 0;

        private int Completed => Rooms.Split(' ').Count(room => room.EndsWith(":Completed", StringComparison.Ordinal));

        public static Stored Read(string folder)
        {
            var path = Path.Combine(folder, "settings.json");
            if (!File.Exists(path))
            {
                return new(0, 0, 0, "", "");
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
            return new(owed[0], owed[1], owed[2], string.Join(' ', rooms), Text(settings, "timeOfLastFreeSpin") ?? "");
        }

        /// <summary>
        /// Why what the player gained since then cannot be what they earned: each room first completed pays 30 coins, each pack 500,
        /// and a free spin one of the wheel's prizes, exactly once. Null if it can.
        /// </summary>
        public string? Unearned(Stored before)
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
}
