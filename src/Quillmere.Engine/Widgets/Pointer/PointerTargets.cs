/*
 * Searches the canvases from front to back and returns the first hit, going through each tree in
 * the reverse of the drawing order. A canvas group can take its whole subtree out of the search,
 * whereas one that is merely not interactable leaves its objects to be found, and Answers tells
 * the caller so.
 */
namespace Quillmere.Engine.Widgets.Pointer;

/// <summary>Finds the widget at a point: the foremost rectangle that has a pointer handler and is not hidden by a mask or a group.</summary>
internal static class PointerTargets
{
    public static SceneObject? At(Vector2 screenPoint)
    {
        var canvases = Stage.Current.Get<CanvasStack>().BackToFront;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            // Find starts at the canvas's own object, so groups above it have to be checked here.
            if (!LetsThrough(canvases[i].Owner.Parent) && Find(canvases[i].Owner, canvases[i].ScreenToWorld(screenPoint)) is { } target)
            {
                return target;
            }
        }

        return null;
    }

    /// <summary>Whether the object is still there and no group above it has silenced it.</summary>
    public static bool Answers(SceneObject target)
    {
        for (var holder = target; holder is not null; holder = holder.Parent)
        {
            if (holder.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }

        return target.ActiveInHierarchy;
    }

    /// <summary>The object's first enabled handler of a kind.</summary>
    public static T? Handler<T>(SceneObject holder) where T : class, IPointerHandler
    {
        for (var i = 0; i < holder.Components.Count; i++)
        {
            if (holder.Components[i] is T handler and Component { IsActiveAndEnabled: true })
            {
                return handler;
            }
        }

        return null;
    }

    private static bool LetsThrough(SceneObject? holder) => holder is not null && (IsUntouchable(holder) || LetsThrough(holder.Parent));

    private static bool IsUntouchable(SceneObject holder) =>
        holder.Get<CanvasGroup>() is { Enabled: true } and ({ BlocksTouches: false } or { Alpha: <= 0 });

    private static SceneObject? Find(SceneObject holder, Vector2 worldPoint)
    {
        // A mask cuts off its whole subtree: a child that sticks out of it can't be hit there.
        if (IsUntouchable(holder) || (holder.Get<ClipMask>() is { Enabled: true } && !Contains(holder, worldPoint)))
        {
            return null;
        }

        // Later children are drawn over earlier ones, so the last is tried first.
        for (var i = holder.Children.Count - 1; i >= 0; i--)
        {
            if (holder.Children[i] is { ActiveSelf: true } child && !child.Has<Canvas>() && Find(child, worldPoint) is { } target)
            {
                return target;
            }
        }

        // The holder comes after its children because it is drawn beneath them.
        return Handler<IPointerHandler>(holder) is not null && Contains(holder, worldPoint) ? holder : null;
    }

    /// <summary>
    /// Uses the rectangle of the last layout pass. An object without one is never hit, nor is one
    /// scaled to 0 on x or y, where a world point has no single local counterpart.
    /// </summary>
    private static bool Contains(SceneObject holder, Vector2 worldPoint) =>
        holder.Get<RectTransform>() is { } rectangle
        && holder.WorldScale is { X: not 0, Y: not 0 }
        && rectangle.Placed.Contains(holder.ToLocal(worldPoint.WithZ(holder.Position.Z)).XY());
}
