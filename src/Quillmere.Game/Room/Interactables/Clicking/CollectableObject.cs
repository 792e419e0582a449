/*
 * Takes a room item out of the room and into the inventory bar. A tap only raises the collected
 * signal; MoveToAssetbar does the work, and AutoCollect reaches it without that signal. It plays
 * the sound, lets LeaveRoom detach the item, readies the bar, then starts a routine that swells
 * the item, flies it over, adds it to the bar and hides it. ShowInAssetbar shares LeaveRoom but
 * skips the flight.
 */
using Interfaces.Inventory;
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.Room.Inventory;

namespace Interfaces.Interactable;

/// <summary>An item in the room. When a tap on it is accepted, it swells and flies into the bar.</summary>
public sealed class CollectableObject : ClickableObject
{
    private const float UsualSpeed = 2.3f;
    private const int OrderInFlight = 110;

    public float toAssetBarScale = 2;
    public float moveSpeed = UsualSpeed;

    /// <summary>The look in the room: the first child.</summary>
    public SceneObject? graphics;

    /// <summary>The look in flight: the second child.</summary>
    public SceneObject? ToAssetbarSprite;

    public bool overrideCollectSound;
    public SoundItem overrideSound;

    /// <summary>
    /// Set when collecting starts and read again from the bar in each frame of the flight.
    /// </summary>
    private Vector3 targetPosition;

    private static AssetBar Bar => AssetBar.instance;

    public override void InteractableClicked()
    {
        base.InteractableClicked();
        Hub.interactableCollected.Invoke(this);
    }

    public void AutoCollect()
    {
        Owner.SetActive(true);
        MoveToAssetbar();
    }

    public void MoveToAssetbar()
    {
        SoundManager.instance.IfExists()?.PlaySound(overrideCollectSound ? overrideSound : SoundItem.CollectSound);
        // Read before LeaveRoom changes the parent, so the swell starts from the scale that the
        // item had in the room.
        var originalScale = Owner.LocalScale;
        var item = LeaveRoom();
        targetPosition = Bar.GetPos(Owner);
        ToAssetbarSprite.IfExists()?.SetActive(true);
        MakeRoomInBar(item?.GetParent());
        StartRoutine(ScaleUpAndMoveToAssetbar(Owner.LocalPosition, originalScale));
    }

    /// <summary>Puts the item into the bar at once.</summary>
    public void ShowInAssetbar()
    {
        LeaveRoom();
        Bar.AddAsset(Owner);
    }

    public void SetGraphics(SceneObject look) => graphics = look;

    public void SetAssetbarSprite(SceneObject look) => ToAssetbarSprite = look;

    /// <summary>
    /// Raises the target by 1.9 for each slot, but to 2.8 at most: from a Y of 0, one slot gives
    /// 1.9 and two give 2.8, not 3.8.
    /// </summary>
    public void fixTargetPosition(int slots) => targetPosition.Y = MathF.Min(targetPosition.Y + 1.9f * slots, 2.8f);

    // Not left to the start hook: a hidden item may be collected in the very step that reveals it.
    protected override void Awake()
    {
        graphics ??= Owner.Children.ElementAtOrDefault(0);
        ToAssetbarSprite ??= Owner.Children.ElementAtOrDefault(1);
    }

    /// <summary>A flight with no speed must still land.</summary>
    private static float Moving(float speed) => speed > 0 ? speed : UsualSpeed;

    /// <summary>
    /// Returns the bar's entry for this item, or null when it has none. Clearing isActive is also
    /// what lets DraggableObject's Start allow dragging.
    /// </summary>
    private InventoryObjectCollection? LeaveRoom()
    {
        Owner.SetParent(LevelManager.instance.holders[0].Owner);
        Owner.Get<Collider>()?.Enabled = false;
        // Inactive children count too, since the flight look is switched on only after this.
        // Adding to the order keeps the sprites' order among themselves: 3 and 5 become 113 and
        // 115.
        foreach (var sprite in Owner.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            sprite.Order += OrderInFlight;
            sprite.SortingLayer = "UI";
        }

        var item = Bar.GetAssetInAssetbar(Owner);
        item?.SetCompleteIndex(0);
        graphics.IfExists()?.SetActive(false);
        isActive = false;
        return item;
    }

    /// <summary>
    /// A whole that has already appeared is only scrolled to. Otherwise its entry is activated, or
    /// this object itself when there is no whole.
    /// </summary>
    private void MakeRoomInBar(InventoryObjectCollection? whole)
    {
        if (whole?.hasAppeared() == true)
        {
            Bar.MoveScrollBarToAsset(whole);
        }
        else
        {
            Bar.ActivateAssetInAssetBar(whole?.Owner ?? Owner, false);
        }
    }

    private IEnumerator<Wait> ScaleUpAndMoveToAssetbar(Vector3 startPosition, Vector3 originalScale)
    {
        var largeScale = originalScale * toAssetBarScale;
        for (var t = 0f; t <= 1; t += Moving(moveSpeed) * 1.65f * Time.Delta)
        {
            Owner.LocalScale = Vectors.Lerp(originalScale, largeScale, t);
            yield return Wait.NextFrame;
        }

        // The last step of the swell can stop short of full size, so the flight starts from the
        // scale actually reached. Distance slows it: 12 units at speed 2.3 give 2.0, about half a
        // second. Were the result 0 or less, Moving would put 2.3 in its place.
        var (swollen, speed) = (Owner.LocalScale, Moving(moveSpeed - Vector3.Distance(startPosition, targetPosition) / 40));
        for (var t = 0f; t <= 1; t += speed * Time.Delta)
        {
            // The bar may scroll meanwhile.
            targetPosition = Bar.GetPos(Owner);
            Owner.Position = Vectors.Lerp(startPosition, targetPosition, t);
            Owner.LocalScale = Vectors.Lerp(swollen, swollen - new Vector3(1 / 1.2f), t);
            yield return Wait.NextFrame;
        }

        (Owner.Position, Owner.LocalScale) = (targetPosition, largeScale);
        Bar.AddAsset(Owner);
        Owner.SetActive(false);
    }
}
