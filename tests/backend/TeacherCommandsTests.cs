/*
 * Runs the teacher's commands against a data file in a temporary folder and reads the stored
 * documents, accounts and pictures back. The constructor makes class c1 and then Ana, so each test
 * starts from one known student. Read fetches documents as the commands' own caller, while a
 * signed-in caller is used where the access rules matter. Command-line tests open the same file
 * through DataFile, so what they change or leave alone can be checked on the commands object the
 * test already holds. The card tests also make a step fail and then ask which code still works.
 */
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

    /// <summary>
    /// The classroom must come first, because a student naming an unknown one is refused, as the c9
    /// row of Refusals shows. xUnit builds a new instance for each test case, so theory rows do not
    /// see each other's changes.
    /// </summary>
    public TeacherCommandsTests()
    {
        commands = TestBackend.Commands(folder.Path);
        commands.CreateClassroom("c1", "Primero A", "1", "abc");
        commands.CreateStudent(TestBackend.Ana(), TestBackend.Password);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Meant for documents the test knows to exist: the ! only quiets the compiler, so a missing
    /// document would surface as a null at the caller.
    /// </summary>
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
        { "already exists", c => c.CreateClassroom("c1", "Otra", "2", "x") },
        { "no blanks", c => c.CreateStudent(new NewStudent("beto@school.test", "B", "C", "S", "E", "1", "c1", null), "con espacio") },
        { "not an e-mail", c => c.CreateStudent(new NewStudent("beto", "B", "C", "S", "E", "1", "c1", null), TestBackend.Password) },
        { "out of range for mission 4", c => c.OpenRoom("r", 4, 1, 5, ["ana@school.test"]) },
        { "game 3 is out of range", c => c.OpenRoom("r", 2, 3, 0, ["ana@school.test"]) },
        { "no '/'", c => c.OpenRoom("a/b/c", 2, 1, 0, ["ana@school.test"]) },
        { "no room", c => c.CloseRoom("nada") },
        { "no account nadie@school.test", c => c.TeacherToken("nadie@school.test") },
        { "only the flag NuvaroV2", c => c.SetParentFlag("ana@school.test", "IsDemo", "true") },
        { "no family account", c => c.SetParentFlag("ana@school.test", "NuvaroV2", "true") },
        { "already has an account", c => c.CreateStaff("ana@school.test", TestBackend.Password) },
        { "too large", c => c.CreateStudent(new NewStudent("beto@school.test", new string('x', 1 << 20), "C", "S", "E", "1", "c1", null), TestBackend.Password) },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_command_says_why_in_one_line_and_changes_nothing(string why, Action<TeacherCommands> command)
    {
        // The text of the three collections stands in for their state; comparing it again
        // afterwards catches a half-done command, such as a room stored before its student list
        // was found to be wrong.
        var before = commands.Show("Students") + commands.Show("Classrooms") + commands.Show("MultiplayerGame");
        var error = Assert.Throws<CommandException>(() => command(commands));
        Assert.Contains(why, error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
        Assert.Equal(before, commands.Show("Students") + commands.Show("Classrooms") + commands.Show("MultiplayerGame"));
        // Accounts are not part of the text compared above, so the rows that try to create Beto
        // need this check: a refusal over his documents must not leave him able to sign in.
        Assert.Null(commands.Service.Accounts.Find("beto@school.test"));
    }

    [Fact]
    public void A_new_classroom_and_student_hold_every_field_the_game_reads()
    {
        commands.CreateClassroom("c2", "Primero B", "1", "xyz");
        var classroom = Read("Classrooms/c2");
        // The keys are compared as a sequence, so a field added, dropped or moved fails here.
        // Groups and MainGroup must be present as empty maps, not left out.
        Assert.Equal(["Name", "Grade", "CodeAccess", "Groups", "MainGroup"], classroom.Keys);
        Assert.Equal((0, 0), (((DocumentData)classroom["Groups"]!).Count, ((DocumentData)classroom["MainGroup"]!).Count));

        // CreateStudent returns the uid, and Find accepts that as well as an e-mail address. The
        // same uid names the student's document and is her key in the classroom's MainGroup.
        var uid = commands.CreateStudent(new NewStudent("beto@school.test", "Beto", "Gil", "S-2", "Escuela", "Pre-School", "c2", "g1"), TestBackend.Password);
        Assert.Equal(Roles.Student, commands.Service.Accounts.Find(uid)!.Role);
        var student = Read("Students/" + uid);
        Assert.Equal(["UserUID", "Role", "Email", "Name", "LastName", "StudentId", "School", "StudentGrade", "ClassroomPath"], student.Keys);
        Assert.Equal<object?>([uid, "Student", "beto@school.test", "Beto", "Gil", "S-2", "Escuela", "Pre-School", "Classrooms/c2"], student.Values);
        var entry = (DocumentData)((DocumentData)Read("Classrooms/c2")["MainGroup"]!)[uid]!;
        // The group "g1" is stored as the last value of the student's entry; it does not become a
        // key of MainGroup.
        Assert.Equal<object?>(["S-2", "Beto", "Gil", "beto@school.test", "g1"], entry.Values);
    }

    /// <summary>
    /// The expected value is boxed, so a stored text "true" would not equal the boolean true.
    /// "TRUE" shows that case is ignored for the boolean flags, while StudentGrade keeps its text
    /// as given.
    /// </summary>
    [Theory]
    [InlineData("NuvaroV2", "true", true)]
    [InlineData("IsDemo", "TRUE", true)]
    [InlineData("FullLogs", "false", false)]
    [InlineData("StudentGrade", "Pre-School", "Pre-School")]
    public void A_flag_is_stored_with_its_type(string flag, string value, object expected)
    {
        commands.SetStudentFlag("ana@school.test", flag, value);
        Assert.Equal(expected, Read("Students/" + commands.Service.Accounts.Find("ana@school.test")!.Uid)[flag]);
    }

    [Fact]
    public void A_familys_edition_flag_is_set_on_its_own_document()
    {
        var uid = commands.Service.Accounts.Create("papa@home.test", TestBackend.Password, Roles.Parent).User.Uid;
        // Accounts.Create is called directly here, so the test writes the Parents document itself.
        // It starts at false so that the later true can only come from SetParentFlag.
        commands.Service.Documents.Commit(Caller.Commands, CommitRequest.Of(new DocumentWrite(WriteKind.Set, "Parents/" + uid, new DocumentData { ["NuvaroV2"] = false })));
        commands.SetParentFlag("papa@home.test", "NuvaroV2", "true");
        Assert.Equal(true, Read("Parents/" + uid)["NuvaroV2"]);
    }

    /// <summary>The disk fills up as a new student is made: no account is left without her documents, so she is made once there is room.</summary>
    [Fact]
    public void A_student_whose_documents_do_not_fit_leaves_no_account_behind()
    {
        // The two names add up to 50,000 characters, which go into the documents and not into the
        // account. The documents therefore need far more room than the account, and an account
        // stored separately beforehand would be left behind.
        var student = new NewStudent("beto@school.test", new string('b', 30_000), new string('g', 20_000), "S-2", "Escuela", "1", "c1", null);
        using (FullDisk.Under(commands.Service.Database))
        {
            var error = Record.Exception(() => commands.CreateStudent(student, TestBackend.Password));
            // If nothing was thrown, error?.Message is null and the assertion fails, so this also
            // proves that the creation did not succeed.
            Assert.Contains("full", error?.Message, StringComparison.Ordinal);
        }

        Assert.Null(commands.Service.Accounts.Find("beto@school.test"));
        // The full disk ended with the using block. Repeating the identical student works only if
        // the failed attempt left no account, since a known e-mail address is refused.
        var uid = commands.CreateStudent(student, TestBackend.Password);
        Assert.Equal(student.Name, Read("Students/" + uid)["Name"]);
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

    /// <summary>
    /// The game code is built from the three numbers. Mission 4, game 2, stage 3 gives
    /// MPM4E3Juego2; with stage 0 the E part is left out, so mission 2, game 1 gives MPM2Juego1.
    /// </summary>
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
        // Closing keeps the IdRoom key and sets it to null; ContainsKey tells that apart from a
        // removed field, which the null check alone might not.
        Assert.True(student.ContainsKey("IdRoom"));
        Assert.Null(student["IdRoom"]);
        // The room's document outlives its closing and can still be read; only the students'
        // pointers are cleared.
        Assert.Equal("", Read("MultiplayerGame/sala")["IPServerClient"]);
    }

    /// <summary>
    /// Ana moved on to sala2: closing sala1, which still lists her, leaves her in sala2; dropped
    /// from sala2 opened again, she no longer points at a room she may not read.
    /// </summary>
    [Fact]
    public void A_student_points_only_at_the_room_she_is_in_now()
    {
        var beto = commands.CreateStudent(new NewStudent("beto@school.test", "Beto", "Gil", "S-2", "Escuela", "1", "c1", null), TestBackend.Password);
        var ana = commands.Service.Accounts.Find("ana@school.test")!.Uid;
        commands.OpenRoom("sala1", 2, 1, 0, ["ana@school.test", "beto@school.test"]);
        commands.OpenRoom("sala2", 3, 1, 0, ["ana@school.test"]);
        // Both students are still listed in sala1, but only Beto's IdRoom still says sala1.
        // Closing clears him and must leave Ana's sala2 alone, so the list by itself does not
        // decide who is cleared.
        commands.CloseRoom("sala1");
        Assert.Equal<object?>(["sala2", null], [Read("Students/" + ana)["IdRoom"], Read("Students/" + beto)["IdRoom"]]);

        // Opening an existing room again replaces its list. Ana, now left out, goes from sala2 to
        // null, and Beto goes from null to sala2.
        commands.OpenRoom("sala2", 3, 1, 0, ["beto@school.test"]);
        Assert.Equal<object?>([null, "sala2"], [Read("Students/" + ana)["IdRoom"], Read("Students/" + beto)["IdRoom"]]);
        // Read uses Caller.Commands, so the access rules need a caller from a real sign-in: once
        // off the list, Ana is refused the room.
        var signedIn = commands.Service.Accounts.CallerOf(commands.Service.Accounts.SignIn("ana@school.test", TestBackend.Password).Session);
        Assert.Throws<BackendException>(() => commands.Service.Documents.Get(signedIn, "MultiplayerGame/sala2"));
    }

    [Fact]
    public void A_room_names_its_mission_and_each_students_avatar_and_is_written_before_any_student_points_at_it()
    {
        var beto = commands.CreateStudent(new NewStudent("beto@school.test", "Beto", "Gil", "S-2", "Escuela", "1", "c1", null), TestBackend.Password);
        // Beto gets an avatar under Alumno.AvatarID and Ana has none, so the room shows both
        // outcomes: his "7" is copied and hers falls back to "-1".
        commands.Service.Documents.Commit(Caller.Commands, CommitRequest.Of(new DocumentWrite(
            WriteKind.Update, "Students/" + beto, new DocumentData { ["Alumno"] = new DocumentData { ["AvatarID"] = "7" } })));
        var written = new List<string>();
        // Subscribed only after the setup, so the list holds just OpenRoom's own writes, in commit
        // order. They are three, the room and two students, with the room first so that nobody
        // following a student's IdRoom finds it missing.
        commands.Service.Documents.Committed += changes => written.AddRange(changes.Select(c => c.Path));

        commands.OpenRoom("sala", 2, 1, 0, ["ana@school.test", "beto@school.test"]);
        var room = Read("MultiplayerGame/sala");
        Assert.Equal<object?>(["sala", "2", "MPM2Juego1", false, ""], [room["IdRoom"], room["Mission"], room["Game"], room["IsStarted"], room["IPServerClient"]]);
        var avatars = ((List<object?>)room["MPStudents"]!).Cast<DocumentData>().Select(s => (s["Nickname"], s["AvatarId"]));
        Assert.Equal([("Ana", "-1"), ("Beto", "7")], avatars);
        Assert.Equal("MultiplayerGame/sala", written[0]);
        Assert.Equal(3, written.Count);
    }

    [Fact]
    public void A_reset_refused_for_its_password_keeps_its_token()
    {
        commands.Service.SendPasswordReset("ana@school.test");
        // The token is the last blank-separated word of the message in the outbox; TrimEnd removes
        // the ending newline, which would otherwise stick to it. Assert.Single also checks that
        // one request wrote one message.
        var token = File.ReadAllText(Assert.Single(Directory.GetFiles(commands.Service.Options.Outbox))).TrimEnd().Split(' ')[^1];
        // The blank in the password is what gets refused. The same token must then work with a
        // valid password, so the password has to be checked before the token is used up.
        Assert.Throws<CommandException>(() => commands.RedeemReset(token, "con blanco"));
        commands.RedeemReset(token, "sin-blanco");
        commands.Service.Accounts.SignIn("ana@school.test", "sin-blanco");
    }

    [Fact]
    public void A_reset_token_is_refused_once_it_has_expired()
    {
        // A back end of its own is needed, because the shared one runs on the system clock and
        // this test moves time by hand.
        using var other = new TestFolder();
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        var service = new BackendService(TestBackend.Options(other.Path, clock));
        var mine = new TeacherCommands(service);
        service.Accounts.Create("papa@home.test", TestBackend.Password, Roles.Parent);
        // Requests a reset and returns the token from the newest message. The second call finds
        // two files, so they are sorted by write time, with the name deciding between equal times.
        string Token()
        {
            service.SendPasswordReset("papa@home.test");
            var newest = Directory.GetFiles(service.Options.Outbox).OrderBy(File.GetLastWriteTimeUtc).ThenBy(f => f, StringComparer.Ordinal).Last();
            return File.ReadAllText(newest).TrimEnd().Split(' ')[^1];
        }

        var kept = Token();
        // The two halves bracket the lifetime: a token 59 minutes old is taken, one 61 minutes old
        // is refused. The second token's age counts from its own request, not from the start of
        // the test.
        clock.Now += TimeSpan.FromMinutes(59);
        mine.RedeemReset(kept, "clave-nueva");

        var late = Token();
        clock.Now += TimeSpan.FromMinutes(61);
        Assert.Contains("expired", Assert.Throws<CommandException>(() => mine.RedeemReset(late, "otra-clave")).Message, StringComparison.Ordinal);
        // Signing in with the first new password shows that the expired attempt changed nothing.
        service.Accounts.SignIn("papa@home.test", "clave-nueva");
    }

    [Fact]
    public void Assigning_writes_mission_and_stage_together_and_a_test_request_stamps_now()
    {
        commands.Assign("ana@school.test", 3, 2);
        commands.RequestTest("ana@school.test");
        var uid = commands.Service.Accounts.Find("ana@school.test")!.Uid;
        var student = Read("Students/" + uid);
        // Whole numbers are stored as long, and unboxing demands the exact type: a stored int
        // would throw here even with the right value.
        Assert.Equal((3L, 2L), ((long)student["MisionPredefinida"]!, (long)student["EtapaPredefinida"]!));
        Assert.True((Timestamp)student["CreationDateExam"]! > Timestamp.Epoch);
    }

    [Fact]
    public void A_card_code_is_stored_only_as_a_digest_and_its_qr_picture_reads_back()
    {
        var code = commands.IssueStudentCode("ana@school.test");
        // Latin1 maps each byte to one character, so the binary file can be searched as text
        // without bytes being lost in decoding.
        Assert.DoesNotContain(code, File.ReadAllText(DataFile, System.Text.Encoding.Latin1), StringComparison.Ordinal);

        var png = QrPicture.Png(code);
        // A PNG has an 8-byte signature, then chunks of length (4), type (4), data and checksum
        // (4). The width is the first field of the header chunk's data, at 8 + 4 + 4 = 16. That
        // chunk takes 4 + 4 + 13 + 4 = 25 bytes, so the next begins at 33 and its data at 33 + 8.
        // This expects the pixel data in one chunk directly after the header.
        Assert.Equal(QrPicture.Size, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        var idat = png.AsSpan(33 + 8, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(33))).ToArray();
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(idat), CompressionMode.Decompress))
        {
            zlib.CopyTo(inflated);
        }

        var rows = inflated.ToArray();
        // Each inflated row is one filter byte followed by Size gray bytes, hence the stride of
        // Size + 1 and the further + 1: the pixels of row 2 begin at 2 * (Size + 1) + 1. The
        // filter bytes are dropped, not applied, so the rows must be stored unfiltered.
        var pixels = Enumerable.Range(0, QrPicture.Size).SelectMany(y => rows.Skip((y * (QrPicture.Size + 1)) + 1).Take(QrPicture.Size)).ToArray();
        Assert.Equal(code, ReadQr(pixels, QrPicture.Size, QrPicture.Size));
    }

    /// <summary>
    /// Reads a QR code drawn square-on with exact modules and nothing else in the picture, as the
    /// school draws it. The reader's search for the corner marks, made for a camera's pictures,
    /// misses about 3 in 1,000 such exact pictures of random codes; told that the picture is only
    /// the code, it reads the code's modules where they are, which is what is checked here.
    /// </summary>
    static string? ReadQr(byte[] gray, int width, int height)
    {
        // Takes one brightness byte per pixel, row after row, so the array must hold width *
        // height bytes. An unreadable picture gives null, which then fails the caller's comparison
        // with the code.
        var source = new RGBLuminanceSource(gray, width, height, RGBLuminanceSource.BitmapFormat.Gray8);
        var pure = new Dictionary<DecodeHintType, object> { [DecodeHintType.PURE_BARCODE] = true };
        return new QRCodeReader().decode(new BinaryBitmap(new HybridBinarizer(source)), pure)?.Text;
    }

    [Fact]
    public void The_printed_card_reads_back_and_carries_the_name_and_code_under_its_qr_code()
    {
        var file = Path.Combine(folder.Path, "ana.png");
        var output = new StringWriter();
        // Runs the command in this process on the fixture's data file. It prints only the code to
        // the given writer, so the trimmed output can be compared with what the picture says.
        Assert.Equal(0, CommandLine.Build(output).Parse(["student-code", "ana@school.test", "--qr", file, "--data", DataFile]).Invoke());
        var code = output.ToString().Trim();

        using var card = SkiaSharp.SKBitmap.Decode(file);
        Assert.Equal(QrPicture.CardWidth, card.Width);
        var gray = new byte[card.Width * card.Height];
        for (var y = 0; y < card.Height; y++)
        {
            for (var x = 0; x < card.Width; x++)
            {
                // One channel is enough as brightness as long as the card is drawn in grays.
                gray[(y * card.Width) + x] = card.GetPixel(x, y).Red;
            }
        }


        // Under the code: two lines of lettering (name, code), each tall enough to read from a print.
        var inked = Enumerable.Range(0, card.Height).Select(y => Enumerable.Range(0, card.Width).Any(x => gray[(y * card.Width) + x] < 128)).ToArray();
        // Searches upward from row Height - 201 to row 0, passing over the bottom 200 rows where
        // the lettering stands. On a card 1,000 rows high it looks at rows 799 down to 0, and the
        // first inked one found is the bottom edge of the QR code.
        var lastQrRow = Array.FindLastIndex(inked, card.Height - 201, card.Height - 200, i => i);
        // The lettering is cut off before decoding, because ReadQr expects a picture with nothing
        // in it but the code.
        Assert.Equal(code, ReadQr(gray[..((lastQrRow + 1) * card.Width)], card.Width, lastQrRow + 1));
        var lines = new List<int>();
        for (var y = lastQrRow + 1; y < card.Height; y++)
        {
            // An inked row after a blank one starts a new line of lettering, and each inked row
            // adds one to the current line's height. Bands of 40 and 50 rows with a gap between
            // them give [40, 50]. A blank row running right across a line would split it in two
            // and fail the count below.
            if (inked[y] && !inked[y - 1])
            {
                lines.Add(0);
            }

            if (inked[y])
            {
                lines[^1]++;
            }
        }

        Assert.Equal(2, lines.Count);
        Assert.All(lines, rows => Assert.InRange(rows, 36, 90));
    }

    [Fact]
    public void A_card_whose_picture_cannot_be_written_keeps_its_old_code_and_an_unopenable_data_file_is_named_in_one_line()
    {
        var code = commands.IssueStudentCode("ana@school.test");
        var missing = Path.Combine(folder.Path, "no-such-folder");
        var (exit, errors) = Run(["student-code", "ana@school.test", "--qr", Path.Combine(missing, "ana.png"), "--data", DataFile]);
        Assert.Equal((1, $"nuvaro-school: no folder {missing} for the QR picture"), (exit, errors.TrimEnd()));
        // The callback stands for writing the picture. When it throws, the exception reaches the
        // caller and the new code must not be kept, which the next line proves by using the old
        // one.
        Assert.Throws<IOException>(() => commands.IssueStudentCode("ana@school.test", _ => throw new IOException("the disk is full")));
        Assert.Equal(true, commands.Service.Functions.Call(Caller.Anonymous, "Desencriptar", new DocumentData { ["codigo"] = code })["resultado"]);

        (exit, errors) = Run(["show", "Students", "--data", Path.Combine(DataFile, "data.db")]);
        Assert.Equal(1, exit);
        Assert.StartsWith("nuvaro-school: ", errors, StringComparison.Ordinal);
        Assert.Single(errors.TrimEnd().Split('\n'));
    }

    /// <summary>A card whose picture names a folder ("--qr ~/cards/") is refused before a new code replaces the old one.</summary>
    [Theory]
    [InlineData("cards")]
    [InlineData("cards/")]
    public void A_card_whose_picture_is_a_folder_keeps_its_old_code_and_leaves_nothing_there(string target)
    {
        var code = commands.IssueStudentCode("ana@school.test");
        Directory.CreateDirectory(Path.Combine(folder.Path, "cards"));
        var (exit, errors) = Run(["student-code", "ana@school.test", "--qr", Path.Combine(folder.Path, target), "--data", DataFile]);

        Assert.Equal(1, exit);
        Assert.Contains("is a folder", errors, StringComparison.Ordinal);
        Assert.Single(errors.TrimEnd().Split('\n'));
        Assert.Equal(true, commands.Service.Functions.Call(Caller.Anonymous, "Desencriptar", new DocumentData { ["codigo"] = code })["resultado"]);
        // Only the database's own files, whose names begin with "data.", may remain. Any other
        // name would be a picture or a temporary file left by the refused command; GetFiles does
        // not list the cards folder itself.
        Assert.DoesNotContain(Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories), f => !Path.GetFileName(f).StartsWith("data.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Once the new code is stored the old card no longer works: should its card then fail to take
    /// the picture's place, the teacher still has the code, and the card where it was written.
    /// </summary>
    [Fact]
    public void A_card_that_cannot_take_its_place_after_its_code_is_stored_leaves_the_code_printed_and_the_card_named()
    {
        var output = new StringWriter();
        var file = Path.Combine(folder.Path, "ana.png");
        var failed = Assert.Throws<CommandException>(() =>
            CommandLine.StudentCard(commands, "ana@school.test", "Ana", file, output, (_, _) => throw new IOException("the disk is full")));

        var code = output.ToString().Trim();
        Assert.Equal(true, commands.Service.Functions.Call(Caller.Anonymous, "Desencriptar", new DocumentData { ["codigo"] = code })["resultado"]);
        // The picture is first written beside its target under a hidden temporary name. It must
        // survive the failure, be named in the message and be a complete card, while ana.png
        // itself does not exist.
        var card = Assert.Single(Directory.GetFiles(folder.Path, ".ana.png.*.tmp"));
        Assert.Contains(card, failed.Message, StringComparison.Ordinal);
        using var picture = SkiaSharp.SKBitmap.Decode(card);
        Assert.Equal(QrPicture.CardWidth, picture.Width);
        Assert.False(File.Exists(file));
    }

    /// <summary>
    /// Runs a command line and returns its exit code with what it wrote to the error stream; normal
    /// output is dropped. Console.Error belongs to the whole process, so it is put back even if the
    /// command throws. The tuple is evaluated left to right, so the errors are read after the
    /// command has run.
    /// </summary>
    static (int Exit, string Errors) Run(string[] arguments)
    {
        var errors = new StringWriter();
        var previous = Console.Error;
        Console.SetError(errors);
        try
        {
            return (CommandLine.Build(new StringWriter()).Parse(arguments).Invoke(), errors.ToString());
        }
        finally
        {
            Console.SetError(previous);
        }
    }

    [Fact]
    public void The_program_answers_help_and_a_bad_command_with_one_line_and_exit_1()
    {
        var output = new StringWriter();
        // The writer is given twice: Build hands it to the commands, while the help text goes to
        // the output set for the invocation.
        Assert.Equal(0, CommandLine.Build(output).Parse(["--help"]).Invoke(new() { Output = output }));
        Assert.Contains("open-room", output.ToString(), StringComparison.Ordinal);

        var (exit, errors) = Run(["assign", "nadie", "--mission", "2", "--stage", "1", "--data", DataFile]);
        // Compared whole, with its newline, so a second line or a stack trace would fail.
        Assert.Equal((1, "nuvaro-school: no student nadie" + Environment.NewLine), (exit, errors));
    }
}
