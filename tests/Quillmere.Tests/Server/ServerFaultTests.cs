using Quillmere.ServerBench;
using Xunit.Abstractions;

namespace Quillmere.Tests.Server;

/// <summary>The shared database under crashes and under many players at once.</summary>
public sealed class ServerFaultTests(ITestOutputHelper output)
{
    // Enough players that the crash falls in the middle of their joins and points.
    private const int CrashedPlayers = 300;

    [Theory]
    [InlineData("server")]
    [InlineData("PostgreSQL")]
    public async Task Every_acknowledged_write_outlasts_a_crash_once_and_play_goes_on(string crashing)
    {
        using var server = new SharedServer();
        var players = new LoadRun([server.Address], server.Database);
        var load = Task.Run(() => players.PlayAsync(CrashedPlayers, scoresEach: 10, within: TimeSpan.FromSeconds(60), atOnce: 32));
        for (var waited = 0; players.ScoresWritten < CrashedPlayers && waited < 300; waited++)
        {
            await Task.Delay(TimeSpan.FromSeconds(0.1));
        }

        Action restart = crashing == "server" ? Crash(server.Processes[0]) : Crash();
        await Task.Delay(TimeSpan.FromSeconds(0.5));
        restart();
        var crashed = players.Check(CrashedPlayers, await load);
        var after = await new LoadRun([server.Address], server.Database).RunAsync(40, scoresEach: 10, within: TimeSpan.FromSeconds(30));

        output.WriteLine($"{crashed.Failures} of {CrashedPlayers} players met the crash; {crashed.Joined} joined");
        Assert.InRange(crashed.Failures, 1, CrashedPlayers - 1);
        Assert.Equal((0, 0), (crashed.LostWrites, crashed.DoubledPlayers));
        Assert.Equal((40, 0, 0, 0), (after.Joined, after.Failures, after.LostWrites, after.DoubledPlayers));
    }

    [Fact]
    public async Task Two_thousand_players_join_and_write_their_points_through_two_servers_without_losing_any()
    {
        using var server = new SharedServer(processes: 2);
        var result = await new LoadRun([.. server.Processes.Select(process => process.Address)], server.Database)
            .RunAsync(2000, scoresEach: 10, within: TimeSpan.FromSeconds(60));

        output.WriteLine($"{result.Joined} joined in {result.Elapsed.TotalSeconds:F1} s; {result.TablesOverMaximum} tables went over their maximum");
        Assert.Equal((2000, 0, 0, 0), (result.Joined, result.Failures, result.LostWrites, result.DoubledPlayers));
        Assert.Equal(20_000, result.ScoreMilliseconds.Length);
    }

    private static Action Crash(ServerProcess process)
    {
        process.Kill();
        return process.Start;
    }

    private static Action Crash()
    {
        Postgres.Kill();
        return Postgres.Start;
    }
}
