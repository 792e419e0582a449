/*
 * Decides when the timed event is offered, shown as joined and paid out, with its state spread
 * over Prefs, static fields of Constants and remainingTime. LiveOpsEnabled opens the event, and
 * then either the start of a room or the button can offer it. After joining, SetUpTimer and
 * TimerCounter keep remainingTime and tell listeners through TimerEvent. At the end the
 * leaderboard calls SetUpRewardIndexAndReward, and CollectRewards pays, clears the joined state
 * and looks for the next event.
 */
using Economy;
using Economy.Rewards;
using Quillmere.Game.Economy.Prizes;
using Quillmere.Game.LiveOps.Backend;
using Quillmere.Game.LiveOps.Dialogs;
using Quillmere.Game.LiveOps.Settings;
using Quillmere.Game.Progression.LevelDone;
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.UI.Dialogs;
using static Quillmere.Game.Shared.Constants.LiveOpsWorkdayEventState;

namespace Quillmere.Game.LiveOps.Schedule;

/// <summary>The timed competition as the player meets it: the offer to join, the countdown, the points and the prize.</summary>
public sealed partial class LiveOpsController : Component
{
    private const float SecondsUntilNextEvent = 5;

    public static LiveOpsController? instance;

    public LiveOpsData liveOpsSettings = null!;

    /// <summary>The prize for a place is written into this.</summary>
    public RewardableItem item = null!;

    [NotAuthored] public bool finishedLevelInSession;

    /// <summary>Off while the player is being put into a table.</summary>
    [NotAuthored] public bool buttonClickEnabled = true;

    /// <summary>An event is open for joining.</summary>
    [NotAuthored] public bool liveOpsEnabled;

    /// <summary>Seconds until the joined event ends.</summary>
    [NotAuthored] public double remainingTime = -1;

    /// <summary>The place that is being rewarded, from 1; 0 when none is.</summary>
    [NotAuthored] public int rewardIndex;

    private bool firstTimeOnLevelStart = true;

    public static bool IsOnline => Host.Get<INetwork>().Reachability != Reachability.None;

    /// <summary>The countdown's event, made by whoever needs it first.</summary>
    public static Signal<int, bool, bool> TimerEvent
    {
        get
        {
            if (!Constants.liveOpsTimerInitialized)
            {
                Constants.InitializeLiveOpsTimerEvent();
            }

            return Constants.liveOpsTimerEvent!;
        }
    }

    /// <summary>The first entry of the settings; without one, no event and no points.</summary>
    public LiveOpsField Rules => liveOpsSettings.field.liveOpsList.FirstOrDefault() ?? new();

    /// <summary>How many rooms must be passed before the player may join.</summary>
    public int Threshold => Prefs.GetInt(LiveOpsKeys.Threshold, Rules.numberToStartEvent);

    private static FirebaseCustomController? Backend => FirebaseCustomController.instance.IfExists();

    /// <summary>
    /// The second half covers the time after the countdown, when remainingTime is 0 but the prize
    /// has yet to be collected.
    /// </summary>
    private bool IsJoined => remainingTime > 0 || Constants.showLiveOpsFinishedDialog;

    public void LiveOpsEnabled() => SetOpen(true);

    public void LiveOpsDisabled() => SetOpen(false);

    public void CheckEvent()
    {
        // The count is taken once, before the first call: two active entries give two attempts,
        // and none gives none.
        for (var active = liveOpsSettings.field.liveOpsList.Count(entry => entry.eventActive); active > 0; active--)
        {
            Backend?.TryActivateLiveOps();
        }
    }

    public bool CanUserOptInLiveOps()
    {
        // A stored table key means that the player already has a table; CollectRewards deletes it.
        if (!liveOpsEnabled || Prefs.HasKey(LiveOpsKeys.Table))
        {
            Log.Info("No live event is open for joining.");
            return false;
        }

        if (!finishedLevelInSession)
        {
            RestoreLevelDoneState();
        }

        // Asking also publishes the count of completed rooms in Constants.
        var passed = Constants.LiveOpsKeyVariable = LevelOrder.instance.CountCompletedLevels();
        // The lower limit is included and the upper one is not: with 10 and 50, a player with 10
        // to 49 completed rooms may join.
        return passed >= Threshold && passed < Rules.maxNumberToStartEvent;
    }

