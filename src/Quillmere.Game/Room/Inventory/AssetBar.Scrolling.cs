using Interfaces.Inventory;

namespace Quillmere.Game.Room.Inventory;

// The scroll bar's value is 1 at the top.
public sealed partial class AssetBar
{
    private const float ScrollStep = 0.05f;

    /// <summary>How many items fit in view.</summary>
    public int numberOfAssetsSeen = 3;

    public ScrollView scrollRect = null!;
    public Scrollbar scrollBar = null!;

    /// <summary>An item between these two marks is in view.</summary>
    public SceneObject topPosition = null!;

    public SceneObject bottomPosition = null!;

    /// <summary>The seconds that scrolling by an arrow takes.</summary>
    public float assetbarSpeed = 0.4f;

    public void InventoryObjectPulled() => scrollRect.Vertical = false;

    public void InventoryObjectReleased()
    {
        scrollRect.Vertical = VisibleItems > numberOfAssetsSeen;
        Canvas.ForceLayout();
    }

    public void ArrowUp() => ScrollByItems(1, nameof(ArrowUp));

    public void ArrowDown() => ScrollByItems(-1, nameof(ArrowDown));

    public void MoveScrollBarToAsset(InventoryObjectCollection item) => returnPos(item.Owner, isHint: true);

    /// <summary>Where a slot is. For a hint, one that is out of view is scrolled in, and the place where it will show is given.</summary>
    public Vector3 returnPos(SceneObject slot, bool isHint)
    {
        var side = isHint ? SideOfView(slot) : 0;
        if (side == 0)
        {
            return slot.Position;
        }

        StopScrolling();
        StartRoutine(ScrollIntoView(slot, side));
        return (side > 0 ? topPosition : bottomPosition).Position;
    }

    /// <summary>1 above the view, -1 below it, 0 in it.</summary>
    private int SideOfView(SceneObject slot) => slot.Position.Y > topPosition.Position.Y ? 1 : slot.Position.Y < bottomPosition.Position.Y ? -1 : 0;

    /// <summary>Scrolls by one item's share of the part out of view.</summary>
    private void ScrollByItems(int items, string arrow)
    {
        var outOfView = VisibleItems - numberOfAssetsSeen;
        if (outOfView > 0)
        {
            var step = 1f / outOfView;
            Log.Info($"{arrow}: {step}");
            StopScrolling();
            StartRoutine(ScrollTo(Scalar.Clamp01(scrollBar.Value + (items * step))));
        }
    }

    private void StopScrolling()
    {
        StopRoutine(nameof(ScrollIntoView));
        StopRoutine(nameof(ScrollTo));
    }

    private IEnumerator<Wait> ScrollToOnceLaidOut(InventoryObjectCollection item)
    {
        yield return Wait.Seconds(0.02f);
        if (item.Exists())
        {
            MoveScrollBarToAsset(item);
        }
    }

    private IEnumerator<Wait> ScrollIntoView(SceneObject slot, int side)
    {
        var limit = side > 0 ? 1 : 0;
        if (side < 0)
        {
            Log.Info("MOVING UP");
        }

        // Also ends at the end of the strip, where an item still out of view would keep it going.
        while (slot.Exists() && SideOfView(slot) == side && scrollBar.Value != limit)
        {
            scrollBar.Value = Scalar.MoveTowards(scrollBar.Value, limit, ScrollStep);
            yield return Wait.NextFrame;
        }

        Log.Info(side < 0 ? "DONE MOVING UP" : "DONE MOVING DOWN");
    }

    private IEnumerator<Wait> ScrollTo(float target)
    {
        var from = scrollBar.Value;
        for (var time = 0f; time < assetbarSpeed; time += Time.Delta)
        {
            scrollBar.Value = Scalar.Lerp(from, target, time / assetbarSpeed);
            yield return Wait.NextFrame;
        }

        scrollBar.Value = target;
    }
}
