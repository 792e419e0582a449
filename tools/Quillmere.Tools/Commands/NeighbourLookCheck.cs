namespace Quillmere.Tools.Commands;

/// <summary>Finds two rooms, one just after the other in the level order, that lie on the same rug or have the same door leaf or cabinet
/// front: a player who goes from one to the next should not feel that they are in the same room again.</summary>
public static class NeighbourLookCheck
{
    private const string Order = "settings/level-order";

    /// <summary>What the rooms of the level order share with the room before them, as the rooms are built.</summary>
    public static IEnumerable<string> Repeats(ContentLibrary content) => SharedByNeighbours([.. content.Parse(Order).AsList()
        .Select(level => level.AsText()[..^"level".Length] + "room")
        .Select(room => (room, LooksOf(content.Load<Template>(room).Build())))]);

    /// <summary>Each look that a room shares with the room just before it.</summary>
    public static IEnumerable<string> SharedByNeighbours(IReadOnlyList<(string Room, IReadOnlySet<string> Looks)> rooms) => rooms
        .Zip(rooms.Skip(1))
        .SelectMany(pair => pair.First.Looks.Intersect(pair.Second.Looks).Order(StringComparer.Ordinal)
            .Select(look => $"{pair.Second.Room}: {look} is seen in {pair.First.Room} too, just before it; give one of them another"));

    private static HashSet<string> LooksOf(IEnumerable<SceneObject> made) => [.. made
        .SelectMany(root => root.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        .Select(renderer => renderer.Sprite?.Name).OfType<string>().Where(MarksTheRoom)];

    // A frame, a handle or the lit way beyond a door is seen in many rooms and hardly noticed; a rug, a leaf or a cabinet's front is.
    private static bool MarksTheRoom(string sprite) =>
        sprite.StartsWith("props/rug", StringComparison.Ordinal)
        || sprite.StartsWith("props/cabinet-door", StringComparison.Ordinal)
        || (sprite.StartsWith("props/door-", StringComparison.Ordinal) && !sprite.StartsWith("props/door-frame", StringComparison.Ordinal)
            && sprite != "props/door-handle");
}
