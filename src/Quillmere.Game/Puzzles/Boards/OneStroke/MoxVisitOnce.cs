using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.OneStroke;

/// <summary>A token is walked from dot to dot, to use every line, or reach every dot, exactly once. At a dead end the walk starts over.</summary>
public sealed class MoxVisitOnce : Puzzle
{
    private const float PauseAfterLine = 0.25f;

    public VisitType visitType;

    /// <summary>The walk shows by its lines alone, and begins at <see cref="tokenIndex"/>.</summary>
    public bool dontUseToken;

    public float movementTime = 0.25f;

    /// <summary>Starts as a child of the first dot of the walk.</summary>
    public SceneObject token = null!;

    public int tokenIndex;
    public List<Slot> neighbor = [];
    public MoxEventSystem onClick = new();
    public MoxEventSystem onFinish = new();
    public MoxEventSystem onReset = new();
    public MoxEventSystem onStartMove = new();
    public MoxEventSystem onEndMove = new();
    public bool canReset;

    /// <summary>The start dot's place, and the token's parent at the start, which a reset gives back.</summary>
    [NotAuthored] public int tokenDefaultIndex;

    [NotAuthored] public SceneObject? tokenDefaultParent;

    public MoxVisitOnce() => (canPlay, canClick) = (false, false);

    public enum VisitType
    {
        Visit_Line_Once,
        Visit_Dot_Once,
    }

    protected override MoxEventSystem FinishEvents => onFinish;

    private bool CountsDots => visitType == VisitType.Visit_Dot_Once;

    private IEnumerable<SceneObject> Lines => neighbor.SelectMany(slot => slot.neighbor).Select(way => way.connectingLine);

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        var tapped = neighbor.FindIndex(slot => slot.dot == hitObject.Object);
        if (!TakesTouches || tapped < 0 || tapped == tokenIndex)
        {
            return;
        }

        onClick.InvokeEvents();
        BlockInput();
        canClick = false;
        if (neighbor[tokenIndex].neighbor.Find(way => way.neighbor == neighbor[tapped].dot) is { } chosen && IsOpen(chosen))
        {
            canReset = false;
            StepTo(tapped, chosen.connectingLine);
        }
        else
        {
            canReset = true;
            Rest();
        }
    }

    public void ResetMg()
    {
        if (!canReset)
        {
            return;
        }

        // No tap is taken until the lines have gone, or its line would go with them.
        (canReset, canClick) = (false, false);
        BeginAt(tokenDefaultIndex);
        neighbor.ForEach(slot => (CountsDots ? slot.dotGlow : null)?.FadeOut(true));
        if (!dontUseToken)
        {
            token.SetParent(tokenDefaultParent);
            token.LocalPosition = Vector3.Zero;
        }

        onReset.InvokeEvents();
        var drawn = Lines.Where(line => line.ActiveSelf).Select(line => line.Require<MoxSpriteFader>()).ToList();
        drawn.ForEach(fader => fader.FadeOut(true));
        Play(Wait.Seconds(drawn.Select(fader => fader.fadeOutDuration).DefaultIfEmpty().Max()), () =>
        {
            drawn.ForEach(fader => fader.Owner.SetActive(false));
            canClick = true;
        });
    }

    protected override void Start()
    {
        var standsOn = dontUseToken ? -1 : neighbor.FindIndex(slot => slot.dot == token.Parent);
        BeginAt(tokenDefaultIndex = standsOn < 0 ? tokenIndex : standsOn);
        tokenDefaultParent = dontUseToken ? null : token.Parent;
        canClick = true;
    }

    private void BeginAt(int index)
    {
        tokenIndex = index;
        neighbor.ForEach(slot => slot.isVisited = false);
        neighbor[index].isVisited = true;
    }

    private bool IsOpen(NeighborState way) => CountsDots ? !neighbor.Exists(slot => slot.dot == way.neighbor && slot.isVisited) : !way.connectingLine.ActiveSelf;

    private void StepTo(int index, SceneObject line)
    {
        var (slot, fader) = (neighbor[index], line.Require<MoxSpriteFader>());
        onStartMove.InvokeEvents();
        Play(dontUseToken ? Wait.Seconds(fader.fadeInDuration + PauseAfterLine) : Motion.MoveInto(token, slot.dot, movementTime), EndMove);
        slot.isVisited = true;
        (CountsDots ? slot.dotGlow : null)?.FadeIn(true);
        line.SetActive(true);
        fader.FadeIn(true);
        tokenIndex = index;
    }

    private void EndMove()
    {
        onEndMove.InvokeEvents();
        UnblockInput();
        if (CountsDots ? neighbor.TrueForAll(slot => slot.isVisited) : Lines.All(line => line.ActiveSelf))
        {
            ReportWin();
            onFinish.InvokeEvents();
            return;
        }

        (canReset, canClick) = (true, true);
        if (!neighbor[tokenIndex].neighbor.Exists(IsOpen))
        {
            ResetMg();
        }
    }

    /// <summary>A dot, and the ways that leave it.</summary>
    public sealed class Slot
    {
        public SceneObject dot = null!;
        public MoxSpriteFader? dotGlow;
        public List<NeighborState> neighbor = [];

        /// <summary>The walk has reached the dot since it began.</summary>
        [NotAuthored] public bool isVisited;
    }

    /// <summary>A way to another dot. Its line, which the way back shares, is active once it has been drawn.</summary>
    public sealed class NeighborState
    {
        public SceneObject neighbor = null!;
        public SceneObject connectingLine = null!;

        /// <summary>A note of the scene's on how the line starts; the line's own object says whether it is drawn.</summary>
        public bool defaultState;
    }
}
