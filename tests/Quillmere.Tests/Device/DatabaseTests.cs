/*
 * Exercises the device's document database through a running game: the kinds of write, equality
 * queries, and recovery from a damaged file. Calls are queued and answered by the game's next
 * step, which Finish both drives and checks. Restarts with kill: true show that finished writes
 * survive without an orderly shutdown.
 */
namespace Quillmere.Tests.Device;

public sealed class DatabaseTests : IDisposable
{
    /// <summary>
    /// The middle segment holds a slash, a quote and SQL text, so each test also shows that a
    /// segment is treated as plain data.
    /// </summary>
    private static readonly DatabasePath Tables = DatabasePath.Root / "events" / "a/b'; DROP TABLE fields; --" / "tables";

    private readonly GameRun run = GameRun.WithScene("{name: nothing}");

    private IDocumentDatabase Database => run.Device.Database;

    public void Dispose() => run.Dispose();

    [Fact]
    public void Each_kind_of_write_keeps_or_drops_the_other_fields_and_lasts()
    {
        run.Device.Database.ServerTimeOffset = TimeSpan.FromHours(1);
        // Taken before any step runs. Created must equal it exactly, so the timestamp is the
        // game's clock plus the one-hour offset.
        var serverNow = Time.UtcNow.AddHours(1);
        Database.Set(Tables / "one", ("Old", 1));
        // Set replaces the whole document, so Old disappears. Merge then turns Score from 5 into 6
        // and adds Full, and Update adds Created; whole numbers come back as long, hence 6L.
        Database.Set(Tables / "one", ("Name", "5"), ("Score", 5));
        Database.Merge(Tables / "one", ("Score", 6), ("Full", true));
        Database.Update(Tables / "one", ("Created", Document.ServerTimestamp));
        Assert.False(Finish(Database.Update(Tables / "missing", ("Full", true))).Succeeded);

        run.Restart(kill: true);

        var expected = new Dictionary<string, object> { ["Name"] = "5", ["Score"] = 6L, ["Full"] = true, ["Created"] = serverNow };
        Assert.Equal(expected, Assert.Single(Finish(Database.GetAll(Tables)).Result!).Fields);
        Assert.Null(Finish(Database.Get(Tables / "missing")).Result);
    }

    [Fact]
    public void A_query_matches_only_equal_fields_of_its_own_collection_up_to_its_limit()
    {
        // Three documents that should match; the set also proves that their identifiers differ.
        var open = Enumerable.Range(0, 3).Select(_ => Finish(Database.Add(Tables, ("Full", false))).Result).ToHashSet();
        Database.Add(Tables);
        Database.Add(Tables, ("Full", true));
        // None of these may match: a missing field, true, the number 0, a collection nested under
        // a match, and a path whose segments "a" and "b'…" would equal Tables if segments were
        // merely joined by slashes.
        Database.Add(Tables, ("Full", 0));
        Database.Add(Tables / open.First()! / "players", ("Full", false));
        Database.Add(DatabasePath.Root / "events" / "a" / "b'; DROP TABLE fields; --" / "tables", ("Full", false));

        Assert.Equal(3, open.Count);
        Assert.Equal(open, Finish(Database.WhereEqual(Tables, "Full", false, 10)).Result!.Select(string? (table) => table.Id).ToHashSet());
        Assert.Equal(2, Finish(Database.WhereEqual(Tables, "Full", false, 2)).Result!.Count);
    }

    [Theory]
    [InlineData("no database")]
    [InlineData("a folder")]
    [InlineData("damaged pages")]
    public void A_damaged_file_is_set_aside_and_the_next_call_works_on_a_new_one(string damage)
    {
        var path = run.Device.Data.PathOf("live-events.db");
        Assert.True(Finish(Database.Add(Tables, ("Full", false))).Succeeded);
        run.Restart(kill: true);
        switch (damage)
        {
            case "no database":
                File.WriteAllText(path, new string('x', 5000));
                break;
            case "a folder":
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
            default:
                var bytes = File.ReadAllBytes(path);
                // The first 100 bytes stay as they were, so the damage lies behind an intact
                // beginning.
                Random.Shared.NextBytes(bytes.AsSpan(100));
                File.WriteAllBytes(path, bytes);
                break;
        }

        // The first call must succeed although it meets the damage, and the second must go on with
        // the same new file: hence two matches and a single log line.
        for (var call = 0; call < 2; call++)
        {
            Assert.True(Finish(Database.Add(Tables, ("Full", true))).Succeeded);
        }

        Assert.Equal(2, Finish(Database.WhereEqual(Tables, "Full", true, 10)).Result!.Count);
        Assert.True(Path.Exists(path + ".damaged"));
        Assert.Single(run.Log, line => line.Message.Contains("is set aside"));
    }

    /// <summary>
    /// Asserts that a call is unanswered when it returns and answered after exactly one step.
    /// </summary>
    private Operation<T> Finish<T>(Operation<T> call)
    {
        Assert.False(call.IsDone);
        run.Step();
        Assert.True(call.IsDone);
        return call;
    }
}
