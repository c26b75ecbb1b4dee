namespace Nuvaro.Backend.Client;

/// <summary>
/// Hands calls to a reader one at a time, in the order they were added. A thread that finds
/// another one handing leaves its calls to it, so a call added later, also from inside the
/// reader's own callback, never overtakes or overlaps one added earlier.
/// </summary>
sealed class OrderedCalls(Action<Action> deliver)
{
    readonly Lock gate = new();
    readonly Queue<Action> queue = [];
    bool handing;

    /// <summary>Adding under the caller's own lock keeps the calls in the order of its decisions.</summary>
    public void Add(Action call)
    {
        lock (gate)
        {
            queue.Enqueue(call);
        }
    }

    /// <summary>Delivers what was added, unless another thread is doing so already.</summary>
    public void HandOver()
    {
        lock (gate)
        {
            if (handing)
            {
                return;
            }

            handing = true;
        }

        try
        {
            while (Next() is { } call)
            {
                deliver(call);
            }
        }
        catch
        {
            // The reader threw: what is left goes out with the next hand-over.
            lock (gate)
            {
                handing = false;
            }

            throw;
        }
    }

    /// <summary>The next call; when there is none the turn ends under the same lock, so no call is left behind.</summary>
    Action? Next()
    {
        lock (gate)
        {
            if (queue.TryDequeue(out var call))
            {
                return call;
            }

            handing = false;
            return null;
        }
    }
}
