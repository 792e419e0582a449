using Interfaces;
using Interfaces.Interactable;
using Interfaces.Inventory;
using Quillmere.Game.Room.Cameras;
using Quillmere.Game.Room.Input;
using Quillmere.Game.Room.Inventory;
using Quillmere.Game.Room.ZoomZones;

namespace Quillmere.Game.Room.Interactables;

/// <summary>
/// The room's backdrop. Its box limits the camera; a drag pans, a click puffs, and a press takes up the item selected in the bar.
/// </summary>
public class Background : InteractableObject
{
    private const float PuffZ = 2;

    public bool showEffect = true;

    public override void MouseDown(Vector2 position)
    {
        if (AssetBar.instance.IfExists()?.selected.IfExists() is { } selected)
        {
            Hub.inventoryDragStarted.Invoke(selected.Require<InventoryObjectCollection>());
        }
    }

    public override void MouseDrag(Vector2 position) => InputManager.instance.MoveWithInput();

    public override void MouseUp(Vector2 position, bool isClick)
    {
        CameraMoveController.instance.StopMove();
        if (isClick && showEffect && ZoomZoneController.instance.IfExists()?.isSomethingOpened() == false)
        {
            SingleLevelController.instance.IfExists()?.GeneratePuff(InputManager.mainCam.ScreenToWorld(position).WithZ(PuffZ));
        }
    }

    protected override void Start() => CameraMoveController.instance.SetupCameraForBackground(Owner.Require<BoxCollider>());
}
