/*
 * Plays nonograms in a running game, from loading their clues to winning them. A test writes a
 * board as YAML, opens it in a fixture room or a close-up, taps cells by their "[row,column]"
 * names and reads the state back from MoxPicrossMinigame or from the completeMinigame event. Where
 * a test needs the solution, it first waits until remainingCorrectCell rises above 0, because the
 * expected cells cannot be read before that.
 */
using Quillmere.Game.Puzzles.Boards.Nonogram;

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
        // The goal is one string, row by row, so division and remainder by the column count give
        // the place: with 5 columns, index 7 is [1,2].
        var filled = board.Goal.Index().Where(cell => cell.Item == '1').Select(cell => $"[{cell.Index / board.Columns.Count},{cell.Index % board.Columns.Count}]").ToList();
        // The last cell is held back to show that the win comes with the final tap and not before.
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
        // In the first case both diagonals fit the clues. In the second, row 0 needs two cells
        // side by side while the middle column must stay empty, although rows and columns both add
        // up to 2.
        var board = $"- {{use: puzzles/nonogram, with: {{name: puzzle, rows: {rows}, columns: {columns}}}, label: InteractableAssets}}";
        // An ordinary load must accept the clues, so this passes by not throwing.
        using (GameRun.InFixtureRoom(board))
        {
        }

        // The deep check has to be switched on before the launch, since it is the load itself that
        // throws.
        var error = Assert.ThrowsAny<Exception>(
            () => GameRun.InFixtureRoom(board, options: new RunOptions { BeforeLaunch = run => run.Stage.Options.Content.ValidatesDeeply = true }).Dispose());
        Assert.Contains(problem, error.Message);
    }

    // Rows [2] and [1], columns [2] and [1]: the cell at row 1, column 1 stays empty.
    [Fact]
    public void TheCountOfWrongCellsTheLocksAndTheResetFollowTheTaps()
    {
        using var run = GameRun.InFixtureRoom("- {use: puzzles/nonogram, with: {name: puzzle, rows: [[2], [1]], columns: [[2], [1]]}, label: InteractableAssets}");
        var puzzle = run.Find<MoxPicrossMinigame>();
        run.Until(() => puzzle.remainingCorrectCell > 0, "the solution is known");
        // Three cells are to be filled, two of them in row 0 and one in column 1.
        Assert.Equal((3, 3, 2, 1), (puzzle.remainingCorrectCell, puzzle.remainingCorrectCellCopy, puzzle.rowNumbers[0].sum, puzzle.colNumbers[1].sum));
        Assert.Equal([true, true, true, false], puzzle.cell.Cast<MoxPicrossMinigame.Cell>().Select(cell => cell.correctState));
        // The single run of either row begins at column 0.
        Assert.Equal([[0], [0]], puzzle.rowNumbers.Select(line => line.start));

        // The third tap makes row 1 right, so the fourth only blinks its gap.
        var counts = new List<(int, bool)>();
        // From 3 missing cells, a wrong fill of [1,1] makes 4. Filling [1,0] makes 3 but puts two
        // cells in a row that wants one, hence the true. Emptying [1,1] makes 2, the next tap on
        // it changes nothing, and [0,0] leaves 1.
        foreach (var tap in new[] { "[1,1]", "[1,0]", "[1,1]", "[1,1]", "[0,0]" })
        {
            run.Player.Tap(tap);
            counts.Add((puzzle.remainingCorrectCell, puzzle.rowNumbers[1].isOverSum));
        }

        Assert.Equal([(4, false), (3, true), (2, false), (2, false), (1, false)], counts);
        // The two cells of the finished row are held in different ways: the filled one loses its
        // collider, the empty one is marked as locked.
        Assert.Equal((false, true), (run.Find("puzzle/[1,0]").Require<Collider>().Enabled, puzzle.cell[1, 1].locked));
        Assert.True(puzzle.IsHitObjCell(run.Find("puzzle/[1,1]"), out var at));
        Assert.Equal((1, 1), (at.row, at.col));

        // Cell [0,1] is still missing, so this resets a board that is not yet won, with cells
        // filled, locked and without colliders.
        run.Player.Tap("reset");
        Assert.Equal(3, puzzle.remainingCorrectCell);
        Assert.All(puzzle.cell.Cast<MoxPicrossMinigame.Cell>(), cell => Assert.False(cell.currentState || cell.locked || !cell.renderer.Owner.Require<Collider>().Enabled));
        Assert.True(puzzle.canReset);
    }

    // Clues that two diagonals meet, which the content check refuses: the board is won by the solution that it found, not by the other.
    [Fact]
    public void OnlyTheSolutionThatTheBoardFoundWinsIt()
    {
        using var run = GameRun.InFixtureRoom("- {use: puzzles/nonogram, with: {name: puzzle, rows: [[1], [1]], columns: [[1], [1]]}, label: InteractableAssets}");
        var puzzle = run.Find<MoxPicrossMinigame>();
        run.Until(() => puzzle.remainingCorrectCell > 0, "the solution is known");
        var won = false;
        InteractableObjectEvents.instance.completeMinigame.AddListener(_ => won = true);
        // Either diagonal may be the one that the solver found, so the test asks the board instead
        // of assuming one.
        var (found, other) = puzzle.cell[0, 0].correctState ? (new[] { "[0,0]", "[1,1]" }, new[] { "[0,1]", "[1,0]" }) : (["[0,1]", "[1,0]"], ["[0,0]", "[1,1]"]);
        run.Player.Tap(other);
        Assert.False(won);
        // A second tap empties the two cells again, so that the right diagonal is entered on a
        // clear board.
        run.Player.Tap(other);
        run.Player.Tap(found);
        Assert.True(won);
    }

    /// <summary>
    /// A binding that starts with "on" is a setting of the component itself; the others are a
    /// separate PuzzleButton component on the same object. They go into different places of the
    /// scene below, and the unused place stays blank.
    /// </summary>
    [Theory]
    [InlineData("onClick: board.MoxPicrossMinigame.ResetGame()")]
    [InlineData("PuzzleButton: [board.MoxPicrossMinigame.OnCellClick(0, 1)]")]
    [InlineData("PuzzleButton: [board.MoxPicrossMinigame.CheckRowCol(0, 0)]")]
    public void ASceneCanSetAndBindWhatANonogramOffers(string binding)
    {
        using var run = GameRun.InFixtureRoom($$"""
            - name: board
              label: InteractableAssets
              MoxPicrossMinigame:
                startPosition: first
                defaultStart: puzzles/nonogram#empty
                rowNumbers: [[1]]
                colNumbers: [[1], []]
                {{(binding.StartsWith("on") ? binding : "")}}
              {{(binding.StartsWith("on") ? "" : binding)}}
              children: [{name: first}]
            """);
        // One row by two columns makes two cells, which shows that the board was built from the
        // clues and that the binding did not stop the load. The binding itself is not triggered.
        Assert.Equal(2, run.Find<MoxPicrossMinigame>().cell.Length);
    }

    // A clue of two digits is as easy to read as one of one.
    [Fact]
    public void EveryClueIsWrittenAtOneSize()
    {
        // The [10] fills the whole first row and [1, 1] takes the two ends of the second, which is
        // why the outer columns carry 2 and the rest 1.
        using var run = GameRun.InFixtureRoom("- {use: puzzles/nonogram, with: {name: puzzle, rows: [[10], [1, 1]], columns: [[2], [1], [1], [1], [1], [1], [1], [1], [1], [2]]}, label: InteractableAssets}");
        var sizes = run.Find("puzzle").GetAllInChildren<TextRenderer>().Select(text => text.Size).Distinct();
        Assert.Single(sizes);
    }

    /// <summary>
    /// Writes clues as a nested YAML list; an empty clue comes out as [].
    /// </summary>
    private static string Yaml(IEnumerable<int[]> clues) => $"[{string.Join(", ", clues.Select(clue => $"[{string.Join(", ", clue)}]"))}]";
}
