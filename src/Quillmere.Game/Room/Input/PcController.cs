/*
 * Polls the mouse once per update, wheel before buttons, and passes what it finds to the input
 * manager. The wheel has no start or end of its own, so the shared zooming flag marks them: the
 * first turn starts a zoom, and the first update without motion ends it.
 */
namespace Quillmere.Game.Room.Input;

/// <summary>The mouse: its primary button touches the room, and its wheel zooms.</summary>
public sealed class PcController : Controller
{
    private const float PinchUnitsPerNotch = 50;

    protected override Vector2 PointerPosition => Mouse.Position;
    protected override bool CanStartPan => Touches.Count == 1 || Mouse.IsHeld;

    protected override void Update()
    {
        ReadWheel();
        ReadButtons();
        if (Keyboard.WentUp(Key.Escape))
        {
            Manager.SystemBackButton();
        }
    }

    private static void ReadWheel()
    {
        if (Mouse.SmoothWheel == 0)
        {
            if (InputManager.isZooming)
            {
                Manager.ZoomEnded();
            }
        }
        else if (Manager.IsZoomEnabled() && !IsZoomBlockedAt(Mouse.Position))
        {
            if (!InputManager.isZooming)
            {
                Manager.StartZooming(InputManager.mainCam.ScreenToWorld(Mouse.Position));
            }

            // Scales the wheel to the change in finger spread that a pinch reports, so 0.5 gives
            // 25.
            Manager.ZoomBy(Mouse.SmoothWheel * PinchUnitsPerNotch);
        }
    }

    private void ReadButtons()
    {
        if (Mouse.WentDown)
        {
            Press(Mouse.Position);
        }
        else if (Mouse.WentUp)
        {
            Release(Mouse.Position);
        }
        else if (Mouse.IsHeld)
        {
            Manager.Holding(Mouse.Position);
        }

        // Forgetting the reference makes the next pan step only take a new one, without moving the
        // room.
        if (Mouse.Button(MouseButton.Secondary).WentUp)
        {
            ClearPanReference();
        }
    }
}
