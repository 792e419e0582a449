namespace Interfaces.Interactable;

/// <summary>Takes a swipe, so that it does not pan the room, and makes nothing of it.</summary>
public sealed class SwipeObject : InteractableObject
{
    public override void MouseDown(Vector2 position) => Log.Info("MouseDown");

    public override void MouseDrag(Vector2 position)
    {
        base.MouseDrag(position);
        Log.Info("MouseDrag");
    }

    public override void MouseUp(Vector2 position, bool isClick) => Log.Info("MouseUp");
}
