/*
 * Runs the event's leaderboard dialog, which on opening shows the final table or the running one,
 * or closes itself when the device is offline or the player has no entry. While newEventFirstOpen
 * is set, ShowAllPlayers starts Arrive, which swaps the player's row for a dummy that climbs from
 * the bottom as one spacer shrinks and another grows. The dummy's finishedAnimation then brings
 * the real row back. ResetAllFields stops a climb that is under way.
 */
using Quillmere.Game.LiveOps.Schedule;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.LiveOps.Leaderboard;

/// <summary>The live event's own leaderboard. The first time that it shows a new table, the player's row climbs to its place.</summary>
public sealed class LiveOpsLeaderBoardDialog : LiveOpsLeaderBoard
{
    public const float RowHeight = 160;

    private const int RowsInView = 4;
    private const float EndMargin = 67;

    /// <summary>The next room waits until the prize has been collected.</summary>
    public static bool openedFromLevelDone;

    public static bool newEventFirstOpen;

    public SceneObject collectRewardButton = null!;
    public DummyPlayerLeaderBoard dummyPlayer = null!;

    /// <summary>The parent of the climbing row.</summary>
    public RectTransform dummyList = null!;

    private bool allowClose;

    /// <summary>
    /// A click on the collect button ends up here too, so it is also ignored until AllowCloseSoon
    /// has waited its second.
    /// </summary>
    public override void CloseButton()
    {
        if (allowClose)
        {
            base.CloseButton();
        }
    }

    public override void SetupFinishedLeaderboard()
    {
        // Cleared before the base call, which shows the players and would otherwise start the
        // climb on a final table.
        newEventFirstOpen = false;
        collectRewardButton.SetActive(true);
        base.SetupFinishedLeaderboard();
    }

    protected override void Awake()
    {
        base.Awake();
        dummyPlayer.finishedAnimation.AddListener(DummyFinishedAnimation);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Hidden before the choice below, because SetupFinishedLeaderboard turns it on again.
        collectRewardButton.SetActive(false);
        if (Constants.showLiveOpsFinishedDialog)
        {
            SetupFinishedLeaderboard();
        }
        else if (CheckIfPlayerIsInDatabse())
        {
            ShowAllPlayers();
        }
        else
        {
            Close(DialogIDs.LiveOpsLeaderboardDialog);
        }

        LiveOpsReports.LeaderboardShown();
        StartRoutine(AllowCloseSoon());
    }

    protected override void OnDisable()
    {
        newEventFirstOpen = false;
        base.OnDisable();
    }

    /// <summary>
    /// Puts the player's row at the top while at least four rows remain from it downwards, else
    /// stops at the list's end. With 10 rows, index 5 gives 800 and index 8 gives 160 * 6 + 67 =
    /// 1027.
    /// </summary>
    protected override float ScrollFor(int index) =>
        RowsShown >= index + RowsInView ? RowHeight * index : RowHeight * (RowsShown - RowsInView) + EndMargin;

    protected override void ResetAllFields()
    {
        StopRoutine(nameof(Arrive));
        HideDummy();
        base.ResetAllFields();
    }

    protected override void ShowAllPlayers()
    {
        base.ShowAllPlayers();
        // A player in the last row, or without a row, has nothing to climb past, so the flag is
        // dropped.
        newEventFirstOpen &= MyIndex >= 0 && MyIndex < RowsShown - 1;
        if (newEventFirstOpen)
        {
            StartRoutine(Arrive(MyIndex));
        }
    }

    private static void CopyRectTransformSize(RectTransform from, RectTransform to)
    {
        (to.AnchorMin, to.AnchorMax, to.Size) = (from.AnchorMin, from.AnchorMax, from.Size);
        to.AnchoredPosition = from.AnchoredPosition;
    }

    private IEnumerator<Wait> AllowCloseSoon()
    {
        allowClose = false;
        yield return Wait.RealSeconds(1);
        allowClose = true;
    }

    private IEnumerator<Wait> Arrive(int place)
    {
        // A spacer precedes each row, so with 10 rows and the player at index 3, spacer 10 lies
        // under the last row and spacer 3 just above the player's.
        var (emptyStart, emptyFinish) = (Spacers[RowsShown], Spacers[place]);
        TakeRowOut(place);
        // Makes up for the hidden row, so that the content keeps its height.
        emptyStart.SetFullSize();
        yield return Wait.Seconds(0.2f);
        playersHolderWorld.ForceLayout();
        yield return Wait.EndOfFrame;
        // The copy waits for the layout to settle, so that the dummy's list lines up with the
        // rows.
        CopyRectTransformSize(playersHolderWorld, dummyList);
        dummyPlayer.Owner.SetActive(true);
        yield return Wait.Seconds(1.6f);
        dummyPlayer.Animate();
        emptyStart.ShrinkEmpty();
        emptyFinish.ExpandEmpty();
    }

    // Until the player arrives, those below are one place better off.
    private void TakeRowOut(int place)
    {
        var me = newList[place];
        Rows[place].Owner.SetActive(false);
        dummyList.Owner.SetActive(true);
        dummyPlayer.SetPlayerIcon(me.avatarLocation, me.playfabID);
        dummyPlayer.SetField(RowsShown - 1, place, 0, me.statValue);
        // With the player at index 3, the row at index 4 shows 4 instead of 5.
        for (var below = place + 1; below < RowsShown; below++)
        {
            Rows[below].SetRankText(below - 1);
        }
    }

    private void DummyFinishedAnimation()
    {
        Spacers.ForEach(spacer => spacer.DisableEmpty());
        Rows[MyIndex].Owner.SetActive(true);
        playersHolderWorld.Owner.GetInParent<ScrollView>()?.StopMovement();
        // Gives back the numbers that TakeRowOut lowered.
        for (var place = 0; place < RowsShown; place++)
        {
            Rows[place].SetRankText(place);
        }

        HideDummy();
    }

    private void HideDummy()
    {
        dummyPlayer.Owner.SetActive(false);
        dummyList.Owner.SetActive(false);
    }
}
