/*
 * Writes the board as a string with one character a slot, and searches such strings from the
 * finished layout back to the present one. The resulting table gives, for each layout reached, the
 * slide that leads one step nearer the goal, and the last loop follows it with drags. The board is
 * read once; after that the string is updated alongside the drags.
 */
using Quillmere.Game.Puzzles.Boards.SlidingTiles;

namespace Quillmere.Tools.Solvers;

/// <summary>Searches breadth first for the slides that bring each block home, and makes them.</summary>
public sealed class EmptySlotSolver : ISolver
{
    private const char Free = '.';
    private const char NoSlot = '#';

    public void Solve(GameRun run)
    {
        var puzzle = run.Find<MoxEmptySlotPuzzle>();
        var slots = puzzle.puzzleSlot;
        // The letter stands for the first active slot that wants the block, so blocks of the same
        // name share a letter and can replace each other.
        char Letter(string? block) => string.IsNullOrEmpty(block) ? Free : (char)('a' + slots.FindIndex(slot => !slot.inactive && slot.correctObject == block));
        var layout = string.Concat(slots.Select(slot => slot.inactive ? NoSlot : Letter(slot.Block?.Name)));
        var goal = string.Concat(slots.Select(slot => slot.inactive ? NoSlot : Letter(slot.correctObject)));

        // Searching from the goal leaves each layout pointing at its next step.
        var next = new Dictionary<string, (int From, int To)> { [goal] = default };
        for (var open = new Queue<string>([goal]); !next.ContainsKey(layout);)
        {
            var known = open.TryDequeue(out var first) ? first : throw new PlayException("the blocks cannot be brought home");
            foreach (var home in Enumerable.Range(0, known.Length).Where(cell => char.IsLetter(known[cell])))
            {
                // TryAdd marks a layout as seen and drops it if it was reached before. The slide
                // stored is the reverse of the one tried: from "a." the search reaches ".a" and
                // stores (1, 0), which takes the block back.
                foreach (var away in puzzle.grid.Neighbours(home).Where(cell => known[cell] == Free && next.TryAdd(Slid(known, home, cell), (cell, home))))
                {
                    open.Enqueue(Slid(known, home, away));
                }
            }
        }

        while (layout != goal)
        {
            var (from, to) = next[layout];
            run.Player.Drag(run.Player.Aim(slots[from].slotPosition), Targets.Centre(slots[to].slotPosition));
            layout = Slid(layout, from, to);
        }
    }

    private static string Slid(string layout, int from, int to)
    {
        var cells = layout.ToCharArray();
        (cells[from], cells[to]) = (Free, cells[from]);
        return new string(cells);
    }
}
