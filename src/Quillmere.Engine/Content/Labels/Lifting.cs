namespace Quillmere.Engine.Content.Labels;

/// <summary>Moves each object marked <c>lift</c> to the top level of its file, so that one template can fill several holders from anywhere.</summary>
internal static class Lifting
{
    public const string Key = "lift";

    public static Node Apply(Node body)
    {
        var lifted = new List<Node>();
        var tops = body.AsList().Select(top => Without(top, lifted)).ToList();
        return lifted.Count == 0 ? body : new NodeList(body.Line, [.. tops, .. lifted]);
    }

    private static Node Without(Node node, List<Node> lifted)
    {
        if (node is not NodeMap map || map["children"] is not { } children)
        {
            return node;
        }

        var staying = new List<Node>();
        foreach (var child in children.AsList())
        {
            var rest = Without(child, lifted);
            (rest is NodeMap described && described[Key] is { } flag && Formula.IsTrue(flag) ? lifted : staying).Add(rest);
        }

        return map.With("children", new NodeList(children.Line, staying));
    }
}
