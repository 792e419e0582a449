using static Bezier.BezierAnimation.BezierCurveTransformAnimation;

namespace Quillmere.Game.Puzzles.Boards.Swapping;

/// <summary>Two tapped pieces trade slots, at once or in flight, until every slot holds the piece of its name. A mini panel may mirror the board.</summary>
public sealed partial class MoxPuzzle : Puzzle
{
    public int additionalLayerOrder = 50;
    public int secondAdditionalLayerOrder = 49;
    public bool instantSwap;
    public float swapDuration = 0.5f;
    public RandomTangent startTangentConstraints = new() { minMaxX = new(-3, 1), minMaxY = new(-2, 2), minMaxZ = new(-2, 1) };
    public RandomTangent endTangentConstraints = new();
    public List<PuzzleSlot> puzzleSlot = [];
    public MoxEventSystem completed = new();
    public MoxEventSystem onClick = new();
    public MoxEventSystem onSelect = new();
    public MoxEventSystem onSwap = new();
    public bool hasMinipanel;

    /// <summary>A piece's name and this make the name of its mini piece.</summary>
    public string suffix = "_small";

    public List<SceneObject> minipanelSlots = [];
    public List<SceneObject> minipanelPieces = [];

    public MoxPuzzle() => canPlay = false;

    protected override MoxEventSystem FinishEvents => completed;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches)
        {
            return;
        }

        var first = Deselect();
        if (hitObject.Object is not { } piece || !puzzleSlot.Exists(each => each.slot == piece.Parent))
        {
            return;
        }

        onClick.InvokeEvents();
        if (first is null)
        {
            onSelect.InvokeEvents();
            Select(piece);
        }
        else if (first != piece)
        {
            canClick = false;
            BlockInput();
            Play(Swap(first, piece));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Deselect();
    }

    private IEnumerator<Wait> Swap(SceneObject first, SceneObject second)
    {
        onSwap.InvokeEvents();
        var (firstSlot, firstPlace, secondSlot, secondPlace) = (first.Parent, first.LocalPosition, second.Parent, second.LocalPosition);
        first.SetParent(secondSlot);
        second.SetParent(firstSlot);
        if (instantSwap)
        {
            (first.LocalPosition, second.LocalPosition) = (firstPlace, secondPlace);
        }
        else
        {
            yield return Together(Wait.For(Fly(second, firstPlace, secondAdditionalLayerOrder)), Wait.For(Fly(first, secondPlace, additionalLayerOrder)));
        }

        SetMinipanel();
        UnblockInput();
        canClick = !puzzleSlot.TrueForAll(each => each.slot.Children is [var piece, ..] && piece.Name == each.pieceName);
        if (!canClick)
        {
            completed.InvokeEvents();
            ReportWin();
        }
    }

    // The flight lies within the new slot, so that it keeps to the board if the close-up shrinks.
    private IEnumerator<Wait> Fly(SceneObject piece, Vector3 end, int orders)
    {
        var start = piece.LocalPosition;
        var (leaving, arriving) = (start + startTangentConstraints.Draw(), end + endTangentConstraints.Draw());
        piece.Lift(orders);
        yield return Motion.Over(swapDuration, t => piece.LocalPosition = CalcBezierPoint(start, leaving, arriving, end, t));
        piece.Lift(-orders);
    }

    // Each mini slot gives up the piece it held and takes the mini piece of what its board slot now holds, where there is one.
    private void SetMinipanel()
    {
        foreach (var (small, big) in hasMinipanel ? minipanelSlots.Zip(puzzleSlot) : [])
        {
            if (small.Children.Count == 0 && big.slot.Children.Count == 0)
            {
                continue;
            }

            // Kept with the board, hidden, so that it leaves with the room.
            if (small.Children is [var old])
            {
                old.SetParent(Owner);
                old.SetActive(false);
            }

            if (big.slot.Children.FirstOrDefault() is { } piece && minipanelPieces.Find(each => each.Name == piece.Name + suffix) is { } mini)
            {
                mini.SetParent(small);
                mini.LocalPosition = new Vector3(0, 0, -0.1f);
                mini.SetActive(true);
            }
        }
    }

    /// <summary>A slot, whose first child is its piece, and the name of the piece that belongs in it.</summary>
    public sealed class PuzzleSlot
    {
        public SceneObject slot = null!;
        public string pieceName = "";
    }
}
