namespace Quillmere.Engine.Input;

/// <summary>The keys in this step.</summary>
public static class Keyboard
{
    public static bool WentDown(Key key) => StateOf(key).WentDown;

    public static bool IsHeld(Key key) => StateOf(key).IsHeld;

    public static bool WentUp(Key key) => StateOf(key).WentUp;

    private static ButtonState StateOf(Key key) => Stage.Current.Get<InputQueue>().State.Keys[(int)key];
}
