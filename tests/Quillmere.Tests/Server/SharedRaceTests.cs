/*
 * Starts whole games one after another against one SharedServer and checks what each player sees,
 * what its settings keep and what the database stores. A data folder stands for one computer:
 * launching again with the same folder continues the same player, and a new folder makes a new
 * one. Each game is closed before the next starts, and Dispose deletes the folders only after the
 * games and the server have ended.
 */
using Quillmere.Device;
using Quillmere.Device.Database;
using Quillmere.ServerBench;
using Quillmere.Tests.LiveOps;
using static Quillmere.Tests.LiveOps.Race;

namespace Quillmere.Tests.Server;

/// <summary>Games on two computers race each other through one shared database.</summary>
public sealed class SharedRaceTests : IDisposable
{
    /// <summary>
    /// What one played room is worth. Rooms played before joining count too: one before and two
    /// after give 3 * 150 = 450.
    /// </summary>
    private const int RoomPoints = 150;

    private readonly SharedServer server = new();
    private readonly List<string> folders = [];

    public void Dispose()
    {
        server.Dispose();
        folders.ForEach(folder => Directory.Delete(folder, recursive: true));
    }

    [Fact]
    public void Two_players_meet_at_one_table_see_each_others_points_and_each_collects_only_for_itself()
    {
        var (ada, bea) = (Folder(), Folder());
        string table;
        using (var race = Launch(ada, "Ada"))
        {
            race.PlayRooms();
            race.Player.Tap("join");
            race.CloseLeaderboard();
            race.PlayRooms();
            // Read while Ada's game is still open, and compared below with the key that Bea's game
            // gets.
            table = Prefs.GetString("databaseKey");
        }

        using (var race = Launch(bea, "Bea"))
        {
            // Ada, her five opponents and Bea fill the table.
            Event.Rules.maxParticipantsPerTable = 7;
            race.PlayRooms();
            race.Player.Tap("join");
            race.CloseLeaderboard();
            Assert.Equal(table, Prefs.GetString("databaseKey"));
            Assert.Contains(Table, person => person is { displayName: "Ada", statValue: 2 * RoomPoints, isLocalPerson: false, isBot: false });
            race.PlayRooms(2);
            Assert.Equal(3 * RoomPoints, MyPoints);
        }

        // Bea was the seventh of seven, so joining must have marked the table as full.
        Assert.Equal(["true"], Postgres.Query<string>(server.Database, $"SELECT body->>'Full' FROM documents WHERE id = '{table}'"));
        using (var race = Launch(ada, "Ada"))
        {
            race.Player.Tap("race_button");
            race.Run.Wait(1);
            Assert.Contains(Table, person => person is { displayName: "Bea", statValue: 3 * RoomPoints, isLocalPerson: false });
            // Pauses until five seconds past the end of the race, so that Ada returns to a
            // finished one and can collect.
            race.Run.Pause(TimeSpan.FromSeconds(Event.remainingTime + 5));
            race.Collect();
        }

        // Collecting marks only the collector's row: Bea's stays unfinished although the race is
        // over for her as well.
        var finished = Postgres.Query<string>(server.Database, $"SELECT body->>'Name' FROM documents WHERE collection LIKE '%/{table}/players' AND body->>'Finished' = 'true'");
        Assert.Equal(["Ada"], finished);
    }

    [Fact]
    public void A_join_and_points_made_while_the_server_is_down_go_through_once_it_is_back_and_the_secret_stays_in_the_settings()
    {
        using var race = Launch(Folder(), "Ada");
        race.PlayRooms();
        server.Processes[0].Kill();
        race.Player.Tap("join");
        // The leaderboard must not open while the server is down; the join is tapped again after
        // the restart.
        Assert.False(race.Run.TryUntil(() => race.Shows(DialogIDs.LiveOpsLeaderboardDialog), seconds: 3));
        server.Processes[0].Start();
        race.Player.Tap("race_button", "join");
        race.CloseLeaderboard();

        server.Processes[0].Kill();
        race.PlayRooms();
        // Points that cannot be sent wait in this setting. The next room played with the server up
        // sends them along with its own: 150 from before the join, 150 kept and 150 new make 450,
        // and the setting returns to 0.
        Assert.Equal(RoomPoints, Prefs.GetInt("liveEventTempScore"));
        server.Processes[0].Start();
        race.PlayRooms();

        Assert.Equal((0, 3 * RoomPoints), (Prefs.GetInt("liveEventTempScore"), MyPoints));
        var secret = Prefs.GetString(SharedDatabase.SecretKey);
        Assert.Equal(44, secret.Length);
        Assert.DoesNotContain(race.Run.Log, line => line.Message.Contains(secret, StringComparison.Ordinal));
        Assert.DoesNotContain(secret, server.Dump(), StringComparison.Ordinal);
        // The condition id = writer keeps only rows stored under the id of the install that wrote
        // them, which here is the player's own.
        Assert.Equal([$"{3 * RoomPoints}"], Postgres.Query<string>(server.Database, "SELECT body->>'Score' FROM documents WHERE id = writer AND collection LIKE '%/players'"));
    }

    /// <summary>
    /// The folder is listed before it is handed out, so Dispose removes it even if the test fails
    /// midway.
    /// </summary>
    private string Folder()
    {
        folders.Add(Directory.CreateTempSubdirectory("quillmere-").FullName);
        return folders[^1];
    }

    // The server's clock is the computer's, and a game whose clock is far from it shows no race: so the games start now.
    private Race Launch(string folder, string name) => new(at: DateTimeOffset.UtcNow, options: new RunOptions
    {
        DataFolder = folder,
        Config = new DeviceConfig { Database = server.Address.ToString(), PlayerName = name },
    });
}
