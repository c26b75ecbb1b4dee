/*
 * Sends requests as students, a family, staff and a signed-out client, and checks which the
 * backend refuses and which it lets through. Two tables, Refused and Allowed, hold requests under
 * a case name; one theory per table takes a name, builds a fresh set of users and documents with
 * MakeWorld, and runs that request. A refused case must fail with PermissionDenied, name what was
 * refused and leave the change log where it was, while an allowed case passes by not throwing. The
 * values MakeWorld stores are what the table entries are measured against, so a change there can
 * alter why a case passes. The remaining tests cover malformed paths, document size, a held write
 * lock, filtered reads and colliding transactions. The class is abstract and takes Form, Commands
 * and the sign-in helpers from its base, so it runs through derived classes.
 */
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Backend.Tests;

/// <summary>The access rules: what the app's users may not do, and the writes the game needs that they may.</summary>
public abstract class AccessContractTests : ContractTests
{
    /// <summary>
    /// What a table entry gets to work with. Mama has a uid but no client because she only appears
    /// as the other family whose documents Papa tries to reach; Nobody is a client that has not
    /// signed in.
    /// </summary>
    sealed record World(
        BackendClient Ana, string AnaUid, BackendClient Beto, string BetoUid, BackendClient Papa, string PapaUid, string MamaUid, BackendClient Nobody, BackendClient Staff);

    /// <summary>A request that must be refused, and what the refusal must name.</summary>
    sealed record Refusal(Func<World, Task> Request, string Says = "no access to");

    /// <summary>
    /// One fixed moment with two uses. As a client-chosen time it must be refused where only the
    /// server's time or a teacher's date is accepted, and as the date in Result it makes two calls
    /// with the same arguments equal, which the append-only check on Evaluaciones depends on.
    /// </summary>
    static readonly Timestamp Later = new(1_767_000_000, 0);

