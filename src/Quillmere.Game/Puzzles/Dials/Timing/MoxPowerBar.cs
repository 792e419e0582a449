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

    private int barObjectsAmount;
    private float barAppearTime;

    // The segment that the fill or the emptying handles now.
    private int barCounter;

    public MoxPowerBar() => canPlay = false;

    /// <summary>Fills the bar from the bottom. A cycle that runs already starts again from there.</summary>
    public void StartMove()
    {
        StopAllRoutines();
        DisableAllBars();
        barCounter = 0;
        StartRoutine(IncreaseBars());
    }

    public void DisableAllBars() => barObjectsParent.Children.Take(barObjectsAmount).ToList().ForEach(static bar => bar.SetActive(false));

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

        var isCharged = correctActiveBar.ActiveSelf;
        DisableAllBars();
        StopAllRoutines();
        barCounter = 0;
        if (isCharged)
        {
            correct.InvokeEvents();
            GameWon();
            StartRoutine(BlockInputForSeconds(CorrectWait));
        }
        else
        {
            incorrect.InvokeEvents();
            StartRoutine(BlockInputForSeconds(IncorrectWait));
            StartRoutine(IncreaseBars());
        }

        // The input manager's block is what keeps taps away meanwhile.
        canClick = true;
    }

    // The start hook comes after the enable hook, from which a room may already start the bar.
    protected override void Awake()
    {
        barObjectsAmount = barObjectsParent.Children.Count;
        barAppearTime = loadFullBarTime / barObjectsAmount;
    }

    private IEnumerator<Wait> IncreaseBars()
    {
        barObjectsParent.Children[barCounter].SetActive(true);
        yield return Wait.Seconds(barAppearTime);
        if (barCounter + 1 == barObjectsAmount)
        {
            StartRoutine(DecreaseBars());
        }
        else
        {
            barCounter++;
            StartRoutine(IncreaseBars());
        }
    }

    private IEnumerator<Wait> DecreaseBars()
    {
        barObjectsParent.Children[barCounter].SetActive(false);
        yield return Wait.Seconds(barAppearTime);
        if (barCounter != 0)
        {
            barCounter--;
            StartRoutine(DecreaseBars());
        }
        else
        {
            StartRoutine(IncreaseBars());
        }
    }

    private IEnumerator<Wait> BlockInputForSeconds(float seconds)
    {
        canClick = false;
        BlockInput();
        yield return Wait.Seconds(seconds);
        UnblockInput();
        canClick = true;
    }
}
