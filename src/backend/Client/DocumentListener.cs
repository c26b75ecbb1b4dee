using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;

namespace Nuvaro.Backend.Client;

/// <summary>
/// Follows one document. The client's own write shows at once as a pending snapshot; once the
/// back end has it, a confirmed snapshot follows only when the write held a server time (whose
/// value the caller waits for) or when someone else changed the document meanwhile. Change
/// notices carry versions, so the client's own writes cost no extra read. The reader gets its
/// snapshots and failures one at a time, in the order they were decided, and none once stopped.
/// </summary>
sealed class DocumentListener(BackendClient client, string path, Action<DocumentSnapshot> onSnapshot, Action<Exception> onError) : IDisposable
{
    readonly Lock gate = new();
    readonly SemaphoreSlim refreshing = new(1, 1);
    readonly Dictionary<long, long> ownWrites = [];
    readonly OrderedCalls calls = new(client.Deliver);
    Func<Task<IAsyncDisposable>>? subscribe;
    Task<IAsyncDisposable>? watch;
    int attempts;
    DocumentData? shown;
    long version = -1;
    long heard;
    int inFlight;
    bool confirmOwn;
    bool lookAgain;
    bool stopped;

    /// <summary>Watches with <paramref name="subscribe"/>, and again after a fault that may pass (the server away or failing).</summary>
    public void Start(Func<Task<IAsyncDisposable>> subscribe)
    {
        this.subscribe = subscribe;
        Subscribe();
    }

    void Subscribe()
    {
        if (IsStopped())
        {
            return;
        }

        var watching = subscribe!();
        bool late;
        lock (gate)
        {
            watch = watching;
            late = stopped;
        }

        if (late)
        {
            Unwatch(watching);
            return;
        }

        // The first read follows the subscription, so no change can fall between the two.
        _ = watching.ContinueWith(
            t =>
            {
                if (!t.IsFaulted)
                {
                    return RefreshAsync();
                }

                Failed(t.Exception!.GetBaseException(), () => Task.Run(Subscribe));
                return Task.CompletedTask;
            },
            TaskScheduler.Default).Unwrap();
    }

    /// <summary>
    /// The reader hears of every failure; one that may pass (the server away or failing) is followed
    /// by another try, later each time, up to a minute apart.
    /// </summary>
    void Failed(Exception error, Func<Task> again)
    {
        Report(error);
        if (error is BackendException { Error: BackendError.Internal or BackendError.Unavailable } or System.Data.Common.DbException)
        {
            _ = AgainLaterAsync(again);
        }
    }

    async Task AgainLaterAsync(Func<Task> again)
    {
        int tried;
        lock (gate)
        {
            tried = attempts++;
        }

        await Task.Delay(TimeSpan.FromSeconds(Math.Min(60, 1 << Math.Min(tried, 6))), client.Clock).ConfigureAwait(false);
        if (IsStopped())
        {
            return;
        }

        await again().ConfigureAwait(false);
    }

    /// <summary>The back end says the document now has <paramref name="changed"/> as its version.</summary>
    public void Changed(long changed)
    {
        lock (gate)
        {
            if (changed == DocumentChange.Unknown)
            {
                lookAgain = true;
            }
            else
            {
                heard = Math.Max(heard, changed);
            }

            if (stopped || inFlight > 0 || (version >= 0 && !NeedsRead()))
            {
                return;
            }
        }

        _ = RefreshAsync();
    }

    public void BeginLocalWrite(DocumentWrite write)
    {
        lock (gate)
        {
            inFlight++;
            if (write.Kind == WriteKind.Update && shown is null)
            {
                return;
            }

            // The write's data was copied when it was issued, and nothing changes it afterwards.
            var predicted = write.Kind switch
            {
                WriteKind.Set => write.Data,
                WriteKind.Update => FieldPaths.Apply(shown!, write.Data ?? [], copyValues: false),
                _ => null,
            };
            shown = predicted is null ? null : DocumentValues.Resolve(predicted, null);
            Queue(new DocumentSnapshot(path, shown, HasPendingWrites: true));
        }

        calls.HandOver();
    }

    /// <param name="result">Null when the write failed: the back end's state is shown again.</param>
    public void EndLocalWrite(WriteResult? result, bool heldServerTime)
    {
        lock (gate)
        {
            inFlight--;
            if (result is not null)
            {
                ownWrites[result.Previous] = result.Version;
            }

            confirmOwn |= heldServerTime || result is null;
            // A first read dropped for a write on its way is made now.
            if (inFlight > 0 || (version >= 0 && !NeedsRead()))
            {
                return;
            }
        }

        _ = RefreshAsync();
    }

    public void Dispose()
    {
        Task<IAsyncDisposable>? made;
        lock (gate)
        {
            stopped = true;
            made = watch;
        }

        if (made is not null)
        {
            Unwatch(made);
        }
    }

    static void Unwatch(Task<IAsyncDisposable> watching) =>
        _ = watching.ContinueWith(t => t.Result.DisposeAsync(), TaskContinuationOptions.OnlyOnRanToCompletion);

    /// <summary>Walks the client's own writes from the shown version; true when something else must be read.</summary>
    bool NeedsRead()
    {
        var reached = version;
        while (ownWrites.Remove(reached, out var next))
        {
            reached = next;
        }

        version = reached;
        return confirmOwn || lookAgain || heard > version;
    }

    async Task RefreshAsync()
    {
        await refreshing.WaitAsync().ConfigureAwait(false);
        try
        {
            var stored = await client.FetchAsync(path).ConfigureAwait(false);
            lock (gate)
            {
                if (stopped || inFlight > 0)
                {
                    return;
                }

                var first = version < 0;
                NeedsRead();
                if (!first && stored.Version < version)
                {
                    return;
                }

                attempts = 0;
                var news = first || confirmOwn || stored.Version > version;
                ownWrites.Clear();
                confirmOwn = false;
                lookAgain = false;
                version = stored.Version;
                shown = stored.Data;
                if (news)
                {
                    Queue(BackendClient.Snapshot(stored, pending: false));
                }
            }

            calls.HandOver();
        }
        catch (Exception e)
        {
            Failed(e, RefreshAsync);
        }
        finally
        {
            refreshing.Release();
        }
    }

    /// <summary>Queued under the gate, so snapshots keep the order in which they were decided.</summary>
    void Queue(DocumentSnapshot snapshot) => calls.Add(() => UnlessStopped(() => onSnapshot(snapshot)));

    void Report(Exception error)
    {
        calls.Add(() => UnlessStopped(() => onError(error)));
        calls.HandOver();
    }

    /// <summary>Checked as the reader gets the call, so nothing reaches it after it stopped.</summary>
    void UnlessStopped(Action call)
    {
        if (!IsStopped())
        {
            call();
        }
    }

    bool IsStopped()
    {
        lock (gate)
        {
            return stopped;
        }
    }
}
