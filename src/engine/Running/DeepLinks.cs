namespace Nuvaro.Engine.Running;

/// <summary>
/// Links that reach the game. Links that come before anybody listens are kept for the first
/// listener. A listener that throws on a link is told to <paramref name="failed"/>, and the other
/// listeners, and the links after it, still reach where they go.
/// </summary>
public sealed class DeepLinks(Action<Exception> failed)
{
    readonly List<Action<string>> listeners = [];
    readonly Queue<string> waiting = new();

    public void Subscribe(Action<string> listener)
    {
        listeners.Add(listener);
        while (waiting.TryDequeue(out var uri))
            Hand(listener, uri);
    }

    public void Unsubscribe(Action<string> listener) => listeners.Remove(listener);

    /// <summary>Hands <paramref name="uri"/> to every listener, or keeps it for the first one.</summary>
    internal void Arrive(string uri)
    {
        if (listeners.Count == 0)
        {
            waiting.Enqueue(uri);
            return;
        }
        foreach (var listener in listeners.ToArray())
            Hand(listener, uri);
    }

    void Hand(Action<string> listener, string uri)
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
