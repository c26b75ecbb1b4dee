using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Backend.Tests;

/// <summary>The access rules: what the app's users may not do, and the writes the game needs that they may.</summary>
public abstract class AccessContractTests : ContractTests
{
    sealed record World(
        BackendClient Ana, string AnaUid, string BetoUid, BackendClient Papa, string PapaUid, string MamaUid, BackendClient Nobody, BackendClient Staff);

    static readonly Dictionary<string, Func<World, Task>> Refused = new()
    {
        ["another student's document"] = w => w.Ana.GetAsync("Students/" + w.BetoUid),
        ["one's own IsDemo"] = w => w.Ana.UpdateAsync("Students/" + w.AnaUid, new DocumentData { ["IsDemo"] = true }),
        ["one's own home code"] = w => w.Ana.UpdateAsync("Students/" + w.AnaUid, new DocumentData { ["StudentHomeCode"] = "" }),
        ["one's own classroom path"] = w => w.Ana.UpdateAsync("Students/" + w.AnaUid, new DocumentData { ["ClassroomPath"] = "Classrooms/c2" }),
        ["one's own document written whole"] = w => w.Ana.SetAsync("Students/" + w.AnaUid, new DocumentData { ["Name"] = "x" }),
        ["a classmate's entry"] = w => w.Ana.UpdateAsync("Classrooms/c1", new DocumentData { [$"MainGroup.{w.BetoUid}.MonthlyTimeUse"] = new DocumentData() }),
        ["one's own group"] = w => w.Ana.UpdateAsync("Classrooms/c1", new DocumentData { [$"MainGroup.{w.AnaUid}.Group"] = "g2" }),
        ["the classroom's name"] = w => w.Ana.UpdateAsync("Classrooms/c1", new DocumentData { ["Name"] = "x" }),
        ["a log with a made-up id"] = w => w.Ana.SetAsync($"Students/{w.AnaUid}/Logs/cualquiera", new DocumentData { ["Log"] = "x" }),
        ["a log with another field"] = w => w.Ana.SetAsync($"Students/{w.AnaUid}/Logs/26-01-02_10:00:00_ab", new DocumentData { ["Log"] = "x", ["IsDemo"] = true }),
        ["a learning record of mission 8"] = w => w.Ana.SetAsync($"Students/{w.AnaUid}/M8Logs/260102", new DocumentData()),
        ["a room one is not in"] = w => w.Ana.GetAsync("MultiplayerGame/otra"),
        ["another family"] = w => w.Papa.GetAsync("Parents/" + w.MamaUid),
        ["another family's child"] = w => w.Papa.SetAsync($"Parents/{w.MamaUid}/Kids/0", new DocumentData()),
        ["one's own edition flag"] = w => w.Papa.UpdateAsync("Parents/" + w.PapaUid, new DocumentData { ["NuvaroV2"] = true }),
        ["a student's document with no sign-in"] = w => w.Nobody.GetAsync("Students/" + w.AnaUid),
        ["the student list without staff"] = w => w.Ana.ListAsync("Students"),
        ["a classroom of no child of one's own"] = w => w.Papa.GetAsync("Classrooms/c1"),
        ["listening to another student's document"] = w => FirstSnapshot(w.Ana, "Students/" + w.BetoUid),
        ["another student's sign-in log"] = w => w.Ana.SetAsync($"Students/{w.BetoUid}/Logs/26-01-02_10:00:00_ab", new DocumentData { ["Log"] = "x" }),
        ["another student's learning record"] = w => w.Ana.SetAsync($"Students/{w.BetoUid}/M3Logs/260102", new DocumentData()),
        ["a learning record under a made-up day"] = w => w.Ana.SetAsync($"Students/{w.AnaUid}/M3Logs/ayer", new DocumentData()),
        ["reading back one's sign-in log"] = w => w.Ana.GetAsync($"Students/{w.AnaUid}/Logs/26-01-02_10:00:00_ab"),
        ["deleting one's own document"] = w => w.Ana.DeleteAsync("Students/" + w.AnaUid),
        ["another classroom"] = w => w.Ana.GetAsync("Classrooms/c2"),
        ["a room that one's IdRoom names but whose list lacks one"] = w => w.Ana.GetAsync("MultiplayerGame/ajena"),
        ["the game of one's own room"] = w => w.Ana.UpdateAsync("MultiplayerGame/sala", new DocumentData { ["Game"] = "MPM7Juego2" }),
        ["a family's document by a student"] = w => w.Ana.GetAsync("Parents/" + w.PapaUid),
        ["a student's document by a family"] = w => w.Papa.GetAsync("Students/" + w.AnaUid),
        ["one's child's teacher"] = w => w.Papa.UpdateAsync($"Parents/{w.PapaUid}/Kids/0", new DocumentData { ["IndividualTeacherName"] = "x" }),
        ["a child under a made-up id"] = w => w.Papa.SetAsync($"Parents/{w.PapaUid}/Kids/nuevo", new DocumentData()),
        ["another family's log archives"] = w => w.Papa.ListAsync($"Parents/{w.MamaUid}/Logs"),
        ["a log archive with another field"] = w => w.Papa.SetAsync($"Parents/{w.PapaUid}/Logs/a to b", new DocumentData { ["Logs"] = new DocumentData(), ["NuvaroV2"] = true }),
        ["the user list without staff"] = w => w.Ana.ListAsync("Users"),
        ["the student list by a family"] = w => w.Papa.ListAsync("Students"),
        ["a write with no sign-in"] = w => w.Nobody.SetAsync("Parents/" + w.PapaUid, new DocumentData()),
    };

