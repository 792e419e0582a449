using GameServices;
using Interfaces.Interactable;
using Interfaces.Inventory;
using Interfaces.Tasks;
using Quillmere.Game.Room.Interactables;
using Quillmere.Game.Room.Inventory;

namespace Interfaces;

// Turns what the room's objects report into condition events.
public sealed partial class SingleLevelController
{
    private InventoryObjectCollection? selectedInventoryItem;
    private Action? stopListening;

    private void Listen(InteractableObjectEvents hub)
    {
        Listen(hub.interactableClicked, InteractableClicked);
        Listen(hub.interactableCollected, InteractableCollected);
        Listen(hub.interactableDroppedOn, InteractableDropped);
        Listen(hub.dropIsGood, DropIsGood);
        Listen(hub.completeMinigame, MinigameCompleted);
        Listen(hub.completeKeypad, KeypadCompleted);
        Listen(hub.interactableStayingInTime, InteractableStayingInTime);
        Listen(hub.interactableStayingOnMove, InteractableStayingOnMove);
        Listen(hub.inventoryDragStarted, InventoryDragStarted);
        Listen(hub.inventorySelect, InventorySelect);
        Listen(hub.objectShaken, ObjectShaken);
        Listen(hub.skipMinigame, MinigameSkipped);
    }

    private void Listen<T>(Signal<T> signal, Action<T> handler)
    {
        signal.AddListener(handler);
        stopListening += () => signal.RemoveListener(handler);
    }

    private void Listen<T1, T2>(Signal<T1, T2> signal, Action<T1, T2> handler)
    {
        signal.AddListener(handler);
        stopListening += () => signal.RemoveListener(handler);
    }

    private void InteractableClicked(InteractableObject clicked) => MatchAndRefresh(ConditionEvent.Clicked, clicked);

    private void KeypadCompleted(InteractableObject keypad) => MatchAndRefresh(ConditionEvent.CompleteKeypad, keypad);

    private void MinigameSkipped(InteractableObject minigame) => MatchAndRefresh(ConditionEvent.MiniGameSkipped, minigame);

    private void ObjectShaken(InteractableObject shaken) => Match(ConditionEvent.Shaken, shaken);

    private void DropIsGood(InteractableObject dropped, InteractableObject target) => Match(ConditionEvent.DroppedOn, dropped, target);

    private void InteractableStayingInTime(InteractableObject? staying, InteractableObject? area) => Stay(ConditionEvent.StayInTime, staying, area);

    private void InteractableStayingOnMove(InteractableObject? moving, InteractableObject? area) => Stay(ConditionEvent.StayOnMove, moving, area);

    private void InteractableCollected(InteractableObject item)
    {
        if (Match(ConditionEvent.Collected, item))
        {
            AssetBar.instance.MoveToAssetbar(item);
            ResetCameraPosition();
        }

        RefreshTaskCollection();
    }

    private void MinigameCompleted(InteractableObject minigame)
    {
        if (Match(ConditionEvent.CompleteMiniGame, minigame))
        {
            Log.Info("Minigame condition completed");
            GameServicesController.instance.IfExists()?.MiniGameCompleted();
        }

        RefreshTaskCollection();
    }

    private void InteractableDropped(InteractableObject dropped, InteractableObject? target)
    {
        var good = IsDropGood(dropped, target);
        PutAway(dropped.Owner);
        if (good)
        {
            InteractableObjectEvents.instance.dropIsGood.Invoke(dropped, target!);
            ResetCameraPosition();
        }

        RefreshTaskCollection();
    }

    private void InventorySelect(InventoryObjectCollection item)
    {
        if (selectedInventoryItem == item)
        {
            selectedInventoryItem = null;
            CheckAndExecuteCondition(ConditionEvent.Deselected, item.interactableName);
        }
        else
        {
            GiveUpSelection();
            selectedInventoryItem = item;
            CheckAndExecuteCondition(ConditionEvent.Selected, item.interactableName);
        }

        CheckAndExecuteCondition(ConditionEvent.Clicked, item.interactableName);
    }

    private void InventoryDragStarted(InventoryObjectCollection item)
    {
        if (selectedInventoryItem != item)
        {
            GiveUpSelection();
        }

        InteractionController.instance.StartDraggingFromInventory(item);
    }

    private void GiveUpSelection()
    {
        if (selectedInventoryItem.Exists())
        {
            CheckAndExecuteCondition(ConditionEvent.Deselected, selectedInventoryItem.interactableName);
            CheckAndExecuteCondition(ConditionEvent.Clicked, selectedInventoryItem.interactableName);
        }

        selectedInventoryItem = null;
    }

    private void PutAway(SceneObject dropped)
    {
        if (dropped.Get<DraggableOnDropObject>() is { disableOnDrop: false })
        {
            return;
        }

        if (!dropped.Has<DontMoveDroppable>())
        {
            dropped.Position += disabledPositionOffset;
        }

        dropped.SetActive(false);
    }

    private void Stay(ConditionEvent kind, InteractableObject? staying, InteractableObject? area)
    {
        if (staying.Exists() && area.Exists())
        {
            Match(kind, staying, area);
        }

        RefreshTaskCollection();
    }

    private void MatchAndRefresh(ConditionEvent kind, InteractableObject subject)
    {
        Match(kind, subject);
        RefreshTaskCollection();
    }

    private bool Match(ConditionEvent kind, InteractableObject subject, InteractableObject? target = null) =>
        CheckAndExecuteCondition(kind, subject.GetInteractableName(), target?.GetInteractableName());
}
