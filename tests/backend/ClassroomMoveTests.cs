using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;
using Nuvaro.School;

namespace Nuvaro.Backend.Tests;

/// <summary>
/// A student writes her classroom entry while the teacher changes her document: the change comes
/// in after her write was worked out and before it is stored.
/// </summary>
public sealed class ClassroomMoveTests : IDisposable
{
    readonly TestFolder folder = new();
    readonly TeacherCommands commands;
    readonly string uid;

    public ClassroomMoveTests()
    {
        commands = TestBackend.Commands(folder.Path);
        commands.CreateClassroom("c1", "Primero A", "1", "abc");
        commands.CreateClassroom("c2", "Primero B", "1", "abd");
        uid = commands.CreateStudent(TestBackend.Ana(), TestBackend.Password);
    }

    public void Dispose() => folder.Dispose();

    DocumentEngine Documents => commands.Service.Documents;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_write_of_her_entry_is_judged_on_the_class_she_is_in_when_it_is_stored(bool moved)
    {
        // Moved to another class (her entry in the old one kept, as a school keeps its records), or only given a mission.
        var change = moved ? new DocumentData { ["ClassroomPath"] = "Classrooms/c2" } : new DocumentData { ["MisionPredefinida"] = 3L };
        Documents.Planned = () =>
        {
            Documents.Planned = null;
            Documents.Commit(Caller.Commands, CommitRequest.Of(new DocumentWrite(WriteKind.Update, "Students/" + uid, change)));
        };
        var ana = new Caller(uid, Roles.Student, Staff: false, Administrator: false);
        var platform = CommitRequest.Of(new DocumentWrite(WriteKind.Update, "Classrooms/c1", new DocumentData { [$"MainGroup.{uid}.LastLoginPlatform"] = "Desktop" }));

        if (moved)
        {
            Assert.Equal(BackendError.PermissionDenied, Assert.Throws<BackendException>(() => Documents.Commit(ana, platform)).Error);
        }
        else
        {
            Documents.Commit(ana, platform);
        }

        Assert.Null(Documents.Planned);
        var entry = (DocumentData)((DocumentData)Documents.Get(Caller.Commands, "Classrooms/c1").Data!["MainGroup"]!)[uid]!;
        Assert.Equal(moved ? null : "Desktop", entry.GetValueOrDefault("LastLoginPlatform"));
    }
}
