namespace Interfaces.Interactable;

/// <summary>Has its room object reported when the player shakes whatever they hold.</summary>
public sealed class ShakeObject : InteractableObject
{
    public void Shake() => Log.Info("shake interactable");

    protected override void Start() => InteractionController.instance.RegisterForShake(Owner.Require<InteractableCollection>());
}
