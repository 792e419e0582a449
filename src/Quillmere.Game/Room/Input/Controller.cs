namespace Quillmere.Game.Room.Input;

/// <summary>
/// Reads one kind of device and reports press, hold and release to the <see cref="InputManager"/>. It runs only while input is enabled,
/// and a reported press is always followed by a release.
/// </summary>
public abstract class Controller : Component
{
    /// <summary>Colliders on layer 9 keep the room under them from being zoomed.</summary>
    private const int ZoomBlockers = 1 << 9;

    private Vector3? panReference;

    protected static InputManager Manager => InputManager.instance;

    /// <summary>A press has been reported and its release not yet.</summary>
    protected bool IsPressed { get; private set; }

    protected abstract Vector2 PointerPosition { get; }
    protected abstract bool CanStartPan { get; }

    /// <summary>Moves the room by as much as the pointer has moved since the last pan step.</summary>
    public void PanMove()
    {
        if (panReference is null && !CanStartPan)
        {
            return;
        }

        var point = Manager.PanPoint(PointerPosition);
        if (panReference is { } reference)
        {
            Manager.MoveCameraBy(point - reference);
        }

        panReference = point;
    }

    public void ForceRelease()
    {
        if (IsPressed)
        {
            Release(PointerPosition);
        }
    }

    protected static bool IsZoomBlockedAt(Vector2 position) =>
        Canvas.BlocksTouchAt(position) || !Hits.At(InputManager.mainCam.ScreenToWorld(position), ZoomBlockers).IsEmpty;

    protected override void OnDisable() => ForceRelease();

    protected void Press(Vector2 position)
    {
        (IsPressed, panReference) = (true, null);
        Manager.Pressed(position);
    }

    // The mark goes first: a receiver that disables input must not cause a second release.
    protected void Release(Vector2 position)
    {
        (IsPressed, panReference) = (false, null);
        Manager.Relesed(position);
    }

    protected void ClearPanReference() => panReference = null;
}
