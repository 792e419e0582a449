/*
 * Runs a sliding-tile board that reads where tiles stand from the scene tree, taking a slot's
 * first child as its tile. Pressed stores the touched slot in startIndex, which Holding reads to
 * drag the tile and Released reads to tell a tap. Both act through Slide or Move, and Move blocks
 * input until the motion ends, then runs WinCheck. Start must run before ResetPuzzle, since it
 * records the layout that the reset restores.
 */
using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.SlidingTiles;

/// <summary>Tiles are dragged into the empty slot beside them; a tap turns a tile, or slides it. Each must end in its own slot, at its own angle.</summary>
public sealed class MoxSlidePuzzle : Puzzle
{
    /// <summary>
    /// Slots in a row; it must be above zero, because slot indexes are divided by it.
    /// </summary>
    public int col = 4;
    public float rotationTime;
    public float rotationAngle;
    /// <summary>
    /// Decides only what a tap does; a drag slides the tile in either mode.
    /// </summary>
    public OnClick onClick;
    public float movementTime;

    /// <summary>The slots, row by row.</summary>
    public List<Slot> grid = [];

    public MoxEventSystem onClickEvent = new();
    public MoxEventSystem onSlide = new();
    public MoxEventSystem onFinish = new();
    public MoxEventSystem onReset = new();

    /// <summary>The slot of the press under way; -1 when it hit none.</summary>
    [NotAuthored] public int startIndex = -1;

    public MoxSlidePuzzle() => canPlay = false;

    public enum OnClick
    {
        Rotate,
        MoveToEmpty,
    }

    protected override MoxEventSystem FinishEvents => onFinish;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (TakesTouches && (startIndex = GetSlotId(hitObject)) >= 0)
        {
            onClickEvent.InvokeEvents();
        }
    }

    public override void Holding(Vector2 position)
    {
        if (TakesTouches && startIndex >= 0 && GetSlotId(Hits.At(ToWorld(position))) is >= 0 and var endIndex && endIndex != startIndex)
        {
            Slide(endIndex);
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (!TakesTouches || startIndex < 0 || GetSlotId(releasedObject) != startIndex || grid[startIndex].Tile is not { } tile)
        {
            return;
        }

        if (onClick == OnClick.Rotate)
        {
            Move(Motion.TurnBy(tile, rotationAngle, rotationTime));
        }
        else if (grid.FindIndex(slot => slot.Tile is null) is >= 0 and var empty)
        {
            Slide(empty);
        }
    }

    public void ResetPuzzle()
    {
        if (!TakesTouches)
        {
            return;
        }

        onReset.InvokeEvents();
        foreach (var each in grid.Where(each => each.startingTile is not null))
        {
            // The parent is set first, since the position and turn that follow are relative to it.
            each.startingTile!.SetParent(each.slot);
            (each.startingTile.LocalPosition, each.startingTile.LocalRotation) = (Vector3.Zero, each.startingTileLocalRot);
        }
    }

    protected override void Start()
    {
        SetRowAndCol();
        foreach (var each in grid)
        {
            (each.startingTile, each.startingTileLocalRot) = (each.Tile, each.Tile?.LocalRotation ?? Quaternion.Identity);
        }
    }

    private void SetRowAndCol()
    {
        // With four columns, index 6 gives row 6 / 4 = 1 and column 6 % 4 = 2.
        foreach (var (index, each) in grid.Index())
        {
            (each.row, each.col) = (index / col, index % col);
        }
    }

    private int GetSlotId(Hit hit) => grid.FindIndex(each => each.slot == hit.Object);

    private void Slide(int endIndex)
    {
        if (grid[startIndex].Tile is not { } tile || grid[endIndex].Tile is not null)
        {
            return;
        }

        onSlide.InvokeEvents();
        var (from, to) = (grid[startIndex], grid[endIndex]);
        // Neighbours are one row or one column apart, not both. With four columns, slots 2 and 6
        // give 1 + 0 and may slide, while 3 and 4 give 1 + 3 and may not, although their indexes
        // are adjacent.
        if (Math.Abs(from.row - to.row) + Math.Abs(from.col - to.col) == 1)
        {
            Move(Motion.MoveInto(tile, grid[endIndex].slot, movementTime));
        }
        else
        {
            WinCheck();
        }
    }

    private void Move(Wait motion)
    {
        // Stays false through the motion; WinCheck sets it again, so it has to run after every
        // move.
        canClick = false;
        BlockInput();
        Play(motion, () =>
        {
            UnblockInput();
            WinCheck();
        });
    }

    private void WinCheck()
    {
        // A slot without a tile is right only if correctTile is null and correctAngle is 0. Angles
        // must match exactly, with no tolerance.
        canClick = !grid.TrueForAll(each => each.Tile == each.correctTile && (each.Tile?.LocalAngle ?? 0) == each.correctAngle);
        if (!canClick)
        {
            onFinish.InvokeEvents();
            ReportWin();
        }
    }

    /// <summary>One cell; its first child is its tile.</summary>
    public sealed class Slot
    {
        public SceneObject slot = null!;
        public SceneObject? correctTile;
        public float correctAngle;

        /// <summary>The tile found here at the start, and its turn then.</summary>
        [NotAuthored] public SceneObject? startingTile;

        [NotAuthored] public Quaternion startingTileLocalRot = Quaternion.Identity;

        /// <summary>The slot's row and column, from its place in the grid.</summary>
        [NotAuthored] public int row;

        [NotAuthored] public int col;

        internal SceneObject? Tile => slot.Children.FirstOrDefault();
    }
}
