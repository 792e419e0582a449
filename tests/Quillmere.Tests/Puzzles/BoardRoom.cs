namespace Quillmere.Tests.Puzzles;

/// <summary>Starts the game in the fixture room with one of the game's boards in it, named "puzzle", as a room holds it.</summary>
internal static class BoardRoom
{
    public static GameRun Open(string board) =>
        GameRun.InFixtureRoom($"- {{use: puzzles/{board}, with: {{name: puzzle}}, label: InteractableAssets}}");
}
