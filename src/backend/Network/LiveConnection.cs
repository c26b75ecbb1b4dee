using System.Net.Security;
using Microsoft.AspNetCore.SignalR;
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

    public LiveConnection(Uri hub, Action<Exception> log, RemoteCertificateValidationCallback? check = null)
    {
        this.log = log;
        connection = new HubConnectionBuilder().WithUrl(hub, o =>
        {
            if (check is null)
            {
                return;
            }

            // The same trust as the endpoint's requests, for both ways the channel may go.
            o.HttpMessageHandlerFactory = handler =>
            {
                if (handler is HttpClientHandler client)
                {
                    client.ServerCertificateCustomValidationCallback = (request, certificate, chain, errors) => check(request, certificate, chain, errors);
                }

                return handler;
            };
            o.WebSocketConfiguration = socket => socket.RemoteCertificateValidationCallback = check;
        }).WithAutomaticReconnect(new ForeverRetry()).Build();
        connection.On<string, long>("Changed", (path, version) => Tell([new DocumentChange(path, version)]));
        connection.Reconnected += _ => CatchUpAsync();
        connection.Closed += _ => CatchUpAsync();
    }

    public async Task<IAsyncDisposable> WatchAsync(string? session, string path, Action<long> changed)
    {
        lock (gate)
        {
            // The newest session speaks for the path after a break: an earlier one may have ended.
            var watchers = watched.TryGetValue(path, out var entry) ? entry.Watchers : [];
            watchers.Add(changed);
            watched[path] = (session, watchers);
        }

        try
        {
            await EnsureStartedAsync().ConfigureAwait(false);
            await connection.InvokeAsync("Watch", session, path).ConfigureAwait(false);
        }
        catch (HubException refused)
        {
            // Reported as the embedded back end reports it (no access, or a session that has
            // ended), and not asked again after a break.
            Forget(path, changed);
            throw Wire.ReadRefusal(refused.Message, refused);
        }
        catch (Exception away) when (away is not ObjectDisposedException)
        {
            // A connection that never started is never caught up: the listener watches anew.
            Forget(path, changed);
            throw new BackendException(BackendError.Unavailable, "no live connection to the school server", away);
        }

        return new AsyncDisposer(() => Forget(path, changed));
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
                try
                {
                    await connection.InvokeAsync("Watch", session, path).ConfigureAwait(false);
                }
                catch (HubException refused)
                {
                    // A session that has ended since is refused for its own path only; the read
                    // that the catch-up makes tells that path's listener why.
                    log(refused);
                }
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

    /// <summary>A path that nobody follows any more is not watched again after a break.</summary>
    void Forget(string path, Action<long> changed)
    {
        lock (gate)
        {
            if (watched.TryGetValue(path, out var entry) && entry.Watchers.Remove(changed) && entry.Watchers.Count == 0)
            {
                watched.Remove(path);
            }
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
