namespace Quillmere.Game.Room.Interactables;

/// <summary>Moves the spot at which the hand points on this room object.</summary>
public sealed class InteractablePivotOffset : Component
{
    [Shorthand] public Vector2 pivotOffset;

    /// <summary>Counts the offset from the middle of the object's collider, for a picture that stands on its pivot.</summary>
    public bool centred;

    protected override void Start()
    {
        if (centred)
        {
            pivotOffset += Vector3.Transform(Owner.Require<Collider>().Offset.WithZ() * Owner.LocalScale, Owner.LocalRotation).XY();
        }
    }
}
