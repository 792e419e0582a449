namespace Interfaces.Interactable;

/// <summary>Is selected and deselected by taps in turn.</summary>
public sealed class SelectableObject : ClickableObject
{
    public bool selected;

    public override void InteractableClicked()
    {
        selected = !selected;
        (selected ? Hub.interactableSelected : Hub.interactableDeselected).Invoke(this);
    }
}