    /// <summary>Offers the event once for each threshold, and never in the first room of a run.</summary>
    public void StartLiveOpsOnLevelStart()
    {
        if (firstTimeOnLevelStart)
        {
            firstTimeOnLevelStart = false;
        }
        else if (CanUserOptInLiveOps() && Threshold != Prefs.GetInt(LiveOpsKeys.OfferedThreshold))
        {
            OfferEvent();
        }
    }

    public void LiveOpsButtonClicked()
    {
        // A joined player is held back by a missing connection or table entry, and anyone else by
        // a closed event. So liveOpsEnabled may be false without blocking a joined player.
        if (!buttonClickEnabled || (IsJoined ? !CanShowLeaderboard() : !liveOpsEnabled))
        {
            return;
        }

        if (IsJoined)
        {
            UIManager.Show(DialogIDs.LiveOpsLeaderboardDialog);
        }
        else if (CanUserOptInLiveOps())
        {
            OfferEvent();
        }
        else
        {
            // Reached when an event is open but the count of rooms is outside the limits, or a
            // table key is still stored.
            UIManager.Show(DialogIDs.LiveOpsPreStartDialog);
        }
    }

    /// <summary>
    /// NewEventStartedSetupTimer turns the button on again.
    /// </summary>
    public void OptedInLOEvent() => buttonClickEnabled = false;

    public void LevelFinished() => finishedLevelInSession = true;

    public void TryUpdateScore()
    {
        // Points go out only while the countdown runs, so a room finished after the end does not
        // change the result.
        if (remainingTime > 0 && !Constants.showLiveOpsFinishedDialog)
        {
            Backend?.UpdateScoreLiveOps(Constants.LiveOpsScore);
        }
    }

    public bool CanShowLeaderboard() => IsOnline && Constants.foundPlayerinLiveOpsLeaderboard;

    /// <summary>
    /// Looks for the player's entry in the table itself, where CanShowLeaderboard relies on a flag;
    /// without a backend the answer is no.
    /// </summary>
    public bool CanShowLevelDoneLeaderboardDialog() => IsOnline && IsJoined && Backend?.liveOpsLeaderboardData.LocalPerson is not null;

    public string ReturnLiveOpsName() => Rules.LiveOpsName;

    public int GetMaxNumberOfParticipantsPerTable() => Rules.maxParticipantsPerTable;

    public int GetTimeLimitToEnterTableOn() => Rules.userApplicationTimeLimitInMinutes;

    public int GetNumberOfBotsPerTable() => Rules.initialNumberOfBotsPerTable;

    public int GetLiveOpsRewardIndex() => rewardIndex;

    /// <summary>
    /// Must run before CollectRewards moves the state to Finished, or a workday place would get the
    /// weekend prize.
    /// </summary>
    public void SetUpRewardIndexAndReward(int place)
    {
        rewardIndex = place;
        EconomyManager.instance.SetShownReward(GetRewardFromEvent(place));
    }

    /// <summary>The prize for a place, from 1. It is the same object every time.</summary>
    public RewardableItem GetRewardFromEvent(int place)
    {
        var workday = Constants.liveOpsWorkdayEventState is InProgress or ShouldPickUpReward;
        Log.Info(workday ? "GET WORKDAY REWARD" : "GET WEEKEND REWARD");
        // Whoever keeps the object sees its rewards change: asking for place 1 and then place 3
        // leaves both callers with the prize for 3.
        item.rewards = PlaceRewards.Read(workday, place);
        return item;
    }

