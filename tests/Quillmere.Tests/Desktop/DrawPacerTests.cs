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

    [Theory]
    [InlineData(0.1f, 4)]
    [InlineData(0.3f, 3)]
    [InlineData(0.6f, 2)]
    [InlineData(5f, 2)]
    [InlineData(float.PositiveInfinity, 2)]
    [InlineData(0f, 2)]
    public void AwayWhatCreepsShowsLessOften(float pixelsAStep, int stepsAFrame)
    {
        var (pacer, away) = (new DrawPacer(), DrawPacer.StepsToRest);
        Assert.True(pacer.Shows(1, 0));
        pacer.Moved(pixelsAStep);
        var shown = Enumerable.Range(1, 12).Select(i => pacer.Shows(1, away + i) && Moved(pacer, pixelsAStep * stepsAFrame)).ToList();
        Assert.Equal(Enumerable.Range(1, 12).Select(i => i % stepsAFrame == 0), shown);

        // The next touch brings back every frame.
        Assert.True(pacer.Shows(1, 0));
    }

    private static bool Moved(DrawPacer pacer, float pixels)
    {
        pacer.Moved(pixels);
        return true;
    }
}
