using Quillmere.Game.Puzzles.Boards.BoxPushing;

namespace Quillmere.Tools.Commands;

/// <summary>Boards that play, but hardly as their author can have meant: the check tells of them without failing.</summary>
public static class BoardWarnings
{
    /// <summary>What is odd about the boards among the objects that a file makes.</summary>
    public static IEnumerable<string> Of(string file, IEnumerable<SceneObject> made) => made
        .SelectMany(root => root.GetAllInChildren<MoxSokoban>(includeInactive: true))
        .Where(board => board.HasNoPlates)
        .Select(board => $"{file}: warning: the box-pushing board {board.Owner.Path} has no plate, so it is won as it opens");
}
