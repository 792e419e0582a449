/*
 * Turns a parsed file into plain nodes by walking it recursively with a scope of named values.
 * ExpandFile binds the arguments to the declared parameters, then expands the body. Items of a
 * list take their own path, since a repeat, condition or splice can make one item into none or
 * many. A node with "use" goes through Use, which expands the named file by the same route and
 * lays the remaining entries over the result; the depth of such nesting is the only state kept
 * between calls.
 */
using System.Globalization;

namespace Quillmere.Engine.Content.Nodes;

/// <summary>Works out templates, parameters, conditions and repeats, leaving plain nodes. It knows nothing of what the nodes mean.</summary>
internal sealed class Expander(ContentLibrary content)
{
    private const int DeepestUse = 32;
    /// <summary>
    /// These keys work only on an item of a list. ExpandTurn strips them before it expands the item
    /// again, or the item would repeat without end.
    /// </summary>
    private static readonly string[] ListKeys = ["repeat", "as", "let", "if", "unless"];

    private int depth;

    /// <summary>The body of a file, for these arguments.</summary>
    public Node ExpandFile(string name, NodeMap? arguments)
    {
        var file = content.Parse(name);
        var scope = Bind((file as NodeMap)?["params"]?.AsMap(), arguments, name);
        // A map without "body" is its own body once "params" is taken off; a list or word declares
        // no parameters, so any argument to it is an error.
        var body = file is NodeMap map ? map["body"] ?? map.Without("params") : file;
        return Expand(body, scope);
    }

    private static bool IsGiven(Node node) => node is not Word { IsNothing: true };

    private Scope Bind(NodeMap? parameters, NodeMap? arguments, string file)
    {
        foreach (var (key, _) in arguments?.Entries ?? [])
        {
            _ = parameters?[key.Text] ?? throw key.Unknown($"parameter of {file}", key.Text, parameters?.Keys ?? []);
        }

        // Starts without the caller's scope, so a file depends on its arguments and not on where
        // it is used.
        var scope = new Scope();
        // Parameters are bound in written order, so a default can refer to those above it but not
        // to those below.
        foreach (var (key, fallback) in parameters?.Entries ?? [])
        {
            scope.Set(key.Text, arguments?[key.Text] ?? (fallback is Word { Text: "required" }
                ? throw ((Node?)arguments ?? key).Error($"{file} needs the parameter '{key.Text}'")
                : Expand(fallback, scope)));
        }

        return scope;
    }

    private Node Expand(Node node, Scope scope) => node switch
    {
        Word word => Formula.Substitute(word, scope),
        NodeList list => list with { Items = [.. list.Items.SelectMany(item => ExpandItem(item, scope)).Where(IsGiven)] },
        NodeMap map when map["use"] is { } name => Use(name, map, scope),
        _ => ExpandEntries(node.AsMap(), scope, keepWrittenNothing: false),
    };

    // A "~" written in arguments or overrides takes a default away; one that a parameter passes on leaves the default alone.
    private NodeMap ExpandEntries(NodeMap map, Scope scope, bool keepWrittenNothing)
    {
        var entries = new List<(Word, Node)>(map.Entries.Count);
        foreach (var (key, written) in map.Entries)
        {
            var value = Expand(written, scope);
            if (Formula.Substitute(key, scope) is Word { IsNothing: false } name && (IsGiven(value) || (keepWrittenNothing && !IsGiven(written))))
            {
                entries.Add((name, value));
            }
        }

        return map with { Entries = entries };
    }

    /// <summary>
    /// A splice loses its dots but keeps the "$", so "...$x" expands as "$x" and its items join the
    /// surrounding list.
    /// </summary>
    private IEnumerable<Node> ExpandItem(Node item, Scope scope) => item switch
    {
        Word { Text: ['.', '.', '.', '$', ..] } splice => Expand(splice with { Text = splice.Text[3..] }, scope).AsList(),
        NodeMap map when Array.Exists(ListKeys, key => map[key] is not null) =>
            Turns(map, scope).SelectMany(turn => ExpandTurn(map, turn)),
        NodeMap map when map["use"] is not null => Expand(map, scope).AsList(),
        _ => [Expand(item, scope)],
    };

