/*
 * Adapts SignalBase to listeners of two values, which go through a raise as one tuple.
 */
namespace Quillmere.Engine.Events;

/// <summary>A listener event that carries two values.</summary>
public class Signal<T1, T2> : SignalBase
{
    /// <summary>
    /// Bindings are read against these types, so their order must match the boxed values in Invoke.
    /// </summary>
    internal override Type[] ArgumentTypes => [typeof(T1), typeof(T2)];

    public void AddListener(Action<T1, T2> listener) => Add(listener);

    public void RemoveListener(Action<T1, T2> listener) => Remove(listener);

    public void Invoke(T1 first, T2 second) => Raise(
        (first, second),
        static (listener, values) => ((Action<T1, T2>)listener)(values.first, values.second),
        static values => [values.first, values.second]);
}
