using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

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

    /// <summary>Fired when a token is tapped that has no empty place beside it.</summary>
    public List<MoxEventSystem> onBlocked = [];

    // The tokens in the slots now, in ring order.
    private List<SceneObject?> current = [];

    /// <summary>Whether each place but the last holds its token; the first that does not is noted in the log.</summary>
    internal bool Finished()
    {
        var wrong = Enumerable.Range(0, Math.Max(0, Math.Min(current.Count, final.Count) - 1))
            .FirstOrDefault(i => start[i].slot != final[i].slot || current[i] != final[i].token, -1);
        if (wrong >= 0)
        {
            Log.Info($"Not same on pos {wrong}");
        }

        return wrong < 0;
    }

    public void FinishedGame() => onFinish.ForEach(events => events.InvokeEvents());

    public BezierCurveTransformPathPoint? GetPoint(SceneObject slot) => slots.Find(each => each.slot == slot)?.BezierPathPoint;

    /// <summary>The way from one slot's point to another's, or null when either slot has no point.</summary>
    public MoxBezierSegment? GetSegment(SceneObject first, SceneObject second) =>
        GetPoint(first) is { } start && GetPoint(second) is { } end ? new MoxBezierSegment(start, end) : null;

    /// <summary>Assigns a token to the empty slot beside it and gives the points that lead there; null when it cannot move.</summary>
    internal List<BezierCurveTransformPathPoint>? TakeStep(SceneObject token)
    {
        Log.Info($"Selected {token.Name}");
        var from = current.IndexOf(token);
        var to = new[] { Scalar.Wrap(from - 1, current.Count), Scalar.Wrap(from + 1, current.Count) }.Order().FirstOrDefault(each => current[each] is null, -1);
        if (to < 0)
        {
            Log.Info("Target is null");
            return null;
        }

        if (GetSegment(start[from].slot, start[to].slot) is not { } way)
        {
            Log.Info("Segment is null");
            return null;
        }

        Log.Info($"Segment {way.start.Owner.Name} to {way.end.Owner.Name}");
        (current[from], current[to]) = (null, token);
        return Route(way);
    }

    protected override void FireFinishEvents() => FinishedGame();

    protected override void Start()
    {
        current = start.ConvertAll(each => each.token);
        foreach (var token in current.OfType<SceneObject>())
        {
            token.Add<MoxTokenBehaviour>(behaviour => behaviour.game = this);
        }
    }

    // From the last segment that leaves the start to the last that reaches the target: forwards when that is no longer than the way back,
    // so on a small ring a tie goes the long way round. Going back passes first through the token's own point.
    private List<BezierCurveTransformPathPoint> Route(MoxBezierSegment way)
    {
        var (origin, target) = (way.start, way.end);
        var segments = Owner.Require<BezierCurveTransformAnimation>().segments;
        var n = segments.Count;
        var first = Math.Max(0, segments.FindLastIndex(segment => segment.startPoint == origin));
        var last = Math.Max(0, segments.FindLastIndex(segment => segment.endPoint == target));
        var ahead = last - first + (first >= last ? n : 0);
        var (step, from) = ahead <= n - ahead ? (1, first) : (-1, Math.Abs(first - last) > 1 ? first - 1 : first);
        Log.Info($"Moving from {first} toward {last}");
        var route = new List<BezierCurveTransformPathPoint>();
        for (var i = Scalar.Wrap(from, n); ; i = Scalar.Wrap(i + step, n))
        {
            Log.Info(step > 0 ? $"Moving {i}" : $"Moving opposite {i}");
            route.Add(segments[i].endPoint);
            if (i == last)
            {
                return route;
            }
        }
    }

    /// <summary>Two points of the ring's path, from where a token starts to where it goes.</summary>
    public sealed record MoxBezierSegment(BezierCurveTransformPathPoint start, BezierCurveTransformPathPoint end)
    {
        public override string ToString() => "Segment";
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
