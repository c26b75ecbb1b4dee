using Microsoft.AspNetCore.SignalR.Client;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Backend.Network;

/// <summary>
/// The push channel of the school server. It reconnects without a word and, once back, watches
/// again and tells every watcher to catch up.
/// </summary>
sealed class LiveConnection : IAsyncDisposable
{
    readonly HubConnection connection;
    readonly Action<Exception> log;
    readonly Lock gate = new();
    readonly Dictionary<string, (string? Session, List<Action<long>> Watchers)> watched = new(StringComparer.Ordinal);
    readonly SemaphoreSlim starting = new(1, 1);
    volatile bool disposed;

    public LiveConnection(Uri hub, Action<Exception> log)
    {
        this.log = log;
        connection = new HubConnectionBuilder().WithUrl(hub).WithAutomaticReconnect(new ForeverRetry()).Build();
        connection.On<string, long>("Changed", (path, version) => Tell([new DocumentChange(path, version)]));
        connection.Reconnected += _ => CatchUpAsync();
        connection.Closed += _ => CatchUpAsync();
    }

    public async Task<IAsyncDisposable> WatchAsync(string? session, string path, Action<long> changed)
    {
        lock (gate)
        {
            if (!watched.TryGetValue(path, out var entry))
            {
                watched[path] = entry = (session, []);
            }

            entry.Watchers.Add(changed);
        }

        await EnsureStartedAsync().ConfigureAwait(false);
        await connection.InvokeAsync("Watch", session, path).ConfigureAwait(false);
        return new AsyncDisposer(() =>
        {
            lock (gate)
            {
                watched[path].Watchers.Remove(changed);
            }
        });
    }

    public async ValueTask DisposeAsync()
    {
        disposed = true;
        await connection.DisposeAsync().ConfigureAwait(false);
        starting.Dispose();
    }

    async Task EnsureStartedAsync()
    {
        await starting.WaitAsync().ConfigureAwait(false);
        try
        {
            if (connection.State == HubConnectionState.Disconnected)
            {
                using var limit = new CancellationTokenSource(HttpEndpoint.Timeout);
                await connection.StartAsync(limit.Token).ConfigureAwait(false);
            }
        }
        finally
        {
            starting.Release();
        }
    }

    /// <summary>After a break: watch everything again (starting anew when the retries gave up) and refresh.</summary>
    async Task CatchUpAsync()
    {
        if (disposed)
        {
            return;
        }

        try
        {
            await EnsureStartedAsync().ConfigureAwait(false);
            List<(string Path, string? Session)> all;
            lock (gate)
            {
                all = [.. watched.Select(w => (w.Key, w.Value.Session))];
            }

            foreach (var (path, session) in all)
            {
                await connection.InvokeAsync("Watch", session, path).ConfigureAwait(false);
            }

            Tell([.. all.Select(a => new DocumentChange(a.Path, DocumentChange.Unknown))]);
        }
        catch (Exception e)
        {
            log(e);
            await Task.Delay(TimeSpan.FromSeconds(2)).ConfigureAwait(false);
            _ = CatchUpAsync();
        }
    }

    void Tell(IReadOnlyCollection<DocumentChange> changes)
    {
        foreach (var change in changes)
        {
            List<Action<long>> actions;
            lock (gate)
            {
                actions = watched.TryGetValue(change.Path, out var entry) ? [.. entry.Watchers] : [];
            }

            actions.ForEach(a => a(change.Version));
        }
    }

    sealed class ForeverRetry : IRetryPolicy
    {
        public TimeSpan? NextRetryDelay(RetryContext context) =>
            TimeSpan.FromSeconds(Math.Min(10, context.PreviousRetryCount));
    }
}
