/*
 * Sends hand-written requests to a real server process and checks both the answers and what the
 * database holds afterwards. Each test registers installs, keeps the secret that each one gets,
 * and has "owner" add a table that the others then write to. Ok wraps the calls that must succeed,
 * while calls that must be refused go through the client directly so that their status can be
 * compared. Server and client are created anew for each test, so the row counts and dumps contain
 * only that test's writes.
 */
using System.Net;
using System.Text.Json;
using Quillmere.ServerBench;
using Quillmere.Wire;

namespace Quillmere.Tests.Server;

/// <summary>Someone who speaks to the server directly can read the tables, and write nothing that is not theirs.</summary>
public sealed class HostileClientTests : IDisposable
{
    /// <summary>
    /// The first two parts of each document path, already quoted as JSON, to be pasted inside the
    /// square brackets of a path.
    /// </summary>
    private const string Event = "\"live_ops\",\"Race\"";
    /// <summary>
    /// A complete set of player fields that the server accepts. Some refused cases are made from it
    /// with Replace, which returns the text unchanged when it finds no match: after an edit to the
    /// name or score here, those cases would send valid fields and no longer test anything.
    /// </summary>
    private const string Player = "{\"Name\":\"Mallory\",\"Bot\":false,\"Score\":5,\"MoneySpent\":0,\"Finished\":false,\"AvatarUrl\":\"localAvatar\",\"TimeEntered\":\"31-12-2026_12:00\"}";

    private readonly SharedServer server = new();
    private readonly WireClient client;

