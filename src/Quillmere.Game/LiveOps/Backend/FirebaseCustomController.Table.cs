using Quillmere.Game.LiveOps.Schedule;
using Quillmere.Game.LiveOps.Tables;

namespace Quillmere.Game.LiveOps.Backend;

// The joined table: reading it, and writing the player's points to it.
public sealed partial class FirebaseCustomController
{
    private static readonly TimeSpan howLongUntilRefreshLiveOps = TimeSpan.FromSeconds(30);

    public LeaderboardPeopleSO liveOpsLeaderboardData = null!;

    /// <summary>The collection of an event's tables, and that of a table's players.</summary>
    public string tablesCollName = "tables";
    public string playersCollName = "players";

    // Chosen at the first use in a run, and kept for the rest of it.
    private string rootCollectionName = "test_users";
    private bool _rootCollectionNameSet;

    private IDocumentDatabase? m_DatabaseRef;
    private string databaseKey = "";
    private DateTime scoreUpdateTime;
    private bool shouldRefreshscores;

    /// <summary>Why the table is being read, and so what follows.</summary>
    public enum loadUsersOrigin
    {
        LiveOpsOldFinish,
        LiveOpsCurrentFinish,
        LiveOpsStart,
        LiveOpsRefresh,
        LiveOpsOldContinue,
    }

    // Taken when remote configuration starts, or at the first call if the start never came so far.
    private IDocumentDatabase Database => m_DatabaseRef ??= Host.Get<IDocumentDatabase>();

    private List<LeaderboardPerson> People { get => liveOpsLeaderboardData.listOfPeople; set => liveOpsLeaderboardData.listOfPeople = value; }
    private DatabasePath EventPath => DatabasePath.Root / GetRootCollectionName() / eventName;
    private DatabasePath TablesPath => EventPath / tablesCollName;
    private DatabasePath TablePath => TablesPath / databaseKey;
    private DatabasePath PlayersPath => TablePath / playersCollName;

    public void LoadUsersFromDatabase(loadUsersOrigin origin)
    {
        var before = People;
        People = [];
        After(Database.GetAll(PlayersPath), documents =>
        {
            if (!TakeTable(documents))
            {
                TableNotRead(origin, before);
            }
            else if (IsLost(origin))
            {
                TableLost();
            }
            else
            {
                TableRead(origin);
            }
        }, () => TableNotRead(origin, before));
    }

    /// <summary>Points that cannot be written now are stored, and go with the next ones.</summary>
    public void UpdateScoreLiveOps(int newScore)
    {
        var total = Prefs.Increment(LiveOpsKeys.UnsentPoints, newScore);
        if (!LiveOpsController.IsOnline || liveOpsLeaderboardData.LocalPerson is not { } me)
        {
            return;
        }

        Prefs.SetInt(LiveOpsKeys.UnsentPoints, 0);
        me.statValue += total;
        After(Database.Merge(PlayersPath / me.playfabID, ("Score", me.statValue)), _ => ScoreWritten(me), failed: () =>
        {
            me.statValue -= total;
            Prefs.Increment(LiveOpsKeys.UnsentPoints, total);
        });
    }

    public void CheckRefresh()
    {
        if (Take(ref shouldRefreshscores))
        {
            RefreshLiveOpsDatabase();
        }
    }

    public void RefreshLiveOpsDatabase() => LoadUsersFromDatabase(loadUsersOrigin.LiveOpsRefresh);

    public void SetDatabaseFinishedAfterReward()
    {
        if (liveOpsLeaderboardData.LocalPerson is { } me)
        {
            After(Database.Merge(PlayersPath / me.playfabID, ("Finished", true)));
        }
    }

    public string getNameByID(string id) =>
        People.Find(person => person.playfabID.Equals(id, StringComparison.OrdinalIgnoreCase))?.displayName ?? "Noname";

    /// <summary>Goes on when a call to the database has succeeded.</summary>
    private static void After<T>(Operation<T> call, Action<T>? next = null, Action? failed = null) => call.Then(_ =>
    {
        if (call.Succeeded)
        {
            next?.Invoke(call.Result!);
            return;
        }

        Log.Warning($"Live event: {call.Error?.Message}");
        failed?.Invoke();
    });

