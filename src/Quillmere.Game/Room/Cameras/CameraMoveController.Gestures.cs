using Quillmere.Game.Room.Minigames;
using Quillmere.Game.Room.ZoomZones;

namespace Quillmere.Game.Room.Cameras;

// Panning, zooming, and scrolling at the screen's edge.
public sealed partial class CameraMoveController
{
    private const float EdgeBand = 0.1f;
    private const float EdgeSpeedUpSeconds = 3;

    /// <summary>How far a pan carries on; 0 or less switches that off.</summary>
    public float velocityScrolling = 1.8f;

    public float zoomSpeed = 0.005f;

    /// <summary>What is left of a zoom's swing after each frame.</summary>
    public float zoomPen = 0.93f;

    public float velocityZoom = 8.18f;

    private bool startMove;
    private long lastPanFrame;
    private RecentSteps<Vector3> deltaCamPosition;
    private RecentSteps<float> deltaZoom;
    private Vector2 zoomInPosition;
    private float timeHoldingInDragZone;

    private bool IsBetweenZoomLimits => minOrtographicSize < Size && Size < startOrtographicSize;

    public float GetScrollVelocity() => velocityScrolling;

    public void SetScrollVelocity(float velocity) => velocityScrolling = velocity;

    public bool IsZoomEnabled() => zoomEnabled;

    public void SetZoomEnabled(bool enabled)
    {
        if (MinigameController.instance.IfExists()?.currentMinigame.Exists() != true)
        {
            zoomEnabled = enabled;
        }
    }

    /// <summary>One pan step. The movement is measured at the widest view, so that the room follows the finger at any zoom.</summary>
    public void MoveBy(Vector3 movement)
    {
        if (!moveEnabled)
        {
            return;
        }

        if (!startMove)
        {
            StopInertia();
            (startMove, deltaCamPosition) = (true, default);
        }

        var step = -movement.XY().WithZ() * (Size / startOrtographicSize);
        deltaCamPosition.Add(step);
        lastPanFrame = Time.Frame;
        SetCameraPosition(Position + step);
    }

    public void StopMove()
    {
        startMove = false;

        // A click too short for a pan step must not fling the room with the steps of an earlier pan.
        if (velocityScrolling > 0 && moveEnabled && Time.Frame - lastPanFrame <= 1)
        {
            var swing = deltaCamPosition.Oldest + deltaCamPosition.Middle + deltaCamPosition.Newest;
            StartRoutine(Scrolling(Position + swing * velocityScrolling));
        }
    }

    public void ZoomZoneOpened()
    {
        StopRoutine(nameof(Scrolling));
        deltaCamPosition = default;
    }

    /// <summary>Begins a zoom about a world point, which then keeps its place on the screen.</summary>
    public void SetZoomDirection(Vector2 zoomDirection)
    {
        (startMove, zoomInPosition) = (false, zoomDirection);
        StopInertia();
    }

    /// <summary>One zoom step: by how many screen units the fingers have spread.</summary>
    public void ChangeOrtographicSizeBy(float ortographicChange)
    {
        if (!zoomEnabled || startMove)
        {
            return;
        }

        var (step, oldSize) = (zoomSpeed * ortographicChange, Size);
        SetCameraOrtographicSize(oldSize - step);
        if (IsBetweenZoomLimits)
        {
            SetCameraPosition(Position + (zoomInPosition - Position.XY()).WithZ() * (step / oldSize));
        }

        deltaZoom.Add(step);
    }

    public void StopZoom() => StartRoutine(ZoomVelocity((deltaZoom.Oldest + deltaZoom.Middle + deltaZoom.Newest) * velocityZoom));

    /// <summary>Scrolls towards the edge at which something is held, faster the longer it is held there.</summary>
    public void CheckCameraMoveWithAssetDrag()
    {
        if (!ZoomZoneController.instance.Exists() || IsZoneOpen)
        {
            return;
        }

        var fromCentre = Mouse.Position / Screen.Size - new Vector2(0.5f);
        if (MathF.Max(MathF.Abs(fromCentre.X), MathF.Abs(fromCentre.Y)) <= 0.5f - EdgeBand)
        {
            timeHoldingInDragZone = 0;
            return;
        }

        if (timeHoldingInDragZone < EdgeSpeedUpSeconds)
        {
            timeHoldingInDragZone += Time.Delta;
        }

        SetCameraPosition(Position + fromCentre.WithZ() * timeHoldingInDragZone * 0.1f);
    }

    private void StopInertia()
    {
        StopRoutine(nameof(Scrolling));
        StopRoutine(nameof(ZoomVelocity));
    }

    // The end is clamped anew each frame: the limits move when the window or the zoom changes, and it must stay within reach.
    private IEnumerator<Wait> Scrolling(Vector3 final)
    {
        while (Vector3.Distance(Position, ClampBaseOnViewport(final)) > 0.05f)
        {
            SetCameraPosition(Vectors.Lerp(Position, final, 0.1f));
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> ZoomVelocity(float velocity)
    {
        yield return Wait.NextFrame;
        for (; MathF.Abs(velocity) > 0.1f && IsBetweenZoomLimits; velocity *= zoomPen)
        {
            ChangeOrtographicSizeBy(velocity);
            yield return Wait.NextFrame;
        }
    }
}
