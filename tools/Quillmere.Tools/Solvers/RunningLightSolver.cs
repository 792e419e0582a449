using Quillmere.Game.Puzzles.Dials.Timing;

namespace Quillmere.Tools.Solvers;

/// <summary>Catches the light on the wrong lamp once, and then on the right one three times.</summary>
public sealed class RunningLightSolver : ISolver
{
    public void Solve(GameRun run)
    {
        var puzzle = run.Find<MoxDartsClick>();
        foreach (var lamp in new[] { 1, 4, 2, 9 }.Select(index => puzzle.lights[index]))
        {
            run.Until(() => puzzle.canGuess && lamp.ActiveSelf, "the light comes round");
            run.Player.Tap(Targets.Centre(lamp));
        }
    }
}