    /// <summary>
    /// The order counts: "as" is set first, then each "let" in turn, so later ones and the
    /// conditions can use them. The scope belongs to this turn alone, so nothing set here reaches
    /// the next.
    /// </summary>
    private IEnumerable<Node> ExpandTurn(NodeMap map, Scope scope)
    {
        if (map["as"] is { } alias)
        {
            scope.Set(alias.AsText(), scope.Find("as") ?? throw alias.Error("'as' goes with 'repeat'"));
        }

        foreach (var (key, value) in map["let"]?.AsMap().Entries ?? [])
        {
            scope.Set(key.Text, Expand(value, scope));
        }

        if ((map["if"] is { } wanted && !Formula.IsTrue(Expand(wanted, scope))) || (map["unless"] is { } unwanted && Formula.IsTrue(Expand(unwanted, scope))))
        {
            return [];
        }

        var rest = map.Without(ListKeys);
        // An item left with only "value" stands for that value, not for a map holding it.
        return rest.Entries is [({ Text: "value" }, var only)] ? Expand(only, scope).AsList() : ExpandItem(rest, scope);
    }

    private IEnumerable<Scope> Turns(NodeMap map, Scope scope)
    {
        Word Number(int value) => new(map.Line, value.ToString(CultureInfo.InvariantCulture));
        int Count(Node node) => (node as Word)?.Number is >= 0 and <= 10_000 and var count ? (int)count : throw node.Error("expected a count here");
        Scope Turn(int i, Node? item) => item is null
            ? new Scope(scope).Set("i", Number(i)).Set("as", Number(i))
            : new Scope(scope).Set("i", Number(i)).Set("as", item).Set("item", item);
        // The index "i" runs on across rows: for the map rows "ab" and "cd", the letter "d" gets i
        // 3, row 1 and column 1.
        IEnumerable<Scope> Grid(IEnumerable<IEnumerable<Node?>> rows) => rows
            .SelectMany((cells, row) => cells.Select((item, column) => (item, row, column)))
            .Select((cell, i) => Turn(i, cell.item).Set("row", Number(cell.row)).Set("column", Number(cell.column)));
        IEnumerable<Node?> Cells(Node row) => row is Word text ? text.Text.Select(letter => new Word(row.Line, letter.ToString(), true)) : row.AsList();

        // Without "repeat" there is still one turn, in a scope of its own; a repeat that comes to
        // nothing gives none.
        return (map["repeat"] is { } repeat ? Expand(repeat, scope) : null) switch
        {
            null => [new Scope(scope)],
            Word { IsNothing: true } => [],
            NodeList list => list.Items.Select((item, i) => Turn(i, item)),
            NodeMap picture when picture["map"] is { } rows => Grid(rows.AsList().Select(Cells)),
            NodeMap size => Grid(Enumerable.Repeat(new Node?[Count(size.Require("columns"))], Count(size.Require("rows")))),
            var count => Enumerable.Range(0, Count(count)).Select(i => Turn(i, null)),
        };
    }

    private Node Use(Node name, NodeMap use, Scope scope)
    {
        var arguments = use["with"] switch
        {
            null => new NodeMap(use.Line, []),
            NodeMap given => ExpandEntries(given, scope, keepWrittenNothing: true),
            var passed => Expand(passed, scope) is var map && IsGiven(map) ? map.AsMap() : new NodeMap(use.Line, []),
        };
        // Arguments and overrides are both worked out in the user's scope, before the template is
        // expanded in its own.
        var overrides = ExpandEntries(use.Without("use", "with"), scope, keepWrittenNothing: true);
        try
        {
            // The 33rd nested use fails, so a template that uses itself ends in an error instead
            // of exhausting the stack.
            return ++depth > DeepestUse
                ? throw use.Error("this template uses itself without end")
                : Overrides.Apply(name.Blame(() => ExpandFile(Expand(name, scope).AsText(), arguments)), overrides);
        }
        finally
        {
            depth--;
        }
    }
}