    /// <summary>The other way round: each right of the table, as the game or the staff tools use it.</summary>
    static readonly Dictionary<string, Func<World, Task>> Allowed = new()
    {
        ["one's own document"] = w => w.Ana.GetAsync("Students/" + w.AnaUid),
        ["listening to one's own document"] = w => FirstSnapshot(w.Ana, "Students/" + w.AnaUid),
        ["one's own platform, assignment and test fields"] = w => w.Ana.UpdateAsync("Students/" + w.AnaUid, new DocumentData
        {
            ["LastLoginPlatform"] = "Desktop",
            ["EtapaPredefinida"] = 0L,
            ["CreationDateExam"] = Timestamp.Epoch,
            ["LastEvaluationDate"] = ServerTime.Marker,
        }),
        ["one's own classroom entry's results"] = w => w.Ana.UpdateAsync("Classrooms/c1", new DocumentData { [$"MainGroup.{w.AnaUid}.Evaluaciones"] = new List<object?>() }),
        ["reading one's room after it closed"] = w => w.Ana.GetAsync("MultiplayerGame/cerrada"),
        ["releasing the host of one's room after it closed"] = async w =>
        {
            var room = (await w.Ana.GetAsync("MultiplayerGame/cerrada")).Data!;
            var students = ((List<object?>)room["MPStudents"]!).Cast<DocumentData>()
                .Select(s => (object?)((string)s["UserUID"]! == w.AnaUid ? new DocumentData(s) { ["TypeConnection"] = "Offline" } : s)).ToList();
            await w.Ana.UpdateAsync("MultiplayerGame/cerrada", new DocumentData { ["IPServerClient"] = "", ["MPStudents"] = students });
        },
        ["one's own family document, read and deleted"] = async w =>
        {
            await w.Papa.GetAsync("Parents/" + w.PapaUid);
            await w.Papa.DeleteAsync("Parents/" + w.PapaUid);
        },
        ["one's own child, read and deleted"] = async w =>
        {
            await w.Papa.SetAsync($"Parents/{w.PapaUid}/Kids/1", new DocumentData { ["KidID"] = "1" });
            await w.Papa.GetAsync($"Parents/{w.PapaUid}/Kids/1");
            await w.Papa.DeleteAsync($"Parents/{w.PapaUid}/Kids/1");
        },
        ["one's own log archives, listed"] = w => w.Papa.ListAsync($"Parents/{w.PapaUid}/Logs"),
        ["the student list for staff"] = w => w.Staff.ListAsync("Students"),
        ["the user list for staff"] = w => w.Staff.ListAsync("Users"),
    };

