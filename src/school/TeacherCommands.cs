using Nuvaro.Backend;
using Nuvaro.Backend.Auth;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;

namespace Nuvaro.School;

/// <summary>
/// What a teacher does outside the app, on the data file. Each command checks everything first
/// and then writes, so a refused command changes nothing.
/// </summary>
public sealed class TeacherCommands(BackendService service)
{
    public BackendService Service => service;

    public string CreateClassroom(string id, string name, string grade, string codeAccess)
    {
        var path = "Classrooms/" + Id(id, "classroom");
        if (Get(path) is not null)
        {
            throw new CommandException($"classroom {id} already exists");
        }

        Write(WriteKind.Set, path, new DocumentData
        {
            ["Name"] = name,
            ["Grade"] = grade,
            ["CodeAccess"] = codeAccess,
            ["Groups"] = new DocumentData(),
            ["MainGroup"] = new DocumentData(),
        });
        return path;
    }

    /// <returns>The new student's user id.</returns>
    public string CreateStudent(NewStudent student, string password)
    {
        var classroomPath = student.Classroom is { } id ? "Classrooms/" + Id(id, "classroom") : null;
        if (classroomPath is not null && Get(classroomPath) is null)
        {
            throw new CommandException($"no classroom {student.Classroom}");
        }

        if (service.Accounts.Find(student.Email) is not null)
        {
            throw new CommandException($"the e-mail {student.Email} already has an account");
        }

        string uid;
        try
        {
            uid = service.Accounts.Create(student.Email, password, Roles.Student).User.Uid;
        }
        catch (BackendException e)
        {
            throw new CommandException(e.Message, e);
        }

        var writes = new List<DocumentWrite>
        {
            new(WriteKind.Set, "Students/" + uid, new DocumentData
            {
                ["UserUID"] = uid,
                ["Role"] = "Student",
                ["Email"] = student.Email,
                ["Name"] = student.Name,
                ["LastName"] = student.LastName,
                ["StudentId"] = student.StudentId,
                ["School"] = student.School,
                ["StudentGrade"] = student.Grade,
                ["ClassroomPath"] = classroomPath,
            }),
        };
        if (classroomPath is not null)
        {
            writes.Add(new(WriteKind.Update, classroomPath, new DocumentData
            {
                ["MainGroup." + uid] = new DocumentData
                {
                    ["StudentId"] = student.StudentId,
                    ["Name"] = student.Name,
                    ["LastName"] = student.LastName,
                    ["Email"] = student.Email,
                    ["Group"] = student.Group,
                },
            }));
        }

        try
        {
            Write(writes);
        }
        catch (CommandException)
        {
            // An account without its documents could be neither used nor made again.
            service.Accounts.Delete(uid);
            throw;
        }

        return uid;
    }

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
        Write(WriteKind.Update, "Students/" + uid, new DocumentData { [flag] = parse(value) });
    }

    public void SetParentFlag(string parent, string flag, string value)
    {
        if (flag != "NuvaroV2")
        {
            throw new CommandException($"a family account has only the flag NuvaroV2, not {flag}");
        }

        var account = service.Accounts.Find(parent) ?? throw new CommandException($"no family account {parent}");
        if (Get("Parents/" + account.Uid) is null)
        {
            throw new CommandException($"no family account {parent}");
        }

        Write(WriteKind.Update, "Parents/" + account.Uid, new DocumentData { ["NuvaroV2"] = ParseBool(value) });
    }

    public string IssueStudentCode(string student) => service.Functions.IssueStudentCode(StudentUid(student));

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

    public void RequestTest(string student) => Write(WriteKind.Update, "Students/" + StudentUid(student), new DocumentData
    {
        ["CreationDateExam"] = Timestamp.FromDateTimeOffset(service.Options.Clock.GetUtcNow()),
    });

    /// <summary>Stores the room and points each student at it in one write, the room first, so a student never sees a missing room.</summary>
    public void OpenRoom(string roomId, int mission, int game, int stage, IReadOnlyList<string> students)
    {
        var code = RoomGames.Code(mission, game, stage);
        Id(roomId, "room");
        var uids = students.Select(StudentUid).Distinct(StringComparer.Ordinal).ToList();
        if (uids.Count == 0)
        {
            throw new CommandException("a room needs at least one student");
        }

        var entries = uids.Select(uid =>
        {
            var document = Get("Students/" + uid)!;
            var alumno = document.GetValueOrDefault("Alumno") as DocumentData;
            return (object?)new DocumentData
            {
                ["Nickname"] = document.GetValueOrDefault("Name") as string ?? "",
                // "-1" is the learner record's "none chosen yet", for a student who has not played.
                ["AvatarId"] = Convert.ToString(alumno?.GetValueOrDefault("AvatarID") ?? "-1", System.Globalization.CultureInfo.InvariantCulture),
                ["UserUID"] = uid,
                ["TypeConnection"] = "Offline",
            };
        }).ToList();
        var room = new DocumentWrite(WriteKind.Set, "MultiplayerGame/" + roomId, new DocumentData
        {
            ["IdRoom"] = roomId,
            ["Mission"] = mission.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["Game"] = code,
            ["IsStarted"] = false,
            ["IPServerClient"] = "",
            ["MPStudents"] = entries,
        });
        Write([room, .. uids.Select(uid => new DocumentWrite(WriteKind.Update, "Students/" + uid, new DocumentData { ["IdRoom"] = roomId }))]);
    }

    public void CloseRoom(string roomId)
    {
        var room = Get("MultiplayerGame/" + Id(roomId, "room")) ?? throw new CommandException($"no room {roomId}");
        var uids = (room.GetValueOrDefault("MPStudents") as List<object?> ?? [])
            .OfType<DocumentData>().Select(s => s.GetValueOrDefault("UserUID") as string).OfType<string>();
        Write(
        [
            .. uids.Where(uid => Get("Students/" + uid) is not null)
                .Select(uid => new DocumentWrite(WriteKind.Update, "Students/" + uid, new DocumentData { ["IdRoom"] = null })),
            new(WriteKind.Update, "MultiplayerGame/" + roomId, new DocumentData { ["IPServerClient"] = "" }),
        ]);
    }

    public string TeacherToken(string email) => email.Contains('@', StringComparison.Ordinal)
        ? service.Tokens.Issue(TokenIssuer.TeacherUse, email, service.Options.TeacherLinkLifetime, new Dictionary<string, object> { ["email"] = email })
        : throw new CommandException($"{email} is not an e-mail address");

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
        service.Accounts.Find(email) is not null
            ? throw new CommandException($"the e-mail {email} already has an account")
            : Guard(() => service.Accounts.Create(email, password, Roles.Teacher, staff: true).User.Uid);

    public void RedeemReset(string token, string password) => Guard(() => service.RedeemPasswordReset(token, password));

    string StudentUid(string student)
    {
        var uid = service.Accounts.Find(student)?.Uid ?? student;
        return !uid.Contains('/', StringComparison.Ordinal) && Get("Students/" + uid) is not null
            ? uid
            : throw new CommandException($"no student {student}");
    }

    /// <summary>An id is one path segment: a slash would put the document where the game never looks.</summary>
    static string Id(string id, string what) =>
        id.Length > 0 && !id.Contains('/', StringComparison.Ordinal)
            ? id
            : throw new CommandException($"a {what} id must be a non-empty text with no '/': '{id}'");

    DocumentData? Get(string path)
    {
        try
        {
            return service.Documents.Get(Caller.Commands, path).Data;
        }
        catch (BackendException e)
        {
            throw new CommandException(e.Message, e);
        }
    }

    void Write(WriteKind kind, string path, DocumentData data) => Write([new DocumentWrite(kind, path, data)]);

    /// <summary>Applies the writes together: all of them, or none.</summary>
    void Write(IReadOnlyList<DocumentWrite> writes) => Guard(() => service.Documents.Commit(Caller.Commands, new CommitRequest(writes, [])));

    static T Guard<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (BackendException e)
        {
            throw new CommandException(e.Message, e);
        }
    }

    static void Guard(Action work) => Guard(() =>
    {
        work();
        return 0;
    });

    static bool ParseBool(string text) => text.ToLowerInvariant() switch
    {
        "true" or "yes" or "1" => true,
        "false" or "no" or "0" => false,
        _ => throw new CommandException($"'{text}' is not true or false"),
    };
}
