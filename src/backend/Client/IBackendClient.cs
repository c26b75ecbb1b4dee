using Nuvaro.Backend.Auth;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Functions;

namespace Nuvaro.Backend.Client;

/// <summary>
/// The game's one way to the back end: accounts, documents and functions. Failures are
/// <see cref="BackendException"/> (documents, accounts) or <see cref="FunctionException"/>
/// (functions); events and listener snapshots arrive on the context the client was made on.
/// </summary>
public interface IBackendClient : IAsyncDisposable
{
    /// <summary>The signed-in user, kept across restarts; null for nobody.</summary>
    BackendUser? CurrentUser { get; }

    /// <summary>
    /// Raised once for every new handler, on every sign-in and account creation before its task
    /// completes, and on every sign-out and deletion. Read <see cref="CurrentUser"/> in it.
    /// </summary>
    event EventHandler AuthStateChanged;

    Task<BackendUser> SignInWithEmailAsync(string email, string password);

    Task<BackendUser> SignInWithCustomTokenAsync(string token);

    /// <summary>Makes an account with no role yet and signs it in; <see cref="BackendError.EmailAlreadyInUse"/> when taken.</summary>
    Task<BackendUser> CreateUserAsync(string email, string password);

    /// <summary>Forgets the user at once; the session is revoked in the background.</summary>
    void SignOut();

    Task DeleteCurrentUserAsync();

    /// <summary>
    /// Says whether the message was mailed or only queued; fails with
    /// <see cref="BackendError.UserNotFound"/> for an unknown address.
    /// </summary>
    Task<PasswordResetSent> SendPasswordResetAsync(string email);

    /// <summary>
    /// Sets a new password with the code of a queued reset message on this computer; fails with
    /// <see cref="BackendError.InvalidToken"/> for a code that is unknown, used or expired.
    /// </summary>
    Task RedeemPasswordResetAsync(string code, string password);

    /// <summary>A signed JWT whose payload carries the role ("student", "parent", "teacher").</summary>
    Task<string> GetIdTokenAsync(bool forceRefresh);

    /// <summary>Kept for callers that switch the network on; the back end has nothing to switch.</summary>
    Task EnableNetworkAsync();

    Task<DocumentSnapshot> GetAsync(string path);

    Task<IReadOnlyList<DocumentSnapshot>> ListAsync(string collection);

    /// <summary>Writes the whole document; the data is copied before this returns.</summary>
    Task SetAsync(string path, IEnumerable<KeyValuePair<string, object?>> data);

    /// <summary>Sets dotted field paths of an existing document; fails with NotFound when it is missing.</summary>
    Task UpdateAsync(string path, IEnumerable<KeyValuePair<string, object?>> fields);

    Task DeleteAsync(string path);

    /// <summary>
    /// Runs <paramref name="function"/> off this thread and commits what it staged only if what it
    /// read is unchanged; otherwise runs it again. An exception in it aborts with that exception.
    /// </summary>
    Task<T> RunTransactionAsync<T>(Func<ITransaction, Task<T>> function);

    /// <summary>Follows one document: the current one at once, then each change. Dispose to stop.</summary>
    IDisposable Listen(string path, Action<DocumentSnapshot> onSnapshot, Action<Exception>? onError = null);

    Task<DocumentData> CallFunctionAsync(string name, IEnumerable<KeyValuePair<string, object?>> data);

    /// <summary>The classroom app's access check of a teacher's token.</summary>
    Task<TeacherTokenCheck> VerifyTeacherTokenAsync(string token);
}
