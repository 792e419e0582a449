using Quillmere.Game.LiveOps.Schedule;
using Quillmere.Game.LiveOps.Settings;
using Quillmere.Game.Progression.Levels;
using static Quillmere.Game.Shared.Constants.LiveOpsWorkdayEventState;

namespace Quillmere.Game.LiveOps.Backend;

// Which live event is on: the one that the player has joined, or a new one for the present block of the calendar.
public sealed partial class FirebaseCustomController
{
    private const long LargestClockErrorMilliseconds = 10_000;
    private const int TestEventMinutes = 2;
    private const int SecondsAfterWaiting = 6;

    private bool liveOpsRemoteConfigLoaded;
    private bool liveOpsPlayerLoggedIn;
    private string eventName = "";

    // The event being set up falls on a workday.
    private bool workdayEvent;

    private static LiveOpsController LiveOps => LiveOpsController.instance!;
    private static LiveOpsField Rules => LiveOps.Rules;
    private static bool IsWorkday => EventBlock.IsWorkday(Time.UtcNow, Rules.devTestActive);
    private static string? StoredTestGroup => Prefs.HasKey(LiveOpsKeys.TestGroup) ? Prefs.GetString(LiveOpsKeys.TestGroup) : null;

    // The live events wait for a sign-in only where there are live events.
    private void PlayerSignedIn()
    {
        if (LiveOpsController.instance.Exists())
        {
            LiveOpsPlayerLoggedIn();
        }
    }

    public void LiveOpsPlayerLoggedIn()
    {
        liveOpsPlayerLoggedIn = true;
        TryActivateLiveOps();
    }

    public void LiveOpsRemoteConfigLoaded()
    {
        liveOpsRemoteConfigLoaded = true;
        TryActivateLiveOps();
    }

    public void TryActivateLiveOps()
    {
        if (liveOpsRemoteConfigLoaded && liveOpsPlayerLoggedIn)
        {
            LiveOps.liveOpsSettings.field.liveOpsList.FindAll(entry => entry.eventActive).ForEach(_ => CheckLiveOps());
        }
    }

    public void OptedInLiveOpsEvent()
    {
        LiveOps.OptedInLOEvent();
        SetUpLiveOpsDateTimeVars();
        AddUsersToLiveOps();
    }

    /// <summary>"A", "B" or "D": the group that the player was put in, else the one that today's test gives.</summary>
    public string GetValueABTest() => StoredTestGroup ?? Rules.liveOpsSettings.Group(IsWorkday) ?? "D";

    /// <summary>Puts the player in today's test group; on a day without a test, in none.</summary>
    public void SetValueABTest()
    {
        if (Rules.liveOpsSettings.Group(IsWorkday) is { } group)
        {
            Prefs.SetString(LiveOpsKeys.TestGroup, group);
        }
    }

    /// <summary>The event that the player joins lasts its full length from now.</summary>
    private static void SetUpLiveOpsDateTimeVars()
    {
        Constants.LiveOpsEventStartTime = Time.UtcNow.AddSeconds(-1);
        Constants.LiveOpsEventEndTime = Time.UtcNow + GetEventLength(StoredTestGroup);
        Prefs.SetDateTime(LiveOpsKeys.Start, Constants.LiveOpsEventStartTime);
        Prefs.SetDateTime(LiveOpsKeys.End, Constants.LiveOpsEventEndTime);
    }

    public void LiveOpsFinished() => LoadUsersFromDatabase(loadUsersOrigin.LiveOpsCurrentFinish);

    private static void OnServerTimeOffset(long milliseconds)
    {
        Constants.serverOffsetTimespan = milliseconds;
        Log.Info($"<color=green>onTimeChange offset : {milliseconds}</color>");
        if (milliseconds is < -LargestClockErrorMilliseconds or > LargestClockErrorMilliseconds)
        {
            LiveOpsController.instance.IfExists()?.LiveOpsDisabled();
        }
    }

