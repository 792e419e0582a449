using Interfaces.Inventory;

namespace Interfaces.Interactable;

/// <summary>The room's event hub: room objects report here, and the task engine, the bar and the close-ups listen.</summary>
public sealed class InteractableObjectEvents : Component
{
    public static InteractableObjectEvents instance = null!;

    public Signal<InteractableObject> interactableClicked = new();
    public Signal<InteractableObject> interactableCollected = new();
    public Signal<InteractableObject> interactableSelected = new();
    public Signal<InteractableObject> interactableDeselected = new();

    /// <summary>What was dropped, and the drop spot, if there was one.</summary>
    public Signal<InteractableObject, InteractableObject?> interactableDroppedOn = new();

    /// <summary>A drop that a condition accepts. The task engine must listen before the bar does.</summary>
    public Signal<InteractableObject, InteractableObject> dropIsGood = new();

    public Signal<InteractableObject, InteractableObject?> interactableStayingInTime = new();
    public Signal<InteractableObject, InteractableObject?> interactableStayingOnMove = new();
    public Signal<InteractableObject> completeMinigame = new();
    public Signal<InteractableObject> completeKeypad = new();
    public Signal<InventoryObjectCollection> inventorySelect = new();
    public Signal<InventoryObjectCollection> inventoryDragStarted = new();
    public Signal<InventoryObjectCollection> assetCrafted = new();
    public Signal<InteractableObject> objectShaken = new();
    public Signal<InteractableObject> skipMinigame = new();

    protected override void Awake() => instance = this;
}
