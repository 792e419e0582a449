namespace Quillmere.Engine.Widgets.Layout;

/// <summary>
/// Gives an object a rectangle that is anchored in its parent's. The object's position is the rectangle's pivot; it moves with the anchor,
/// so the position that a file gives is the anchored position.
/// </summary>
public sealed class RectTransform : Component
{
    private const float Tolerance = 0.01f;

    private Vector2 anchorPoint;
    private SceneObject? placedUnder;
    private bool isResizing;

    /// <summary>Sets <see cref="AnchorMin"/> and <see cref="AnchorMax"/> by name.</summary>
    [Shorthand]
    public Anchor Anchor { get; set => (field, AnchorMin, AnchorMax) = (value, value.Span().Min, value.Span().Max); }

    /// <summary>Fractions of the parent's rectangle, from its lower left corner.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f);

    /// <summary>What the rectangle measures beyond the span of its anchors: simply its size, unless it is stretched.</summary>
    [Shorthand]
    public Vector2 Size { get; set; }

    /// <summary>Left, top, right and bottom: how far a stretched rectangle stays inside its anchors.</summary>
    public Vector4 Margins { get; set; }

    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Where the pivot lies, counted from the anchor. Copies take this, since the plain position has the anchor in it.</summary>
    public Vector2 AnchoredPosition
    {
        get => Owner.LocalPosition.XY() - AnchorPoint;
        set => Owner.LocalPosition = (AnchorPoint + value).WithZ(Owner.LocalPosition.Z);
    }

    /// <summary>The lower left corner, counted from the lower left anchor. Setting it leaves the other corner where it is.</summary>
    [NotAuthored]
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (Pivot * Size) + Inset.Min;
        set => MoveCorners(value - OffsetMin, Vector2.Zero);
    }

    /// <summary>The upper right corner, counted from the upper right anchor. Setting it leaves the other corner where it is.</summary>
    [NotAuthored]
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + ((Vector2.One - Pivot) * Size) + Inset.Max;
        set => MoveCorners(Vector2.Zero, value - OffsetMax);
    }

    /// <summary>The rectangle as it is now, in the object's own coordinates.</summary>
    public Rect Rect
    {
        get
        {
            Place(RectOf(Owner.Parent));
            return Placed;
        }
    }

    /// <summary>The rectangle as of the last layout pass.</summary>
    internal Rect Placed { get; private set; }

    private Rect Inset => Rect.FromCorners(new Vector2(Margins.X, Margins.W), -new Vector2(Margins.Z, Margins.Y));

    private Vector2 AnchorPoint
    {
        get
        {
            Place(RectOf(Owner.Parent));
            return anchorPoint;
        }
    }

    /// <summary>Lays out this object and everything below it now, not at the end of the step.</summary>
    public void ForceLayout() => LayoutPass.Arrange(Owner, RectOf(Owner.Parent));

    /// <summary>Gives the rectangle a size, whatever its anchors, and lays out what lies in it.</summary>
    public void Resize(Vector2 size)
    {
        var change = size - Rect.Size;
        if (change.Length() > Tolerance && !isResizing)
        {
            Size += change;
            isResizing = true;
            ForceLayout();
            isResizing = false;
        }
    }

    /// <summary>An object without a rectangle passes its parent's size on to its children.</summary>
    internal static Rect RectOf(SceneObject? holder) =>
        holder is null ? default : holder.Get<RectTransform>()?.Rect ?? Rect.FromCenter(Vector2.Zero, RectOf(holder.Parent).Size);

    internal void Place(Rect parent)
    {
        var min = parent.Min + (AnchorMin * parent.Size) + Inset.Min;
        var span = ((AnchorMax - AnchorMin) * parent.Size) + Inset.Size;
        var point = min + (Pivot * span);

        // Under a new parent the object stays where re-parenting put it.
        if (placedUnder is null || placedUnder == Owner.Parent)
        {
            Owner.LocalPosition += (point - anchorPoint).WithZ();
        }

        (anchorPoint, placedUnder) = (point, Owner.Parent);
        var size = span + Size;
        Placed = new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Moves the object so that the rectangle's middle lies at a point of its parent.</summary>
    internal void CenterOn(Vector2 point) => Owner.LocalPosition = (point - Placed.Center).WithZ(Owner.LocalPosition.Z);

    protected override void OnEnable() => Place(RectOf(Owner.Parent));

    private void MoveCorners(Vector2 min, Vector2 max)
    {
        AnchoredPosition += (min * (Vector2.One - Pivot)) + (max * Pivot);
        Size += max - min;
    }
}
