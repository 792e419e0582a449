using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Timing;

/// <summary>A bar fills and empties without end; the button must be tapped while one of its segments is lit.</summary>
public sealed class MoxPowerBar : Puzzle
{
    public SceneObject clickObject = null!;

    /// <summary>Its children are the segments, from the bottom up.</summary>
    public SceneObject barObjectsParent = null!;

    public SceneObject correctActiveBar = null!;
    public float loadFullBarTime = 1;
    public float CorrectWait;
    public float IncorrectWait;
    public MoxEventSystem correct = new();
    public MoxEventSystem incorrect = new();

    private Routine? swinging;

    public MoxPowerBar() => canPlay = false;

    public void StartMove()
    {
        DisableAllBars();
        swinging?.Stop();
        swinging = StartRoutine(FillAndEmpty());
    }

    public void DisableAllBars() => Digits.Show(barObjectsParent, Digits.None);

    public void GameWon()
    {
        canPlay = false;
        ReportWin();
    }

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || hitObject.Object != clickObject)
        {
            return;
        }

        if (correctActiveBar.ActiveSelf)
        {
            swinging?.Stop();
            DisableAllBars();
            correct.InvokeEvents();
            GameWon();
            BlockInputFor(CorrectWait);
        }
        else
        {
            incorrect.InvokeEvents();
            BlockInputFor(IncorrectWait);
            StartMove();
        }
    }

    private IEnumerator<Wait> FillAndEmpty()
    {
        var bars = barObjectsParent.Children;
        for (var step = 0; ; step = (step + 1) % (2 * bars.Count))
        {
            var fills = step < bars.Count;
            bars[fills ? step : 2 * bars.Count - 1 - step].SetActive(fills);
            yield return Wait.Seconds(loadFullBarTime / bars.Count);
        }
    }
}
