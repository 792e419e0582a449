/*
 * Covers two board puzzles: a drag cut short because its board is hidden, run through the
 * simulated player, and a neighbour search called directly on a small uneven grid.
 */
using Quillmere.Game.Puzzles.Boards.Swapping;

namespace Quillmere.Tests.Puzzles;

public sealed class SumAndSwapPuzzleTests
{
    [Fact]
    public void AFuseLeftHangingGoesBackAtItsOwnDrawingOrder()
    {
        using var run = Subject.Named("fuse-ring").Open(new RunOptions());
        var (board, fuse) = (run.Find("puzzle"), run.Find("fuse_2").Require<SpriteRenderer>());
        var order = fuse.Order;
        run.Player.Press(run.Player.Aim("holder_0"));
        run.Player.MoveTo(Screen.Size / 2);
        // The board goes dark while the fuse is still held, so the release finds it hidden and the
        // fuse must already be, or later be put, back in its holder.
        board.SetActive(false);
        run.Player.Release();
        board.SetActive(true);
        Assert.Equal(("holder_0", Vector3.Zero, order), (fuse.Owner.Parent!.Name, fuse.Owner.LocalPosition, fuse.Order));
    }

    // The column to the right counts in the rows above and below only while the selected cell's own row is that long.
    [Theory]
    [InlineData(1, 2, "..#.")]
    [InlineData(0, 0, ".#..")]
    public void PartnersAreFoundInRowsOfDifferentLengths(int selectedRow, int selectedColumn, string lit)
    {
        using var run = GameRun.WithScene("""
            - MoxGridNeighbourSwap:
                row: [{repeat: [[0], [1, 2, 3]], column: [{repeat: $item, selectableObject: {selectable: cell_$item, glow: glow_$item}}]}]
              children: [{repeat: 4, value: [{name: cell_$i}, {name: glow_$i, active: false, SpriteRenderer: {size: 1}}]}]
            """);
        // Row 0 is cell 0 and row 1 is cells 1 to 3. From (1, 2), cell 3, the left neighbour 2
        // lights and row 0 has no column 2.
        run.Find<MoxGridNeighbourSwap>().CheckForNeighbors(selectedRow, selectedColumn);
        Assert.Equal(lit, string.Concat(Enumerable.Range(0, 4).Select(cell => run.Find($"glow_{cell}").ActiveSelf ? '#' : '.')));
    }
}
