using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Backend.Tests;

/// <summary>The access rules: what the app's users may not do, and the writes the game needs that they may.</summary>
public abstract class AccessContractTests : ContractTests
{
    sealed record World(BackendClient Ana, string AnaUid, string BetoUid, BackendClient Papa, string PapaUid, string MamaUid, BackendClient Nobody);

    static readonly Dictionary<string, Func<World, Task>> Refused = new()
    {
        ["another student's document"] = w => w.Ana.GetAsync("Students/" + w.BetoUid),
        ["one's own IsDemo"] = w => w.Ana.UpdateAsync("Students/" + w.AnaUid, new DocumentData { ["IsDemo"] = true }),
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
    };

    public static TheoryData<string> RefusedCases => [.. Refused.Keys];

    async Task<World> MakeWorld()
    {
        var (ana, anaUid) = await SignedInStudent("ana@school.test");
        var betoUid = NewStudent("beto@school.test");
        Commands.OpenRoom("otra", 2, 1, 0, ["beto@school.test"]);
        var (papa, papaUid) = await SignedInParent("papa@home.test");
        var (_, mamaUid) = await SignedInParent("mama@home.test");
        return new World(ana, anaUid, betoUid, papa, papaUid, mamaUid, Form.NewClient());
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
