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
    private (WhackSlot Slot, Vector3 Home, Routine Motion)? active;
    private bool won;

    public MoxWhacMole() => canPlay = false;

    protected override MoxEventSystem FinishEvents => completed;

    public void EnableGameplay() => canPlay = true;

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
            startButton.Require<Collider>().Enabled = false;
        }
        else if (active is var (slot, _, _) && tapped == slot.moleObject)
        {
            MoleObjectClicked(slot);
        }
        else
        {
            missedClick.InvokeEvents();
            UpdateScore(Math.Max(0, pointsCounter - hitPoints));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PutMoleDown();
        startButton.IfExists()?.Require<Collider>().Enabled = true;
    }

    private void MoleObjectClicked(WhackSlot slot)
    {
        PutMoleDown();
        BlockInputFor(blockClickAfterHitDuration);
        slot.moleClicked.InvokeEvents();
        UpdateScore(pointsCounter + hitPoints);
        won = pointsCounter == maxPoints;
        if (won)
        {
            completed.InvokeEvents();
            ReportWin();
        }
        else
        {
            ChooseActiveMole();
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
        if (active is var (slot, home, motion))
        {
            motion.Stop();
            slot.moleObject.IfExists()?.LocalPosition = home;
            active = null;
        }
    }

    private void ChooseActiveMole()
    {
        PutMoleDown();
        var slot = whackSlot[RandomNumber()];
        active = (slot, slot.moleObject.LocalPosition, StartRoutine(MoveUpDown(slot.moleObject, slot.moleObject.LocalPosition)));
    }

    private IEnumerator<Wait> MoveUpDown(SceneObject mole, Vector3 home)
    {
        yield return Wait.Seconds(Rng.Range(0f, LongestWait));
        yield return Motion.MoveLocal(mole, home + Vector3.UnitY * moveLength, moveTime);
        yield return Motion.MoveLocal(mole, home, moveTime);
        ChooseActiveMole();
    }

    public sealed class WhackSlot
    {
        public SceneObject moleObject = null!;
        public MoxEventSystem moleClicked = new();
    }
}
