namespace Quillmere.Game.Menus;

/// <summary>Asks before the game closes.</summary>
public sealed class MoxQuitDialog : Component
{
    public void ApplicationQuit() => Stage.Current.Quit();
}
