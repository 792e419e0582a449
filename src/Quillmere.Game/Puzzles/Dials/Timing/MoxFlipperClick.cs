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
    public float poitnerMoveTime = 1;
    public float disableClickDuration;
    public MoxEventSystem goodHit = new();
    public MoxEventSystem badHit = new();
    public MoxEventSystem completed = new();

    private Routine? moving;
    private bool isHeld;

    public bool IsInRedZone => pointer.LocalPosition.Y > yDownRed && pointer.LocalPosition.Y < yUpRed;

    protected override MoxEventSystem FinishEvents => completed;

    public void StarMove() => Move(Swing());

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (canClick && hitObject.Object == clickHandle)
        {
            (canClick, isHeld) = (false, true);
            StarMove();
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit hitObject)
    {
        if (isHeld)
        {
            isHeld = false;
            CheckClickPoint();
        }
    }

    public void CheckClickPoint()
    {
        Move(PutPointerDown());
        if (IsInRedZone)
        {
            canClick = false;
            GameFinished();
            goodHit.InvokeEvents();
        }
        else
        {
            badHit.InvokeEvents();
            BlockInput();
            Play(Wait.Seconds(disableClickDuration), Rest);
        }
    }

    public void GameFinished()
    {
        completed.InvokeEvents();
        ReportWin();
    }

    // A hold that the close-up's closing cuts short never gets its release.
    protected override void OnDisable()
    {
        base.OnDisable();
        (canClick, isHeld) = (canClick || isHeld, false);
    }

    private void Move(IEnumerator<Wait> motion)
    {
        moving?.Stop();
        moving = StartRoutine(motion);
    }

    private Vector3 At(float y) => pointer.LocalPosition with { Y = y };

    private IEnumerator<Wait> Swing()
    {
        pointer.LocalPosition = At(yDown);
        while (true)
        {
            yield return Motion.MoveLocal(pointer, At(yUp), poitnerMoveTime);
            yield return Motion.MoveLocal(pointer, At(yDown), poitnerMoveTime);
        }
    }

    private IEnumerator<Wait> PutPointerDown()
    {
        yield return Wait.Seconds(PauseBeforeDrop);
        yield return Motion.MoveLocal(pointer, At(yDown), DropSeconds);
    }
}
