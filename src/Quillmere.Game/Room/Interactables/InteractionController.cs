using Interfaces.Inventory;
using Quillmere.Game.Room.Input;
using Quillmere.Game.Room.Inventory;
using Quillmere.Game.Room.ZoomZones;

namespace Interfaces.Interactable;

/// <summary>
/// The root of the room's objects: it holds their cameras, knows which answer a shake, and hands an item from the bar to the finger.
/// </summary>
public sealed class InteractionController : Component
{
    public static InteractionController instance = null!;

    public Camera interactionCamera = null!;
    public Camera staticCamera = null!;

    /// <summary>The room object last dragged out of the bar.</summary>
    [NotAuthored] public SceneObject? dragObject;

    private List<InteractableCollection> shakeObjects = [];

    public InteractionController() => instance = this;

    public void Setup() => shakeObjects = [];

    public void SetupInteractableCollections() =>
        Owner.GetAllInChildren<InteractableCollection>(includeInactive: true).ForEach(roomObject => roomObject.GetInteractables());

    public void RegisterForShake(InteractableCollection roomObject) => shakeObjects.Add(roomObject);

    public void CameraShaked()
    {
        for (var i = 0; i < shakeObjects.Count; i++)
        {
            if (shakeObjects[i].Owner.TryGet<ShakeObject>(out var shaken))
            {
                InteractableObjectEvents.instance.objectShaken.Invoke(shaken);
            }
        }
    }

    public InteractableCollection? RaycastInteractable(Vector2 position) =>
        Hits.At(interactionCamera.ScreenToWorld(position)).Get<InteractableCollection>();

    /// <summary>Puts the item's room object under the finger, which drags it for the rest of this press.</summary>
    public void StartDraggingFromInventory(InventoryObjectCollection item)
    {
        if (AssetBar.instance.GetAssetInInteractables(item.interactableName) is not { } roomObject)
        {
            return;
        }

        dragObject = roomObject.Owner;
        dragObject.LocalScale = Vector3.One * (item.Owner.Get<DraggableInventoryObject>()?.fromAssetBarScale ?? 1);
        ShowDraggedLook(dragObject);
        foreach (var behaviour in dragObject.GetAll<InteractableObject>())
        {
            behaviour.isActive = behaviour is DraggableObject || (behaviour.isActive && behaviour is not (CollectableObject or ClickEventObject));
        }

        dragObject.Position = interactionCamera.ScreenToWorld(Mouse.Position).WithZ(dragObject.Position.Z);
        dragObject.SetActive(true);
        dragObject.Get<Collider>()?.Enabled = true;
        InputManager.instance.SetActiveInteractableCollection(roomObject);
    }

    protected override void Awake() => instance = this;

    protected override void Start() => SetupInteractableCollections();

    private static void ShowDraggedLook(SceneObject dragged)
    {
        dragged.Children.ElementAtOrDefault(0)?.SetActive(false);
        if (dragged.Children.ElementAtOrDefault(1) is { } look)
        {
            look.SetActive(true);

            // An item from a close-up still wears that close-up's material, which has faded out.
            foreach (var sprite in look.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            {
                sprite.Material = ZoomZoneController.instance.defaultMaterial;
            }
        }
    }
}
