using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;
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
            yield return Wait.For(Fly(first, second, firstPlace, secondPlace));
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

    // Each piece flies on a random curve, a step nearer the viewer, to where the other stood; the curves lie within the board, so that the
    // pieces keep its scale and stay on it if the close-up shrinks meanwhile. Afterwards each takes exactly the other's place in its slot.
    private IEnumerator<Wait> Fly(SceneObject first, SceneObject second, Vector3 firstPlace, Vector3 secondPlace)
    {
        var (from, to) = (second.Position - Vector3.UnitZ, first.Position - Vector3.UnitZ);
        var poses = new[] { first, second }.Select(piece => (piece, piece.LocalRotation, piece.LocalScale)).ToList();
        CreateRandomBezier(second, from, to, startTangentConstraints, endTangentConstraints, swapDuration, Owner);
        CreateRandomBezier(first, first.Position, from, startTangentConstraints, endTangentConstraints, swapDuration, Owner);
        first.Lift(additionalLayerOrder);
        second.Lift(secondAdditionalLayerOrder);
        yield return Wait.Seconds(swapDuration);
        first.Lift(-additionalLayerOrder);
        second.Lift(-secondAdditionalLayerOrder);
        (first.LocalPosition, second.LocalPosition) = (secondPlace, firstPlace);
        poses.ForEach(pose => (pose.piece.LocalRotation, pose.piece.LocalScale) = (pose.LocalRotation, pose.LocalScale));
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
