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

    private bool awaitsPull;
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
        (awaitsPull, pressedAtX) = (true, PointerX);
        CameraMoveController.instance.IfExists()?.SetZoomEnabled(false);
    }

    public override void Release()
    {
        if (ZoomZoneController.instance.Exists() && !ZoomZoneController.instance.isSomethingOpened())
        {
            CameraMoveController.instance.IfExists()?.SetZoomEnabled(true);
        }
    }

    protected override void Update()
    {
        awaitsPull &= Mouse.IsHeld && Touches.Count <= 1;

        // With touches off no release would come to put the item back.
        if (awaitsPull && pressedAtX - PointerX > InventoryController.dragThreshold && Item.isComplete() && InputManager.instance.isBlockerActive())
        {
            awaitsPull = false;
            InteractableObjectEvents.instance.inventoryDragStarted.Invoke(Item);
            AssetBar.instance.IfExists()?.InventoryObjectPulled();
        }
    }
}
