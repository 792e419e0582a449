/*
 * Tests chain and swap boards on layouts where the outcome is known beforehand. Open renames the
 * tokens so that only chosen cells match, Drag moves the finger over cells, and Tokens takes a
 * snapshot of the board in cell order. Comparing two snapshots compares the token objects
 * themselves, so a refilled cell shows up even if its new token has the same name.
 */
using Quillmere.Game.Puzzles.Boards.MatchThree;

namespace Quillmere.Tests.Puzzles;

public sealed class MatchThreeTests
{
    [Fact]
    public void AChainShrinksWhenTheFingerGoesBackAndTwoClearNothing()
    {
        using var run = Open("spark-chains", "ruby", 0, 1, 2);
        var tokens = Tokens(run);
        Drag(run, "cell_00", "cell_01", "cell_02", "cell_01");
        run.Player.AwaitRest();
        Assert.Equal(tokens, Tokens(run));

        Drag(run, "cell_00", "cell_01", "cell_02");
        Assert.Equal(3, run.Find<MoxMatch3>().tokensToCollect[0].currentAmount);
    }

    [Fact]
    public void ASwapThatMakesNoLineComesBack()
    {
        using var run = Open("sweet-machine", "heart", 0);
        var tokens = Tokens(run);
        Drag(run, "cell_00", "cell_01");
        run.Player.AwaitRest();
        Assert.Equal(tokens, Tokens(run));
        // The cell last swapped with is still recorded after the tokens have gone back.
        Assert.Equal("[0, 1]", run.Find<MoxMatch3>().indexToSwitchWith.ToString());
    }

    [Fact]
    public void ACrossCountsItsCornerOnceAndNoSwapStartsWhileTokensFall()
    {
        // With six cells to a row, 8 and 14 lie below cell_02. The heart from cell_03 completes
        // both the row 0, 1, 2 and the column 2, 8, 14, which is five tokens and not six. The
        // variable corner is another thing: the token in the board's last cell.
        using var run = Open("sweet-machine", "heart", 0, 1, 3, 8, 14);
        var (corner, falling) = (Tokens(run)[^1], run.Find("cell_02"));
        Drag(run, "cell_03", "cell_02");
        run.Until(() => falling.Children.Count == 0, "the cross is cleared");
        run.Until(() => falling.Children.Count == 1, "tokens fall");
        run.Player.Press(Targets.Centre(run.Find("cell_45")));
        run.Player.MoveTo(Targets.Centre(run.Find("cell_44")), seconds: 0.05f);
        run.Player.Release();
        // Checked right after the release, because a swap without a line would come back later and
        // look like a refused one.
        Assert.Same(corner, run.Find("cell_45").Children[0]);
        Assert.Equal(5, run.Find<MoxMatch3>().tokensToCollect[0].currentAmount);
    }

    [Theory]
    [InlineData("spark-chains", new[] { "cell_00", "cell_01", "cell_02" }, new[] { 0, 1, 2 })]
    [InlineData("sweet-machine", new[] { "cell_03", "cell_02" }, new[] { 0, 1, 3 })]
    public void ABoardWithoutAMoveIsShuffledAndTakesNoneMeanwhile(string puzzle, string[] move, int[] cells)
    {
        using var run = Open(puzzle, "plain", cells);

        // At most one token of each kind falls in.
        run.Find<MoxMatch3>().tokens.ForEach(each => (each.isSpecial, each.maxOnField, each.currentOnField) = (true, 1, 0));
        Drag(run, move);
        run.Wait(1);

        // Nothing matches now, so one shuffle follows another.
        for (var shuffle = 0; shuffle < 3; shuffle++)
        {
            var tokens = Tokens(run);
            run.Player.Press(Targets.Centre(run.Find("cell_22")));
            Assert.True(run.Find("cell_00").Require<Collider>().Enabled);
            run.Player.Release();
            // The snapshot is taken anew in each round, so every round needs a further change of
            // the board.
            run.Until(() => !tokens.SequenceEqual(Tokens(run)), "the board is shuffled again");
        }
    }

    /// <summary>Opens a board on which the given cells hold one kind, and no other two tokens are alike.</summary>
    private static GameRun Open(string puzzle, string kind, params int[] cells)
    {
        var run = Subject.Named(puzzle).Open(new RunOptions());
        run.Player.AwaitRest();
        // Matching goes by the token's name, so a unique name makes a token match nothing. The
        // board must be at rest first, as Tokens fails on an empty cell.
        foreach (var (index, token) in Tokens(run).Index())
        {
            token.Name = cells.Contains(index) ? kind : $"odd {index}";
        }

        return run;
    }

    private static List<SceneObject> Tokens(GameRun run) => [.. run.Find<MoxMatch3>().gridHolder.Children.Select(cell => cell.Children[0])];

    private static void Drag(GameRun run, params string[] cells) => run.Player.Drag([.. cells.Select(run.Player.Aim)]);
}
