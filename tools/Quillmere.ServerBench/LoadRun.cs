using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Text.Json;
using Quillmere.Wire;

namespace Quillmere.ServerBench;

/// <summary>
/// Many simulated players against servers of one database, each joining a table as the game does and then writing its points
/// a number of times; the run checks afterwards that every acknowledged write is in the database.
/// </summary>
public sealed class LoadRun(IReadOnlyList<Uri> servers, string database)
{
    private const string Event = "live_ops\",\"LoadRace";
    private const int MaxPerTable = 10;
    private const int Opponents = 5;
    private const int TriesOfAWrite = 100;

    private readonly ConcurrentBag<double> joins = [];
    private readonly ConcurrentBag<double> scoreWrites = [];
    private readonly ConcurrentDictionary<string, long> acknowledged = new();

    private int failures;
    private int retries;

    /// <param name="Joining">How long the joins took, all players at a time; then <paramref name="Scoring"/>, the points.</param>
    public sealed record Result(
        int Players, int Joined, TimeSpan Joining, TimeSpan Scoring, double[] JoinMilliseconds, double[] ScoreMilliseconds, int Failures,
        int LostWrites, int DoubledPlayers, int TablesOverMaximum, int Retries)
    {
        public TimeSpan Elapsed => Joining + Scoring;
    }

    private sealed record Seat(WireClient Client, string Me, string Secret, string Path);

    /// <summary>How many joins and score writes have been acknowledged so far.</summary>
    public (int Joins, int Scores) Acknowledged => (joins.Count, scoreWrites.Count);

    /// <summary>
    /// Lets them all join, then all write their points, at most <paramref name="atOnce"/> at a time; starts no player after
    /// <paramref name="within"/>, and checks the database.
    /// </summary>
    public async Task<Result> RunAsync(int players, int scoresEach, TimeSpan within, int atOnce = 64)
    {
        var (joining, scoring) = await PlayAsync(players, scoresEach, within, atOnce);
        return Check(players, joining, scoring);
    }

    /// <summary>Only plays them; how long the joins took, and the points.</summary>
    public async Task<(TimeSpan Joining, TimeSpan Scoring)> PlayAsync(int players, int scoresEach, TimeSpan within, int atOnce = 64)
    {
        var clients = servers.Select(server => new WireClient(server)).ToArray();
        var (clock, seats) = (Stopwatch.StartNew(), new Seat?[players]);
        await Each(players, atOnce, () => clock.Elapsed < within, async player => seats[player] = await JoinAsync(clients[player % clients.Length], $"load-{player}-{Guid.NewGuid():N}"));
        var joining = clock.Elapsed;
        await Each(players, atOnce, () => clock.Elapsed < within, async player => await (seats[player] is { } seat ? WriteScoresAsync(seat, scoresEach) : Task.CompletedTask));
        Array.ForEach(clients, client => client.Dispose());
        return (joining, clock.Elapsed - joining);
    }

    private async Task Each(int players, int atOnce, Func<bool> inTime, Func<int, Task> play)
    {
        using var gate = new SemaphoreSlim(atOnce);
        await Task.WhenAll(Enumerable.Range(0, players).Select(async player =>
        {
            await gate.WaitAsync();
            try
            {
                if (inTime())
                {
                    await play(player);
                }
            }
            catch (Exception error) when (error is HttpRequestException or TaskCanceledException or JsonException)
            {
                Interlocked.Increment(ref failures);
            }
            finally
            {
                gate.Release();
            }
        }));
    }

    private static string Players(string table) => $"[\"{Event}\",\"tables\",\"{table}\",\"players\"]";

    private static string PlayerFields(string name, bool bot, long score) =>
        $"{{\"Name\":\"{name}\",\"Bot\":{(bot ? "true" : "false")},\"Score\":{score},\"MoneySpent\":0,\"Finished\":false,\"AvatarUrl\":\"localAvatar\",\"TimeEntered\":\"31-12-2026_12:00\"}}";

    private static string IdOf(string answer) => JsonDocument.Parse(answer).RootElement.GetProperty("id").GetString()!;

    private static async Task<string> Expect(Task<(HttpStatusCode Status, string Body)> call) =>
        await call is (HttpStatusCode.OK, var body) ? body : throw new HttpRequestException("A call was refused.");

    private static Task<string> Call(Seat seat, string address, string json) => Expect(seat.Client.PostAsync(address, json, seat.Me, seat.Secret));

