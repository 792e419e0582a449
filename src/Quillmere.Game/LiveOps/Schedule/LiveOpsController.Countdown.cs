using Quillmere.Game.LiveOps.Leaderboard;
using Quillmere.Game.UI.Dialogs;
using static Quillmere.Game.Shared.Constants.LiveOpsWorkdayEventState;

namespace Quillmere.Game.LiveOps.Schedule;

// From the moment that the player's table has been read to the end of the event.
public sealed partial class LiveOpsController
{
    public void NewEventStartedSetupTimer()
    {
        buttonClickEnabled = true;
        Prefs.SetString(LiveOpsKeys.Workday, Advance(from: CanStart, to: InProgress) ? "inProgress" : "done");
        PlaceRewards.Save(Rules);
        SetUpTimer();
        LiveOpsReports.Started();
        LiveOpsLeaderBoardDialog.newEventFirstOpen = true;
        UIManager.Show(DialogIDs.LiveOpsLeaderboardDialog);
    }

    public void LiveOpsOldEventSetupTimer() => SetUpTimer();

    /// <summary>The joined table is gone: the countdown stops until the race is joined again.</summary>
    public void TableLost()
    {
        StopCountdown();
        TimerEvent.Invoke(0, false, false);
    }

    /// <summary>The countdown has run out. The result follows when the table has been read.</summary>
    public void LiveOpsFinishedCounter()
    {
        StopCountdown();
        Advance(from: InProgress, to: ShouldPickUpReward);
        TimerEvent.Invoke(0, false, true);
        Backend?.LiveOpsFinished();
    }

    public void CurrentEventFinished()
    {
        (Constants.showLiveOpsFinishedDialog, remainingTime) = (true, 0);
        TimerEvent.Invoke(0, false, true);
    }

    /// <summary>The event ended while the player was away.</summary>
    public void OldEventFinished()
    {
        LiveOpsLeaderBoardDialog.newEventFirstOpen = false;
        CurrentEventFinished();
        UIManager.Show(DialogIDs.LiveOpsLeaderboardDialog);
    }

    private void SetUpTimer()
    {
        StopCountdown();
        remainingTime = (Prefs.GetDateTime(LiveOpsKeys.End, Time.UtcNow) - Time.UtcNow).TotalSeconds;
        InvokeRepeating(nameof(TimerCounter), 0, 1);
    }

    private void TimerCounter()
    {
        if (--remainingTime <= 0)
        {
            LiveOpsFinishedCounter();
            return;
        }

        Constants.showLiveOpsFinishedDialog = false;
        TimerEvent.Invoke((int)Math.Ceiling(remainingTime), true, false);
    }

    private void StopCountdown()
    {
        CancelInvoke(nameof(TimerCounter));
        remainingTime = 0;
    }
}
