using Nuvaro.Backend;
using Nuvaro.Backend.Auth;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;

namespace Nuvaro.School;

/// <summary>
/// What a teacher does outside the app, on the data file. Each command checks everything first
/// and then writes, so a refused command changes nothing.
/// </summary>
public sealed partial class TeacherCommands(BackendService service)
{
    public BackendService Service => service;

    /// <summary>How often a command whose documents changed between its checks and its writes is worked out again.</summary>
    const int CheckedAttempts = 5;

    public string CreateClassroom(string id, string name, string grade, string codeAccess)
    {
        var path = "Classrooms/" + Id(id, "classroom");
        WriteChecked(read => read(path) is not null
            ? throw new CommandException($"classroom {id} already exists")
            : [new DocumentWrite(WriteKind.Set, path, new DocumentData
            {
                ["Name"] = name,
                ["Grade"] = grade,
                ["CodeAccess"] = codeAccess,
                ["Groups"] = new DocumentData(),
                ["MainGroup"] = new DocumentData(),
            })]);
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

        if (service.Accounts.FindByEmail(student.Email) is not null)
        {
            throw new CommandException($"the e-mail {student.Email} already has an account");
        }

        IReadOnlyList<DocumentWrite> Documents(string uid)
        {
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

            return writes;
        }

        // An account without its documents could be neither used nor made again: they are stored together.
        return Guard(() => service.CreateAccount(student.Email, password, Roles.Student, staff: false, Documents));
    }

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

    DocumentData? Get(string path) => Guard(() => service.Documents.Get(Caller.Commands, path)).Data;

    void Write(WriteKind kind, string path, DocumentData data) => Write([new DocumentWrite(kind, path, data)]);

    /// <summary>Applies the writes together: all of them, or none.</summary>
    void Write(IReadOnlyList<DocumentWrite> writes) => Guard(() => service.Documents.Commit(Caller.Commands, new CommitRequest(writes, [])));

    /// <summary>
    /// Applies the writes that <paramref name="plan"/> works out from the documents it reads
    /// through its reader, only while each of those is still as it was read: when another command,
    /// or a game's save, changed one in between, the checks run again on what it left, so that
    /// no command writes over what another found.
    /// </summary>
    void WriteChecked(Func<Func<string, DocumentData?>, IReadOnlyList<DocumentWrite>> plan)
    {
        for (var attempt = 1; ; attempt++)
        {
            var reads = new List<ReadVersion>();
            DocumentData? Read(string path)
            {
                var stored = Guard(() => service.Documents.Get(Caller.Commands, path));
                reads.Add(new ReadVersion(path, stored.Version));
                return stored.Data;
            }

            var writes = plan(Read);
            try
            {
                service.Documents.Commit(Caller.Commands, new CommitRequest(writes, reads));
                return;
            }
            catch (BackendException e) when (e.Error == BackendError.Aborted && attempt < CheckedAttempts)
            {
                // Read again below.
            }
            catch (BackendException e)
            {
                throw new CommandException(e.Message, e);
            }
        }
    }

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
