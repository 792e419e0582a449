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

    private Grip? grip;
    private Vector2 lastPosition;
    private Routine? easing;

    public enum Side
    {
        CW,
        CCW,
    }

    protected override MoxEventSystem FinishEvents => onFinish;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (TakesTouches && hitObject.Object == Owner)
        {
            easing?.Stop();
            (grip, lastPosition) = (new Grip(Owner, position), position);
            onClick.InvokeEvents();
            onStartDrag.InvokeEvents();
        }
    }

    public override void Holding(Vector2 position)
    {
        if (!canPlay || grip is not { } held)
        {
            return;
        }

        if (onHitStopRotate.Exists() && Hits.At(ToWorld(position)).Collider == onHitStopRotate)
        {
            LetGo();
        }
        else if (canClick && position != lastPosition)
        {
            lastPosition = position;
            DragTo(held.AngleAt(position));
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (canPlay && grip is not null)
        {
            LetGo();
            onEndDrag.InvokeEvents();
        }
    }

    private void LetGo()
    {
        grip = null;
        easing?.Stop();
    }

    private void DragTo(float target)
    {
        easing?.Stop();
        var sense = Scalar.DeltaAngle(Owner.Angle, target) < 0 ? Side.CW : Side.CCW;
        if (sense == side)
        {
            easing = Play(GoToRotation(target));
        }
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
                canClick = false;
                Play(Motion.TurnToInWorld(Owner, correctAngle, SnapTime), Finish);
                yield break;
            }

            yield return Wait.NextFrame;
        }
    }

    private void Finish()
    {
        UnblockInput();
        onFinish.InvokeEvents();
        ReportWin();
    }
}
