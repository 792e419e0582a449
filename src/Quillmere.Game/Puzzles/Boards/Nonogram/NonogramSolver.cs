namespace Quillmere.Game.Puzzles.Boards.Nonogram;

/// <summary>
/// Finds the grids that satisfy every row and column clue: each line is narrowed to what all of its remaining layouts agree on, and only where
/// that settles nothing is a cell guessed.
/// </summary>
public static class NonogramSolver
{
    private const sbyte Unknown = 0, Filled = 1, Empty = -1;

    /// <summary>The cells row by row, or null when the clues have no solution.</summary>
    public static bool[]? Solve(IReadOnlyList<int[]> rowClues, IReadOnlyList<int[]> columnClues) =>
        Solutions(rowClues, columnClues, int.MaxValue).FirstOrDefault();

    /// <summary>
    /// Every solution, one after the other, each row by row. The search gives up, with an exception, after that many guesses: clues that need
    /// more are no puzzle for a person.
    /// </summary>
    public static IEnumerable<bool[]> Solutions(IReadOnlyList<int[]> rowClues, IReadOnlyList<int[]> columnClues, int guesses)
    {
        var board = new Board(rowClues, columnClues);
        var open = new Stack<sbyte[]>([new sbyte[rowClues.Count * columnClues.Count]]);
        while (open.TryPop(out var cells))
        {
            if (!board.Settle(cells))
            {
                continue;
            }

            var guess = Array.IndexOf(cells, Unknown);
            if (guess < 0)
            {
                yield return Array.ConvertAll(cells, cell => cell == Filled);
                continue;
            }

            if (--guesses < 0)
            {
                throw new InvalidOperationException("the clues cannot be settled without too much guessing");
            }

            var (filled, empty) = (cells, (sbyte[])cells.Clone());
            (filled[guess], empty[guess]) = (Filled, Empty);
            open.Push(empty);
            open.Push(filled);
        }
    }

    /// <summary>The lines of a grid, and how to narrow them.</summary>
    private sealed class Board
    {
        private readonly int[][] clues;
        private readonly int[][] places;
        private readonly int rows;
        private readonly int width;

        public Board(IReadOnlyList<int[]> rowClues, IReadOnlyList<int[]> columnClues)
        {
            (rows, width) = (rowClues.Count, columnClues.Count);
            clues = [.. rowClues, .. columnClues];
            places = [.. Enumerable.Range(0, rows).Select(row => Enumerable.Range(row * width, width).ToArray()),
                .. Enumerable.Range(0, width).Select(column => Enumerable.Range(0, rows).Select(row => row * width + column).ToArray())];
        }

        // Narrows every line until none changes; false when some line can no longer be laid out.
        public bool Settle(sbyte[] cells)
        {
            var waiting = new Queue<int>(Enumerable.Range(0, clues.Length));
            var isWaiting = Enumerable.Repeat(true, clues.Length).ToArray();
            while (waiting.TryDequeue(out var line))
            {
                isWaiting[line] = false;
                var known = Array.ConvertAll(places[line], place => cells[place]);
                if (!Line.Narrow(clues[line], known))
                {
                    return false;
                }

                for (var i = 0; i < known.Length; i++)
                {
                    var place = places[line][i];
                    var crossing = line < rows ? rows + place % width : place / width;
                    if (cells[place] != known[i] && !isWaiting[crossing])
                    {
                        isWaiting[crossing] = true;
                        waiting.Enqueue(crossing);
                    }

                    cells[place] = known[i];
                }
            }

            return true;
        }
    }

    /// <summary>What every layout of one line's blocks that fits its known cells has in common.</summary>
    private static class Line
    {
        /// <summary>Fills in the cells that all fitting layouts agree on; false when no layout fits.</summary>
        public static bool Narrow(int[] blocks, sbyte[] cells)
        {
            var n = cells.Length;
            var blanks = new int[n + 1];
            for (var i = 0; i < n; i++)
            {
                blanks[i + 1] = blanks[i] + (cells[i] == Empty ? 1 : 0);
            }

            bool CanFill(int from, int length) => from + length <= n && blanks[from + length] == blanks[from];
            bool CanEmpty(int at) => cells[at] != Filled;

            // Whether the cells from i on can hold the blocks from j on, where cell i starts afresh.
            var after = new bool[n + 2, blocks.Length + 1];
            after[n, blocks.Length] = after[n + 1, blocks.Length] = true;
            for (var i = n - 1; i >= 0; i--)
            {
                for (var j = blocks.Length; j >= 0; j--)
                {
                    after[i, j] = (CanEmpty(i) && after[i + 1, j]) || (j < blocks.Length && Fits(i, j));
                }
            }

            // A block that ends the line leaves room for no other, so it must be the last.
            bool Fits(int at, int j) => CanFill(at, blocks[j])
                && (at + blocks[j] == n ? j + 1 == blocks.Length : CanEmpty(at + blocks[j]) && after[at + blocks[j] + 1, j + 1]);

            if (!after[0, 0])
            {
                return false;
            }

            // Walking forwards over what can come before, mark what each fitting layout fills and leaves empty.
            var before = new bool[n + 2, blocks.Length + 1];
            before[0, 0] = true;
            var (canBeFilled, canBeEmpty) = (new int[n + 1], new bool[n]);
            for (var i = 0; i < n; i++)
            {
                for (var j = 0; j <= blocks.Length; j++)
                {
                    if (!before[i, j])
                    {
                        continue;
                    }

                    if (CanEmpty(i) && after[i + 1, j])
                    {
                        (canBeEmpty[i], before[i + 1, j]) = (true, true);
                    }

                    if (j < blocks.Length && Fits(i, j))
                    {
                        var end = i + blocks[j];
                        (canBeFilled[i], canBeFilled[end]) = (canBeFilled[i] + 1, canBeFilled[end] - 1);
                        if (end < n)
                        {
                            (canBeEmpty[end], before[end + 1, j + 1]) = (true, true);
                        }
                    }
                }
            }

            for (var (i, covering) = (0, 0); i < n; i++)
            {
                covering += canBeFilled[i];
                cells[i] = (covering > 0, canBeEmpty[i]) switch { (true, false) => Filled, (false, true) => Empty, _ => cells[i] };
            }

            return true;
        }
    }
}
