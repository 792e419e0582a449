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

    private int selected = -1;

    [NotAuthored] public GridShape grid => new(gridHeight, gridWidth);

    internal bool IsSolved => puzzleSlot.TrueForAll(slot => slot.inactive || slot.Block is not { } block || block.Name == slot.correctObject);

    protected override MoxEventSystem FinishEvents => completed;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        var cell = CellAt(hitObject.Object);
        if (!canClick || cell < 0 || (selected >= 0 && cell != selected) || puzzleSlot[cell].Block is null)
        {
            return;
        }

        selectDeselectObject.InvokeEvents();
        Select(cell == selected ? -1 : cell);
        if (selected >= 0)
        {
            CheckXYOfSelected();
        }
    }

    public override void Holding(Vector2 position)
    {
        if (canClick && selected >= 0 && Hits.At(ToWorld(position)).Object is { } over && over.Parent == SlotParent)
        {
            CheckSwap(over);
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject) => Select(-1);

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
    public void CheckXYOfSelected() => CheckAvailableSlots(grid.Row(selected), grid.Column(selected));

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
        var block = puzzleSlot[selected].Block!;
        Select(-1);
        moveObject.InvokeEvents();
        canClick = false;
        BlockInput();
        Play(Motion.MoveInto(block, slot, moveTime), CheckIfWin);
    }

    public void CheckIfWin()
    {
        canClick = !IsSolved;
        UnblockInput();
        if (!canClick)
        {
            completed.InvokeEvents();
            ReportWin();
        }
    }

    protected override void Start() => GenerateMatrix();

    internal IEnumerable<int> FreeNeighbours(int cell) => grid.Neighbours(cell).Where(other => puzzleSlot[other] is { inactive: false, Block: null });

    private int CellAt(SceneObject? slot) => slot is null ? -1 : puzzleSlot.FindIndex(each => !each.inactive && each.slotPosition == slot);

    private void Select(int cell)
    {
        Fade(selected, 2);
        Fade(selected = cell, 0.5f);

        void Fade(int index, float factor) => puzzleSlot.ElementAtOrDefault(index)?.Block!.Require<SpriteRenderer>().Alpha *= factor;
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
