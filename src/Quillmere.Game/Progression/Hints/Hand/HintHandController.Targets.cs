using Interfaces.Interactable;
using Interfaces.Inventory;
using Quillmere.Game.Room.Interactables;
using Quillmere.Game.Room.Inventory;
using Quillmere.Game.Room.ZoomZones;

namespace Quillmere.Game.Progression.Hints.Hand;

// Where the hand can point: room objects and bar items register here while they are enabled.
public sealed partial class HintHandController
{
    public readonly List<InteractableCollection> interactableCollections = [];
    public readonly List<InventoryObjectCollection> inventoryCollections = [];

    public void AddInteractableCollection(InteractableCollection coll) => interactableCollections.Add(coll);

    public void RemoveInteractableCollection(InteractableCollection coll) => interactableCollections.Remove(coll);

    public void AddInventoryCollection(InventoryObjectCollection coll) => inventoryCollections.Add(coll);

    public void RemoveInventoryCollection(InventoryObjectCollection coll) => inventoryCollections.Remove(coll);

    public bool canShowHintOnIt(string interactableName) => interactableCollections.Exists(each => each.interactableName == interactableName);

    public Vector3 FindInteractablePosition(string interactableName, bool InventoryCollections) =>
        FindInteractablePosition(interactableName, InventoryCollections, out _);

    /// <summary>An item's slot, which is scrolled into view; else the room object or close-up trigger of that name; else the origin.</summary>
    public Vector3 FindInteractablePosition(string interactableName, bool InventoryCollections, out bool inBar)
    {
        var item = InventoryCollections ? FindInBar(interactableName) : null;
        inBar = item is not null;
        if (item is not null)
        {
            return AssetBar.instance.returnPos(item.Owner, isHint: true);
        }

        var found = interactableCollections.Find(each =>
            each.interactableName == interactableName || each.Owner.Get<ZoomZoneClickObject>()?.zoomZoneId == interactableName);
        if (found is null)
        {
            Log.Info($"nije nasao interactable: {interactableName}");
            return Vector3.Zero;
        }

        return found.Owner.Position + new Vector3(found.Owner.Get<InteractablePivotOffset>()?.pivotOffset ?? Vector2.Zero, 0);
    }

    /// <summary>Whether the camera closes in on this target: not for a bar item of that name that still waits for parts.</summary>
    public bool isZoomable(string interactableName, bool isDrag)
    {
        var items = inventoryCollections.FindAll(item => !item.hasParent() && item.interactableName == interactableName);
        if (items.Count == 0)
        {
            Log.Info($"Not found in asset bar {interactableName}");
            return !isDrag;
        }

        Log.Info("Found in asset bar");
        return items.TrueForAll(item => item.completeIndex < 1);
    }

    private InventoryObjectCollection? FindInBar(string name) => inventoryCollections.Find(item => !item.hasParent() && item.interactableName == name);
}
