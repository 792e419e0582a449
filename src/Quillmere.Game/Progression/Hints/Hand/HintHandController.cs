using Interfaces.Tasks;
using Quillmere.Game.Room.Keypads;
using Quillmere.Game.Room.Minigames;
using Quillmere.Game.Room.ZoomZones;

namespace Quillmere.Game.Progression.Hints.Hand;

/// <summary>
/// The pointing hand. This object is the hand in the room; a second one points into the inventory bar and a third at buttons.
/// A hand that is not in use is parked far outside the view.
/// </summary>
public sealed partial class HintHandController : Component
{
    private const float LowestFromBelow = -3.6f;
    private const float BarWidth = 260;

    public static HintHandController instance = null!;

    /// <summary>Where a hand not in use waits, outside every view.</summary>
    public Vector3 inactivePosition = new(1000, 1000, 0);

    /// <summary>The integer parameter of the three hands' animators that picks the gesture.</summary>
    public string animatorParameter = "animIndex";

    /// <summary>The seconds and the easing of the world hand's last glide.</summary>
    public float timeToMove = 1;

    public Ease typeOfMove = Ease.Linear;

    public SceneObject assetBarHand = null!;
    public SceneObject uiHand = null!;

    /// <summary>While active, hides the tutorial's hand behind a dialog.</summary>
    public SceneObject spriteMask = null!;

    public SpriteRenderer hand = null!;
    public SpriteRenderer tap = null!;

    private bool hintHandEnabled = true;
    private bool disableHintCompletely;
    private bool hintActive;
    private Routine? currentHintHandCoroutine;
    private Routine? move;

    public void Setup()
    {
        disableHintCompletely = false;
        StopAllRoutines();
        StopHint();
    }

    /// <summary>Shows how to meet a condition. While the hand is held, the hint is looked for again once it is free.</summary>
    public void ShowHint(ConditionEvent conditionEvent, List<string> interactableNames)
    {
        StopHint();
        if (!IsHintEnabled())
        {
            Log.Info("<color=white>HH - TUTORIAL HINT DISABLED </color>");
            StopRoutine(nameof(ShowOnceEnabled));
            StartRoutine(ShowOnceEnabled(conditionEvent));
            return;
        }

        hintActive = conditionEvent != ConditionEvent.Shaken;
        Dispatch(conditionEvent, interactableNames);
    }

    public void ShowPointerClickOnPosition(SceneObject posObject, bool loop, bool ui, bool tutorial)
    {
        StopHint();
        Play(PointerTap(posObject, loop, ui ? uiHand : Owner));
    }

    public void StopHint()
    {
        currentHintHandCoroutine?.Stop();
        move?.Stop();
        hintActive = false;
        ParkAll();
    }

    /// <summary>Hides the hands, but lets a running sequence go on.</summary>
    public void StopAndHoldHint()
    {
        hintHandEnabled = false;
        ParkAll();
    }

    public void AllowHint() => hintHandEnabled = true;

    public void LevelFinished() => disableHintCompletely = true;

    public bool IsHintEnabled() => hintHandEnabled && !disableHintCompletely;

    public bool isHintActive() => hintActive;

    /// <summary>From now on no mask hides the hand.</summary>
    public void IgnoreMask()
    {
        spriteMask.Require<SpriteMask>().Enabled = false;
        hand.Mask = tap.Mask = MaskInteraction.None;
    }

    public void MoveTransform(Vector3 startPosition, Vector3 endPosition, float time, Ease type)
    {
        (timeToMove, typeOfMove) = (time, type);
        move?.Stop();
        move = StartRoutine(Glide(startPosition, endPosition, time, type));
    }

    /// <summary>Each chosen hand takes its size for this room: larger while the tutorial guides.</summary>
    public void SetHandsScale(bool standardHandbool, bool assetBarHandbool, bool uihandbool)
    {
        // A looping hint sizes its hand every tap, so the three are named one by one rather than gathered into a new list.
        SizeIfChosen(Owner, standardHandbool);
        SizeIfChosen(assetBarHand, assetBarHandbool);
        SizeIfChosen(uiHand, uihandbool);
    }

