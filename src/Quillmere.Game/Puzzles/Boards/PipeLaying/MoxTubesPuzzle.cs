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

    /// <summary>The side of the square grid, given twice.</summary>
    public Vector2 gridWidthAndHeight;

    public MoxEventSystem completed = new();
    public MoxEventSystem tubePickedFromPile = new();
    public MoxEventSystem tubeDroppedOnSlot = new();
    public MoxEventSystem twoTubesConnectedRight = new();
    public MoxEventSystem restart = new();
    public float BlockClickDurationColorFadeIn;

    /// <summary>The pile of the carried piece (-1 for none), the piece, and whether one is carried.</summary>
    [NotAuthored] public int clickedPieceIndex = -1;

    [NotAuthored] public SceneObject? generatedPiece;

    [NotAuthored] public bool isHolding;

    /// <summary>The slot of the last release; -1 when it hit none.</summary>
    [NotAuthored] public int releaseSlotIndex = -1;

    public MoxTubesPuzzle() => canPlay = false;

    protected override MoxEventSystem FinishEvents => completed;

    private int Side => (int)gridWidthAndHeight.X;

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
            TakeFromPile(index);
        }
    }

    public override void Holding(Vector2 position)
    {
        if (isHolding)
        {
            FollowCursor(position);
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (!isHolding || generatedPiece is not { } piece)
        {
            return;
        }

        releaseSlotIndex = GetSlotIndex(releasedObject.Object);
        if (releaseSlotIndex >= 0 && slots[releaseSlotIndex] is { isTaken: false, isStartOrEndSlot: false } target)
        {
            LayPiece(piece, target);
        }
        else
        {
            ReturnPiece(piece);
        }
    }

    /// <summary>The carried piece is drawn under the finger.</summary>
    public void FollowCursor(Vector2 position)
    {
        if (generatedPiece is { } piece)
        {
            piece.Position = ToWorld(position).WithZ(pieces[clickedPieceIndex].piecesPileClick.Position.Z);
        }
    }

    /// <summary>The pile pressed at that object, or -1.</summary>
    public int GetPieceIndex(SceneObject? pileObject) => pieces.FindIndex(each => each.piecesPileClick == pileObject);

    /// <summary>The cell of that object, or -1.</summary>
    public int GetSlotIndex(SceneObject? cell) => slots.FindIndex(each => each.slot == cell);

    /// <summary>The colour of that name, or -1.</summary>
    public int GetColorIndex(string colorName) => colorBlocks.FindIndex(each => each.colorName == colorName);

    /// <summary>The start and end slots take their own colours.</summary>
    public void SetUpStartPieces() => slots.Where(static each => each.isStartOrEndSlot).ToList().ForEach(static end => end.currentColor = end.color);

    public void SetUpPileDigits() => pieces.ForEach(static pile => pile.currentAmount = pile.availableAmount);

    /// <summary>Every pile shows the digits of what it holds and of what it started with.</summary>
    public void UpdatePilesDigits()
    {
        foreach (var pile in pieces)
        {
            DisableAllChildren(pile.availableAmountDigitsHolder);
            DisableAllChildren(pile.currentAmountDigitsHolder);
            Log.Info($"Available {pile.availableAmount} Current {pile.currentAmount}");
            pile.availableAmountDigitsHolder.Children[pile.availableAmount].SetActive(true);
            pile.currentAmountDigitsHolder.Children[pile.currentAmount].SetActive(true);
        }
    }

    /// <summary>Shows a pile while it has pieces, and redraws every pile's count.</summary>
    public void CheckPiecesAmount(int pile)
    {
        pieces[pile].piecesPileClick.SetActive(pieces[pile].currentAmount != 0);
        UpdatePilesDigits();
    }

    public void DisableAllChildren(SceneObject parent)
    {
        foreach (var child in parent.Children)
        {
            child.SetActive(false);
        }
    }

    public void DeleteAllChildren(SceneObject parent)
    {
        foreach (var child in parent.Children.Reverse())
        {
            child.Destroy();
        }
    }

    /// <summary>Clears every laid piece and fill and refills the piles; the coloured ends keep their colours.</summary>
    public void RestartGame()
    {
        restart.InvokeEvents();
        foreach (var cell in slots.Where(static each => !each.isStartOrEndSlot))
        {
            DeleteAllChildren(cell.slot);
            (cell.slotSideA, cell.slotSideB, cell.isTaken, cell.currentColor) = (Sides.none, Sides.none, false, "");
        }

        SetUpPileDigits();
        Enumerable.Range(0, pieces.Count).ToList().ForEach(CheckPiecesAmount);
        colorBlocks.ForEach(static colour => colour.isColored = false);
    }

    public void CheckWin()
    {
        if (colorBlocks.TrueForAll(static colour => colour.isColored))
        {
            completed.InvokeEvents();
            (canClick, canPlay) = (false, false);
            ReportWin();
        }
    }

    // The pile buttons keep the look the scene gives them until a pile is used or the board restarts.
    protected override void Start()
    {
        SetUpStartPieces();
        SetUpPileDigits();
        UpdatePilesDigits();
    }

    private static void SetOrder(SceneObject piece, int order) => piece.Children[0].Require<SpriteRenderer>().Order = order;

    private void TakeFromPile(int index)
    {
        var pile = pieces[index];
        generatedPiece = pile.pieceSample.Copy(pile.piecesPileClick.Position, Owner);
        clickedPieceIndex = index;
        pile.currentAmount--;
        SetOrder(generatedPiece, orderInLayerWhilePlacing);
        CheckPiecesAmount(index);
        isHolding = true;
        tubePickedFromPile.InvokeEvents();
    }

    private void LayPiece(SceneObject piece, Slots target)
    {
        var pile = pieces[clickedPieceIndex];
        piece.SetParent(target.slot);
        piece.LocalPosition = Vector3.Zero;
        SetOrder(piece, orderInLayerPlaced);
        (target.isTaken, target.slotSideA, target.slotSideB) = (true, pile.sideA, pile.sideB);
        LetGo();
        tubeDroppedOnSlot.InvokeEvents();
        GetColorFromNeighbour();
        GetColorFromNeighbour();
    }

    private void ReturnPiece(SceneObject piece)
    {
        pieces[clickedPieceIndex].currentAmount++;
        CheckPiecesAmount(clickedPieceIndex);
        piece.Destroy();
        LetGo();
        GetColorFromNeighbour();
    }

    private void LetGo() => (generatedPiece, clickedPieceIndex, isHolding) = (null, -1, false);
}
