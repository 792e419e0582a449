/*
 * Handles the touch side of the transform: a press and a release raise events, while a drag places
 * the object by the finger or by another object. Play measures the box that limits dragg, so it
 * has to run before such a drag. A release sends the object back to its marker and can copy the
 * visibility of objToFollow.
 */
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Room.Interactables;

public sealed partial class MoxTransform
{
    public MoxEventSystem onMouseDown = new();
    public MoxEventSystem onMouseUp = new();

    /// <summary>
    /// Follows the finger inside the box between <see cref="startPosition"/> and <see cref="endPosition"/>, as measured by the last play.
    /// </summary>
    public bool dragg;

    public SceneObject startPosition = null!;
    public SceneObject endPosition = null!;
    /// <summary>
    /// X is the lower limit and Y the upper one, in world units: markers at (2, 5) and (-1, 3) give
    /// xLimits (-1, 2) and yLimits (3, 5).
    /// </summary>
    public Vector2 xLimits;
    public Vector2 yLimits;

    /// <summary>Follows the finger, within <see cref="bounds"/> if there are any, and returns to <see cref="resetPosition"/>.</summary>
    public bool followCursor;

    public SceneObject resetPosition = null!;
    public BoxCollider? bounds;

    public bool followObject;
    public bool followIfObjectIsActive;
    public bool copyVisibility;
    public SceneObject objToFollow = null!;

    private bool canFollowCursor = true;

    /// <summary>Lets presses and releases through, or not; a drag always moves the object.</summary>
    public void CanFollowCursor(bool state) => canFollowCursor = state;

    /// <summary>Acts as a press where the pointer is.</summary>
    public void FollowCurosr() => MouseDown(Mouse.Position);

    public override void MouseDown(Vector2 position)
    {
        if (!canFollowCursor)
        {
            return;
        }

        base.MouseDown(position);
        onMouseDown.InvokeEvents();
        if (dragg)
        {
            Owner.LocalPosition = startPosition.Position with { Z = Owner.LocalPosition.Z };
        }
    }

    public override void MouseDrag(Vector2 position)
    {
        base.MouseDrag(position);
        if (dragg)
        {
            FollowTouch(position, Rect.FromCorners(new(xLimits.X, yLimits.X), new(xLimits.Y, yLimits.Y)));
        }

        if (followCursor)
        {
            FollowTouch(position, bounds.IfExists()?.Bounds);
        }

        // The leader is followed only while this object is dragged, and last, so that its position
        // overrides the finger's.
        if (followObject)
        {
            FollowLeader();
        }
    }

    public override void MouseUp(Vector2 position, bool isClick)
    {
        // Blocking in the middle of a drag also skips the return below, so the object stays where
        // the finger left it.
        if (!canFollowCursor)
        {
            return;
        }

        base.MouseUp(position, isClick);
        onMouseUp.InvokeEvents();
        if (dragg)
        {
            Owner.LocalPosition = startPosition.LocalPosition;
        }

        if (followCursor)
        {
            Owner.LocalPosition = resetPosition.LocalPosition;
        }

        if (followObject || copyVisibility)
        {
            Owner.SetActive(objToFollow.ActiveInHierarchy);
        }
    }

    private void MeasureDragBox()
    {
        var (min, max) = (Vector3.Min(startPosition.Position, endPosition.Position), Vector3.Max(startPosition.Position, endPosition.Position));
        (xLimits, yLimits) = (new(min.X, max.X), new(min.Y, max.Y));
    }

    /// <summary>
    /// Puts the pivot itself under the finger and keeps the depth; without a box it moves freely.
    /// With x limits of -1 and 2, a touch at 3.5 gives 2.
    /// </summary>
    private void FollowTouch(Vector2 screenPosition, Rect? within)
    {
        var point = WorldPoint(screenPosition);
        Owner.Position = (within is { } box ? Vector2.Clamp(point, box.Min, box.Max) : point).WithZ(Owner.Position.Z);
    }

    private void FollowLeader()
    {
        if (copyVisibility)
        {
            Owner.SetActive(objToFollow.ActiveInHierarchy);
        }

        if (!followIfObjectIsActive || objToFollow.ActiveInHierarchy)
        {
            Owner.Position = objToFollow.Position;
        }
    }
}
