namespace Quillmere.Engine.Content.Nodes;

/// <summary>The parameters and repeat variables that are in reach at one place of a template.</summary>
internal sealed class Scope(Scope? outer = null)
{
    private readonly Dictionary<string, Node> values = [];

    public IEnumerable<string> Names => values.Keys.Concat(outer?.Names ?? []);

    public Node? Find(string name) => values.GetValueOrDefault(name) ?? outer?.Find(name);

    public Scope Set(string name, Node value)
    {
        values[name] = value;
        return this;
    }
}
