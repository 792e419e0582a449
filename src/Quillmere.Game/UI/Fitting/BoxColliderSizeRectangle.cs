namespace Quillmere.Game.UI.Fitting;

/// <summary>Makes the object's box collider cover its rectangle, whatever the pivot.</summary>
public sealed class BoxColliderSizeRectangle : Component
{
    protected override void Start()
    {
        var (rect, box) = (Owner.Require<RectTransform>().Rect, Owner.Require<BoxCollider>());
        box.Size = rect.Size;
        box.Offset = rect.Center;
    }
}
