using Interfaces;
using Quillmere.Game.LiveOps.Schedule;
using Quillmere.Game.LiveOps.Tables;

namespace Quillmere.Game.LiveOps.Backend;

// Puts the player into a table that is still open, or into a new one with generated opponents.
public sealed partial class FirebaseCustomController
{
    private const int TablesToConsider = 10;
    private const int TestJoinLimitMinutes = 10;

    public BotsData allBotsData = null!;

    /// <summary>The identities for the other platform's build, which this one does not use.</summary>
    public BotsData? allBotsData_IOS;

    // While a new table is filled: the identities still free, the opponents still to add, and the one being written.
    private List<SingleBotData> currentBotsList = [];
    private int botcount;
    private LeaderboardPerson? botLOUser;

    public void AddUsersToLiveOps()
    {
        var clock = DatabasePath.Root / "timestamps" / "current";
        Database.Merge(clock, ("ts", Document.ServerTimestamp))
            .Then(_ => WhileJoining(Database.Get(clock), stamp => FindTable(stamp?["ts"] as DateTime? ?? Time.UtcNow)));
    }

    private static bool TakesPlayers(Document table, DateTime serverNow)
    {
        var limit = Rules.devTestActive ? TestJoinLimitMinutes : LiveOps.GetTimeLimitToEnterTableOn();
        return limit < 1 || (table["Created"] is DateTime created && (serverNow - created).TotalMinutes <= limit);
    }

    private static string PlayerName()
    {
        if (Constants.myPlayerName == "Player")
        {
            Constants.myPlayerName += Rng.Range(1000, 1_000_000);
        }

        return Rules.devTestActive ? Host.Get<INativeActivity>().DeviceName : Constants.myPlayerName is "" ? "Me" : Constants.myPlayerName;
    }

    private static int OpponentPoints(int stillToAdd) => stillToAdd is >= 2 and <= 5 ? Rng.Range(stillToAdd * 100 - 100, stillToAdd * 100 + 100) : 5;

    private void WhileJoining<T>(Operation<T> step, Action<T> next) => After(step, next, AbandonJoining);

    /// <summary>Leaves no trace of a join that failed, so that the player can try again at once.</summary>
    private void AbandonJoining()
    {
        Prefs.DeleteKey(LiveOpsKeys.Table);
        Prefs.DeleteKey(LiveOpsKeys.BlockEnd);
        People = [];
        botLOUser = null;
        LiveOps.buttonClickEnabled = true;
    }

    private void FindTable(DateTime serverNow) => WhileJoining(Database.WhereEqual(TablesPath, "Full", false, TablesToConsider), tables =>
    {
        if (tables.Find(table => TakesPlayers(table, serverNow)) is { } open)
        {
            EnterTable(open.Id, then: () => LoadUsersFromDatabase(loadUsersOrigin.LiveOpsStart));
        }
        else
        {
            WhileJoining(Database.Add(TablesPath), id => EnterTable(id, then: FillTable));
        }
    });

    private void EnterTable(string id, Action then)
    {
        Prefs.SetString(LiveOpsKeys.Table, databaseKey = id);
        Prefs.SetDateTime(LiveOpsKeys.BlockEnd, EventBlock.At(Constants.LiveOpsEventStartTime, Rules.devTestActive).End);
        Constants.LiveOpsScore = SingleLevelController.staticLevel?.GetLiveOpsPointsForCurrentLevel(Rules) ?? 0;
        var me = new LeaderboardPerson
        {
            displayName = PlayerName(),
            avatarLocation = Constants.myAvatarUrl is "" ? LeaderboardPerson.NoAvatar : Constants.myAvatarUrl,
            playfabID = Constants.GetMyID(),
            statValue = Constants.LiveOpsScore,
            isLocalPerson = true,
        };
        WhileJoining(Database.Set(PlayersPath / me.playfabID, LOUser.Entering(me).ToFields()), _ =>
        {
            People.Add(me);
            scoreUpdateTime = Time.UtcNow;
            then();
        });
    }

    private void FillTable()
    {
        currentBotsList = [.. allBotsData.allBotsData.listOfBots];
        botcount = LiveOps.GetNumberOfBotsPerTable();
        AddOpponents();
    }

    // Other players find the table only once it has "Full", so never half filled. If the identities run out, it has fewer opponents.
    private void AddOpponents()
    {
        if (botcount <= 0 || currentBotsList.Count == 0)
        {
            WhileJoining(
                Database.Update(TablePath, ("Created", Document.ServerTimestamp), ("Full", false)),
                _ => LoadUsersFromDatabase(loadUsersOrigin.LiveOpsStart));
            return;
        }

        var opponent = botLOUser = NextOpponent();
        WhileJoining(Database.Add(PlayersPath, LOUser.Entering(opponent).ToFields()), id =>
        {
            opponent.playfabID = id;
            People.Add(opponent);
            botLOUser = null;
            botcount--;
            AddOpponents();
        });
    }

    private LeaderboardPerson NextOpponent()
    {
        var identity = Rng.Pick(currentBotsList);
        currentBotsList.Remove(identity);
        return new LeaderboardPerson
        {
            displayName = $"{identity.First_Name} {identity.Last_Name}",
            avatarLocation = identity.Image_URL,
            statValue = OpponentPoints(botcount),
            isBot = true,
        };
    }
}
