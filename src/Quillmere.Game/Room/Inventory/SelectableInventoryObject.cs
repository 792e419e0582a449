using Interfaces.Interactable;
using Quillmere.Game.Room.Input;
using Quillmere.Game.Room.ZoomZones;

namespace Interfaces.Inventory;

/// <summary>A tap selects the item, or opens its close-up if it has one to look at or still misses parts.</summary>
public sealed class SelectableInventoryObject : InventoryObject
{
    public override void Click()
    {
        if (!InputManager.instance.isBlockerActive())
        {
            return;
        }

        var zones = ZoomZoneController.instance;
        if (Owner.TryGet<ZoomZoneClickObject>(out var trigger))
        {
            if (zones.GetOpenedZoomZoneId() != trigger.GetInteractableName())
            {
                trigger.InteractableClicked();
            }
        }
        else if (Item.completeIndex <= 0)
        {
            InteractableObjectEvents.instance.inventorySelect.Invoke(Item);
        }
        else if (zones.GetOpenedZoomZoneId() != Item.interactableName)
        {
            zones.FindZoomZoneAndOpen(Item.interactableName, Owner.Position, closeOthers: true);
        }
    }
}
