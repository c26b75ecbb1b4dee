using System.Collections.Concurrent;

namespace Nuvaro.School;

/// <summary>
/// Counts attempts per key in a sliding window. Keys pair the address with what was tried (an
/// e-mail), so one child's wrong passwords do not lock out a class behind one address.
/// </summary>
public sealed class AttemptLimiter(int allowed, TimeSpan window, TimeProvider clock)
{
    readonly ConcurrentDictionary<string, Queue<DateTimeOffset>> attempts = new(StringComparer.Ordinal);

    public bool IsBlocked(string key)
    {
        if (!attempts.TryGetValue(key, out var queue))
        {
            return false;
        }

        lock (queue)
        {
            Expire(queue);
            return queue.Count >= allowed;
        }
    }

    public void Record(string key)
    {
        var queue = attempts.GetOrAdd(key, _ => new Queue<DateTimeOffset>());
        lock (queue)
        {
            Expire(queue);
            queue.Enqueue(clock.GetUtcNow());
        }

        if (attempts.Count > 100_000)
        {
            attempts.Clear();
        }
    }

    void Expire(Queue<DateTimeOffset> queue)
    {
        var oldest = clock.GetUtcNow() - window;
        while (queue.Count > 0 && queue.Peek() < oldest)
        {
            queue.Dequeue();
        }
    }
}
