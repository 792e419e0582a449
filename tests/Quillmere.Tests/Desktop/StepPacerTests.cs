/*
 * Checks that StepPacer gives sixty steps a second at different display rates and does not replay
 * a long stall.
 */
using Quillmere.Desktop.Windowing;

namespace Quillmere.Tests.Desktop;

public sealed class StepPacerTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(59.94)]
    [InlineData(144)]
    public void SixtyStepsRunASecondOnAnyDisplay(double hertz)
    {
        var pacer = new StepPacer();
        var steps = Enumerable.Range(0, (int)(10 * hertz) + 1).Sum(frame => pacer.TakeDueSteps(TimeSpan.FromSeconds(frame / hertz)));
        Assert.InRange(steps, 600, 601);
    }

    [Fact]
    public void AStallIsMostlyDropped()
    {
        var (pacer, later) = (new StepPacer(), TimeSpan.FromSeconds(3.005));
        Assert.Equal([StepPacer.MostStepsAFrame, 0], [pacer.TakeDueSteps(later), pacer.TakeDueSteps(later)]);
        // 3.005 s is 180.3 steps, so the place within the step outlives the stall: 0.7 of 16.67
        // ms, about 11.7 ms, is left.
        Assert.InRange(pacer.TimeToNextStep(later).TotalMilliseconds, 11, 12);
    }
}
