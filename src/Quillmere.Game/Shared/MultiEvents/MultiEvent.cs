namespace Tarnwick.Events;

/// <summary>A list of calls by name. They run at once, or one after another when any of them asks to be waited for.</summary>
public sealed class MultiEvent
{
    [Shorthand]
    public List<MultiCallback> callbacks = [];

    public void Invoke()
    {
        if (callbacks.Exists(callback => callback.waitForIt))
        {
            MultiEventHost.Instance.StartRoutine(InvokeInTurn());
        }
        else
        {
            callbacks.ForEach(callback => callback.Invoke());
        }
    }

    private IEnumerator<Wait> InvokeInTurn()
    {
        foreach (var callback in callbacks)
        {
            // Each has a routine of its own, so that an exception ends that callback only.
            yield return Wait.For(MultiEventHost.Instance.StartRoutine(callback.InvokeAndWait()));
        }
    }
}
