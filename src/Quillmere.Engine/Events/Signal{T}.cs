/*
 * Adapts SignalBase to listeners of one value: they get it typed, while each binding gets it in a
 * new one-element array.
 */
namespace Quillmere.Engine.Events;

/// <summary>A listener event that carries one value.</summary>
public class Signal<T> : SignalBase
{
    internal override Type[] ArgumentTypes => [typeof(T)];

    public void AddListener(Action<T> listener) => Add(listener);

    public void RemoveListener(Action<T> listener) => Remove(listener);

    public void Invoke(T value) => Raise(value, static (listener, value) => ((Action<T>)listener)(value), static value => [value]);
}
