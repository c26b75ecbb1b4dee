using Microsoft.Data.Sqlite;
using Nuvaro.Backend.Auth;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Functions;
using Nuvaro.Backend.Storage;

namespace Nuvaro.Backend;

/// <summary>
/// The back end itself, over one data file: the game reaches it in-process, the school server
/// over the network, and the teacher's commands directly. Every caller is identified by its session.
/// </summary>
public sealed class BackendService
{
    const string SigningKeySetting = "signing-key";

    public BackendService(BackendOptions options)
    {
        Options = options;
        Database = new Database(options.DataFile, options.DataExpected, options.KeepBackup);
        Accounts = new Accounts(Database, new PasswordHasher(options.PasswordIterations), options.Sessions, options.Clock, options.Warn);
        Documents = new DocumentEngine(Database, options.Clock);
        Tokens = new TokenIssuer(SigningKey(), options.Clock);
        Functions = new FunctionHandlers(this);
    }

    public BackendOptions Options { get; }

    public Database Database { get; }

    public Accounts Accounts { get; }

    public DocumentEngine Documents { get; }

    public TokenIssuer Tokens { get; }

    public FunctionHandlers Functions { get; }

    /// <summary>
    /// Makes an account, not signed in, and stores it in one write with the documents that
    /// <paramref name="documents"/> gives for its user id: a disk that fills up on the way leaves
    /// neither, never a sign-in without its documents, nor an e-mail that cannot be used again.
    /// </summary>
    /// <returns>The new account's user id.</returns>
    public string CreateAccount(string email, string password, string role, bool staff, Func<string, IReadOnlyList<DocumentWrite>> documents)
    {
        var account = Accounts.Prepare(email, password, role, staff);
        Documents.Commit(Rules.Caller.Commands, new CommitRequest(documents(account.Account.Uid), []), c => Accounts.Insert(c, account));
        return account.Account.Uid;
    }

    /// <summary>
    /// Opens a session with a sign-in token (a link, or a card's exchanged code). Each token opens
    /// one session only: a link copied and opened again, within its lifetime, is refused.
    /// </summary>
    public async Task<SessionGrant> SignInWithTokenAsync(string token)
    {
        var jwt = await Tokens.CheckAsync(token, TokenIssuer.SignInUse).ConfigureAwait(false);
        var account = jwt is null ? null : Accounts.Find(jwt.Subject);

        // Spent in the write that stores its session, so a write that fails leaves the token usable.
        return (jwt is null || account is null ? null : Accounts.OpenSessionIf(account, c => Spend(c, jwt)))
            ?? throw new BackendException(BackendError.InvalidToken, "the sign-in token was refused, or was used already");
    }

    public string IdToken(string session)
    {
        var account = Accounts.BySession(session) ?? throw Unauthenticated();
        var claims = new Dictionary<string, object> { ["email"] = account.Email };
        if (account.Role is { } role)
        {
            claims["role"] = role;
        }

        if (account.Staff)
        {
            claims["staff"] = true;
        }

        return Tokens.Issue(TokenIssuer.IdUse, account.Uid, Options.IdTokenLifetime, claims);
    }

    /// <summary>
    /// Only a family's account deletes itself (also one not yet marked, whose sign-up is undone);
    /// a student's and a teacher's belong to the school and are refused. The family's documents
    /// (its own, its children's and its log archive) go with the account in one write, so a
    /// deletion cut off on its way leaves the family whole, never a sign-in without its documents.
    /// </summary>
    public void DeleteUser(string session)
    {
        var account = Accounts.BySession(session) ?? throw Unauthenticated();
        if (account.Role is not (null or Rules.Roles.Parent) || account.Staff)
        {
            throw new BackendException(BackendError.PermissionDenied, "only a family's account can delete itself");
        }

        Accounts.Delete(account.Uid, "Parents/" + account.Uid);
    }

