using Quillmere.Game.Room.Input;

namespace Quillmere.Game.Room.ZoomZones;

/// <summary>
/// Lets a board whose cells are too small to touch on this screen be zoomed with the wheel or a pinch, and panned with a drag that starts
/// off the board, so that every cell can be touched at <see cref="TouchSize"/> units. The board never leaves its frame and is clipped to it.
/// </summary>
public sealed class BoardZoom : MiniGameInputController
{
    /// <summary>The least edge, in screen units, of what a finger touches.</summary>
    public const float TouchSize = 100;

    // The zoom reaches a little past the least, so that a finger is not on the edge of two cells.
    private const float Reach = 1.25f;

    // Screen units of spread between the fingers that double the zoom.
    private const float SpreadPerDoubling = 250;

    // The room beyond the frame that a zoomed board covers, in its own units.
    private const float Surround = 200;

    private static readonly List<BoardZoom> Shown = [];

    /// <summary>The edge of one cell in the board's own units.</summary>
    public float cellSize = 1;

    /// <summary>The size of the board's frame, centred on the board: the zoomed board fills it and is clipped to it.</summary>
    public Vector2 frame;

    /// <summary>Shown while the board opens too small to touch and has not been zoomed yet; it shows the gesture.</summary>
    public SceneObject? hint;

    private SceneObject view = null!;
    private Vector3 restPosition;
    private Vector3 restScale;
    private Vector2 offset;
    private Vector2 zoomFocus;
    private Vector2? panFrom;
    private readonly List<(Renderer Renderer, MaskInteraction Mask)> clipped = [];

    /// <summary>How many times its size the board is drawn now.</summary>
    public float Zoom { get; private set; } = 1;

    /// <summary>The board that the wheel and a pinch zoom now: that of the front close-up, if its cells are too small to touch at 1:1.</summary>
    public static BoardZoom? Front => ZoomZoneController.instance.IfExists()?.Front is { } front
        ? Shown.Find(board => board.Owner.IsInside(front.Owner) && board.MostZoom > 1)
        : null;

    /// <summary>The screen units that a cell spans at 1:1.</summary>
    public float CellOnScreen
    {
        get
        {
            var (from, to) = (Owner.ToWorld(Vector3.Zero), Owner.ToWorld(new Vector3(cellSize, 0, 0)));
            return Vector2.Distance(Camera.Main.WorldToScreen(from), Camera.Main.WorldToScreen(to)) / Zoom;
        }
    }

