using Quillmere.Game.Room.Cameras;

namespace Interfaces.Interactable;

/// <summary>
/// One behaviour of a room object: it decides what a touch, or a contact with another room object, means. Positions are on the screen.
/// </summary>
public abstract class InteractableObject : Component, ITriggerListener
{
    /// <summary>Touches reach the behaviour only while this is set; contacts always do.</summary>
    public bool isActive = true;

    protected static InteractableObjectEvents Hub => InteractableObjectEvents.instance;

    public virtual void MouseDown(Vector2 position) { }

    public virtual void MouseDrag(Vector2 position) => CameraMoveController.instance.CheckCameraMoveWithAssetDrag();

    public virtual void MouseUp(Vector2 position, bool isClick) { }

    public virtual void OnEnterTriggerInteractable(InteractableCollection other) { }

    public virtual void OnStayTriggerInteractable(InteractableCollection other) { }

    public virtual void OnExitTriggerInteractable(InteractableCollection other) { }

    public string GetInteractableName() => Owner.Require<InteractableCollection>().interactableName;

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (other.Owner.TryGet<InteractableCollection>(out var roomObject))
        {
            OnEnterTriggerInteractable(roomObject);
        }
    }

    void ITriggerListener.OnTriggerStay(Collider other)
    {
        if (other.Owner.Has<InteractableObject>() && other.Owner.TryGet<InteractableCollection>(out var roomObject))
        {
            OnStayTriggerInteractable(roomObject);
        }
    }

    void ITriggerListener.OnTriggerExit(Collider other)
    {
        if (other.Owner.Has<InteractableObject>() && other.Owner.TryGet<InteractableCollection>(out var roomObject))
        {
            OnExitTriggerInteractable(roomObject);
        }
    }

    protected static Vector2 WorldPoint(Vector2 position) => InteractionController.instance.interactionCamera.ScreenToWorld(position);
}
