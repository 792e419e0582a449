namespace Quillmere.Engine.Content.Files;

/// <summary>Trees of files laid over one another: a path is found in the first that has it.</summary>
internal sealed class FileLayers(IFiles[] layers) : IFiles
{
    public bool Contains(string path) => Array.Exists(layers, layer => layer.Contains(path));

    public Stream Open(string path) => Array.Find(layers, layer => layer.Contains(path))?.Open(path) ?? throw new FileNotFoundException(null, path);

    public IEnumerable<string> List(string folder) => layers.SelectMany(layer => layer.List(folder)).Distinct();
}
