/*
 * Shows collected items by activating the bar slots that carry their name, and remembers which
 * item is selected. Vertical scrolling is switched off while an object is being moved and back on
 * when it is dropped. Awake publishes the component through the static instance, so callers must
 * not use that before Awake has run.
 */
using Interfaces.Inventory;

namespace Quillmere.Game.Room.Inventory;

/// <summary>Simple operations on the inventory's scroll view, for scene files to bind.</summary>
public sealed class InventoryController : Component
{
    /// <summary>How far an item has to be pulled to leave the bar, in world units.</summary>
    public const float dragThreshold = 1;

    public static InventoryController instance = null!;

    public ScrollView inventoryScrollRect = null!;
    public InventoryObjectCollection? currentlySelectedInventoryObject;

    private IReadOnlyList<SceneObject> Slots => inventoryScrollRect.Content.Owner.Children;

    public void AddToInventory(string name)
    {
        Log.Info($"AddToInventory: {name}");
        // A slot with no InventoryObjectCollection is passed over, and a name that no slot has
        // changes nothing.
        foreach (var slot in Slots.Where(slot => slot.Get<InventoryObjectCollection>()?.interactableName == name))
        {
            slot.SetActive(true);
        }
    }

    public void StartMovingObject() => inventoryScrollRect.Vertical = false;

    public void DropObject()
    {
        Log.Info("DropObject");
        inventoryScrollRect.Vertical = true;
    }

    public void InventoryObjectSelected(InventoryObjectCollection item)
    {
        Log.Info($"InventoryObjectSelected: {item.Owner.Name}");
        currentlySelectedInventoryObject = item;
    }

    public void InventoryObjectDeselected() => currentlySelectedInventoryObject = null;

    /// <summary>
    /// The first slot's position, whether or not that slot is shown, so the content needs at least
    /// one child.
    /// </summary>
    public Vector3 GetNextFreePosition() => Slots[0].Position;

    protected override void Awake() => instance = this;
}
