using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;
using Nuvaro.School;

namespace Nuvaro.Backend.Tests;

/// <summary>
/// Two teachers' commands at once: the second runs whole after the first has made its checks and
/// before its writes are stored, the moment where one could write over what the other found.
/// </summary>
public sealed class TeacherCommandRaceTests : IDisposable
{
    readonly TestFolder folder = new();
    readonly TeacherCommands commands;

    public TeacherCommandRaceTests()
    {
        commands = TestBackend.Commands(folder.Path);
        commands.CreateClassroom("c1", "Primero A", "1", "abc");
        commands.CreateStudent(TestBackend.Ana(null), TestBackend.Password);
        commands.CreateStudent(new NewStudent("beto@school.test", "Beto", "Gil", "S-2", "Escuela", "1", "c1", null), TestBackend.Password);
    }

    public void Dispose() => folder.Dispose();

    DocumentEngine Documents => commands.Service.Documents;

    DocumentData Read(string path) => Documents.Get(Caller.Commands, path).Data!;

    object? RoomOf(string email) => Read("Students/" + commands.Service.Accounts.Find(email)!.Uid)["IdRoom"];

    /// <summary>Runs <paramref name="first"/> with <paramref name="between"/> coming in once its writes are worked out.</summary>
    Exception? Race(Action<TeacherCommands> first, Action<TeacherCommands> between)
    {
        Documents.Planned = () =>
        {
            Documents.Planned = null;
            between(commands);
        };
        var error = Record.Exception(() => first(commands));
        Assert.Null(Documents.Planned);
        return error;
    }

    [Fact]
    public void A_classroom_made_twice_at_once_is_made_once_and_refused_once()
    {
        var error = Race(c => c.CreateClassroom("c2", "Primero B", "1", "b"), c => c.CreateClassroom("c2", "Primero C", "1", "c"));
        Assert.Contains("classroom c2 already exists", Assert.IsType<CommandException>(error).Message, StringComparison.Ordinal);
        Assert.Equal("Primero C", Read("Classrooms/c2")["Name"]);
    }

    public static TheoryData<string, Action<TeacherCommands>> RoomsLeft => new()
    {
        { "closing the room she left", c => c.CloseRoom("sala1") },
        { "opening it again without her", c => c.OpenRoom("sala1", 2, 1, 0, ["beto@school.test"]) },
    };

    /// <summary>Ana is moved to sala2 while sala1 is closed or opened again without her: she stays in sala2.</summary>
    [Theory]
    [MemberData(nameof(RoomsLeft))]
    public void A_student_moved_to_another_room_meanwhile_stays_in_it(string why, Action<TeacherCommands> command)
    {
        commands.OpenRoom("sala1", 2, 1, 0, ["ana@school.test", "beto@school.test"]);
        Assert.Null(Race(command, c => c.OpenRoom("sala2", 3, 1, 0, ["ana@school.test"])));
        Assert.True("sala2".Equals(RoomOf("ana@school.test")), why);
    }
}
