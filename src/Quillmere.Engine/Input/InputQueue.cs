namespace Quillmere.Engine.Input;

/// <summary>
/// Takes what the player does, in screen units, from a window or a script, and hands it to <see cref="Mouse"/>, <see cref="Keyboard"/> and
/// <see cref="Touches"/> one edge a step: a press and a release that arrive together are still a click.
/// </summary>
public sealed class InputQueue : Subsystem
{
    private readonly Queue<InputEvent> pending = new();

    /// <summary>Everything queued has been handed out.</summary>
    public bool IsEmpty => pending.Count == 0;

    /// <summary>How many steps have passed since the last that took input: the player's time away, in steps.</summary>
    public int StepsSinceInput { get; private set; }

    internal InputState State { get; } = new();

    protected internal override StepPhase Phase => StepPhase.Input;

    public void MovePointer(Vector2 position) => Add(InputEvent.Kind.PointerMove, 0, position);

    public void Press(MouseButton button = MouseButton.Primary) => Add(InputEvent.Kind.ButtonDown, (int)button);

    public void Release(MouseButton button = MouseButton.Primary) => Add(InputEvent.Kind.ButtonUp, (int)button);

    /// <summary>Turns the wheel; away from the player is positive.</summary>
    public void Scroll(float notches) => Add(InputEvent.Kind.Wheel, 0, new Vector2(0, notches));

    public void KeyDown(Key key) => Add(InputEvent.Kind.KeyDown, (int)key);

    public void KeyUp(Key key) => Add(InputEvent.Kind.KeyUp, (int)key);

    public void FingerDown(int id, Vector2 position) => Add(InputEvent.Kind.FingerDown, id, position);

    public void MoveFinger(int id, Vector2 position) => Add(InputEvent.Kind.FingerMove, id, position);

    public void FingerUp(int id) => Add(InputEvent.Kind.FingerUp, id);

    public void CancelFinger(int id) => Add(InputEvent.Kind.FingerCancel, id);

    protected internal override void Step()
    {
        State.BeginStep();
        StepsSinceInput = pending.Count > 0 ? 0 : Math.Min(StepsSinceInput + 1, int.MaxValue - 1);
        while (pending.TryPeek(out var next))
        {
            // What is being dragged must first arrive where it is let go.
            if (next.IsLift && State.IsDragging)
            {
                return;
            }

            State.Apply(pending.Dequeue());
            if (next.IsEdge)
            {
                return;
            }
        }
    }

    private void Add(InputEvent.Kind what, int id, Vector2 value = default) => pending.Enqueue(new InputEvent(what, id, value));
}
