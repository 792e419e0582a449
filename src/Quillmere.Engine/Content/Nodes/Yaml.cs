/*
 * Builds nodes from the events of YamlDotNet's parser. Parse opens the stream and the document,
 * then ReadNode reads one node and calls ReadList or ReadMap, which call it again for what they
 * hold. The parser's position and the anchors seen so far are shared by these calls, so events
 * must be consumed strictly in order.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Quillmere.Engine.Content.Nodes;

/// <summary>Turns YAML text into nodes.</summary>
public sealed class Yaml
{
    private readonly Dictionary<AnchorName, Node> anchors = [];
    private readonly Parser parser;
    private readonly string file;

    private Yaml(string text, string file) => (parser, this.file) = (new Parser(new StringReader(text)), file);

    /// <summary>
    /// The line of the event that has not been consumed yet.
    /// </summary>
    private SourceLine Here => new(file, (int)(parser.Current?.Start.Line ?? 1));

    public static Node Parse(string text, string file)
    {
        var yaml = new Yaml(text, file);
        try
        {
            yaml.parser.Consume<StreamStart>();
            // A text without any document gives an empty list instead of an error.
            if (!yaml.parser.TryConsume<DocumentStart>(out _))
            {
                return new NodeList(yaml.Here, []);
            }

            var root = yaml.ReadNode();
            // Reading ends with the first document.
            yaml.parser.Consume<DocumentEnd>();
            return root;
        }
        catch (Exception error) when (error is YamlException or InvalidOperationException)
        {
            var line = error is YamlException known ? new SourceLine(file, (int)known.Start.Line) : yaml.Here;
            throw new ContentException($"this is not valid YAML: {error.Message}", line.ToString());
        }
    }

    // YAML ends a plain value at a comma inside [ ] or { }, also in "Move(1, 2)". Such pieces are put together again.
    private static bool IsCutOff(Node node) =>
        node is Word { IsQuoted: false } word && word.Text.AsSpan().Count('(') > word.Text.AsSpan().Count(')');

    /// <summary>
    /// Restores the comma, and quotes around a quoted piece, so that BindingReader still sees that
    /// argument as quoted.
    /// </summary>
    private static Word Join(Node first, Word rest) =>
        new(first.Line, rest.IsQuoted ? $"{first.AsText()}, '{rest.Text}'" : $"{first.AsText()}, {rest.Text}");

    private Node ReadNode()
    {
        // Taken before anything is consumed, as Here then moves on to the next event.
        var line = Here;
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            // An alias gives the very node that was anchored, with the line where it was written.
            return anchors.GetValueOrDefault(alias.Value) ?? throw new ContentException($"unknown anchor '{alias.Value}'", line.ToString());
        }

        var start = parser.Consume<NodeEvent>();
        // Anything but a plain scalar counts as quoted, so a "~" in quotes is text and not
        // nothing.
        Node node = start switch
        {
            YamlDotNet.Core.Events.Scalar scalar => new Word(line, scalar.Value, scalar.Style != ScalarStyle.Plain),
            SequenceStart list => ReadList(line, list.Style == SequenceStyle.Flow),
            _ => ReadMap(line, start is MappingStart { Style: MappingStyle.Flow }),
        };
        if (!start.Anchor.IsEmpty)
        {
            // Stored once the node is complete, so an alias inside it cannot refer to it. A later
            // anchor of the same name replaces this one.
            anchors[start.Anchor] = node;
        }

        return node;
    }

    private NodeList ReadList(SourceLine line, bool inline)
    {
        var items = new List<Node>();
        while (!parser.TryConsume<SequenceEnd>(out _))
        {
            var item = ReadNode();
            // [Move(1, 2, 3)] arrives as "Move(1", "2" and "3)". Each piece is joined while the
            // last item still has more opening than closing brackets.
            if (inline && items is [.., var last] && IsCutOff(last) && item is Word rest)
            {
                items[^1] = Join(last, rest);
            }
            else
            {
                items.Add(item);
            }
        }

        return new NodeList(line, items);
    }

    private NodeMap ReadMap(SourceLine line, bool inline)
    {
        var entries = new List<(Word Key, Node Value)>();
        // The map shares the list that is filled below, so its indexer already finds the keys read
        // so far. The check for a key given twice depends on this.
        var map = new NodeMap(line, entries);
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode() as Word ?? throw map.Error("a key must be a single value");
            var value = ReadNode();
            // In {open: Move(1, 2)} the value ends at "Move(1" and "2)" arrives as the next key,
            // which is put back onto that value.
            if (inline && entries is [.., var last] && IsCutOff(last.Value) && value is Word { Text: "" })
            {
                entries[^1] = (last.Key, Join(last.Value, key));
            }
            else
            {
                entries.Add(map[key.Text] is null ? (key, value) : throw key.Error($"'{key.Text}' is given twice"));
            }
        }

        return map;
    }
}
