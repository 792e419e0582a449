using Ads;
using Interfaces.Interactable;
using Quillmere.Game.Room.Cameras;
using Quillmere.Game.Room.ZoomZones;

namespace Quillmere.Game.Room.Input;

/// <summary>
/// The road of every touch: it hands press, hold and release first to the registered puzzles and then to the touched room object.
/// It is also the one switch for all of that input; nothing counts requests, so the last call wins.
/// </summary>
public sealed class InputManager : Component
{
    // Whole steps do not add up exactly in a float, and a release right at the limit is no click.
    private const float ClockSlack = Time.RealDelta / 4;

    public static InputManager instance = null!;
    public static Camera mainCam = null!;
    public static bool isZooming;

    /// <summary>A camera that never moves, through which a pan is measured.</summary>
    public Camera staticCamera = null!;

    /// <summary>Shown while input is disabled.</summary>
    public SceneObject? UI_blocker;

    public float levelZ;
    public float clickAllowedTime = 0.25f;

    /// <summary>The squared world distance from its press at which a release is no click any more.</summary>
    public float clickDelta = 0.2f;

    public Signal systemBackButton = new();

    [NotAuthored] public Controller controller = null!;
    [NotAuthored] public List<MiniGameInputController> miniGameInputControllers = [];
    [NotAuthored] public float pressedTime;
    [NotAuthored] public Vector2 pressedPosition;
    [NotAuthored] public Vector2 pressedPositionWorld;
    [NotAuthored] public Hit pressedObject;

    /// <summary>The room object that this press touched, or the one that it pulled out of the bar.</summary>
    [NotAuthored] public InteractableCollection? activeInteractableCollection;

    private readonly ShakeDetector shake = new();
    private bool pressedOnWidget;

    /// <summary>A touch that began on a widget is the widget's own, and no puzzle hears of it.</summary>
    private int ListeningPuzzles => pressedOnWidget ? 0 : miniGameInputControllers.Count;

    protected override bool GoesFirst => true;

    public void Pressed(Vector2 position)
    {
        pressedOnWidget = Canvas.BlocksTouchAt(position);
        (pressedPosition, pressedPositionWorld, pressedTime) = (position, mainCam.ScreenToWorld(position), Time.RealSeconds);
        pressedObject = HitAt(position);

        // Receivers switch puzzles on and off, so each walk re-reads the live list.
        for (var i = 0; i < ListeningPuzzles; i++)
        {
            miniGameInputControllers[i].Pressed(position, pressedObject);
        }

        activeInteractableCollection = HitAt(position).Get<InteractableCollection>();
        Dispatch(position, static (behaviour, at) => behaviour.MouseDown(at));
    }

    public void Holding(Vector2 position)
    {
        for (var i = 0; i < ListeningPuzzles; i++)
        {
            miniGameInputControllers[i].Holding(position);
        }

        if (!activeInteractableCollection.Exists())
        {
            return;
        }

        Dispatch(position, static (behaviour, at) => behaviour.MouseDrag(at));
        if (shake.Sees(Mouse.Motion.X, Time.RealSeconds))
        {
            InteractionController.instance.CameraShaked();
        }
    }

    public void Relesed(Vector2 position)
    {
        var hit = HitAt(position);
        var isClick = !pressedOnWidget
            && hit.IsEmpty == pressedObject.IsEmpty
            && Time.RealSeconds - pressedTime + ClockSlack < clickAllowedTime
            && Vector2.DistanceSquared(pressedPositionWorld, mainCam.ScreenToWorld(position)) < clickDelta;
        if (isClick)
        {
            AudioAdsManager.instance.IfExists()?.ClickedObject(hit);
        }

        for (var i = 0; i < ListeningPuzzles; i++)
        {
            miniGameInputControllers[i].Released(position, isClick, hit);
        }

        Dispatch((position, isClick), static (behaviour, release) => behaviour.MouseUp(release.position, release.isClick));
        (activeInteractableCollection, pressedOnWidget) = (null, false);
    }

    public void EnableInputs() => SwitchInputs(true);

