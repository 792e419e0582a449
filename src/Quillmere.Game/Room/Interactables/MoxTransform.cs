/*
 * Animates a room object's rotation, scale and position through routines, started by Play, by the
 * two lifecycle flags or by calling one kind directly. Play raises onPlay and then starts at most
 * one rotation, one scale and one move, which run side by side. Each kind has its own routine
 * field, through which Replace stops the old routine before the new one starts.
 */
using Interfaces.Interactable;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Room.Interactables;

/// <summary>
/// Plays one rotation, one change of scale and one move; a new one of a kind replaces the running one. It can also follow a drag.
/// </summary>
public sealed partial class MoxTransform : InteractableObject
{
    public bool playOnStart;
    public bool playOnEnable;
    public float delayOnStart;
    public MoxEventSystem onPlay = new();

    /// <summary>The easing of everything but full turns.</summary>
    public Ease ease = Ease.Linear;

    public bool rotateOnce;
    public float rotateOnceDegree;
    public float rotateOnceTime;

    public bool rotateToDegree;
    public Space rotateToDegreeSpace;
    public float rotateToDegreeDegree;
    public float rotateToDegreeTime;

    public bool rotateFullCircle;
    public Direction fullRotateDir;
    public bool rotateFullCircleDontStop;
    public int numberOfRotations;
    public float rotateFullCircleTime;

    public bool scaleTo;
    public Vector3 scale;
    public float scaleToTime;
    public MoxEventSystem onScaleToFinish = new();

    public bool moveToPosition;
    public Space moveToPositionSpace;
    public Vector3 newPosition;
    public float moveToPositionTime;

    public bool moveFor;
    public Vector3 moveForPosition;
    public float moveForTime;

    private Routine? rotationCo;
    private Routine? scaleCo;
    private Routine? moveCo;
    /// <summary>
    /// Taken once in Start, in the space that moveToPositionSpace names then; ReturnToStartPosition
    /// reads it in the same setting, so the setting must not change in between.
    /// </summary>
    private Vector3 originalPosition;

    public enum Space
    {
        Local,
        Global,
    }

    /// <summary>As seen from behind the screen: <see cref="CW"/> raises the angle.</summary>
    public enum Direction
    {
        CCW,
        CW,
    }

    public void Play()
    {
        onPlay.InvokeEvents();
        PlayRotation();
        if (scaleTo)
        {
            Scale();
        }

        PlayMove();
        if (dragg)
        {
            MeasureDragBox();
        }
    }

    /// <summary>
    /// Counts from the present angle, even in the middle of another turn: 90 degrees asked for at
    /// 30 ends at 120.
    /// </summary>
    public void RotateOnce() => Replace(ref rotationCo, TurnBy(rotateOnceDegree, rotateOnceTime));

    public void RotateToDegree()
    {
        var start = RotationIn(rotateToDegreeSpace);
        // The target is a pure turn about z, so any tilt about x or y is blended away on the way
        // there.
        var end = Rotations.AboutZ(rotateToDegreeDegree);
        Replace(ref rotationCo, Interpolation.Over(rotateToDegreeTime, t => SetRotation(rotateToDegreeSpace, Blend(start, end, t)), ease));
    }

    public void RotateFullCircle() => Replace(ref rotationCo, FullTurns());

    public void Scale() => Replace(ref scaleCo, Resize());

    public void MoveToPosition() => Replace(ref moveCo, Move(moveToPositionSpace, newPosition, moveToPositionTime));

    /// <summary>
    /// The target is fixed at the call: from a local x of 2, an offset of 3 ends at 5, and a second
    /// call halfway adds 3 to wherever the object is by then.
    /// </summary>
    public void MoveFor() => Replace(ref moveCo, Move(Space.Local, Owner.LocalPosition + moveForPosition, moveForTime));

    public void ReturnToStartPosition() => StartRoutine(Move(moveToPositionSpace, originalPosition, moveToPositionTime));

    /// <summary>Puts another object where this one is.</summary>
    public void FollowObject(SceneObject obj) => obj.Position = Owner.Position;

    public void SetScaleXAxis(float val) => Owner.LocalScale = Owner.LocalScale with { X = val };

    public void SetScaleYAxis(float val) => Owner.LocalScale = Owner.LocalScale with { Y = val };

    /// <summary>Sets the z of the rotation's quaternion, which is not a number of degrees.</summary>
    public void RotateObjectToAngle(float angle)
    {
        var rotation = Owner.LocalRotation with { Z = angle };
        // A zero quaternion has no direction to normalise. It arises when a half turn about z, (0,
        // 0, 1, 0), is given 0. From no rotation, (0, 0, 0, 1), a value of 1 gives a quarter turn.
        Owner.LocalRotation = rotation == Quaternion.Zero ? Quaternion.Identity : Quaternion.Normalize(rotation);
    }

