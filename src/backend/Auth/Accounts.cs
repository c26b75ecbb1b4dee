using System.Collections.Concurrent;
using System.Data.Common;
using Microsoft.Data.Sqlite;
using Nuvaro.Backend.Rules;
using Nuvaro.Backend.Storage;

namespace Nuvaro.Backend.Auth;

/// <summary>
/// Accounts, passwords and sessions in the data file. Sessions are stored as digests only, with
/// when they were opened and last used, so that they can end after the lifetimes of
/// <see cref="SessionLimits"/>.
/// </summary>
public sealed class Accounts
{
    const int MaxEmail = 254;
    const int MaxPassword = 1024;
    static readonly string[] OwnedTables = ["sessions", "student_codes", "reset_tokens", "users"];

    /// <summary>How long a use of a session may go unrecorded: its idle time is that exact.</summary>
    static readonly TimeSpan UseGrain = TimeSpan.FromMinutes(1);

    readonly Database database;
    readonly PasswordHasher hasher;
    readonly SessionLimits limits;
    readonly TimeProvider clock;
    readonly Action<string> warn;
    readonly Lazy<string> unknownHash;

    /// <summary>
    /// Digests of sessions signed out or run out whose removal the data file refused (its disk
    /// full): refused all the same, and removed at their next check once the file takes the write.
    /// Only this process knows them: started again while the disk is still full, the server takes
    /// such a session until its limits end it, for any other mark of its end would need the same room.
    /// </summary>
    readonly ConcurrentDictionary<string, byte> unremoved = new(StringComparer.Ordinal);

    /// <summary>
    /// The last use of sessions whose recording the data file refused (its disk full), in Unix
    /// seconds by digest: it counts as their last use all the same, and is stored at their next
    /// use once the file takes the write.
    /// </summary>
    readonly ConcurrentDictionary<string, long> unrecorded = new(StringComparer.Ordinal);

    public Accounts(Database database, PasswordHasher hasher, SessionLimits? limits = null, TimeProvider? clock = null, Action<string>? warn = null)
    {
        this.database = database;
        this.hasher = hasher;
        this.limits = limits ?? SessionLimits.None;
        this.clock = clock ?? TimeProvider.System;
        this.warn = warn ?? Console.Error.WriteLine;
        // An unknown e-mail costs the same hashing as a known one, so the time of the answer tells nothing either.
        unknownHash = new Lazy<string>(() => hasher.Hash(Secrets.Token()));
        SessionTable.Prepare(database, this.clock);
    }

    /// <summary>
    /// Opens a session for the e-mail and password. An unknown e-mail and a wrong password get the
    /// same refusal, so that nobody can find out who has an account.
    /// </summary>
    public SessionGrant SignIn(string email, string password)
    {
        CheckEmail(email);
        var row = database.Read(c => FindRow(c, "email", email.Trim()));
        var known = PasswordHasher.Verify(password.Length > MaxPassword ? "" : password, row?.Hash ?? unknownHash.Value);
        if (row is null || password.Length > MaxPassword || !known)
        {
            throw new BackendException(BackendError.WrongPassword, "wrong e-mail or password");
        }

        return OpenSession(row.Value.Account);
    }

    /// <summary>
    /// Makes an account with no role yet and signs it in, in one write: an account nobody was
    /// given a session of would hold its e-mail with no way in.
    /// </summary>
    public SessionGrant Create(string email, string password, string? role = null, bool staff = false)
    {
        var account = Prepare(email, password, role, staff);
        return OpenSessionIf(account.Account, c =>
        {
            Insert(c, account);
            return true;
        })!;
    }

    /// <summary>Checks a new account and hashes its password, for <see cref="Insert"/> in a write that stores what comes with it.</summary>
    internal NewAccount Prepare(string email, string password, string? role, bool staff)
    {
        CheckEmail(email);
        CheckPassword(password, role);
        return new NewAccount(new Account(Secrets.UserId(), email.Trim(), role, staff), hasher.Hash(password));
    }

    /// <exception cref="BackendException">EmailAlreadyInUse.</exception>
    internal static void Insert(SqliteConnection connection, NewAccount account)
    {
        try
        {
            Database.Execute(
                connection,
                "INSERT INTO users(uid, email, password, role, staff) VALUES ($u, $e, $p, $r, $s)",
                ("$u", account.Account.Uid),
                ("$e", account.Account.Email),
                ("$p", account.PasswordHash),
                ("$r", account.Account.Role),
                ("$s", account.Account.Staff ? 1 : 0));
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 19)
        {
            throw new BackendException(BackendError.EmailAlreadyInUse, "the e-mail already has an account", e);
        }
    }

    public SessionGrant OpenSession(Account account) => OpenSessionIf(account, _ => true)!;