    /// <summary>
    /// The key is both the name shown for the test case and the lookup key, so it must be unique.
    /// An entry without a second argument expects the general "no access to" message; the others
    /// give a fragment of the specific rule, so that a request refused for a different reason fails
    /// the test. Keep a request wrong in one respect only, or the fragment may no longer be the one
    /// reported.
    /// </summary>
    static readonly Dictionary<string, Refusal> Refused = new()
    {
        ["another student's document"] = new(w => w.Ana.GetAsync("Students/" + w.BetoUid)),
        ["one's own IsDemo"] = new(w => w.Ana.UpdateAsync("Students/" + w.AnaUid, new DocumentData { ["IsDemo"] = true })),
        ["one's own home code"] = new(w => w.Ana.UpdateAsync("Students/" + w.AnaUid, new DocumentData { ["StudentHomeCode"] = "" })),
        ["one's own classroom path"] = new(w => w.Ana.UpdateAsync("Students/" + w.AnaUid, new DocumentData { ["ClassroomPath"] = "Classrooms/c2" })),
        ["one's own document written whole"] = new(w => w.Ana.SetAsync("Students/" + w.AnaUid, new DocumentData { ["Name"] = "x" })),
        ["a classmate's entry"] = new(w => w.Ana.UpdateAsync("Classrooms/c1", new DocumentData { [$"MainGroup.{w.BetoUid}.MonthlyTimeUse"] = new DocumentData() })),
        ["one's own group"] = new(w => w.Ana.UpdateAsync("Classrooms/c1", new DocumentData { [$"MainGroup.{w.AnaUid}.Group"] = "g2" })),
        ["the classroom's name"] = new(w => w.Ana.UpdateAsync("Classrooms/c1", new DocumentData { ["Name"] = "x" })),
        ["a log with a made-up id"] = new(w => w.Ana.SetAsync($"Students/{w.AnaUid}/Logs/cualquiera", new DocumentData { ["Log"] = "x" })),
        ["a log with another field"] = new(w => w.Ana.SetAsync($"Students/{w.AnaUid}/Logs/26-01-02_10:00:00_ab", new DocumentData { ["Log"] = "x", ["IsDemo"] = true })),
        ["a learning record of mission 8"] = new(w => w.Ana.SetAsync($"Students/{w.AnaUid}/M8Logs/260102", new DocumentData())),
        ["a room one is not in"] = new(w => w.Ana.GetAsync("MultiplayerGame/otra")),
        ["another family"] = new(w => w.Papa.GetAsync("Parents/" + w.MamaUid)),
        ["another family's child"] = new(w => w.Papa.SetAsync($"Parents/{w.MamaUid}/Kids/0", new DocumentData())),
        ["one's own edition flag"] = new(w => w.Papa.UpdateAsync("Parents/" + w.PapaUid, new DocumentData { ["NuvaroV2"] = true })),
        ["a student's document with no sign-in"] = new(w => w.Nobody.GetAsync("Students/" + w.AnaUid)),
        ["the student list without staff"] = new(w => w.Ana.ListAsync("Students")),
        ["a classroom of no child of one's own"] = new(w => w.Papa.GetAsync("Classrooms/c1")),
        ["listening to another student's document"] = new(w => FirstSnapshot(w.Ana, "Students/" + w.BetoUid)),
        ["another student's sign-in log"] = new(w => w.Ana.SetAsync($"Students/{w.BetoUid}/Logs/26-01-02_10:00:00_ab", new DocumentData { ["Log"] = "x" })),
        ["another student's learning record"] = new(w => w.Ana.SetAsync($"Students/{w.BetoUid}/M3Logs/260102", new DocumentData())),
        ["a learning record under a made-up day"] = new(w => w.Ana.SetAsync($"Students/{w.AnaUid}/M3Logs/ayer", new DocumentData())),
        ["reading back one's sign-in log"] = new(w => w.Ana.GetAsync($"Students/{w.AnaUid}/Logs/26-01-02_10:00:00_ab")),
        ["deleting one's own document"] = new(w => w.Ana.DeleteAsync("Students/" + w.AnaUid)),
        ["another classroom"] = new(w => w.Ana.GetAsync("Classrooms/c2")),
        ["a room that one's IdRoom names but whose list lacks one"] = new(w => w.Ana.GetAsync("MultiplayerGame/ajena")),
        ["the game of one's own room"] = new(w => w.Ana.UpdateAsync("MultiplayerGame/sala", new DocumentData { ["Game"] = "MPM7Juego2" })),
        ["a family's document by a student"] = new(w => w.Ana.GetAsync("Parents/" + w.PapaUid)),
        ["a student's document by a family"] = new(w => w.Papa.GetAsync("Students/" + w.AnaUid)),
        ["one's child's teacher"] = new(w => w.Papa.UpdateAsync($"Parents/{w.PapaUid}/Kids/0", new DocumentData { ["IndividualTeacherName"] = "x" })),
        ["a child under a made-up id"] = new(w => w.Papa.SetAsync($"Parents/{w.PapaUid}/Kids/nuevo", new DocumentData())),
        ["another family's log archives"] = new(w => w.Papa.ListAsync($"Parents/{w.MamaUid}/Logs")),
        ["a log archive with another field"] = new(w => w.Papa.SetAsync($"Parents/{w.PapaUid}/Logs/a to b", new DocumentData { ["Logs"] = new DocumentData(), ["NuvaroV2"] = true })),
        ["the user list without staff"] = new(w => w.Ana.ListAsync("Users")),
        ["the student list by a family"] = new(w => w.Papa.ListAsync("Students")),
        ["a write with no sign-in"] = new(w => w.Nobody.SetAsync("Parents/" + w.PapaUid, new DocumentData())),
        // What a curious child's computer could send, one field at a time.
        ["one's own learner record as a text"] = new(w => Own(w, "Alumno", "junk"), "Alumno must be a learner record"),
        ["one's own learner record cleared"] = new(w => Own(w, "Alumno", null), "Alumno must be a learner record"),
        ["negative coins"] = new(w => Own(w, "Alumno.Monedas", -5L), "Alumno.Monedas must be a whole number from 0 up"),
        ["mission 99"] = new(w => Own(w, "Alumno.MisionActual", 99L), "Alumno.MisionActual must be a whole number from 1 to 12"),
        ["stage 6"] = new(w => Own(w, "Alumno.EtapaActual", 6L), "Alumno.EtapaActual"),
        ["a learner record with a field of its own"] = new(w => Own(w, "Alumno.Trampa", true), "Alumno.Trampa is not a field of the learner record"),
        ["a learner record with no place in the course"] = new(w => Own(w, "Alumno", new DocumentData { ["Monedas"] = 1L }), "Alumno.MisionActual is missing"),
        ["assigning oneself mission 7"] = new(
            w => w.Ana.UpdateAsync("Students/" + w.AnaUid, new DocumentData { ["MisionPredefinida"] = 7L, ["EtapaPredefinida"] = 5L }),
            "MisionPredefinida is the teacher's; the student may only clear it to 0"),
        ["an assignment cleared to anything but 0"] = new(w => Own(w, "EtapaPredefinida", -1L), "EtapaPredefinida is the teacher's"),
        ["asking oneself for a placement test"] = new(w => Own(w, "CreationDateExam", Later), "CreationDateExam is the teacher's"),
        ["a test date of one's own making"] = new(w => Own(w, "LastEvaluationDate", Later), "LastEvaluationDate may only be the server's time"),
        ["a save id that is a path"] = new(w => Own(w, "UltimoEnvio", "../otro"), "UltimoEnvio must be a save's id"),
        ["a list of save ids holding a path"] = new(w => Own(w, "UltimoEnvio", new List<object?> { "envio-1", "../otro" }), "UltimoEnvio must be a save's id"),
        ["a list of 21 save ids"] = new(w => Own(w, "UltimoEnvio", Enumerable.Range(0, 21).Select(i => (object?)("envio-" + i)).ToList()), "a list of at most 20"),
        ["an empty list of save ids"] = new(w => Own(w, "UltimoEnvio", new List<object?>()), "UltimoEnvio must be a save's id"),
        ["a computer's save number under a path"] = new(w => Own(w, "UltimoEnvioPorEquipo", new DocumentData { ["a1"] = 3L, ["../otro"] = 4L }), "UltimoEnvioPorEquipo must map"),
        ["a computer's save number of 0"] = new(w => Own(w, "UltimoEnvioPorEquipo", new DocumentData { ["a1"] = 0L }), "a save's number above 0"),
        ["a computer's save number as a text"] = new(w => Own(w, "UltimoEnvioPorEquipo", new DocumentData { ["a1"] = "3" }), "a save's number above 0"),
        ["save numbers of 65 computers"] = new(
            w => Own(w, "UltimoEnvioPorEquipo", new DocumentData(Enumerable.Range(0, 65).Select(i => KeyValuePair.Create("e" + i, (object?)1L)))), "at most 64 computers"),
        ["save numbers as a list"] = new(w => Own(w, "UltimoEnvioPorEquipo", new List<object?> { 3L }), "UltimoEnvioPorEquipo must map"),
        ["a day of 86,400,000 s"] = new(w => Entry(w, "MonthlyTimeUse.20260102", 86_400_000.0), "MonthlyTimeUse.20260102 must be seconds from 0 to 86400"),
        ["use time that shrinks"] = new(w => Entry(w, "MonthlyTimeUse.20260101", 50.0), "MonthlyTimeUse.20260101 may only grow"),
        ["a day of use time removed"] = new(w => Entry(w, "MonthlyTimeUse", new DocumentData()), "MonthlyTimeUse.20260101 may not be removed"),
        ["use time under a made-up day"] = new(w => Entry(w, "MonthlyTimeUse.20261399", 5.0), "is not a day written yyyyMMdd"),
        ["a score of 1000"] = new(w => Entry(w, "Evaluaciones", new List<object?> { Result(1, "TF"), Result(1000, "TT") }), "NumAciertos must be 2"),
        ["an earlier result removed"] = new(w => Entry(w, "Evaluaciones", new List<object?>()), "Evaluaciones may only have results appended"),
        ["an earlier result changed"] = new(w => Entry(w, "Evaluaciones", new List<object?> { Result(2, "TT") }), "Evaluaciones may only have results appended"),
        ["a result of made-up letters"] = new(w => Entry(w, "Evaluaciones", new List<object?> { Result(1, "TF"), Result(1, "TX") }), "letters T and F"),
        ["a sign-in platform that is no name"] = new(w => Entry(w, "LastLoginPlatform", 5L), "LastLoginPlatform must be a platform's name"),
        ["a field of one's own entry named with a dot, as a field it may change"] = new(
            w => OwnEntryWith(w, "Evaluaciones.trampa", "cualquier cosa"), "Evaluaciones.trampa is not the student's to change"),
        ["use time under a day named with a dot"] = new(
            w => OwnEntryWith(w, "MonthlyTimeUse.20260103", 86_400_000.0), "MonthlyTimeUse.20260103 is not the student's to change"),
        ["moving a claimed room to one's own address"] = new(
            w => w.Beto.UpdateAsync("MultiplayerGame/juego", new DocumentData { ["IPServerClient"] = "192.0.2.9" }),
            "IPServerClient may be set only while the room has no host"),
        ["clearing the claim of the room's host, to claim it next"] = new(
            w => w.Beto.UpdateAsync("MultiplayerGame/juego", new DocumentData { ["IPServerClient"] = "", ["ClaveSala"] = "" }),
            "IPServerClient may be cleared only by the room's host"),
        ["marking oneself a second Host"] = new(
            async w => await w.Beto.UpdateAsync("MultiplayerGame/juego", new DocumentData { ["MPStudents"] = await Connection(w.Beto, "juego", w.BetoUid, "Host") }),
            "one becomes the room's Host only by claiming a room with no host"),
        ["a room key of one's own"] = new(
            w => w.Beto.UpdateAsync("MultiplayerGame/juego", new DocumentData { ["ClaveSala"] = "mia" }),
            "ClaveSala is made by a claiming host"),
        ["a connection of no kind"] = new(
            async w => await w.Beto.UpdateAsync("MultiplayerGame/juego", new DocumentData { ["MPStudents"] = await Connection(w.Beto, "juego", w.BetoUid, "Jefe") }),
            "TypeConnection must be Offline, Host or Client"),
        ["listening to one's classroom"] = new(w => FirstSnapshot(w.Ana, "Classrooms/c1")),
        ["listing the classrooms"] = new(w => w.Ana.ListAsync("Classrooms")),
        ["a child's learner record with negative coins"] = new(
            w => w.Papa.UpdateAsync($"Parents/{w.PapaUid}/Kids/0", new DocumentData { ["Alumno"] = Learner(monedas: -1) }),
            "Alumno.Monedas"),
        ["a child's save id that is a path"] = new(
            w => w.Papa.UpdateAsync($"Parents/{w.PapaUid}/Kids/0", new DocumentData { ["UltimoEnvio"] = new List<object?> { "envio-1", "../otro" } }),
            "UltimoEnvio must be a save's id"),
        ["a child's save numbers emptied"] = new(
            w => w.Papa.UpdateAsync($"Parents/{w.PapaUid}/Kids/0", new DocumentData { ["UltimoEnvioPorEquipo"] = new DocumentData() }),
            "UltimoEnvioPorEquipo must map"),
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
        ["one's own classroom entry's results, with a new one appended"] = w => Entry(w, "Evaluaciones", new List<object?> { Result(1, "TF"), Result(2, "TTF") }),
        ["one's own use time, grown to a whole day and on a new day"] = w => w.Ana.UpdateAsync("Classrooms/c1", new DocumentData
        {
            [$"MainGroup.{w.AnaUid}.MonthlyTimeUse.20260101"] = 86_400.0,
            [$"MainGroup.{w.AnaUid}.MonthlyTimeUse.20260102"] = 30L,
        }),
        ["one's own learner record, with energy below 0 as the tutors leave it, and a save's id"] = w => w.Ana.UpdateAsync(
            "Students/" + w.AnaUid, new DocumentData { ["Alumno"] = Learner(energia: -4), ["UltimoEnvio"] = "a1B2-c3d4" }),
        ["the save numbers of 64 computers, one a dotted update"] = async w =>
        {
            // 64 computers is the largest map accepted; the refused table sends 65. The numbers
            // run from 1 to 64, hence i + 1, because a save number of 0 is refused.
            await w.Ana.UpdateAsync("Students/" + w.AnaUid, new DocumentData
            {
                ["UltimoEnvioPorEquipo"] = new DocumentData(Enumerable.Range(0, 64).Select(i => KeyValuePair.Create("e" + i, (object?)(i + 1L)))),
            });
            // The dotted name replaces the number of e0 alone, so the map stays at 64 entries. The
            // value is above what 32 bits hold, so save numbers have to be kept as 64-bit
            // integers.
            await w.Ana.UpdateAsync("Students/" + w.AnaUid, new DocumentData { ["UltimoEnvioPorEquipo.e0"] = 9_000_000_000L });
        },
        ["a child's record and save ids in a transaction"] = w => w.Papa.RunTransactionAsync(async t =>
        {
            // The read comes before the update, as in the game's save transaction further down.
            // Kids/0 is there because MakeWorld wrote it.
            await t.GetAsync($"Parents/{w.PapaUid}/Kids/0");
            // Three fields that the refused table tries one by one with bad values are sent here
            // together with good ones: coins from 0 up, a non-empty list of plain save ids, and a
            // non-empty map with a number above 0.
            t.Update($"Parents/{w.PapaUid}/Kids/0", new DocumentData { ["Alumno"] = Learner(monedas: 40), ["UltimoEnvio"] = new List<object?> { "envio-1", "envio-2" }, ["UltimoEnvioPorEquipo"] = new DocumentData { ["c0ffee"] = 2L } });
            // RunTransactionAsync hands back what its function returns. Nothing is needed from
            // this one, so the value is only there to satisfy the signature.
            return true;
        }),
        ["one's own learner record past mission 7's final game"] = w => w.Ana.UpdateAsync("Students/" + w.AnaUid, new DocumentData { ["Alumno.MisionActual"] = 8L }),
        ["claiming a room with its key, then releasing both"] = async w =>
        {
            // Address, key and Host mark go in one update because the rules tie them together: one
            // becomes Host only by claiming a room with no host, and a key is accepted only from a
            // claiming host. Sent one at a time, the key or the mark alone would be refused. The
            // room sala is used since MakeWorld leaves it unclaimed.
            await w.Ana.UpdateAsync("MultiplayerGame/sala", new DocumentData
            {
                ["IPServerClient"] = "192.0.2.5",
                ["ClaveSala"] = "k-1",
                ["MPStudents"] = await Connection(w.Ana, "sala", w.AnaUid, "Host"),
            });
            // The release works because Ana is the host after the first update; the refused table
            // has Beto failing to clear a claim that is not his. Connection reads the room again
            // here, so the list sent back starts from the one stored by the claim.
            await w.Ana.UpdateAsync("MultiplayerGame/sala", new DocumentData
            {
                ["IPServerClient"] = "",
                ["ClaveSala"] = "",
                ["MPStudents"] = await Connection(w.Ana, "sala", w.AnaUid, "Offline"),
            });
        },
        ["reading one's room after it closed"] = w => w.Ana.GetAsync("MultiplayerGame/cerrada"),
        ["releasing the host of one's room after it closed"] = async w =>
        {
            // The closed room is read first because MPStudents is replaced as a whole list, so the
            // write has to carry the other entries unchanged.
            var room = (await w.Ana.GetAsync("MultiplayerGame/cerrada")).Data!;
            // Only the entry with Ana's uid is copied and set to Offline; the others pass through
            // as read. Connection would build the same list, with a read of its own.
            var students = ((List<object?>)room["MPStudents"]!).Cast<DocumentData>()
                .Select(s => (object?)((string)s["UserUID"]! == w.AnaUid ? new DocumentData(s) { ["TypeConnection"] = "Offline" } : s)).ToList();
            // The address is cleared and the student list written in one update, which must still
            // be accepted although the room has been closed.
            await w.Ana.UpdateAsync("MultiplayerGame/cerrada", new DocumentData { ["IPServerClient"] = "", ["MPStudents"] = students });
        },
        ["one's own family document, read and deleted"] = async w =>
        {
            // The order matters: once the family document is deleted there is nothing left to
            // read. The delete is the family's own right, whereas the refused table shows a
            // student may not delete hers.
            await w.Papa.GetAsync("Parents/" + w.PapaUid);
            await w.Papa.DeleteAsync("Parents/" + w.PapaUid);
        },
        ["one's own child, read and deleted"] = async w =>
        {
            // MakeWorld creates only child 0, so child 1 is written first, then read, then
            // deleted. This also shows that a family may add a second child under a numeric id,
            // where "nuevo" is refused.
            await w.Papa.SetAsync($"Parents/{w.PapaUid}/Kids/1", new DocumentData { ["KidID"] = "1" });
            await w.Papa.GetAsync($"Parents/{w.PapaUid}/Kids/1");
            await w.Papa.DeleteAsync($"Parents/{w.PapaUid}/Kids/1");
        },
        ["one's own log archives, listed"] = w => w.Papa.ListAsync($"Parents/{w.PapaUid}/Logs"),
        ["the student list for staff"] = w => w.Staff.ListAsync("Students"),
        ["the user list for staff"] = w => w.Staff.ListAsync("Users"),
    };