    /// <summary>The frame on the screen, where the board is seen.</summary>
    public Rect FrameOnScreen
    {
        get
        {
            var (low, high) = (view.ToWorld((-frame / 2).WithZ()), view.ToWorld((frame / 2).WithZ()));
            var (a, b) = (Camera.Main.WorldToScreen(low), Camera.Main.WorldToScreen(high));
            return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    private float MostZoom => CellOnScreen is > 0 and var cell && cell < TouchSize - 0.5f ? Reach * TouchSize / cell : 1;

    /// <summary>Begins a zoom about a world point, which keeps its place on the screen.</summary>
    public void BeginZoom(Vector2 worldFocus) => zoomFocus = InParent(worldFocus);

    /// <summary>One zoom step: by how many screen units the fingers have spread, or the wheel has turned.</summary>
    public void ZoomBy(float spread)
    {
        var zoom = Math.Clamp(Zoom * MathF.Pow(2, spread / SpreadPerDoubling), 1, MostZoom);
        var underFocus = (zoomFocus - Rest - offset) / Zoom;
        offset = zoomFocus - Rest - underFocus * zoom;
        Zoom = zoom;
        hint?.SetActive(false);
        Pose();
    }

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        base.Pressed(position, hitObject);
        var onBoard = hitObject.Object?.IsInside(Owner) == true;
        panFrom = Zoom > 1 && Front == this && !onBoard && !Canvas.BlocksTouchAt(position) ? InParent(ToWorld(position)) : null;
    }

    public override void Holding(Vector2 position)
    {
        base.Holding(position);
        if (panFrom is { } from)
        {
            var to = InParent(ToWorld(position));
            offset += to - from;
            panFrom = to;
            Pose();
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        base.Released(position, isClick, releasedObject);

        // A board that switches input off and on again for a press it does not take releases that press meanwhile; the finger stays down.
        if (InputManager.instance.isBlockerActive() || (!Mouse.IsHeld && Touches.Count == 0))
        {
            panFrom = null;
        }
    }

    protected override void Awake()
    {
        (restPosition, restScale) = (Owner.LocalPosition, Owner.LocalScale);
        view = new SceneObject(Owner.Name + "_view", Owner.Parent) { LocalPosition = restPosition, LocalScale = restScale };
        view.Add<SpriteMask>(mask => mask.Size = frame).Enabled = false;
        AddSurround();
        hint?.SetParent(view);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Shown.Add(this);
        hint?.SetActive(false);
        StartRoutine(HintOnceOpen());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Shown.Remove(this);
        panFrom = null;
        if (view.Exists())
        {
            (Zoom, offset) = (1, Vector2.Zero);
            Pose();
        }
    }

    // The size of a cell on the screen is known once the close-up has grown.
    private IEnumerator<Wait> HintOnceOpen()
    {
        yield return Wait.Until(static () => ZoomZoneController.instance.IfExists()?.isMoving() != true);
        hint?.SetActive(Zoom == 1 && MostZoom > 1);
    }

    private static Vector2 ToWorld(Vector2 screenPosition) => Camera.Main.ScreenToWorld(screenPosition);

    private Vector2 Rest => restPosition.XY();

    private Vector2 InParent(Vector2 worldPoint) => Owner.Parent?.ToLocal(worldPoint.WithZ(Owner.Position.Z)).XY() ?? worldPoint;

    // Four boxes around the frame, in front of the board: the parts of a zoomed board that are clipped away take no touch.
    private void AddSurround()
    {
        var reach = frame / 2 + new Vector2(Surround / 2);
        foreach (var (side, size) in new[]
                 {
                     (new Vector2(-reach.X, 0), new Vector2(Surround, frame.Y + 2 * Surround)),
                     (new Vector2(reach.X, 0), new Vector2(Surround, frame.Y + 2 * Surround)),
                     (new Vector2(0, -reach.Y), new Vector2(frame.X, Surround)),
                     (new Vector2(0, reach.Y), new Vector2(frame.X, Surround)),
                 })
        {
            new SceneObject("surround", view) { LocalPosition = side.WithZ(-1) }.Add<BoxCollider>(box => box.Size = size).Enabled = false;
        }
    }

    // The board's frame stays where it is; the zoomed board may not show a gap inside it.
    private void Pose()
    {
        var slack = restScale.XY() * frame * (Zoom - 1) / 2;
        offset = Vector2.Clamp(offset, -slack, slack);
        Owner.LocalPosition = restPosition + offset.WithZ();
        Owner.LocalScale = restScale * new Vector3(Zoom, Zoom, 1);
        Clip(Zoom > 1);
    }

    private void Clip(bool on)
    {
        if (view.Get<SpriteMask>() is not { } mask || mask.Enabled == on)
        {
            return;
        }

        mask.Enabled = on;
        view.GetAllInChildren<BoxCollider>().ForEach(box => box.Enabled = on);
        if (on)
        {
            clipped.AddRange(Owner.GetAllInChildren<Renderer>(includeInactive: true).Select(renderer => (renderer, renderer.Mask)));
            clipped.ForEach(each => each.Renderer.Mask = MaskInteraction.VisibleInside);
        }
        else
        {
            clipped.ForEach(each => each.Renderer.IfExists()?.Mask = each.Mask);
            clipped.Clear();
        }
    }
}
