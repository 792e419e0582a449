/*
 * Searches outward from the start, expanding the open node with the least sum of cost so far and
 * straight-line distance to the target. Offer writes costs and parents into the nodes themselves
 * and RetracePath follows those parents back, so searches that share nodes must not overlap. A
 * closed node is not offered again, as straight-line distances make its cost final.
 */
namespace Quillmere.Game.Puzzles.Boards.PathFinding;

/// <summary>A* over a list of nodes.</summary>
public sealed class MoxPathFinder
{
    public static MoxPathFinder Instance { get; } = new();

    /// <summary>
    /// The route without its start. When there is none: nothing if <paramref name="fullPath"/> is set, otherwise the nodes that were explored.
    /// </summary>
    public List<MoxNode> FindPath(List<MoxNode> nodes, int startNodeIndex, int targetNodeIndex, bool fullPath)
    {
        var (start, target) = (nodes[startNodeIndex], nodes[targetNodeIndex]);
        var (open, closed, explored) = (new MoxHeap<MoxNode>(nodes.Count), new HashSet<MoxNode>(), new List<MoxNode>());
        open.Add(start);
        while (open.Count > 0)
        {
            var current = open.RemoveFirst();
            closed.Add(current);
            // Tested before the target, so a locked target, or a locked start, gives no route.
            if (current.isLocked)
            {
                continue;
            }

            if (current == target)
            {
                return RetracePath(start, target);
            }

            if (!fullPath && current != start)
            {
                explored.Add(current);
            }

            foreach (var neighbour in current.neighbours.Where(each => !closed.Contains(each)))
            {
                Offer(neighbour, current, target, open);
            }
        }

        return explored;
    }

    public List<MoxNode> RetracePath(MoxNode start, MoxNode end)
    {
        var route = new List<MoxNode>();
        // Stops before the start is added, so an equal start and end give an empty route.
        for (var node = end; node != start; node = node.parent!)
        {
            route.Insert(0, node);
        }

        return route;
    }

    private static void Offer(MoxNode node, MoxNode via, MoxNode target, MoxHeap<MoxNode> open)
    {
        var (cost, isOpen) = (via.gCost + Vector3.Distance(via.Position, node.Position), open.Contains(node));
        // The gCost of a node that is not open may be left from an earlier search, so it counts
        // only for open ones.
        if (isOpen && cost >= node.gCost)
        {
            return;
        }

        (node.gCost, node.hCost, node.parent) = (cost, Vector3.Distance(node.Position, target.Position), via);
        if (isOpen)
        {
            open.UpdateItem(node);
        }
        else
        {
            open.Add(node);
        }
    }
}