    /// <summary>
    /// The theory receives names only, and each test looks its function up again by name. A lambda
    /// could not be passed as readable, serializable test data, and a new entry in the table
    /// becomes a test with no further change.
    /// </summary>
    public static TheoryData<string> AllowedCases => [.. Allowed.Keys];

    public static TheoryData<string> RefusedCases => [.. Refused.Keys];

    /// <summary>
    /// Builds the state that the tables assume. The order counts: users exist before the rooms that
    /// list them by email, and rooms are open before they are closed, claimed or written to. Ana
    /// and Beto share classroom c1, which the sign-in helper provides.
    /// </summary>
    async Task<World> MakeWorld()
    {
        var (ana, anaUid) = await SignedInStudent("ana@school.test");
        var (beto, betoUid) = await SignedInStudent("beto@school.test");
        // Lists Beto alone, so it serves as the room that Ana is not in.
        Commands.OpenRoom("otra", 2, 1, 0, ["beto@school.test"]);
        var (papa, papaUid) = await SignedInParent("papa@home.test");
        var (_, mamaUid) = await SignedInParent("mama@home.test");
        // The table entries that update Kids/0 need the document to exist beforehand, so that what
        // they test is the field being written and not a missing child.
        await papa.SetAsync($"Parents/{papaUid}/Kids/0", new DocumentData { ["KidID"] = "0" });
        // A second classroom with neither Ana nor Beto in it, for the case that reads another
        // classroom.
        Commands.CreateClassroom("c2", "Primero B", "1", "xyz");
        // Left without a host, so that the allowed table can claim it. The room juego, further
        // down, is the one already claimed by Ana.
        Commands.OpenRoom("sala", 2, 1, 0, ["ana@school.test", "beto@school.test"]);
        // Opened with Ana in its list and then closed, because the cases on it check that she
        // keeps the right to read it and to release its host afterwards.
        Commands.OpenRoom("cerrada", 2, 1, 0, ["ana@school.test"]);
        Commands.CloseRoom("cerrada");

        // Rights follow a room's list, not the student's IdRoom: one that names a room she is not in gives her nothing.
        Commands.OpenRoom("ajena", 3, 1, 0, ["beto@school.test"]);
        Commands.Service.Documents.Commit(Rules.Caller.Commands, CommitRequest.Of(new DocumentWrite(
            Rules.WriteKind.Update, "Students/" + anaUid, new DocumentData { ["IdRoom"] = "ajena" })));

        // What the game has stored before: a learner record, a day's use time, one result, and a room Ana hosts.
        Commands.OpenRoom("juego", 2, 1, 0, ["ana@school.test", "beto@school.test"]);
        // These writes go in as the Commands caller, so the student rules are not what lets them
        // through. The refused cases lean on the exact values: 50 s is a decrease only because 100
        // is stored for 20260101, and an empty list removes a result only because Result(1, "TF")
        // is there. Connection reads juego as Ana while the list is being built, so the room must
        // be open by this point.
        Commands.Service.Documents.Commit(Rules.Caller.Commands, new CommitRequest(
            [
                new(Rules.WriteKind.Update, "Students/" + anaUid, new DocumentData { ["Alumno"] = Learner() }),
                new(Rules.WriteKind.Update, "Classrooms/c1", new DocumentData
                {
                    [$"MainGroup.{anaUid}.MonthlyTimeUse"] = new DocumentData { ["20260101"] = 100.0 },
                    [$"MainGroup.{anaUid}.Evaluaciones"] = new List<object?> { Result(1, "TF") },
                }),
                new(Rules.WriteKind.Update, "MultiplayerGame/juego", new DocumentData
                {
                    ["IPServerClient"] = "192.0.2.5", ["ClaveSala"] = "k-ana", ["MPStudents"] = await Connection(ana, "juego", anaUid, "Host"),
                }),
            ],
            []));

        // The account has to exist before the sign-in below. Staff get a client of their own, so
        // the sign-in does not replace that of another user in the world.
        Commands.CreateStaff("maestra@school.test", TestBackend.Password);
        var staff = Form.NewClient();
        await staff.SignInWithEmailAsync("maestra@school.test", TestBackend.Password);
        // The client made here for Nobody is returned without signing in, which is what the cases
        // with no sign-in require.
        return new World(ana, anaUid, beto, betoUid, papa, papaUid, mamaUid, Form.NewClient(), staff);
    }

