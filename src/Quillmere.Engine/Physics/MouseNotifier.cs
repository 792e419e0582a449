/*
 * Compares the object under the pointer with that of the step before, and turns a difference into
 * an exit and then an enter. Presses and releases follow, so an object hears the enter before the
 * press. The pressed object is kept apart from the hovered one, because the release belongs to it
 * even after the pointer has left.
 */
namespace Quillmere.Engine.Physics;

/// <summary>
/// Tells the <see cref="IMouseListener"/>s of the collider under the pointer, as the main camera sees it, what the pointer does.
/// </summary>
internal sealed class MouseNotifier : Subsystem
{
    private SceneObject? hovered;
    private SceneObject? pressed;

    protected internal override StepPhase Phase => StepPhase.Contacts;

    protected internal override void Step()
    {
        var target = FindTarget();
        if (target != hovered)
        {
            Tell(hovered, static (listener, _) => listener.OnMouseExit());
            Tell(hovered = target, static (listener, _) => listener.OnMouseEnter());
        }

        if (Mouse.WentDown)
        {
            Tell(pressed = target, static (listener, _) => listener.OnMouseDown());
        }
        else if (Mouse.WentUp)
        {
            Tell(pressed, static (listener, _) => listener.OnMouseUp());
            pressed = null;
        }
    }

    /// <summary>
    /// Only the first collider hit counts: one whose object has no listener hides those behind it
    /// and gives null.
    /// </summary>
    private static SceneObject? FindTarget() =>
        Mouse.IsPresent && Camera.FindMain() is { } camera
        && Hits.At(camera.ScreenToWorld(Mouse.Position)).Object is { } target
        && target.Has<IMouseListener>() && !Canvas.BlocksTouchAt(Mouse.Position)
            ? target
            : null;

    private static void Tell(SceneObject? target, Action<IMouseListener, bool> call)
    {
        if (target.Exists())
        {
            // The listener methods take no argument; true merely fills the value that Notify
            // requires.
            Listeners.Notify(target, true, call);
        }
    }
}
