using Quillmere.Game.Puzzles.Dials.Sequences;

namespace Quillmere.Tests.Puzzles;

public sealed class SequencePuzzleTests
{
    // The route board's path runs up from the bottom left corner; this walk leaves it at its second move and then follows it again.
    [Fact]
    public void AWalkThatLeftItsPathIsToldOnlyAfterItsLastMove()
    {
        using var run = BoardRoom.Open("arrow-trail");
        var token = run.Find("token");
        run.Player.Tap("token", "stone_20", "stone_10", "stone_11", "stone_12", "stone_22", "stone_23", "stone_13", "stone_03");
        run.Wait(1);
        Assert.Equal("stone_03", token.Parent!.Name);

        run.Player.Tap("stone_04");
        run.Wait(1);
        Assert.Equal("stone_30", token.Parent!.Name);
    }

    // The first seal stamps the lamps "1" and "3" over one another: its step is done when exactly those two are lit.
    [Theory]
    [InlineData("1 3", true)]
    [InlineData("3 1", true)]
    [InlineData("1 2 3", false)]
    [InlineData("1 2 3 2", true)]
    [InlineData("1 1 3", false)]
    public void ALampStepIsDoneWhenExactlyItsLampsAreLit(string taps, bool done)
    {
        using var run = GameRun.InFixtureRoom("- {use: puzzles/monogram-lamps, with: {name: puzzle, seals: [[0, 2], [1]]}, label: InteractableAssets}");
        foreach (var lamp in taps.Split(' '))
        {
            run.Player.Tap($"lamp_{lamp}");
            run.Wait(0.5f);
        }

        Assert.Equal(done, run.Find("read_0").ActiveSelf);
    }

    // Each beat draws a new layout: one gem at each place, three to six of the blue ones hidden, and only the light's colour takes taps unless any may.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachBeatShowsOneGemAtEachPlace(bool allowWrongClicks)
    {
        using var run = BoardRoom.Open("signal-gems");
        var puzzle = run.Find<MoxRandomClicks>();
        puzzle.allowWrongClicks = allowWrongClicks;
        for (var beat = 0; beat < 6; beat++)
        {
            run.Wait(puzzle.switchTime);
            var hidden = puzzle.blueCircles.Count(circle => !circle.ActiveSelf);
            Assert.InRange(hidden, 3, 6);
            Assert.All(puzzle.blueCircles.Zip(puzzle.redCircles), pair => Assert.NotEqual(pair.First.ActiveSelf, pair.Second.ActiveSelf));
            Assert.Equal(puzzle.blueCircles.Select(circle => circle.SiblingIndex).Order(), puzzle.IDs.Order());

            var tappable = puzzle.currentState == MoxRandomClicks.ColorState.sBLUE ? puzzle.blueCircles : puzzle.redCircles;
            Assert.All(puzzle.blueCircles.Concat(puzzle.redCircles), circle =>
                Assert.Equal(allowWrongClicks || tappable.Contains(circle), circle.Require<Collider>().Enabled));
        }
    }
}
