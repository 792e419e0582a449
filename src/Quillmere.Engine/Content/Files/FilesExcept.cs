namespace Quillmere.Engine.Content.Files;

/// <summary>Other files, less some of them.</summary>
internal sealed class FilesExcept(IFiles files, IReadOnlySet<string> hidden) : IFiles
{
    public bool Contains(string path) => !hidden.Contains(path) && files.Contains(path);

    public Stream Open(string path) => hidden.Contains(path) ? throw new FileNotFoundException(null, path) : files.Open(path);

    public IEnumerable<string> List(string folder) => files.List(folder).Where(path => !hidden.Contains(path));
}
