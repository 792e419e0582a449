namespace Quillmere.Tools.Commands;

/// <summary>Finds the rooms that stand in no level order, which a player could never reach.</summary>
public static class LevelOrderCheck
{
    private const string Order = "settings/level-order";

    /// <summary>Every room of the content against the level order.</summary>
    public static IEnumerable<string> Gaps(ContentLibrary content) => RoomsInNoOrder(
        content.Names("rooms", ".yaml").Where(name => name.EndsWith("/level", StringComparison.Ordinal)).Select(name => $"rooms/{name}"),
        content.Parse(Order).AsList().Select(level => level.AsText()));

    /// <summary>The rooms, by their level files, that the order does not name.</summary>
    public static IEnumerable<string> RoomsInNoOrder(IEnumerable<string> levels, IEnumerable<string> order) =>
        levels.Except(order, StringComparer.Ordinal).Select(level => $"{level}: the room stands in no level order; add it to {Order}.yaml");
}
