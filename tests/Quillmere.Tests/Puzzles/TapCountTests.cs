/*
 * Switches a tap-count board to fading out, lights its five lamps by hand and checks which stay
 * lit after a number of taps.
 */
using Quillmere.Game.Puzzles.Boards.Toggles;

namespace Quillmere.Tests.Puzzles;

public sealed class TapCountTests
{
    [Fact]
    public void LampsThatRestLitGoOutOneATapAndAllComeBackOnePastTheLast()
    {
        using var run = Subject.Named("shore-tally").Open(new RunOptions());
        run.Find<MoxHoldTap>().onTap = MoxHoldTap.OnTapType.FadeOut;
        var lamps = Enumerable.Range(0, 5).Select(i => run.Find($"lamp_1{i}").Require<SpriteRenderer>()).ToList();
        lamps.ForEach(static lamp => lamp.Color = lamp.Color with { A = 1 });
        string Lit() => string.Concat(lamps.Select(static lamp => lamp.Color.A > 0.5f ? '*' : '.'));

        run.Player.Tap("button_1", "button_1");
        run.Wait(0.3f);
        Assert.Equal("..***", Lit());

        // These make six taps in all: the third to fifth put out the remaining lamps and the
        // sixth, one past the last, lights all five again.
        run.Player.Tap("button_1", "button_1", "button_1", "button_1");
        run.Wait(0.3f);
        Assert.Equal("*****", Lit());
    }
}
