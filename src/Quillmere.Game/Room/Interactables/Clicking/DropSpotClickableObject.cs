namespace Interfaces.Interactable;

/// <summary>Reports a tap on an object that is a drop spot too.</summary>
public sealed class DropSpotClickableObject : ClickableObject
{
    public override void InteractableClicked()
    {
        Log.Info("InteractableClicked");
        base.InteractableClicked();
    }
}
