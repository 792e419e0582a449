namespace Quillmere.Engine.Content.Files;

/// <summary>Other files, less some of them, which may still be being found on another thread.</summary>
internal sealed class FilesExcept(IFiles files, Task<IReadOnlySet<string>> hidden) : IFiles
{
    private IReadOnlySet<string> Hidden => hidden.GetAwaiter().GetResult();

    public bool Contains(string path) => !Hidden.Contains(path) && files.Contains(path);

    public Stream Open(string path) => Hidden.Contains(path) ? throw new FileNotFoundException(null, path) : files.Open(path);

    public IEnumerable<string> List(string folder) => files.List(folder).Where(path => !Hidden.Contains(path));
}
