namespace Interfaces.Interactable;

/// <summary>Slides along a straight rail between two points of the world, and stays where it is let go.</summary>
public sealed class DraggableOnLineObject : MovableObject
{
    public Vector3 startPosition = -Vector3.UnitX;
    public Vector3 endPosition = Vector3.UnitX;

    /// <summary>The finger's x decides the place on the rail, not its y. A level rail always follows x, and an upright one y.</summary>
    public bool xIsPreferred;

    public Vector3 myCurrentPosition;

    public override void MouseDrag(Vector2 position)
    {
        base.MouseDrag(position);
        var (start, end, wanted) = (startPosition.XY(), endPosition.XY(), DraggedTo(position));
        var followsX = start.Y == end.Y || (xIsPreferred && start.X != end.X);
        var along = followsX ? Scalar.InverseLerp(start.X, end.X, wanted.X) : Scalar.InverseLerp(start.Y, end.Y, wanted.Y);
        MoveTo(Vectors.Lerp(start, end, along));
    }

    public void UpdatePositionInEditor() => Owner.Position = myCurrentPosition;
}
