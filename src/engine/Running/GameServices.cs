namespace Nuvaro.Engine.Running;

/// <summary>
/// The "one per game" objects that are not scene components (the mixer, the asset store, the
/// content repository...). Each game has its own, so games in one process never share them.
/// </summary>
public sealed class GameServices
{
    readonly Dictionary<Type, object> services = [];

    public void Set<T>(T service)
        where T : class => services[typeof(T)] = service;

    public T? Find<T>()
        where T : class => services.GetValueOrDefault(typeof(T)) as T;

    public T Get<T>()
        where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"The game has no {typeof(T).Name}.");

    public T GetOrAdd<T>(Func<T> create)
        where T : class
    {
        if (Find<T>() is { } found)
            return found;
        var made = create();
        Set(made);
        return made;
    }
}
