using Quillmere.Game.Room.Input;
using Quillmere.Game.Room.Interactables.Clicking;
using Quillmere.Game.Room.Inventory;

namespace Interfaces.Interactable;

/// <summary>
/// A behaviour that answers a tap, by a more patient rule than the input manager's. A finger that strays or lingers pans the room
/// instead.
/// </summary>
public abstract class ClickableObject : InteractableObject
{
    /// <summary>The squared screen distance that the finger may stray.</summary>
    public const float minMagnitude = 2000;

    public const float minSecounds = 0.8f;

    private float timeOfMouseDown;
    private Vector2 positionOfMouseDown;
    private bool clickIsValid;

    public override void MouseDown(Vector2 position) => (positionOfMouseDown, timeOfMouseDown, clickIsValid) = (position, Time.RealSeconds, true);

    public override void MouseDrag(Vector2 position)
    {
        base.MouseDrag(position);
        clickIsValid &= Vector2.DistanceSquared(position, positionOfMouseDown) <= minMagnitude
            && Time.RealSeconds - timeOfMouseDown <= minSecounds;
        if (!clickIsValid)
        {
            ActLikePan();
        }
    }

    public override void MouseUp(Vector2 position, bool isClick)
    {
        if (clickIsValid)
        {
            clickIsValid = false;
            InteractableClicked();
        }
        else
        {
            Log.Info("Invalid click");
        }
    }

    public virtual void InteractableClicked()
    {
        if (!CheckDropClickConflict())
        {
            Hub.interactableClicked.Invoke(this);
        }
    }

    public virtual void ActLikePan() => InputManager.instance.controller.PanMove();

    /// <summary>A behaviour of the room object that the item selected in the bar stands for.</summary>
    protected static InteractableObject? SelectedItem() => AssetBar.instance.IfExists()?.selected.IfExists() is { } selected
        ? AssetBar.instance.GetAssetInInteractables(selected)?.Owner.Get<InteractableObject>()
        : null;

    /// <summary>Whether this tap, on an object that is a drop spot too, counts as a drop only.</summary>
    private bool CheckDropClickConflict()
    {
        if (!Owner.TryGet<DropSpotObject>(out var spot))
        {
            return false;
        }

        var wasDrop = spot.dropspotAndClickableConflict;
        spot.dropspotAndClickableConflict = false;
        return wasDrop || (SelectedItem() is { } item && SingleLevelController.instance.IsDropGood(item, spot));
    }
}
