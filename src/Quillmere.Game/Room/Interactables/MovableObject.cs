namespace Interfaces.Interactable;

/// <summary>
/// A behaviour that moves its object under the finger. It gives the object a body, so that it has contacts with what it meets.
/// </summary>
public abstract class MovableObject : InteractableObject
{
    private Vector2 mouseStartPosition;
    private Vector3 objectStartPosition;

    public override void MouseDown(Vector2 position) => (mouseStartPosition, objectStartPosition) = (WorldPoint(position), Owner.Position);

    /// <summary>Puts the object back where it was at the last press.</summary>
    public void ReturnToStartPosition()
    {
        Log.Info("ReturnToStartPosition");
        Owner.Position = objectStartPosition;
    }

    protected override void Awake()
    {
        if (!Owner.Has<Body>())
        {
            Owner.Add<Body>();
        }
    }

    /// <summary>Where the object would be if nothing held it back. One that was never pressed is right under the finger.</summary>
    protected Vector2 DraggedTo(Vector2 position) => objectStartPosition.XY() + WorldPoint(position) - mouseStartPosition;

    protected void MoveTo(Vector2 point) => Owner.Position = point.WithZ(Owner.Position.Z);
}
