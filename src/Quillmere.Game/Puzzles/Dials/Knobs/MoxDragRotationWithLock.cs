using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Knobs;

/// <summary>A ratchet dial that follows the finger one way only, and is won as it comes to its angle. It sits on the dial.</summary>
public sealed class MoxDragRotationWithLock : Puzzle
{
    private const float SnapTime = 0.1f;

    public Side side;
    public float goToMouseDirTime = 0.25f;
    public float correctAngle;
    public float allowedAngleOffset;

    /// <summary>A finger that runs into this loses its hold.</summary>
    public Collider? onHitStopRotate;

    public MoxEventSystem onClick = new();
    public MoxEventSystem onStartDrag = new();
    public MoxEventSystem onEndDrag = new();
    public MoxEventSystem onFinish = new();

    /// <summary>The dial may be turned: from the start until the win.</summary>
    [NotAuthored]
    public bool canRotate;

    /// <summary>The dial is held and follows the finger.</summary>
    [NotAuthored]
    public bool rotate;

    /// <summary>The finger's last place that the dial followed.</summary>
    [NotAuthored]
    public Vector2 currentMousePos;

    private Grip? grip;

    /// <summary>The easing towards the finger that runs now, if any.</summary>
    private Routine? rot;

    public enum Side
    {
        CW,
        CCW,
    }

    protected override MoxEventSystem FinishEvents => onFinish;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (TakesTouches && canRotate && hitObject.Object == Owner)
        {
            rotate = true;
            onClick.InvokeEvents();
            SetRotationObject(position);
            onStartDrag.InvokeEvents();
        }
    }

    /// <summary>Takes hold of the dial where the finger touches it, so that it keeps its angle to the finger.</summary>
    public void SetRotationObject(Vector2 position)
    {
        if (canRotate)
        {
            currentMousePos = position;
            rot?.Stop();
            grip = new Grip(Owner, position);
        }
    }

    public override void Holding(Vector2 position)
    {
        if (!canPlay || !rotate)
        {
            return;
        }

        if (onHitStopRotate.Exists() && Hits.At(ToWorld(position)).Collider == onHitStopRotate)
        {
            LetGo();
        }
        else
        {
            Drag(position);
        }
    }

    /// <summary>Eases the dial towards the finger, but only when that turns it the one way it may go.</summary>
    public void Drag(Vector2 position)
    {
        if (!canRotate || position == currentMousePos || grip is not { } held)
        {
            return;
        }

        currentMousePos = position;
        var target = held.AngleAt(position);
        rot?.Stop();
        if (IsCwRot(Owner.Angle, target) == (side == Side.CW))
        {
            rot = Play(GoToRotation(target));
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (canPlay && rotate)
        {
            LetGo();
            onEndDrag.InvokeEvents();
        }
    }

    /// <summary>Whether the shorter way from one angle to the other is clockwise; half a turn either way is not.</summary>
    public static bool IsCwRot(float from, float to)
    {
        var (a, b) = (Scalar.Repeat(from, 360), Scalar.Repeat(to, 360));
        var upward = a <= b ? b - a : 360 - a + b;
        var downward = a <= b ? a + (360 - b) : a - b;
        return upward > downward;
    }

    /// <summary>Settles the dial on its angle and finishes; a drag still under way can move it no more.</summary>
    public void Win()
    {
        if (canRotate)
        {
            (canRotate, canClick) = (false, false);
            Play(RotateFinish(Owner, correctAngle, SnapTime));
            Play(WaitToFinish(SnapTime));
        }
    }

    protected override void Start() => canRotate = true;

    private void LetGo()
    {
        rotate = false;
        rot?.Stop();
    }

    private IEnumerator<Wait> GoToRotation(float target)
    {
        var start = Owner.Angle;
        for (var elapsed = 0f; elapsed < goToMouseDirTime;)
        {
            elapsed += Time.Delta;
            Owner.Angle = Scalar.LerpAngle(start, target, elapsed / goToMouseDirTime);
            if (Scalar.AngleApart(Owner.Angle, correctAngle) <= allowedAngleOffset)
            {
                Win();
                yield break;
            }

            yield return Wait.NextFrame;
        }
    }

    private static IEnumerator<Wait> RotateFinish(SceneObject dial, float angle, float time)
    {
        yield return Motion.TurnToInWorld(dial, angle, time);
    }

    private IEnumerator<Wait> WaitToFinish(float time)
    {
        yield return Wait.Seconds(time);
        UnblockInput();
        onFinish.InvokeEvents();
        ReportWin();
    }
}
