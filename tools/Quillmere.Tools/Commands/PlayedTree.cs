using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Quillmere.Tools.Commands;

/// <summary>What the game really builds: its scenes with their dialogs, the device's sheets, and the rooms of the level order,
/// together with every template that one of their components holds to make more of. A component is in play only where this tree holds it.</summary>
public sealed partial class PlayedTree
{
    private const string LevelOrder = "settings/level-order";

    private readonly ContentLibrary content;
    private readonly HashSet<Template> seen = [];

    private PlayedTree(ContentLibrary content) => this.content = content;

    /// <summary>The types of the components that the tree holds.</summary>
    public HashSet<Type> Components { get; } = [];

    /// <summary>For each room of the level order, the content files whose objects stand in it: its own, and those of the templates it uses.</summary>
    public Dictionary<string, HashSet<string>> RoomFiles { get; } = new(StringComparer.Ordinal);

    /// <summary>Builds the whole tree, asleep and outside the scene; a stage with the content must be current.</summary>
    public static PlayedTree Of(ContentLibrary content, IEnumerable<string> code)
    {
        var tree = new PlayedTree(content);
        foreach (var name in tree.Screens(code))
        {
            tree.Take(content.Load<Template>(name));
        }

        foreach (var room in tree.Rooms())
        {
            tree.RoomFiles[room] = [.. tree.RoomTemplates(room).SelectMany(template => { tree.Take(template); return FilesOf(template.Body); })];
        }

        return tree;
    }

    // The main and consent scenes hold every dialog; the device opens its sheets by name, and code may load a template of its own.
    private IEnumerable<string> Screens(IEnumerable<string> code) =>
        content.Names("scenes", ".yaml").Where(name => !name.Contains('/')).Select(name => $"scenes/{name}")
            .Concat(content.Names("device", ".yaml").Where(name => !name.Contains('/')).Select(name => $"device/{name}"))
            .Concat(code.SelectMany(text => LoadedByName().Matches(text).Select(match => match.Groups[1].Value)))
            .Where(name => content.Contains(name + ".yaml"))
            .Distinct();

    private IEnumerable<string> Rooms() =>
        content.Parse(LevelOrder).AsList().Select(level => level.AsText().Split('/') is ["rooms", var room, "level"]
            ? room : throw level.Error("a room's level is written rooms/NAME/level"));

    // A room is its own file and its world's, which the level names.
    private IEnumerable<Template> RoomTemplates(string room)
    {
        var world = content.Expand($"rooms/{room}/level").AsMap()["SingleLevel"]?.AsMap()["levelWorld"]?.AsText();
        return new[] { $"rooms/{room}/room", $"worlds/{world}" }.Where(name => content.Contains(name + ".yaml")).Select(content.Load<Template>);
    }

    private void Take(Template template)
    {
        if (!seen.Add(template))
        {
            return;
        }

        foreach (var component in template.Build().SelectMany(root => root.SelfAndDescendants()).SelectMany(made => made.Components))
        {
            Components.Add(component.GetType());
            foreach (var held in HeldTemplates(component))
            {
                Take(held);
            }
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = Kept.GameTypes)]
    private static IEnumerable<Template> HeldTemplates(Component component) =>
        component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(field => field.GetValue(component))
            .SelectMany(value => value switch { Template one => [one], IEnumerable<Template> many => many, _ => [] })
            .OfType<Template>();

    private static IEnumerable<string> FilesOf(Node node) => node switch
    {
        NodeMap map => map.Entries.SelectMany(entry => FilesOf(entry.Value)).Prepend(map.Line.File),
        NodeList list => list.Items.SelectMany(FilesOf).Prepend(list.Line.File),
        _ => [node.Line.File],
    };

    [GeneratedRegex("""Load<Template>\("([\w/-]+)"\)""")]
    private static partial Regex LoadedByName();
}
