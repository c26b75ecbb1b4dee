/*
 * Checks the server's access rules as a table of raw HTTP requests, one row for each caller and
 * request. CallerWorld is built once for the test class: it creates accounts, a room and family
 * documents, and keeps each caller's session and user id by a short name. Rows refer to those
 * names, as in {ana}, and Named puts the real ids in just before a request is sent. After a
 * refusal the test also reads the stored documents, to see that no refused write left a trace. The
 * rows share one data file, so a new row must not change what another row or that check relies on.
 */
using System.Net;
using System.Text.Json;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Backend.Tests;

/// <summary>
/// One school's accounts on the school program's own server process: two classmates, a student
/// of another school's classroom, two staff accounts, two families, and a session of Ana's that
/// has signed out. Shared by the rows of <see cref="ServerProcessCallerTests"/>, none of which
/// changes what another reads.
/// </summary>
public sealed class CallerWorld : IAsyncLifetime
{
    readonly HttpClient http = new();

    public ServerProcessForm Server { get; } = new();

    /// <summary>
    /// A null session means a request sent without one. It has an entry because the rows look
    /// callers up by name, and a missing key would throw.
    /// </summary>
    public Dictionary<string, string?> Sessions { get; } = new() { ["nobody"] = null };

    /// <summary>
    /// Holds students and families, whose ids appear in paths and bodies.
    /// </summary>
    public Dictionary<string, string> Uids { get; } = [];

    public async ValueTask InitializeAsync()
    {
        var commands = Server.Commands;
        commands.CreateClassroom("c1", "Primero A", "1", "abc");
        commands.CreateClassroom("c2", "Primero B", "1", "xyz");
        // The short name serves as the mail address, the student's name and the key in both
        // dictionaries, so the rows' {ana} and "ana" depend on it.
        foreach (var (name, classroom, school) in new[] { ("ana", "c1", "Escuela"), ("beto", "c1", "Escuela"), ("carla", "c2", "Otra escuela") })
        {
            Uids[name] = commands.CreateStudent(new School.NewStudent(name + "@school.test", name, "R", "1", school, "1", classroom, "g1"), TestBackend.Password);
            // Signed in through the service in the test's own process; the server process accepts
            // the session because both work on one data file.
            Sessions[name] = commands.Service.Accounts.SignIn(name + "@school.test", TestBackend.Password).Session;
        }

        foreach (var staff in new[] { "maestra", "profe" })
        {
            commands.CreateStaff(staff + "@school.test", TestBackend.Password);
            // Staff get a session but no entry in Uids, so {maestra} in a row would be sent as it
            // stands.
            Sessions[staff] = commands.Service.Accounts.SignIn(staff + "@school.test", TestBackend.Password).Session;
        }

        // Needs the accounts made above. Carla is left out, which is what the row about a room
        // that does not list her rests on.
        commands.OpenRoom("sala", 2, 1, 0, ["ana@school.test", "beto@school.test"]);

        // Two families, each signed up as the game signs one up: the account, its mark, its document and its first child.
        foreach (var family in new[] { "papa", "mama" })
        {
            // No session is sent, as the account does not exist yet; the answer brings its first
            // one.
            var (status, body, _) = await Post("v1/auth/create", null, $$"""{"email":"{{family}}@home.test","password":"{{TestBackend.Password}}"}""");
            Assert.Equal(HttpStatusCode.OK, status);
            Sessions[family] = body.GetProperty("session").GetString()!;
            Uids[family] = body.GetProperty("uid").GetString()!;
            var uid = Uids[family];
            // Comes before the documents, with the family's own session and its own id. The same
            // call with another family's id is a row of the table and is answered with BadRequest.
            // Three dollar signs make {{{uid}}} the inserted value and leave the closing braces as
            // JSON.
            Assert.Equal(HttpStatusCode.OK, (await Post("v1/functions/setCustomClaimsParent", Sessions[family], $$$"""{"data":{"useruid":"{{{uid}}}"}}""")).Status);
            var parent = $$$"""{"UserUID":"{{{uid}}}","Role":"Parent","Email":"{{{family}}}@home.test","ParentName":"P","KidItems":{"0":{"AvatarID":"-1","Nickname":"Leo"}},"LastLogs":null,"NuvaroV2":false,"LastLoginDate":{"$st":true}}""";
            var kid = $$"""{"KidID":"0","ParentUserUID":"{{uid}}","Nickname":"Leo","BirthYear":2020,"BirthMonth":3,"Alumno":null,"IndividualTeacherName":null,"IndividualTeacherUserUID":null}""";
            // Parent and child go in one commit, the parent first, so a family is stored whole or
            // not at all. Both are inserted as JSON objects, not as quoted text.
            var writes = $$"""{"writes":[{"kind":"Set","path":"Parents/{{uid}}","data":{{parent}}},{"kind":"Set","path":"Parents/{{uid}}/Kids/0","data":{{kid}}}],"reads":[]}""";
            Assert.Equal(HttpStatusCode.OK, (await Post("v1/docs/commit", Sessions[family], writes)).Status);
        }

        // A second session of Ana's, signed out as the game signs out.
        Sessions["signed-out"] = commands.Service.Accounts.SignIn("ana@school.test", TestBackend.Password).Session;
        // The session text stays in the dictionary, so rows can send a session that was real and
        // has ended: that is answered with Unauthorized, where a request with none gets Forbidden.
        // Ana's first session is another one and goes on working.
        Assert.Equal(HttpStatusCode.OK, (await Post("v1/auth/sign-out", Sessions["signed-out"], "{}")).Status);
    }

