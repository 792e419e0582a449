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

    private bool holding;
    private string currentCode = "";
    private int roundCounter;
    private int animationCounter;
    private Vector3 handleStartPos;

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
        if (holding)
        {
            var (x, start, end) = (ToWorld(position).X, positions[0].location.Position, positions[^1].location.Position);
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

    protected override void Start() => handleStartPos = handle.LocalPosition;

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
