using Quillmere.Game.Room.ZoomZones;

namespace Quillmere.Game.Room.Cameras;

/// <summary>
/// The room camera. It pans and zooms with inertia, eases to a point for hints, and never shows what lies outside the room's
/// background.
/// </summary>
public sealed partial class CameraMoveController : Component
{
    private const float CameraZ = -10;

    public static CameraMoveController instance = null!;
    public static bool moveEnabled = true;
    public static bool zoomEnabled;

    /// <summary>The camera was last sent back to the room's centre at the widest view.</summary>
    public static bool zoomOutLearping;

    public Camera mainCam = null!;

    /// <summary>Bars that cover the sides when the background is narrower than the screen; each is 4 units wide before it is scaled.</summary>
    public SceneObject leftFillScreen = null!;
    public SceneObject rightFillScreen = null!;

    public float minOrtographicSize = 3.9f;

    /// <summary>The depth of the room's back wall, where the middle of the screen is sought.</summary>
    public float backgroundZ;

    private float startOrtographicSize;
    private BoxCollider? backgroundCollider;
    private int fittedScreenWidth;

    public CameraMoveController() => instance = this;

    private static bool IsZoneOpen => ZoomZoneController.instance.IfExists()?.isSomethingOpened() == true;

    private Vector3 Position { get => mainCam.Owner.Position; set => mainCam.Owner.Position = value; }
    private float Size { get => mainCam.Size; set => mainCam.Size = value; }

    public void Setup() => (moveEnabled, zoomEnabled) = (true, true);

    public void SetupCameraForBackground(BoxCollider background)
    {
        backgroundCollider = background;
        SetClampBaseOnBackground();
    }

    public void SetCameraPosition(Vector3 position) => Position = ClampBaseOnViewport(position);

    /// <summary>Whether the camera can be panned to show that point; any point is, in a room without a background.</summary>
    public bool CanShow(Vector2 point) => !backgroundCollider.Exists() || backgroundCollider.Contains(point);

    public void SetCameraOrtographicSize(float size)
    {
        Size = Scalar.Clamp(size, minOrtographicSize, startOrtographicSize);
        SetCameraPosition(Position);
    }

    /// <summary>Shows the whole room at once, and ends every motion that would carry on into the next room.</summary>
    public void ReturnToDefault()
    {
        StopAllRoutines();
        movingCamera = false;
        mainCam.Owner.LocalPosition = new Vector3(0, 0, CameraZ);
        if (startOrtographicSize != 0)
        {
            Size = startOrtographicSize;
        }
    }

    public Vector3 GetMainCamPos() => mainCam.Owner.LocalPosition with { Z = -5 };

    public Vector3 GetCenterOfTheScreenWorldPoint() => Position with { Z = backgroundZ };

    public float GetStartOrtographicSize() => startOrtographicSize;

    /// <summary>How far the camera can go sideways at that size.</summary>
    public float getMaxXAtZero(float ortographicSize) => MathF.Max(0, Reach(ortographicSize).X);

    public float getMaxYAtZero(float ortographicSize) => Reach(ortographicSize).Y;

    protected override void Start() => SetupForZoom();

    // A window can change its shape at any time.
    protected override void Update()
    {
        if (fittedScreenWidth != Screen.Width && backgroundCollider.Exists())
        {
            SetCameraPosition(Position);
            SetClampBaseOnBackground();
        }
    }

    /// <summary>What the background has to spare on each side of a view of that size; negative where it is the smaller.</summary>
    private Vector2 Reach(float size) => backgroundCollider.Exists()
        ? backgroundCollider.Owner.WorldScale.XY() * backgroundCollider.Size / 2 - new Vector2(size * mainCam.Aspect, size)
        : Vector2.Zero;

    private Vector3 ClampBaseOnViewport(Vector3 position)
    {
        if (!backgroundCollider.Exists())
        {
            Log.Info("<color=white>BACKGROUND COLLIDER JE NULL</color>");
            return Vector3.Zero;
        }

        return Within(Size, position);
    }

    private Vector3 Within(float size, Vector3 position)
    {
        var (maxX, maxY) = (getMaxXAtZero(size), getMaxYAtZero(size));
        return new Vector3(Scalar.Clamp(position.X, -maxX, maxX), Scalar.Clamp(position.Y, -maxY, maxY), position.Z);
    }

    private void SetupForZoom() => (startOrtographicSize, zoomEnabled) = (Size, true);

    /// <summary>Where the background is narrower than the view, fills the bare sides.</summary>
    private void SetClampBaseOnBackground()
    {
        fittedScreenWidth = Screen.Width;
        var widestView = MathF.Max(Size, startOrtographicSize);
        var spare = Reach(widestView).X;
        Place(leftFillScreen, -widestView * mainCam.Aspect);
        Place(rightFillScreen, widestView * mainCam.Aspect);

        void Place(SceneObject filler, float x)
        {
            filler.SetActive(spare < 0);
            if (spare < 0)
            {
                filler.Position = rightFillScreen.Position with { X = x };
                filler.LocalScale = new Vector3(spare / 2, 4, 1);
            }
        }
    }
}
