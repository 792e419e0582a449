namespace Quillmere.Engine.Events;

/// <summary>
/// A listener event. The calls that scene data binds run first, then the listeners in the order added. A raise calls those that were there
/// when it began, so listeners may add, remove and raise; an exception ends only the listener that threw it.
/// </summary>
public abstract class SignalBase
{
    private Delegate[] listeners = [];

    public int ListenerCount => Bindings.Length + listeners.Length;

    internal Binding[] Bindings { get; set; } = [];

    /// <summary>The types of the values that a raise carries.</summary>
    internal abstract Type[] ArgumentTypes { get; }

    private protected void Add(Delegate listener) => listeners = [.. listeners, listener];

    private protected void Remove(Delegate listener) => listeners = Array.FindAll(listeners, each => !each.Equals(listener));

    private protected void Raise<TValues>(TValues values, Action<Delegate, TValues> call, Func<TValues, object?[]> box)
    {
        var present = listeners;
        foreach (var binding in Bindings)
        {
            binding.Invoke(box(values));
        }

        foreach (var listener in present)
        {
            try
            {
                call(listener, values);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, listener.Target);
            }
        }
    }
}
