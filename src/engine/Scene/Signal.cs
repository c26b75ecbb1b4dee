namespace Nuvaro.Engine.Scene;

/// <summary>
/// An event that handlers may join or leave while it is raised: one added then waits for the
/// next raise, one removed is not called any more.
/// </summary>
public sealed class Signal<T>
{
    Action<T>[] handlers = [];

    public void Add(Action<T> handler) => handlers = [.. handlers, handler];

    public void Remove(Action<T> handler)
    {
        var index = Array.LastIndexOf(handlers, handler);
        if (index >= 0)
            handlers = [.. handlers[..index], .. handlers[(index + 1)..]];
    }

    public void Clear() => handlers = [];

    public int Count => handlers.Length;

    public void Raise(T value) => Raise(value, null);

    /// <summary>
    /// Raises it to every handler even past one that throws: each exception goes to
    /// <paramref name="failed"/>, and the handlers after it are still called.
    /// </summary>
    public void RaiseToEach(T value, Action<Exception> failed) => Raise(value, failed);

    void Raise(T value, Action<Exception>? failed)
    {
        var snapshot = handlers;
        foreach (var handler in snapshot)
        {
            if (Array.IndexOf(handlers, handler) < 0)
                continue;
            if (failed is null)
            {
                handler(value);
                continue;
            }
            try
            {
                handler(value);
            }
            catch (Exception e)
            {
                failed(e);
            }
        }
    }
}
