/*
 * Keeps each file as a byte array under its exact path, in a dictionary that threads can read
 * while another adds; folders exist only as prefixes of those paths.
 */
using System.Collections.Concurrent;
using System.Text;

namespace Quillmere.Engine.Content.Files;

/// <summary>Files that exist only in memory.</summary>
public sealed class MemoryFiles : IFiles
{
    private readonly ConcurrentDictionary<string, byte[]> files = new();

    public void Add(string path, string text) => Add(path, Encoding.UTF8.GetBytes(text));

    public void Add(string path, byte[] bytes) => files[path] = bytes;

    public bool Contains(string path) => files.ContainsKey(path);

    public Stream Open(string path) => new MemoryStream(files[path], writable: false);

    /// <summary>
    /// The added slash keeps "art" from also listing "artist/a.svg".
    /// </summary>
    public IEnumerable<string> List(string folder) =>
        files.Keys.Where(path => folder.Length == 0 || path.StartsWith(folder + "/", StringComparison.Ordinal));
}
