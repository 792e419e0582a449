namespace Quillmere.Tests.Puzzles;

public sealed class BoardContentTests
{
    // Boards that could not be played as they are drawn are refused when they load, with the reason.
    [Theory]
    [InlineData("MoxTubesPuzzle: {pieces: [{sideA: left, sideB: left}]}", "a pipe needs two different sides, not left and left")]
    [InlineData("MoxTubesPuzzle: {pieces: [{sideA: up}]}", "a pipe needs two different sides, not up and none")]
    public void ABoardThatCannotBePlayedIsRefused(string board, string problem)
    {
        var error = Assert.ThrowsAny<Exception>(() => GameRun.WithScene($"- {board}").Dispose());
        Assert.Contains($"fixture.yaml:1: {problem}", error.Message);
    }
}
