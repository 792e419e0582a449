using Quillmere.Game.Economy.Prizes;
using Quillmere.Game.LiveOps.Backend;
using Quillmere.Game.LiveOps.Dialogs;
using Quillmere.Game.LiveOps.Schedule;
using Quillmere.Game.LiveOps.Tables;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.LiveOps.Leaderboard;

/// <summary>Shows the player's table, best first, in a fixed pool of rows. Closing it on a finished event leads to the prize.</summary>
public abstract class LiveOpsLeaderBoard : LiveOpsDialog
{
    /// <summary>The content of a scroll view: spacer, row, spacer, and so on, ending in a spacer.</summary>
    public RectTransform playersHolderWorld = null!;

    /// <summary>Its parent is the countdown's panel.</summary>
    public Label timertext = null!;

    /// <summary>The entries as the rows show them.</summary>
    protected List<LeaderboardPerson> newList = [];

    protected static bool IsPlayerInTable => Table.LocalPerson is not null;

    protected List<PlayerFieldLeaderBoard> Rows =>
        field ??= playersHolderWorld.Owner.GetAllInChildren<PlayerFieldLeaderBoard>(includeInactive: true);

    protected List<LeaderboardEmptyField> Spacers =>
        field ??= playersHolderWorld.Owner.GetAllInChildren<LeaderboardEmptyField>(includeInactive: true);

    /// <summary>The player's place, from 0; -1 without one.</summary>
    protected int MyIndex => newList.FindIndex(person => person.isLocalPerson);

    /// <summary>A table can outgrow its rows, when several players take its last seat at once.</summary>
    protected int RowsShown => Math.Min(newList.Count, Rows.Count);

    private static LeaderboardPeopleSO Table => FirebaseCustomController.instance!.liveOpsLeaderboardData;

    public override void CloseButton()
    {
        Close(DialogIDs.LiveOpsLeaderboardDialog);
        if (!Constants.showLiveOpsFinishedDialog)
        {
            return;
        }

        // Without a place there is no prize, and what an earlier dialog showed must not be paid as one.
        NextReward.rewardableItemStatic = null;
        if (MyIndex >= 0)
        {
            LiveOpsController.instance.IfExists()?.SetUpRewardIndexAndReward(MyIndex + 1);
        }

        UIManager.Show(DialogIDs.LiveOpsRewardDialog);
    }

    public void CollectRewardButtonClicked() => CloseButton();

    public void LiveOpsFinishedEvent() => SetupFinishedLeaderboard();

    public void LiveOpsTimerUpdate(int secondsLeft, bool active, bool finished)
    {
        if (active && secondsLeft > 0)
        {
            timertext.Text = TimeLeft.FormatTimerDaysHourMinSec(secondsLeft);
            timertext.Owner.Parent!.SetActive(true);
        }
        else if (!active && finished)
        {
            SetupFinishedLeaderboard();
        }
    }

    public virtual void SetupFinishedLeaderboard()
    {
        timertext.Owner.Parent!.SetActive(false);
        ResetAllFields();
        UnMarkAllPlayers();
        ShowAllPlayers();
    }

    protected override void Awake() => LiveOpsController.TimerEvent.AddListener(LiveOpsTimerUpdate);

    protected override void OnEnable()
    {
        base.OnEnable();
        ResetAllFields();
        UnMarkAllPlayers();

        // The first opening has heard no tick of the countdown yet.
        LiveOpsTimerUpdate((int)Math.Ceiling(LiveOpsController.instance.IfExists()?.remainingTime ?? 0), active: true, finished: false);
    }

    /// <summary>How far down the list is scrolled for a player in that place.</summary>
    protected abstract float ScrollFor(int index);

    protected virtual void ResetAllFields() => Rows.ForEach(row => row.Owner.SetActive(false));

    protected void UnMarkAllPlayers()
    {
        Spacers.ForEach(spacer => spacer.DisableEmpty());
        Rows.ForEach(row => row.MarkField(state: false, finished: false));
    }

    /// <summary>The table can be shown: the device is online and the player is in it.</summary>
    protected static bool CheckIfPlayerIsInDatabse() => LiveOpsController.IsOnline && IsPlayerInTable;

    protected virtual void ShowAllPlayers()
    {
        Table.listOfPeople = [.. Table.listOfPeople.OrderByDescending(person => person.statValue).ThenBy(person => !person.isLocalPerson)];
        newList = [.. Table.listOfPeople.DistinctBy(person => person.playfabID)];
        Log.Info(string.Join('\n', newList.Select(person => $"name : {person.displayName} score : {person.statValue}")));
        for (var i = 0; i < RowsShown; i++)
        {
            var (row, person) = (Rows[i], newList[i]);
            row.SetPlayerNameText(person.displayName);
            row.SetRankText(i);
            row.SetPlayerBalansText(person.statValue.ToString());
            row.Owner.SetActive(true);
            row.SetPlayerIcon(person.avatarLocation, person.playfabID, person.isBot, person.isLocalPerson, lastOne: i == RowsShown - 1);
        }

        MarkMeInLeaderBoard();
    }

    private void MarkMeInLeaderBoard()
    {
        if (MyIndex >= 0 && MyIndex < RowsShown)
        {
            Rows[MyIndex].MarkField(state: true, Constants.showLiveOpsFinishedDialog);
            playersHolderWorld.ForceLayout();
            playersHolderWorld.AnchoredPosition = new Vector2(0, ScrollFor(MyIndex));
        }
    }
}
