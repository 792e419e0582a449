namespace Quillmere.Tools.Harness;

/// <summary>
/// Finds what a walkthrough names, and where on the screen a finger would touch it. A path is object names, each somewhere below the one
/// before: "puzzle/cell_3". "bar/crowbar" is that item in the inventory bar, and "cells/#3" the fourth child of "cells".
/// </summary>
public static class Targets
{
    private const int Samples = 4;

    public static IEnumerable<SceneObject> Named(string path)
    {
        var steps = path.Split('/');
        return steps is ["bar", var item]
            ? Stage.Current.FindAll<InventoryObjectCollection>(includeInactive: true).Where(each => each.interactableName == item).Select(each => each.Owner)
            : steps.Skip(1).Aggregate(Below(Places(), steps[0]), (found, step) => found.SelectMany(each => Below(each.Children, step)));
    }

    public static PlayException Unknown(string path) =>
        new(ContentException.Unknown("object", path, Stage.Current.Roots.SelectMany(root => root.SelfAndDescendants()).Select(each => each.Name)).Message);

    /// <summary>Where the object is on the screen, whether or not something covers it.</summary>
    public static Vector2 Centre(SceneObject target) => IsWidget(target) && target.GetInParent<Canvas>() is { } canvas
        ? canvas.WorldToScreen(target.ToWorld((target.Get<RectTransform>()?.Rect.Center ?? default).WithZ()))
        : Camera.Main.WorldToScreen(target.Get<Collider>()?.Bounds.Center ?? target.Position.XY());

    /// <summary>A point at which a touch reaches the object, or null while it is hidden, covered, off the screen or switched off.</summary>
    public static Vector2? TouchPoint(SceneObject target)
    {
        if (!target.ActiveInHierarchy || IsStillFlyingTo(target.Get<InventoryObjectCollection>()))
        {
            return null;
        }

        var centre = Centre(target);
        if (IsWidget(target))
        {
            return IsOnScreen(centre) && Canvas.TargetAt(centre) is { } top && top.IsInside(target) && top.Get<Button>()?.Interactable != false ? centre : null;
        }

        var colliders = target.GetAll<Collider>();
        return colliders.Where(collider => collider.Enabled).SelectMany(collider => Spread(collider.Bounds)).Select(point => Camera.Main.WorldToScreen(point))
            .Prepend(centre)
            .Where(point => IsOpen(point) && (colliders.Count == 0 || Hits.At(Camera.Main.ScreenToWorld(point)).Object == target))
            .Cast<Vector2?>().FirstOrDefault();
    }

    /// <summary>
    /// A point of the room at which a touch would reach the object if no widget covered it and it were in view; null for a widget, and for
    /// what is switched off or takes no touches there.
    /// </summary>
    public static Vector2? RoomPoint(SceneObject target)
    {
        if (!target.ActiveInHierarchy || IsWidget(target))
        {
            return null;
        }

        var colliders = target.GetAll<Collider>();
        var centre = target.Get<Collider>()?.Bounds.Center ?? target.Position.XY();
        return colliders.Where(collider => collider.Enabled).SelectMany(collider => Spread(collider.Bounds)).Prepend(centre)
            .Where(point => colliders.Count == 0 || Hits.At(point).Object == target).Cast<Vector2?>().FirstOrDefault();
    }

    /// <summary>
    /// Touched where its canvas draws it. A panel of a canvas put in the world that has a collider of its own is touched through that collider,
    /// as the room's objects are.
    /// </summary>
    public static bool IsWidget(SceneObject target) => target.GetInParent<Canvas>() is not null && !(target.Has<Collider>() && IsInWorld(target));

    /// <summary>The room, and no widget, is at that point.</summary>
    public static bool IsOpen(Vector2 point) => IsOnScreen(point) && !Canvas.BlocksTouchAt(point);

    /// <summary>What is in the way of touching an object, for an error message.</summary>
    public static string Obstacle(SceneObject target) => !target.ActiveInHierarchy ? "it is not active"
        : !IsOnScreen(Centre(target)) ? "it is off the screen"
        : (Canvas.TargetAt(Centre(target)) ?? Hits.At(Camera.Main.ScreenToWorld(Centre(target))).Object) is { } top && top != target ? $"a touch there hits {top.Path}"
        : "it takes no touches";

    // The sound pool's objects bear the names of their clips, such as "screwdriver".
    private static List<SceneObject> Places() => [.. Stage.Current.Roots.Where(root => !root.Has<SoundManager>())];

    private static bool IsStillFlyingTo(InventoryObjectCollection? slot) => slot is not null
        && Stage.Current.FindAll<CollectableObject>().Exists(item => item.Owner.Get<InteractableCollection>()?.interactableName == slot.interactableName);

    private static bool IsInWorld(SceneObject target)
    {
        for (var canvas = target.GetInParent<Canvas>(); canvas is not null; canvas = canvas.Owner.Parent?.GetInParent<Canvas>())
        {
            if (canvas.InWorld)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsOnScreen(Vector2 point) => Screen.SafeArea.Contains(point);

    private static IEnumerable<Vector2> Spread(Rect bounds) =>
        from x in Enumerable.Range(-Samples, 2 * Samples + 1)
        from y in Enumerable.Range(-Samples, 2 * Samples + 1)
        orderby x * x + y * y
        select bounds.Center + bounds.Size * new Vector2(x, y) / (2 * Samples + 1);

    private static IEnumerable<SceneObject> Below(IReadOnlyList<SceneObject> tops, string name) => name is ['#', .. var index]
        ? tops.Skip(int.Parse(index)).Take(1)
        : tops.SelectMany(top => top.SelfAndDescendants()).Where(each =>
            each.Name == name || each.Name == name + Copies.NameSuffix || each.Get<InteractableCollection>()?.interactableName == name);
}
