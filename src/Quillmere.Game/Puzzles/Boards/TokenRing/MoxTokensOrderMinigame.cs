using Bezier.BezierAnimation;

namespace Quillmere.Game.Puzzles.Boards.TokenRing;

/// <summary>
/// A ring of slots in which a tapped token moves into an empty slot beside it, along the path on this object. The win only fires
/// <see cref="onFinish"/>, which must end the minigame itself.
/// </summary>
public sealed class MoxTokensOrderMinigame : Puzzle
{
    /// <summary>The slots in ring order, with their tokens at the start.</summary>
    public List<MoxTokenOrder> start = [];

    public List<MoxTokenOrder> final = [];

    /// <summary>The tokens that can be tapped.</summary>
    public List<Tokens> tokes = [];

    public List<MoxSlotsOrder> slots = [];
    public List<MoxEventSystem> onFinish = [];

    private List<SceneObject?> current = [];

    internal bool IsSolved => current.SkipLast(1).SequenceEqual(final.SkipLast(1).Select(each => each.token));

    public void FinishedGame() => onFinish.ForEach(events => events.InvokeEvents());

    public BezierCurveTransformPathPoint? GetPoint(SceneObject slot) => slots.Find(each => each.slot == slot)?.BezierPathPoint;

    /// <summary>Assigns a token to the empty slot beside it and gives the points that lead there; null when it cannot move.</summary>
    internal List<BezierCurveTransformPathPoint>? TakeStep(SceneObject token)
    {
        var from = current.IndexOf(token);
        var to = new[] { Scalar.Wrap(from - 1, current.Count), Scalar.Wrap(from + 1, current.Count) }.Order().FirstOrDefault(each => current[each] is null, -1);
        if (to < 0 || GetPoint(start[from].slot) is not { } origin || GetPoint(start[to].slot) is not { } target)
        {
            return null;
        }

        (current[from], current[to]) = (null, token);
        return Route(origin, target);
    }

    protected override void FireFinishEvents() => FinishedGame();

    protected override void Start()
    {
        current = start.ConvertAll(each => each.token);
        foreach (var token in current.OfType<SceneObject>())
        {
            token.Add<MoxTokenBehaviour>(behaviour => behaviour.Game = this);
        }
    }

    // The shorter way round, and forwards when both are equal.
    private List<BezierCurveTransformPathPoint> Route(BezierCurveTransformPathPoint origin, BezierCurveTransformPathPoint target)
    {
        var ring = Owner.Require<BezierCurveTransformAnimation>().segments.ConvertAll(segment => segment.startPoint);
        var first = ring.IndexOf(origin);
        var ahead = Scalar.Wrap(ring.IndexOf(target) - first, ring.Count);
        var (direction, steps) = ahead <= ring.Count - ahead ? (1, ahead) : (-1, ring.Count - ahead);
        return [.. Enumerable.Range(1, steps).Select(step => ring[Scalar.Wrap(first + step * direction, ring.Count)])];
    }

    /// <summary>A token, and the lists that its moves fire.</summary>
    public sealed class Tokens
    {
        public SceneObject token = null!;
        public List<MoxEventSystem> onPathStart = [];
        public List<MoxEventSystem> onPathFinish = [];
    }

    /// <summary>A slot, and the token in it if there is one.</summary>
    public sealed class MoxTokenOrder
    {
        public SceneObject? token;
        public SceneObject slot = null!;
    }

    /// <summary>A slot, and its point on the ring's path.</summary>
    public sealed class MoxSlotsOrder
    {
        public SceneObject slot = null!;
        public BezierCurveTransformPathPoint BezierPathPoint = null!;
    }
}
