/*
 * Tries turns on a list of gem names, at most randomRotateTimes rings deep, and then taps the ring
 * centres in the order found. Within the search an empty list means that the goal is reached, and
 * null that no way leads there from here.
 */
using Quillmere.Game.Puzzles.Boards.Swapping;

namespace Quillmere.Tools.Solvers;

/// <summary>Searches for the few rings, each turned some times, that undo the scramble.</summary>
public sealed class HoneycombSolver : ISolver
{
    public void Solve(GameRun run)
    {
        var puzzle = run.Find<MoxGemSwap>();
        var slots = puzzle.pairs.ConvertAll(each => each.slot);
        var goal = puzzle.pairs.ConvertAll(each => each.gem.Name);
        var rings = puzzle.allowedToRotate.ToDictionary(centre => centre.Owner, centre => puzzle.Ring(centre.Owner).ConvertAll(slots.IndexOf));

        List<SceneObject>? Search(List<string> gems, int depth) => gems.SequenceEqual(goal) ? [] : depth == 0 ? null : (
            from ring in rings
            from times in Enumerable.Range(1, 5)
            let rest = Search(Turned(gems, ring.Value, times), depth - 1)
            where rest is not null
            select Enumerable.Repeat(ring.Key, times).Concat(rest).ToList()).FirstOrDefault();

        var taps = Search(slots.ConvertAll(slot => slot.Children[0].Name), puzzle.randomRotateTimes) ?? throw new PlayException("the scramble cannot be undone");
        // The condition is tested again before each tap, so a tap waits for the last turn to end,
        // and the rest are dropped once the game is over.
        foreach (var centre in taps.TakeWhile(_ => run.TryUntil(() => Player.IsRoomAtRest, 5) && MinigameController.instance.IsMiniGameActive()))
        {
            run.Player.Tap(centre);
        }
    }

    /// <summary>
    /// Place p of the ring takes the gem from place p - times: in a ring of six, one turn brings
    /// the gem of place 5 to place 0. Slots off the ring keep theirs.
    /// </summary>
    private static List<string> Turned(List<string> gems, List<int> ring, int times) =>
        [.. gems.Select((gem, slot) => ring.IndexOf(slot) is >= 0 and var place ? gems[ring[Scalar.Wrap(place - times, ring.Count)]] : gem)];
}
