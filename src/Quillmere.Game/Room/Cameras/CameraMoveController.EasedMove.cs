/*
 * Eases the room camera in up to two phases, run as one routine that a newer request stops and
 * replaces. MoveTo clamps each target for the size at which its phase ends, because EaseTo writes
 * position and size directly, past the clamping setters. ReturnToDefault also ends the move and
 * clears movingCamera.
 */
namespace Quillmere.Game.Room.Cameras;

// The eased move to a point: out to the widest view, then, if asked, in on the point.
public sealed partial class CameraMoveController
{
    private const float NearEnoughToZoomStraightIn = 8.5f;

    /// <summary>The seconds that each of the two phases takes.</summary>
    public float cameraToHintPointSpeed = 0.75f;

    [NotAuthored] public bool movingCamera;

    private Routine? easedMove;

    public bool isCameraMoving() => movingCamera;

    public void MoveCameraToPosition(Vector3 pos, bool zoomIn)
    {
        easedMove?.Stop();
        easedMove = StartRoutine(MoveTo(pos with { Z = CameraZ }, zoomIn));
    }

    public void ZoomOutLearp()
    {
        zoomOutLearping = true;
        MoveCameraToPosition(Vector3.Zero, zoomIn: false);
    }

    public void ResetCameraPostionAndZoomWithEvent() => MoveCameraToPosition(Vector3.Zero, zoomIn: false);

    private IEnumerator<Wait> MoveTo(Vector3 point, bool zoomIn)
    {
        movingCamera = true;
        var (wide, close) = (Within(startOrtographicSize, point) with { Y = 0 }, Within(minOrtographicSize, point));
        // A zoom in skips the first phase when the camera is already within 8.5 units of the
        // clamped close target.
        if (!zoomIn || Vector3.Distance(Position, close) > NearEnoughToZoomStraightIn)
        {
            yield return Wait.For(EaseTo(wide, startOrtographicSize));
        }

        // Tested after the first phase, so a zone opened during it cancels the zoom in.
        if (zoomIn && !IsZoneOpen)
        {
            yield return Wait.For(EaseTo(close, minOrtographicSize));
        }

        movingCamera = false;
    }

    private IEnumerator<Wait> EaseTo(Vector3 position, float size)
    {
        var (fromPosition, fromSize) = (Position, Size);
        for (var elapsed = 0f; elapsed <= cameraToHintPointSpeed; elapsed += Time.Delta)
        {
            // Cubic ease-out: at half the time, 1 - 0.5 * 0.5 * 0.5 = 0.875 of the way is done.
            var eased = 1 - MathF.Pow(1 - elapsed / cameraToHintPointSpeed, 3);
            (Position, Size) = (Vectors.Lerp(fromPosition, position, eased), Scalar.Lerp(fromSize, size, eased));
            yield return Wait.NextFrame;
        }
    }
}
