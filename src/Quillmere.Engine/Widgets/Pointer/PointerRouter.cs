/*
 * Follows one press at a time through its steps: Step finds the target and starts a press, hands a
 * held pointer to Drag, and calls Release once the pointer is up. Nearest climbs the parents for
 * an object that takes a drag or the wheel, while Send calls the handlers on one object. The press
 * and the drag are held apart, since a drag may belong to a parent of what was pressed.
 */
namespace Quillmere.Engine.Widgets.Pointer;

/// <summary>Turns the pointer's state into presses, clicks, drags and wheel turns of the widget under it.</summary>
internal sealed class PointerRouter : Subsystem
{
    private const float DragThreshold = 20;

    private SceneObject? pressed;
    private SceneObject? dragged;
    private Vector2 pressedAt;
    private Vector2 draggedTo;

    /// <summary>The widget under the pointer that would answer a click now.</summary>
    public SceneObject? Hovered { get; private set; }

    protected internal override StepPhase Phase => StepPhase.Widgets;

    protected internal override void Step()
    {
        var pointer = new PointerEvent(Mouse.Position);
        // A silenced target gives null, and no second search is made, so it still covers what lies
        // behind it.
        var target = Mouse.IsPresent && PointerTargets.At(pointer.Position) is { } found && PointerTargets.Answers(found) ? found : null;
        if (Mouse.WentDown)
        {
            (pressed, pressedAt, draggedTo) = (target, pointer.Position, pointer.Position);
            Send<IPointerDownHandler>(pressed, pointer, static (handler, pointer) => handler.OnPointerDown(pointer));
        }
        else if (Mouse.IsHeld)
        {
            Drag(pointer);
        }
        else if (pressed is not null || dragged is not null)
        {
            Release(pointer, target);
        }

        if (Mouse.Wheel != 0 && Nearest<IWheelHandler>(target, default, static (_, _) => true) is { } scrolled)
        {
            Send<IWheelHandler>(scrolled, pointer, static (handler, _) => handler.OnWheel(Mouse.Wheel));
        }

        // While the pointer is held, only the pressed object can count as hovered; sliding onto
        // another gives null.
        Hovered = !Mouse.IsHeld || target == pressed ? target : null;
    }

    private static SceneObject? Nearest<T>(SceneObject? target, Vector2 travel, Func<T, Vector2, bool> accepts) where T : class, IPointerHandler
    {
        // Asks just the first enabled handler on each object, and ends with null when the parents
        // run out.
        while (target is not null && !(PointerTargets.Handler<T>(target) is { } handler && accepts(handler, travel)))
        {
            target = target.Parent;
        }

        return target;
    }

    private static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> call) where T : class, IPointerHandler
    {
        // With a null target the count is null and the comparison false, so nothing is sent.
        for (var i = 0; i < target?.Components.Count; i++)
        {
            // Caught per handler, so that one that throws doesn't keep the call from the next.
            try
            {
                if (target.Components[i] is T handler and Component { IsActiveAndEnabled: true })
                {
                    call(handler, pointer);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, target);
            }
        }
    }

    private void Drag(PointerEvent pointer)
    {
        var travel = pointer.Position - pressedAt;
        if (dragged is null && travel.Length() > DragThreshold)
        {
            // While no handler wants the drag this is asked again in each held step, with the
            // travel still counted from the press.
            dragged = Nearest<IDragHandler>(pressed, travel, static (handler, travel) => handler.WantsDrag(travel));
            if (dragged is not null && dragged != pressed)
            {
                // The pressed object gets its release now, and with pressed cleared it can't be
                // clicked later.
                EndPress(pointer);
            }
        }

        if (dragged is not null)
        {
            // The first delta holds the whole way from the press: a drag that starts after 25
            // units reports 25, not 5.
            Send<IDragHandler>(dragged, pointer with { Delta = pointer.Position - draggedTo }, static (handler, pointer) => handler.OnDrag(pointer));
            draggedTo = pointer.Position;
        }
    }

    private void Release(PointerEvent pointer, SceneObject? target)
    {
        // Must be settled before EndPress, which clears pressed.
        var clicked = dragged is null && target == pressed ? target : null;
        EndPress(pointer);
        Send<IPointerClickHandler>(clicked, pointer, static (handler, pointer) => handler.OnPointerClick(pointer));
        Send<IDragHandler>(dragged, pointer, static (handler, pointer) => handler.OnEndDrag(pointer));
        dragged = null;
    }

    private void EndPress(PointerEvent pointer)
    {
        Send<IPointerUpHandler>(pressed, pointer, static (handler, pointer) => handler.OnPointerUp(pointer));
        pressed = null;
    }
}