    private async Task<Seat> JoinAsync(WireClient client, string me)
    {
        var joining = Stopwatch.StartNew();
        var secret = await client.RegisterAsync(me);
        var unseated = new Seat(client, me, secret, "");
        Task<string> Call(string address, string json) => LoadRun.Call(unseated, address, json);

        await Call(Protocol.Merge, "{\"path\":[\"timestamps\",\"current\"],\"fields\":{\"ts\":{\"serverTime\":true}}}");
        await Call(Protocol.Get, "{\"path\":[\"timestamps\",\"current\"]}");
        var open = JsonDocument.Parse(await Call(Protocol.WhereEqual, $"{{\"path\":[\"{Event}\",\"tables\"],\"field\":\"Full\",\"value\":false,\"limit\":10}}"))
            .RootElement.GetProperty("documents").EnumerateArray().Select(table => table.GetProperty("id").GetString()!).FirstOrDefault();
        var table = open ?? IdOf(await Call(Protocol.Add, $"{{\"path\":[\"{Event}\",\"tables\"]}}"));
        var mine = Players(table).Replace("]", $",\"{me}\"]");
        await Call(Protocol.Set, $"{{\"path\":{mine},\"fields\":{PlayerFields(me, bot: false, 0)}}}");
        if (open is null)
        {
            for (var opponent = 0; opponent < Opponents; opponent++)
            {
                await Call(Protocol.Add, $"{{\"path\":{Players(table)},\"fields\":{PlayerFields("Opponent", bot: true, 100 * opponent)}}}");
            }

            await Call(Protocol.Update, $"{{\"path\":[\"{Event}\",\"tables\",\"{table}\"],\"fields\":{{\"Created\":{{\"serverTime\":true}},\"Full\":false}}}}");
        }

        var seated = JsonDocument.Parse(await Call(Protocol.GetAll, $"{{\"path\":{Players(table)}}}")).RootElement.GetProperty("documents").GetArrayLength();
        if (seated >= MaxPerTable)
        {
            await Call(Protocol.Update, $"{{\"path\":[\"{Event}\",\"tables\",\"{table}\"],\"fields\":{{\"Full\":true}}}}");
        }

        acknowledged[me] = 0;
        joins.Add(joining.Elapsed.TotalMilliseconds);
        return unseated with { Path = mine };
    }

    // A game keeps points that it could not write, and writes them later: a write that fails is tried again, for some seconds.
    private async Task WriteScoresAsync(Seat seat, int scoresEach)
    {
        for (var score = 1L; score <= scoresEach; score++)
        {
            var writing = Stopwatch.StartNew();
            for (var attempt = 1; ; attempt++)
            {
                try
                {
                    await Call(seat, Protocol.Merge, $"{{\"path\":{seat.Path},\"fields\":{{\"Score\":{score * 10}}}}}");
                    break;
                }
                catch (HttpRequestException) when (attempt < TriesOfAWrite)
                {
                    Interlocked.Increment(ref retries);
                    await Task.Delay(TimeSpan.FromSeconds(0.1));
                }
            }

            scoreWrites.Add(writing.Elapsed.TotalMilliseconds);
            acknowledged[seat.Me] = score * 10;
        }
    }

    /// <summary>What the players did, and what the database holds of it.</summary>
    public Result Check(int players, TimeSpan joining, TimeSpan scoring)
    {
        var stored = Postgres.Query<string>(database, "SELECT id || ' ' || (body->>'Score') FROM documents WHERE writer = id AND collection LIKE '%/players'");
        var scores = stored.Select(row => row.Split(' ')).GroupBy(row => row[0]).ToDictionary(rows => rows.Key, rows => rows.Select(row => long.Parse(row[1])).ToList());
        // Points only grow: a write that was made but whose answer was lost in a crash leaves more than was acknowledged.
        var lost = acknowledged.Count(write => !scores.TryGetValue(write.Key, out var found) || found.Max() < write.Value);
        var doubled = scores.Count(player => player.Value.Count > 1);
        var over = Postgres.Query<long>(database, $"SELECT count(*) FROM (SELECT collection FROM documents WHERE collection LIKE '%/players' GROUP BY collection HAVING count(*) > {MaxPerTable}) AS crowded").Single();
        return new(players, joins.Count, joining, scoring, [.. joins.Order()], [.. scoreWrites.Order()], failures, lost, doubled, (int)over, retries);
    }
}
