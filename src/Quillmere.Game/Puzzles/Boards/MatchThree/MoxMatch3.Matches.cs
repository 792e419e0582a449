/*
 * Finds the cells that a swap or a shuffle clears, and tells whether a move is left. Lines grow
 * from a cell through equal neighbours, then adjoining specials on the bottom row are added;
 * chains use only that last step.
 */
namespace Quillmere.Game.Puzzles.Boards.MatchThree;

// What counts as a match, and whether the board offers one.
public sealed partial class MoxMatch3
{
    private const int ShortestMatch = 3;

    private static readonly (int Down, int Right)[] Surroundings = [(-1, 0), (-1, -1), (-1, 1), (1, 0), (1, -1), (1, 1), (0, -1), (0, 1)];

    private MatchGrid? Beside(MatchGrid cell, int down, int right) => shape.Beside(cell.Index, down, right) is >= 0 and var at ? grid[at] : null;

    /// <summary>The row and the column of three or more through a cell, and the special tokens that go with them.</summary>
    private List<MatchGrid> NeighborsToDestroy(MatchGrid start) =>
        IsSpecial(start) ? [] : WithSpecials([.. LineThrough(start, shape.Row), .. LineThrough(start, shape.Column)]);

    private static List<MatchGrid> LineThrough(MatchGrid start, Func<int, int> lineOf)
    {
        List<MatchGrid> line = [start];
        // The list grows while it is walked, so the line spreads until the kind changes. From the
        // first cell of A A B A it finds two, and the result is empty.
        for (var k = 0; k < line.Count; k++)
        {
            line.AddRange([.. line[k].Neighbors.Where(next => next.Kind == start.Kind && lineOf(next.Index) == lineOf(start.Index)).Except(line)]);
        }

        return line.Count >= ShortestMatch ? line : [];
    }

    private List<MatchGrid> WithSpecials(List<MatchGrid> match) =>
        [.. match.Union(match.SelectMany(cell => cell.Neighbors).Where(next => shape.Row(next.Index) == shape.Rows - 1 && IsSpecial(next)))];

    /// <summary>
    /// A chain of three needs a middle cell with two of its kind in reach.
    /// </summary>
    private bool HasMatches() => grid.Where(cell => !IsSpecial(cell)).Any(cell => type == MatchType.Connect
        ? cell.NeighborsConnected.Count(next => next.Kind == cell.Kind) >= ShortestMatch - 1
        : cell.Neighbors.Exists(next => WouldLineUp(cell, next)));

    private bool WouldLineUp(MatchGrid from, MatchGrid to)
    {
        return Run(1, 0) + Run(-1, 0) >= ShortestMatch - 1 || Run(0, 1) + Run(0, -1) >= ShortestMatch - 1;

        // Counts as if the swap were done, so the cell left behind has the other's kind. In A A B
        // A, moving the last A left gives runs of 2 and 0, enough for a line.
        int Run(int down, int right) => Enumerable.Range(1, ShortestMatch - 1)
            .TakeWhile(step => Beside(to, down * step, right * step) is { } cell && (cell == from ? to : cell).Kind == from.Kind).Count();
    }
}