    public async ValueTask DisposeAsync()
    {
        http.Dispose();
        await Server.DisposeAsync();
    }

    /// <summary>
    /// Turns Students/{ana} into Students/ followed by Ana's user id. Only an exact {name} is
    /// replaced, so the braces of the JSON around it stay, and an unknown name is left as written.
    /// </summary>
    public string Named(string text) => Uids.Aggregate(text, (t, u) => t.Replace("{" + u.Key + "}", u.Value, StringComparison.Ordinal));

    /// <summary>
    /// Reads through the service as the commands' caller, not over HTTP, so what a check sees does
    /// not depend on the session and route being tested. Gives null where no document is stored.
    /// </summary>
    public DocumentData? Stored(string path) => Server.Commands.Service.Documents.Get(Rules.Caller.Commands, Named(path)).Data;

    /// <summary>
    /// Text is the answer as it came, which lets a test search all of it for an id, whatever field
    /// might hold it.
    /// </summary>
    public Task<(HttpStatusCode Status, JsonElement Body, string Text)> Post(string route, string? session, string json) =>
        http.PostJsonAsync(Server.Address, route, session, json);
}

/// <summary>Who may read and write a child's data, asked as each caller asks: raw requests to the school server's own process.</summary>
public sealed class ServerProcessCallerTests(CallerWorld world) : IClassFixture<CallerWorld>
{
    /// <summary>Caller, request, its route and body, the answer, and whose user id the answer may not show.</summary>
    public static TheoryData<string, string, string, string, HttpStatusCode, string?> Requests => new()
    {
        // A student's own document.
        { "ana", "her own document", "v1/docs/get", Get("Students/{ana}"), HttpStatusCode.OK, null },
        { "nobody", "Ana's document", "v1/docs/get", Get("Students/{ana}"), HttpStatusCode.Forbidden, null },
        { "beto", "his classmate Ana's document", "v1/docs/get", Get("Students/{ana}"), HttpStatusCode.Forbidden, null },
        { "carla", "Ana's document, from another school", "v1/docs/get", Get("Students/{ana}"), HttpStatusCode.Forbidden, null },
        { "maestra", "Ana's document, as staff", "v1/docs/get", Get("Students/{ana}"), HttpStatusCode.Forbidden, null },
        { "papa", "Ana's document, as a family", "v1/docs/get", Get("Students/{ana}"), HttpStatusCode.Forbidden, null },
        { "signed-out", "Ana's document, with her session signed out", "v1/docs/get", Get("Students/{ana}"), HttpStatusCode.Unauthorized, null },
        { "ana", "her own save", "v1/docs/commit", Save(7), HttpStatusCode.OK, null },
        { "nobody", "Ana's save", "v1/docs/commit", Save(), HttpStatusCode.Forbidden, null },
        { "beto", "Ana's save, by her classmate", "v1/docs/commit", Save(), HttpStatusCode.Forbidden, null },
        { "carla", "Ana's save, from another school", "v1/docs/commit", Save(), HttpStatusCode.Forbidden, null },
        { "maestra", "Ana's save, as staff", "v1/docs/commit", Save(), HttpStatusCode.Forbidden, null },
        { "papa", "Ana's save, as a family", "v1/docs/commit", Save(), HttpStatusCode.Forbidden, null },
        { "signed-out", "Ana's save, with her session signed out", "v1/docs/commit", Save(), HttpStatusCode.Unauthorized, null },
        { "beto", "a learning log under Ana's document", "v1/docs/commit", Set("Students/{ana}/M1Logs/260102", "{}"), HttpStatusCode.Forbidden, null },

        // The classroom: a student sees and changes only her own entry of her own classroom.
        { "ana", "her classroom, without Beto's entry", "v1/docs/get", Get("Classrooms/c1"), HttpStatusCode.OK, "beto" },
        { "carla", "a classroom of another school", "v1/docs/get", Get("Classrooms/c1"), HttpStatusCode.Forbidden, null },
        { "maestra", "a classroom, as staff", "v1/docs/get", Get("Classrooms/c1"), HttpStatusCode.Forbidden, null },
        { "papa", "a classroom, as a family", "v1/docs/get", Get("Classrooms/c1"), HttpStatusCode.Forbidden, null },
        { "carla", "Ana's use time, from another school", "v1/docs/commit", Update("Classrooms/c1", UseTime("ana")), HttpStatusCode.Forbidden, null },
        { "carla", "an entry of her own in another school's classroom", "v1/docs/commit", Update("Classrooms/c1", UseTime("carla")), HttpStatusCode.Forbidden, null },
        { "maestra", "Ana's use time, as staff", "v1/docs/commit", Update("Classrooms/c1", UseTime("ana")), HttpStatusCode.Forbidden, null },

        // The staff tools read the school's whole list; nobody else lists it.
        { "maestra", "the school's students, as staff", "v1/docs/list", List("Students"), HttpStatusCode.OK, null },
        { "profe", "the school's students, as staff of another classroom", "v1/docs/list", List("Students"), HttpStatusCode.OK, null },
        { "ana", "the school's students, as a student", "v1/docs/list", List("Students"), HttpStatusCode.Forbidden, null },
        { "papa", "the school's students, as a family", "v1/docs/list", List("Students"), HttpStatusCode.Forbidden, null },
        { "nobody", "the school's students", "v1/docs/list", List("Students"), HttpStatusCode.Forbidden, null },
        { "signed-out", "the school's students, with a session signed out", "v1/docs/list", List("Students"), HttpStatusCode.Unauthorized, null },

        // A family's child.
        { "papa", "his own child", "v1/docs/get", Get("Parents/{papa}/Kids/0"), HttpStatusCode.OK, null },
        { "papa", "his own children, listed", "v1/docs/list", List("Parents/{papa}/Kids"), HttpStatusCode.OK, null },
        { "mama", "the child of another family", "v1/docs/get", Get("Parents/{papa}/Kids/0"), HttpStatusCode.Forbidden, null },
        { "mama", "the children of another family, listed", "v1/docs/list", List("Parents/{papa}/Kids"), HttpStatusCode.Forbidden, null },
        { "mama", "the child of another family, renamed", "v1/docs/commit", Update("Parents/{papa}/Kids/0", """{"Nickname":"x"}"""), HttpStatusCode.Forbidden, null },
        { "mama", "another family's document", "v1/docs/get", Get("Parents/{papa}"), HttpStatusCode.Forbidden, null },
        { "ana", "a family's child, as a student", "v1/docs/get", Get("Parents/{papa}/Kids/0"), HttpStatusCode.Forbidden, null },
        { "maestra", "a family's child, as staff", "v1/docs/get", Get("Parents/{papa}/Kids/0"), HttpStatusCode.Forbidden, null },
        { "maestra", "a family's child, renamed by staff", "v1/docs/commit", Update("Parents/{papa}/Kids/0", """{"Nickname":"x"}"""), HttpStatusCode.Forbidden, null },
        { "nobody", "a family's child", "v1/docs/get", Get("Parents/{papa}/Kids/0"), HttpStatusCode.Forbidden, null },
        { "mama", "marking another family's account", "v1/functions/setCustomClaimsParent", """{"data":{"useruid":"{papa}"}}""", HttpStatusCode.BadRequest, null },

        // The room: its students only.
        { "ana", "her room", "v1/docs/get", Get("MultiplayerGame/sala"), HttpStatusCode.OK, null },
        { "carla", "a room that does not list her", "v1/docs/get", Get("MultiplayerGame/sala"), HttpStatusCode.Forbidden, null },
        { "maestra", "a room, as staff", "v1/docs/get", Get("MultiplayerGame/sala"), HttpStatusCode.Forbidden, null },
        { "papa", "a room, as a family", "v1/docs/get", Get("MultiplayerGame/sala"), HttpStatusCode.Forbidden, null },

        // Accounts: only a family deletes itself, and an ended session gets nothing more.
        { "ana", "deleting her account", "v1/auth/delete", "{}", HttpStatusCode.Forbidden, null },
        { "maestra", "deleting her staff account", "v1/auth/delete", "{}", HttpStatusCode.Forbidden, null },
        { "signed-out", "deleting the account of a signed-out session", "v1/auth/delete", "{}", HttpStatusCode.Unauthorized, null },
        { "signed-out", "an ID token for a signed-out session", "v1/auth/id-token", "{}", HttpStatusCode.Unauthorized, null },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public async Task Each_caller_gets_what_its_rights_give(string caller, string request, string route, string body, HttpStatusCode expected, string? hidden)
    {
        // Ids are put in here because the table is static and is built without a world to ask.
        var (status, _, text) = await world.Post(route, world.Sessions[caller], world.Named(body));
        // A plain comparison with a message, so that a failing row names the caller, the request
        // and the server's answer; the request's description is used for nothing else.
        Assert.True(status == expected, $"{caller}, {request}: answered {(int)status} {text}, not {(int)expected}");
        if (hidden is not null)
        {
            // Ana may read her classroom, but the answer must not hold Beto's id anywhere, neither
            // as a key nor as a value.
            Assert.DoesNotContain(world.Uids[hidden], text, StringComparison.Ordinal);
        }

        if (status != HttpStatusCode.OK)
        {
            // Runs after a refused read as well, where it also catches what an earlier refused
            // write of the table left behind.
            NothingRefusedWasStored();
        }
    }

    /// <summary>
    /// With two dollar signs only {{path}} is filled in here; a {ana} inside the path survives as
    /// text until Named replaces it.
    /// </summary>
    static string Get(string path) => $$"""{"path":"{{path}}"}""";

    static string List(string collection) => $$"""{"collection":"{{collection}}"}""";

    /// <summary>
    /// The data is JSON inserted as it stands, so the caller must pass a whole object. Its keys may
    /// be dotted paths that reach one nested field.
    /// </summary>
    static string Update(string path, string data) => $$"""{"writes":[{"kind":"Update","path":"{{path}}","data":{{data}}}],"reads":[]}""";

    /// <summary>
    /// Differs from Update in the kind alone; used for a document that is not there yet, which an
    /// update would not create.
    /// </summary>
    static string Set(string path, string data) => $$"""{"writes":[{"kind":"Set","path":"{{path}}","data":{{data}}}],"reads":[]}""";

    /// <summary>A save of Ana's learner record; the one she may make has 7 coins, those refused 99.</summary>
    static string Save(int coins = 99) => Update("Students/{ana}", $$$"""{"Alumno":{"Monedas":{{{coins}}},"Energia":10,"MisionActual":2,"EtapaActual":1,"JuegoActual":0}}""");

    /// <summary>
    /// For "ana" the key becomes MainGroup.{ana}.MonthlyTimeUse.20260102: the inner two braces of
    /// each three insert the name, the outer one stays for Named to match.
    /// </summary>
    static string UseTime(string student) => $$"""{"MainGroup.{{{student}}}.MonthlyTimeUse.20260102":30.0}""";

    /// <summary>What each refused write of the table would have left, none of which is there.</summary>
    void NothingRefusedWasStored()
    {
        var main = (DocumentData)world.Stored("Classrooms/c1")!["MainGroup"]!;
        // Ana's own save leaves 7 and no save leaves no learner record, which gives null; both
        // differ from 99, so the check holds in whatever order the rows run.
        Assert.NotEqual(99L, (world.Stored("Students/{ana}")!.GetValueOrDefault("Alumno") as DocumentData)?["Monedas"]);
        Assert.Equal("Leo", world.Stored("Parents/{papa}/Kids/0")!["Nickname"]);
        // No row that is answered with OK writes use time, so the field must be missing
        // altogether, not merely unchanged.
        Assert.Null(((DocumentData)main[world.Uids["ana"]]!).GetValueOrDefault("MonthlyTimeUse"));
        // Carla belongs to c2, so her id as a key here could come only from her refused update.
        Assert.False(main.ContainsKey(world.Uids["carla"]));
        Assert.Null(world.Stored("Students/{ana}/M1Logs/260102"));
    }
}
