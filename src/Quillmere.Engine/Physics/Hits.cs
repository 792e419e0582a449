namespace Quillmere.Engine.Physics;

/// <summary>
/// Point tests. The first collider is the one with the smallest world z, then the one drawn on top, then the later in the hierarchy.
/// </summary>
public static class Hits
{
    public const int AllLayers = ~0;

    private const float SameDepth = 1e-5f;

    /// <inheritdoc cref="At(Vector2, int)"/>
    public static Hit At(Vector3 worldPoint, int layerMask = AllLayers) => At(worldPoint.XY(), layerMask);

    /// <summary>The first collider at a point of the world. What lies behind the main camera is not hit.</summary>
    public static Hit At(Vector2 worldPoint, int layerMask = AllLayers)
    {
        var cameraZ = Camera.FindMain()?.Owner.Position.Z ?? float.NegativeInfinity;
        Collider? first = null;
        foreach (var collider in Stage.Current.Get<ContactFinder>().Colliders)
        {
            if ((layerMask & 1 << collider.Owner.Layer) != 0 && collider.Contains(worldPoint) && collider.Owner.Position.Z >= cameraZ
                && (first is null || IsInFront(collider.Owner, first.Owner)))
            {
                first = collider;
            }
        }

        return new Hit(first);
    }

    private static bool IsInFront(SceneObject a, SceneObject b)
    {
        if (MathF.Abs(a.Position.Z - b.Position.Z) > SameDepth)
        {
            return a.Position.Z < b.Position.Z;
        }

        var (rankA, rankB) = (DrawRank(a) ?? 0, DrawRank(b) ?? 0);
        return rankA != rankB ? rankA > rankB : ComesLater(a, b);
    }

    /// <summary>That of the object's own picture, or of the first one shown below it.</summary>
    private static long? DrawRank(SceneObject shown)
    {
        var rank = shown.Get<Renderer>()?.DrawRank;
        for (var i = 0; rank is null && i < shown.Children.Count; i++)
        {
            rank = shown.Children[i].ActiveSelf ? DrawRank(shown.Children[i]) : null;
        }

        return rank;
    }

    private static bool ComesLater(SceneObject a, SceneObject b)
    {
        if (a.IsInside(b) || b.IsInside(a))
        {
            return a.IsInside(b);
        }

        while (a.Parent is not null && !b.IsInside(a.Parent))
        {
            a = a.Parent;
        }

        while (b.Parent != a.Parent)
        {
            b = b.Parent!;
        }

        return a.SiblingIndex > b.SiblingIndex;
    }
}
