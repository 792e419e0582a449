namespace Interfaces.Interactable;

/// <summary>Marks a room object on which a <see cref="TargetShootingObject"/> can stop.</summary>
public sealed class TargetSpotObject : InteractableObject
{
    protected override void Start() => Owner.Get<Collider>()?.IsTrigger = true;
}
