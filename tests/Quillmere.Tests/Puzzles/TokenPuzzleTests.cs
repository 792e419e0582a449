using Quillmere.Game.Puzzles.Boards.TokenSliding;

namespace Quillmere.Tests.Puzzles;

public sealed class TokenPuzzleTests
{
    [Fact]
    public void AResetDuringASlideIsRefusedAndInputComesBack()
    {
        using var run = Subject.Named("gem-channels").Open(new RunOptions());
        run.Player.Tap("socket_0");
        run.Find<MoxSwapTokens>().ResetTokens();
        run.Player.AwaitRest();
        Assert.Equal(Vector3.Zero, Assert.Single(run.Find("socket_1").Children).LocalPosition);
    }

    [Fact]
    public void ATapOnARingTokenInFlightIsIgnored()
    {
        using var run = Subject.Named("orrery").Open(new RunOptions());
        run.Player.Tap("frost");
        run.Player.Tap(Targets.Centre(run.Find("frost")));
        run.Player.AwaitRest();
        Assert.True(run.Find("frost").Position.Near(run.Find("point_12").Position));
    }

    [Theory]
    [InlineData("box-pushing", "field_26", "dolly")]
    [InlineData("bead-wires", "peg_4", "sun")]
    public void AMoveWhoseBoardIsHiddenStillEndsAndGivesInputBack(string puzzle, string place, string piece)
    {
        using var run = Subject.Named(puzzle).Open(new RunOptions());
        run.Player.Tap(place);
        Assert.False(InputManager.instance.isBlockerActive());
        run.Find("puzzle").SetActive(false);
        Assert.True(InputManager.instance.isBlockerActive());
        run.Wait(2);
        Assert.True(run.Find(piece).LocalPosition.Near(Vector3.Zero));
    }
}
