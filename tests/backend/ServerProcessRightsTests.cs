using System.Net;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Backend.Tests;

/// <summary>
/// Rights and limits as a caller meets them: raw requests to the school program's own server
/// process on loopback, and the teacher's commands as their own processes on its data file.
/// </summary>
public sealed class ServerProcessRightsTests : IAsyncLifetime
{
    readonly ServerProcessForm server = new();
    readonly HttpClient http = new();
    readonly Dictionary<string, string?> sessions = new() { ["nobody"] = null };
    readonly Dictionary<string, string> uids = [];

    static CancellationToken Cancel => TestContext.Current.CancellationToken;

    public async ValueTask InitializeAsync()
    {
        server.Commands.CreateClassroom("c1", "Primero A", "1", "abc");
        foreach (var (email, name) in new[] { ("ana@school.test", "Ana"), ("beto@school.test", "Beto") })
        {
            uids[name.ToLowerInvariant()] = server.Commands.CreateStudent(new School.NewStudent(email, name, "R", "1", "E", "1", "c1", "g1"), TestBackend.Password);
            sessions[name.ToLowerInvariant()] = server.Commands.Service.Accounts.SignIn(email, TestBackend.Password).Session;
        }

        // Two families: papa's documents as the game makes them at sign-up, mama's not yet written.
        foreach (var family in new[] { "papa", "mama" })
        {
            var (status, body) = await Post("v1/auth/create", null, $$"""{"email":"{{family}}@home.test","password":"{{TestBackend.Password}}"}""");
            Assert.Equal(HttpStatusCode.OK, status);
            sessions[family] = body.GetProperty("session").GetString()!;
            uids[family] = body.GetProperty("uid").GetString()!;
        }

        await Expect("papa", Commit(Write("Set", "Parents/{papa}", SignUp("papa"))), HttpStatusCode.OK);
        await Expect("papa", Commit(Write("Set", "Parents/{papa}/Kids/0", Child("0"))), HttpStatusCode.OK);
    }

    public async ValueTask DisposeAsync()
    {
        http.Dispose();
        await server.DisposeAsync();
    }

    /// <summary>The family's document as the game writes it whole at sign-up.</summary>
    static string SignUp(string family, string edition = "false") =>
        $$$"""{"UserUID":"{{{{family}}}}","Role":"Parent","Email":"{{{family}}}@home.test","ParentName":"Pedro","KidItems":{"0":{"AvatarID":"-1","Nickname":"Leo"}},"LastLogs":null,"NuvaroV2":{{{edition}}},"LastLoginDate":{"$st":true}}""";

    /// <summary>A child's document as the game writes it whole, every field, the empty ones as null.</summary>
    static string Child(string id, string teacher = "null") =>
        $$"""{"KidID":"{{id}}","ParentUserUID":"{papa}","Nickname":"Leo","BirthYear":2020,"BirthMonth":3,"Alumno":null,"IndividualTeacherName":{{teacher}},"IndividualTeacherUserUID":null}""";

    static string Write(string kind, string path, string data) => $$"""{"kind":"{{kind}}","path":"{{path}}","data":{{data}}}""";

    static string Commit(params string[] writes) => Commit(writes, "");

    static string Commit(string[] writes, string reads) => $$"""{"writes":[{{string.Join(",", writes)}}],"reads":[{{reads}}]}""";

    static string Learner(int coins) => $$$"""{"Alumno":{"Monedas":{{{coins}}},"Energia":10,"MisionActual":2,"EtapaActual":1,"JuegoActual":0}}""";

    string Named(string text) => uids.Aggregate(text, (t, u) => t.Replace("{" + u.Key + "}", u.Value, StringComparison.Ordinal));

    async Task<JsonElement> Expect(string caller, string commit, HttpStatusCode expected, string route = "v1/docs/commit")
    {
        var (status, body) = await Post(route, sessions[caller], Named(commit));
        Assert.True(status == expected, $"{caller}: answered {(int)status} {body}, not {(int)expected}");
        return body;
    }

    async Task<(HttpStatusCode, JsonElement)> Post(string route, string? session, string json)
    {
        var (status, body, _) = await http.PostJsonAsync(server.Address, route, session, json);
        return (status, body);
    }

    DocumentData? Stored(string path) => server.Commands.Service.Documents.Get(Rules.Caller.Commands, Named(path)).Data;

