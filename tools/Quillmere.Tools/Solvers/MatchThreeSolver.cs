/*
 * Makes one move at a time until every target is met: it waits for the board to rest, takes a
 * snapshot of it, and drags along the path that the snapshot rates highest. Board lists the
 * possible moves, either chains of touching tokens or swaps of two neighbours depending on the
 * puzzle's type, and adds up the worth of the cells that each would clear. Nothing is planned
 * beyond the present move.
 */
using Quillmere.Game.Puzzles.Boards.MatchThree;

namespace Quillmere.Tools.Solvers;

/// <summary>Plays a match-three board greedily: the move that clears most of what is still asked for, or digs under a special token.</summary>
public sealed class MatchThreeSolver : ISolver
{
    private const int MostMoves = 120;

    public void Solve(GameRun run)
    {
        var puzzle = run.Find<MoxMatch3>();
        for (var move = 0; move < MostMoves; move++)
        {
            run.Player.AwaitRest();
            if (puzzle.tokensToCollect.TrueForAll(target => target.currentAmount >= target.amount))
            {
                return;
            }

            // The snapshot holds the token names as they were when it was made, so each move needs
            // a new one.
            var path = new Board(puzzle).BestMove().Select(cell => puzzle.gridHolder.Children[cell]).ToList();
            run.Player.Drag([run.Player.Aim(path[0]), .. path.Skip(1).Select(Targets.Centre)]);
        }

        throw new PlayException($"the targets are not met after {MostMoves} moves");
    }

    private sealed class Board(MoxMatch3 puzzle)
    {
        private const int LongestChain = 7;

        private readonly string[] kinds = [.. puzzle.gridHolder.Children.Select(cell => cell.Children[0].Name)];
        private readonly int columns = puzzle.spawnPositionHolder.Children.Count;

        private GridShape Shape => new(kinds.Length / columns, columns);

        private IEnumerable<int> Cells => Enumerable.Range(0, Shape.Count);

        public int[] BestMove()
        {
            var starts = Cells.Where(cell => !IsSpecial(cell));
            // Chains shorter than three are worth nothing. When no move is worth anything, MaxBy
            // still returns the first, and it is played.
            var moves = puzzle.type == MoxMatch3.MatchType.Connect
                ? starts.SelectMany(cell => Chains([cell])).Select(chain => (Path: chain, Worth: chain.Length < 3 ? 0 : chain.Sum(Worth)))
                : starts.SelectMany(cell => Shape.Neighbours(cell).Select(next => (Path: new[] { cell, next }, Worth: WorthOfSwap(cell, next))));
            return moves.MaxBy(move => move.Worth).Path;
        }

        private bool IsSpecial(int cell) => puzzle.tokens.Exists(kind => kind.isSpecial && kind.token.Name == kinds[cell]);

        private bool IsWanted(int cell) =>
            puzzle.tokensToCollect.Exists(target => target.token.Name == kinds[cell] && target.currentAmount < target.amount);

        /// <summary>
        /// A wanted token counts 5 and another 1, with 8 more for each wanted special token that
        /// clearing the cell helps to free. A wanted cell beside one such token in the bottom row
        /// is worth 5 + 8 = 13.
        /// </summary>
        private int Worth(int cell) => (IsWanted(cell) ? 5 : 1) + 8 * Cells.Count(other => Frees(cell, other) && IsSpecial(other) && IsWanted(other));

        /// <summary>
        /// A special token in the bottom row is helped by clearing a neighbour; one higher up by
        /// clearing a cell below it in its column.
        /// </summary>
        private bool Frees(int cell, int other) => Shape.Row(other) == Shape.Rows - 1
            ? Shape.AreNeighbours(cell, other)
            : Shape.Column(cell) == Shape.Column(other) && cell > other;

        /// <summary>
        /// Extends the chain by each touching cell of the same kind, diagonals included, and also
        /// returns the chain itself, so shorter versions compete too. The length limit bounds a
        /// search that branches at every step.
        /// </summary>
        private IEnumerable<int[]> Chains(int[] chain) => Cells
            .Where(next => chain.Length < LongestChain && kinds[next] == kinds[chain[0]] && Touches(next, chain[^1]) && !chain.Contains(next))
            .SelectMany(next => Chains([.. chain, next])).Append(chain);

        private bool Touches(int a, int b) => Math.Abs(Shape.Row(a) - Shape.Row(b)) <= 1 && Math.Abs(Shape.Column(a) - Shape.Column(b)) <= 1;

        /// <summary>
        /// Swaps the names in the shared array, rates the lines through the target cell, and swaps
        /// them back, which must happen before another move is rated. Union counts the cell where
        /// two lines cross once.
        /// </summary>
        private int WorthOfSwap(int from, int to)
        {
            (kinds[from], kinds[to]) = (kinds[to], kinds[from]);
            var worth = Line(to, 0, 1).Union(Line(to, 1, 0)).Sum(Worth);
            (kinds[from], kinds[to]) = (kinds[to], kinds[from]);
            return worth;
        }

        /// <summary>
        /// Collects equal tokens both ways from the cell: two on one side and one on the other make
        /// a line of four. Fewer than three in all give an empty line.
        /// </summary>
        private int[] Line(int cell, int down, int right)
        {
            int[] line = [cell, .. Run(1), .. Run(-1)];
            return line.Length >= 3 ? line : [];

            IEnumerable<int> Run(int sign) => Enumerable.Range(1, Shape.Count)
                .Select(step => Shape.Beside(cell, down * step * sign, right * step * sign))
                .TakeWhile(next => next >= 0 && kinds[next] == kinds[cell]);
        }
    }
}
