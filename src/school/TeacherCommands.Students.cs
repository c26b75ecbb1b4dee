/*
 * Turns a teacher's request about one child or family into a single-document update, a new code or
 * a sign-in token. A student may be named by whatever the account lookup finds or by the user id
 * itself; StudentUid settles which and refuses a child without a document, so no path is built for
 * an unknown student. Values are checked before Write runs, and a backend refusal of a read or
 * write comes out as a CommandException through Guard.
 */
using Nuvaro.Backend.Auth;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;

namespace Nuvaro.School;

/// <summary>The commands that change what one child plays: flags (a family's edition too), cards, links, assignments and tests.</summary>
public sealed partial class TeacherCommands
{
    /// <summary>
    /// Maps each allowed flag to the parser of its text. The key is also the stored field's name
    /// and is matched by exact case, so "isdemo" is refused.
    /// </summary>
    static readonly Dictionary<string, Func<string, object>> StudentFlags = new(StringComparer.Ordinal)
    {
        ["NuvaroV2"] = t => ParseBool(t),
        ["IsDemo"] = t => ParseBool(t),
        ["FullLogs"] = t => ParseBool(t),
        ["StudentGrade"] = text => text,
    };

    public void SetStudentFlag(string student, string flag, string value)
    {
        var uid = StudentUid(student);
        var parse = StudentFlags.GetValueOrDefault(flag)
            ?? throw new CommandException($"unknown flag {flag}: choose {string.Join(", ", StudentFlags.Keys)}");
        // The parser runs while the arguments are built, so a text such as "maybe" for IsDemo
        // throws before anything is written.
        Write(WriteKind.Update, "Students/" + uid, new DocumentData { [flag] = parse(value) });
    }

    public void SetParentFlag(string parent, string flag, string value)
    {
        if (flag != "NuvaroV2")
        {
            throw new CommandException($"a family account has only the flag NuvaroV2, not {flag}");
        }

        var account = service.Accounts.Find(parent) ?? throw new CommandException($"no family account {parent}");
        // The lookup covers students' accounts too, so an account alone proves nothing: the
        // document under Parents decides.
        if (Get("Parents/" + account.Uid) is null)
        {
            throw new CommandException($"no family account {parent}");
        }

        Write(WriteKind.Update, "Parents/" + account.Uid, new DocumentData { ["NuvaroV2"] = ParseBool(value) });
    }

    public string IssueStudentCode(string student) => service.Functions.IssueStudentCode(StudentUid(student));

    /// <param name="beforeStored">Given the new code before it replaces the old one: should it throw, the old card still works.</param>
    public string IssueStudentCode(string student, Action<string> beforeStored) =>
        service.Functions.IssueStudentCode(StudentUid(student), beforeStored);

    /// <summary>The name a student's card shows: first name and last name as the student's document holds them.</summary>
    public string StudentName(string student)
    {
        var data = Get("Students/" + StudentUid(student))!;
        // OfType drops a null name and the filter an empty one, so "Ana" with a null last name
        // gives "Ana" without a trailing space.
        return string.Join(' ', new[] { data["Name"], data["LastName"] }.OfType<string>().Where(t => t.Length > 0));
    }

    public string SignInToken(string student) =>
        service.Tokens.Issue(TokenIssuer.SignInUse, StudentUid(student), service.Options.SignInLinkLifetime);

    public void Assign(string student, int mission, int stage)
    {
        if (mission is < 1 or > 7)
        {
            throw new CommandException($"mission {mission} is out of range: choose 1 to 7");
        }

        if (stage is < 1 or > 5)
        {
            throw new CommandException($"stage {stage} is out of range: choose 1 to 5");
        }

        Write(WriteKind.Update, "Students/" + StudentUid(student), new DocumentData
        {
            ["MisionPredefinida"] = mission,
            ["EtapaPredefinida"] = stage,
        });
    }

    /// <summary>
    /// The request is a time from the service's own clock; asking again overwrites the earlier
    /// time.
    /// </summary>
    public void RequestTest(string student) => Write(WriteKind.Update, "Students/" + StudentUid(student), new DocumentData
    {
        ["CreationDateExam"] = Timestamp.FromDateTimeOffset(service.Options.Clock.GetUtcNow()),
    });
}
