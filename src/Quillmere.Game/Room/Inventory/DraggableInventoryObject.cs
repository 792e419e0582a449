using Interfaces.Interactable;
using Quillmere.Game.Room.Cameras;
using Quillmere.Game.Room.Input;
using Quillmere.Game.Room.Inventory;
using Quillmere.Game.Room.ZoomZones;

namespace Interfaces.Inventory;

/// <summary>Pulling a complete item to the left takes it out of the bar, as its room object under the finger.</summary>
public sealed class DraggableInventoryObject : InventoryObject
{
    public float fromAssetBarScale = 1;

    /// <summary>Pressed, and not yet pulled out nor given up.</summary>
    [NotAuthored]
    public bool selected;

    /// <summary>Pulled out: the room object is under the finger until it is lifted.</summary>
    [NotAuthored]
    public bool isDragging;

    [NotAuthored]
    public InventoryObjectCollection inventoryObjectCollection = null!;

    private float pressedAtX;

    // Measured from the camera, which may be gliding back to the room's centre while the finger rests.
    private static float PointerX
    {
        get
        {
            var camera = InteractionController.instance.interactionCamera;
            return camera.ScreenToWorld(Mouse.Position).X - camera.Owner.Position.X;
        }
    }

    public override void Press()
    {
        (selected, pressedAtX) = (true, PointerX);
        CameraMoveController.instance.IfExists()?.SetZoomEnabled(false);
    }

    public override void Release()
    {
        if (ZoomZoneController.instance.Exists() && !ZoomZoneController.instance.isSomethingOpened())
        {
            CameraMoveController.instance.IfExists()?.SetZoomEnabled(true);
        }
    }

    protected override void Start() => inventoryObjectCollection = Item;

    protected override void Update()
    {
        if (Mouse.WentUp)
        {
            (selected, isDragging) = (false, false);
        }

        // A second finger gives the pull up.
        selected &= Mouse.IsHeld && Touches.Count <= 1;

        // With touches off no release would come to put the item back.
        if (selected && !isDragging && pressedAtX - PointerX > InventoryController.dragThreshold && Item.isComplete()
            && InputManager.instance.isBlockerActive())
        {
            isDragging = true;
            InteractableObjectEvents.instance.inventoryDragStarted.Invoke(Item);
            AssetBar.instance.IfExists()?.InventoryObjectPulled();
        }
    }
}
