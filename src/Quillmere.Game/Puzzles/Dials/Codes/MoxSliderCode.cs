using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Codes;

/// <summary>A handle on a rail: each drop on a stop but the first adds that stop's symbol to a code.</summary>
public sealed class MoxSliderCode : Puzzle
{
    public SceneObject handle = null!;
    public string correctCode = "";
    public List<Slots> positions = [];
    public List<MoxEventSystem> submitEvents = [];
    public MoxEventSystem complete = new();
    public MoxEventSystem restart = new();
    public MoxEventSystem handleGrab = new();
    public MoxEventSystem handleDrop = new();
    public float completeEventDuration;
    public float restartEventDuration;
    public List<AnimationsSlots> animationDropEvents = [];

    /// <summary>The ends of the rail: its first and last stops.</summary>
    [NotAuthored] public SceneObject? startPos;

    [NotAuthored] public SceneObject? endPos;

    /// <summary>The handle is held, and the finger's last point while it was.</summary>
    [NotAuthored] public bool holding;

    [NotAuthored] public Vector3 mousePos;

    /// <summary>The symbols entered since the last check, and how many drops counted.</summary>
    [NotAuthored] public string currentCode = "";

    [NotAuthored] public int roundCounter;

    /// <summary>The drop list that <see cref="PlayAnimation"/> plays next.</summary>
    [NotAuthored] public int animationCounter;

    [NotAuthored] public Vector3 handleStartPos;

    protected override MoxEventSystem FinishEvents => complete;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (TakesTouches && hitObject.Object == handle)
        {
            handleGrab.InvokeEvents();
            holding = true;
        }
    }

    public override void Holding(Vector2 position)
    {
        if (holding && (startPos, endPos) is ({ } first, { } last))
        {
            mousePos = ToWorld(position).WithZ(handle.Position.Z);
            var (x, start, end) = (mousePos.X, first.Position, last.Position);
            handle.Position = x < start.X ? start : x > end.X ? end : handle.Position with { X = x };
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (!holding)
        {
            return;
        }

        holding = false;
        handleDrop.InvokeEvents();
        FindNearTransform();
    }

    /// <summary>Snaps the handle to the nearest stop and enters its symbol, unless it is the start; gives the stop's place.</summary>
    public Vector3 FindNearTransform()
    {
        var stop = positions.MinBy(each => Vector3.Distance(each.location.Position, handle.Position))!;
        handle.Position = stop.location.Position;
        if (stop != positions[0])
        {
            SymbolSubmit(stop);
        }

        return stop.location.Position;
    }

    public void PlayAnimation()
    {
        var next = animationDropEvents[animationCounter];
        next.animation.InvokeEvents();
        BlockInputFor(next.animationLength);
        animationCounter = (animationCounter + 1) % animationDropEvents.Count;
    }

    protected override void Start() => (handleStartPos, startPos, endPos) = (handle.LocalPosition, positions.FirstOrDefault()?.location, positions.LastOrDefault()?.location);

    private void SymbolSubmit(Slots stop)
    {
        currentCode += stop.symbol;
        submitEvents[roundCounter].InvokeEvents();
        if (++roundCounter == submitEvents.Count)
        {
            CheckWin();
            (roundCounter, currentCode) = (0, "");
        }
    }

    /// <summary>Wins when the entered symbols spell the code; otherwise sends the handle back to the start.</summary>
    public void CheckWin()
    {
        if (currentCode == correctCode)
        {
            canClick = false;
            complete.InvokeEvents();
            BlockInputFor(completeEventDuration);
            ReportWin();
        }
        else
        {
            Play(Motion.MoveLocal(handle, handleStartPos, restartEventDuration));
            restart.InvokeEvents();
            BlockInputFor(restartEventDuration);
        }
    }

    /// <summary>A stop of the rail.</summary>
    public sealed class Slots
    {
        public SceneObject location = null!;
        public string symbol = "";
    }

    /// <summary>A list, and how long input waits for it.</summary>
    public sealed class AnimationsSlots
    {
        public MoxEventSystem animation = new();
        public float animationLength;
    }
}
