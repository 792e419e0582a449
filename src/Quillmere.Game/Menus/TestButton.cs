namespace Quillmere.Game.Menus;

/// <summary>For development: tells when a button is switched off.</summary>
public sealed class TestButton : Component
{
    protected override void OnDisable() => Log.Info("Button OnDISABLE");
}
