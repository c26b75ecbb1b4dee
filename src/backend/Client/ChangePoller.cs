using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Storage;

namespace Nuvaro.Backend.Client;

/// <summary>
/// Tells watchers when documents change in the data file, also when another process (a server,
/// the teacher's commands) wrote them: it reads the change log every 250 ms.
/// </summary>
public sealed class ChangePoller : IAsyncDisposable
{
    public static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(250);

    readonly Database database;
    readonly Lock gate = new();
    readonly Dictionary<string, List<Action<long>>> watchers = new(StringComparer.Ordinal);
    readonly List<Action<IReadOnlyCollection<DocumentChange>>> everything = [];
    readonly CancellationTokenSource stop = new();
    readonly Task loop;
    long seen;

    public ChangePoller(Database database, Action<Exception> log)
    {
        this.database = database;
        seen = database.Read(DocumentTable.LastChange);
        loop = Task.Run(() => RunAsync(log));
    }

    public IDisposable Watch(string path, Action<long> changed)
    {
        lock (gate)
        {
            if (!watchers.TryGetValue(path, out var list))
            {
                watchers[path] = list = [];
            }

            list.Add(changed);
        }

        return new AsyncDisposer(() =>
        {
            lock (gate)
            {
                watchers[path].Remove(changed);
            }
        });
    }

    /// <summary>Hears every change that another process made (a server passes them on to its clients).</summary>
    public void WatchEverything(Action<IReadOnlyCollection<DocumentChange>> changed)
    {
        lock (gate)
        {
            everything.Add(changed);
        }
    }

    /// <summary>Passes on changes that this process made, without waiting for the next poll.</summary>
    public void Notify(IReadOnlyCollection<DocumentChange> changes)
    {
        foreach (var change in changes)
        {
            WatchersOf(change.Path).ForEach(action => action(change.Version));
        }
    }

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync().ConfigureAwait(false);
        try
        {
            await loop.ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
        }

        stop.Dispose();
    }

    async Task RunAsync(Action<Exception> log)
    {
        using var timer = new PeriodicTimer(Interval);
        while (await timer.WaitForNextTickAsync(stop.Token).ConfigureAwait(false))
        {
            try
            {
                var (changes, last, complete) = database.Read(c => DocumentTable.ChangesSince(c, seen));
                seen = last;
                var changed = complete ? changes : AllWatched();
                Notify(changed);
                if (changed.Count > 0)
                {
                    List<Action<IReadOnlyCollection<DocumentChange>>> hearers;
                    lock (gate)
                    {
                        hearers = [.. everything];
                    }

                    hearers.ForEach(h => h(changed));
                }
            }
            catch (Exception e)
            {
                log(e);
            }
        }
    }

    List<Action<long>> WatchersOf(string path)
    {
        lock (gate)
        {
            return watchers.TryGetValue(path, out var list) ? [.. list] : [];
        }
    }

    /// <summary>After a gap in the change log every watcher looks again.</summary>
    IReadOnlyCollection<DocumentChange> AllWatched()
    {
        lock (gate)
        {
            return [.. watchers.Keys.Select(p => new DocumentChange(p, DocumentChange.Unknown))];
        }
    }
}
