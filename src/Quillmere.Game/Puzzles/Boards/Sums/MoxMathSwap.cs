using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;
using Quillmere.Game.Room.Minigames;

namespace Quillmere.Game.Puzzles.Boards.Sums;

/// <summary>Two chosen slots trade their tokens, until every row and column adds up to <see cref="sum"/>. The slots are bound to <see cref="Swap"/>.</summary>
public sealed class MoxMathSwap : Puzzle
{
    private const float PathHeadStart = 0.1f;

    public int sum = 15;
    public int coll = 3;
    public float linearMovementTime;
    public int addLayerToFirst;
    public int addLayerToSecond;

    /// <summary>The slots, row by row; each one's first child is its token.</summary>
    public List<Slot> slot = [];

    public List<Token> token = [];
    public List<Bezier> bezier = [];
    public MoxEventSystem onClick = new();
    public MoxEventSystem onSwapStart = new();
    public MoxEventSystem onSwapEnd = new();

    /// <summary>No exchange is running and the board is not solved.</summary>
    [NotAuthored] public bool canSwap = true;

    private SceneObject? selected;

    public MoxMathSwap() => canPlay = false;

    public void Swap(SceneObject slotObject)
    {
        if (!canPlay || !canSwap || GetSlotID(slotObject) < 0)
        {
            return;
        }

        canSwap = false;
        onClick.InvokeEvents();
        if (selected is { } first)
        {
            selected = null;
            TokenIn(first)?.onDeselect.InvokeEvents();
            Play(Exchange(first, slotObject));
        }
        else
        {
            (selected, canSwap) = (slotObject, true);
            TokenIn(slotObject)?.onSelect.InvokeEvents();
        }
    }

    /// <summary>The index of the slot, or -1.</summary>
    public int GetSlotID(SceneObject place) => slot.FindIndex(each => each.slot == place);

    /// <summary>The index of the token on that object, or -1.</summary>
    public int GetTokenID(SceneObject piece) => token.FindIndex(each => each.token == piece);

    /// <summary>The index of the path from one slot to the other, or -1.</summary>
    public int GetBezierID(SceneObject from, SceneObject to) => bezier.FindIndex(each => each.slotStart == from && each.slotEnd == to);

    private Token? TokenIn(SceneObject place) => token.Find(each => each.token.Parent == place);

    private BezierCurveTransformAnimation? Path(SceneObject from, SceneObject to) => GetBezierID(from, to) is >= 0 and var path ? bezier[path].bezier : null;

    private IEnumerator<Wait> Exchange(SceneObject firstSlot, SceneObject secondSlot)
    {
        var (first, second) = (firstSlot.Children[0], secondSlot.Children[0]);
        first.Lift(addLayerToFirst);
        second.Lift(addLayerToSecond);
        onSwapStart.InvokeEvents();

        // A path goes on after its exchange is settled, and must let go of a token that is moved again.
        bezier.FindAll(each => each.bezier.target == first || each.bezier.target == second).ForEach(each => each.bezier.Stop());
        if (Path(firstSlot, secondSlot) is { } there && Path(secondSlot, firstSlot) is { } back)
        {
            (there.target, back.target) = (first, second);
            there.Play();
            back.Play();
            yield return Wait.Seconds(PathHeadStart);
            first.SetParent(secondSlot);
            second.SetParent(firstSlot);
        }
        else
        {
            yield return Together(Motion.MoveInto(first, secondSlot, linearMovementTime), Motion.MoveInto(second, firstSlot, linearMovementTime));
        }

        first.Lift(-addLayerToFirst);
        second.Lift(-addLayerToSecond);
        WinCheck();
    }

    private void WinCheck()
    {
        onSwapEnd.InvokeEvents();
        var grid = new GridShape(slot.Count / coll, coll);
        var lines = Enumerable.Range(0, grid.Rows).Select(grid.CellsOfRow).Concat(Enumerable.Range(0, coll).Select(grid.CellsOfColumn));
        canSwap = lines.Any(line => line.Sum(cell => TokenIn(slot[cell].slot)?.tokenValue ?? 0) != sum);
        if (!canSwap)
        {
            MinigameController.instance.Finish();
        }
    }

    protected override void Awake()
    {
        for (var place = 0; place < slot.Count; place++)
        {
            slot[place].index = new Index { row = place / coll, col = place % coll };
        }
    }

    /// <summary>A place in the grid, by row and column.</summary>
    public record struct Index
    {
        public int row;
        public int col;
    }

    /// <summary>A slot of the grid; its place follows from its turn in the list.</summary>
    public sealed class Slot
    {
        [Shorthand] public SceneObject slot = null!;
        public Index index;
    }

    /// <summary>A token and its value.</summary>
    public sealed class Token
    {
        public SceneObject token = null!;
        public int tokenValue;
        public MoxEventSystem onSelect = new();
        public MoxEventSystem onDeselect = new();
    }

    /// <summary>The curve that a token takes from one slot to another, if the way back has one too.</summary>
    public sealed class Bezier
    {
        public SceneObject slotStart = null!;
        public SceneObject slotEnd = null!;
        public BezierCurveTransformAnimation bezier = null!;
    }
}
