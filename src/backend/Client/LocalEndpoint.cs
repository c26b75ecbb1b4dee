/*
 * Answers a client's calls with the back end in the same process. Nearly every call goes to a pool
 * thread, where those on documents and functions first turn the session secret into a caller, so a
 * refusal arrives as a failed task. One poller serves all watches: commits made through this
 * service reach it by an event, those of other processes by its own polling. Disposal ends the
 * poller but not the service.
 */
using Nuvaro.Backend.Auth;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Functions;
using Nuvaro.Backend.Rules;

namespace Nuvaro.Backend.Client;

/// <summary>The back end in this process, on the profile's data file; work runs off the caller's thread.</summary>
public sealed class LocalEndpoint : IBackendEndpoint
{
    readonly BackendService service;
    readonly ChangePoller poller;

    public LocalEndpoint(BackendService service, Action<Exception> log)
    {
        this.service = service;
        poller = new ChangePoller(service.Database, log);
        // Committed is raised on the committing thread before Commit returns, so watchers here
        // hear the new version before the commit's task completes, not up to 250 ms later.
        service.Documents.Committed += poller.Notify;
    }

    public Task<SessionGrant> SignInAsync(string email, string password) => Task.Run(() => service.Accounts.SignIn(email, password));

    public Task<SessionGrant> CreateUserAsync(string email, string password) => Task.Run(() => service.Accounts.Create(email, password));

    public Task<SessionGrant> SignInWithTokenAsync(string token) => Task.Run(() => service.SignInWithTokenAsync(token));

    public Task<BackendUser?> ResumeAsync(string session) =>
        Task.Run(() => service.Accounts.BySession(session) is { } a ? new BackendUser(a.Uid, a.Email) : null);

    public Task SignOutAsync(string session) => Task.Run(() => service.Accounts.Revoke(session));

    public Task DeleteUserAsync(string session) => Task.Run(() => service.DeleteUser(session));

    public Task<PasswordResetSent> SendPasswordResetAsync(string email) => Task.Run(() => service.SendPasswordReset(email));

    public Task RedeemPasswordResetAsync(string code, string password) => Task.Run(() => service.RedeemPasswordReset(code, password));

    public Task<string> GetIdTokenAsync(string session) => Task.Run(() => service.IdToken(session));

    public Task<StoredDocument> GetAsync(string? session, string path) =>
        Task.Run(() => service.Documents.Get(service.Accounts.CallerOf(session), path));

    public Task<IReadOnlyList<StoredDocument>> ListAsync(string? session, string collection) =>
        Task.Run(() => service.Documents.List(service.Accounts.CallerOf(session), collection));

    public Task<IReadOnlyList<WriteResult>> CommitAsync(string? session, CommitRequest request) =>
        Task.Run(() => service.Documents.Commit(service.Accounts.CallerOf(session), request));

    public Task<DocumentData> CallAsync(string? session, string name, DocumentData data) =>
        Task.Run(() => service.Functions.Call(service.Accounts.CallerOf(session), name, data));

    public Task<TeacherTokenCheck> VerifyTeacherTokenAsync(string token) => service.VerifyTeacherTokenAsync(token);

    public Task<IAsyncDisposable> WatchAsync(string? session, string path, Action<long> changed) => Task.Run(() =>
    {
        // Access is judged once, when the watch begins. Later notices carry only a version number;
        // reading the document goes through GetAsync, which judges the caller again.
        if (!AccessRules.CanListen(service.Accounts.CallerOf(session), DocumentPath.Document(path)))
        {
            throw new BackendException(BackendError.PermissionDenied, $"no access to {path}");
        }

        var watch = poller.Watch(path, changed);
        return (IAsyncDisposable)new AsyncDisposer(() => watch.Dispose());
    });

    public async ValueTask DisposeAsync()
    {
        // Unhooked first, so later commits no longer call the poller; the await then lasts until
        // its thread has left the loop and closed its connection.
        service.Documents.Committed -= poller.Notify;
        await poller.DisposeAsync().ConfigureAwait(false);
    }
}
