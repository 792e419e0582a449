namespace Quillmere.Engine.Physics;

/// <summary>
/// Calls the enabled components of an object that listen through an interface. An exception ends only the call that raised it.
/// </summary>
internal static class Listeners
{
    public static void Notify<TListener, TValue>(SceneObject target, TValue value, Action<TListener, TValue> call)
    {
        for (var i = 0; i < target.Components.Count; i++)
        {
            var component = target.Components[i];
            try
            {
                if (component is TListener listener && component.IsActiveAndEnabled)
                {
                    call(listener, value);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
    }
}
