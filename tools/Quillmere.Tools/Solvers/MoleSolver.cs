/*
 * Notes the height of each mole before the start button sets them moving, then waits for a risen
 * mole and taps it, once for each hit that the full score takes.
 */
using Quillmere.Game.Puzzles.Dials.Timing;

namespace Quillmere.Tools.Solvers;

/// <summary>Starts the game and taps each mole that shows, until the score is made.</summary>
public sealed class MoleSolver : ISolver
{
    public void Solve(GameRun run)
    {
        var puzzle = run.Find<MoxWhacMole>();
        var homes = puzzle.whackSlot.ToDictionary(slot => slot.moleObject, slot => slot.moleObject.LocalPosition.Y);
        run.Player.Tap(puzzle.startButton);
        for (var hits = 0; hits < puzzle.maxPoints / puzzle.hitPoints; hits++)
        {
            run.Until(() => Risen() is not null, "a mole shows");
            run.Player.Tap(Targets.Centre(Risen()!));
        }

        // A mole counts as risen when it is more than half of moveLength above its noted height.
        SceneObject? Risen() => homes.Keys.FirstOrDefault(mole => mole.LocalPosition.Y > homes[mole] + puzzle.moveLength / 2);
    }
}
