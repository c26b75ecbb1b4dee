using Nuvaro.Backend.Auth;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Functions;

namespace Nuvaro.Backend.Client;

/// <summary>
/// The back end as a client reaches it: in this process or over the network. Each call names
/// the caller by its session secret (null for nobody); the back end decides what it may do.
/// </summary>
public interface IBackendEndpoint : IAsyncDisposable
{
    Task<SessionGrant> SignInAsync(string email, string password);

    Task<SessionGrant> CreateUserAsync(string email, string password);

    Task<SessionGrant> SignInWithTokenAsync(string token);

    /// <summary>The user of a kept session; null when it was revoked.</summary>
    Task<BackendUser?> ResumeAsync(string session);

    Task SignOutAsync(string session);

    Task DeleteUserAsync(string session);

    Task<PasswordResetSent> SendPasswordResetAsync(string email);

    /// <summary>Sets a new password with a reset code; only where the code can be read, on this computer.</summary>
    Task RedeemPasswordResetAsync(string code, string password);

    Task<string> GetIdTokenAsync(string session);

    Task<StoredDocument> GetAsync(string? session, string path);

    Task<IReadOnlyList<StoredDocument>> ListAsync(string? session, string collection);

    Task<IReadOnlyList<WriteResult>> CommitAsync(string? session, CommitRequest request);

    Task<DocumentData> CallAsync(string? session, string name, DocumentData data);

    Task<TeacherTokenCheck> VerifyTeacherTokenAsync(string token);

    /// <summary>
    /// Calls <paramref name="changed"/> with the new version after the document changed (or
    /// <see cref="DocumentChange.Unknown"/> when it may have), until disposed.
    /// </summary>
    Task<IAsyncDisposable> WatchAsync(string? session, string path, Action<long> changed);
}
