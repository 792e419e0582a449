
namespace Quillmere.Device;

/// <summary>Finds the game's content folder: beside the program, or in a folder above it, as in a checkout.</summary>
public static class GameContent
{
    public static string Folder => field ??= Find(new DirectoryInfo(AppContext.BaseDirectory));

    public static ContentLibrary Open()
    {
        var content = new ContentLibrary(new FolderFiles(Folder), typeof(GameContent).Assembly, typeof(Host).Assembly);
        content.FindTypesAhead();
        return content;
    }

    private static string Find(DirectoryInfo? folder) =>
        folder is null ? throw new DeviceException("The game's content folder is missing.")
        : Directory.Exists(Path.Combine(folder.FullName, "content", "art")) ? Path.Combine(folder.FullName, "content")
        : Find(folder.Parent);
}
