using System.Reflection;

namespace Quillmere.Engine.Content;

/// <summary>A stage's content: its files, the types that they may name, and what has been loaded from them.</summary>
public sealed partial class ContentLibrary(IFiles files, params Assembly[] assemblies)
{
    private readonly Dictionary<(Type, string), ILoadable> loaded = [];
    private IFiles[] sources = [files];
    private int changes;

    /// <summary>Adds more files, which hide those of the same path.</summary>
    public void Mount(IFiles more) => (sources, changes) = ([more, .. sources], changes + 1);

    /// <summary>
    /// Hides files of a folder until they come with a later <see cref="Mount"/>. Which files they are may still be being worked out on
    /// another thread: the next look at a file in that folder waits for that, and one at a file elsewhere does not.
    /// </summary>
    public void Withhold(string folder, Task<IReadOnlySet<string>> paths) =>
        (sources, changes) = ([.. sources.Select(source => new FilesExcept(source, folder, paths))], changes + 1);

    /// <summary>
    /// A library of the files as they are now, whatever is mounted or withheld later, with nothing read from them yet. Another thread
    /// may use it, while this one goes on with its own.
    /// </summary>
    public ContentLibrary Snapshot() => new(new FileLayers(sources), assemblies);

    public bool Contains(string path) => Array.Exists(sources, source => source.Contains(path));

    public Stream Open(string path) =>
        Array.Find(sources, source => source.Contains(path))?.Open(path) ?? throw ContentException.Unknown("file", path, List(""));

    public string ReadText(string path)
    {
        using var reader = new StreamReader(Open(path));
        return reader.ReadToEnd();
    }

    /// <summary>The paths of all files in a folder and below it, sorted.</summary>
    public IEnumerable<string> List(string folder) => sources.SelectMany(source => source.List(folder)).Distinct().Order(StringComparer.Ordinal);

    /// <summary>The names, without folder and extension, of the files of one kind: <c>Names("art", ".svg")</c>.</summary>
    public IEnumerable<string> Names(string folder, string extension) => List(folder)
        .Where(path => path.EndsWith(extension, StringComparison.Ordinal))
        .Select(path => path[(folder.Length == 0 ? 0 : folder.Length + 1)..^extension.Length]);

    /// <summary>The sprite, sound, template or the like of that name.</summary>
    public T Load<T>(string name) where T : ILoadable<T>
    {
        if (!loaded.TryGetValue((typeof(T), name), out var found))
        {
            loaded[(typeof(T), name)] = found = T.Load(this, name);
        }

        return (T)found;
    }

    /// <summary>
    /// Loads a template as <see cref="Load{T}"/> does, with its file read and worked out on another thread, and ends in a later step.
    /// A file that cannot be read is left for the next load of it to report.
    /// </summary>
    public Operation LoadInBackground(string name)
    {
        var key = (typeof(Template), name);
        if (loaded.ContainsKey(key))
        {
            return new Operation<bool>().Settle(() => true);
        }

        var (files, since) = (Snapshot(), changes);

        // What is parsed already is not parsed again there: a file once parsed is never changed, so both threads may read it.
        foreach (var (file, node) in parsed)
        {
            files.parsed[file] = node;
        }

        var reading = Operation.InBackground(() => Template.Work(files, name));
        var done = new Operation<bool>();
        reading.Then(read =>
        {
            // Files that were mounted, withheld or forgotten meanwhile may have changed what it reads.
            if (read.Result is { } body && since == changes && !loaded.ContainsKey(key))
            {
                loaded[key] = Template.Of(this, body);
            }

            done.Complete(read.Succeeded);
        });
        return done;
    }

    /// <summary>Lets go of what was read from a folder's files, such as those of a room that has closed; asked for again, they are read anew.</summary>
    public void Forget(string folder)
    {
        bool IsInside(string name) => name.StartsWith(folder + "/", StringComparison.Ordinal);
        changes++;
        foreach (var key in loaded.Keys.Where(key => IsInside(key.Item2)).ToList())
        {
            loaded.Remove(key);
        }

        foreach (var name in parsed.Keys.Where(IsInside).ToList())
        {
            parsed.Remove(name);
        }

        templates.RemoveAll(template => IsInside(template.Body.Line.File));
    }
}
