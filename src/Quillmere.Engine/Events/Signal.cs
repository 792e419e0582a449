/*
 * Adapts SignalBase to listeners without arguments: a raise carries an unused 0, and bindings get
 * an empty array.
 */
namespace Quillmere.Engine.Events;

/// <summary>A listener event that carries nothing.</summary>
public class Signal : SignalBase
{
    internal override Type[] ArgumentTypes => [];

    public void AddListener(Action listener) => Add(listener);

    public void RemoveListener(Action listener) => Remove(listener);

    public void Invoke() => Raise(0, static (listener, _) => ((Action)listener)(), static _ => []);
}
