using Nuvaro.Backend;
using Nuvaro.Backend.Auth;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;

namespace Nuvaro.School;

/// <summary>Accounts and tokens beyond the students' own, and reading the data file.</summary>
public sealed partial class TeacherCommands
{
    /// <summary>
    /// A classroom-edition token for a teacher's account; a misspelt address is refused, since
    /// the use time of a link is booked to the e-mail it names.
    /// </summary>
    public string TeacherToken(string email)
    {
        if (!email.Contains('@', StringComparison.Ordinal))
        {
            throw new CommandException($"{email} is not an e-mail address");
        }

        var account = service.Accounts.FindByEmail(email) ?? throw new CommandException($"no account {email}");

        return service.Tokens.Issue(TokenIssuer.TeacherUse, account.Email, service.Options.TeacherLinkLifetime, new Dictionary<string, object> { ["email"] = account.Email });
    }

    /// <summary>The link that opens the classroom edition for <paramref name="email"/>.</summary>
    public string TeacherLink(string email) => "nuvaro://aula?token=" + Uri.EscapeDataString(TeacherToken(email));

    public string Show(string path)
    {
        try
        {
            var parsed = DocumentPath.Parse(path);
            return parsed.IsDocument
                ? DocumentJson.Write(Get(path) ?? throw new CommandException($"no document {path}"))
                : "[" + string.Join(",", service.Documents.List(Caller.Commands, path)
                    .Select(d => DocumentJson.Write(new DocumentData { ["id"] = d.Path, ["data"] = d.Data }))) + "]";
        }
        catch (BackendException e)
        {
            throw new CommandException(e.Message, e);
        }
    }

    public void SetPassword(string user, string password) =>
        Guard(() => service.Accounts.SetPassword((service.Accounts.Find(user) ?? throw new CommandException($"no account {user}")).Uid, password));

    public string CreateStaff(string email, string password) =>
        service.Accounts.FindByEmail(email) is not null
            ? throw new CommandException($"the e-mail {email} already has an account")
            : Guard(() => service.CreateAccount(email, password, Roles.Teacher, staff: true, _ => []));

    public void RedeemReset(string token, string password) => Guard(() => service.RedeemPasswordReset(token, password));
}
