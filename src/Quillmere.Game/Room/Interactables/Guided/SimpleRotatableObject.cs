namespace Interfaces.Interactable;

/// <summary>Turns in place, keeping the angle to the finger that it had at the press.</summary>
public class SimpleRotatableObject : MovableObject
{
    private Vector2 myPosition;
    private float angleOffset;

    public override void MouseDown(Vector2 position)
    {
        base.MouseDown(position);
        myPosition = InteractionController.instance.interactionCamera.WorldToScreen(Owner.Position);
        angleOffset = Owner.Right.XY().Angle() - (position - myPosition).Angle();
    }

    public override void MouseDrag(Vector2 position)
    {
        base.MouseDrag(position);
        Owner.Rotation = Rotations.AboutZ((position - myPosition).Angle() + angleOffset);
    }
}
