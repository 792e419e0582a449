using System.Reflection;

namespace Quillmere.Engine.Content;

/// <summary>A stage's content: its files, the types that they may name, and what has been loaded from them.</summary>
public sealed partial class ContentLibrary(IFiles files, params Assembly[] assemblies)
{
    private readonly Dictionary<(Type, string), ILoadable> loaded = [];
    private readonly Dictionary<string, ReadingAhead> readingAhead = [];
    private IFiles[] sources = [files];
    private int changes;

    /// <summary>Adds more files, which hide those of the same path.</summary>
    public void Mount(IFiles more)
    {
        (sources, changes) = ([more, .. sources], changes + 1);
        TellReadingAhead(more.Contains);
    }

    /// <summary>
    /// Hides files of a folder until they come with a later <see cref="Mount"/>. Which files they are may still be being worked out on
    /// another thread: the next look at a file in that folder waits for that, and one at a file elsewhere does not.
    /// </summary>
    public void Withhold(string folder, Task<IReadOnlySet<string>> paths)
    {
        (sources, changes) = ([.. sources.Select(source => new FilesExcept(source, folder, paths))], changes + 1);
        TellReadingAhead(path => IsInside(path, folder));
    }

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
            var readAhead = typeof(T) == typeof(Template) && readingAhead.Remove(name, out var reading) ? reading.Take(this) : null;
            loaded[(typeof(T), name)] = found = readAhead is null ? T.Load(this, name) : Template.Of(this, readAhead);
        }

        return (T)found;
    }

    /// <summary>
    /// Reads a template's file on another thread, as <see cref="LoadInBackground"/> does, for a <see cref="Load{T}"/> of it on this one
    /// soon after, which waits for that rather than reading the file itself. Should a file that it read be mounted over, withheld or
    /// forgotten meanwhile, or should the file hold a mistake, the load reads it all again.
    /// </summary>
    public void ReadAhead(string name)
    {
        if (!loaded.ContainsKey((typeof(Template), name)) && !readingAhead.ContainsKey(name))
        {
            var files = new LookedAt(new FileLayers(sources));
            readingAhead[name] = new ReadingAhead(files, WithParsed(new ContentLibrary(files, assemblies)), name);
        }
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

        var (files, since) = (WithParsed(Snapshot()), changes);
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
        changes++;
        TellReadingAhead(path => IsInside(path, folder));
        foreach (var key in loaded.Keys.Where(key => IsInside(key.Item2, folder)).ToList())
        {
            loaded.Remove(key);
        }

        foreach (var name in parsed.Keys.Where(name => IsInside(name, folder)).ToList())
        {
            parsed.Remove(name);
        }

        templates.RemoveAll(template => IsInside(template.Body.Line.File, folder));
    }

    private static bool IsInside(string path, string folder) => path.StartsWith(folder + "/", StringComparison.Ordinal);

    /// <summary>What is parsed already is not parsed again by another library: a file once parsed is never changed, so both threads may read it.</summary>
    private ContentLibrary WithParsed(ContentLibrary other)
    {
        foreach (var (file, node) in parsed)
        {
            other.parsed[file] = node;
        }

        return other;
    }

    private void TellReadingAhead(Func<string, bool> changed)
    {
        foreach (var reading in readingAhead.Values)
        {
            reading.Changed.Add(changed);
        }
    }

    /// <summary>Files that note every path looked at, and whether a folder was listed, whose every path counts.</summary>
    private sealed class LookedAt(IFiles files) : IFiles
    {
        public List<string> Paths { get; } = [];
        public bool Listed { get; private set; }

        public bool Contains(string path)
        {
            Paths.Add(path);
            return files.Contains(path);
        }

        public Stream Open(string path)
        {
            Paths.Add(path);
            return files.Open(path);
        }

        public IEnumerable<string> List(string folder)
        {
            Listed = true;
            return files.List(folder);
        }
    }

    /// <summary>A template being read on another thread, and the files that have changed since it began, each as which paths it changed.</summary>
    private sealed class ReadingAhead(LookedAt files, ContentLibrary library, string name)
    {
        private readonly Task<Node> body = Task.Run(() => Template.Work(library, name));

        public List<Func<string, bool>> Changed { get; } = [];

        /// <summary>
        /// What was read, with the files parsed for it, unless it must be read again: files that it looked at, or found parsed already,
        /// have changed since.
        /// </summary>
        public Node? Take(ContentLibrary into)
        {
            ((IAsyncResult)body).AsyncWaitHandle.WaitOne();
            if (!body.IsCompletedSuccessfully
                || (Changed.Count > 0 && (files.Listed || files.Paths.Concat(library.parsed.Keys).Any(path => Changed.Exists(changed => changed(path))))))
            {
                return null;
            }

            foreach (var (file, node) in library.parsed)
            {
                into.parsed.TryAdd(file, node);
            }

            return body.Result;
        }
    }
}
