/*
 * Queues a listener's snapshots so a test can take them in arrival order, even when they are added
 * on another thread.
 */
using System.Collections.Concurrent;
using Nuvaro.Backend.Client;

namespace Nuvaro.Backend.Tests;

/// <summary>Collects a listener's snapshots; <see cref="Next"/> waits a bounded time for one.</summary>
public sealed class Snapshots
{
    readonly BlockingCollection<DocumentSnapshot> received = [];

    public void Add(DocumentSnapshot snapshot) => received.Add(snapshot);

    public DocumentSnapshot Next(double withinSeconds = 10) =>
        received.TryTake(out var snapshot, TimeSpan.FromSeconds(withinSeconds)) ? snapshot : throw new TimeoutException("no snapshot came");

    /// <summary>
    /// Discards snapshots with pending writes. The wait restarts for each: with 10 seconds, one
    /// discarded at 9 allows until 19.
    /// </summary>
    public DocumentSnapshot NextConfirmed(double withinSeconds = 10)
    {
        while (true)
        {
            var snapshot = Next(withinSeconds);
            if (!snapshot.HasPendingWrites)
            {
                return snapshot;
            }
        }
    }

    public int Count => received.Count;
}
