using Quillmere.Game.Room.ZoomZones;

namespace Quillmere.Game.Room.Input;

/// <summary>
/// The touch screen: one finger touches the room, and two pinch it. After a pinch nothing counts until every finger is lifted.
/// </summary>
public sealed class MobileController : Controller
{
    // Over a board that zooms, a finger's press waits so long for a second finger, so that a pinch does not play a move first.
    private const int PinchWaitSteps = 6;

    private Touch touch_1;
    private Vector2? heldBack;
    private int heldSteps;
    private bool isZooming;
    private bool zoomStoped;
    private bool didStartEscape;
    private Vector2 lastHeldPosition;
    private float distance;

    protected override Vector2 PointerPosition => touch_1.Position;
    protected override bool CanStartPan => Touches.Count == 1;

    protected override void Awake() => Touches.IncludeMouse = true;

    protected override void OnPause(bool paused) => ForceRelease();

    protected override void Update()
    {
        if (Touches.Count == 0 && IsPressed)
        {
            Log.Info("mobile relesed2");
            Release(lastHeldPosition);
        }

        if (Touches.Count == 2 && Manager.IsZoomEnabled() && !zoomStoped && !Manager.isHoldingSomething())
        {
            touch_1 = Touches.Get(0);
            if (!IsZoomBlockedAt(touch_1.Position))
            {
                Pinch(touch_1, Touches.Get(1));
                ReadBackKey();
            }
        }
        else if (!isZooming || Touches.Count == 0)
        {
            EndPinch();
            ReadFinger();
            ReadBackKey();
        }
    }

    private void Pinch(Touch first, Touch second)
    {
        heldBack = null;
        var spread = Vector2.Distance(first.Position, second.Position);
        if (!isZooming)
        {
            (isZooming, distance) = (true, spread);
            Manager.StartZooming(InputManager.mainCam.ScreenToWorld((first.Position + second.Position) / 2));
        }

        Manager.ZoomBy(spread - distance);
        ClearPanReference();
        distance = spread;
        zoomStoped = first.Phase == TouchPhase.Ended || second.Phase == TouchPhase.Ended;
    }

    private void EndPinch()
    {
        if (isZooming)
        {
            (isZooming, zoomStoped) = (false, false);
            Manager.ZoomEnded();
        }
    }

    private void ReadFinger()
    {
        if (Touches.Count != 1)
        {
            return;
        }

        touch_1 = Touches.Get(0);
        lastHeldPosition = touch_1.Position;
        switch (touch_1.Phase)
        {
            case TouchPhase.Began when BoardZoom.Front is not null:
                (heldBack, heldSteps) = (touch_1.Position, 0);
                break;
            case TouchPhase.Began:
                Log.Info("mobile Pressed");
                Press(touch_1.Position);
                break;
            case TouchPhase.Ended:
                PressHeldBack(waited: true);
                Log.Info("mobile relesed");
                Release(touch_1.Position);
                break;
            default:
                PressHeldBack(waited: ++heldSteps >= PinchWaitSteps);
                if (heldBack is null)
                {
                    Manager.Holding(touch_1.Position);
                }

                break;
        }
    }

    /// <summary>Gives the press that waited for a second finger, where the finger went down, once it has waited long enough.</summary>
    private void PressHeldBack(bool waited)
    {
        if (heldBack is { } position && waited)
        {
            heldBack = null;
            Press(position);
        }
    }

    /// <summary>The key counts only when a finger is on the screen from its going down to its going up.</summary>
    private void ReadBackKey()
    {
        didStartEscape |= Keyboard.WentDown(Key.Escape);
        if (didStartEscape && Keyboard.WentUp(Key.Escape))
        {
            didStartEscape = false;
            Manager.SystemBackButton();
        }

        didStartEscape &= Touches.Count > 0;
    }
}
