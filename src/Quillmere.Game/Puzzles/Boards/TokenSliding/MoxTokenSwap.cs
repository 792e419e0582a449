using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.TokenSliding;

/// <summary>A tapped token travels along a curved link into the first empty neighbouring slot, until each slot holds its own token.</summary>
public sealed class MoxTokenSwap : Puzzle
{
    private const float UntilThePathEnds = -1;
    private const float ColliderDelay = 0.06f;

    /// <summary>For how many seconds a move blocks input at most; -1 for the whole of it.</summary>
    public float inputBlockDuration;

    public List<TokenSlot> tokens = [];
    public MoxEventSystem onMove = new();
    public MoxEventSystem finishEvent = new();

    // Each travelling token's path, and the move that waits for its end.
    private readonly Dictionary<SceneObject, (BezierCurveTransformAnimation Path, Routine Arrival)> travels = [];

    public MoxTokenSwap() => canPlay = false;

    protected override MoxEventSystem FinishEvents => finishEvent;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (canPlay && SlotOf(hitObject.Object) is { currentlyHolds: not null } from
            && from.neighbours.Find(link => SlotOf(link.neighbour) is { isEmpty: true }) is { } way)
        {
            MoveToken(from, SlotOf(way.neighbour)!, way.pathToNeighbour);
        }
    }

    protected override void Start()
    {
        foreach (var each in tokens)
        {
            each.currentlyHolds = each.startingToken;
            each.isEmpty |= each.startingToken is null;
            each.startingToken?.SetParent(each.slot);
            each.startingToken?.LocalPosition = Vector3.Zero;
        }
    }

    private TokenSlot? SlotOf(SceneObject? slot) => tokens.Find(each => each.slot == slot);

    private void MoveToken(TokenSlot from, TokenSlot to, BezierCurveTransformAnimation path)
    {
        var token = from.currentlyHolds!;
        var scale = token.LocalScale;
        (from.currentlyHolds, from.isEmpty, to.currentlyHolds, to.isEmpty) = (null, true, token, false);
        token.SetParent(to.slot);
        if (inputBlockDuration == UntilThePathEnds)
        {
            BlockInput();
        }
        else
        {
            BlockInputForDuration(inputBlockDuration);
        }

        onMove.InvokeEvents();
        SendOn(token);
        path.target = token;
        path.Play();
        Play(Wait.Seconds(ColliderDelay), () => (from.slot.Require<Collider>().Enabled, to.slot.Require<Collider>().Enabled) = (false, true));

        // The path stands still once the close-up has closed, so the token is put at its end by hand.
        var arrival = Play(Wait.Until(() => !path.IsRunning() || !path.IsActiveAndEnabled), () =>
        {
            travels.Remove(token);
            path.Stop();
            (token.LocalPosition, token.LocalScale) = (Vector3.Zero, scale);
            UnblockInput();
            WinCheck();
        });
        travels[token] = (path, arrival);
    }

    // A token tapped again before it arrived leaves its first path where it is; that path's end must not put it anywhere.
    private void SendOn(SceneObject token)
    {
        if (travels.Remove(token, out var earlier))
        {
            earlier.Arrival.Stop();
            earlier.Path.Stop();
        }
    }

    private void WinCheck()
    {
        if (tokens.TrueForAll(each => each.currentlyHolds == each.finalToken))
        {
            finishEvent.InvokeEvents();
            ReportWin();
        }
    }

    /// <summary>A place on the board, with the tokens that it holds at the start and at the win.</summary>
    public sealed class TokenSlot
    {
        /// <summary>The slot holds no token. A slot without a starting token is empty from the start.</summary>
        public bool isEmpty;

        /// <summary>The token in the slot now.</summary>
        [NotAuthored] public SceneObject? currentlyHolds;

        public SceneObject slot = null!;
        public SceneObject? startingToken;
        public SceneObject? finalToken;

        /// <summary>Where a token may go from here, in order of preference.</summary>
        public List<TokenNeighbour> neighbours = [];
    }

    /// <summary>A slot that a token may travel to, and the way there.</summary>
    public sealed class TokenNeighbour
    {
        public SceneObject neighbour = null!;
        public BezierCurveTransformAnimation pathToNeighbour = null!;
    }
}
