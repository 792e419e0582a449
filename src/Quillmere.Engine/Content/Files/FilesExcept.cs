namespace Quillmere.Engine.Content.Files;

/// <summary>
/// Other files, less some of those in one folder, which may still be being found on another thread: only a look into that folder waits
/// for them.
/// </summary>
internal sealed class FilesExcept(IFiles files, string folder, Task<IReadOnlySet<string>> hidden) : IFiles
{
    private readonly string inside = folder + "/";

    public bool Contains(string path) => !IsHidden(path) && files.Contains(path);

    public Stream Open(string path) => IsHidden(path) ? throw new FileNotFoundException(null, path) : files.Open(path);

    public IEnumerable<string> List(string folder) => files.List(folder).Where(path => !IsHidden(path));

    private bool IsHidden(string path) => path.StartsWith(inside, StringComparison.Ordinal) && hidden.GetAwaiter().GetResult().Contains(path);
}
