/*
 * Turns queued input events into the state that one step can be asked about. InputQueue calls
 * BeginStep, which clears motion, wheel and change flags and drops lifted fingers, then Apply for
 * each event it hands out. Mouse and finger events meet in one shared pointer: the pointing finger
 * presses the primary button, and with MouseIsFinger set that button puts down or lifts finger 0.
 * Mouse, Keyboard and Touches read the results, which stand until the next BeginStep.
 */
namespace Quillmere.Engine.Input;

/// <summary>
/// The pointer, the keys and the fingers in the current step. The first finger acts as the mouse, and the mouse may act as a finger.
/// </summary>
internal sealed class InputState
{
    private const int MouseFinger = 0;

    /// <summary>
    /// A ring holding the wheel's share for this step and each of the next five. Three notches give
    /// a SmoothWheel of 0.5 in six steps running.
    /// </summary>
    private readonly float[] comingWheel = new float[6];
    private int wheelSlot;
    /// <summary>
    /// The finger that drives the pointer and the primary button, or null when none does.
    /// </summary>
    private int? pointingFinger;
    private bool pointerLeaves;

    public ButtonState[] Buttons { get; } = new ButtonState[Enum.GetValues<MouseButton>().Length];
    public ButtonState[] Keys { get; } = new ButtonState[Enum.GetValues<Key>().Length];
    public List<Touch> Fingers { get; } = [];
    public Vector2 Pointer { get; private set; }
    public Vector2 Motion { get; private set; }
    public bool PointerIsPresent { get; private set; }
    public float Wheel { get; private set; }
    public float SmoothWheel => comingWheel[wheelSlot];
    public bool MouseIsFinger { get; set; }

    /// <summary>The pointer has moved in this step with its button held.</summary>
    public bool IsDragging => Motion != Vector2.Zero && Buttons[(int)MouseButton.Primary].IsHeld;

    public void BeginStep()
    {
        (Motion, Wheel, comingWheel[wheelSlot]) = (Vector2.Zero, 0, 0);
        wheelSlot = (wheelSlot + 1) % comingWheel.Length;
        // The pointer outlasts a lifted finger by the step of the lift, so that the release still
        // has a position.
        PointerIsPresent &= !pointerLeaves;
        pointerLeaves = false;
        Settle(Buttons);
        Settle(Keys);
        Fingers.RemoveAll(static finger => finger.Phase is TouchPhase.Ended or TouchPhase.Cancelled);
        for (var i = 0; i < Fingers.Count; i++)
        {
            Fingers[i] = Fingers[i] with { Phase = TouchPhase.Stationary };
        }
    }

    public void Apply(InputEvent happened)
    {
        var (what, id, value) = happened;
        switch (what)
        {
            case InputEvent.Kind.PointerMove:
                MoveMouse(value);
                break;
            case InputEvent.Kind.Wheel:
                TurnWheel(value.Y);
                break;
            case InputEvent.Kind.ButtonDown or InputEvent.Kind.ButtonUp:
                SetButton((MouseButton)id, what == InputEvent.Kind.ButtonDown);
                break;
            case InputEvent.Kind.KeyDown or InputEvent.Kind.KeyUp:
                Set(ref Keys[id], what == InputEvent.Kind.KeyDown);
                break;
            case InputEvent.Kind.FingerDown:
                PutFinger(id, value);
                break;
            case InputEvent.Kind.FingerMove:
                MoveFinger(id, value);
                break;
            default:
                LiftFinger(id, what == InputEvent.Kind.FingerUp ? TouchPhase.Ended : TouchPhase.Cancelled);
                break;
        }
    }

    private static void Settle(ButtonState[] states)
    {
        foreach (ref var state in states.AsSpan())
        {
            state = state with { Changed = false };
        }
    }

    /// <summary>
    /// Pressing what is already held leaves Changed false, so a repeated KeyDown gives no second
    /// WentDown.
    /// </summary>
    private static void Set(ref ButtonState state, bool held) => state = new ButtonState(held, held != state.IsHeld);

    private void MoveMouse(Vector2 position)
    {
        if (MouseIsFinger)
        {
            MoveFinger(MouseFinger, position);
        }

        // If finger 0 is the pointing one, it has already moved the pointer here, and this second
        // call adds no motion.
        MovePointer(position);
    }

    private void MovePointer(Vector2 position)
    {
        // Moves within one step add up. The first sight of the pointer counts as no motion, since
        // there is no earlier position to measure from.
        Motion += PointerIsPresent ? position - Pointer : Vector2.Zero;
        (Pointer, PointerIsPresent) = (position, true);
    }

    private void TurnWheel(float notches)
    {
        Wheel += notches;
        foreach (ref var share in comingWheel.AsSpan())
        {
            share += notches / comingWheel.Length;
        }
    }

    private void SetButton(MouseButton button, bool held)
    {
        if (!MouseIsFinger || button != MouseButton.Primary)
        {
            Set(ref Buttons[(int)button], held);
        }
        else if (held)
        {
            PutFinger(MouseFinger, Pointer);
        }
        else
        {
            LiftFinger(MouseFinger, TouchPhase.Ended);
            // Unlike a finger, the mouse is still there after its button goes up, so the pointer
            // stays present.
            pointerLeaves = false;
        }
    }

    private void PutFinger(int id, Vector2 position)
    {
        if (IndexOf(id) >= 0)
        {
            return;
        }

        Fingers.Add(new Touch(id, position, TouchPhase.Began));
        // Only a finger that lands on an empty list points. If it lifts while others remain, none
        // of them takes over.
        if (Fingers.Count == 1)
        {
            (pointingFinger, Pointer, PointerIsPresent) = (id, position, true);
            Set(ref Buttons[(int)MouseButton.Primary], held: true);
        }
    }

    private void MoveFinger(int id, Vector2 position)
    {
        if (IndexOf(id) is >= 0 and var index && Fingers[index].Position != position)
        {
            Fingers[index] = new Touch(id, position, TouchPhase.Moved);
        }

        if (id == pointingFinger)
        {
            MovePointer(position);
        }
    }

    private void LiftFinger(int id, TouchPhase phase)
    {
        if (IndexOf(id) is >= 0 and var index)
        {
            // The finger stays listed with its last phase, so that this step can see it; the next
            // BeginStep removes it.
            Fingers[index] = Fingers[index] with { Phase = phase };
        }

        if (id == pointingFinger)
        {
            (pointingFinger, pointerLeaves) = (null, true);
            Set(ref Buttons[(int)MouseButton.Primary], held: false);
        }
    }

    private int IndexOf(int id)
    {
        var index = Fingers.Count - 1;
        while (index >= 0 && Fingers[index].FingerId != id)
        {
            index--;
        }

        return index;
    }
}
