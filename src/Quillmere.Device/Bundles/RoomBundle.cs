using System.IO.Compression;
using System.Text;

namespace Quillmere.Device.Bundles;

/// <summary>A bundle is a room's folder as a zip file.</summary>
public static class RoomBundle
{
    public const int SizeLimit = 64 << 20;

    /// <summary>The content folder of the rooms.</summary>
    public const string Folder = "rooms";

    private const string SceneName = "room.yaml";

    // The same files must always give the same bytes, or every packing would look like a new version.
    private static readonly DateTimeOffset FixedTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static string FileName(string room) => $"{room}.zip";

    /// <summary>The content file that the game does not see before it has the bundle.</summary>
    public static string ScenePath(string room) => $"{Folder}/{room}/{SceneName}";

    /// <summary>The rooms whose <c>level.yaml</c> says that they are not built in.</summary>
    public static List<string> RoomsOf(ContentLibrary content) => [.. content.Names(Folder, "/level.yaml").Where(room => !IsBuiltIn(content, room))];

    public static byte[] Pack(ContentLibrary content, string room)
    {
        var folder = $"rooms/{room}";
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var path in content.List(folder))
            {
                var entry = zip.CreateEntry(path[(folder.Length + 1)..]);
                entry.LastWriteTime = FixedTime;
                using Stream source = content.Open(path), target = entry.Open();
                source.CopyTo(target);
            }
        }

        return bytes.ToArray();
    }

    /// <summary>The bundle's files, by their paths in the content.</summary>
    /// <exception cref="InvalidDataException">
    /// It is no zip file, is too large, has no room, names a file outside the room's folder, or holds a scene file that is no YAML.
    /// </exception>
    public static Dictionary<string, byte[]> Unpack(byte[] bundle, string room)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bundle));
            var files = zip.Entries.Sum(entry => (double)entry.Length) <= SizeLimit && zip.GetEntry(SceneName) is not null
                ? zip.Entries.ToDictionary(entry => $"rooms/{room}/{CheckedName(entry)}", Contents)
                : throw new InvalidDataException("It holds too much, or no room.");
            CheckYaml(files, room);
            return files;
        }
        catch (Exception error) when (error is InvalidDataException or ArgumentException or OverflowException or IOException or ContentException)
        {
            throw new InvalidDataException($"The bundle of {room} is damaged: {error.Message}", error);
        }
    }

    // A file that does not parse would fail every load of the room, however often the bundle were fetched, and an empty room would open dark.
    private static void CheckYaml(Dictionary<string, byte[]> files, string room)
    {
        foreach (var (path, bytes) in files.Where(file => file.Key.EndsWith(".yaml", StringComparison.Ordinal)))
        {
            var text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
            if (path == ScenePath(room) && string.IsNullOrWhiteSpace(text))
            {
                throw new InvalidDataException($"Its {SceneName} is empty.");
            }

            Yaml.Parse(text, path);
        }
    }

    private static bool IsBuiltIn(ContentLibrary content, string room)
    {
        try
        {
            return content.Expand($"rooms/{room}/level") is not NodeMap file || file["SingleLevel"] is not NodeMap level
                || level["downloadState"]?.AsText() is null or "InBuild";
        }
        catch (ContentException)
        {
            // Its author hears of the mistake when the room is loaded or checked; the other rooms can still be played.
            return true;
        }
    }

    private static string CheckedName(ZipArchiveEntry entry) =>
        Fetcher.IsPlainPath(entry.FullName) ? entry.FullName : throw new InvalidDataException($"'{entry.FullName}' leads out of its folder.");

    private static byte[] Contents(ZipArchiveEntry entry)
    {
        using var stream = entry.Open();
        var bytes = new byte[entry.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
