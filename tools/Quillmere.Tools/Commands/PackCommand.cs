/*
 * Gathers the rooms from the game's content for the packer, and prints their count as the number
 * of bundles.
 */
using Quillmere.Device;
using Quillmere.Device.Bundles;

namespace Quillmere.Tools.Commands;

/// <summary>Writes the bundles and their catalogue into a folder.</summary>
internal static class PackCommand
{
    public static int Run(string folder)
    {
        var content = GameContent.Open();
        var rooms = RoomBundle.RoomsOf(content);
        // A relative folder is resolved against the current directory.
        BundlePacker.Pack(content, rooms, Path.GetFullPath(folder));
        Console.WriteLine($"{rooms.Count} bundles in {folder}");
        return 0;
    }
}
