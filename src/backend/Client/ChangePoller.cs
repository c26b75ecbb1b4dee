using Microsoft.Data.Sqlite;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Storage;

namespace Nuvaro.Backend.Client;

/// <summary>
/// Tells watchers when documents change in the data file, also when another process (a server,
/// the teacher's commands) wrote them: every 250 ms it asks SQLite whether anything was committed
/// since it last looked, on a connection it keeps for that, and reads the change log only then.
/// It runs on a thread of its own that sleeps between rounds: a timer on the thread pool would wake
/// several pool threads each round, which spin before they sleep again.
/// </summary>
public sealed class ChangePoller : IAsyncDisposable
{
    public static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(250);

    readonly Database database;
    readonly Lock gate = new();
    readonly Dictionary<string, List<Action<long>>> watchers = new(StringComparer.Ordinal);
    readonly List<Action<IReadOnlyCollection<DocumentChange>>> everything = [];
    readonly ManualResetEventSlim stop = new(false, spinCount: 0);
    readonly TaskCompletionSource ended = new(TaskCreationOptions.RunContinuationsAsynchronously);
    long seen;
    SqliteConnection? asking;
    long? dataVersion;

    public ChangePoller(Database database, Action<Exception> log)
    {
        this.database = database;
        seen = database.Read(DocumentTable.LastChange);
        new Thread(() => Run(log)) { IsBackground = true, Name = "Data file changes" }.Start();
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
        stop.Set();
        await ended.Task.ConfigureAwait(false);
        stop.Dispose();
    }

    void Run(Action<Exception> log)
    {
        try
        {
            while (!stop.Wait(Interval))
            {
                Poll(log);
            }
        }
        finally
        {
            asking?.Dispose();
            ended.SetResult();
        }
    }

    void Poll(Action<Exception> log)
    {
        try
        {
            if (!Committed())
            {
                return;
            }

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
            // The next round opens a new connection and reads the log whatever it says.
            asking?.Dispose();
            (asking, dataVersion) = (null, null);
            Report(log, e);
        }
    }

    // An exception on this thread would end the process: one from the log itself, as when it is
    // closed while the program shuts down, is written to standard error instead.
    static void Report(Action<Exception> log, Exception error)
    {
        try
        {
            log(error);
        }
        catch (Exception failed)
        {
            Console.Error.WriteLine($"change poll failed: {error.Message} (and could not be logged: {failed.Message})");
        }
    }

    /// <summary>
    /// Whether a commit of any connection, in this process or another, may have landed since the
    /// last call: SQLite's data version on one connection moves with every commit that another made.
    /// </summary>
    bool Committed()
    {
        asking ??= database.Open();
        var version = (long)Database.Scalar(asking, "PRAGMA data_version;")!;
        var changed = version != dataVersion;
        dataVersion = version;
        return changed;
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