    /// <summary>Pays the prize and ends the event for the player.</summary>
    public void CollectRewards(bool closeLeaderboardAfterwards)
    {
        // Only a workday event that waits for its prize moves on; in any other state this changes
        // nothing.
        Advance(from: ShouldPickUpReward, to: Finished);
        Prefs.SetString(LiveOpsKeys.Workday, "done");
        // The report needs the place, so it comes before rewardIndex goes back to 0.
        LiveOpsReports.Claimed(rewardIndex);
        Pay();
        Backend?.SetDatabaseFinishedAfterReward();
        PlaceRewards.DeleteOldRewards();
        if (closeLeaderboardAfterwards)
        {
            LiveOpsDialog.Close(DialogIDs.LiveOpsLeaderboardDialog);
        }

        rewardIndex = 0;
        Prefs.DeleteKey(LiveOpsKeys.Table);
        Prefs.DeleteKey(LiveOpsKeys.TestGroup);
        Prefs.SetString(LiveOpsKeys.RenewThreshold, "asd");
        // Cleared before LiveOpsDisabled sends its signal, so that listeners already find IsJoined
        // false.
        Constants.showLiveOpsFinishedDialog = finishedLevelInSession = false;
        LiveOpsDisabled();
        Invoke(nameof(CheckEvent), SecondsUntilNextEvent);
    }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        LevelManager.levelFinished.AddListener(LevelFinished);
        LevelManager.instance.IfExists()?.roomHandedOver.AddListener(StartLiveOpsOnLevelStart);
    }

    protected override void OnDestroy()
    {
        // The signal is static and can outlive this component, which would still be called if it
        // stayed on the list.
        LevelManager.levelFinished.RemoveListener(LevelFinished);
        LevelManager.instance.IfExists()?.roomHandedOver.RemoveListener(StartLiveOpsOnLevelStart);
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            // Time away can make both the open event and the countdown out of date, so they are
            // dropped before the backend is asked again.
            LiveOpsDisabled();
            CheckEvent();
        }
    }

    /// <summary>
    /// Moves on only from the expected state, so a repeated call changes nothing and returns false.
    /// NewEventStartedSetupTimer uses the answer to store "inProgress" or "done".
    /// </summary>
    private static bool Advance(Constants.LiveOpsWorkdayEventState from, Constants.LiveOpsWorkdayEventState to)
    {
        var applies = Constants.liveOpsWorkdayEventState == from;
        if (applies)
        {
            Constants.liveOpsWorkdayEventState = to;
        }

        return applies;
    }

    /// <summary>
    /// A saved 1 gives FirstTime and 2 gives Skipped; any other number, or none, leaves the state
    /// as it is.
    /// </summary>
    private static void RestoreLevelDoneState() => LevelDoneDialog.levelDoneState = Prefs.GetInt("levelDoneStateBckup") switch
    {
        1 => LevelDoneDialog.LevelDoneState.FirstTime,
        2 => LevelDoneDialog.LevelDoneState.Skipped,
        _ => LevelDoneDialog.levelDoneState,
    };

    private static void Pay()
    {
        if (EconomyManager.instance.IfExists() is not { } economy)
        {
            return;
        }

        economy.ResetLiveEventAnalyticsVariables();
        if (NextReward.rewardableItemStatic is { rewards.Count: > 0 } prize)
        {
            economy.RewardItem(prize);
        }

        // Cleared after the payment, so that a second call finds no prize to pay again.
        NextReward.rewardableItemStatic = null;
    }

    private void OfferEvent()
    {
        // Keeps StartLiveOpsOnLevelStart from repeating the offer until the threshold changes; the
        // button does not check it and can offer again.
        Prefs.SetInt(LiveOpsKeys.OfferedThreshold, Threshold);
        UIManager.Show(DialogIDs.LiveOpsEnteranceDialog);
    }

    private void SetOpen(bool open)
    {
        liveOpsEnabled = open;
        // The countdown stops on opening as well as on closing, so IsJoined then rests on
        // showLiveOpsFinishedDialog alone.
        StopCountdown();
        // With 0 seconds and finished false, the leaderboards' LiveOpsTimerUpdate does nothing,
        // whichever way the event was switched.
        TimerEvent.Invoke(0, open, false);
    }
}
