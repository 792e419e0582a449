using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.PipeLaying;

/// <summary>Pipe pieces are dragged from limited piles onto a square grid, for good, until each colour's two ends are joined.</summary>
public sealed partial class MoxTubesPuzzle : Puzzle
{
    /// <summary>The grid, row by row.</summary>
    public List<Slots> slots = [];

    public List<Pieces> pieces = [];
    public List<ColorBlocks> colorBlocks = [];
    public SceneObject? restartButton;
    public int orderInLayerWhilePlacing;
    public int orderInLayerPlaced;
    public Vector2 gridWidthAndHeight;
    public float BlockClickDurationColorFadeIn;
    public MoxEventSystem completed = new();
    public MoxEventSystem tubePickedFromPile = new();
    public MoxEventSystem tubeDroppedOnSlot = new();
    public MoxEventSystem twoTubesConnectedRight = new();
    public MoxEventSystem restart = new();

    private readonly HashSet<ColorBlocks> connected = [];
    private (SceneObject Piece, Pieces Pile)? carried;

    public MoxTubesPuzzle() => canPlay = false;

    protected override MoxEventSystem FinishEvents => completed;

    private GridShape Grid => new((int)gridWidthAndHeight.Y, (int)gridWidthAndHeight.X);

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || hitObject.Object is not { } touched)
        {
            return;
        }

        if (touched == restartButton)
        {
            RestartGame();
        }
        else if (GetPieceIndex(touched) is >= 0 and var index)
        {
            var pile = pieces[index];
            carried = (pile.pieceSample.Copy(touched.Position, Owner), pile);
            SetOrder(carried.Value.Piece, orderInLayerWhilePlacing);
            pile.Hold(pile.CurrentAmount - 1);
            tubePickedFromPile.InvokeEvents();
        }
    }

    public override void Holding(Vector2 position)
    {
        if (carried is var (piece, _))
        {
            piece.Position = ToWorld(position).WithZ(piece.Position.Z);
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (carried is not var (piece, pile))
        {
            return;
        }

        carried = null;
        if (GetSlotIndex(releasedObject.Object) is not (>= 0 and var place) || slots[place] is not { Laid: null, isStartOrEndSlot: false } target)
        {
            pile.Hold(pile.CurrentAmount + 1);
            piece.Destroy();
            return;
        }

        piece.SetParent(target.slot);
        piece.LocalPosition = Vector3.Zero;
        SetOrder(piece, orderInLayerPlaced);
        target.Laid = pile;
        tubeDroppedOnSlot.InvokeEvents();
        ConnectColours();
    }

    /// <summary>The pile pressed at that object, or -1.</summary>
    public int GetPieceIndex(SceneObject? pileObject) => pieces.FindIndex(each => each.piecesPileClick == pileObject);

    /// <summary>The cell of that object, or -1.</summary>
    public int GetSlotIndex(SceneObject? cell) => slots.FindIndex(each => each.slot == cell);

    /// <summary>The colour of that name, or -1.</summary>
    public int GetColorIndex(string colorName) => colorBlocks.FindIndex(each => each.colorName == colorName);

    /// <summary>Shows a pile while it has pieces, and redraws every pile's count.</summary>
    public void CheckPiecesAmount(int pile)
    {
        pieces[pile].piecesPileClick.SetActive(pieces[pile].CurrentAmount != 0);
        UpdatePilesDigits();
    }

    public void UpdatePilesDigits() => pieces.ForEach(static pile => pile.Hold(pile.CurrentAmount));

    public void RestartGame()
    {
        restart.InvokeEvents();
        foreach (var cell in slots.Where(each => !each.isStartOrEndSlot))
        {
            cell.slot.Children.ToList().ForEach(laid => laid.Destroy());
            cell.Laid = null;
        }

        RefillPiles();
        connected.Clear();
    }

    public void CheckWin()
    {
        if (connected.Count == colorBlocks.Count)
        {
            completed.InvokeEvents();
            (canClick, canPlay) = (false, false);
            ReportWin();
        }
    }

    protected override void Start() => RefillPiles();

    private static void SetOrder(SceneObject piece, int order) => piece.Children[0].Require<SpriteRenderer>().Order = order;

    private static Sides Opposite(Sides side) => side switch
    {
        Sides.up => Sides.down,
        Sides.down => Sides.up,
        Sides.left => Sides.right,
        _ => Sides.left,
    };

    private void RefillPiles() => pieces.ForEach(pile => pile.Hold(pile.availableAmount));

    private void ConnectColours()
    {
        foreach (var (index, end) in slots.Index().Where(each => each.Item.isStartOrEndSlot))
        {
            if (GetColorIndex(end.color) is >= 0 and var found && colorBlocks[found] is var colour && PipeFrom(index) is { } pipe && connected.Add(colour))
            {
                canClick = false;
                BlockInput();
                Play(Wait.Seconds(BlockClickDurationColorFadeIn), Rest);
                pipe.ForEach(cell => colour.colorBlockSample.Copy(cell.slot, fill => fill.LocalPosition = Vector3.Zero).Get<MoxSpriteFader>()?.FadeIn(false));
                twoTubesConnectedRight.InvokeEvents();
                CheckWin();
            }
        }
    }

    /// <summary>The pieces that lead from an end to the other end of its colour, or null if they do not.</summary>
    private List<Slots>? PipeFrom(int end)
    {
        var pipe = new List<Slots>();
        for (var (cell, heading) = (end, slots[end].StartOrEndPipeDirection); pipe.Count < slots.Count && (cell = Beside(cell, heading)) >= 0;)
        {
            var (next, entry) = (slots[cell], Opposite(heading));
            if (next.isStartOrEndSlot)
            {
                return next.StartOrEndPipeDirection == entry && next.color == slots[end].color ? pipe : null;
            }

            if (next.Laid is not { } piece || (piece.sideA != entry && piece.sideB != entry))
            {
                break;
            }

            pipe.Add(next);
            heading = piece.sideA == entry ? piece.sideB : piece.sideA;
        }

        return null;
    }

    private int Beside(int cell, Sides side) => side switch
    {
        Sides.up => Grid.Beside(cell, -1, 0),
        Sides.down => Grid.Beside(cell, 1, 0),
        Sides.left => Grid.Beside(cell, 0, -1),
        Sides.right => Grid.Beside(cell, 0, 1),
        _ => -1,
    };
}
