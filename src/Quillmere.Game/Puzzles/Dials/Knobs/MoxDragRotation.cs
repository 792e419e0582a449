using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;
using Quillmere.Game.Room.Minigames;

namespace Quillmere.Game.Puzzles.Dials.Knobs;

/// <summary>A dial that each drag turns one step, in a secret order of directions. It sits on the dial and answers drags anywhere.</summary>
public sealed class MoxDragRotation : Puzzle
{
    private const float DRAG_TRESHOLD = 0.5f;

    public SceneObject circle = null!;
    public float tapRotation;
    public float currentAngle;
    public float degreePerSec;
    public List<Direction> sequence = [];
    public MoxEventSystem onTurn = new();
    public MoxEventSystem onWrong = new();

    /// <summary>The dial's angle as the board opened.</summary>
    [NotAuthored]
    public float originalAngle;

    /// <summary>The turns entered since the last wrong one; they always begin the answer.</summary>
    [NotAuthored]
    public List<Direction> currSequence = [];

    /// <summary>The place of the last entered turn in the answer, or -1.</summary>
    [NotAuthored]
    public int current = -1;

    /// <summary>A turn or the turn back runs.</summary>
    [NotAuthored]
    public bool blocking;

    /// <summary>Where the last press was.</summary>
    [NotAuthored] public Vector2 pressed;

    /// <summary><see cref="Right"/> is counter-clockwise.</summary>
    public enum Direction
    {
        Left,
        Right,
    }

    private float TurnTime => MathF.Abs(tapRotation / degreePerSec);

    public new void CanPlay(bool state) => canPlay = state;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (canPlay)
        {
            pressed = ToWorld(position);
        }
    }

    public override void Holding(Vector2 position)
    {
        if (TakesTouches && !blocking && ToWorld(position) is var finger && Vector2.Distance(finger, pressed) >= DRAG_TRESHOLD)
        {
            CheckDragDirection(finger);
            current++;
        }
    }

    public override void MiniGameSkipped(string miniGameId) => MinigameController.instance.Finish();

    /// <summary>Turns the dial one step by the sense of the drag from the press point to the finger.</summary>
    public void CheckDragDirection(Vector2 finger)
    {
        if (IsCounterClockwise(finger - pressed))
        {
            RotateRight();
        }
        else
        {
            RotateLeft();
        }
    }

    public void RotateRight() => Enter(Direction.Right);

    public void RotateLeft() => Enter(Direction.Left);

    /// <summary>Turns the dial one step; the dial is always <see cref="circle"/>, whichever object is named.</summary>
    public void RotateCircle(SceneObject? circleToRotate, bool left)
    {
        if (canPlay)
        {
            Play(CircleRotationCo(left));
        }
    }

    /// <summary>Takes the last turn as an answer: a wrong one clears what was entered and turns the dial back, the last right one wins.</summary>
    public void WinCheck()
    {
        UnblockInput();
        if (current < 0 || current >= Math.Min(sequence.Count, currSequence.Count) || currSequence[current] != sequence[current])
        {
            current = -1;
            currSequence.Clear();
            onWrong.InvokeEvents();
            Play(ResetCircle());
        }

        if (sequence.Count == current + 1)
        {
            CompleteMinigame();
        }
    }

    public void CompleteMinigame()
    {
        canClick = false;
        ReportWin();
    }

    protected override void Start()
    {
        tapRotation %= 360;
        originalAngle = currentAngle;
        circle.LocalAngle = currentAngle;
    }

    private void Enter(Direction direction)
    {
        BlockInput();
        RotateCircle(Owner, left: direction == Direction.Left);
        currSequence.Add(direction);
    }

    private bool IsCounterClockwise(Vector2 drag) => (pressed.X > circle.Position.X, pressed.Y > circle.Position.Y) switch
    {
        (true, true) => drag is { X: <= 0, Y: >= 0 },
        (true, false) => drag.X > 0 || drag.Y > 0,
        (false, true) => drag is { X: <= 0, Y: <= 0 },
        (false, false) => drag is { X: >= 0, Y: <= 0 },
    };

    private IEnumerator<Wait> CircleRotationCo(bool left)
    {
        blocking = true;
        onTurn.InvokeEvents();
        yield return Motion.TurnTo(circle, circle.LocalAngle + (left ? -tapRotation : tapRotation), TurnTime);
        blocking = false;
        WinCheck();
    }

    private IEnumerator<Wait> ResetCircle()
    {
        blocking = true;
        yield return Motion.TurnTo(circle, circle.LocalAngle - Owner.LocalAngle, TurnTime);
        blocking = false;
    }
}
