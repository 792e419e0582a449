namespace Quillmere.Engine.Content.Nodes;

/// <summary>A list of nodes.</summary>
public sealed record NodeList(SourceLine Line, IReadOnlyList<Node> Items) : Node(Line);
