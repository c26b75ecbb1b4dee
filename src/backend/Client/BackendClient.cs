/*
 * Holds one signed-in session and makes the endpoint's calls with it. Every sign-in ends in
 * OpenAsync, which replaces the session, stores it and raises the event; calls made through
 * InSession sign the user out when the back end refuses the session they used. Forget clears the
 * session, its ID token, the user and the stored copy together. Event handlers run through
 * Deliver, on the context from the options or, without one, on the calling thread.
 */
using Nuvaro.Backend.Auth;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Functions;

namespace Nuvaro.Backend.Client;

/// <summary>The one client for both forms of the back end; only the endpoint differs.</summary>
public sealed partial class BackendClient : IBackendClient
{
    readonly IBackendEndpoint endpoint;
    readonly ClientOptions options;
    readonly SessionStore store;
    /// <summary>
    /// Guards the listener lists and the write queue, and makes the compare-and-forget in InSession
    /// one step. Handlers and listeners are called outside it.
    /// </summary>
    readonly Lock gate = new();
    readonly Dictionary<string, List<DocumentListener>> listeners = new(StringComparer.Ordinal);
    EventHandler? authStateChanged;
    string? session;
    (string Token, DateTimeOffset Until)? idToken;

    public BackendClient(IBackendEndpoint endpoint, ClientOptions options)
    {
        this.endpoint = endpoint;
        this.options = options;
        store = new SessionStore(options.SessionFile);
        // The pattern does not match null, so without a kept session nobody is signed in. The
        // fields are set before the check starts, because it signs out only while the session is
        // still the kept one.
        if (store.Load() is var (kept, user))
        {
            session = kept;
            CurrentUser = user;
            _ = CheckKeptSessionAsync(kept);
        }
    }

    public BackendUser? CurrentUser { get; private set; }

    public event EventHandler AuthStateChanged
    {
        add
        {
            authStateChanged += value;
            // Calls the new handler alone, so that one added after a kept session was loaded still
            // learns of its user.
            Deliver(() => value(this, EventArgs.Empty));
        }

        remove => authStateChanged -= value;
    }

    public Task<BackendUser> SignInWithEmailAsync(string email, string password) => OpenAsync(endpoint.SignInAsync(email, password));

    public Task<BackendUser> SignInWithCustomTokenAsync(string token) => OpenAsync(endpoint.SignInWithTokenAsync(token));

    public Task<BackendUser> CreateUserAsync(string email, string password) => OpenAsync(endpoint.CreateUserAsync(email, password));

    public void SignOut()
    {
        // Forgotten here before the back end is told, so signing out works without a connection.
        // The event is raised even when nobody was signed in.
        var ended = Forget();
        if (ended is not null)
        {
            _ = RevokeAsync(ended);
        }

        RaiseAuthStateChanged();
    }

    public async Task DeleteCurrentUserAsync()
    {
        // The back end deletes first: if it refuses or cannot be reached, the user stays signed
        // in.
        await endpoint.DeleteUserAsync(session ?? throw NobodySignedIn()).ConfigureAwait(false);
        Forget();
        await RaiseAuthStateChangedAsync().ConfigureAwait(false);
    }

    public Task<PasswordResetSent> SendPasswordResetAsync(string email) => endpoint.SendPasswordResetAsync(email);

    public Task RedeemPasswordResetAsync(string code, string password) => endpoint.RedeemPasswordResetAsync(code, password);

    public async Task<string> GetIdTokenAsync(bool forceRefresh)
    {
        var current = session ?? throw NobodySignedIn();
        if (!forceRefresh && idToken is var (token, until) && DateTimeOffset.UtcNow < until)
        {
            return token;
        }

        var fresh = await InSession(used => endpoint.GetIdTokenAsync(used ?? current)).ConfigureAwait(false);
        // With the default lifetime of one hour, a token handed out from here at minute 49 still
        // has about 11 minutes left. An IdTokenLifetime must stay above these 50 minutes.
        idToken = (fresh, DateTimeOffset.UtcNow.AddMinutes(50));
        return fresh;
    }

    public Task EnableNetworkAsync() => Task.CompletedTask;

    public async Task<DocumentData> CallFunctionAsync(string name, IEnumerable<KeyValuePair<string, object?>> data) =>
        await InSession(used => endpoint.CallAsync(used, name, DocumentValues.Copy(data))).ConfigureAwait(false);

