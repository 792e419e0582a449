/*
 * Sorts SDL events by type and passes them to the input queue in the engine's terms. Mouse
 * positions are divided by the window's size in points, while finger positions already come as
 * fractions; both then go through ToScreen. The only state kept is the table of fingers, which
 * ties SDL's ids to the engine's small numbers from touch to lift, so a finger's events must
 * arrive in order.
 */
using SDL;
using static SDL.SDL_EventType;

namespace Quillmere.Desktop.Windowing;

/// <summary>Turns the window's mouse, finger and key events into the engine's input.</summary>
internal sealed class WindowInput(InputQueue queue, GlWindow window)
{
    // The engine numbers fingers from 0, and takes the lowest number that is free.
    private readonly SDL_FingerID?[] fingers = new SDL_FingerID?[10];

    public void Take(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                MovePointer(happened.motion.x, happened.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                TakeButton(happened.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                queue.Scroll(happened.wheel.y);
                break;
            // The condition covers both key events, so a held key gives one KeyDown and not a
            // stream of them.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when !happened.key.repeat:
                TakeKey(happened.key);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                TakeFinger(happened.tfinger);
                break;
        }
    }

    /// <summary>
    /// SDL measures down from the top and the engine up from the bottom: a fraction of (0.25, 0.25)
    /// becomes (0.25, 0.75) of the screen's size.
    /// </summary>
    private static Vector2 ToScreen(Vector2 fractionFromTopLeft) => new Vector2(fractionFromTopLeft.X, 1 - fractionFromTopLeft.Y) * Screen.Size;

    private static Key? ToKey(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_X => Key.X,
        SDL_Keycode.SDLK_Z => Key.Z,
        _ => null,
    };

    private void MovePointer(float x, float y) => queue.MovePointer(ToScreen(new Vector2(x, y) / window.Points));

    private void TakeButton(in SDL_MouseButtonEvent click)
    {
        if (click.Button is not (SDLButton.SDL_BUTTON_LEFT or SDLButton.SDL_BUTTON_RIGHT))
        {
            return;
        }

        var button = click.Button == SDLButton.SDL_BUTTON_LEFT ? MouseButton.Primary : MouseButton.Secondary;
        // Moves first, so that the press or release happens where the click was, even if no motion
        // event came before it.
        MovePointer(click.x, click.y);
        if (click.down)
        {
            queue.Press(button);
        }
        else
        {
            queue.Release(button);
        }
    }

    private void TakeKey(in SDL_KeyboardEvent stroke)
    {
        if (ToKey(stroke.key) is not { } key)
        {
            return;
        }

        if (stroke.down)
        {
            queue.KeyDown(key);
        }
        else
        {
            queue.KeyUp(key);
        }
    }

    private void TakeFinger(in SDL_TouchFingerEvent touch)
    {
        // A new finger looks for null, the first free slot, and any other event for the slot that
        // holds its id. With ten fingers down an eleventh finds none, and its later events are
        // dropped here as well.
        var id = Array.IndexOf(fingers, touch.type == SDL_EVENT_FINGER_DOWN ? null : touch.fingerID);
        if (id < 0)
        {
            return;
        }

        var position = ToScreen(new Vector2(touch.x, touch.y));
        // Lifting or cancelling frees the slot: with fingers 0 and 1 down, once 0 lifts, the next
        // touch becomes 0 again.
        fingers[id] = touch.type is SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION ? touch.fingerID : null;
        switch (touch.type)
        {
            case SDL_EVENT_FINGER_DOWN:
                queue.FingerDown(id, position);
                break;
            case SDL_EVENT_FINGER_MOTION:
                queue.MoveFinger(id, position);
                break;
            case SDL_EVENT_FINGER_UP:
                queue.FingerUp(id);
                break;
            default:
                queue.CancelFinger(id);
                break;
        }
    }
}
