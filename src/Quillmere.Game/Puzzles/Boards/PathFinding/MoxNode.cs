namespace Quillmere.Game.Puzzles.Boards.PathFinding;

/// <summary>A place in a path graph. Its costs and parent hold only during and just after a search.</summary>
public sealed class MoxNode(SceneObject? positionTransform, Vector3 position) : IHeapItem<MoxNode>
{
    public readonly List<MoxNode> neighbours = [];
    public float gCost;
    public float hCost;
    public MoxNode? parent;

    /// <summary>No route passes or reaches a locked node.</summary>
    public bool isLocked;

    public MoxNode(Vector3 position) : this(null, position) { }

    public Vector3 Position { get; set; } = position;
    public SceneObject? PositionTransform { get; set; } = positionTransform;

    /// <summary>The node's place in its owner's list.</summary>
    public int Index { get; set; }

    public int HeapIndex { get; set; }
    public float FCost => gCost + hCost;

    public int CompareTo(MoxNode? other) => (other!.FCost, other.hCost).CompareTo((FCost, hCost));
}
