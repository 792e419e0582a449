using Quillmere.Game.Puzzles.Boards.BoxPushing;
using Quillmere.Tools.Commands;

namespace Quillmere.Tests.Puzzles.Boards;

public sealed class BoxPushingTests
{
    // Published levels, loaded from their own text, are won by their published solutions in a close-up: each step and push a tap on the
    // field beside the dolly, at a finger's size.
    [Theory]
    [InlineData("Microban 1", 1280, 720)]
    [InlineData("Microban 40", 960, 720)]
    [InlineData("Microban 59", 1680, 720)]
    [InlineData("Microban 98", 960, 720)]
    [InlineData("Microban 101", 1280, 720)]
    public void APublishedLevelIsWonByItsSolution(string title, int width, int height)
    {
        var (map, solution) = Published.BoxPushingLevel(title);
        using var run = BoardZoomTests.InCloseUp(
            $"{{use: puzzles/box-pushing, with: {{name: puzzle, map: [{string.Join(", ", map.Select(line => $"\"{line}\""))}]}}}}", width, height);
        BoardZoomTests.CheckEveryTouchFitsAFinger(run);
        var won = false;
        InteractableObjectEvents.instance.completeMinigame.AddListener(_ => won = true);
        var at = map.SelectMany((line, row) => line.Select((item, column) => (item, row, column))).Single(each => each.item is '@' or '+');
        var (row, column) = (at.row, at.column);
        foreach (var move in solution)
        {
            Assert.False(won);
            (row, column) = char.ToLowerInvariant(move) switch { 'u' => (row - 1, column), 'd' => (row + 1, column), 'l' => (row, column - 1), _ => (row, column + 1) };
            run.Player.Tap($"field_{row}_{column}");
            run.Player.AwaitRest();
        }

        Assert.True(won);
    }

    // A walk across a big board is over soon, whatever its length, and a tap may follow at once.
    [Fact]
    public void ALongWalkHoldsInputOnlyBriefly()
    {
        using var run = InRoom(["##########", "#@       #", "######## #", "#        #", "# ########", "#        #", "######## #", "#.$      #", "##########"]);
        run.Player.Tap("field_7_3");
        var started = run.Stage.Clock.GameSeconds;
        run.Player.AwaitRest();
        Assert.InRange(run.Stage.Clock.GameSeconds - started, 0, 3);
        Assert.Equal("dolly", run.Find("field_7_3").Children[0].Name);
    }

    // A board without plates keeps its rule, won as it opens, but the check tells of it.
    [Theory]
    [InlineData("@$ |  $", true)]
    [InlineData("@$.|  $", false)]
    public void TheCheckWarnsOfABoardWithoutPlates(string map, bool warned)
    {
        using var run = InRoom(map.Split('|'));
        var warnings = BoardWarnings.Of("room", [run.Find("puzzle")]).ToList();
        Assert.Equal(warned ? 1 : 0, warnings.Count);
        Assert.All(warnings, warning => Assert.EndsWith("has no plate, so it is won as it opens", warning));
    }

    // The crate at 2 is diagonal to the dolly, so a tap on it walks nowhere but marks it; the crate at 4 is pushed onto the plate at 5.
    [Fact]
    public void TheFieldsNodesAndLocksFollowAPushAndAReset()
    {
        using var run = InRoom(["  $", "@$.", "  ."]);
        var puzzle = run.Find<MoxSokoban>();
        var crates = (run.Find("field_0_2/crate"), run.Find("field_1_1/crate"));
        bool[] Locks() => [.. puzzle.field.Select(each => puzzle.nodes[each.nodeIndex].isLocked)];
        Assert.Equal((1, 1, 4), (puzzle.field[4].row, puzzle.field[4].col, puzzle.field[4].listIndex));
        Assert.Equal([1, 3, 5, 7], puzzle.nodes[puzzle.field[4].nodeIndex].neighbours.Select(node => node.Index).Order());
        Assert.Equal((3, 3), (puzzle.dollyIndex, puzzle.dollyIndexCopy));
        Assert.Equal([crates.Item1, crates.Item2], puzzle.box);
        Assert.Equal([run.Find("field_0_2"), run.Find("field_1_1")], puzzle.boxParent);

        run.Player.Tap("field_0_2");
        run.Player.AwaitRest();
        Assert.Equal((crates.Item1, 3, 2), (puzzle.lightBox, puzzle.dollyIndex, puzzle.index));
        run.Player.Tap("field_1_1");
        run.Player.AwaitRest();
        Assert.Equal((null, 4), (puzzle.lightBox, puzzle.dollyIndex));
        Assert.Equal([false, false, true, false, false, true, false, false, false], Locks());

        run.Player.Tap("reset");
        run.Player.AwaitRest();
        Assert.Equal((3, run.Find("field_1_0")), (puzzle.dollyIndex, puzzle.dolly.Parent));
        Assert.Equal([false, false, true, false, true, false, false, false, false], Locks());
        Assert.Same(run.Find("field_1_1"), crates.Item2.Parent);
    }

    // What a scene may set or bind on the board; a free field without an object, out of the dolly's reach, is a wall from the start.
    [Theory]
    [InlineData("onReset: board.MoxSokoban.DefineMatrix()")]
    [InlineData("PuzzleButton: [board.MoxSokoban.ResetScene()]")]
    [InlineData("PuzzleButton: [board.MoxSokoban.WinCheck()]")]
    [InlineData("PuzzleButton: [board.MoxSokoban.OnFieldClick(2)]")]
    public void ASceneCanSetAndBindWhatTheBoardOffers(string binding)
    {
        using var run = GameRun.InFixtureRoom($$"""
            - name: board
              label: InteractableAssets
              MoxSokoban:
                row: 1
                col: 5
                dolly: dolly
                field: [{field: a}, {field: b}, {field: c, isFinish: true}, {field: d, type: Blocked}, {type: Free}]
                {{(binding.StartsWith("on") ? binding : "")}}
              {{(binding.StartsWith("on") ? "" : binding)}}
              children:
                - {name: a, children: [{name: dolly}]}
                - {name: b, children: [{name: crate}]}
                - {name: c}
                - {name: d}
            """);
        var puzzle = run.Find<MoxSokoban>();
        Assert.Equal((MoxSokoban.Type.Blocked, -1), (puzzle.field[4].type, puzzle.field[4].nodeIndex));
        Assert.Equal(3, puzzle.nodes.Count);
    }

    private static GameRun InRoom(IEnumerable<string> map) => GameRun.InFixtureRoom(
        $"- {{use: puzzles/box-pushing, with: {{name: puzzle, map: [{string.Join(", ", map.Select(line => $"\"{line}\""))}]}}, label: InteractableAssets}}");
}