    /// <summary>
    /// Opens a session in the same write as <paramref name="allowed"/>, only when it answers true:
    /// what it spends is spent with the session stored, or not at all.
    /// </summary>
    /// <returns>The session; null when <paramref name="allowed"/> refused it.</returns>
    internal SessionGrant? OpenSessionIf(Account account, Func<SqliteConnection, bool> allowed)
    {
        var session = Secrets.Token();
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        var opened = database.Write(c =>
        {
            if (!allowed(c))
            {
                return false;
            }

            Database.Execute(
                c,
                "INSERT INTO sessions(hash, uid, opened, used) VALUES ($h, $u, $n, $n)",
                ("$h", Secrets.Digest(session)), ("$u", account.Uid), ("$n", now));
            return true;
        });
        return opened ? new SessionGrant(session, new BackendUser(account.Uid, account.Email)) : null;
    }

    /// <summary>
    /// The account of a live session, or null when it was revoked, never existed, or has gone
    /// unused or lasted longer than the limits allow (it is then removed). A use is recorded, or kept
    /// until the data file takes it.
    /// </summary>
    public Account? BySession(string? session)
    {
        var now = clock.GetUtcNow();
        if (Live(session, now) is not { } row)
        {
            return null;
        }

        if (now - row.Used >= UseGrain)
        {
            RecordUse(Secrets.Digest(session!), now.ToUnixTimeSeconds());
        }

        return row.Account;
    }

    /// <summary>
    /// Stores a use of the session. A call that needs no write of its own is not failed for it: a
    /// use the data file refuses is kept in <see cref="unrecorded"/> until the file takes it.
    /// </summary>
    void RecordUse(string digest, long used)
    {
        try
        {
            database.Write(c =>
            {
                Database.Execute(c, "UPDATE sessions SET used = $n WHERE hash = $h AND used < $n", ("$n", used), ("$h", digest));
                return 0;
            });
            if (unrecorded.TryGetValue(digest, out var kept) && kept <= used)
            {
                // Unless a later use was refused meanwhile, which is kept for its own next use.
                unrecorded.TryRemove(KeyValuePair.Create(digest, kept));
            }
        }
        catch (DbException)
        {
            unrecorded.AddOrUpdate(digest, used, (_, kept) => Math.Max(kept, used));
        }
    }

    /// <summary>
    /// Whether the session is still live, as <see cref="BySession"/> judges it, without recording a
    /// use: for what was granted with it and must end with it, not keep it going.
    /// </summary>
    public bool IsLive(string? session) => Live(session, clock.GetUtcNow()) is not null;

    (Account Account, DateTimeOffset Used)? Live(string? session, DateTimeOffset now)
    {
        if (string.IsNullOrEmpty(session) || session.Length > 256)
        {
            return null;
        }

        var digest = Secrets.Digest(session);
        if (unremoved.ContainsKey(digest))
        {
            RemoveAgain(digest);
            return null;
        }

        var found = database.Read(c =>
        {
            using var command = Database.Command(
                c,
                "SELECT u.uid, u.email, u.role, u.staff, s.opened, s.used FROM sessions s JOIN users u ON u.uid = s.uid WHERE s.hash = $h",
                ("$h", digest));
            using var reader = command.ExecuteReader();
            if (!reader.Read())
            {
                return default((Account Account, DateTimeOffset Opened, DateTimeOffset Used)?);
            }

            return (AccountOf(reader), DateTimeOffset.FromUnixTimeSeconds(reader.GetInt64(4)), DateTimeOffset.FromUnixTimeSeconds(reader.GetInt64(5)));
        });
        if (found is not { } row)
        {
            unrecorded.TryRemove(digest, out _);
            return null;
        }

        var used = unrecorded.TryGetValue(digest, out var kept) && kept > row.Used.ToUnixTimeSeconds()
            ? DateTimeOffset.FromUnixTimeSeconds(kept)
            : row.Used;
        if (limits.HasEnded(row.Opened, used, now))
        {
            Remove(digest);
            return null;
        }

        return (row.Account, used);
    }

    /// <summary>
    /// Who makes a call: nobody without a session, and a refusal for a session that has ended
    /// (signed out elsewhere, or its password changed), so that the client learns it is signed out.
    /// </summary>
    public Caller CallerOf(string? session)
    {
        if (string.IsNullOrEmpty(session))
        {
            return Caller.Anonymous;
        }

        return BySession(session) is { } account
            ? new Caller(account.Uid, account.Role, account.Staff, false)
            : throw new BackendException(BackendError.Unauthenticated, "the session has ended; sign in again");
    }

    /// <summary>
    /// Ends the session. It is refused from now on even when the data file cannot remove it, which
    /// is then reported; its removal is tried again at its next check.
    /// </summary>
    public void Revoke(string session) => Remove(Secrets.Digest(session));

