namespace Quillmere.Engine.Widgets.Layout;

/// <summary>Places the active children of its object, in order. A child needs a rectangle to take part.</summary>
public abstract class LayoutGroup : Widget
{
    /// <summary>Left, top, right and bottom.</summary>
    public Vector4 Padding { get; set; }

    /// <summary>Where the children lie when there is room to spare.</summary>
    public Anchor Align { get; set; }

    /// <summary>Sizes the group's own rectangle to its children, as the content of a scroll view needs.</summary>
    public bool Fit { get; set; }

    /// <summary>The children that take part in this pass.</summary>
    private protected List<RectTransform> Items { get; } = [];

    /// <summary>1 on each axis that <see cref="Fit"/> applies to.</summary>
    private protected abstract Vector2 FittedAxes { get; }

    private protected Vector2 Alignment => Align.Span().Center;

    private protected Rect Inner => Rect.FromCorners(
        RectTransform.Placed.Min + new Vector2(Padding.X, Padding.W), RectTransform.Placed.Max - new Vector2(Padding.Z, Padding.Y));

    internal override void Arrange()
    {
        CollectItems();
        var size = Measure();
        if (Fit)
        {
            RectTransform.Resize(RectTransform.Placed.Size + (FittedAxes * (size - Inner.Size)));
        }

        var corner = Inner.Min + (Alignment * (Inner.Size - size));
        Place(Rect.FromCorners(corner, corner + size));
    }

    /// <summary>The size of all the items together.</summary>
    private protected abstract Vector2 Measure();

    private protected abstract void Place(Rect block);

    private void CollectItems()
    {
        Items.Clear();
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is { ActiveSelf: true } child && child.Get<RectTransform>() is { } item)
            {
                Items.Add(item);
            }
        }
    }
}