    public static TheoryData<string> AllowedCases => [.. Allowed.Keys];

    public static TheoryData<string> RefusedCases => [.. Refused.Keys];

    async Task<World> MakeWorld()
    {
        var (ana, anaUid) = await SignedInStudent("ana@school.test");
        var betoUid = NewStudent("beto@school.test");
        Commands.OpenRoom("otra", 2, 1, 0, ["beto@school.test"]);
        var (papa, papaUid) = await SignedInParent("papa@home.test");
        var (_, mamaUid) = await SignedInParent("mama@home.test");
        await papa.SetAsync($"Parents/{papaUid}/Kids/0", new DocumentData { ["KidID"] = "0" });
        Commands.CreateClassroom("c2", "Primero B", "1", "xyz");
        Commands.OpenRoom("sala", 2, 1, 0, ["ana@school.test", "beto@school.test"]);
        Commands.OpenRoom("cerrada", 2, 1, 0, ["ana@school.test"]);
        Commands.CloseRoom("cerrada");

        // Rights follow a room's list, not the student's IdRoom: one that names a room she is not in gives her nothing.
        Commands.OpenRoom("ajena", 3, 1, 0, ["beto@school.test"]);
        Commands.Service.Documents.Commit(Rules.Caller.Commands, CommitRequest.Of(new DocumentWrite(
            Rules.WriteKind.Update, "Students/" + anaUid, new DocumentData { ["IdRoom"] = "ajena" })));

        Commands.CreateStaff("maestra@school.test", TestBackend.Password);
        var staff = Form.NewClient();
        await staff.SignInWithEmailAsync("maestra@school.test", TestBackend.Password);
        return new World(ana, anaUid, betoUid, papa, papaUid, mamaUid, Form.NewClient(), staff);
    }

    /// <summary>Completes with a listener's first snapshot, or fails with its error.</summary>
    static async Task FirstSnapshot(BackendClient client, string path)
    {
        var first = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var listening = client.Listen(path, _ => first.TrySetResult(), e => first.TrySetException(e));
        await first.Task.WaitAsync(TimeSpan.FromSeconds(20));
    }

    [Theory]
    [MemberData(nameof(RefusedCases))]
    public async Task An_app_user_is_refused(string access)
    {
        var world = await MakeWorld();
        var error = await Assert.ThrowsAsync<BackendException>(() => Refused[access](world));
        Assert.Equal(BackendError.PermissionDenied, error.Error);
    }

    [Theory]
    [MemberData(nameof(AllowedCases))]
    public async Task An_app_user_is_allowed(string access)
    {
        var world = await MakeWorld();
        await Allowed[access](world);
    }