    private static TimeSpan GetEventLength(string? group) => Rules.devTestActive
        ? TimeSpan.FromMinutes(TestEventMinutes)
        : TimeSpan.FromHours(group is null ? Rules.liveOpsSettings.Hours(IsWorkday) : Rules.liveOpsSettings.Hours(IsWorkday, group));

    // Each event asks for one more room than the player had passed when it was first set up.
    private static void RenewThreshold()
    {
        if (Prefs.HasKey(LiveOpsKeys.Threshold) && !Prefs.HasKey(LiveOpsKeys.RenewThreshold))
        {
            return;
        }

        Constants.LiveOpsKeyVariable = Math.Max(LevelOrder.instance.CountCompletedLevels(), Rules.numberToStartEvent - 1);
        Prefs.SetInt(LiveOpsKeys.Threshold, Constants.LiveOpsKeyVariable + 1);
        Prefs.DeleteKey(LiveOpsKeys.RenewThreshold);
    }

    private void CheckLiveOps()
    {
        if (!Prefs.HasKey(LiveOpsKeys.Table))
        {
            SetupNewEvent();
            return;
        }

        (databaseKey, eventName) = (Prefs.GetString(LiveOpsKeys.Table), Prefs.GetString(LiveOpsKeys.EventName));
        Constants.LiveOpsEventStartTime = Prefs.GetDateTime(LiveOpsKeys.Start, Time.UtcNow);
        Constants.LiveOpsEventEndTime = Prefs.GetDateTime(LiveOpsKeys.End, Time.UtcNow);
        var hasEnded = Constants.LiveOpsEventEndTime <= Time.UtcNow;
        if (Prefs.GetString(LiveOpsKeys.Workday) == "inProgress")
        {
            Constants.liveOpsWorkdayEventState = hasEnded ? ShouldPickUpReward : InProgress;
        }

        LoadUsersFromDatabase(hasEnded ? loadUsersOrigin.LiveOpsOldFinish : loadUsersOrigin.LiveOpsOldContinue);
    }

    private void SetupNewEvent()
    {
        if (Rules.devTestActive)
        {
            Constants.LiveOpsOffsetTime = 0;
        }

        workdayEvent = IsWorkday;
        var length = GetEventLength(group: null);
        var block = EventBlock.At(Time.UtcNow.AddSeconds(-1), Rules.devTestActive);
        if (Prefs.GetDateTime(LiveOpsKeys.BlockEnd, default) == block.End)
        {
            CheckAgainAfter(block.End - Time.UtcNow);
        }
        else if (length.TotalMinutes <= Constants.LiveOpsOffsetTime)
        {
            CheckAgainAfter(length);
        }
        else
        {
            OpenEvent(block);
        }
    }

    private void CheckAgainAfter(TimeSpan wait)
    {
        LiveOps.LiveOpsDisabled();
        CancelInvoke(nameof(TryActivateLiveOps));
        Invoke(nameof(TryActivateLiveOps), (float)wait.TotalSeconds + SecondsAfterWaiting);
    }

    private void OpenEvent(EventBlock block)
    {
        eventName = block.EventName(LiveOps.ReturnLiveOpsName(), GetValueABTest());

        // A workday event that was never joined must not lend its prizes to the weekend.
        if (workdayEvent || Constants.liveOpsWorkdayEventState == CanStart)
        {
            Constants.liveOpsWorkdayEventState = workdayEvent ? CanStart : Undetermined;
        }

        RenewThreshold();
        SetValueABTest();

        EnsureEventDocument();
    }

    private void EnsureEventDocument()
    {
        Log.Info($"Live event: {EventPath}");
        if (Prefs.GetString(LiveOpsKeys.EventName).Equals(eventName, StringComparison.OrdinalIgnoreCase))
        {
            LiveOps.LiveOpsEnabled();
        }

        After(Database.Get(EventPath), document =>
        {
            if (document is null)
            {
                After(Database.Set(EventPath), _ => EventDocumentExists());
            }
            else
            {
                EventDocumentExists();
            }
        });
    }

    private void EventDocumentExists()
    {
        LiveOps.LiveOpsEnabled();
        Prefs.SetString(LiveOpsKeys.EventName, eventName);
    }
}
