/*
 * Counts the marks on show before each tap and goes on until there are as many as blue circles.
 * Each turn waits for a circle of the colour to be tapped, and looks it up again for the tap
 * itself.
 */
using Quillmere.Game.Puzzles.Dials.Sequences;

namespace Quillmere.Tools.Solvers;

/// <summary>Taps the circles of the light's colour as they come up, after one wrong tap that costs the first marks.</summary>
public sealed class RandomClicksSolver : ISolver
{
    private const int TapLimit = 100;
    private const int MarksBeforeMistake = 3;

    public void Solve(GameRun run)
    {
        var puzzle = run.Find<MoxRandomClicks>();
        var erred = false;
        for (var taps = 0; Marks(puzzle) < puzzle.blueCircles.Count; taps++)
        {
            if (taps == TapLimit)
            {
                throw new PlayException("the marks do not add up");
            }

            var wrong = !erred && Marks(puzzle) == MarksBeforeMistake;
            // Remembering the mistake keeps it to one, although the count can pass three again
            // after marks are lost.
            erred |= wrong;
            run.Until(() => Next(puzzle, wrong) is not null, "a circle of the wanted colour shows");
            run.Player.Tap(Targets.Centre(Next(puzzle, wrong)!));
        }
    }

    private static int Marks(MoxRandomClicks puzzle) =>
        puzzle.pressedBlues.Children.Concat(puzzle.pressedReds.Children).Count(mark => mark.ActiveSelf);

    private static SceneObject? Next(MoxRandomClicks puzzle, bool wrong)
    {
        var blue = puzzle.currentState == MoxRandomClicks.ColorState.sBLUE;
        // Without a mistake the light's own colour is chosen; with wrong set, the comparison turns
        // round and gives the other colour.
        return (blue == wrong ? puzzle.redCircles : puzzle.blueCircles).Find(circle => circle.ActiveSelf && circle.LocalPosition.Z >= 0);
    }
}
