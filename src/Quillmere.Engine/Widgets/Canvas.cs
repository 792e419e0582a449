namespace Quillmere.Engine.Widgets;

/// <summary>
/// The root of a tree of widgets, which it draws parents first. It fills the screen and lies over all cameras, unless it is given to a camera
/// or put in the world, where it is sorted with the sprites. A canvas inside another only gives its widgets an order of their own.
/// </summary>
/// <remarks>A canvas over all cameras lies in the world where a camera at the origin, at its full size, would see it fill the screen.</remarks>
public sealed class Canvas : Renderer
{
    private Canvas? outer;
    private int outerVersion = -1;

    /// <summary>The camera whose view it follows and fills; in the world, the camera that it is touched through, if not the main one.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Leaves its pose and its rectangle as they are authored.</summary>
    public bool InWorld { get; set; }

    public override Rect LocalBounds => RectTransform.RectOf(Owner);

    internal bool IsOverlay => Root is { InWorld: false, Camera: null };

    /// <summary>The least size, in its own units, of the text of a label inside it, so that the text is not smaller on screen than its scaler allows.</summary>
    internal float TextFloor => Root.Owner.Get<CanvasScaler>() is { SmallestText: > 0 } scaler ? scaler.SmallestText / scaler.Scale : 0;

    /// <summary>The part of the world that the screen shows.</summary>
    internal Rect View => (Root.Camera ?? (Root.InWorld ? Camera.FindMain() : null))?.View
        ?? Rect.FromCenter(Vector2.Zero, Screen.Size / Sprite.UnitsPerWorldUnit);

    private Canvas Root
    {
        get
        {
            if (outerVersion != Stage.Current.HierarchyVersion)
            {
                (outer, outerVersion) = (Owner.Parent?.GetInParent<Canvas>(), Stage.Current.HierarchyVersion);
            }

            return outer?.Root ?? this;
        }
    }

    /// <summary>Whether a widget keeps a touch at this point of the screen from the world.</summary>
    public static bool BlocksTouchAt(Vector2 screenPoint) => TargetAt(screenPoint) is not null;

    /// <summary>The foremost object at a point of the screen that takes or blocks touches.</summary>
    public static SceneObject? TargetAt(Vector2 screenPoint) => PointerTargets.At(screenPoint);

    /// <summary>Lays out every canvas now, not at the end of the step.</summary>
    public static void ForceLayout() => Stage.Current.Get<LayoutPass>().Step();

    public Vector2 ScreenToWorld(Vector2 point) => View.Min + (point / Screen.Size * View.Size);

    public Vector2 WorldToScreen(Vector3 point) => (point.XY() - View.Min) / View.Size * Screen.Size;

    /// <summary>A point of the screen in the coordinates of an object on a canvas.</summary>
    internal static Vector2 ToLocal(SceneObject widget, Vector2 screenPoint) =>
        widget.ToLocal(widget.GetInParent<Canvas>()!.ScreenToWorld(screenPoint).WithZ(widget.Position.Z)).XY();

    internal void Arrange()
    {
        if (Root != this)
        {
            return;
        }

        if (!InWorld)
        {
            FillView();
        }

        LayoutPass.Arrange(Owner, RectTransform.RectOf(Owner.Parent));
    }

    // One over all cameras is drawn after them, not by them.
    internal override StillLook? Look => IsOverlay ? default(StillLook) : null;

    internal override Rect? DrawnBounds => IsOverlay ? default(Rect) : null;

    protected internal override void Draw(Painter painter)
    {
        if (!IsOverlay)
        {
            WidgetDrawer.Draw(this, painter);
        }
    }

    protected override void Awake()
    {
        // Subsystems begin to run when they are first asked for.
        Stage.Current.Get<PointerRouter>();
        Stage.Current.Get<LayoutPass>();
        if (Root == this && !InWorld)
        {
            FillView();
        }
    }

    protected override void Start() => Arrange();

    private void FillView()
    {
        var (view, size) = (View, Screen.Size / (Owner.Get<CanvasScaler>()?.Scale ?? 1));
        var rectangle = Owner.Get<RectTransform>() ?? Owner.Add<RectTransform>();
        (rectangle.AnchorMin, rectangle.AnchorMax, rectangle.Size) = (rectangle.Pivot, rectangle.Pivot, size);
        Owner.Position = view.Center.WithZ(Owner.Position.Z);
        Owner.WorldScale = new Vector3(view.Height / size.Y);
    }
}
