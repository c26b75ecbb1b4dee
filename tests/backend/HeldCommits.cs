/*
 * Wraps another endpoint so a test decides when commits and single-document reads go through.
 * Commits wait on Gate and reads on ReadGate; both start closed, and once set they stay open for
 * later calls. Read tells the test that a document was fetched, and ReadFailure makes reads fail
 * instead. The other calls go directly to the inner endpoint, which is disposed along with this
 * one.
 */
using Nuvaro.Backend.Auth;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Functions;

namespace Nuvaro.Backend.Tests;

/// <summary>An endpoint whose commits wait until the test lets them through; everything else passes straight on.</summary>
public sealed class HeldCommits(IBackendEndpoint inner) : IBackendEndpoint
{
    /// <summary>
    /// Set by the test to let commits through. Waiting commits resume on other threads, not inside
    /// the test's call that sets it.
    /// </summary>
    public TaskCompletionSource Gate { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public async Task<IReadOnlyList<WriteResult>> CommitAsync(string? session, CommitRequest request)
    {
        // The wait comes before the inner call, so nothing is stored while the gate is closed.
        await Gate.Task;
        return await inner.CommitAsync(session, request);
    }

    public Task<SessionGrant> SignInAsync(string email, string password) => inner.SignInAsync(email, password);

    public Task<SessionGrant> CreateUserAsync(string email, string password) => inner.CreateUserAsync(email, password);

    public Task<SessionGrant> SignInWithTokenAsync(string token) => inner.SignInWithTokenAsync(token);

    public Task<BackendUser?> ResumeAsync(string session) => inner.ResumeAsync(session);

    public Task SignOutAsync(string session) => inner.SignOutAsync(session);

    public Task DeleteUserAsync(string session) => inner.DeleteUserAsync(session);

    public Task<PasswordResetSent> SendPasswordResetAsync(string email) => inner.SendPasswordResetAsync(email);

    public Task RedeemPasswordResetAsync(string code, string password) => inner.RedeemPasswordResetAsync(code, password);

    public Task<string> GetIdTokenAsync(string session) => inner.GetIdTokenAsync(session);

    /// <summary>Completes when a read has been answered.</summary>
    public TaskCompletionSource Read { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Holds every read until it is set.</summary>
    public TaskCompletionSource ReadGate { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>When set, a read let through fails with it.</summary>
    public Exception? ReadFailure { get; set; }

    public async Task<StoredDocument> GetAsync(string? session, string path)
    {
        await ReadGate.Task;
        // Looked at only after the gate opens, so a test can set the failure while a read is
        // already waiting. A read failed this way never reaches the inner endpoint and does not
        // complete Read.
        if (ReadFailure is { } failure)
        {
            throw failure;
        }

        var document = await inner.GetAsync(session, path);
        // Set after the inner endpoint has answered, so whatever is committed from then on is not
        // in this document. With several reads, only the first completes it.
        Read.TrySetResult();
        return document;
    }

    public Task<IReadOnlyList<StoredDocument>> ListAsync(string? session, string collection) => inner.ListAsync(session, collection);

    public Task<DocumentData> CallAsync(string? session, string name, DocumentData data) => inner.CallAsync(session, name, data);

    public Task<TeacherTokenCheck> VerifyTeacherTokenAsync(string token) => inner.VerifyTeacherTokenAsync(token);

    public Task<IAsyncDisposable> WatchAsync(string? session, string path, Action<long> changed) => inner.WatchAsync(session, path, changed);

    public ValueTask DisposeAsync() => inner.DisposeAsync();
}
