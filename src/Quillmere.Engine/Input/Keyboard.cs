namespace Quillmere.Engine.Input;

/// <summary>The keys in this step.</summary>
public static class Keyboard
{
    public static bool WentDown(Key key) => StateOf(key).WentDown;

    public static bool IsHeld(Key key) => StateOf(key).IsHeld;

    public static bool WentUp(Key key) => StateOf(key).WentUp;

    /// <summary>Hides a key from all who ask later in this step, and tells whether it went up.</summary>
    public static bool Take(Key key)
    {
        ref var state = ref Stage.Current.Get<InputQueue>().State.Keys[(int)key];
        var wentUp = state.WentUp;
        state = state with { Changed = false };
        return wentUp;
    }

    private static ButtonState StateOf(Key key) => Stage.Current.Get<InputQueue>().State.Keys[(int)key];
}
