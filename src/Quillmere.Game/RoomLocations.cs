namespace Quillmere.Game;

/// <summary>Where a holder's objects are found: in the room's <c>room.yaml</c>, or, for what a world's rooms share, in <c>worlds/</c>.</summary>
public sealed class RoomLocations : ILocationSource
{
    private const string WorldLabel = "Environment";
    private const string RoomFolder = "rooms/";
    private const string PuzzleFolder = "puzzles";

    private static readonly string[] RoomLabels =
        ["InteractableAssets", "ZoomZoneAssets", "AssetBarAssets", "ActionListeners", "CraftingAssets", "LevelUniqueEnvironment"];

    private readonly Dictionary<string, LabelledFile> files = [];
    private readonly Dictionary<string, Operation> readings = [];

    /// <summary>A room's file is read on another thread, once for all the holders that look in it, so that their lookups need not.</summary>
    public Operation? ReadAhead(IReadOnlyList<string> labels)
    {
        if (labels is not [var kind, var room] || !RoomLabels.Contains(kind) || files.ContainsKey(RoomFile(room))
            || !Stage.Current.Content.Contains(RoomFile(room) + ".yaml"))
        {
            return null;
        }

        var file = RoomFile(room);
        return readings.TryGetValue(file, out var reading) && !reading.IsDone ? reading : readings[file] = Stage.Current.Content.LoadInBackground(file);
    }

    public IEnumerable<Location> Find(IReadOnlyList<string> labels) => labels switch
    {
        [WorldLabel, var world] => Open($"worlds/{world}")?.Find(WorldLabel) ?? [],
        [var kind, var room] when RoomLabels.Contains(kind) =>
            Open(RoomFile(room))?.Find(kind) ?? throw new FileNotFoundException($"The room {room} is not on this device."),
        _ => [],
    };

    private static string RoomFile(string room) => $"{RoomFolder}{room}/room";

    private LabelledFile? Open(string name)
    {
        if (!files.TryGetValue(name, out var file) && Stage.Current.Content.Contains(name + ".yaml"))
        {
            ForgetOtherRooms(name);
            files[name] = file = new LabelledFile(Stage.Current.Content, name);
        }

        return file;
    }

    // Only the room in play is kept, with the puzzles in it: one that was left is read again if it is entered again, so memory stays
    // flat however many are played.
    private void ForgetOtherRooms(string opening)
    {
        if (!opening.StartsWith(RoomFolder, StringComparison.Ordinal))
        {
            return;
        }

        foreach (var name in files.Keys.Where(name => name.StartsWith(RoomFolder, StringComparison.Ordinal)).ToList())
        {
            files.Remove(name);
            Stage.Current.Content.Forget(Path.GetDirectoryName(name)!);
            Stage.Current.Content.Forget(PuzzleFolder);
        }
    }
}
