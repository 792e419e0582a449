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

    [NotAuthored] public GridShape grid;
    [NotAuthored] public float moveTime;

    /// <summary>The cells, row by row; null for one that has no slot.</summary>
    [NotAuthored] public List<PuzzleSlot?> puzzleSlot = [];

    private int selected = -1;

    internal bool IsSolved => puzzleSlot.TrueForAll(slot => slot?.Block is not { } block || block.Name == slot.CorrectObject);

    protected override MoxEventSystem FinishEvents => completed;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        var cell = CellAt(hitObject);
        if (!canClick || cell < 0 || (selected >= 0 && cell != selected) || puzzleSlot[cell]!.Block is null)
        {
            return;
        }

        selectDeselectObject.InvokeEvents();
        Select(cell == selected ? -1 : cell);
    }

    public override void Holding(Vector2 position)
    {
        var target = canClick && selected >= 0 ? CellAt(Hits.At(ToWorld(position))) : -1;
        if (target < 0 || !FreeNeighbours(selected).Contains(target))
        {
            return;
        }

        // Blocking input releases the finger, so the selection is settled first.
        var block = puzzleSlot[selected]!.Block!;
        Select(-1);
        moveObject.InvokeEvents();
        canClick = false;
        BlockInput();
        Play(Motion.MoveInto(block, puzzleSlot[target]!.SlotPosition, moveTime), CheckIfWin);
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject) => Select(-1);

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

    internal IEnumerable<int> FreeNeighbours(int cell) => grid.Neighbours(cell).Where(other => puzzleSlot[other] is { Block: null });

    private int CellAt(Hit hit) => puzzleSlot.FindIndex(slot => slot is not null && slot.SlotPosition == hit.Object);

    private void Select(int cell)
    {
        Fade(selected, 2);
        Fade(selected = cell, 0.5f);

        void Fade(int index, float factor) => puzzleSlot.ElementAtOrDefault(index)?.Block!.Require<SpriteRenderer>().Alpha *= factor;
    }

    /// <summary>A slot, and the name of the block that belongs in it.</summary>
    public sealed record PuzzleSlot(SceneObject SlotPosition, string CorrectObject)
    {
        public SceneObject? Block => SlotPosition.Children.FirstOrDefault();
    }
}
