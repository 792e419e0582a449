namespace Quillmere.Engine.Widgets.Controls;

/// <summary>Moves a larger content behind its viewport, the content's parent, by drag, wheel or scroll bar. A thrown content glides to a stop.</summary>
public sealed class ScrollView : Widget, IPointerDownHandler, IDragHandler, IWheelHandler
{
    private const float WheelStep = 140;
    private const float GlideKept = 0.95f;
    private const float RestingSpeed = 10;

    private bool isDragged;
    private Vector2 barsShown = new(float.NaN);

    [Shorthand]
    public RectTransform Content { get; set; } = null!;

    public bool Horizontal { get; set; }

    /// <summary>Holds back only the player: the scroll bar and code move the content all the same.</summary>
    public bool Vertical { get; set; } = true;

    public Scrollbar? HorizontalBar { get; set; }
    public Scrollbar? VerticalBar { get; set; }

    /// <summary>The content's speed, in its own units a second.</summary>
    [NotAuthored]
    public Vector2 Velocity { get; set; }

    /// <summary>How far the view is scrolled on each axis, from 0 (showing the left or the bottom) to 1.</summary>
    [NotAuthored]
    public Vector2 NormalizedPosition
    {
        get
        {
            var (hidden, spare) = (Viewport.Min - ContentCorner, Spare);
            return new Vector2(spare.X > 0 ? Scalar.Clamp01(hidden.X / spare.X) : 0, spare.Y > 0 ? Scalar.Clamp01(hidden.Y / spare.Y) : 1);
        }

        set => MoveBy((NormalizedPosition - value) * Spare);
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);
    private Rect Viewport => RectTransform.RectOf(Content.Owner.Parent);
    private Vector2 ContentCorner => Content.Rect.Min + Content.Owner.LocalPosition.XY();
    private Vector2 Spare => Vector2.Max(Vector2.Zero, Content.Rect.Size - Viewport.Size);

    public void StopMovement() => Velocity = Vector2.Zero;

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => StopMovement();

    bool IDragHandler.WantsDrag(Vector2 travel) => MathF.Abs(travel.X) > MathF.Abs(travel.Y) ? Horizontal : Vertical;

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var viewport = Content.Owner.Parent!;
        var way = Axes * (Canvas.ToLocal(viewport, pointer.Position) - Canvas.ToLocal(viewport, pointer.Position - pointer.Delta));
        isDragged = true;
        Velocity = Vectors.Lerp(Velocity, way / Time.RealDelta, 0.3f);
        MoveBy(way);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => isDragged = false;

    void IWheelHandler.OnWheel(float notches)
    {
        StopMovement();
        MoveBy((Vertical && Spare.Y > 0 ? -Vector2.UnitY : Axes * Vector2.UnitX) * notches * WheelStep);
    }

    internal override void Arrange()
    {
        FollowBars();
        KeepInView();
        barsShown = NormalizedPosition;
        var inView = Viewport.Size / Vector2.Max(Vector2.One, Viewport.Size + Spare);
        Show(HorizontalBar, barsShown.X, inView.X);
        Show(VerticalBar, barsShown.Y, inView.Y);
    }

    protected override void Update()
    {
        if (!isDragged && Velocity != Vector2.Zero)
        {
            MoveBy(Axes * Velocity * Time.RealDelta);
            Velocity = Velocity.Length() > RestingSpeed ? Velocity * GlideKept : Vector2.Zero;
        }
    }

    protected override void OnDisable() => (isDragged, Velocity) = (false, Vector2.Zero);

    private static void Show(Scrollbar? bar, float value, float size)
    {
        if (bar.Exists())
        {
            (bar.Value, bar.Size) = (value, size);
        }
    }

    /// <summary>A bar that no longer shows what it was given has been moved, by the player or by code.</summary>
    private void FollowBars()
    {
        var asked = new Vector2(HorizontalBar?.Value ?? barsShown.X, VerticalBar?.Value ?? barsShown.Y);
        if (!float.IsNaN(barsShown.X) && asked != barsShown)
        {
            var now = NormalizedPosition;
            StopMovement();
            NormalizedPosition = new Vector2(asked.X == barsShown.X ? now.X : asked.X, asked.Y == barsShown.Y ? now.Y : asked.Y);
        }
    }

    private void MoveBy(Vector2 way)
    {
        Content.Owner.LocalPosition += way.WithZ();
        KeepInView();
    }

    /// <summary>A larger content covers the viewport; a smaller one lies in it where its pivot says.</summary>
    private void KeepInView()
    {
        var (viewport, corner) = (Viewport, ContentCorner);
        var highest = viewport.Min + (Content.Pivot * Vector2.Max(Vector2.Zero, viewport.Size - Content.Rect.Size));
        var way = Vector2.Clamp(corner, highest - Spare, highest) - corner;
        if (way.LengthSquared() > 1e-6f)
        {
            Content.Owner.LocalPosition += way.WithZ();
        }
    }
}
