namespace Tarnwick.Events;

/// <summary>Runs the routines of events whose callbacks take turns. It is made on first use.</summary>
public sealed class MultiEventHost : Component
{
    public static MultiEventHost? instance;

    public static MultiEventHost Instance => instance = instance.IfExists() ?? new SceneObject("MultiEventHost").Add<MultiEventHost>();
}
