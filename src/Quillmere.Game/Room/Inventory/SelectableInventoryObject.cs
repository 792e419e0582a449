using Interfaces.Interactable;
using Quillmere.Game.Room.Input;
using Quillmere.Game.Room.ZoomZones;

namespace Interfaces.Inventory;

/// <summary>A tap selects the item, or opens its close-up if it has one to look at or still misses parts.</summary>
public sealed class SelectableInventoryObject : InventoryObject
{
    [NotAuthored]
    public InventoryObjectCollection inventoryObjectCollection = null!;

    /// <summary>The close-up that this item opens to be looked at, if it has one.</summary>
    [NotAuthored]
    public ZoomZoneClickObject? zoomZoneClickObject;

    public override void Click()
    {
        if (!InputManager.instance.isBlockerActive())
        {
            return;
        }

        var zones = ZoomZoneController.instance;
        if (zoomZoneClickObject is { } trigger)
        {
            if (zones.GetOpenedZoomZoneId() != trigger.GetInteractableName())
            {
                trigger.InteractableClicked();
            }
        }
        else if (inventoryObjectCollection.completeIndex <= 0)
        {
            InteractableObjectEvents.instance.inventorySelect.Invoke(inventoryObjectCollection);
        }
        else if (zones.GetOpenedZoomZoneId() != inventoryObjectCollection.interactableName)
        {
            zones.FindZoomZoneAndOpen(inventoryObjectCollection.interactableName, Owner.Position, closeOthers: true);
        }
    }

    protected override void Start() => (inventoryObjectCollection, zoomZoneClickObject) = (Item, Owner.Get<ZoomZoneClickObject>());
}
