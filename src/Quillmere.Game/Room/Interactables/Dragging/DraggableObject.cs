namespace Interfaces.Interactable;

/// <summary>Follows the finger. It vanishes when it is let go, unless a drop behaviour on the object takes care of that.</summary>
public class DraggableObject : MovableObject
{
    public override void MouseDrag(Vector2 position)
    {
        base.MouseDrag(position);
        MoveTo(DraggedTo(position));
    }

    public override void MouseUp(Vector2 position, bool isClick)
    {
        if (!Owner.Has<DroppableObject>() && !Owner.Has<DraggableOnDropObject>())
        {
            Owner.SetActive(false);
        }
    }

    // An item is dragged only once it has been collected.
    protected override void Start() => isActive = Owner.Get<CollectableObject>()?.isActive != true;
}
