namespace Quillmere.Engine.Content.Nodes;

/// <summary>Keys and their values, in the order written.</summary>
public sealed record NodeMap(SourceLine Line, IReadOnlyList<(Word Key, Node Value)> Entries) : Node(Line)
{
    public Node? this[string key]
    {
        get
        {
            for (var i = 0; i < Entries.Count; i++)
            {
                if (Entries[i].Key.Text == key)
                {
                    return Entries[i].Value;
                }
            }

            return null;
        }
    }

    public IEnumerable<string> Keys => Entries.Select(entry => entry.Key.Text);

    public Node Require(string key) => this[key] ?? throw Error($"'{key}' is missing");

    public NodeMap Without(params string[] keys) => this with { Entries = [.. Entries.Where(entry => !keys.Contains(entry.Key.Text))] };

    /// <summary>A copy in which a key has another value; a new key goes last.</summary>
    public NodeMap With(string key, Node value) => this with
    {
        Entries = this[key] is null
            ? [.. Entries, (new Word(value.Line, key), value)]
            : [.. Entries.Select(entry => entry.Key.Text == key ? (entry.Key, value) : entry)],
    };
}
