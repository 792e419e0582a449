namespace Quillmere.Engine.Content.Reading;

/// <summary>Finds the objects that a file names: the nearest one, looking below the object that asks and then ever further up.</summary>
public static class References
{
    public static SceneObject Find(string path, Node where, ValueReader reader) =>
        TryFind(path, reader) ?? throw where.Unknown("object", path, reader.Build.Objects.Select(each => each.Name));

    internal static SceneObject? TryFind(string path, ValueReader reader) => Search(path, reader).FirstOrDefault();

    /// <summary>An object or its component. Where several kinds would do, <c>lid.Animator</c> says which.</summary>
    internal static object Read(Type type, Node node, ValueReader reader)
    {
        var path = node.AsText();
        var dot = path.LastIndexOf('.');
        return dot > 0 && reader.Content.Types.Find(path[(dot + 1)..], type) is { } named
            ? As(named, Find(path[..dot], node, reader), node)
            : As(type, Find(path, node, reader), node);
    }

    /// <summary>The objects that a path ending in "*" stands for.</summary>
    internal static List<SceneObject> FindAll(Word pattern, ValueReader reader)
    {
        if (pattern.Text.EndsWith("/*", StringComparison.Ordinal))
        {
            return [.. Find(pattern.Text[..^2], pattern, reader).Children];
        }

        var order = reader.Build.Objects;
        var found = Search(pattern.Text, reader).OrderBy(order.IndexOf).ToList();
        return found.Count > 0 ? found : throw pattern.Error($"no object is named like '{pattern.Text}'");
    }

    /// <summary>The object itself or its component, whichever the type asks for.</summary>
    internal static object As(Type type, SceneObject found, Node where) => type.IsInstanceOfType(found)
        ? found
        : found.Components.FirstOrDefault(type.IsInstanceOfType) ?? throw where.Error($"'{found.Name}' has no {type.Name}");

    /// <summary>The matches in the narrowest surroundings that hold any, the shallowest first.</summary>
    private static IEnumerable<SceneObject> Search(string path, ValueReader reader)
    {
        var steps = path.Split('/');
        if (steps[0] is "self" or "parent")
        {
            return Follow(reader.Owner is null ? [] : [reader.Owner], steps);
        }

        for (var around = reader.Owner; ; around = around.Parent)
        {
            var found = Follow(Below(around is null ? reader.Build.Roots : [around], steps[0]), steps[1..]);
            if (around is null || found.Any())
            {
                return found;
            }
        }
    }

    private static IEnumerable<SceneObject> Follow(IEnumerable<SceneObject> from, string[] steps) =>
        steps.Aggregate(from, (found, step) => step switch
        {
            "self" => found,
            "parent" => found.Select(each => each.Parent).OfType<SceneObject>(),
            _ => found.SelectMany(each => Below(each.Children, step)),
        });

    private static IEnumerable<SceneObject> Below(IEnumerable<SceneObject> tops, string name)
    {
        var queue = new Queue<SceneObject>(tops);
        while (queue.TryDequeue(out var next))
        {
            if (name.EndsWith('*') ? next.Name.AsSpan().StartsWith(name.AsSpan()[..^1]) : next.Name == name)
            {
                yield return next;
            }

            for (var i = 0; i < next.Children.Count; i++)
            {
                queue.Enqueue(next.Children[i]);
            }
        }
    }
}
