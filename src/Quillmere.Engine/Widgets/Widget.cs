namespace Quillmere.Engine.Widgets;

/// <summary>
/// A component of the interface that takes up its object's rectangle. An object that has none is given one: that of its image's sprite
/// unless the sprite is sliced, and otherwise one that fills the parent.
/// </summary>
public abstract class Widget : Component
{
    public RectTransform RectTransform => field ??= Owner.Get<RectTransform>() ?? Owner.Add<RectTransform>(SetUpRectangle);

    /// <summary>Runs in each layout pass, after everything below the object has been placed.</summary>
    internal virtual void Arrange() { }

    protected override void Awake() => _ = RectTransform;

    private void SetUpRectangle(RectTransform rectangle)
    {
        if (Owner.Get<Image>()?.Sprite is { HasBorder: false } sprite)
        {
            (rectangle.Size, rectangle.Pivot) = (sprite.ScreenSize, sprite.Pivot);
        }
        else
        {
            rectangle.Anchor = Anchor.Stretch;
        }
    }
}