    /// <summary>
    /// The field initializer has already started the server by now, so its address is known.
    /// </summary>
    public HostileClientTests() => client = new WireClient(server.Address);

    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
    }

    [Fact]
    public async Task Every_write_that_is_not_the_callers_is_refused_and_changes_nothing()
    {
        var (owner, victim, mallory) = (await client.RegisterAsync("owner"), await client.RegisterAsync("victim"), await client.RegisterAsync("mallory"));
        // The server picks the table's id and returns it in the answer; the later paths are built
        // from it.
        var table = JsonDocument.Parse(await Ok(client.PostAsync(Protocol.Add, $"{{\"path\":[{Event},\"tables\"]}}", "owner", owner))).RootElement.GetProperty("id").GetString();
        var players = $"{Event},\"tables\",\"{table}\",\"players\"";
        await Ok(client.PostAsync(Protocol.Set, $"{{\"path\":[{players},\"owner\"],\"fields\":{Player}}}", "owner", owner));
        await Ok(client.PostAsync(Protocol.Set, $"{{\"path\":[{players},\"victim\"],\"fields\":{Player}}}", "victim", victim));
        // Taken after the permitted writes, so that any later difference comes from the requests
        // below. Those expecting Forbidden are well formed but come from the wrong caller: another
        // install's row, a table where the caller has no row, or a secret that is missing or
        // belongs to someone else. Those expecting BadRequest are malformed, such as a ".." in the
        // path, a score of 5.5, a name of 65 characters or a limit of 1000000. One body of more
        // than 10 MB must be answered with RequestEntityTooLarge.
        var before = server.Dump();

        (HttpStatusCode, string Address, string Body, string? Install, string? Secret)[] attacks =
        [
            (HttpStatusCode.Forbidden, Protocol.Merge, $"{{\"path\":[{players},\"victim\"],\"fields\":{{\"Score\":9999}}}}", "mallory", mallory),
            (HttpStatusCode.Forbidden, Protocol.Update, $"{{\"path\":[{players},\"victim\"],\"fields\":{{\"Finished\":true}}}}", "mallory", mallory),
            (HttpStatusCode.Forbidden, Protocol.Set, $"{{\"path\":[{players},\"victim\"],\"fields\":{Player}}}", "mallory", mallory),
            (HttpStatusCode.Forbidden, Protocol.Add, $"{{\"path\":[{players}],\"fields\":{Player}}}", "mallory", mallory),
            (HttpStatusCode.Forbidden, Protocol.Update, $"{{\"path\":[{Event},\"tables\",\"{table}\"],\"fields\":{{\"Full\":true}}}}", "mallory", mallory),
            (HttpStatusCode.Forbidden, Protocol.Merge, $"{{\"path\":[{players},\"victim\"],\"fields\":{{\"Score\":9999}}}}", "victim", mallory),
            (HttpStatusCode.Forbidden, Protocol.Merge, $"{{\"path\":[{players},\"victim\"],\"fields\":{{\"Score\":9999}}}}", "victim", null),
            (HttpStatusCode.Forbidden, Protocol.Merge, $"{{\"path\":[{players},\"victim\"],\"fields\":{{\"Score\":9999}}}}", null, null),
            (HttpStatusCode.Forbidden, Protocol.Set, $"{{\"path\":[{Event},\"tables\",\"{table}\"],\"fields\":{{}}}}", "mallory", mallory),
            (HttpStatusCode.Forbidden, Protocol.Set, "{\"path\":[\"elsewhere\",\"x\",\"y\",\"z\",\"w\",\"mallory\"],\"fields\":{}}", "mallory", mallory),
            (HttpStatusCode.Forbidden, Protocol.Installs, "{\"install\":\"victim\"}", null, null),
            (HttpStatusCode.BadRequest, Protocol.Set, $"{{\"path\":[{players},\"a/b\"],\"fields\":{Player}}}", "mallory", mallory),
            (HttpStatusCode.BadRequest, Protocol.Set, $"{{\"path\":[{players},\"..\"],\"fields\":{Player}}}", "mallory", mallory),
            (HttpStatusCode.BadRequest, Protocol.Get, $"{{\"path\":[{Event},\"..\"]}}", null, null),
            (HttpStatusCode.RequestEntityTooLarge, Protocol.Merge, $"{{\"path\":[{players},\"mallory\"],\"fields\":{{\"Name\":\"{new string('m', 10 << 20)}\"}}}}", "mallory", mallory),
            (HttpStatusCode.BadRequest, Protocol.Set, $"{{\"path\":[{players},\"mallory\"],\"fields\":{Player.Replace("\"Score\":5", "\"Score\":\"5\"")}}}", "mallory", mallory),
            (HttpStatusCode.BadRequest, Protocol.Set, $"{{\"path\":[{players},\"mallory\"],\"fields\":{Player.Replace("\"Score\":5", "\"Score\":5.5")}}}", "mallory", mallory),
            (HttpStatusCode.BadRequest, Protocol.Set, $"{{\"path\":[{players},\"mallory\"],\"fields\":{Player.Replace("\"Name\":\"Mallory\",", "")}}}", "mallory", mallory),
            (HttpStatusCode.BadRequest, Protocol.Merge, $"{{\"path\":[{players},\"mallory\"],\"fields\":{{\"Name\":\"{new string('m', 65)}\"}}}}", "mallory", mallory),
            (HttpStatusCode.BadRequest, Protocol.Merge, $"{{\"path\":[{players},\"mallory\"],\"fields\":{{\"Owner\":\"me\"}}}}", "mallory", mallory),
            (HttpStatusCode.BadRequest, Protocol.Merge, $"{{\"path\":[{players},\"mallory\"],\"fields\":[1,2]}}", "mallory", mallory),
            (HttpStatusCode.BadRequest, Protocol.Merge, $"{{\"path\":\"{table}\",\"fields\":{{}}}}", "mallory", mallory),
            (HttpStatusCode.BadRequest, Protocol.WhereEqual, $"{{\"path\":[{Event},\"tables\"],\"field\":\"Full\",\"value\":[false],\"limit\":10}}", null, null),
            (HttpStatusCode.BadRequest, Protocol.WhereEqual, $"{{\"path\":[{Event},\"tables\"],\"field\":\"Full\",\"value\":false,\"limit\":1000000}}", null, null),
            (HttpStatusCode.BadRequest, Protocol.Merge, "{\"path\": not json", "mallory", mallory),
        ];
        foreach (var (status, address, body, install, secret) in attacks)
        {
            var (answered, reason) = await client.PostAsync(address, body, install, secret);
            // The body is cut to 160 characters because one of them is over 10 MB long and would
            // flood the failure message.
            Assert.True(status == answered, $"{address} {body[..Math.Min(body.Length, 160)]} as {install}: {answered} {reason}");
        }

        // One comparison covers the whole list: a difference shows that some request wrote
        // something, but not which.
        Assert.Equal(before, server.Dump());
        // Reading needs neither install nor secret. Two rows are expected, those of owner and
        // victim, so no row for mallory came into being.
        var read = await Ok(client.PostAsync(Protocol.GetAll, $"{{\"path\":[{players}]}}"));
        Assert.Equal(2, JsonDocument.Parse(read).RootElement.GetProperty("documents").GetArrayLength());
        // The owner's secret may appear neither in what anyone can read nor in the stored data.
        Assert.DoesNotContain(owner, read + before, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_player_at_a_table_may_mark_it_full_and_write_its_own_points_but_add_nobody()
    {
        var (owner, guest) = (await client.RegisterAsync("owner"), await client.RegisterAsync("guest"));
        var table = JsonDocument.Parse(await Ok(client.PostAsync(Protocol.Add, $"{{\"path\":[{Event},\"tables\"]}}", "owner", owner))).RootElement.GetProperty("id").GetString();
        var players = $"{Event},\"tables\",\"{table}\",\"players\"";
        // The install that created the table may add a player row under an id chosen by the
        // server; in the other test the same request from an install that did not create it is
        // refused.
        await Ok(client.PostAsync(Protocol.Add, $"{{\"path\":[{players}],\"fields\":{Player}}}", "owner", owner));
        await Ok(client.PostAsync(Protocol.Set, $"{{\"path\":[{players},\"guest\"],\"fields\":{Player}}}", "guest", guest));
        await Ok(client.PostAsync(Protocol.Merge, $"{{\"path\":[{players},\"guest\"],\"fields\":{{\"Score\":70,\"Finished\":true}}}}", "guest", guest));
        // This is allowed because guest has a row at the table by now. The same update from an
        // install without one is refused in the other test.
        await Ok(client.PostAsync(Protocol.Update, $"{{\"path\":[{Event},\"tables\",\"{table}\"],\"fields\":{{\"Full\":true}}}}", "guest", guest));

        // Same caller and same table as the accepted update, so the refusal can only come from the
        // field Created.
        var refused = await client.PostAsync(Protocol.Update, $"{{\"path\":[{Event},\"tables\",\"{table}\"],\"fields\":{{\"Created\":{{\"serverTime\":true}}}}}}", "guest", guest);
        Assert.Equal(HttpStatusCode.Forbidden, refused.Status);
        var stored = Postgres.Query<string>(server.Database, "SELECT body::text FROM documents ORDER BY collection, id");
        // The whole body is compared, which also proves that the refused update left no Created
        // behind. The space after the colon comes from the database's text form; the requests have
        // none.
        Assert.Contains("{\"Full\": true}", stored);
        // Both values must be found in one body, so that the merge is known to have put them into
        // the same row.
        Assert.Contains(stored, body => body.Contains("\"Score\": 70", StringComparison.Ordinal) && body.Contains("\"Finished\": true", StringComparison.Ordinal));
    }

    /// <summary>
    /// On failure the task is awaited a second time only to get the answer's text; it has already
    /// completed, so no second request is sent.
    /// </summary>
    private static async Task<string> Ok(Task<(HttpStatusCode Status, string Body)> call) =>
        await call is (HttpStatusCode.OK, var body) ? body : throw new Xunit.Sdk.XunitException($"refused: {(await call).Body}");
}
