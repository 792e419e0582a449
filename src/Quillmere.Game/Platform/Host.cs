namespace Quillmere.Game.Platform;

/// <summary>The services of the device that the game runs on, by their interfaces.</summary>
public sealed class Host : Subsystem
{
    private readonly Dictionary<Type, object> services = [];

    public static T Get<T>() where T : class => Stage.Current.Get<Host>().services.TryGetValue(typeof(T), out var service)
        ? (T)service
        : throw new InvalidOperationException($"The device provides no {typeof(T).Name}.");

    /// <summary>The service, if the game has provided it by now.</summary>
    public static T? Find<T>() where T : class => Stage.Current.Get<Host>().services.GetValueOrDefault(typeof(T)) as T;

    public void Provide<T>(T service) where T : class => services[typeof(T)] = service;
}
