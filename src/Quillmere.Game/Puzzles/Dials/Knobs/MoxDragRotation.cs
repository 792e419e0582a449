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

    private Vector2 pressed;
    private int entered;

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
        if (TakesTouches && ToWorld(position) - pressed is var drag && drag.Length() >= DRAG_TRESHOLD)
        {
            Play(Turn(IsCounterClockwise(drag) ? Direction.Right : Direction.Left));
        }
    }

    public override void MiniGameSkipped(string miniGameId) => MinigameController.instance.Finish();

    protected override void Start()
    {
        tapRotation %= 360;
        circle.LocalAngle = currentAngle;
    }

    private bool IsCounterClockwise(Vector2 drag) => (pressed.X > circle.Position.X, pressed.Y > circle.Position.Y) switch
    {
        (true, true) => drag is { X: <= 0, Y: >= 0 },
        (true, false) => drag.X > 0 || drag.Y > 0,
        (false, true) => drag is { X: <= 0, Y: <= 0 },
        (false, false) => drag is { X: >= 0, Y: <= 0 },
    };

    private IEnumerator<Wait> Turn(Direction direction)
    {
        canClick = false;
        BlockInput();
        onTurn.InvokeEvents();
        yield return Motion.TurnTo(circle, circle.LocalAngle + (direction == Direction.Right ? tapRotation : -tapRotation), TurnTime);
        UnblockInput();
        if (entered < sequence.Count && sequence[entered] == direction)
        {
            entered++;
        }
        else
        {
            entered = 0;
            onWrong.InvokeEvents();
            yield return Motion.TurnTo(circle, circle.LocalAngle - Owner.LocalAngle, TurnTime);
        }

        canClick = entered < sequence.Count;
        if (!canClick)
        {
            ReportWin();
        }
    }
}
