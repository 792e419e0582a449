/*
 * Runs many simulated players against real servers and then compares what was acknowledged to them
 * with what the database holds. In the crash test the load runs in the background while CrashWhen
 * watches its counters and kills one part, first during the joins and then during the points. A
 * second, smaller run on the same database shows that play goes on afterwards. The other test
 * spreads its players over two server processes without a crash.
 */
using Quillmere.ServerBench;
using Xunit.Abstractions;

namespace Quillmere.Tests.Server;

/// <summary>The shared database under crashes and under many players at once.</summary>
public sealed class ServerFaultTests(ITestOutputHelper output)
{
    // Enough players that the crashes fall in the middle of their joins and of their points.
    private const int CrashedPlayers = 300;

    [Theory]
    [InlineData("server")]
    [InlineData("PostgreSQL")]
    public async Task Every_acknowledged_write_outlasts_crashes_in_joins_and_in_points_and_play_goes_on(string crashing)
    {
        using var server = new SharedServer();
        var players = new LoadRun([server.Address], server.Database);
        var load = Task.Run(() => players.PlayAsync(CrashedPlayers, scoresEach: 10, within: TimeSpan.FromSeconds(60), atOnce: 32));
        // The first crash is due at 100 of 300 joins, the second at 300 of 3000 possible score
        // writes.
        await CrashWhen(() => players.Acknowledged.Joins >= CrashedPlayers / 3, crashing, server);
        await CrashWhen(() => players.Acknowledged.Scores >= CrashedPlayers, crashing, server);
        var (joining, scoring) = await load;
        var crashed = players.Check(CrashedPlayers, joining, scoring);
        var after = await new LoadRun([server.Address], server.Database).RunAsync(40, scoresEach: 10, within: TimeSpan.FromSeconds(30));

        output.WriteLine($"{crashed.Failures} of {CrashedPlayers} players failed to join; {crashed.Retries} score writes were tried again");
        // At least one failed join proves that the crash really hit the joins, and the upper bound
        // proves that somebody got in.
        Assert.InRange(crashed.Failures, 1, CrashedPlayers - 1);
        Assert.True(crashed.Retries > 0, "the points met a crash");
        // A player who joined must get all ten writes through despite the crash: 280 joined
        // players would mean 2800 timings.
        Assert.Equal(crashed.Joined * 10, crashed.ScoreMilliseconds.Length);
        Assert.Equal((0, 0), (crashed.LostWrites, crashed.DoubledPlayers));
        Assert.Equal((40, 0, 0, 0), (after.Joined, after.Failures, after.LostWrites, after.DoubledPlayers));
    }

    [Fact]
    public async Task Two_thousand_players_join_and_write_their_points_through_two_servers_without_losing_any()
    {
        using var server = new SharedServer(processes: 2);
        var result = await new LoadRun([.. server.Processes.Select(process => process.Address)], server.Database)
            .RunAsync(2000, scoresEach: 10, within: TimeSpan.FromSeconds(60));

        // Tables over their maximum are only printed; no assertion limits them.
        output.WriteLine($"{result.Joined} joined in {result.Elapsed.TotalSeconds:F1} s; {result.TablesOverMaximum} tables went over their maximum");
        Assert.Equal((2000, 0, 0, 0), (result.Joined, result.Failures, result.LostWrites, result.DoubledPlayers));
        Assert.Equal(20_000, result.ScoreMilliseconds.Length);
    }

    /// <summary>Once the players have come so far, or after some seconds, crashes one part and starts it again half a second later.</summary>
    private static async Task CrashWhen(Func<bool> reached, string crashing, SharedServer server)
    {
        // Waits at most 300 times 0.1 s, about 30 seconds, and then crashes the part even if the
        // mark was not reached.
        for (var waited = 0; !reached() && waited < 300; waited++)
        {
            await Task.Delay(TimeSpan.FromSeconds(0.1));
        }

        // Any value other than "server" selects PostgreSQL.
        var (crash, start) = crashing == "server" ? ((Action)server.Processes[0].Kill, (Action)server.Processes[0].Start) : (Postgres.Kill, Postgres.Start);
        crash();
        await Task.Delay(TimeSpan.FromSeconds(0.5));
        start();
    }
}
