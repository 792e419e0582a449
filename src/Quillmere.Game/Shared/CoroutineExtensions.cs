namespace Quillmere.Game.Shared;

/// <summary>Keeps one routine of a component in a handle. Each operation returns the component, or null when it no longer exists.</summary>
public static class CoroutineExtensions
{
    public static Component? TryStopCoroutine(this Component? component, ref Routine? handle)
    {
        if (component.Exists())
        {
            handle?.Stop();
            handle = null;
        }

        return component.IfExists();
    }

    /// <summary>Starts nothing on a component that is disabled or inactive.</summary>
    public static Component? StartCoroutine(this Component? component, IEnumerator<Wait> steps, ref Routine? handle)
    {
        if (component.Exists() && component.Enabled && component.Owner.ActiveInHierarchy)
        {
            handle = component.StartRoutine(steps);
        }

        return component.IfExists();
    }

    public static Component? RestartCoroutine(this Component? component, IEnumerator<Wait> steps, ref Routine? handle) =>
        component.TryStopCoroutine(ref handle).StartCoroutine(steps, ref handle);
}
