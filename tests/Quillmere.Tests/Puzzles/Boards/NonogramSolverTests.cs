/*
 * Checks the nonogram solver against brute force on small boards. Each grid is packed into an int,
 * one bit per cell, and filed under a number that stands for its row and column clues. Clues then
 * turns such a number back into clue arrays for the solver, and its answers are compared with what
 * the drawing of the grids has counted. Lines supplies the numbering of clues for rows and for
 * columns, and must be built before a key can be made or read.
 */
using Quillmere.Game.Puzzles.Boards.Nonogram;

namespace Quillmere.Tests.Puzzles.Boards;

public sealed class NonogramSolverTests
{
    // Every grid of a shape is drawn once; the solver must find exactly the grids that share its clues, and, where all clue sets can be tried,
    // nothing for the clues that no grid has.
    [Theory]
    [InlineData(4, 5, false)]
    [InlineData(5, 4, false)]
    [InlineData(3, 4, true)]
    [InlineData(4, 3, true)]
    [InlineData(1, 6, true)]
    public void TheSolverFindsTheGridsOfEveryClueSetOfASmallBoard(int rows, int columns, bool everyCombination)
    {
        // A row is as long as there are columns and a column as long as there are rows, so the two
        // lengths cross over here.
        var (rowLines, columnLines) = (new Lines(columns), new Lines(rows));
        // Writes the clues as the digits of one number, rows first and the last column lowest.
        // Rows count in base rowLines.Clues.Length and columns in base columnLines.Clues.Length,
        // so two grids share a key exactly when they share their clues.
        long Key(int grid)
        {
            var key = 0L;
            for (var row = 0; row < rows; row++)
            {
                key = key * rowLines.Clues.Length + rowLines.Of(grid >> (row * columns));
            }

            for (var column = 0; column < columns; column++)
            {
                // Gathers a column's scattered bits into a pattern with row 0 in bit 0, the form
                // that Lines.Of expects.
                var line = Enumerable.Range(0, rows).Sum(row => (grid >> (row * columns + column) & 1) << row);
                key = key * columnLines.Clues.Length + columnLines.Of(line);
            }

            return key;
        }

        var grids = new Dictionary<long, (int Count, int First)>();
        for (var grid = 0; grid < 1 << (rows * columns); grid++)
        {
            var key = Key(grid);
            grids[key] = grids.TryGetValue(key, out var seen) ? (seen.Count + 1, seen.First) : (1, grid);
        }

        (int[][] Rows, int[][] Columns) Clues(long key)
        {
            var (rowClues, columnClues) = (new int[rows][], new int[columns][]);
            // Undoes Key from its lowest digit, so the columns come off first and backwards;
            // another order would read the wrong digits.
            for (var column = columns - 1; column >= 0; column--, key /= columnLines.Clues.Length)
            {
                columnClues[column] = columnLines.Clues[key % columnLines.Clues.Length];
            }

            for (var row = rows - 1; row >= 0; row--, key /= rowLines.Clues.Length)
            {
                rowClues[row] = rowLines.Clues[key % rowLines.Clues.Length];
            }

            return (rowClues, columnClues);
        }

        string Spell(long key) => Clues(key) is var (rowClues, columnClues)
            ? $"rows {string.Join(' ', rowClues.Select(clue => $"[{string.Join(',', clue)}]"))}, columns {string.Join(' ', columnClues.Select(clue => $"[{string.Join(',', clue)}]"))}"
            : "";

        var wrong = grids.AsParallel().Where(each =>
        {
            var (rowClues, columnClues) = Clues(each.Key);
            // Two solutions are enough to tell a unique board from an ambiguous one, so the search
            // stops there.
            var found = NonogramSolver.Solutions(rowClues, columnClues, int.MaxValue).Take(2).ToList();
            return found.Count != Math.Min(each.Value.Count, 2) || (found.Count == 1 && Grid(found[0]) != each.Value.First);
        }).Select(each => Spell(each.Key)).Take(5).ToList();
        Assert.Empty(wrong);

        // A 3 by 4 board has 8 clues per row and 5 per column, so 8^3 * 5^4 = 320000 keys to try.
        // Zero leaves the range below empty.
        var combinations = everyCombination ? Math.Pow(rowLines.Clues.Length, rows) * Math.Pow(columnLines.Clues.Length, columns) : 0;
        var impossible = Enumerable.Range(0, (int)combinations).AsParallel().Select(key => (long)key)
            .Where(key => !grids.ContainsKey(key) && Clues(key) is var (rowClues, columnClues) && NonogramSolver.Solve(rowClues, columnClues) is not null)
            .Select(Spell).Take(5).ToList();
        Assert.Empty(impossible);
    }

    /// <summary>
    /// Packs cells listed row by row into the same bits that Key reads, so a solution can be
    /// compared with a drawn grid.
    /// </summary>
    private static int Grid(bool[] cells) => cells.Select((filled, index) => filled ? 1 << index : 0).Sum();

    /// <summary>Every clue that a line of one length can carry, and which of them each pattern of its cells has.</summary>
    private sealed class Lines
    {
        private readonly int[] ofPattern;
        private readonly int mask;

        public Lines(int length)
        {
            // Keeps the low bits, which lets Key pass a shifted grid with the later rows still
            // above the wanted one.
            mask = (1 << length) - 1;
            var runs = Enumerable.Range(0, 1 << length).Select(line => Runs(line, length)).ToList();
            // Arrays compare by reference, so clues are told apart by their text.
            Clues = [.. runs.DistinctBy(Spell)];
            ofPattern = [.. runs.Select(clue => Array.FindIndex(Clues, each => Spell(each) == Spell(clue)))];
        }

        public int[][] Clues { get; }

        public int Of(int pattern) => ofPattern[pattern & mask];

        private static string Spell(int[] clue) => string.Join(',', clue);

        /// <summary>
        /// Draws the pattern as text and measures its pieces: 1011 in binary, read from bit 0,
        /// becomes "## #" and gives [2, 1]. A blank line gives an empty array, not [0].
        /// </summary>
        private static int[] Runs(int line, int length) =>
            [.. string.Concat(Enumerable.Range(0, length).Select(cell => (line >> cell & 1) == 1 ? '#' : ' ')).Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(run => run.Length)];
    }
}