    public static TheoryData<string, string, string, HttpStatusCode> Requests => new()
    {
        // What a family may not change by an update, it may not change by writing the document whole.
        { "papa", "its edition flag, by an update", Commit(Write("Update", "Parents/{papa}", """{"NuvaroV2":true}""")), HttpStatusCode.Forbidden },
        { "papa", "its edition flag, in its document written whole", Commit(Write("Set", "Parents/{papa}", SignUp("papa", "true"))), HttpStatusCode.Forbidden },
        { "papa", "its child's teacher, by an update", Commit(Write("Update", "Parents/{papa}/Kids/0", """{"IndividualTeacherName":"x"}""")), HttpStatusCode.Forbidden },
        { "papa", "its child's teacher, in the child written whole", Commit(Write("Set", "Parents/{papa}/Kids/0", Child("0", "\"x\""))), HttpStatusCode.Forbidden },
        { "papa", "a new child with a teacher of its own", Commit(Write("Set", "Parents/{papa}/Kids/2", Child("2", "\"x\""))), HttpStatusCode.Forbidden },
        { "mama", "a new family on the second edition", Commit(Write("Set", "Parents/{mama}", SignUp("mama", "true"))), HttpStatusCode.Forbidden },
        { "papa", "its document written whole again, with a new name", Commit(Write("Set", "Parents/{papa}", SignUp("papa").Replace("Pedro", "Pablo", StringComparison.Ordinal))), HttpStatusCode.OK },
        { "papa", "a new child, as the game writes it", Commit(Write("Set", "Parents/{papa}/Kids/1", Child("1"))), HttpStatusCode.OK },
        { "mama", "a new family, as sign-up writes it", Commit(Write("Set", "Parents/{mama}", SignUp("mama"))), HttpStatusCode.OK },

        // Nobody learns from a refusal whether a document is there, nor what version it is at.
        { "nobody", "an update of a classroom", Commit(Write("Update", "Classrooms/c1", """{"Name":"x"}""")), HttpStatusCode.Forbidden },
        { "nobody", "an update of a missing classroom", Commit(Write("Update", "Classrooms/no-existe", """{"Name":"x"}""")), HttpStatusCode.Forbidden },
        { "nobody", "an update of a student", Commit(Write("Update", "Students/{ana}", """{"Name":"x"}""")), HttpStatusCode.Forbidden },
        { "nobody", "an update of a missing student", Commit(Write("Update", "Students/nadie", """{"Name":"x"}""")), HttpStatusCode.Forbidden },
        { "ana", "an update of a missing classroom that is not hers", Commit(Write("Update", "Classrooms/c2", """{"Name":"x"}""")), HttpStatusCode.Forbidden },
        { "nobody", "a classroom's version", Commit([], """{"path":"Classrooms/c1","version":0}"""), HttpStatusCode.Forbidden },
        { "nobody", "a missing classroom's version", Commit([], """{"path":"Classrooms/no-existe","version":0}"""), HttpStatusCode.Forbidden },
        { "papa", "an update of its own missing child", Commit(Write("Update", "Parents/{papa}/Kids/9", """{"Nickname":"x"}""")), HttpStatusCode.NotFound },
        { "ana", "a stale version of her own classroom", Commit([], """{"path":"Classrooms/c1","version":0}"""), HttpStatusCode.Conflict },

        // A later write of a commit is judged on what the earlier ones left.
        {
            "ana", "use time that grows and then shrinks in one commit",
            Commit(
                Write("Update", "Classrooms/c1", """{"MainGroup.{ana}.MonthlyTimeUse.20260102":50.0}"""),
                Write("Update", "Classrooms/c1", """{"MainGroup.{ana}.MonthlyTimeUse.20260102":40.0}""")),
            HttpStatusCode.Forbidden
        },

        // What the game writes at the most, with room to spare: three years of daily use and thirty placement tests.
        { "ana", "a classroom entry of years of daily play", Commit(Write("Update", "Classrooms/c1", YearsOfPlay())), HttpStatusCode.OK },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public async Task Each_caller_gets_the_answer_its_rights_give(string caller, string request, string commit, HttpStatusCode expected)
    {
        var before = DocumentJson.Write(Stored("Parents/{papa}")!);
        var (status, body) = await Post("v1/docs/commit", sessions[caller], Named(commit));
        Assert.True(status == expected, $"{caller}, {request}: answered {(int)status} {body}, not {(int)expected}");
        if (expected != HttpStatusCode.OK)
        {
            Assert.Equal(before, DocumentJson.Write(Stored("Parents/{papa}")!));
            Assert.Null(Stored("Parents/{papa}/Kids/0")!.GetValueOrDefault("IndividualTeacherName"));
            Assert.Null(Stored("Parents/{papa}/Kids/2"));
        }
    }

    /// <summary>Use time of every day of three years and thirty placement-test results of eight groups, in one update of Ana's entry.</summary>
    static string YearsOfPlay()
    {
        var days = Enumerable.Range(0, 3 * 366).Select(i => $"\"{new DateTime(2026, 1, 1).AddDays(i):yyyyMMdd}\":3600.5");
        var group = """{"NumAciertos":8,"PreguntasAcierto_T_F":"TTFTTTFTTT"}""";
        var result = $$"""{"FechaCreacion":{"$ts":[1767000000,0]},"FechaEvaluacion":{"$ts":[1767000100,0]},"EvaluacionMisionEtapa":[{{string.Join(",", Enumerable.Repeat(group, 8))}}]}""";
        return $$"""{"MainGroup.{ana}.MonthlyTimeUse":{{{string.Join(",", days)}}},"MainGroup.{ana}.Evaluaciones":[{{string.Join(",", Enumerable.Repeat(result, 30))}}]}""";
    }

    [Fact]
    public async Task Two_updates_of_one_document_in_one_commit_both_land()
    {
        var body = await Expect(
            "papa",
            Commit(
                Write("Update", "Parents/{papa}", """{"ParentName":"Pablo"}"""),
                Write("Update", "Parents/{papa}", """{"LastLogs":{"26-01-02 10:00:00":"entró"}}""")),
            HttpStatusCode.OK);

        var results = body.GetProperty("results").EnumerateArray().ToList();
        Assert.Equal(2, results.Count);
        var stored = Stored("Parents/{papa}")!;
        Assert.Equal("Pablo", stored["ParentName"]);
        Assert.Equal("entró", ((DocumentData)stored["LastLogs"]!)["26-01-02 10:00:00"]);
    }

    /// <summary>
    /// Several writes of one document in one commit: each takes a version of its own, one after
    /// the other, and the document is stored as the last leaves it, with the last one's version.
    /// </summary>
    [Theory]
    [InlineData("Delete", "Set", true)]
    [InlineData("Set", "Delete", false)]
    public async Task A_document_written_twice_in_one_commit_is_stored_as_the_last_write_leaves_it(string first, string second, bool kept)
    {
        var child = "Parents/{papa}/Kids/0";
        var body = await Expect(
            "papa",
            Commit(Write(first, child, first == "Set" ? Child("0") : "null"), Write(second, child, second == "Set" ? Child("0") : "null")),
            HttpStatusCode.OK);

        var results = body.GetProperty("results").EnumerateArray().Select(r => (Previous: r.GetProperty("previous").GetInt64(), Version: r.GetProperty("version").GetInt64())).ToList();
        Assert.Equal(results[0].Version, results[1].Previous);
        Assert.True(results[1].Version > results[0].Version, $"versions {results[0].Version} then {results[1].Version}");
        var stored = server.Commands.Service.Documents.Get(Rules.Caller.Commands, Named(child));
        Assert.Equal(results[1].Version, stored.Version);
        Assert.Equal(kept ? "Leo" : null, stored.Data?["Nickname"]);
    }

    /// <summary>
    /// A commit carries a bounded number of writes: a student's or a family's far fewer than the
    /// teacher's commands', the game's own one or two below both. Past it the commit is refused
    /// whole with a message that says so, and what it would have written stays as it was; at it,
    /// the last write's value is stored.
    /// </summary>
    [Theory]
    [InlineData("ana", "Students/{ana}", DocumentEngine.MaxOwnCommitWrites + 1, DocumentEngine.MaxOwnCommitWrites)]
    [InlineData("papa", "Parents/{papa}/Kids/0", DocumentEngine.MaxOwnCommitWrites + 1, DocumentEngine.MaxOwnCommitWrites)]
    [InlineData("ana", "Students/{ana}", DocumentEngine.MaxOwnCommitWrites, DocumentEngine.MaxOwnCommitWrites)]
    [InlineData("papa", "Parents/{papa}/Kids/0", DocumentEngine.MaxOwnCommitWrites, DocumentEngine.MaxOwnCommitWrites)]
    [InlineData("commands", "Students/{ana}", DocumentEngine.MaxCommitWrites + 1, DocumentEngine.MaxCommitWrites)]
    [InlineData("commands", "Students/{ana}", DocumentEngine.MaxCommitWrites, DocumentEngine.MaxCommitWrites)]
    public async Task A_commit_of_more_writes_than_the_limit_is_refused_whole(string caller, string own, int count, int limit)
    {
        await Expect(caller == "commands" ? "ana" : caller, Commit(Write("Update", own, Learner(3))), HttpStatusCode.OK);
        var coins = Enumerable.Range(0, count).Select(i => Write("Update", own, $$"""{"Alumno.Monedas":{{i + 4}}}""")).ToArray();
        var refused = count > limit;

        string? message;
        if (caller == "commands")
        {
            var request = Enumerable.Range(0, count)
                .Select(i => new DocumentWrite(Rules.WriteKind.Update, Named(own), new DocumentData { ["Alumno.Monedas"] = i + 4L }))
                .ToList();
            message = Record.Exception(() => server.Commands.Service.Documents.Commit(Rules.Caller.Commands, new CommitRequest(request, [])))?.Message;
            Assert.Equal(refused, message is not null);
        }
        else
        {
            var body = await Expect(caller, Commit(coins), refused ? HttpStatusCode.BadRequest : HttpStatusCode.OK);
            message = refused ? body.GetProperty("message").GetString() : null;
        }

        var learner = (DocumentData)Stored(own)!["Alumno"]!;
        Assert.Equal(refused ? 3L : count + 3L, learner["Monedas"]);
        if (refused)
        {
            Assert.Equal($"a commit may carry at most {limit} writes, not {count}", message);
        }
    }

    /// <summary>The teacher's command opens a room for a class of forty, a write more than the class, however few a student may send.</summary>
    [Fact]
    public async Task The_teacher_opens_a_room_for_a_class_of_forty()
    {
        var emails = Enumerable.Range(0, 40).Select(i => $"s{i}@school.test").ToList();
        foreach (var email in emails)
        {
            server.Commands.CreateStudent(new School.NewStudent(email, email[..email.IndexOf('@')], "R", "1", "E", "1", "c1", "g1"), TestBackend.Password);
        }

        var (exit, error) = await Teacher(["open-room", "--id", "sala40", "--mission", "2", "--game", "1", "--students", .. emails, "--data", server.Commands.Service.Database.File]);

        Assert.True(exit == 0, $"open-room ended {exit}: {error}");
        Assert.Equal(40, ((List<object?>)Stored("MultiplayerGame/sala40")!["MPStudents"]!).Count);
    }

    /// <summary>
    /// A save whose field path nests deeper than a document may is refused and stores nothing, so
    /// the staff's list and the teacher's commands on that student go on working.
    /// </summary>
    [Fact]
    public async Task A_save_nested_too_deep_is_refused_and_the_teacher_still_reaches_the_student()
    {
        server.Commands.CreateStaff("maestra@school.test", TestBackend.Password);
        sessions["staff"] = server.Commands.Service.Accounts.SignIn("maestra@school.test", TestBackend.Password).Session;
        await Expect("ana", Commit(Write("Update", "Students/{ana}", Learner(3))), HttpStatusCode.OK);
        server.Commands.OpenRoom("sala1", 2, 1, 0, ["ana@school.test"]);

        var deep = "Alumno.AprendizajeM1v2." + string.Join(".", Enumerable.Repeat("a", 70));
        var refused = await Expect("ana", Commit(Write("Update", "Students/{ana}", $$"""{"{{deep}}":1}""")), HttpStatusCode.BadRequest);
        Assert.Contains("more than 32 deep", refused.GetProperty("message").GetString(), StringComparison.Ordinal);

        await Expect("staff", """{"collection":"Students"}""", HttpStatusCode.OK, "v1/docs/list");
        foreach (var command in new[] { new[] { "assign", "ana@school.test", "--mission", "2", "--stage", "1" }, ["close-room", "sala1"] })
        {
            var (exit, error) = await Teacher([.. command, "--data", server.Commands.Service.Database.File]);
            Assert.True(exit == 0, $"{command[0]} ended {exit}: {error}");
        }

        var ana = Stored("Students/{ana}")!;
        Assert.Equal(3L, ((DocumentData)ana["Alumno"]!)["Monedas"]);
        Assert.Equal(2L, ana["MisionPredefinida"]);
        Assert.Null(ana["IdRoom"]);
    }

    /// <summary>A document stored unreadable, as a damaged file holds it, ends a teacher's command with one line and no trace.</summary>
    [Fact]
    public async Task A_stored_document_that_cannot_be_read_ends_a_command_with_one_line()
    {
        using (var connection = new SqliteConnection($"Data Source={server.Commands.Service.Database.File}"))
        {
            connection.Open();
            using var damage = connection.CreateCommand();
            damage.CommandText = "UPDATE documents SET data = $d WHERE path = $p";
            damage.Parameters.AddWithValue("$d", string.Concat(Enumerable.Repeat("""{"a":""", 70)) + "1" + new string('}', 70));
            damage.Parameters.AddWithValue("$p", "Students/" + uids["ana"]);
            Assert.Equal(1, damage.ExecuteNonQuery());
        }

        SqliteConnection.ClearAllPools();
        var (exit, error) = await Teacher("assign", "ana@school.test", "--mission", "2", "--stage", "1", "--data", server.Commands.Service.Database.File);
        Assert.Equal(1, exit);
        Assert.StartsWith("nuvaro-school: a stored document cannot be read: ", error, StringComparison.Ordinal);
        Assert.Single(error.TrimEnd().Split('\n'));
    }

    static async Task<(int Exit, string Error)> Teacher(params string[] arguments)
    {
        var process = ChildProcess.Start(arguments);
        try
        {
            var error = await process.StandardError.ReadToEndAsync(Cancel);
            await process.WaitForExitAsync(Cancel);
            return (process.ExitCode, error);
        }
        finally
        {
            ChildProcess.Stop(process);
        }
    }

    /// <summary>
    /// The classroom is one document for the whole class: what one student adds to her own entry
    /// stops at its limit, and a classmate's save, his learner record and today's use time together, still lands.
    /// </summary>
    [Fact]
    public async Task One_students_use_time_cannot_fill_the_classroom_against_a_classmates_save()
    {
        var day = new DateTime(1000, 1, 1);
        JsonElement refusal = default;
        for (var added = HttpStatusCode.OK; added == HttpStatusCode.OK; day = day.AddDays(1000))
        {
            var days = string.Join(",", Enumerable.Range(0, 1000).Select(i => $"\"MainGroup.{{ana}}.MonthlyTimeUse.{day.AddDays(i):yyyyMMdd}\":0"));
            (added, refusal) = await Post("v1/docs/commit", sessions["ana"], Named(Commit(Write("Update", "Classrooms/c1", "{" + days + "}"))));
            Assert.True(added is HttpStatusCode.OK or HttpStatusCode.Forbidden, $"answered {(int)added} {refusal}");
            Assert.True(day.Year < 1100, "a student's entry grew without a limit");
        }

        Assert.EndsWith("may hold at most 64 KB of use time and results", refusal.GetProperty("message").GetString(), StringComparison.Ordinal);
        await Expect(
            "beto",
            Commit(
                Write("Update", "Students/{beto}", Learner(12)),
                Write("Update", "Classrooms/c1", """{"MainGroup.{beto}.MonthlyTimeUse.20261230":30.0}""")),
            HttpStatusCode.OK);
        Assert.Equal(12L, ((DocumentData)Stored("Students/{beto}")!["Alumno"]!)["Monedas"]);
    }

    /// <summary>
    /// A class of thirty, each with years of play in the classroom, still saves: a classmate's
    /// save, his learner record and a school year's use time in one commit, lands. The classroom
    /// still stops growing at its own limit.
    /// </summary>
    [Fact]
    public async Task A_class_of_thirty_with_years_of_play_each_still_saves()
    {
        for (var i = 0; i < 29; i++)
        {
            var name = "s" + i;
            uids[name] = server.Commands.CreateStudent(new School.NewStudent(name + "@school.test", name, "R", "1", "E", "1", "c1", "g1"), TestBackend.Password);
            sessions[name] = server.Commands.Service.Accounts.SignIn(name + "@school.test", TestBackend.Password).Session;
            await Expect(name, Commit(Write("Update", "Classrooms/c1", YearsOfPlay().Replace("{ana}", "{" + name + "}", StringComparison.Ordinal))), HttpStatusCode.OK);
        }

        var year = string.Join(",", Enumerable.Range(0, 180).Select(i => $"\"MainGroup.{{beto}}.MonthlyTimeUse.{new DateTime(2026, 9, 1).AddDays(i):yyyyMMdd}\":1800.0"));
        await Expect("beto", Commit(Write("Update", "Students/{beto}", Learner(12)), Write("Update", "Classrooms/c1", "{" + year + "}")), HttpStatusCode.OK);
        Assert.Equal(12L, ((DocumentData)Stored("Students/{beto}")!["Alumno"]!)["Monedas"]);

        var past = new DocumentData { ["Filler"] = new string('x', DocumentEngine.MaxClassroomBytes) };
        var refused = Assert.Throws<BackendException>(() => server.Commands.Service.Documents.Commit(
            Rules.Caller.Commands, new CommitRequest([new DocumentWrite(Rules.WriteKind.Update, "Classrooms/c1", past)], [])));
        Assert.Equal("document Classrooms/c1 is too large", refused.Message);
    }

    /// <summary>
    /// A release that keeps the releaser marked "Host" is refused, so no stale mark outlives a
    /// claim; and the child who released gets no right over the next child's claim.
    /// </summary>
    [Fact]
    public async Task A_release_leaves_no_host_mark_and_no_right_over_the_next_claim()
    {
        server.Commands.OpenRoom("sala", 2, 1, 0, ["ana@school.test", "beto@school.test"]);
        await Expect("ana", Commit(Write("Update", "MultiplayerGame/sala", Claim("ana", "192.0.2.5", "k-ana", "Host"))), HttpStatusCode.OK);
        await Expect("ana", Commit(Write("Update", "MultiplayerGame/sala", Claim("ana", "", "", "Host"))), HttpStatusCode.Forbidden);
        Assert.Equal("192.0.2.5", Stored("MultiplayerGame/sala")!["IPServerClient"]);

        await Expect("ana", Commit(Write("Update", "MultiplayerGame/sala", Claim("ana", "", "", "Offline"))), HttpStatusCode.OK);
        await Expect("beto", Commit(Write("Update", "MultiplayerGame/sala", Claim("beto", "192.0.2.6", "k-beto", "Host"))), HttpStatusCode.OK);
        foreach (var mark in new[] { "Host", "Offline" })
        {
            await Expect("ana", Commit(Write("Update", "MultiplayerGame/sala", Claim("ana", "", "", mark))), HttpStatusCode.Forbidden);
        }

        Assert.Equal("192.0.2.6", Stored("MultiplayerGame/sala")!["IPServerClient"]);
    }

    /// <summary>
    /// A room closed while it had a host and then claimed again: its new host releases it, and
    /// the old host, whose game may still send its release, cannot clear the new claim.
    /// </summary>
    [Fact]
    public async Task The_host_of_a_closed_room_claimed_again_is_its_new_claimer()
    {
        server.Commands.OpenRoom("sala", 2, 1, 0, ["ana@school.test", "beto@school.test"]);
        await Expect("ana", Commit(Write("Update", "MultiplayerGame/sala", Claim("ana", "192.0.2.5", "k-ana", "Host"))), HttpStatusCode.OK);
        server.Commands.CloseRoom("sala");
        await Expect("beto", Commit(Write("Update", "MultiplayerGame/sala", Claim("beto", "192.0.2.6", "k-beto", "Host"))), HttpStatusCode.OK);

        await Expect("ana", Commit(Write("Update", "MultiplayerGame/sala", Claim("ana", "", "", "Offline"))), HttpStatusCode.Forbidden);
        await Expect("beto", Commit(Write("Update", "MultiplayerGame/sala", Claim("beto", "", "", "Offline"))), HttpStatusCode.OK);
        Assert.Equal("", Stored("MultiplayerGame/sala")!["IPServerClient"]);
    }

    /// <summary>The room's update for a claim or a release: the address, the key and the room's list with the caller's connection changed.</summary>
    string Claim(string student, string address, string key, string connection)
    {
        var list = ((List<object?>)Stored("MultiplayerGame/sala")!["MPStudents"]!).Cast<DocumentData>()
            .Select(s => (string)s["UserUID"]! == uids[student] ? new DocumentData(s) { ["TypeConnection"] = connection } : s);
        return $$"""{"IPServerClient":"{{address}}","ClaveSala":"{{key}}","MPStudents":[{{string.Join(",", list.Select(DocumentJson.Write))}}]}""";
    }
}