    public Task<TeacherTokenCheck> VerifyTeacherTokenAsync(string token) => endpoint.VerifyTeacherTokenAsync(token);

    public async ValueTask DisposeAsync()
    {
        List<DocumentListener> all;
        lock (gate)
        {
            all = [.. listeners.Values.SelectMany(l => l)];
        }

        // Listeners stop before the endpoint they watch through. The session is neither forgotten
        // nor revoked, so the next start can resume it.
        all.ForEach(l => l.Dispose());
        await endpoint.DisposeAsync().ConfigureAwait(false);
    }

    async Task<BackendUser> OpenAsync(Task<Auth.SessionGrant> signIn)
    {
        // A failed sign-in throws here, before anything is changed, and leaves the previous user
        // signed in.
        var grant = await signIn.ConfigureAwait(false);
        var previous = Forget();
        if (previous is not null)
        {
            _ = RevokeAsync(previous);
        }

        session = grant.Session;
        CurrentUser = grant.User;
        store.Save(grant.Session, grant.User);
        await RaiseAuthStateChangedAsync().ConfigureAwait(false);
        return grant.User;
    }

    /// <summary>
    /// Hands back the ended session so that the caller can revoke it, and leaves raising the event
    /// to the caller. The ID token must go too, or the next user would be given the former one's.
    /// </summary>
    string? Forget()
    {
        var ended = session;
        session = null;
        idToken = null;
        CurrentUser = null;
        store.Clear();
        return ended;
    }

    async Task RevokeAsync(string ended)
    {
        // Callers do not wait for this task, so a failure has to end here, in the log.
        try
        {
            await endpoint.SignOutAsync(ended).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            options.Log("the session could not be revoked: " + e.Message);
        }
    }

    /// <summary>A kept session that the back end has revoked signs the user out; no connection keeps it.</summary>
    async Task CheckKeptSessionAsync(string kept)
    {
        try
        {
            // The second test spares a session opened while the answer was on its way.
            if (await endpoint.ResumeAsync(kept).ConfigureAwait(false) is null && session == kept)
            {
                Forget();
                RaiseAuthStateChanged();
            }
        }
        catch (Exception e)
        {
            options.Log("the kept session could not be checked: " + e.Message);
        }
    }

    /// <summary>
    /// Makes a call in the current session. When the back end answers that this session has ended
    /// (its password changed, or it was revoked), the user is signed out here too, and told so.
    /// </summary>
    internal async Task<T> InSession<T>(Func<string?, Task<T>> call)
    {
        var used = session;
        try
        {
            return await call(used).ConfigureAwait(false);
        }
        catch (BackendException e) when (e.Error == BackendError.Unauthenticated && used is not null)
        {
            bool ended;
            lock (gate)
            {
                // Several calls may fail on the same ended session: the first forgets it, and the
                // rest find another value here and only rethrow, so the event is raised once. A
                // newer sign-in is left alone in the same way.
                ended = session == used;
                if (ended)
                {
                    Forget();
                }
            }

            if (ended)
            {
                RaiseAuthStateChanged();
            }

            throw;
        }
    }

    void RaiseAuthStateChanged() => Deliver(() => authStateChanged?.Invoke(this, EventArgs.Empty));

    /// <summary>Completes after the handlers ran, so a sign-in's task ends after its event.</summary>
    Task RaiseAuthStateChangedAsync()
    {
        // Without this option, whatever awaits the sign-in could run inside SetResult, in the
        // middle of the delivery.
        var ran = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Deliver(() =>
        {
            try
            {
                authStateChanged?.Invoke(this, EventArgs.Empty);
            }
            finally
            {
                // Also after a handler that throws, or the sign-in waiting for it would not end.
                ran.SetResult();
            }
        });
        return ran.Task;
    }

    internal void Deliver(Action action)
    {
        if (options.Context is { } context)
        {
            // Post returns before the action has run, so callers that need it finished must wait
            // as RaiseAuthStateChangedAsync does.
            context.Post(_ => action(), null);
        }
        else
        {
            action();
        }
    }

    internal void Log(string message) => options.Log(message);

    internal TimeProvider Clock => options.Clock;

    static BackendException NobodySignedIn() => new(BackendError.Unauthenticated, "nobody is signed in");
}
