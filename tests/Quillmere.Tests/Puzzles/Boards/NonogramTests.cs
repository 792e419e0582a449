namespace Quillmere.Tests.Puzzles.Boards;

public sealed class NonogramTests
{
    // Published boards, loaded from their own text, are won by tapping the filled cells of their goal in a close-up, each at a finger's size.
    [Theory]
    [InlineData("webpbn-1.non", 960, 720)]
    [InlineData("webpbn-21.non", 960, 720)]
    [InlineData("webpbn-21.non", 1680, 720)]
    [InlineData("webpbn-6.non", 1280, 720)]
    public void APublishedNonogramIsWonByItsGoal(string file, int width, int height)
    {
        var board = Published.Nonogram(file);
        using var run = BoardZoomTests.InCloseUp(
            $"{{use: puzzles/nonogram, with: {{name: puzzle, rows: {Yaml(board.Rows)}, columns: {Yaml(board.Columns)}}}}}", width, height);
        BoardZoomTests.CheckEveryTouchFitsAFinger(run);
        var won = false;
        InteractableObjectEvents.instance.completeMinigame.AddListener(_ => won = true);
        var filled = board.Goal.Index().Where(cell => cell.Item == '1').Select(cell => $"[{cell.Index / board.Columns.Count},{cell.Index % board.Columns.Count}]").ToList();
        run.Player.Tap(filled[..^1]);
        Assert.False(won);
        run.Player.Tap(filled[^1]);
        Assert.True(won);
    }

    // Whether clues have one solution is settled by the content check; a room's load only refuses what is plainly wrong.
    [Theory]
    [InlineData("[[1], [1]]", "[[1], [1]]", "the clues of this nonogram have more than one solution")]
    [InlineData("[[2], []]", "[[1], [], [1]]", "the clues of this nonogram have no solution")]
    public void CluesWithoutASingleSolutionAreRefusedByTheCheck(string rows, string columns, string problem)
    {
        var board = $"- {{use: puzzles/nonogram, with: {{name: puzzle, rows: {rows}, columns: {columns}}}, label: InteractableAssets}}";
        using (GameRun.InFixtureRoom(board))
        {
        }

        var error = Assert.ThrowsAny<Exception>(
            () => GameRun.InFixtureRoom(board, options: new RunOptions { BeforeLaunch = run => run.Stage.Options.Content.ValidatesDeeply = true }).Dispose());
        Assert.Contains(problem, error.Message);
    }

    // A clue of two digits is as easy to read as one of one.
    [Fact]
    public void EveryClueIsWrittenAtOneSize()
    {
        using var run = GameRun.InFixtureRoom("- {use: puzzles/nonogram, with: {name: puzzle, rows: [[10], [1, 1]], columns: [[2], [1], [1], [1], [1], [1], [1], [1], [1], [2]]}, label: InteractableAssets}");
        var sizes = run.Find("puzzle").GetAllInChildren<TextRenderer>().Select(text => text.Size).Distinct();
        Assert.Single(sizes);
    }

    private static string Yaml(IEnumerable<int[]> clues) => $"[{string.Join(", ", clues.Select(clue => $"[{string.Join(", ", clue)}]"))}]";
}