    public void ResetHandsScale()
    {
        SizeOf(Owner).ResetHandScale();
        SizeOf(assetBarHand).ResetHandScale();
        SizeOf(uiHand).ResetHandScale();
    }

    /// <summary>For content that drives a hand's animator itself; the last value is there for the callers' sake and is not read.</summary>
    public void SetIntegerAnimator(Animator animator, string parameter, int value, bool unused) => animator.SetInteger(parameter, value);

    protected override void Awake() => instance = this;

    protected override void Start() => ParkAll();

    private static SetHindHandScaleFix SizeOf(SceneObject pointer) => pointer.Children[0].Children[0].Require<SetHindHandScaleFix>();

    private static void SizeIfChosen(SceneObject pointer, bool chosen)
    {
        if (chosen)
        {
            SizeOf(pointer).SetHandScale();
        }
    }

    private void Make(SceneObject pointer, HandGesture gesture) => pointer.Require<Animator>().SetInteger(animatorParameter, (int)gesture);

    /// <summary>The hand comes from the lower right, except where it would then be out of view: at the floor, and in the bar.</summary>
    private static float TiltAt(Vector3 position) =>
        position.Y < LowestFromBelow ? 140 : Camera.Main.WorldToScreen(position).X > Screen.Width - BarWidth ? -30 : 18;

    private void Point(SceneObject pointer, Vector3 position)
    {
        pointer.Children[0].LocalAngle = TiltAt(position);
        SetHandsScale(pointer == Owner, pointer == assetBarHand, pointer == uiHand);
        pointer.Position = position;
    }

    private void Park(SceneObject pointer)
    {
        ResetHandsScale();
        Make(pointer, HandGesture.None);
        pointer.Position = inactivePosition;
    }

    private void ParkAll()
    {
        Park(Owner);
        Park(assetBarHand);
        Park(uiHand);
    }

    private void Play(IEnumerator<Wait> sequence) => currentHintHandCoroutine = StartRoutine(sequence);

    private void Dispatch(ConditionEvent conditionEvent, List<string> names)
    {
        switch (conditionEvent)
        {
            case ConditionEvent.Clicked or ConditionEvent.Collected:
                Play(TapAt(Owner, FindInteractablePosition(names[0], true), Pause));
                break;
            case ConditionEvent.Selected or ConditionEvent.Deselected:
                Play(TapAt(Owner, FindInteractablePosition(names[0], true), pause: 0));
                break;
            case ConditionEvent.DroppedOn:
                Play(Drop(names[0], FindInteractablePosition(names[1], false)));
                break;
            case ConditionEvent.StayInTime or ConditionEvent.StayOnMove:
                Play(Stay(names[0], FindInteractablePosition(names[1], true)));
                break;
            case ConditionEvent.OpenZoomZone:
                Play(EnterZone(names[0]));
                break;
            case ConditionEvent.CompleteMiniGame:
                MinigameController.instance.IfExists()?.currentMinigame.IfExists()?.ShowHint();
                break;
            case ConditionEvent.CompleteKeypad:
                interactableCollections.FindAll(each => each.interactableName == names[0]).ForEach(each => each.Owner.Get<Keypad>()?.ShowHint());
                break;
            case ConditionEvent.MiniGameSkipped:
                Log.Error("There should not be a hint for skip");
                break;
            case ConditionEvent.Shaken:
                // No gesture shows a shake; the room's own reactions before the hint can.
                break;
            default:
                hintActive = false;
                throw new ArgumentOutOfRangeException(nameof(conditionEvent));
        }
    }

    private IEnumerator<Wait> ShowOnceEnabled(ConditionEvent conditionEvent)
    {
        while (!IsHintEnabled())
        {
            yield return Wait.RealSeconds(0.1f);
        }

        yield return Wait.EndOfFrame;
        if (conditionEvent == ConditionEvent.OpenZoomZone)
        {
            ZoomZoneController.instance.CheckCurrentZoomZone();
        }
        else
        {
            HintManager.instance.FindNextConditionFromBlockedHint();
        }
    }
}
