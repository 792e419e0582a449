using Quillmere.Game.Puzzles.Dials.Timing;

namespace Quillmere.Tools.Solvers;

/// <summary>Taps the button too early once, and then when the bar is full.</summary>
public sealed class PowerBarSolver : ISolver
{
    public void Solve(GameRun run)
    {
        var puzzle = run.Find<MoxPowerBar>();
        run.Until(() => !puzzle.correctActiveBar.ActiveSelf, "the bar is not full");
        run.Player.Tap(puzzle.clickObject);
        var button = run.Player.Aim(puzzle.clickObject);
        run.Until(() => puzzle.correctActiveBar.ActiveSelf, "the bar is full");
        run.Player.Tap(button);
    }
}
