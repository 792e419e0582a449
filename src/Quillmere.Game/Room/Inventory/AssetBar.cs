using Interfaces;
using Interfaces.Interactable;
using Interfaces.Inventory;
using Quillmere.Game.Room.ZoomZones;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Room.Inventory;

/// <summary>
/// The inventory bar. It holds a slot for every item of the room from the start, the visible ones first; a slot and its room object
/// are linked by name alone.
/// </summary>
public sealed partial class AssetBar : Component
{
    private const string DividerMark = "divider_c_";
    private const float FadeTime = 0.4f;

    public static AssetBar instance = null!;

    public Template assetDivider = null!;
    public SceneObject ContentObj = null!;

    /// <summary>The highlight on the selected item.</summary>
    public ImageFade select = null!;

    /// <summary>The dark panel behind close-ups.</summary>
    public ImageFade fadePanel = null!;

    public SceneObject closeZoomZone = null!;

    [NotAuthored]
    public SceneObject? selected;

    /// <summary>The item last made room for or added.</summary>
    [NotAuthored]
    public InventoryObjectCollection? assetInAssetBar;

    private List<InventoryObjectCollection> listOfAssets = [];

    private int VisibleItems => listOfAssets.Count(item => item.Exists() && item.Owner.ActiveSelf && !item.hasParent());

    public void Setup()
    {
        StopScrolling();
        scrollBar.Value = 1;
        GetAssetsInAssetbarOnStart();
    }

    public void GetAssetsInAssetbarOnStart()
    {
        listOfAssets = Owner.GetAllInChildren<InventoryObjectCollection>(includeInactive: true);
        listOfAssets.ForEach(item => item.CheckParent());
        RebuildDividers();
    }

    public void ShowAssetBar() => SetShown(true);

    public void HideAssetBar() => SetShown(false);

    public void FadeBlackPanel(bool fade)
    {
        closeZoomZone.SetActive(fade);
        if (fade)
        {
            fadePanel.FadeIn();
        }
        else
        {
            fadePanel.FadeOut();
        }
    }

    public void SelectAsset(InventoryObjectCollection item) => Select(item.Owner, deselectIfSelected: true);

    public void DragStarted(InventoryObjectCollection item) => Select(item.Owner, deselectIfSelected: false);

    public void Select(SceneObject slot, bool deselectIfSelected)
    {
        if (slot.Require<InventoryObjectCollection>().completeIndex > 0)
        {
            return;
        }

        if (selected != slot)
        {
            selected = slot;
            select.Owner.SetParent(slot, keepWorldPose: false);
            select.Owner.Position = slot.Position;
            select.FadeIn();
        }
        else if (deselectIfSelected)
        {
            Deselect(fade: true);
        }
    }

    public void Deselect(bool fade)
    {
        // First out of the slot, which may be hidden by now: nothing fades on an inactive object.
        select.Owner.SetParent(scrollRect.Content.Owner.Parent);
        if (fade)
        {
            select.FadeOut();
        }
        else
        {
            select.StopFadeCorotuine();
            select.SetImageAlpha(0);
        }

        selected = null;
        InventoryObjectReleased();
    }

    public void MoveToAssetbar(InteractableObject item) => item.Owner.Require<CollectableObject>().MoveToAssetbar();

    /// <summary>Makes room for an item that is on its way: after the visible ones, or in place for the product of crafting.</summary>
    public void ActivateAssetInAssetBar(SceneObject slotOrRoomObject, bool craftingObj)
    {
        if ((assetInAssetBar = ItemOf(slotOrRoomObject)) is not { } item)
        {
            return;
        }

        // What comes last is what the player just got, even an item that was already in view.
        if (!craftingObj)
        {
            item.Owner.SiblingIndex = ContentObj.Children.Count(child => child.ActiveSelf);
        }

        item.Owner.SetActive(true);
        item.Owner.Get<Animator>()?.Play("AssetRemove");
        StartRoutine(ScrollToOnceLaidOut(item));
    }

    public void AddAsset(SceneObject slotOrRoomObject)
    {
        if ((assetInAssetBar = ItemOf(slotOrRoomObject)) is { } item)
        {
            // Collecting the base of something to craft is not one of its parts.
            item.AddAmount(SingleLevelController.instance.level.zoomZoneNames.Contains(item.interactableName) ? 0 : 1);
        }

        RebuildDividers();
    }

    public void RemoveAsset(SceneObject slot)
    {
        if (selected == slot)
        {
            Deselect(fade: false);
        }

        slot.SetActive(false);
        slot.SiblingIndex = ContentObj.Children.Count;
        RebuildDividers();
    }

