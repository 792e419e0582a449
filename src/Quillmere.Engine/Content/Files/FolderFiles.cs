/*
 * Maps slash-separated paths to places under one root folder and back; every member goes in
 * through Locate, so a path that resolves outside the root counts as absent.
 */
namespace Quillmere.Engine.Content.Files;

/// <summary>The files of a folder on disk. No path leads out of it.</summary>
public sealed class FolderFiles(string root) : IFiles
{
    /// <summary>
    /// The closing separator keeps a sibling folder such as "/data2" from passing the prefix test
    /// for "/data".
    /// </summary>
    private readonly string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;

    public bool Contains(string path) => File.Exists(Locate(path));

    public Stream Open(string path) => File.OpenRead(Locate(path) ?? throw new FileNotFoundException(null, path));

    public IEnumerable<string> List(string folder) => Locate(folder) is { } full && Directory.Exists(full)
        ? Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories).Select(file => file[root.Length..].Replace('\\', '/'))
        : [];

    private string? Locate(string path) => Path.GetFullPath(path, root) is var full && full.StartsWith(root, StringComparison.Ordinal) ? full : null;
}
