using System.IO.Compression;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;
using Nuvaro.School;
using ZXing;
using ZXing.Common;
using ZXing.QrCode;

namespace Nuvaro.Backend.Tests;

public sealed class TeacherCommandsTests : IDisposable
{
    readonly TestFolder folder = new();
    readonly TeacherCommands commands;

    public TeacherCommandsTests()
    {
        commands = new TeacherCommands(new BackendService(TestBackend.Options(folder.Path)));
        commands.CreateClassroom("c1", "Primero A", "1", "abc");
        commands.CreateStudent(new NewStudent("ana@school.test", "Ana", "Ruiz", "S-1", "Escuela", "1", "c1", "g1"), TestBackend.Password);
    }

    public void Dispose() => folder.Dispose();

    DocumentData Read(string path) => commands.Service.Documents.Get(Caller.Commands, path).Data!;

    string DataFile => commands.Service.Database.File;

    public static TheoryData<string, Action<TeacherCommands>> Refusals => new()
    {
        { "no student", c => c.Assign("nadie@school.test", 2, 1) },
        { "out of range", c => c.Assign("ana@school.test", 8, 1) },
        { "out of range", c => c.Assign("ana@school.test", 2, 6) },
        { "already has an account", c => c.CreateStudent(new NewStudent("ANA@school.test", "A", "B", "S", "E", "1", "c1", null), TestBackend.Password) },
        { "no classroom", c => c.CreateStudent(new NewStudent("beto@school.test", "B", "C", "S", "E", "1", "c9", null), TestBackend.Password) },
        { "6 or more", c => c.CreateStudent(new NewStudent("beto@school.test", "B", "C", "S", "E", "1", "c1", null), "corta") },
        { "no game 2", c => c.OpenRoom("r", 1, 2, 0, ["ana@school.test"]) },
        { "no student", c => c.OpenRoom("r", 2, 1, 0, ["ana@school.test", "nadie"]) },
        { "unknown flag", c => c.SetStudentFlag("ana@school.test", "Monedas", "3") },
        { "not true or false", c => c.SetStudentFlag("ana@school.test", "IsDemo", "quizá") },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_command_says_why_in_one_line_and_changes_nothing(string why, Action<TeacherCommands> command)
    {
        var before = commands.Show("Students") + commands.Show("Classrooms") + commands.Show("MultiplayerGame");
        var error = Assert.Throws<CommandException>(() => command(commands));
        Assert.Contains(why, error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
        Assert.Equal(before, commands.Show("Students") + commands.Show("Classrooms") + commands.Show("MultiplayerGame"));
    }

    [Fact]
    public void A_new_student_is_in_its_classroom_with_the_fields_the_game_reads()
    {
        var uid = commands.Service.Accounts.Find("ana@school.test")!.Uid;
        var student = Read("Students/" + uid);
        Assert.Equal(uid, student["UserUID"]);
        Assert.Equal("Classrooms/c1", student["ClassroomPath"]);
        var entry = (DocumentData)((DocumentData)Read("Classrooms/c1")["MainGroup"]!)[uid]!;
        Assert.Equal(["StudentId", "Name", "LastName", "Email", "Group"], entry.Keys);
    }

    [Theory]
    [InlineData(2, 1, 0, "MPM2Juego1")]
    [InlineData(4, 2, 3, "MPM4E3Juego2")]
    [InlineData(7, 2, 0, "MPM7Juego2")]
    public void Opening_a_room_stores_it_before_pointing_the_students_at_it_and_closing_clears_them(int mission, int game, int stage, string code)
    {
        commands.OpenRoom("sala", mission, game, stage, ["ana@school.test"]);
        var uid = commands.Service.Accounts.Find("ana@school.test")!.Uid;
        var room = Read("MultiplayerGame/sala");
        Assert.Equal(code, room["Game"]);
        Assert.Equal("", room["IPServerClient"]);
        var entry = (DocumentData)Assert.Single((List<object?>)room["MPStudents"]!)!;
        Assert.Equal(["Nickname", "AvatarId", "UserUID", "TypeConnection"], entry.Keys);
        Assert.Equal("Offline", entry["TypeConnection"]);
        Assert.Equal("sala", Read("Students/" + uid)["IdRoom"]);

        commands.CloseRoom("sala");
        var student = Read("Students/" + uid);
        Assert.True(student.ContainsKey("IdRoom"));
        Assert.Null(student["IdRoom"]);
        Assert.Equal("", Read("MultiplayerGame/sala")["IPServerClient"]);
    }

    [Fact]
    public void Assigning_writes_mission_and_stage_together_and_a_test_request_stamps_now()
    {
        commands.Assign("ana@school.test", 3, 2);
        commands.RequestTest("ana@school.test");
        var uid = commands.Service.Accounts.Find("ana@school.test")!.Uid;
        var student = Read("Students/" + uid);
        Assert.Equal((3L, 2L), ((long)student["MisionPredefinida"]!, (long)student["EtapaPredefinida"]!));
        Assert.True((Timestamp)student["CreationDateExam"]! > Timestamp.Epoch);
    }

    [Fact]
    public void A_card_code_is_stored_only_as_a_digest_and_its_qr_picture_reads_back()
    {
        var code = commands.IssueStudentCode("ana@school.test");
        Assert.DoesNotContain(code, File.ReadAllText(DataFile, System.Text.Encoding.Latin1), StringComparison.Ordinal);

        var png = QrPicture.Png(code);
        Assert.Equal(QrPicture.Size, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        var idat = png.AsSpan(33 + 8, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(33))).ToArray();
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(idat), CompressionMode.Decompress))
        {
            zlib.CopyTo(inflated);
        }

        var rows = inflated.ToArray();
        var pixels = Enumerable.Range(0, QrPicture.Size).SelectMany(y => rows.Skip((y * (QrPicture.Size + 1)) + 1).Take(QrPicture.Size)).ToArray();
        var source = new RGBLuminanceSource(pixels, QrPicture.Size, QrPicture.Size, RGBLuminanceSource.BitmapFormat.Gray8);
        Assert.Equal(code, new QRCodeReader().decode(new BinaryBitmap(new HybridBinarizer(source))).Text);
    }

    [Fact]
    public void The_program_answers_help_and_a_bad_command_with_one_line_and_exit_1()
    {
        var output = new StringWriter();
        Assert.Equal(0, CommandLine.Build(output).Parse(["--help"]).Invoke(new() { Output = output }));
        Assert.Contains("open-room", output.ToString(), StringComparison.Ordinal);

        var errors = new StringWriter();
        var previous = Console.Error;
        Console.SetError(errors);
        try
        {
            Assert.Equal(1, CommandLine.Build(output).Parse(["assign", "nadie", "--mission", "2", "--stage", "1", "--data", DataFile]).Invoke());
        }
        finally
        {
            Console.SetError(previous);
        }

        Assert.Equal("nuvaro-school: no student nadie" + Environment.NewLine, errors.ToString());
    }
}