    /// <summary>
    /// Updates one field of Ana's document. A plain name such as "Alumno" replaces the whole
    /// record, while a dotted one such as "Alumno.Monedas" reaches a single value inside it, so the
    /// caller's choice of name decides which rule is exercised.
    /// </summary>
    static Task Own(World w, string field, object? value) => w.Ana.UpdateAsync("Students/" + w.AnaUid, new DocumentData { [field] = value });

    /// <summary>
    /// Puts the field under Ana's entry in the classroom: "MonthlyTimeUse.20260101" becomes
    /// MainGroup, her uid, MonthlyTimeUse, 20260101, and changes that day alone. Given
    /// "MonthlyTimeUse" by itself, the map is replaced, which is why an empty one counts as
    /// removing the stored day.
    /// </summary>
    static Task Entry(World w, string field, object? value) =>
        w.Ana.UpdateAsync("Classrooms/c1", new DocumentData { [$"MainGroup.{w.AnaUid}.{field}"] = value });

    /// <summary>Ana's entry as she reads it, written back whole with one key more, whatever that key's name.</summary>
    static async Task OwnEntryWith(World w, string key, object? value)
    {
        // The entry is read first so that the write differs from what is stored by the added key
        // only; otherwise the refusal could be about a field that went missing.
        var main = (DocumentData)(await w.Ana.GetAsync("Classrooms/c1")).Data!["MainGroup"]!;
        // Here the key is an entry of the map being sent, not part of an update path, so a dot in
        // it is a plain character. "MonthlyTimeUse.20260103" is thus a field of that literal name
        // beside MonthlyTimeUse, and must not slip past the checks on the real map.
        await w.Ana.UpdateAsync("Classrooms/c1", new DocumentData { [$"MainGroup.{w.AnaUid}"] = new DocumentData((DocumentData)main[w.AnaUid]!) { [key] = value } });
    }

