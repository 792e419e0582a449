/*
 * Applies the overrides to the first object of the body, then follows the paths under "change" to
 * objects at any depth. Merge combines two maps key by key, and Change finds the object for a path
 * and merges into it. Nodes are copied rather than altered, so the template body stays as it was.
 */
namespace Quillmere.Engine.Content.Nodes;

/// <summary>Merges the keys that stand beside a <c>use</c> into the template's body.</summary>
internal static class Overrides
{
    private const string Children = "children";

    public static Node Apply(Node body, NodeMap overrides)
    {
        if (overrides.Entries.Count == 0)
        {
            return body;
        }

        var objects = body.AsList().ToList();
        // This comes before the changes, so their paths see the names and children that the
        // overrides have just set. "change" itself is left out, or it would become a key of the
        // object.
        objects[0] = Merge(objects.Count > 0 ? objects[0].AsMap() : throw overrides.Error("the template is empty"), overrides.Without("change"));
        foreach (var (path, change) in overrides["change"]?.AsMap().Entries ?? [])
        {
            objects = Change(objects, path.Text.Split('/'), change.AsMap()) ?? throw path.Unknown("object", path.Text, Names(objects));
        }

        return body is NodeList list ? list with { Items = objects } : objects[0];
    }

    /// <summary>
    /// Folds the entries into the map one at a time, and the first fitting arm wins: {a: 1, b: 2}
    /// with {b: ~, c: 3} gives {a: 1, c: 3}. Added children go after the template's own.
    /// </summary>
    private static NodeMap Merge(NodeMap map, NodeMap overrides) => overrides.Entries.Aggregate(map, (merged, entry) =>
        (merged[entry.Key.Text], entry.Value) switch
        {
            (_, Word { IsNothing: true }) => merged.Without(entry.Key.Text),
            (NodeMap old, NodeMap given) => merged.With(entry.Key.Text, Merge(old, given)),
            ({ } old, var more) when entry.Key.Text == Children => merged.With(Children, new NodeList(old.Line, [.. old.AsList(), .. more.AsList()])),

            // Which member a shorthand sets is known only once the type is, so both forms are kept.
            ({ } old, NodeMap given) when IsComponent(entry.Key) => merged.With(entry.Key.Text, given.With(Members.ShorthandKey, old)),
            (NodeMap old, var given) when IsComponent(entry.Key) => merged.With(entry.Key.Text, old.With(Members.ShorthandKey, given)),
            _ => merged.With(entry.Key.Text, entry.Value),
        });

    private static bool IsComponent(Word key) => key.Text is [>= 'A' and <= 'Z', ..];

    /// <summary>The objects with the first one at that path changed, or null if there is none.</summary>
    private static List<Node>? Change(IReadOnlyList<Node> objects, string[] path, NodeMap change)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var map = objects[i].AsMap();
            // A matching name uses up one step of the path; otherwise the whole path is tried
            // further down. So "lid" finds a lid at any depth, and "door/lid" one anywhere below a
            // door.
            var rest = map["name"]?.AsText() == path[0] ? path[1..] : path;
            var changed = rest.Length == 0 ? Merge(map, change)
                : map[Children] is { } children && Change(children.AsList(), rest, change) is { } below ? map.With(Children, new NodeList(children.Line, below))
                : null;
            if (changed is not null)
            {
                return [.. objects.Take(i), changed, .. objects.Skip(i + 1)];
            }
        }

        // The caller goes on to its next object, or reports the path as unknown at the top.
        return null;
    }

    /// <summary>
    /// Lists each object before those below it.
    /// </summary>
    private static IEnumerable<string> Names(IEnumerable<Node> objects) =>
        objects.OfType<NodeMap>().SelectMany(map => Names(map[Children]?.AsList() ?? []).Prepend(map["name"]?.AsText() ?? ""));
}
