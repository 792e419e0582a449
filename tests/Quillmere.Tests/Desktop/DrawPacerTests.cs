using Quillmere.Desktop.Windowing;

namespace Quillmere.Tests.Desktop;

public sealed class DrawPacerTests
{
    [Fact]
    public void EveryFrameShowsWhileThePlayerIsThere()
    {
        var pacer = new DrawPacer();
        Assert.All(Enumerable.Range(0, DrawPacer.StepsToRest), since => Assert.True(pacer.Shows(1, since)));
    }

    [Fact]
    public void AwayEveryOtherStepShowsAndTheNextTouchShowsAtOnce()
    {
        var pacer = new DrawPacer();
        var away = DrawPacer.StepsToRest;
        Assert.Equal([false, true, false, true, false], Enumerable.Range(0, 5).Select(i => pacer.Shows(1, away + i)));

        // A frame late by two steps shows, as does the first after a touch, and those after it.
        Assert.Equal([true, true, true], [pacer.Shows(2, away + 6), pacer.Shows(1, 0), pacer.Shows(1, 1)]);
    }
}