    /// <summary>A learner record as the game stores it.</summary>
    static DocumentData Learner(long monedas = 10, long energia = 40) => new()
    {
        ["UserId"] = "",
        ["AvatarID"] = "-1",
        ["SexoMasc"] = true,
        ["PremiosComprados"] = new List<object?> { "sticker1" },
        ["EvaluacionIDs"] = null,
        ["LastDayTimeUse"] = 12.5,
        ["LastDayForTimeUse"] = Timestamp.Epoch,
        ["AprendizajeM1v2"] = new DocumentData { ["TiempoTotalUso"] = 3.0 },
        ["AprendizajeM2v2"] = null,
        ["Monedas"] = monedas,
        ["Energia"] = energia,
        ["MisionActual"] = 2L,
        ["EtapaActual"] = 3L,
        ["JuegoActual"] = 0L,
        ["EsPrimeraVezJuego"] = false,
    };

    /// <summary>A placement-test result of one group.</summary>
    static DocumentData Result(long right, string answers) => new()
    {
        ["FechaCreacion"] = Later,
        ["FechaEvaluacion"] = Later,
        ["EvaluacionMisionEtapa"] = new List<object?> { new DocumentData { ["NumAciertos"] = right, ["PreguntasAcierto_T_F"] = answers } },
    };

