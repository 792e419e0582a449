/*
 * ZoomInOut runs a timed camera demonstration that ends in repeating hints, and StopZoomSequence
 * can break it off at any point. The close-up methods report opening and closing to Complete and
 * govern the exit button: it stays blocked in the paper's close-up until FinishPencil has run.
 * With the tutorial off, LeavePlayerAlone holds the hints and frees the exit.
 */
using Quillmere.Game.Progression.Hints;
using Quillmere.Game.Progression.Hud;
using Quillmere.Game.Room.Cameras;
using Quillmere.Game.Room.Input;

namespace Quillmere.Game.Progression.Tutorial;

// The third room's demonstration of zooming, and the fourth room's two close-ups.
public sealed partial class MoxTutorialControl
{
    private const float SlowCameraSeconds = 1.5f;
    private const float UsualCameraSeconds = 0.75f;

    /// <summary>The hand of the demonstration; the camera zooms towards it.</summary>
    public SceneObject? zoomHand;

    /// <summary>
    /// Kept while the close-up is closed, so the exit works at once when the paper is opened again.
    /// </summary>
    private bool eventPencilFinished;

    private static CameraMoveController RoomCamera => CameraMoveController.instance;

    public void ZoomInOut()
    {
        if (zoomHand.Exists())
        {
            zoomHand.SetActive(true);
            // Touch returns after 5 seconds, when the camera has been sent back (at 3.25) and its
            // speed restored (at 4.65); the hint follows at 6.65.
            InputManager.instance.DisableInputsForDuration(5);
            StartRoutine(ZoomingSequence(zoomHand.Position));
        }
    }

    public void StopZoom()
    {
        StopZoomSequence();
        // The sequence may have been stopped while zoomed in, so the camera is sent back
        // explicitly.
        RoomCamera.MoveCameraToPosition(Vector3.Zero, zoomIn: false);
    }

    public void CrowBarPicked()
    {
        StopZoomSequence();
        HitHintButton(repeat: true);
    }

    public void OpenedPaperZoomZone()
    {
        // Reported even with the tutorial off, so that the current step is right if it is switched
        // on later.
        Complete(TutorialSteps.level_04_step_05_paper_zoom_zone_open);
        if (Constants.tutorialEnabled)
        {
            SetZoomZoneExitButtonInteractableState(eventPencilFinished);
        }
        else
        {
            LeavePlayerAlone();
        }
    }

    public void ClosedPaperZoomZone()
    {
        Complete(TutorialSteps.level_04_step_08_close_zoom_zone);
        // Blocks the button ahead of the next close-up, which decides anew on opening.
        SetZoomZoneExitButtonInteractableState(false);
    }

    public void OpenedKeyPadZoomZone()
    {
        if (!Constants.tutorialEnabled)
        {
            LeavePlayerAlone();
        }
    }

    public void ClosedKeyPadZoomZone() => SetZoomZoneExitButtonInteractableState(false);

    public void SetZoomZoneExitButtonInteractableState(bool state)
    {
        Log.Info($"Zoom zone exit button: {state}");
        // Once this room's tutorial is finished, or in a room without one, the button is left as
        // it is.
        if (!IsTutorialOnLevelFinished() && TutorialRooms.IsLoaded)
        {
            GameplayScreen.instance.IfExists()?.SetZoomZoneExitButtonInteractableState(state);
        }
    }

    /// <summary>After the delay, the player may leave the paper's close-up.</summary>
    public void EventPencilFinished(float delay)
    {
        // A second call restarts the wait.
        StopRoutine(nameof(FinishPencil));
        StartRoutine(FinishPencil(delay));
    }

    private void LeavePlayerAlone()
    {
        // This hold is removed by ReleaseHolds, for example when the tutorial is switched back on
        // at a close-up step.
        Hints?.StopAndHoldHint(HintManager.HintBlockReason.TutorialDisabled);
        SetZoomZoneExitButtonInteractableState(true);
    }

    private void StopZoomSequence()
    {
        StopRoutine(nameof(ZoomingSequence));
        // A stopped sequence never reaches its own line that restores the speed, so it is done
        // here.
        RoomCamera.cameraToHintPointSpeed = UsualCameraSeconds;
    }

    private IEnumerator<Wait> ZoomingSequence(Vector3 target)
    {
        RoomCamera.cameraToHintPointSpeed = SlowCameraSeconds;
        yield return Wait.Seconds(2);
        RoomCamera.MoveCameraToPosition(target, zoomIn: true);
        yield return Wait.Seconds(1.25f);
        RoomCamera.MoveCameraToPosition(Vector3.Zero, zoomIn: false);
        yield return Wait.Seconds(1.4f);
        RoomCamera.cameraToHintPointSpeed = UsualCameraSeconds;
        yield return Wait.Seconds(2);
        HintForNextTask(repeat: true);
    }

    private IEnumerator<Wait> FinishPencil(float delay)
    {
        yield return Wait.RealSeconds(delay);
        // Set before the button is enabled, so that a later opening of the paper also finds it
        // true.
        eventPencilFinished = true;
        // Switches off the collider of the owner's first child, if there is one.
        Owner.Children.ElementAtOrDefault(0)?.Get<Collider>()?.Enabled = false;
        SetZoomZoneExitButtonInteractableState(true);
    }
}
