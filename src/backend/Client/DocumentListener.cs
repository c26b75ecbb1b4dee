using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;

namespace Nuvaro.Backend.Client;

/// <summary>
/// Follows one document. The client's own write shows at once as a pending snapshot; once the
/// back end has it, a confirmed snapshot follows only when the write held a server time (whose
/// value the caller waits for) or when someone else changed the document meanwhile.
/// </summary>
sealed class DocumentListener(BackendClient client, string path, Action<DocumentSnapshot> onSnapshot, Action<Exception> onError) : IDisposable
{
    readonly Lock gate = new();
    readonly SemaphoreSlim refreshing = new(1, 1);
    readonly Dictionary<long, long> ownWrites = [];
    Task<IAsyncDisposable>? watch;
    DocumentData? shown;
    long version = -1;
    int inFlight;
    bool serverTimePending;
    bool stopped;

    public void Start(Task<IAsyncDisposable> watching)
    {
        watch = watching;
        _ = watching.ContinueWith(t => onError(t.Exception!.GetBaseException()), TaskContinuationOptions.OnlyOnFaulted);
        Changed();
    }

    /// <summary>The document may have changed; refreshes unless the client's own writes are still on their way.</summary>
    public void Changed()
    {
        lock (gate)
        {
            if (inFlight > 0 || stopped)
            {
                return;
            }
        }

        _ = RefreshAsync();
    }

    public void BeginLocalWrite(DocumentWrite write)
    {
        DocumentData? predicted;
        lock (gate)
        {
            inFlight++;
            predicted = write.Kind switch
            {
                WriteKind.Set => write.Data,
                WriteKind.Update when shown is not null => FieldPaths.Apply(shown, write.Data ?? []),
                WriteKind.Update => null,
                _ => null,
            };
            if (write.Kind == WriteKind.Update && shown is null)
            {
                return;
            }

            shown = predicted is null ? null : DocumentValues.Resolve(predicted, null);
        }

        Emit(new DocumentSnapshot(path, shown, HasPendingWrites: true));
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
                serverTimePending |= heldServerTime;
            }
            else
            {
                serverTimePending = true;
            }

            if (inFlight > 0)
            {
                return;
            }
        }

        _ = RefreshAsync();
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopped = true;
        }

        _ = watch?.ContinueWith(t => t.Result.DisposeAsync(), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    async Task RefreshAsync()
    {
        await refreshing.WaitAsync().ConfigureAwait(false);
        try
        {
            var stored = await client.FetchAsync(path).ConfigureAwait(false);
            lock (gate)
            {
                if (stopped || inFlight > 0 || stored.Version == version)
                {
                    return;
                }

                var reached = version;
                while (ownWrites.Remove(reached, out var next))
                {
                    reached = next;
                }

                var onlyOwn = reached == stored.Version && !serverTimePending && version >= 0;
                ownWrites.Clear();
                serverTimePending = false;
                version = stored.Version;
                shown = stored.Data;
                if (onlyOwn)
                {
                    return;
                }
            }

            Emit(BackendClient.Snapshot(stored, pending: false));
        }
        catch (Exception e)
        {
            onError(e);
        }
        finally
        {
            refreshing.Release();
        }
    }

    void Emit(DocumentSnapshot snapshot) => client.Deliver(() =>
    {
        lock (gate)
        {
            if (stopped)
            {
                return;
            }
        }

        onSnapshot(snapshot);
    });
}
