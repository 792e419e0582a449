/*
 * Runs the same load twice, first against one server process and then against two that share one
 * database, and prints one line of figures for each run. Every run gets a new database, which is
 * dropped afterwards even if the run throws.
 */
using Quillmere.ServerBench;

// Measures the shared database: joins and score writes per second, and their times, against one and against two server processes.
var players = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 2000;
Console.WriteLine($"{players} simulated players, 64 at a time on the loopback address: all join a table, then each writes ten scores.");
foreach (var count in (int[])[1, 2])
{
    var database = Postgres.CreateDatabase();
    // The list starts the servers here, one after another; left lazy, the query would start new
    // ones each time it was read.
    var servers = Enumerable.Range(0, count).Select(_ => new ServerProcess(database)).ToList();
    try
    {
        var result = await new LoadRun([.. servers.Select(server => server.Address)], database).RunAsync(players, 10, TimeSpan.FromMinutes(5));
        Console.WriteLine(
            $"  {count} server{(count > 1 ? "s" : "")}: {result.Joined / result.Joining.TotalSeconds,6:F0} joins/s (p50 {Percentile(result.JoinMilliseconds, 50):F1} ms, p99 {Percentile(result.JoinMilliseconds, 99):F1} ms), " +
            $"{result.ScoreMilliseconds.Length / result.Scoring.TotalSeconds,6:F0} score writes/s (p50 {Percentile(result.ScoreMilliseconds, 50):F1} ms, p99 {Percentile(result.ScoreMilliseconds, 99):F1} ms); " +
            $"{result.Failures} failed, {result.LostWrites} lost, {result.TablesOverMaximum} tables over their maximum");
    }
    finally
    {
        // The servers end first, so that none still uses the database when it is dropped.
        servers.ForEach(server => server.Dispose());
        Postgres.DropDatabase(database);
    }
}

// Expects ascending values. With 2000 of them, percent 99 reads index 1980; the cap matters at
// 100, which would otherwise read past the end.
static double Percentile(double[] sorted, int percent) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, sorted.Length * percent / 100)];
