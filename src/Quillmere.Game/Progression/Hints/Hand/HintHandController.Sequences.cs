/*
 * Plays the hint hand's gestures as timed routines: taps, drags and a press that is held at the
 * target. Each one places a pointer, makes gestures with waits between them, and at the end parks
 * the pointer and clears hintActive. The pointer is the Owner, or assetBarHand for taps in the
 * item bar. Drop and Stay share Carry and LetGo and differ in what happens at the target.
 */
using Quillmere.Game.Room.Cameras;

namespace Quillmere.Game.Progression.Hints.Hand;

// What the hand acts out.
public sealed partial class HintHandController
{
    private const float Pause = 0.7f;
    private const float PauseBeforeDrag = 1.2f;
    private const float TapSeconds = 2;

    /// <summary>The short tap that a keypad runs on the hand.</summary>
    public IEnumerator<Wait> HandCollectedAnimation(Vector3 newPos) => TapAt(Owner, newPos, pause: 0.2f);

    private IEnumerator<Wait> TapAt(SceneObject pointer, Vector3 position, float pause)
    {
        Point(pointer, position);
        if (pause > 0)
        {
            yield return Wait.Seconds(pause);
        }

        Make(pointer, HandGesture.Tap);
        yield return Wait.Seconds(TapSeconds);
        End(pointer);
    }

    private IEnumerator<Wait> EnterZone(string zone)
    {
        yield return Wait.Seconds(Pause);
        // Looked up after the pause, so that the hand goes to where the target is now. The lookup
        // also tells which of the two hands must tap.
        var position = FindInteractablePosition(zone, true, out var inBar);
        yield return Wait.For(TapAt(inBar ? assetBarHand : Owner, position, pause: 0));
    }

    private IEnumerator<Wait> Drop(string item, Vector3 target)
    {
        yield return Wait.Seconds(PauseBeforeDrag);

        // The bar travels with the camera.
        yield return Wait.Until(() => !CameraMoveController.instance.movingCamera);
        yield return Wait.For(Carry(item, target));
        yield return Wait.Seconds(1.2f);
        yield return Wait.For(LetGo());
    }

    private IEnumerator<Wait> Stay(string item, Vector3 target)
    {
        yield return Wait.Seconds(PauseBeforeDrag);
        yield return Wait.For(Carry(item, target));
        yield return Wait.Seconds(1);
        Make(Owner, HandGesture.Hold);
        yield return Wait.Seconds(2);
        yield return Wait.For(LetGo());
    }

    /// <summary>Presses the item and sets off for the target.</summary>
    private IEnumerator<Wait> Carry(string item, Vector3 target)
    {
        Point(Owner, FindInteractablePosition(item, true));
        Make(Owner, HandGesture.Press);
        yield return Wait.Seconds(1);
        // The move is only started here, not waited for. Drop then waits 1.2 seconds and Stay 1
        // second before the next gesture, so a slower move needs longer waits there.
        MoveTransform(Owner.Position, target, 1, Ease.InCubic);
    }

    private IEnumerator<Wait> LetGo()
    {
        Make(Owner, HandGesture.Release);
        yield return Wait.Seconds(1);
        End(Owner);
    }

    private IEnumerator<Wait> PointerTap(SceneObject target, bool loop, SceneObject pointer)
    {
        do
        {
            yield return Wait.Seconds(Pause);
            // The target may have been destroyed during the pause; leaving the loop still clears
            // hintActive below.
            if (!target.Exists())
            {
                break;
            }

            // With hints disabled a round passes without a gesture, and a looping tap resumes once
            // they are enabled again.
            if (IsHintEnabled())
            {
                Point(pointer, target.Position);
                Make(pointer, HandGesture.Tap);
            }

            yield return Wait.Seconds(TapSeconds);
            Park(pointer);
        }
        while (loop);

        hintActive = false;
    }

    private IEnumerator<Wait> Glide(Vector3 from, Vector3 to, float seconds, Ease ease)
    {
        for (var time = 0f; time < seconds; time += Time.Delta)
        {
            Owner.Position = Vectors.Lerp(from, to, ease.Evaluate(time / seconds));
            yield return Wait.NextFrame;
        }

        // The last frame of the loop falls short of the full time, so the end is set exactly. With
        // zero seconds the loop is skipped and the hand jumps here.
        Owner.Position = to;
    }

    private void End(SceneObject pointer)
    {
        Park(pointer);
        hintActive = false;
    }
}
