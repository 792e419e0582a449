namespace Quillmere.Engine.Content.Nodes;

/// <summary>A piece of a YAML file that knows where it was written.</summary>
public abstract record Node(SourceLine Line)
{
    public ContentException Error(string problem) => new(problem, Line.ToString());

    public ContentException Unknown(string kind, string name, IEnumerable<string> known) =>
        ContentException.Unknown(kind, name, known, Line.ToString());

    public string AsText() => (this as Word)?.Text ?? throw Error("expected a single value here");

    public NodeMap AsMap() => this as NodeMap ?? throw Error("expected keys and values here");

    /// <summary>The items of a list; anything else is a list of one.</summary>
    public IReadOnlyList<Node> AsList() => (this as NodeList)?.Items ?? [this];

    /// <summary>Gives this node's place to a content error that has none yet.</summary>
    public T Blame<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (ContentException error) when (error.Place is null)
        {
            throw Error(error.Problem);
        }
    }
}
