using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Timing;

/// <summary>A pointer swings up and down while a handle is held, and must be let go inside the red zone.</summary>
public sealed class MoxFlipperClick : Puzzle
{
    private const float PauseBeforeDrop = 0.3f;
    private const float DropSeconds = 0.5f;

    public SceneObject pointer = null!;
    public SceneObject clickHandle = null!;
    public float yUp;
    public float yDown;
    public float yUpRed;
    public float yDownRed;

    /// <summary>The pointer's top and bottom, where it stood across and in depth when the puzzle started.</summary>
    [NotAuthored]
    public Vector3 upPos;

    [NotAuthored]
    public Vector3 downPos;

    public float poitnerMoveTime = 1;
    public MoxEventSystem goodHit = new();
    public MoxEventSystem badHit = new();
    public MoxEventSystem completed = new();
    public float disableClickDuration;

    // A hold on the handle is in progress.
    private bool isMoving;
    private bool isWon;

    // The gate of a press on the handle.
    private bool canclick = true;

    public bool IsInRedZone => pointer.LocalPosition.Y > yDownRed && pointer.LocalPosition.Y < yUpRed;

    protected override MoxEventSystem FinishEvents => completed;

    /// <summary>Sets the pointer swinging without a hold, so that no release counts.</summary>
    public void StarMove() => StartRoutine(MovePointerUp());

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (canclick && !isWon && hitObject.Object == clickHandle)
        {
            StopAllRoutines();
            canclick = false;
            StartRoutine(MovePointerUp());
            isMoving = true;
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit hitObject)
    {
        if (isMoving)
        {
            StopAllRoutines();
            CheckClickPoint();
            isMoving = false;
        }
    }

    /// <summary>Wins when the pointer stands strictly inside the red zone; else input rests a while. Either way the pointer drops.</summary>
    public void CheckClickPoint()
    {
        if (IsInRedZone)
        {
            isWon = true;
            GameFinished();
            goodHit.InvokeEvents();
        }
        else
        {
            badHit.InvokeEvents();
            Play(DisableClickFor(disableClickDuration));
        }

        StartRoutine(PutPointerDown());
    }

    public void GameFinished()
    {
        completed.InvokeEvents();
        ReportWin();
    }

    protected override void Start()
    {
        upPos = pointer.LocalPosition with { Y = yUp };
        downPos = pointer.LocalPosition with { Y = yDown };
    }

    // A hold that the close-up's closing cuts short never gets its release.
    protected override void OnDisable()
    {
        base.OnDisable();
        (canclick, isMoving) = (canclick || isMoving, false);
    }

    private IEnumerator<Wait> MovePointerUp()
    {
        yield return Wait.For(Sweep(downPos, upPos, poitnerMoveTime));
        StartRoutine(MovePointerDown());
    }

    private IEnumerator<Wait> MovePointerDown()
    {
        yield return Wait.For(Sweep(upPos, downPos, poitnerMoveTime));
        StartRoutine(MovePointerUp());
    }

    private IEnumerator<Wait> DisableClickFor(float seconds)
    {
        BlockInput();
        yield return Wait.Seconds(seconds);
        canclick = true;
        UnblockInput();
    }

    private IEnumerator<Wait> PutPointerDown()
    {
        yield return Wait.Seconds(PauseBeforeDrop);
        yield return Wait.For(Sweep(pointer.LocalPosition, downPos, DropSeconds));
    }

    // One step a frame, the first in the frame that starts it, the last on the end.
    private IEnumerator<Wait> Sweep(Vector3 from, Vector3 to, float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds;)
        {
            elapsed += Time.Delta;
            pointer.LocalPosition = Vector3.Lerp(from, to, Math.Min(1, elapsed / seconds));
            yield return Wait.NextFrame;
        }
    }
}
