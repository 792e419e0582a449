/*
 * Adapts SignalBase to listeners of three values, with the casts and boxing that Raise needs.
 */
namespace Quillmere.Engine.Events;

/// <summary>A listener event that carries three values.</summary>
public class Signal<T1, T2, T3> : SignalBase
{
    internal override Type[] ArgumentTypes => [typeof(T1), typeof(T2), typeof(T3)];

    public void AddListener(Action<T1, T2, T3> listener) => Add(listener);

    public void RemoveListener(Action<T1, T2, T3> listener) => Remove(listener);

    /// <summary>
    /// One tuple carries the values, so the static lambdas need no captures.
    /// </summary>
    public void Invoke(T1 first, T2 second, T3 third) => Raise(
        (first, second, third),
        static (listener, values) => ((Action<T1, T2, T3>)listener)(values.first, values.second, values.third),
        static values => [values.first, values.second, values.third]);
}
