/*
 * Reads go to the endpoint through InSession, while writes, single or from a transaction, meet in
 * CommitAsync. It shows them to the listeners of their paths, queues them in InOrder and settles
 * those listeners when the answer or a failure comes. A transaction runs the caller's function and
 * commits what it gathered. The queue's tail and the listener lists are guarded by gate.
 */
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;

namespace Nuvaro.Backend.Client;

/// <summary>Documents: reads, writes in the order they were issued, transactions and listeners.</summary>
public sealed partial class BackendClient
{
    const int MaxTransactionAttempts = 25;
    readonly Random backoff = new();
    Task lastWrite = Task.CompletedTask;

    public async Task<DocumentSnapshot> GetAsync(string path) =>
        Snapshot(await InSession(used => endpoint.GetAsync(used, path)).ConfigureAwait(false), pending: false);

    public async Task<IReadOnlyList<DocumentSnapshot>> ListAsync(string collection) =>
        [.. (await InSession(used => endpoint.ListAsync(used, collection)).ConfigureAwait(false)).Select(d => Snapshot(d, pending: false))];

    public Task SetAsync(string path, IEnumerable<KeyValuePair<string, object?>> data) =>
        CommitAsync(CommitRequest.Of(new DocumentWrite(WriteKind.Set, path, DocumentValues.Copy(data))));

    public Task UpdateAsync(string path, IEnumerable<KeyValuePair<string, object?>> fields) =>
        CommitAsync(CommitRequest.Of(new DocumentWrite(WriteKind.Update, path, DocumentValues.Copy(fields))));

    public Task DeleteAsync(string path) => CommitAsync(CommitRequest.Of(new DocumentWrite(WriteKind.Delete, path, null)));

    public async Task<T> RunTransactionAsync<T>(Func<ITransaction, Task<T>> function)
    {
        for (var attempt = 1; ; attempt++)
        {
            var transaction = new Transaction(this);
            // Outside the try, so an error thrown by the function itself ends the transaction. An
            // aborted commit runs the function again on a fresh Transaction, so it must bear
            // repeating.
            var result = await Task.Run(() => function(transaction)).ConfigureAwait(false);
            try
            {
                await CommitAsync(transaction.Request()).ConfigureAwait(false);
                return result;
            }
            catch (BackendException e) when (e.Error == BackendError.Aborted && attempt < MaxTransactionAttempts)
            {
                // The random range grows with the attempts, so that clashing clients drift apart:
                // 1 to 4 ms after the first, 1 to 119 ms after the 24th. The 25th abort goes to
                // the caller.
                await Task.Delay(backoff.Next(1, 5 * attempt)).ConfigureAwait(false);
            }
        }
    }

    public IDisposable Listen(string path, Action<DocumentSnapshot> onSnapshot, Action<Exception>? onError = null)
    {
        DocumentPath.Document(path);
        var listener = new DocumentListener(this, path, onSnapshot, onError ?? (e => Log("listener " + path + ": " + e.Message)));
        lock (gate)
        {
            if (!listeners.TryGetValue(path, out var list))
            {
                listeners[path] = list = [];
            }

            list.Add(listener);
        }

        // Watched again with the same session after a passing fault: another's would not be hers.
        var used = session;
        listener.Start(() => endpoint.WatchAsync(used, path, listener.Changed));
        return new AsyncDisposer(() =>
        {
            // Off the list first, so writes issued later pass it by; a commit under way holds its
            // own copy of the list and still settles this listener.
            lock (gate)
            {
                listeners[path].Remove(listener);
            }

            listener.Dispose();
        });
    }

    internal Task<StoredDocument> FetchAsync(string path) => InSession(used => endpoint.GetAsync(used, path));

    /// <summary>
    /// Sends writes in the order they were issued. Listeners of the written documents see the
    /// write at once as pending, and learn the versions it made when it is confirmed.
    /// </summary>
    async Task CommitAsync(CommitRequest request)
    {
        // The listeners are picked once, so those told of the beginning are also told of the end,
        // whoever joins or leaves meanwhile.
        var touched = request.Writes.Select(w => (Write: w, Listeners: ListenersOf(w.Path))).ToList();
        touched.ForEach(t => t.Listeners.ForEach(l => l.BeginLocalWrite(t.Write)));
        IReadOnlyList<WriteResult>? results = null;
        try
        {
            results = await InOrder(() => InSession(used => endpoint.CommitAsync(used, request))).ConfigureAwait(false);
        }
        finally
        {
            // Runs after a failure too, with null for each result. Results are matched by
            // position, so the endpoint must answer in the order of the writes.
            for (var i = 0; i < touched.Count; i++)
            {
                var (write, owners) = touched[i];
                var serverTime = DocumentValues.HoldsServerTime(write.Data);
                owners.ForEach(l => l.EndLocalWrite(results?[i], serverTime));
            }
        }
    }

    /// <summary>Starts each write only after the one issued before it has been answered.</summary>
    Task<T> InOrder<T>(Func<Task<T>> send)
    {
        lock (gate)
        {
            // ContinueWith goes on whether the write before succeeded or failed, so one failure
            // does not stall the queue. Unwrap makes the tail end with the answer, not with the
            // sending.
            var sent = lastWrite.ContinueWith(_ => send(), TaskScheduler.Default).Unwrap();
            lastWrite = sent;
            return sent;
        }
    }

    List<DocumentListener> ListenersOf(string path)
    {
        lock (gate)
        {
            return listeners.TryGetValue(path, out var list) ? [.. list] : [];
        }
    }

    internal static DocumentSnapshot Snapshot(StoredDocument stored, bool pending) => new(stored.Path, stored.Data, pending);
}
