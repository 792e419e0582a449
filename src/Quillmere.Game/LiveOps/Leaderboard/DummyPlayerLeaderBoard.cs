/*
 * Animates the player's row from a lower place to its new one. SetField must come first: it sets
 * the texts, distance and speed and puts the row at its starting point, where it waits until
 * Animate is called. Update then moves the row, swells it and counts the points up, and Arrive
 * sets the exact final values and raises finishedAnimation.
 */
namespace Quillmere.Game.LiveOps.Leaderboard;

/// <summary>Stands in for the player's row in a new table: it climbs to its place while its points count up.</summary>
public sealed class DummyPlayerLeaderBoard : LeaderboardRow
{
    private const float FirstRowCentre = -88;
    private const float SpeedForEachRow = 300;
    private const float Swell = 0.3f;
    private const int LongestClimb = 3;

    public Signal finishedAnimation = new();

    private int points;
    private int endPointsValue;
    private int endLeaderboardIndexValue;
    private int randomTopLimit;
    private float distanceTotal;
    private float distanceTraveled;
    private float verticalSpeed;
    private float endVerticalPosition;
    private bool animate;

    public void SetField(int startLeaderboardIndex, int endLeaderboardIndex, int startPoints, int endPoints)
    {
        MarkField(state: true, finished: false);
        SetRankText(startLeaderboardIndex);
        balansText.Text = startPoints.ToString();
        (points, endPointsValue, endLeaderboardIndexValue) = (startPoints, endPoints, endLeaderboardIndex);

        // A climb from index 7 to 2 is cut to 3 rows, at a speed of 900. Speed grows with the
        // rows, so climbs of one, two or three rows take equally long.
        var rows = Math.Min(startLeaderboardIndex - endLeaderboardIndex, LongestClimb);
        (distanceTotal, verticalSpeed) = (rows * LiveOpsLeaderBoardDialog.RowHeight, rows * SpeedForEachRow);
        // Larger gains count in larger steps: 8 points give a limit of 2, 30 give 4, and 50 give
        // 6.
        randomTopLimit = (endPoints - startPoints) switch { < 10 => 2, < 50 => 4, _ => 6 };
        endVerticalPosition = FirstRowCentre - endLeaderboardIndex * LiveOpsLeaderBoardDialog.RowHeight;
        (distanceTraveled, animate) = (0, false);
        Place(scale: 1);
    }

    public void Animate() => animate = true;

    protected override void Update()
    {
        if (!animate)
        {
            return;
        }

        distanceTraveled += verticalSpeed * Time.Delta;
        if (distanceTraveled > distanceTotal)
        {
            Arrive();
            return;
        }

        points = Math.Min(endPointsValue, points + Rng.Range(1, randomTopLimit));
        SetPlayerBalansText(points.ToString());
        // Half a sine wave: the scale is 1 at both ends and 1.3 halfway.
        Place(1 + Swell * MathF.Sin(distanceTraveled * MathF.PI / distanceTotal));
    }

    private void Arrive()
    {
        (animate, distanceTraveled) = (false, distanceTotal);
        SetRankText(endLeaderboardIndexValue);
        // The random steps may not have reached the total yet, so the exact value is written here.
        SetPlayerBalansText(endPointsValue.ToString());
        Place(scale: 1);
        finishedAnimation.Invoke();
    }

    private void Place(float scale)
    {
        var rectangle = Owner.Require<RectTransform>();
        // Starts distanceTotal below the final position and meets it when the whole distance is
        // travelled.
        rectangle.AnchoredPosition = rectangle.AnchoredPosition with { Y = endVerticalPosition - distanceTotal + distanceTraveled };
        Owner.LocalScale = balansText.Owner.LocalScale = new Vector3(scale, scale, 1);
    }
}