    [Theory]
    [InlineData("Students//x")]
    [InlineData("Students")]
    [InlineData("../Students/x")]
    [InlineData("")]
    public async Task A_malformed_path_is_refused(string path)
    {
        var (ana, _) = await SignedInStudent();
        var error = await Assert.ThrowsAsync<BackendException>(() => ana.GetAsync(path));
        Assert.Equal(BackendError.InvalidArgument, error.Error);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public async Task A_document_over_a_mebibyte_is_refused_and_nothing_is_stored(int mebibytes)
    {
        var (papa, uid) = await SignedInParent();
        var error = await Assert.ThrowsAsync<BackendException>(() =>
            papa.SetAsync($"Parents/{uid}/Kids/0", new DocumentData { ["Nickname"] = new string('x', (mebibytes << 20) + 16) }));
        Assert.Equal(BackendError.InvalidArgument, error.Error);
        Assert.False((await papa.GetAsync($"Parents/{uid}/Kids/0")).Exists);
    }

    [Fact]
    public async Task The_writes_the_game_makes_are_allowed()
    {
        var world = await MakeWorld();
        var ana = world.Ana;
        await ana.UpdateAsync("Students/" + world.AnaUid, new DocumentData { ["Alumno"] = new DocumentData { ["MisionActual"] = 2L }, ["MisionPredefinida"] = 0L });
        await ana.UpdateAsync("Classrooms/c1", new DocumentData { [$"MainGroup.{world.AnaUid}.LastLoginPlatform"] = "Android" });
        await ana.RunTransactionAsync(async t =>
        {
            var classroom = (await t.GetAsync("Classrooms/c1")).Data!;
            var main = (DocumentData)classroom["MainGroup"]!;
            ((DocumentData)main[world.AnaUid]!)["MonthlyTimeUse"] = new DocumentData { ["20260102"] = 30.5 };
            t.Update("Classrooms/c1", new DocumentData { ["MainGroup"] = main });
            return true;
        });
        await ana.SetAsync($"Students/{world.AnaUid}/Logs/26-01-02_10:00:00_ab", new DocumentData { ["TiempoServer"] = ServerTime.Marker, ["Log"] = "x" });
        await ana.SetAsync($"Students/{world.AnaUid}/M3Logs/260102", new DocumentData { ["Palabras"] = 3L });

        var papa = world.Papa;
        await papa.SetAsync($"Parents/{world.PapaUid}/Kids/0", new DocumentData { ["Nickname"] = "Leo" });
        await papa.UpdateAsync($"Parents/{world.PapaUid}/Kids/0", new DocumentData { ["BirthYear"] = 2020L });
        await papa.UpdateAsync("Parents/" + world.PapaUid, new DocumentData { ["LastLoginDate"] = ServerTime.Marker, ["ParentName"] = "Pedro" });

        var time = (DocumentData)((DocumentData)(await ana.GetAsync("Classrooms/c1")).Data!["MainGroup"]!)[world.AnaUid]!;
        Assert.Equal("Android", time["LastLoginPlatform"]);
        Assert.Equal(30.5, ((DocumentData)time["MonthlyTimeUse"]!)["20260102"]);
    }

    [Fact]
    public async Task A_room_student_may_claim_the_host_but_not_change_a_classmate()
    {
        var (ana, anaUid) = await SignedInStudent();
        var betoUid = NewStudent("beto@school.test");
        Commands.OpenRoom("sala", 3, 2, 0, ["ana@school.test", "beto@school.test"]);
        var room = (await ana.GetAsync("MultiplayerGame/sala")).Data!;
        List<object?> With(string uid, string connection) => [.. ((List<object?>)room["MPStudents"]!).Cast<DocumentData>()
            .Select(s => (object?)((string)s["UserUID"]! == uid ? new DocumentData(s) { ["TypeConnection"] = connection } : s))];

        var error = await Assert.ThrowsAsync<BackendException>(() =>
            ana.UpdateAsync("MultiplayerGame/sala", new DocumentData { ["MPStudents"] = With(betoUid, "Host") }));
        Assert.Equal(BackendError.PermissionDenied, error.Error);
        await ana.UpdateAsync("MultiplayerGame/sala", new DocumentData { ["IPServerClient"] = "192.0.2.5", ["MPStudents"] = With(anaUid, "Host") });
        Assert.Equal("192.0.2.5", (await ana.GetAsync("MultiplayerGame/sala")).Data!["IPServerClient"]);
    }

    [Fact]
    public async Task A_family_writes_its_own_documents_before_it_has_a_role()
    {
        var client = Form.NewClient();
        var user = await client.CreateUserAsync("nuevo@home.test", TestBackend.Password);
        await client.SetAsync("Parents/" + user.Uid, new DocumentData { ["UserUID"] = user.Uid, ["LastLoginDate"] = ServerTime.Marker });
        await client.SetAsync($"Parents/{user.Uid}/Kids/0", new DocumentData { ["KidID"] = "0" });
        Assert.True((await client.GetAsync($"Parents/{user.Uid}/Kids/0")).Exists);
    }
}