    void Remove(string digest)
    {
        unremoved[digest] = 0;
        database.Write(c =>
        {
            Database.Execute(c, "DELETE FROM sessions WHERE hash = $h", ("$h", digest));
            return 0;
        });
        unremoved.TryRemove(digest, out _);
        unrecorded.TryRemove(digest, out _);
    }

    void RemoveAgain(string digest)
    {
        try
        {
            Remove(digest);
        }
        catch (DbException)
        {
            // Still refused, and still remembered for the next check: nothing is lost by waiting.
        }
    }

    /// <summary>
    /// Deletes the account, its sessions and codes; with <paramref name="documents"/>, also the
    /// document at that path and every one under it, in the same write: all of it goes, or nothing.
    /// The log is then emptied of their old versions; should that fail, the deletion stands all the
    /// same, and the fault is told and left to the log's next checkpoint.
    /// </summary>
    public void Delete(string uid, string? documents = null)
    {
        database.Write(c =>
        {
            if (documents is not null)
            {
                DocumentTable.DeleteTree(c, documents);
            }

            foreach (var table in OwnedTables)
            {
                Database.Execute(c, $"DELETE FROM {table} WHERE uid = $u", ("$u", uid));
            }

            DocumentTable.ForgetPathsNaming(c, uid);
            return 0;
        });
        try
        {
            database.EmptyLog();
        }
        catch (DbException e)
        {
            warn("the data file's log keeps the old rows of a deleted account until its next checkpoint, for it could not be emptied: " + e.Message);
        }
    }

    public Account? Find(string emailOrUid) => database.Read(c =>
        (FindRow(c, "uid", emailOrUid) ?? FindRow(c, "email", emailOrUid.Trim()))?.Account);

    /// <summary>
    /// The account of the e-mail, in any case and with blanks around, and never one whose user id
    /// this is: for what goes to the account's mailbox or is booked to its address, and for whether an
    /// address is taken already.
    /// </summary>
    public Account? FindByEmail(string email) => database.Read(c => FindRow(c, "email", email.Trim())?.Account);

    /// <summary>Sets a new password and ends every session of the account.</summary>
    public void SetPassword(string uid, string password)
    {
        var hash = HashNew(password, Find(uid)?.Role);
        database.Write(c =>
        {
            StorePassword(c, uid, hash);
            return 0;
        });
    }

    /// <summary>Checks a new password for an account of the role and hashes it, for <see cref="StorePassword"/> in a write that does more.</summary>
    internal string HashNew(string password, string? role)
    {
        CheckPassword(password, role);
        return hasher.Hash(password);
    }

    /// <summary>Stores the hashed password and ends every session of the account.</summary>
    internal static void StorePassword(SqliteConnection connection, string uid, string hash)
    {
        Database.Execute(connection, "UPDATE users SET password = $p WHERE uid = $u", ("$p", hash), ("$u", uid));
        Database.Execute(connection, "DELETE FROM sessions WHERE uid = $u", ("$u", uid));
    }

    public void SetRole(string uid, string role) => database.Write(c =>
    {
        Database.Execute(c, "UPDATE users SET role = $r WHERE uid = $u", ("$r", role), ("$u", uid));
        return 0;
    });

    /// <summary>
    /// Six characters or more. A student's password is printed on a card after the e-mail and a
    /// blank, so it may hold no blank; a family's may.
    /// </summary>
    public static void CheckPassword(string password, string? role)
    {
        if (password.Length < 6 || password.Length > MaxPassword)
        {
            throw new BackendException(BackendError.WeakPassword, "a password needs 6 or more characters");
        }

        if (role == Roles.Student && password.Any(char.IsWhiteSpace))
        {
            throw new BackendException(BackendError.WeakPassword, "a student's password needs 6 or more characters and no blanks");
        }
    }

    static void CheckEmail(string email)
    {
        var trimmed = email.Trim();
        var at = trimmed.IndexOf('@', StringComparison.Ordinal);
        if (trimmed.Length > MaxEmail || at < 1 || at == trimmed.Length - 1 || trimmed.Any(char.IsWhiteSpace))
        {
            throw new BackendException(BackendError.InvalidEmail, "not an e-mail address");
        }
    }

    static (Account Account, string Hash)? FindRow(SqliteConnection connection, string column, string value)
    {
        using var command = Database.Command(
            connection, $"SELECT uid, email, role, staff, password FROM users WHERE {column} = $v", ("$v", value));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (AccountOf(reader), reader.GetString(4)) : null;
    }

    /// <summary>The account of a row whose first columns are the user's uid, email, role and staff, in that order.</summary>
    static Account AccountOf(SqliteDataReader reader) =>
        new(reader.GetString(0), reader.GetString(1), reader.IsDBNull(2) ? null : reader.GetString(2), reader.GetInt64(3) != 0);
}
