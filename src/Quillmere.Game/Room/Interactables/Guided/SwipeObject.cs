namespace Interfaces.Interactable;

/// <summary>Takes a swipe, so that it does not pan the room, and makes nothing of it.</summary>
public sealed class SwipeObject : InteractableObject
{
    [NotAuthored]
    public bool startedSwipe;

    /// <summary>The world point where the swipe began.</summary>
    [NotAuthored]
    public Vector3 mouseStartPosition;

    public override void MouseDown(Vector2 position)
    {
        Log.Info("MouseDown");
        (startedSwipe, mouseStartPosition) = (true, WorldPoint(position).WithZ(0));
    }

    public override void MouseDrag(Vector2 position)
    {
        base.MouseDrag(position);
        Log.Info("MouseDrag");
    }

    public override void MouseUp(Vector2 position, bool isClick)
    {
        startedSwipe = false;
        Log.Info("MouseUp");
    }
}
