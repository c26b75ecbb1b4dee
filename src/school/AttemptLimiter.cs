using System.Collections.Concurrent;

namespace Nuvaro.School;

/// <summary>
/// Counts attempts per key in a sliding window. Keys pair the address with what was tried (an
/// e-mail), so one child's wrong passwords do not lock out a class behind one address.
/// </summary>
/// <remarks>
/// Checking and counting are one step, and an attempt still running holds its place, so requests
/// sent all at once get no more tries than requests sent one after another. Past
/// <see cref="KeysKept"/> keys the ones that block nothing are let go; a key at its limit is
/// kept until its window passes, so a flood of made-up keys cannot lift a lockout.
/// </remarks>
public sealed class AttemptLimiter(int allowed, TimeSpan window, TimeProvider clock)
{
    /// <summary>How many keys are kept before those that block nothing are let go.</summary>
    public const int KeysKept = 100_000;

    readonly ConcurrentDictionary<string, Attempts> attempts = new(StringComparer.Ordinal);
    int sweepAt = KeysKept;
    int sweeping;

    /// <summary>Counts an attempt, unless the key has used all of its own: then it counts nothing and answers false.</summary>
    public bool TryRecord(string key) => Locked(key, entry =>
    {
        if (Used(entry) >= allowed)
        {
            return false;
        }

        entry.Times.Enqueue(clock.GetUtcNow());
        return true;
    });

    /// <summary>
    /// Holds one of the key's attempts for work whose outcome decides whether it counts, or answers
    /// false when none is left. Each true is followed by one <see cref="End"/>.
    /// </summary>
    public bool TryBegin(string key) => Locked(key, entry =>
    {
        if (Used(entry) >= allowed)
        {
            return false;
        }

        entry.Running++;
        return true;
    });

    /// <summary>Lets go of an attempt begun with <see cref="TryBegin"/>; one that <paramref name="counts"/> is counted from now.</summary>
    public void End(string key, bool counts) => Locked(key, entry =>
    {
        entry.Running = Math.Max(0, entry.Running - 1);
        if (counts)
        {
            entry.Times.Enqueue(clock.GetUtcNow());
        }

        return true;
    });

    /// <summary>The keys held now, whether or not they block anything.</summary>
    internal IReadOnlyCollection<string> Keys => attempts.Keys.ToList();

    static int Used(Attempts entry) => entry.Times.Count + entry.Running;

    T Locked<T>(string key, Func<Attempts, T> work)
    {
        while (true)
        {
            var entry = attempts.GetOrAdd(key, _ => new Attempts());
            T result;
            lock (entry)
            {
                // A key let go meanwhile starts again under a fresh entry.
                if (entry.Gone)
                {
                    continue;
                }

                Expire(entry.Times);
                result = work(entry);
            }

            if (attempts.Count > sweepAt)
            {
                Sweep();
            }

            return result;
        }
    }

    /// <summary>Lets go of every key that blocks nothing and holds no running attempt.</summary>
    void Sweep()
    {
        if (Interlocked.Exchange(ref sweeping, 1) == 1)
        {
            return;
        }

        try
        {
            foreach (var (key, entry) in attempts)
            {
                lock (entry)
                {
                    Expire(entry.Times);
                    if (entry.Running == 0 && entry.Times.Count < allowed)
                    {
                        entry.Gone = true;
                        attempts.TryRemove(KeyValuePair.Create(key, entry));
                    }
                }
            }

            // Keys at their limit stay; the next sweep waits until they are twice as many, so a sweep is never run for each attempt.
            sweepAt = Math.Max(KeysKept, attempts.Count * 2);
        }
        finally
        {
            Volatile.Write(ref sweeping, 0);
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

    sealed class Attempts
    {
        public Queue<DateTimeOffset> Times { get; } = new();

        public int Running { get; set; }

        public bool Gone { get; set; }
    }
}
