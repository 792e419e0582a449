namespace Quillmere.Engine.Content.Files;

/// <summary>A tree of read-only files, named by paths such as "art/props/desk.svg". Any thread may read.</summary>
public interface IFiles
{
    bool Contains(string path);

    Stream Open(string path);

    /// <summary>The paths of all files in a folder and below it.</summary>
    IEnumerable<string> List(string folder);
}
