namespace Quillmere.Game.UI.Dialogs;

/// <summary>Lets scene data act when an object is switched on or off.</summary>
public sealed class ActivationEvents : Component
{
    public Signal onEnable = new();
    public Signal onDisable = new();

    protected override void OnEnable() => onEnable.Invoke();

    protected override void OnDisable() => onDisable.Invoke();
}
