namespace Quillmere.Engine.Widgets.Controls;

/// <summary>A rectangle along which a handle is pressed or dragged: left to right, or bottom to top when it is higher than wide.</summary>
public abstract class Track : Widget, IPointerDownHandler, IDragHandler
{
    private float grip;

    /// <summary>A child; the track places it.</summary>
    public RectTransform? Handle { get; set; }

    public bool Interactable { get; set; } = true;
    public Signal<float> OnValueChanged { get; set; } = new();

    /// <summary>Where the handle stands, from 0 to 1.</summary>
    private protected abstract float Fraction { get; set; }

    private protected Vector2 Along => RectTransform.Placed.Height > RectTransform.Placed.Width ? Vector2.UnitY : Vector2.UnitX;

    private protected float Length => Vector2.Dot(RectTransform.Placed.Size, Along);

    /// <summary>Where the handle's middle is, counted from the track's.</summary>
    private protected float HandleOffset => (Fraction - 0.5f) * Travel;

    private float HandleLength => Handle.Exists() ? Vector2.Dot(Handle.Placed.Size, Along) : 0;
    private float Travel => Length - HandleLength;

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer)
    {
        var fromHandle = OffsetOf(pointer) - HandleOffset;
        grip = MathF.Abs(fromHandle) <= HandleLength / 2 ? fromHandle : 0;
        MoveTo(pointer);
    }

    bool IDragHandler.WantsDrag(Vector2 travel) => Interactable;

    void IDragHandler.OnDrag(PointerEvent pointer) => MoveTo(pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer) => MoveTo(pointer);

    internal override void Arrange() => Handle.IfExists()?.CenterOn(RectTransform.Placed.Center + (Along * HandleOffset));

    /// <summary>Gives a child a length along the track, keeping its thickness.</summary>
    private protected void SetLength(RectTransform part, float length) =>
        part.Resize((Along * length) + ((Vector2.One - Along) * part.Placed.Size));

    /// <summary>Stores a value and tells the listeners, unless it is the old one or is being read from a file.</summary>
    private protected void Change(ref float current, float value)
    {
        var changed = current != value;
        current = value;
        if (changed && Owner is { ActiveInHierarchy: true })
        {
            OnValueChanged.Invoke(value);
        }
    }

    private float OffsetOf(PointerEvent pointer) => Vector2.Dot(Canvas.ToLocal(Owner, pointer.Position) - RectTransform.Placed.Center, Along);

    private void MoveTo(PointerEvent pointer)
    {
        if (Interactable && Travel > 0)
        {
            Fraction = Scalar.Clamp01(((OffsetOf(pointer) - grip) / Travel) + 0.5f);
        }
    }
}
