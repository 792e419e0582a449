namespace Quillmere.Game.Menus;

/// <summary>Asks before progress is reset. The game never erases progress, so no menu leads here.</summary>
public sealed class MoxResetProgressDialog : Component
{
    public void ResetProgress() { }
}