    /// <summary>The room's student list as the caller reads it, with one student's connection changed.</summary>
    static async Task<List<object?>> Connection(BackendClient reader, string room, string uid, string connection) =>
        [.. ((List<object?>)(await reader.GetAsync("MultiplayerGame/" + room)).Data!["MPStudents"]!).Cast<DocumentData>()
            .Select(s => (object?)((string)s["UserUID"]! == uid ? new DocumentData(s) { ["TypeConnection"] = connection } : s))];

    /// <summary>
    /// The highest sequence number in the change log, or 0 while the log is empty. Read before and
    /// after a request, equal numbers show that the request recorded no change, whichever document
    /// it aimed at.
    /// </summary>
    long LastChange() => Commands.Service.Database.Read(c => Storage.Database.Scalar(c, "SELECT COALESCE(MAX(seq), 0) FROM changes") as long? ?? 0);

    /// <summary>Completes with a listener's first snapshot, or fails with its error.</summary>
    static async Task FirstSnapshot(BackendClient client, string path)
    {
        // Continuations run asynchronously so that the waiting test does not resume inside the
        // listener's callback, where it would go on to dispose the listener.
        var first = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // The Try forms matter because a listener may report more than once before it is disposed,
        // and setting a finished task again would throw. The using ends the listening on success,
        // error and timeout alike.
        using var listening = client.Listen(path, _ => first.TrySetResult(), e => first.TrySetException(e));
        // With neither a snapshot nor an error in 20 seconds this throws a TimeoutException. A
        // refused case then fails, since it expects a BackendException, instead of hanging.
        await first.Task.WaitAsync(TimeSpan.FromSeconds(20));
    }

    [Theory]
    [MemberData(nameof(RefusedCases))]
    public async Task An_app_user_is_refused_with_what_was_refused_and_nothing_is_stored(string access)
    {
        var world = await MakeWorld();
        // Taken after MakeWorld, whose own writes also move the number.
        var before = LastChange();
        var error = await Assert.ThrowsAsync<BackendException>(() => Refused[access].Request(world));
        Assert.Equal(BackendError.PermissionDenied, error.Error);
        // The code alone would not tell one rule from another, so the message must contain the
        // fragment from the table, compared exactly and with case.
        Assert.Contains(Refused[access].Says, error.Message, StringComparison.Ordinal);
        // Guards against a request that reports a refusal after part of it was already stored.
        Assert.Equal(before, LastChange());
    }

    [Theory]
    [MemberData(nameof(AllowedCases))]
    public async Task An_app_user_is_allowed(string access)
    {
        var world = await MakeWorld();
        // There is no assertion because a refused request throws, and that fails the test.
        await Allowed[access](world);
    }

    /// <summary>
    /// A document path needs a collection and an id: "Students" lacks the id, "Students//x" has an
    /// empty part, and the other two are a climbing path and an empty one. The student is signed
    /// in, and the expected error is InvalidArgument, so the path is judged as badly formed and not
    /// as a matter of rights.
    /// </summary>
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

    /// <summary>
    /// The nickname alone passes the limit by 16 characters: for 1 it is 1,048,576 + 16 = 1,048,592
    /// characters, at one byte each in UTF-8. With 3 the request is far over the limit and must
    /// still be answered with the same error.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public async Task A_document_over_a_mebibyte_is_refused_and_nothing_is_stored(int mebibytes)
    {
        var (papa, uid) = await SignedInParent();
        var error = await Assert.ThrowsAsync<BackendException>(() =>
            papa.SetAsync($"Parents/{uid}/Kids/0", new DocumentData { ["Nickname"] = new string('x', (mebibytes << 20) + 16) }));
        Assert.Equal(BackendError.InvalidArgument, error.Error);
        // This test does not use MakeWorld, so Kids/0 was not there before and its absence shows
        // that nothing was stored.
        Assert.False((await papa.GetAsync($"Parents/{uid}/Kids/0")).Exists);
    }

    /// <summary>
    /// A family's write that the rules refuse is answered while another program (a teacher's
    /// command, say) holds the data file's write lock, which every save of the school waits on.
    /// </summary>
    [Fact]
    public async Task A_refused_write_is_answered_while_another_program_holds_the_data_file()
    {
        // Signing in comes before the lock is taken, so the refused update is the only request
        // made while the lock is held.
        var (papa, uid) = await SignedInParent();
        Exception? error;
        using (new WriteLockHeld(Commands.Service.Database))
        {
            // The exception is recorded, not asserted, inside the block, so the lock is released
            // before the checks run. A write that waited for the lock would end in some other
            // outcome than PermissionDenied, and the assertion below would catch it.
            error = await Record.ExceptionAsync(() => papa.UpdateAsync("Parents/" + uid, new DocumentData { ["NuvaroV2"] = true }));
        }

        Assert.Equal(BackendError.PermissionDenied, Assert.IsType<BackendException>(error).Error);
    }

