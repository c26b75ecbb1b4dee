using Nuvaro.Backend.Auth;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;

namespace Nuvaro.Backend.Functions;

/// <summary>The callable functions. A failed call never reports Internal: that status means no connection.</summary>
public sealed class FunctionHandlers(BackendService service)
{
    public const string Desencriptar = "Desencriptar";
    public const string SetCustomClaimsParent = "setCustomClaimsParent";
    const int HomeCodeLength = 12;
    static readonly TimeSpan CardTokenLifetime = TimeSpan.FromMinutes(5);

    public DocumentData Call(Caller caller, string name, DocumentData data) => name switch
    {
        Desencriptar => Decrypt(data.GetValueOrDefault("codigo") as string),
        SetCustomClaimsParent => MarkParent(caller, data.GetValueOrDefault("useruid") as string),
        _ => throw new FunctionException(FunctionStatus.NotFound, $"no function '{name}'"),
    };

    /// <summary>
    /// A card's code opens its student's account: a fresh home code is stored in the student's
    /// document before the reply, so a sign-in on another device is noticed by the first.
    /// </summary>
    DocumentData Decrypt(string? code)
    {
        var account = string.IsNullOrEmpty(code) || code.Length > 256 ? null : StudentOfCode(code);
        if (account is null)
        {
            return new DocumentData { ["resultado"] = false, ["mensaje"] = "El código no es válido." };
        }

        var homeCode = Secrets.Code(HomeCodeLength);
        try
        {
            service.Documents.Commit(Caller.Commands, CommitRequest.Of(new DocumentWrite(
                WriteKind.Update, "Students/" + account.Uid, new DocumentData { ["StudentHomeCode"] = homeCode })));
        }
        catch (BackendException e) when (e.Error == BackendError.NotFound)
        {
            return new DocumentData { ["resultado"] = false, ["mensaje"] = "El alumno no tiene ficha." };
        }

        var token = service.Tokens.Issue(TokenIssuer.SignInUse, account.Uid, CardTokenLifetime);
        return new DocumentData { ["resultado"] = true, ["token"] = token, ["codigo"] = homeCode };
    }

    Account? StudentOfCode(string code)
    {
        var uid = service.Database.Read(c => Storage.Database.Scalar(
            c, "SELECT uid FROM student_codes WHERE hash = $h", ("$h", Secrets.Digest(code)))) as string;
        return uid is null ? null : service.Accounts.Find(uid) is { Role: Roles.Student } account ? account : null;
    }

    /// <summary>Only the new account itself, while it has no role, may make itself a parent.</summary>
    DocumentData MarkParent(Caller caller, string? uid)
    {
        if (caller.Uid is null)
        {
            throw new FunctionException(FunctionStatus.Unauthenticated, "sign in first");
        }

        if (uid != caller.Uid || caller.Role is not (null or Roles.Parent))
        {
            throw new FunctionException(FunctionStatus.PermissionDenied, "an account can only mark itself, and only before it has a role");
        }

        service.Accounts.SetRole(uid, Roles.Parent);
        return [];
    }

    /// <summary>Stores a new card code for a student, replacing the old one, and returns it.</summary>
    /// <param name="beforeStored">Given the new code before it replaces the old one, as to make its card: should it throw, the old code stays.</param>
    public string IssueStudentCode(string uid, Action<string>? beforeStored = null)
    {
        var code = Secrets.Code(16);
        beforeStored?.Invoke(code);
        service.Database.Write(c =>
        {
            Storage.Database.Execute(
                c, "INSERT INTO student_codes(uid, hash) VALUES ($u, $h) ON CONFLICT(uid) DO UPDATE SET hash = excluded.hash",
                ("$u", uid), ("$h", Secrets.Digest(code)));
            return 0;
        });
        return code;
    }
}
