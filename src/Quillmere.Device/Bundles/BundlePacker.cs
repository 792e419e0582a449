using Quillmere.Device.Storage;

namespace Quillmere.Device.Bundles;

/// <summary>Publishes rooms into a folder, as bundles with their catalogue. Files that are up to date are left alone.</summary>
public static class BundlePacker
{
    public static void Pack(ContentLibrary content, IEnumerable<string> rooms, string folder)
    {
        var catalogue = new Catalogue([]);
        foreach (var room in rooms)
        {
            var bundle = RoomBundle.Pack(content, room);
            catalogue.Bundles[room] = Catalogue.Entry.Of(bundle);
            WriteIfStale(Path.Combine(folder, RoomBundle.FileName(room)), bundle);
        }

        WriteIfStale(Path.Combine(folder, Catalogue.FileName), catalogue.ToJson());
    }

    private static void WriteIfStale(string path, byte[] bytes)
    {
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            AtomicFile.Write(path, bytes);
        }
    }
}
