/*
 * Works through the watches one after another, with one tap to start each and one to stop it.
 */
using Quillmere.Game.Puzzles.Dials.Timing;

namespace Quillmere.Tools.Solvers;

/// <summary>Starts each watch and stops it on its time.</summary>
public sealed class StopwatchSolver : ISolver
{
    public void Solve(GameRun run)
    {
        var puzzle = run.Find<MoxStopwatch>();
        foreach (var watch in puzzle.stopwatch)
        {
            // Aiming before the start lets the stopping tap follow at once when the time shows.
            var button = run.Player.Aim(watch.startStopButton);
            run.Player.Tap(button);
            run.Until(() => watch.IsOnTime, "the watch shows its time");
            run.Player.Tap(button);
        }
    }
}
