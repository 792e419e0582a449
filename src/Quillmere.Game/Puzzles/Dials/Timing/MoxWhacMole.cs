using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Timing;

/// <summary>One mole after another rises from a random slot. A tap on it scores, any other costs, and an exact score wins.</summary>
public sealed class MoxWhacMole : Puzzle
{
    private const float LongestWait = 0.5f;

    public SceneObject startButton = null!;
    public float moveTime;
    public float moveLength;
    public int hitPoints;
    public int maxPoints;
    public int pointsCounter;
    public TextRenderer scoreTextBox = null!;
    public List<WhackSlot> whackSlot = [];

    /// <summary>The score's digits, the highest first; each has a child for every value.</summary>
    public List<SceneObject> numbersFont = [];

    public float blockClickAfterHitDuration;
    public MoxEventSystem completed = new();
    public MoxEventSystem startClicked = new();
    public MoxEventSystem missedClick = new();

    private int lastActiveNum = -1;
    private bool won;

    // Disabled once the game has started, and enabled again when the board is left.
    private Collider? startButtonCol;

    /// <summary>The slot whose mole rises now, or waits to.</summary>
    [NotAuthored]
    public WhackSlot? activeMoleSlot;

    // Where the active mole rose from, and its motion.
    private Vector3 activeMoleStartPosition;
    private Routine? moleMotion;

    public MoxWhacMole() => canPlay = false;

    protected override MoxEventSystem FinishEvents => completed;

    public void EnableGameplay()
    {
        canPlay = true;
        startButtonCol = startButton.Get<Collider>();
    }

    public void StartGame()
    {
        EnableGameplay();
        ChooseActiveMole();
        scoreTextBox.Text = $"{pointsCounter} / {maxPoints}";
    }

    /// <summary>Draws a slot other than the last one.</summary>
    public int RandomNumber() => lastActiveNum = lastActiveNum < 0
        ? Rng.Range(0, whackSlot.Count)
        : (lastActiveNum + Rng.Range(1, whackSlot.Count)) % whackSlot.Count;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!canPlay || won || hitObject.Object is not { } tapped)
        {
            return;
        }

        if (tapped == startButton)
        {
            Log.Info("Start button clicked");
            StartGame();
            startClicked.InvokeEvents();
            startButtonCol?.Enabled = false;
        }
        else if (activeMoleSlot is { } slot && tapped == slot.moleObject)
        {
            MoleObjectClicked(slot);
        }
        else
        {
            MoleObjectMissClick();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PutMoleDown();
        startButtonCol.IfExists()?.Enabled = true;
    }

    private void MoleObjectClicked(WhackSlot slot)
    {
        PutMoleDown();
        BlockInputFor(blockClickAfterHitDuration);
        slot.moleClicked.InvokeEvents();
        UpdateScore(pointsCounter + hitPoints);
        CheckIfWon();
        if (!won)
        {
            ChooseActiveMole();
        }
    }

    private void MoleObjectMissClick()
    {
        missedClick.InvokeEvents();
        UpdateScore(Math.Max(0, pointsCounter - hitPoints));
    }

    private void CheckIfWon()
    {
        if (pointsCounter == maxPoints)
        {
            won = true;
            completed.InvokeEvents();
            ReportWin();
        }
    }

    private void UpdateScore(int points)
    {
        pointsCounter = points;
        scoreTextBox.Text = $"{points}";
        foreach (var (digit, figure) in numbersFont.Zip($"{points:0000}"))
        {
            Digits.Show(digit, figure - '0');
        }
    }

    private void PutMoleDown()
    {
        if (activeMoleSlot is { } slot)
        {
            moleMotion?.Stop();
            slot.moleObject.IfExists()?.LocalPosition = activeMoleStartPosition;
            activeMoleSlot = null;
        }
    }

    // The mole's hole is taken as it is chosen, so that a mole hit while it waits to rise goes back to its own.
    private void ChooseActiveMole()
    {
        PutMoleDown();
        activeMoleSlot = whackSlot[RandomNumber()];
        activeMoleStartPosition = activeMoleSlot.moleObject.LocalPosition;
        moleMotion = StartRoutine(MoveUpDown(activeMoleSlot.moleObject));
    }

    private IEnumerator<Wait> MoveUpDown(SceneObject mole)
    {
        yield return Wait.Seconds(Rng.Range(0f, LongestWait));
        yield return Motion.MoveLocal(mole, activeMoleStartPosition + Vector3.UnitY * moveLength, moveTime);
        yield return Motion.MoveLocal(mole, activeMoleStartPosition, moveTime);
        ChooseActiveMole();
    }

    public sealed class WhackSlot
    {
        public SceneObject moleObject = null!;
        public MoxEventSystem moleClicked = new();
    }
}