    /// <summary>Sends a one-use, expiring reset token to the address; an unknown address fails.</summary>
    public PasswordResetSent SendPasswordReset(string email)
    {
        var account = Accounts.FindByEmail(email) ?? throw new BackendException(BackendError.UserNotFound, "no account has this e-mail");
        var token = Secrets.Token();
        var expires = (Options.Clock.GetUtcNow() + Options.ResetLifetime).ToUnixTimeSeconds();
        Database.Write(c =>
        {
            Database.Execute(c, "INSERT INTO reset_tokens(hash, uid, expires) VALUES ($h, $u, $x)", ("$h", Secrets.Digest(token)), ("$u", account.Uid), ("$x", expires));
            return 0;
        });
        return new ResetMailer(Options).Send(account.Email, token);
    }

    /// <summary>Redeems a reset token once, setting the new password.</summary>
    public void RedeemPasswordReset(string token, string password)
    {
        var now = Options.Clock.GetUtcNow().ToUnixTimeSeconds();
        var digest = Secrets.Digest(token);
        string? OwnerOf(SqliteConnection c) =>
            Database.Scalar(c, "SELECT uid FROM reset_tokens WHERE hash = $h AND expires > $n", ("$h", digest), ("$n", now)) as string;

        // Checked before the token is spent, so a refused password leaves the message usable; and
        // the token is spent in the write that stores the password, so a write that fails leaves it too.
        var owner = Database.Read(OwnerOf);
        if (owner is null)
        {
            // Only a live token is worth the hashing, which costs as much as a sign-in.
            Accounts.CheckPassword(password, null);
            throw InvalidReset();
        }

        var hash = Accounts.HashNew(password, Accounts.Find(owner)?.Role);
        _ = Database.Write(c =>
        {
            var found = OwnerOf(c);
            Database.Execute(c, "DELETE FROM reset_tokens WHERE hash = $h OR expires <= $n", ("$h", digest), ("$n", now));
            if (found is not null)
            {
                Accounts.StorePassword(c, found, hash);
            }

            return found;
        }) ?? throw InvalidReset();
    }

    static BackendException InvalidReset() => new(BackendError.InvalidToken, "the reset link is unknown, used or expired");

    public async Task<TeacherTokenCheck> VerifyTeacherTokenAsync(string token)
    {
        var jwt = await Tokens.CheckAsync(token, TokenIssuer.TeacherUse).ConfigureAwait(false);
        return jwt is not null && jwt.TryGetPayloadValue<string>("email", out var email)
            ? new TeacherTokenCheck(true, email)
            : new TeacherTokenCheck(false, "");
    }

    /// <summary>
    /// Marks a token as redeemed; false when it was already. It is known by its signed part, which
    /// no one can spell another way without breaking its signature, and forgotten once it expires.
    /// </summary>
    bool Spend(SqliteConnection c, Microsoft.IdentityModel.JsonWebTokens.JsonWebToken jwt)
    {
        var now = Options.Clock.GetUtcNow().ToUnixTimeSeconds();
        var digest = Secrets.Digest(jwt.EncodedHeader + "." + jwt.EncodedPayload);
        var expires = new DateTimeOffset(jwt.ValidTo, TimeSpan.Zero).ToUnixTimeSeconds();
        Database.Execute(c, "DELETE FROM used_tokens WHERE expires <= $n", ("$n", now));
        Database.Execute(c, "INSERT OR IGNORE INTO used_tokens(hash, expires) VALUES ($h, $x)", ("$h", digest), ("$x", Math.Max(expires, now + 1)));
        return (long)Database.Scalar(c, "SELECT changes()")! == 1;
    }

    static BackendException Unauthenticated() => new(BackendError.Unauthenticated, "nobody is signed in");

    /// <summary>The installation's own key, made on first use; concurrent first uses agree on one.</summary>
    byte[] SigningKey()
    {
        var fresh = Convert.ToBase64String(TokenIssuer.NewKey());
        return Convert.FromBase64String(Database.Write(c =>
        {
            Database.Execute(c, "INSERT OR IGNORE INTO settings(key, value) VALUES ($k, $v)", ("$k", SigningKeySetting), ("$v", fresh));
            return (string)Database.Scalar(c, "SELECT value FROM settings WHERE key = $k", ("$k", SigningKeySetting))!;
        }));
    }
}
