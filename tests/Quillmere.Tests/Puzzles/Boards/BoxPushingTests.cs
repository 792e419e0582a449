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

    private static GameRun InRoom(IEnumerable<string> map) => GameRun.InFixtureRoom(
        $"- {{use: puzzles/box-pushing, with: {{name: puzzle, map: [{string.Join(", ", map.Select(line => $"\"{line}\""))}]}}, label: InteractableAssets}}");
}
