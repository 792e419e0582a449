using Quillmere.Game.Puzzles.Frame;

namespace Quillmere.Game.Puzzles.Boards.LatinSquare;

/// <summary>Completes a square so that no row or column holds a number twice.</summary>
public static class LatinSquareFiller
{
    public const int Empty = -1;

    /// <summary>Fills the empty cells at random; false when the given ones allow no square.</summary>
    public static bool Fill(int[] square, GridShape grid)
    {
        var cell = Array.IndexOf(square, Empty);
        if (cell < 0)
        {
            return true;
        }

        var taken = grid.CellsOfRow(grid.Row(cell)).Concat(grid.CellsOfColumn(grid.Column(cell))).Select(other => square[other]);
        var candidates = Enumerable.Range(0, grid.Rows).Except(taken).ToList();
        Rng.Shuffle(candidates);
        foreach (var number in candidates)
        {
            square[cell] = number;
            if (Fill(square, grid))
            {
                return true;
            }
        }

        square[cell] = Empty;
        return false;
    }
}
