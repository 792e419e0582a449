namespace Quillmere.Game.Shared.Animators;

/// <summary>A scene-wide relay that passes the name of an animation on to the listeners that scene data binds.</summary>
public sealed class AnimationsController : Component
{
    public static AnimationsController instance = null!;

    public Signal<string> animationsEvent = new();

    public void InvokeAnimation(string animator) => animationsEvent.Invoke(animator);

    protected override void Awake() => instance = this;
}
