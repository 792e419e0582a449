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

    /// <summary>A press may act: no swap runs and the board is not won.</summary>
    [NotAuthored] public bool canSwap = true;

    [NotAuthored] public bool win;

    public MoxPuzzle() => canPlay = false;

    protected override MoxEventSystem FinishEvents => completed;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!canPlay || !canSwap)
        {
            return;
        }

        if (hitObject.Object is not { } piece || !IsInSlot(piece))
        {
            Deselect(setToNull: true);
            return;
        }

        onClick.InvokeEvents();
        if (selectedPiece is null)
        {
            onSelect.InvokeEvents();
            Select(piece);
        }
        else
        {
            Swap(piece);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Deselect(setToNull: true);
    }

    private bool IsInSlot(SceneObject piece) => puzzleSlot.Exists(each => each.slot == piece.Parent);

    /// <summary>The second piece pressed trades slots with the chosen one; the chosen one pressed again is let go.</summary>
    private void Swap(SceneObject second)
    {
        Deselect(setToNull: false);
        var first = selectedPiece!;
        selectedPiece = null;
        if (second == first)
        {
            return;
        }

        canSwap = false;
        onSwap.InvokeEvents();
        BlockInput();
        var (firstSlot, firstPlace, secondSlot, secondPlace) = (first.Parent, first.LocalPosition, second.Parent, second.LocalPosition);
        first.SetParent(secondSlot);
        second.SetParent(firstSlot);
        if (!instantSwap)
        {
            Play(WaitSwapToFinish(swapDuration, first, second, secondPlace, firstPlace));
            return;
        }

        (first.LocalPosition, second.LocalPosition) = (firstPlace, secondPlace);
        SetMinipanel();
        CheckIfWon();
    }

    // Each piece flies on a random curve, a step nearer the viewer, to where the other stood; the curves lie within the board, so that the
    // pieces keep its scale and stay on it if the close-up shrinks meanwhile. Afterwards each takes exactly the other's place in its slot.
    private IEnumerator<Wait> WaitSwapToFinish(float second, SceneObject g1, SceneObject g2, Vector3 g1Local, Vector3 g2Local)
    {
        var (from, to) = (g2.Position - Vector3.UnitZ, g1.Position - Vector3.UnitZ);
        var poses = new[] { g1, g2 }.Select(piece => (piece, piece.LocalRotation, piece.LocalScale)).ToList();
        CreateRandomBezier(g2, from, to, startTangentConstraints, endTangentConstraints, second, Owner);
        CreateRandomBezier(g1, g1.Position, from, startTangentConstraints, endTangentConstraints, second, Owner);
        g1.Lift(additionalLayerOrder);
        g2.Lift(secondAdditionalLayerOrder);
        yield return Wait.Seconds(second);
        g1.Lift(-additionalLayerOrder);
        g2.Lift(-secondAdditionalLayerOrder);
        (g1.LocalPosition, g2.LocalPosition) = (g1Local, g2Local);
        poses.ForEach(pose => (pose.piece.LocalRotation, pose.piece.LocalScale) = (pose.LocalRotation, pose.LocalScale));
        SetMinipanel();
        CheckIfWon();
    }

    /// <summary>Input comes back; the board is won once every slot holds the piece of its name, and takes no press again.</summary>
    private void CheckIfWon()
    {
        UnblockInput();
        canSwap = !puzzleSlot.TrueForAll(each => each.slot.Children is [var piece, ..] && piece.Name == each.pieceName);
        if (!canSwap)
        {
            win = true;
            completed.InvokeEvents();
            ReportWin();
        }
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
