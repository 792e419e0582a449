namespace Quillmere.Game.Puzzles.Boards.Nonogram;

/// <summary>Finds a grid that satisfies every row and column clue. A line is a bit mask, with bit 0 at the left or top.</summary>
public static class NonogramSolver
{
    /// <summary>The cells row by row, or null when the clues have no solution.</summary>
    public static bool[]? Solve(IReadOnlyList<int[]> rowClues, IReadOnlyList<int[]> columnClues)
    {
        var rows = rowClues.Select(clue => Layouts(clue, 0, columnClues.Count).ToList()).ToList();
        var columns = columnClues.Select(clue => Layouts(clue, 0, rowClues.Count).ToList()).ToList();
        return Choose(rows, 0, columns)?.SelectMany(layout => Enumerable.Range(0, columns.Count).Select(column => Has(layout, column))).ToArray();
    }

    private static bool Has(ulong layout, int cell) => (layout >> cell & 1) != 0;

    private static IEnumerable<ulong> Layouts(int[] blocks, int first, int length) => blocks is [var block, .. var rest]
        ? from start in Enumerable.Range(first, Math.Max(0, length - block - first + 1))
          from others in Layouts(rest, start + block + 1, length)
          select (1UL << block) - 1 << start | others
        : [0];

    // Each row that is chosen rules out the column layouts that disagree with it.
    private static List<ulong>? Choose(List<List<ulong>> rows, int row, List<List<ulong>> columns)
    {
        if (columns.Exists(layouts => layouts.Count == 0))
        {
            return null;
        }

        if (row == rows.Count)
        {
            return [];
        }

        foreach (var layout in rows[row])
        {
            var left = columns.Select((layouts, column) => layouts.FindAll(each => Has(each, row) == Has(layout, column))).ToList();
            if (Choose(rows, row + 1, left) is { } below)
            {
                return [layout, .. below];
            }
        }

        return null;
    }
}
