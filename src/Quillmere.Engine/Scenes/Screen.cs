namespace Quillmere.Engine.Scenes;

/// <summary>The screen as the game sees it: always 1242 units high, as wide as the window's shape makes it, origin bottom left.</summary>
public static class Screen
{
    public const int Height = 1242;

    public static int Width => Stage.Current.ScreenWidth;
    public static Vector2 Size => new(Width, Height);

    /// <summary>The window's height over its width, exactly as the window has it.</summary>
    public static double HeightOverWidth => 1 / Stage.Current.Aspect;

    /// <summary>A window has no notch, so all of it is safe.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);
}