    protected override void OnEnable()
    {
        if (playOnEnable)
        {
            StartRoutine(PlayAfterDelay());
        }
    }

    protected override void Start()
    {
        originalPosition = PositionIn(moveToPositionSpace);
        if (playOnStart)
        {
            StartRoutine(PlayAfterDelay());
        }
    }

    // Unclamped, so that an easing can overshoot.
    private static Quaternion Blend(Quaternion from, Quaternion to, float t) =>
        t == 1 ? to : Quaternion.Normalize(Quaternion.Slerp(from, to, t));

    private void PlayRotation()
    {
        // The first flag that is set wins, so rotateOnce hides the other two; they share one
        // routine field and could not run together.
        if (rotateOnce)
        {
            RotateOnce();
        }
        else if (rotateToDegree)
        {
            RotateToDegree();
        }
        else if (rotateFullCircle)
        {
            RotateFullCircle();
        }
    }

    private void PlayMove()
    {
        if (moveToPosition)
        {
            MoveToPosition();
        }
        else if (moveFor)
        {
            MoveFor();
        }
    }

    private void Replace(ref Routine? running, IEnumerator<Wait> steps)
    {
        // Without the stop, two routines would write the same property in each frame.
        running?.Stop();
        running = StartRoutine(steps);
    }

    private IEnumerator<Wait> PlayAfterDelay()
    {
        if (delayOnStart != 0)
        {
            yield return Wait.Seconds(delayOnStart);
        }

        Play();
    }

    /// <summary>
    /// Scales the angle rather than blending two rotations, so that the sign of a half turn
    /// survives. 270 becomes -90, and 360 becomes 0, which is why whole circles have their own
    /// routine.
    /// </summary>
    private IEnumerator<Wait> TurnBy(float degrees, float seconds)
    {
        // The short way; a half turn goes the way its sign says.
        var turn = MathF.Abs(degrees) <= 180 ? degrees : Scalar.DeltaAngle(0, degrees);
        var start = Owner.LocalRotation;
        return Interpolation.Over(seconds, t => Owner.LocalRotation = Quaternion.Normalize(start * Rotations.AboutZ(turn * t)), ease);
    }

    private IEnumerator<Wait> FullTurns()
    {
        var start = Owner.LocalRotation;
        var turn = fullRotateDir == Direction.CW ? 360 : -360;
        // A time of zero must end the loop here: the inner loop would never yield, and with
        // rotateFullCircleDontStop this one would spin forever within a frame.
        for (var done = 0; rotateFullCircleTime > 0 && (rotateFullCircleDontStop || done < numberOfRotations); done++)
        {
            for (var elapsed = 0f; elapsed < rotateFullCircleTime;)
            {
                elapsed += Time.Delta;
                // With a circle of 2 seconds, CW stands at 90 degrees after 0.5. The last step
                // sets the exact start, so rounding does not build up from circle to circle.
                Owner.LocalRotation = elapsed < rotateFullCircleTime ? start * Rotations.AboutZ(turn * elapsed / rotateFullCircleTime) : start;
                yield return Wait.NextFrame;
            }
        }
    }

    private IEnumerator<Wait> Resize()
    {
        var start = Owner.LocalScale;
        // The start is fixed, but scale is read at each step, so a new target takes effect midway.
        // The events wait for the end; a resize that is replaced earlier does not raise them.
        yield return Wait.For(Interpolation.Over(scaleToTime, t => Owner.LocalScale = Vector3.Lerp(start, scale, t), ease));
        onScaleToFinish.InvokeEvents();
    }

    private IEnumerator<Wait> Move(Space space, Vector3 end, float seconds)
    {
        var start = PositionIn(space);
        return Interpolation.Over(seconds, t => SetPosition(space, Vector3.Lerp(start, end, t)), ease);
    }

    /// <summary>
    /// Start, end and writes must share one space. Under an unrotated, unscaled parent at x 10, a
    /// local x of 1 is a global 11, and mixing them would make the object jump.
    /// </summary>
    private Vector3 PositionIn(Space space) => space == Space.Global ? Owner.Position : Owner.LocalPosition;

    private Quaternion RotationIn(Space space) => space == Space.Global ? Owner.Rotation : Owner.LocalRotation;

    private void SetPosition(Space space, Vector3 position)
    {
        if (space == Space.Global)
        {
            Owner.Position = position;
        }
        else
        {
            Owner.LocalPosition = position;
        }
    }

    private void SetRotation(Space space, Quaternion rotation)
    {
        if (space == Space.Global)
        {
            Owner.Rotation = rotation;
        }
        else
        {
            Owner.LocalRotation = rotation;
        }
    }
}
