namespace Nuvaro.Engine.Running;

/// <summary>Links that reach the game. Links that come before anybody listens are kept for the first listener.</summary>
public sealed class DeepLinks
{
    readonly List<Action<string>> listeners = [];
    readonly Queue<string> waiting = new();

    public void Subscribe(Action<string> listener)
    {
        listeners.Add(listener);
        while (waiting.TryDequeue(out var uri))
            listener(uri);
    }

    public void Unsubscribe(Action<string> listener) => listeners.Remove(listener);

    /// <summary>Hands <paramref name="uri"/> to every listener; one that throws is told to <paramref name="failed"/> and the rest still get it.</summary>
    internal void Arrive(string uri, Action<Exception> failed)
    {
        if (listeners.Count == 0)
        {
            waiting.Enqueue(uri);
            return;
        }
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener(uri);
            }
            catch (Exception error)
            {
                failed(error);
            }
        }
    }
}