    private string GetRootCollectionName()
    {
        if (!_rootCollectionNameSet)
        {
            rootCollectionName = Rules.devTestActive || Host.Get<INativeActivity>().IsDebug ? "test_users" : "live_ops";
            _rootCollectionNameSet = true;
        }

        return rootCollectionName;
    }

    /// <summary>False if a damaged document cut the reading short.</summary>
    private bool TakeTable(List<Document> documents)
    {
        if (documents.Count >= LiveOps.GetMaxNumberOfParticipantsPerTable())
        {
            After(Database.Update(TablePath, ("Full", true)));
        }

        People = [.. documents.Select(LeaderboardPerson.From).TakeWhile(person => person is not null).OfType<LeaderboardPerson>()];
        return People.Count == documents.Count;
    }

    // A running race whose table no longer holds the player: its database was lost, or the table taken away.
    private bool IsLost(loadUsersOrigin origin) =>
        origin is loadUsersOrigin.LiveOpsOldContinue or loadUsersOrigin.LiveOpsRefresh && liveOpsLeaderboardData.LocalPerson is null;

    // The table is left as one is that no longer has the player: the race can be joined again, and the points go with the first ones there.
    private void TableLost()
    {
        Log.Warning($"Live event: the table {databaseKey} no longer holds the player, and the race can be joined again.");
        Prefs.Increment(LiveOpsKeys.UnsentPoints, Prefs.GetInt(LiveOpsKeys.KnownPoints));
        Array.ForEach([LiveOpsKeys.Table, LiveOpsKeys.BlockEnd, LiveOpsKeys.KnownPoints], Prefs.DeleteKey);
        (databaseKey, Constants.foundPlayerinLiveOpsLeaderboard) = ("", false);
        LiveOps.TableLost();
        SetupNewEvent();
    }

    private void TableRead(loadUsersOrigin origin)
    {
        Constants.foundPlayerinLiveOpsLeaderboard = liveOpsLeaderboardData.LocalPerson is not null;
        if (liveOpsLeaderboardData.LocalPerson is { } me)
        {
            Prefs.SetInt(LiveOpsKeys.KnownPoints, me.statValue);
        }

        switch (origin)
        {
            case loadUsersOrigin.LiveOpsOldFinish:
                LiveOps.OldEventFinished();
                break;
            case loadUsersOrigin.LiveOpsCurrentFinish when Constants.foundPlayerinLiveOpsLeaderboard:
                LiveOpsReports.Completed();
                LiveOps.CurrentEventFinished();
                break;
            case loadUsersOrigin.LiveOpsCurrentFinish:
                Prefs.DeleteKey(LiveOpsKeys.Table);
                break;
            case loadUsersOrigin.LiveOpsStart:
                LiveOps.NewEventStartedSetupTimer();
                break;
            case loadUsersOrigin.LiveOpsOldContinue:
                LiveOps.LiveOpsOldEventSetupTimer();
                break;
        }
    }

    private void TableNotRead(loadUsersOrigin origin, List<LeaderboardPerson> before)
    {
        if (origin == loadUsersOrigin.LiveOpsStart)
        {
            AbandonJoining();
        }
        else if (Constants.showLiveOpsFinishedDialog)
        {
            // The result is already on offer, and an empty table would be collected without its prize.
            People = before;
        }
        else if (origin is loadUsersOrigin.LiveOpsOldContinue or loadUsersOrigin.LiveOpsRefresh)
        {
            // The event runs on, so that rooms still earn points. The table is asked for again after the next one.
            shouldRefreshscores = true;
            if (origin == loadUsersOrigin.LiveOpsOldContinue)
            {
                LiveOps.LiveOpsOldEventSetupTimer();
            }
        }
    }

    private void ScoreWritten(LeaderboardPerson me)
    {
        Prefs.SetInt(LiveOpsKeys.KnownPoints, me.statValue);
        if (Time.UtcNow - scoreUpdateTime > howLongUntilRefreshLiveOps)
        {
            (scoreUpdateTime, shouldRefreshscores) = (Time.UtcNow, true);
        }
    }
}
