using Interfaces.Interactable;
using Quillmere.Game.Progression.Hints.Hand;
using Quillmere.Game.Room.Inventory;
using Quillmere.Game.Room.ZoomZones;

namespace Interfaces.Inventory;

/// <summary>
/// A slot of the inventory bar, hidden until the room object of the same name is collected. A slot inside another one is a part of
/// that item.
/// </summary>
public sealed class InventoryObjectCollection : Component
{
    private const float CounterDelay = 0.2f;

    [Shorthand]
    public string interactableName = "";

    /// <summary>How many additions the item still needs: one for a plain item, otherwise its missing parts.</summary>
    public int completeIndex = 1;

    public bool hasCounter;
    public Label? amountText;

    /// <summary>Shown on an item whose parts are put in inside its close-up.</summary>
    public SceneObject? mainCraftingObjectIndicator;

    /// <summary>The ways in which the item answers touches.</summary>
    [NotAuthored]
    public InventoryObject[] inventoryObjects = [];

    private InventoryObjectCollection? assetParent;
    private bool complete;
    private bool appeared;
    private int maxAmount = 1;

    public bool isComplete() => complete;

    public bool hasParent() => assetParent is not null;

    public bool hasAppeared() => appeared;

    public InventoryObjectCollection? GetParent() => assetParent;

    public string GetInteractableName() => interactableName;

    /// <summary>Finds out whether this is a part, which can be neither tapped nor pulled.</summary>
    public void CheckParent()
    {
        inventoryObjects = [.. Owner.GetAll<InventoryObject>()];
        assetParent = Owner.Parent?.Get<InventoryObjectCollection>();
        if (hasParent())
        {
            Owner.Get<SelectableInventoryObject>()?.isAcitve = false;
            Owner.Get<DraggableInventoryObject>()?.isAcitve = false;
        }
    }

    public void AddAmount(int amount)
    {
        if (assetParent is not null)
        {
            Owner.SetActive(true);
            assetParent.AddAmount(1);
            UpdateParentCounter();
            return;
        }

        if (appeared)
        {
            Owner.Get<Animator>()?.Play("AddAmount");
        }
        else
        {
            Appear();
        }

        SetCompleteIndex(-amount);
    }

    public void SetCompleteIndex(int change)
    {
        if (completeIndex <= 0)
        {
            MarkComplete();
            return;
        }

        var zones = ZoomZoneController.instance;
        completeIndex += change;
        if (completeIndex <= 0)
        {
            MarkComplete();
            if (zones.isCraftingZoneOpened() && zones.GetOpenedZoomZoneId() == interactableName)
            {
                InteractableObjectEvents.instance.assetCrafted.Invoke(this);
            }
        }

        if (zones.GetZoomZone(interactableName) is null)
        {
            UpdateParentCounter();
        }
    }

    public void InvokeSetTextWithDelay() => Invoke(nameof(SetText), CounterDelay);

    public void RemoveFromAssetbar()
    {
        AssetBar.instance.Deselect(fade: true);
        AssetBar.instance.RemoveAsset(Owner);
    }

    protected override void OnEnable()
    {
        SetCompleteIndex(0);
        HintHandController.instance.IfExists()?.AddInventoryCollection(this);
    }

    protected override void OnDisable() => HintHandController.instance.IfExists()?.RemoveInventoryCollection(this);

    private void Appear()
    {
        Owner.SetActive(true);
        (appeared, maxAmount) = (true, completeIndex);
        Owner.Children[0].GetAllInChildren<Image>().ForEach(image => image.Alpha = 0);
        Owner.Get<Animator>()?.Play("AssetAppear");
        mainCraftingObjectIndicator?.SetActive(completeIndex > 0 && ZoomZoneController.instance.CheckIfCraftingAsset(interactableName));
    }

    private void MarkComplete()
    {
        complete = true;
        if (!hasParent())
        {
            Array.ForEach(inventoryObjects, behaviour => behaviour.isAcitve = true);
        }
    }

    private void UpdateParentCounter()
    {
        if (assetParent is { hasCounter: true })
        {
            assetParent.InvokeSetTextWithDelay();
        }
    }

    private void SetText()
    {
        // While the first part is still in flight, there is no total to show.
        amountText?.Owner.SetActive(appeared);
        amountText?.Text = $"{maxAmount - completeIndex}/{maxAmount}";
    }
}