    [Fact]
    public async Task The_writes_the_game_makes_are_allowed()
    {
        // The writes run in sequence on one world, and later ones build on earlier ones: the
        // platform and the use time are read back together at the end.
        var world = await MakeWorld();
        var ana = world.Ana;
        await ana.UpdateAsync("Students/" + world.AnaUid, new DocumentData { ["Alumno"] = Learner(), ["MisionPredefinida"] = 0L });
        await ana.UpdateAsync("Classrooms/c1", new DocumentData { [$"MainGroup.{world.AnaUid}.LastLoginPlatform"] = "Android" });
        // The shape of a game save: both documents are read, then the learner record and the use
        // time are written in one transaction, so that neither is stored without the other.
        await ana.RunTransactionAsync(async t =>
        {
            await t.GetAsync("Students/" + world.AnaUid);
            await t.GetAsync("Classrooms/c1");
            t.Update("Students/" + world.AnaUid, new DocumentData { ["Alumno"] = Learner(monedas: 12), ["UltimoEnvio"] = "envio-1" });
            t.Update("Classrooms/c1", new DocumentData { [$"MainGroup.{world.AnaUid}.MonthlyTimeUse.20260102"] = 30.5 });
            return true;
        });
        // Twenty ids, envio-0 to envio-19, is the longest list accepted; the refused table sends
        // 21. It also replaces the single text stored just above, so both forms of the field are
        // accepted.
        await ana.UpdateAsync("Students/" + world.AnaUid, new DocumentData { ["UltimoEnvio"] = Enumerable.Range(0, 20).Select(i => (object?)("envio-" + i)).ToList() });
        // The log id follows the date, time and suffix form that the rules ask for, and the record
        // holds only accepted fields. In the refused table, a made-up id or an extra IsDemo field
        // is enough to have it turned down.
        await ana.SetAsync($"Students/{world.AnaUid}/Logs/26-01-02_10:00:00_ab", new DocumentData { ["TiempoServer"] = ServerTime.Marker, ["Log"] = "x" });
        await ana.SetAsync($"Students/{world.AnaUid}/M3Logs/260102", new DocumentData { ["Palabras"] = 3L });

        var papa = world.Papa;
        await papa.SetAsync($"Parents/{world.PapaUid}/Kids/0", new DocumentData { ["KidID"] = "0", ["Nickname"] = "Leo" });
        await papa.UpdateAsync($"Parents/{world.PapaUid}/Kids/0", new DocumentData { ["BirthYear"] = 2020L });
        await papa.UpdateAsync("Parents/" + world.PapaUid, new DocumentData { ["LastLoginDate"] = ServerTime.Marker, ["ParentName"] = "Pedro" });

        // Read back through Ana's own client, to show that the direct update and the one inside
        // the transaction were both stored in her entry.
        var time = (DocumentData)((DocumentData)(await ana.GetAsync("Classrooms/c1")).Data!["MainGroup"]!)[world.AnaUid]!;
        Assert.Equal("Android", time["LastLoginPlatform"]);
        Assert.Equal(30.5, ((DocumentData)time["MonthlyTimeUse"]!)["20260102"]);
    }

    [Fact]
    public async Task A_student_sees_of_her_classroom_only_her_own_entry_whether_read_alone_or_in_a_transaction()
    {
        var world = await MakeWorld();
        var read = (await world.Ana.GetAsync("Classrooms/c1")).Data!;
        // The same document is fetched through a transaction because that is a second way to read
        // it, and the filtering has to hold there too. The function makes no writes and simply
        // returns what it saw.
        var inTransaction = await world.Ana.RunTransactionAsync(async t => (await t.GetAsync("Classrooms/c1")).Data!);

        foreach (var seen in new[] { read, inTransaction })
        {
            // MainGroup being the sole key means that the classroom's name and its other fields
            // are left out, not just the classmates.
            Assert.Equal(["MainGroup"], seen.Keys);
            var main = (DocumentData)seen["MainGroup"]!;
            Assert.Equal([world.AnaUid], main.Keys);
            Assert.Equal(100.0, ((DocumentData)((DocumentData)main[world.AnaUid]!)["MonthlyTimeUse"]!)["20260101"]);
        }

        // Shows that the filtering did the hiding: the stored classroom does have a name and does
        // contain Beto. Without this, the checks above would also pass on a classroom that held
        // nothing but Ana.
        var whole = Commands.Service.Documents.Get(Rules.Caller.Commands, "Classrooms/c1").Data!;
        Assert.Equal("Primero A", whole["Name"]);
        Assert.Contains(world.BetoUid, ((DocumentData)whole["MainGroup"]!).Keys);
    }

