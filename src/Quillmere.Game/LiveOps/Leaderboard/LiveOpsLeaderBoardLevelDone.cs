/*
 * Shows the table beside a room's result, with a loader over the wait for its data. OnEnable
 * starts a routine that looks for the player's entry again and again, then calls ShowAllPlayers,
 * which hides the loader. A finished event is also drawn at once, and OnDisable ends the polling.
 */
namespace Quillmere.Game.LiveOps.Leaderboard;

/// <summary>The leaderboard beside a finished room's result. It waits for a table that is still being read.</summary>
public sealed class LiveOpsLeaderBoardLevelDone : LiveOpsLeaderBoard
{
    private const int RowsInView = 5;
    private const float Margin = 8;

    public float fieldSize = 150;

    /// <summary>Its children are the countdown.</summary>
    public SceneObject timerHolder = null!;

    public SceneObject loader = null!;

    public void ActivateTimerHolder(bool active)
    {
        foreach (var child in timerHolder.Children)
        {
            child.SetActive(active);
        }
    }

    public override void SetupFinishedLeaderboard()
    {
        ActivateTimerHolder(false);
        base.SetupFinishedLeaderboard();
    }

    protected override void OnEnable()
    {
        loader.SetActive(true);
        // Brings back the children that a finished event switched off at an earlier opening.
        ActivateTimerHolder(true);
        base.OnEnable();
        StartRoutine(DatabaseNotAvailableTryAgain());
        if (Constants.showLiveOpsFinishedDialog)
        {
            SetupFinishedLeaderboard();
        }
    }

    protected override void OnDisable()
    {
        StopRoutine(nameof(DatabaseNotAvailableTryAgain));
        base.OnDisable();
    }

    /// <summary>
    /// With 10 rows, index 3 gives 150 * 3 + 8 = 458, while index 8 is held at 5 and gives 758.
    /// </summary>
    protected override float ScrollFor(int index) => fieldSize * Math.Min(index, RowsShown - RowsInView) + Margin;

    protected override void ShowAllPlayers()
    {
        base.ShowAllPlayers();
        loader.SetActive(false);
    }

    private IEnumerator<Wait> DatabaseNotAvailableTryAgain()
    {
        // The first pause is 0.1 seconds and later ones 0.2; a table that is already there needs
        // none.
        for (var pause = 0.1f; !IsPlayerInTable; pause = 0.2f)
        {
            yield return Wait.Seconds(pause);
        }

        ShowAllPlayers();
    }
}
