/*
 * Runs the teacher's commands in two ways. CommandLine.Build with a StringWriter parses and
 * invokes them inside the test process, which is enough for help texts and printed links.
 * ChildProcess starts the real program where exit codes, the standard streams, the environment or
 * a commit from another process matter. Tests that watch for a change first call ListeningStudent,
 * which uses up the opening snapshot, and then Teacher, which waits for the command to end, so the
 * next confirmed snapshot is the command's effect.
 */
using System.Text;
using Nuvaro.Backend.Storage;
using Nuvaro.School;

namespace Nuvaro.Backend.Tests;

/// <summary>The teacher's program as a teacher runs it: its help, its passwords, and its data file shared with a running server.</summary>
public sealed class CommandLineTests : IDisposable
{
    readonly TestFolder folder = new();

    /// <summary>
    /// Must name the same file as TestBackend.Options(folder.Path), because tests prepare accounts
    /// through a service on those options and then point a command at this path.
    /// </summary>
    string DataFile => Path.Combine(folder.Path, "data.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_command_answers_its_own_help()
    {
        var output = new StringWriter();
        var root = CommandLine.Build(output);
        var visible = root.Subcommands.Where(c => !c.Hidden).ToList();
        string[] teachers =
        [
            "create-classroom", "create-student", "set-flag", "student-code", "sign-in-link", "assign", "request-test",
            "open-room", "close-room", "teacher-link", "show", "set-password", "create-staff", "reset-password", "serve",
        ];
        // The first argument is the superset: each listed name must be visible, while further
        // visible commands are allowed and go through the help check below as well.
        Assert.Subset(visible.Select(c => c.Name).ToHashSet(), teachers.ToHashSet());
        foreach (var command in visible)
        {
            // Without clearing, a description printed by an earlier command could satisfy the
            // check for a later one.
            output.GetStringBuilder().Clear();
            Assert.Equal(0, root.Parse([command.Name, "--help"]).Invoke(new() { Output = output }));
            Assert.Contains(command.Description!, output.ToString(), StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task A_sign_in_link_carries_its_token_as_a_query_value()
    {
        var service = new BackendService(TestBackend.Options(folder.Path));
        new TeacherCommands(service).NewStudent();
        var output = new StringWriter();
        Assert.Equal(0, CommandLine.Build(output).Parse(["sign-in-link", "ana@school.test", "--data", DataFile]).Invoke());

        var link = output.ToString().Trim();
        Assert.StartsWith("nuvaro://login?token=", link, StringComparison.Ordinal);
        // The token is escaped to travel in a query, so it must be unescaped before it is
        // redeemed, as whoever opens the link has to do.
        var token = Uri.UnescapeDataString(link["nuvaro://login?token=".Length..]);
        await using var client = Client.Backends.Embedded(service, folder.Path, new Client.ClientOptions { Context = null });
        Assert.Equal(service.Accounts.Find("ana@school.test")!.Uid, (await client.SignInWithCustomTokenAsync(token)).Uid);
    }

    [Fact]
    public async Task A_teacher_link_is_the_whole_classroom_link_and_only_for_an_account()
    {
        var service = new BackendService(TestBackend.Options(folder.Path));
        new TeacherCommands(service).CreateStaff("maestra@school.test", TestBackend.Password);
        var output = new StringWriter();
        Assert.Equal(0, CommandLine.Build(output).Parse(["teacher-link", "--email", "maestra@school.test", "--data", DataFile]).Invoke());

        var link = output.ToString().Trim();
        Assert.StartsWith("nuvaro://aula?token=", link, StringComparison.Ordinal);
        var check = await service.VerifyTeacherTokenAsync(Uri.UnescapeDataString(link["nuvaro://aula?token=".Length..]));
        Assert.Equal(new Functions.TeacherTokenCheck(true, "maestra@school.test"), check);

        // One letter off the existing account, "maestro" for "maestra". A real process is used
        // because the test checks the exit code and that the message goes to standard error with
        // nothing on standard output.
        var misspelt = ChildProcess.Start("teacher-link", "--email", "maestro@school.test", "--data", DataFile);
        var printed = await misspelt.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var error = await misspelt.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        await misspelt.WaitForExitAsync(TestContext.Current.CancellationToken);
        // The exit code is read before Stop, which disposes the process.
        Assert.Equal(1, misspelt.ExitCode);
        ChildProcess.Stop(misspelt);
        Assert.Equal("", printed);
        Assert.Equal("nuvaro-school: no account maestro@school.test", error.Trim());
    }

    [Fact]
    public async Task Passwords_are_read_from_standard_input_never_printed_and_hashed_at_600000_rounds_by_default()
    {
        const string First = "primera-clave";
        const string Second = "segunda-clave";
        var printed = new StringBuilder();
        // Runs one command with the password as its only line of input, adds both output streams
        // to the shared text searched later, and returns the trimmed standard output.
        async Task<string> Run(string password, params string[] arguments)
        {
            var child = ChildProcess.Start([.. arguments, "--data", DataFile]);
            await child.StandardInput.WriteLineAsync(password);
            // Closing the input means that a command asking for more meets the end of input
            // instead of waiting forever.
            child.StandardInput.Close();
            var output = await child.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
            printed.Append(output).Append(await child.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken));
            await child.WaitForExitAsync(TestContext.Current.CancellationToken);
            Assert.Equal(0, child.ExitCode);
            ChildProcess.Stop(child);
            return output.Trim();
        }

        // The command prints the new uid and nothing else, which is why its trimmed output can
        // serve as the key in the query below.
        var uid = await Run(First, "create-student", "--email", "ana@school.test", "--name", "Ana");
        await Run(Second, "set-password", "ana@school.test");

        Assert.DoesNotContain(First, printed.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain(Second, printed.ToString(), StringComparison.Ordinal);
        var database = new Database(DataFile);
        var hash = (string)database.Read(c => Database.Scalar(c, "SELECT password FROM users WHERE uid = $u", ("$u", uid)))!;
        // No round count was passed to the child, so the 600000 in the stored text is the
        // program's own default.
        Assert.StartsWith("pbkdf2-sha256$600000$", hash, StringComparison.Ordinal);
        // Searches the raw bytes of the data file and its write-ahead log, since a recent commit
        // may still be only in the log.
        var raw = string.Concat(new[] { DataFile, DataFile + "-wal" }.Where(File.Exists).Select(f => Encoding.Latin1.GetString(File.ReadAllBytes(f))));
        Assert.DoesNotContain(Second, raw, StringComparison.Ordinal);
        var service = new BackendService(new BackendOptions { DataFile = DataFile });
        // Signing in with the second password shows that the stored hash belongs to it and that
        // set-password replaced the first.
        Assert.Equal(uid, service.Accounts.SignIn("ana@school.test", Second).User.Uid);
    }

    [Fact]
    public async Task A_command_on_the_data_file_of_a_running_school_server_reaches_its_listening_student()
    {
        await using var server = new ServerForm();
        var (seen, listening) = await ListeningStudent(server);
        // Keeps the subscription alive to the end of the test; being declared after the server, it
        // is disposed before it.
        using var _ = listening;

        await Teacher("request-test", "ana@school.test", "--data", server.Commands.Service.Database.File);
        Assert.IsType<Documents.Timestamp>(seen.NextConfirmed().Data!["CreationDateExam"]);
    }

    // Without a server, the game reads the data file itself: another program's commits are seen
    // each time, the second as well as the first.
    [Fact]
    public async Task Each_command_on_the_data_file_of_a_game_without_a_server_reaches_its_listening_student()
    {
        await using var game = new EmbeddedForm();
        var (seen, listening) = await ListeningStudent(game);
        using var _ = listening;

        // Two different missions in turn: a watcher that noticed only the first outside commit
        // would pass with 3 and fail with 5.
        foreach (var mission in new[] { 3, 5 })
        {
            await Teacher("assign", "ana@school.test", "--mission", $"{mission}", "--stage", "2", "--data", game.Service.Database.File);
            // Whole numbers in documents are read back as long, hence the cast.
            Assert.Equal((long)mission, seen.NextConfirmed().Data!["MisionPredefinida"]);
        }
    }

    /// <summary>
    /// "--data $FILE" with FILE unset or blank names no file: it is refused, rather than taken
    /// for the game's own file in this computer's profile.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public async Task A_data_option_naming_no_file_is_refused_and_makes_none(string given)
    {
        var start = ChildProcess.Info("create-classroom", "--id", "c1", "--name", "Primero A", "--data", given);
        // Where this variable sets the profile's data folder, a command that fell back to its
        // default file would create it inside the test folder. The working directory does the same
        // for a relative path made of blanks, so the final emptiness check catches both.
        start.Environment["XDG_DATA_HOME"] = folder.Path;
        start.WorkingDirectory = folder.Path;
        using var command = System.Diagnostics.Process.Start(start)!;
        var printed = await command.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var error = await command.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        await command.WaitForExitAsync(TestContext.Current.CancellationToken);

        Assert.Equal((1, "", "nuvaro-school: --data names no file; give the data file's path, or leave --data out for this computer's own"), (command.ExitCode, printed, error.Trim()));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    /// <summary>The load test without a server of the school's: its classroom and students go to a throw-away file, whatever --data says.</summary>
    [Fact]
    public async Task The_bench_on_a_server_of_its_own_leaves_the_schools_data_file_as_it_was()
    {
        var commands = TestBackend.Commands(folder.Path);
        commands.CreateClassroom("c1", "Primero A", "1", "abc");
        // Text copies of both collections, compared as a pair after the run; a single added
        // student or classroom would change them.
        var before = (commands.Show("Classrooms"), commands.Show("Students"));

        using var bench = ChildProcess.Start("--data", DataFile, "bench", "--students", "2", "--saves-per-second", "2", "--seconds", "1", "--warm-up", "0");
        // Starts draining standard error before standard output is read to its end, so the child
        // cannot block on a full error pipe meanwhile.
        var error = bench.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        var printed = await bench.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        await bench.WaitForExitAsync(TestContext.Current.CancellationToken);

        // Exit codes 0 and 2 both count as a finished run here; any other fails the test and shows
        // what the child wrote to standard error.
        Assert.True(bench.ExitCode is 0 or 2, await error);
        Assert.StartsWith("2 students signed in and listening", printed, StringComparison.Ordinal);
        Assert.Equal(before, (commands.Show("Classrooms"), commands.Show("Students")));
    }

    /// <summary>Ana, signed in on <paramref name="backend"/>, listening to her document; its first snapshot is taken.</summary>
    static async Task<(Snapshots Seen, IDisposable Listening)> ListeningStudent(IBackendForm backend)
    {
        var uid = backend.Commands.NewStudent();
        var client = backend.NewClient();
        await client.SignInWithEmailAsync("ana@school.test", TestBackend.Password);
        var seen = new Snapshots();
        var listening = client.Listen("Students/" + uid, seen.Add);
        // Takes the snapshot that listening itself brings, so a caller's next NextConfirmed can
        // only return a later change.
        seen.NextConfirmed();
        return (seen, listening);
    }

    /// <summary>Runs one of the teacher's commands in a process of its own, which must succeed.</summary>
    static async Task Teacher(params string[] arguments)
    {
        var teacher = ChildProcess.Start(arguments);
        await teacher.WaitForExitAsync(TestContext.Current.CancellationToken);
        // Once the process has ended with 0 its commit is done, so callers can look for the effect
        // straight away.
        Assert.Equal(0, teacher.ExitCode);
        ChildProcess.Stop(teacher);
    }
}
