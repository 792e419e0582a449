using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.SlidingTiles;

/// <summary>
/// Blocks are dragged into empty neighbouring slots until each is in its own. It starts disabled; the
/// <see cref="MoxEmptySlotPuzzleGridGenerator"/> beside it builds the board and enables it.
/// </summary>
public sealed class MoxEmptySlotPuzzle : Puzzle
{
    public MoxEventSystem completed = new();
    public MoxEventSystem moveObject = new();
    public MoxEventSystem selectDeselectObject = new();

    [NotAuthored] public int gridHeight;
    [NotAuthored] public int gridWidth;
    [NotAuthored] public float moveTime;

    /// <summary>The board, whose children are the slots.</summary>
    [NotAuthored] public SceneObject? SlotParent;

    /// <summary>The cells, row by row.</summary>
    [NotAuthored] public List<PuzzleSlot> puzzleSlot = [];

    /// <summary>The same cells by row and column.</summary>
    [NotAuthored] public PuzzleSlot[,] puzzleSlotGrid = new PuzzleSlot[0, 0];

    /// <summary>The slot pressed and held, whose block may be slid.</summary>
    [NotAuthored] public SceneObject? selectedObject;

    /// <summary>The slot that a slide is starting towards.</summary>
    [NotAuthored] public SceneObject? moveToSlot;

    /// <summary>The colour of the selected block: half as opaque while it is held.</summary>
    [NotAuthored] public Color selectedPieceColor;

    /// <summary>Every block is in its own slot; no press counts any more.</summary>
    [NotAuthored] public bool won;

    [NotAuthored] public GridShape grid => new(gridHeight, gridWidth);

    internal bool IsSolved => puzzleSlot.TrueForAll(slot => slot.inactive || slot.Block is not { } block || block.Name == slot.correctObject);

    protected override MoxEventSystem FinishEvents => completed;

    private int Selected => CellAt(selectedObject);

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (hitObject.Object is not { } touched || !canClick || won)
        {
            return;
        }

        if (touched == selectedObject)
        {
            selectDeselectObject.InvokeEvents();
            Deselect();
        }
        else if (selectedObject is null && CellAt(touched) is >= 0 and var cell && puzzleSlot[cell].Block is { } block)
        {
            selectDeselectObject.InvokeEvents();
            selectedObject = touched;
            Tint(block, 0.5f);
            CheckXYOfSelected();
        }
    }

    public override void Holding(Vector2 position)
    {
        if (canClick && selectedObject is not null && Hits.At(ToWorld(position)).Object is { } over && over.Parent == SlotParent)
        {
            CheckSwap(over);
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (selectedObject is not null)
        {
            Deselect();
        }
    }

    public void GenerateList() => puzzleSlot = [.. Enumerable.Range(0, gridHeight * gridWidth).Select(_ => new PuzzleSlot())];

    public void GenerateMatrix()
    {
        puzzleSlotGrid = new PuzzleSlot[gridHeight, gridWidth];
        for (var cell = 0; cell < puzzleSlot.Count; cell++)
        {
            puzzleSlotGrid[grid.Row(cell), grid.Column(cell)] = puzzleSlot[cell];
        }
    }

    /// <summary>Marks the empty slots beside the selected one as able to take its block.</summary>
    public void CheckXYOfSelected() => CheckAvailableSlots(grid.Row(Selected), grid.Column(Selected));

    public void CheckAvailableSlots(int row, int column)
    {
        for (var cell = 0; cell < puzzleSlot.Count; cell++)
        {
            if (!puzzleSlot[cell].inactive)
            {
                var (r, c) = (grid.Row(cell), grid.Column(cell));
                var beside = (r == row && Math.Abs(c - column) == 1) || (c == column && Math.Abs(r - row) == 1);
                puzzleSlot[cell].canAcceptChild = beside && puzzleSlot[cell].Block is null;
            }
        }
    }

    public bool IsSlotAvailable(SceneObject slot) => CellAt(slot) is >= 0 and var cell && puzzleSlot[cell].canAcceptChild;

    /// <summary>Slides the selected block into a slot that can take it.</summary>
    public void CheckSwap(SceneObject slot)
    {
        if (!IsSlotAvailable(slot))
        {
            Log.Info("Can't accept");
            return;
        }

        // Blocking input releases the finger, so the selection is settled first.
        var block = puzzleSlot[Selected].Block!;
        (selectedObject, moveToSlot) = (null, slot);
        moveObject.InvokeEvents();
        canClick = false;
        BlockInput();
        block.SetParent(moveToSlot);
        Play(MoveObject(block));
        moveToSlot = null;
    }

    public void CheckIfWin()
    {
        won = IsSolved;
        canClick = !won;
        UnblockInput();
        if (won)
        {
            completed.InvokeEvents();
            ReportWin();
        }
    }

    protected override void Start() => GenerateMatrix();

    internal IEnumerable<int> FreeNeighbours(int cell) => grid.Neighbours(cell).Where(other => puzzleSlot[other] is { inactive: false, Block: null });

    private int CellAt(SceneObject? slot) => slot is null ? -1 : puzzleSlot.FindIndex(each => !each.inactive && each.slotPosition == slot);

    private void Deselect()
    {
        if (CellAt(selectedObject) is >= 0 and var cell && puzzleSlot[cell].Block is { } block)
        {
            Tint(block, 2);
        }

        selectedObject = null;
    }

    private void Tint(SceneObject block, float alphaFactor)
    {
        var renderer = block.Require<SpriteRenderer>();
        selectedPieceColor = renderer.Color.WithAlpha(renderer.Color.A * alphaFactor);
        renderer.Color = selectedPieceColor;
    }

    private IEnumerator<Wait> MoveObject(SceneObject block)
    {
        Tint(block, 2);
        yield return Motion.MoveLocal(block, Vector3.Zero, moveTime);
        CheckIfWin();
    }

    /// <summary>A cell: its slot, unless it has none, and the name of the block that belongs in it.</summary>
    public sealed class PuzzleSlot
    {
        public bool inactive;
        public SceneObject slotPosition = null!;

        /// <summary>The cell is an empty slot beside the selected one.</summary>
        public bool canAcceptChild;

        public string correctObject = "";

        public SceneObject? Block => inactive ? null : slotPosition.Children.FirstOrDefault();
    }
}