    /// <summary>A press in progress is released before this returns.</summary>
    public void DisableInputs() => SwitchInputs(false);

    /// <summary>The latest timed block decides when input comes back, even if an earlier one asked for longer.</summary>
    public void DisableInputsForDuration(float seconds)
    {
        DisableInputs();
        CancelInvoke();
        Invoke(nameof(EnableInputs), seconds);
    }

    public void DisableInputsForAnimationTime(AnimationClip clip) => DisableInputsForDuration(clip.Length);

    public void DisableInputsForAnimationTime(AnimationClip clip, float speed) => DisableInputsForDuration(clip.Length / speed);

    /// <summary>True while input is <em>enabled</em>.</summary>
    public bool isBlockerActive() => controller.Owner.ActiveSelf;

    public void SystemBackButton()
    {
        systemBackButton.Invoke();
        if (isBlockerActive())
        {
            ZoomZoneController.instance.IfExists()?.CloseLastZoomZone(true);
        }
    }

    public void MiniGameSkipped(string miniGameId)
    {
        for (var i = 0; i < miniGameInputControllers.Count; i++)
        {
            miniGameInputControllers[i].MiniGameSkipped(miniGameId);
        }
    }

    public void ForceRelease() => controller.ForceRelease();

    public void MoveWithInput() => controller.PanMove();

    public void SetActiveInteractableCollection(InteractableCollection collection) => activeInteractableCollection = collection;

    /// <summary>A plain <see cref="DraggableObject"/> is held; its subclasses do not count.</summary>
    public bool isHoldingSomething() => activeInteractableCollection.Exists()
        && Array.Exists(activeInteractableCollection.interactables, static each => each.isActive && each.GetType() == typeof(DraggableObject));

    // While a close-up shows a board too small to touch, the wheel and a pinch zoom the board, not the room.
    public void StartZooming(Vector2 focus)
    {
        isZooming = true;
        if (BoardZoom.Front is { } board)
        {
            board.BeginZoom(focus);
        }
        else
        {
            CameraMoveController.instance.SetZoomDirection(focus);
        }
    }

    public void ZoomBy(float change)
    {
        if (BoardZoom.Front is { } board)
        {
            board.ZoomBy(change);
        }
        else
        {
            CameraMoveController.instance.ChangeOrtographicSizeBy(change);
        }
    }

    public void ZoomEnded()
    {
        isZooming = false;
        if (BoardZoom.Front is null)
        {
            CameraMoveController.instance.StopZoom();
        }
    }

    public bool IsZoomEnabled() => CameraMoveController.zoomEnabled || BoardZoom.Front is not null;

    public void MoveCameraBy(Vector3 movement) => CameraMoveController.instance.MoveBy(movement);

    /// <summary>A screen position in the room's plane, as the camera that never moves sees it.</summary>
    public Vector3 PanPoint(Vector2 position) => staticCamera.ScreenToWorld(position).WithZ(levelZ);

    // The controller is made here, so that any start hook may switch input.
    protected override void Awake()
    {
        instance = this;
        Owner.SurvivesSceneChange = true;
        controller = Host.Get<LaunchOptions>().Touch ? Create<MobileController>() : Create<PcController>();
    }

    protected override void Start() => mainCam = Camera.Main;

    private Controller Create<T>() where T : Controller, new() => new SceneObject(typeof(T).Name, Owner).Add<T>();

    private Hit HitAt(Vector2 position) => pressedOnWidget ? default : Hits.At(mainCam.ScreenToWorld(position));

    private void SwitchInputs(bool on)
    {
        controller.Owner.SetActive(on);

        // The forced release may have switched input again.
        UI_blocker.IfExists()?.SetActive(!isBlockerActive());
    }

    private void Dispatch<TValue>(TValue value, Action<InteractableObject, TValue> call)
    {
        foreach (var behaviour in activeInteractableCollection.IfExists()?.interactables ?? [])
        {
            if (behaviour.isActive && behaviour.Exists())
            {
                call(behaviour, value);
            }
        }
    }
}
