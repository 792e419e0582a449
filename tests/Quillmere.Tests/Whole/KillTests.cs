using System.Diagnostics;
using Xunit.Abstractions;

namespace Quillmere.Tests.Whole;

/// <summary>The game in a process of its own, ended without warning at random moments of a session and launched again each time.</summary>
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 16;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quillmere-kills-");
    private readonly System.Collections.Concurrent.ConcurrentBag<string> complaints = [];

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_kill_at_any_moment_loses_nothing_that_was_stored_and_pays_nothing_twice()
    {
        var random = new Random(16);
        var clock = new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);
        var sessionSeconds = 0.0;
        StoredProgress? ready = null;
        for (var launch = 0; launch <= Kills + 1; launch++, clock = clock.AddHours(13))
        {
            var stored = StoredProgress.Read(folder.FullName);
            using var game = Start(launch, clock);
            Assert.Equal("ready", game.Said());

            // What the game holds once it has paid what it owed equals what was stored, whatever moment the last run ended at.
            var launched = StoredProgress.Read(folder.FullName);
            Assert.True(stored.IsEmpty || stored == launched, $"launch {launch}: stored {stored}, after the launch {launched}");
            var unearned = ready is null ? null : launched.Unearned(ready);
            Assert.True(unearned is null, $"launch {launch}: {unearned}, from {ready} to {launched}");
            ready = launched;

            var started = Stopwatch.StartNew();
            game.StandardInput.WriteLine("go");
            game.StandardInput.Close();
            if (launch is 0 or > Kills)
            {
                Assert.StartsWith("played", game.Said());
                game.WaitForExit();
                Assert.Equal(0, game.ExitCode);
                sessionSeconds = started.Elapsed.TotalSeconds;
                output.WriteLine($"launch {launch}: played to the end in {sessionSeconds:0.00} s, holding {StoredProgress.Read(folder.FullName)}");
                continue;
            }

            // A session that ends before its moment is not waited out: it is then ended already, and its length bounds the next
            // moments, since a game that has stored more has less left to play.
            var moment = random.NextDouble() * sessionSeconds;
            var ended = game.WaitForExit(TimeSpan.FromSeconds(moment));
            if (ended)
                sessionSeconds = started.Elapsed.TotalSeconds;
            game.Kill();
            game.WaitForExit();
            output.WriteLine($"launch {launch}: {(ended ? "had ended" : "killed")} at {moment:0.00} s, holding {StoredProgress.Read(folder.FullName)}");
        }

        Assert.Empty(complaints);
        var last = StoredProgress.Read(folder.FullName);
        Assert.True(last.Coins >= 100 + 2 * StoredProgress.PackCoins, $"the packs of the two whole runs are there: {last}");
    }

    private Process Start(int launch, DateTimeOffset clock) =>
        SessionProcess.Start([], folder.FullName, launch + 1, clock, said => complaints.Add($"launch {launch} said: {said}"));
}