    [Fact]
    public async Task Two_students_saving_at_the_same_moment_both_keep_their_time_and_results_and_a_classmate_is_untouched()
    {
        var world = await MakeWorld();
        // Carla is the classmate who saves nothing. She is added before the snapshot below, so her
        // entry can be compared with itself after the others have saved.
        var carlaUid = NewStudent("carla@school.test");
        var carla = Commands.Service.Documents.Get(Rules.Caller.Commands, "Classrooms/c1").Data!;
        const int Saves = 3;

        // Each save reads the student and the classroom, and both wait for each other on their first try,
        // so every pair of saves meets the other's commit and one of them runs again on a fresh read.
        async Task SaveAll(BackendClient client, string uid, Barrier together)
        {
            for (var i = 0; i < Saves; i++)
            {
                // Declared per save but outside the transaction function, so a rerun of that
                // function still sees it as false once the first try has met the other student.
                var first = true;
                await client.RunTransactionAsync(async t =>
                {
                    await t.GetAsync("Students/" + uid);
                    var entry = (DocumentData)((DocumentData)(await t.GetAsync("Classrooms/c1")).Data!["MainGroup"]!)[uid]!;
                    // Only the first try waits at the barrier. A rerun that waited too would be
                    // counted as an arrival for the next round, or stand alone while the other
                    // student had already moved on. The wait sits after both reads and before the
                    // writes, so both students hold the same state of the classroom when they
                    // write.
                    if (first)
                    {
                        first = false;
                        // SignalAndWait blocks its thread, so it runs on the pool to let the other
                        // client's transaction proceed.
                        await Task.Run(() => together.SignalAndWait(TimeSpan.FromSeconds(20)));
                    }

                    // Beto has no use time or results at the start, so a missing map, day or list
                    // is taken as nothing, 0 seconds and an empty list.
                    var time = entry.GetValueOrDefault("MonthlyTimeUse") as DocumentData;
                    var seconds = StoredSeconds(time?.GetValueOrDefault("20260103"));
                    var results = entry.GetValueOrDefault("Evaluaciones") as List<object?> ?? [];
                    t.Update("Students/" + uid, new DocumentData { ["Alumno"] = Learner(monedas: i), ["UltimoEnvio"] = "envio-" + i });
                    // The new total and the longer list are worked out from this try's read, so a
                    // rerun adds to what the other commit left. The paths name this student's day
                    // and results only. Result(i, i times T) keeps the count equal to the letters:
                    // for i = 2 it is 2 and "TT".
                    t.Update("Classrooms/c1", new DocumentData
                    {
                        [$"MainGroup.{uid}.MonthlyTimeUse.20260103"] = seconds + 10,
                        [$"MainGroup.{uid}.Evaluaciones"] = new List<object?>(results) { Result(i, new string('T', i)) },
                    });
                    return true;
                });
            }
        }

        // Two participants, one for each SaveAll. Both make the same number of saves, so each
        // round has its pair.
        using var together = new Barrier(2);
        await Task.WhenAll(SaveAll(world.Ana, world.AnaUid, together), SaveAll(world.Beto, world.BetoUid, together));

        var main = (DocumentData)Commands.Service.Documents.Get(Rules.Caller.Commands, "Classrooms/c1").Data!["MainGroup"]!;
        // The second number is how many results were stored beforehand: one for Ana from
        // MakeWorld, none for Beto. After 3 saves they must have 4 and 3.
        foreach (var (uid, earlier) in new[] { (world.AnaUid, 1), (world.BetoUid, 0) })
        {
            var entry = (DocumentData)main[uid]!;
            // Three saves of 10 seconds make 30. A save that overwrote another with a stale total
            // would leave less.
            Assert.Equal(10.0 * Saves, StoredSeconds(((DocumentData)entry["MonthlyTimeUse"]!)["20260103"]));
            Assert.Equal(earlier + Saves, ((List<object?>)entry["Evaluaciones"]!).Count);
        }

        // Carla's entry is compared by value with the snapshot from before the saves, which shows
        // that writing to the shared classroom document did not disturb it.
        Assert.True(DocumentValues.Same(((DocumentData)carla["MainGroup"]!)[carlaUid], main[carlaUid]));
    }

    /// <summary>
    /// Accepts a number in either form, since a whole number of seconds may be held as an integer
    /// or a double. Anything else, null for a missing day included, counts as 0, which lets the
    /// first save start its sum.
    /// </summary>
    static double StoredSeconds(object? value) => value switch
    {
        long n => n,
        double d => d,
        _ => 0,
    };

    [Fact]
    public async Task A_room_student_may_claim_the_host_but_not_change_a_classmate()
    {
        var (ana, anaUid) = await SignedInStudent();
        var betoUid = NewStudent("beto@school.test");
        Commands.OpenRoom("sala", 3, 2, 0, ["ana@school.test", "beto@school.test"]);
        // Read once and used for both lists. That holds because the first write is refused, so the
        // room is still as read when the second is sent.
        var room = (await ana.GetAsync("MultiplayerGame/sala")).Data!;
        List<object?> With(string uid, string connection) => [.. ((List<object?>)room["MPStudents"]!).Cast<DocumentData>()
            .Select(s => (object?)((string)s["UserUID"]! == uid ? new DocumentData(s) { ["TypeConnection"] = connection } : s))];

        // Only Beto's connection differs from what is stored, so the refusal is about changing a
        // classmate.
        var error = await Assert.ThrowsAsync<BackendException>(() =>
            ana.UpdateAsync("MultiplayerGame/sala", new DocumentData { ["MPStudents"] = With(betoUid, "Host") }));
        Assert.Equal(BackendError.PermissionDenied, error.Error);
        // The address and Ana's own Host mark together make the claim. No ClaveSala is sent, so a
        // claim without a key is accepted as well as the one with a key in the allowed table.
        await ana.UpdateAsync("MultiplayerGame/sala", new DocumentData { ["IPServerClient"] = "192.0.2.5", ["MPStudents"] = With(anaUid, "Host") });
        Assert.Equal("192.0.2.5", (await ana.GetAsync("MultiplayerGame/sala")).Data!["IPServerClient"]);
    }

    [Fact]
    public async Task A_family_writes_its_own_documents_before_it_has_a_role()
    {
        // Creates the account directly instead of through the sign-in helper, and writes at once.
        // No step here grants a role in between, so the writes must be allowed on the strength of
        // the uid in the path.
        var client = Form.NewClient();
        var user = await client.CreateUserAsync("nuevo@home.test", TestBackend.Password);
        await client.SetAsync("Parents/" + user.Uid, new DocumentData { ["UserUID"] = user.Uid, ["LastLoginDate"] = ServerTime.Marker });
        await client.SetAsync($"Parents/{user.Uid}/Kids/0", new DocumentData { ["KidID"] = "0" });
        Assert.True((await client.GetAsync($"Parents/{user.Uid}/Kids/0")).Exists);
    }
}