    /// <summary>Uses an item up after a good drop.</summary>
    public void DroppedOn(InteractableObject dropped, InteractableObject target)
    {
        if (!dropped.Owner.TryGet<DroppableObject>(out var droppable))
        {
            return;
        }

        // Each good drop in an item's own close-up is one of its parts.
        GetAssetInAssetbar(ZoomZoneController.instance.GetOpenedZoomZoneId())?.SetCompleteIndex(-1);
        if (droppable.amount < 0)
        {
            return;
        }

        droppable.amount -= SingleLevelController.isCurrentConditionNonFlow ? 0 : 1;
        if (droppable.amount <= 0 && GetAssetInAssetbar(dropped.Owner) is { } item)
        {
            RemoveAsset(item.Owner);
            Deselect(fade: false);
        }
    }

    /// <summary>Where a room object's slot is; for a part, the slot of the whole.</summary>
    public Vector3 GetPos(SceneObject roomObject) =>
        GetAssetInAssetbar(roomObject) is { } item ? (item.GetParent() ?? item).Owner.Position : Vector3.Zero;

    /// <summary>A slot's place among the bar's children; a part takes the place of the item that it belongs to.</summary>
    public int GetAssetbarPositionID(SceneObject slot)
    {
        var item = slot.Get<InventoryObjectCollection>()?.GetParent()?.Owner ?? slot;
        return item.Parent == ContentObj ? item.SiblingIndex : 0;
    }

    public InventoryObjectCollection? GetAssetInAssetbar(string name) => listOfAssets.Find(item => item.Exists() && item.interactableName == name);

    public InventoryObjectCollection? GetAssetInAssetbar(SceneObject roomObject) =>
        GetAssetInAssetbar(roomObject.Require<InteractableCollection>().interactableName);

    public InteractableCollection? GetAssetInInteractables(string name) =>
        InteractionController.instance.Owner.GetAllInChildren<InteractableCollection>(includeInactive: true)
            .Find(each => each.interactableName == name);

    public InteractableCollection? GetAssetInInteractables(SceneObject slot) =>
        GetAssetInInteractables(slot.Require<InventoryObjectCollection>().interactableName);

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        var hub = InteractableObjectEvents.instance;
        hub.inventorySelect.AddListener(SelectAsset);
        hub.inventoryDragStarted.AddListener(DragStarted);
        hub.dropIsGood.AddListener(DroppedOn);
        UIManager.instance.IfExists()?.openedDialog.AddListener(ShowWithGameplayMenu);
        UIManager.instance.IfExists()?.closedDialog.AddListener(HideWithGameplayMenu);
        GetAssetsInAssetbarOnStart();
    }

    // A window can be given a squarish shape at any time.
    protected override void Update() => Owner.Get<CanvasScaler>()?.Match = (float)Screen.Width / Screen.Height <= 1.5f ? 0.5f : 1;

    protected override void OnDestroy()
    {
        if (InteractableObjectEvents.instance.IfExists() is { } hub)
        {
            hub.inventorySelect.RemoveListener(SelectAsset);
            hub.inventoryDragStarted.RemoveListener(DragStarted);
            hub.dropIsGood.RemoveListener(DroppedOn);
        }

        UIManager.instance.IfExists()?.openedDialog.RemoveListener(ShowWithGameplayMenu);
        UIManager.instance.IfExists()?.closedDialog.RemoveListener(HideWithGameplayMenu);
    }

    // The bar shows with the in-room screen, and goes with it.
    private void ShowWithGameplayMenu(DialogIDs id)
    {
        if (id == DialogIDs.GamePlayMenu)
        {
            ShowAssetBar();
        }
    }

    private void HideWithGameplayMenu(DialogIDs id)
    {
        if (id == DialogIDs.GamePlayMenu)
        {
            HideAssetBar();
        }
    }

    private InventoryObjectCollection? ItemOf(SceneObject slotOrRoomObject) =>
        slotOrRoomObject.Get<InventoryObjectCollection>() ?? GetAssetInAssetbar(slotOrRoomObject);

    private void RebuildDividers()
    {
        ContentObj.Children.Where(child => child.Name.Contains(DividerMark)).ToList().ForEach(divider => divider.DestroyNow());
        for (var i = 0; i < VisibleItems - 1; i++)
        {
            assetDivider.Instantiate(ContentObj).SiblingIndex = 2 * i + 1;
        }

        InventoryObjectReleased();
    }

    private void SetShown(bool shown)
    {
        var group = Owner.Require<CanvasGroup>();
        group.Interactable = shown;
        UIManager.instance.IfExists()?.mainPanelAssetBar.Owner.Get<Animator>()?.SetTrigger(shown ? "show" : "hide");
        StopRoutine(nameof(Fade));
        StartRoutine(Fade(group, shown ? 1 : 0));
    }

    private static IEnumerator<Wait> Fade(CanvasGroup group, float to)
    {
        for (var time = 0f; time < FadeTime; time += Time.Delta)
        {
            group.Alpha = Scalar.Lerp(1 - to, to, time / FadeTime);
            yield return Wait.NextFrame;
        }

        group.Alpha = to;
    }
}
