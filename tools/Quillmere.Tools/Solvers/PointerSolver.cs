using Quillmere.Game.Puzzles.Dials.Timing;

namespace Quillmere.Tools.Solvers;

/// <summary>Holds the handle until the pointer is in the red.</summary>
public sealed class PointerSolver : ISolver
{
    public void Solve(GameRun run)
    {
        var puzzle = run.Find<MoxFlipperClick>();
        run.Player.Press(run.Player.Aim(puzzle.clickHandle));
        run.Until(() => puzzle.IsInRedZone, "the pointer is in the red");
        run.Player.Release();
    }
}
