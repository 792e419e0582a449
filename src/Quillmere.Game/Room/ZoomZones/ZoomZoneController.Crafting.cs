/*
 * Swaps a finished item in the inventory bar for the product that the front close-up names, then
 * closes that close-up. The assetCrafted event starts AssetCrafted, which turns input off and runs
 * Craft as a routine. The queries read the front of the stack, so their answers change as
 * close-ups open and close.
 */
using Interfaces.Inventory;
using Quillmere.Game.Room.Input;
using Quillmere.Game.Room.Inventory;

namespace Quillmere.Game.Room.ZoomZones;

// An inventory item that is completed inside its own close-up turns into its product.
public sealed partial class ZoomZoneController
{
    public bool isCraftingZoneOpened() => Front is { craftingObject: true };

    public bool isLastZoomZoneCraftingObj() => isCraftingZoneOpened();

    public string GetOpenedZoomZoneCraftingId() => Front?.craftsInto ?? NoZone;

    public float GetOpenedZoomZoneCraftsIntoDelay() => Front?.craftsIntoDelay ?? 0;

    public bool CheckIfCraftingAsset(string interactableName) => Owner.GetAllInChildren<ZoomZoneClickObject>(includeInactive: true)
        .Exists(zone => zone.craftingObject && zone.GetInteractableName() == interactableName);

    public void AssetCrafted(InventoryObjectCollection item)
    {
        InputManager.instance.DisableInputs();
        StartRoutine(Craft(item));
    }

    private IEnumerator<Wait> Craft(InventoryObjectCollection item)
    {
        // Read now: the close button is a widget, which works while touches are off.
        var (zone, productName) = (Front, GetOpenedZoomZoneCraftingId());
        yield return Wait.Seconds(GetOpenedZoomZoneCraftsIntoDelay());
        if (!item.Exists())
        {
            yield break;
        }

        var bar = AssetBar.instance;
        // An item that is its own product, or whose product the bar cannot find, stays as it is.
        if (productName != item.Owner.Name && bar.GetAssetInAssetbar(productName) is { } product)
        {
            // The item's place is read before the item leaves the bar.
            product.Owner.SiblingIndex = bar.GetAssetbarPositionID(item.Owner);
            bar.ActivateAssetInAssetBar(product.Owner, craftingObj: true);
            bar.RemoveAsset(item.Owner);
            bar.AddAsset(product.Owner);
        }

        InputManager.instance.EnableInputs();
        // If the player closed it during the delay, whichever close-up is in front now stays open.
        if (Front == zone)
        {
            CloseLastZoomZone(true);
        }
    }
}
