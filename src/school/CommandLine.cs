/*
 * Builds the school program's command tree and runs each command against a freshly built backend
 * service. Build declares the options and arguments, then passes them with a small action to Add,
 * which makes the subcommand and wraps the action in Run. Run turns the global options and the
 * environment into BackendOptions, creates the service, does the work and maps the outcome to exit
 * code 0 or 1. The serve command calls Run directly, because it is asynchronous and adjusts the
 * options first. Results go to the writer given to Build, while errors and warnings go to standard
 * error.
 */
using System.CommandLine;
using Nuvaro.Backend;
using Nuvaro.Backend.Storage;

namespace Nuvaro.School;

/// <summary>The teacher's commands and the server, as one program with --help.</summary>
public static class CommandLine
{
    /// <summary>
    /// Recursive makes the option valid on every subcommand. A value is looked up by the option
    /// object itself, so Run and the soak and bench commands must all use this one instance.
    /// </summary>
    static readonly Option<string?> Data = new("--data") { Description = "The data file (default: the game's own)", Recursive = true };
    /// <summary>
    /// Nullable so that Run can tell a missing option from a given number: null leaves
    /// PasswordIterations at the value BackendOptions gives it.
    /// </summary>
    static readonly Option<int?> Rounds = new("--password-rounds") { Description = "PBKDF2 rounds for new passwords", Recursive = true, Hidden = true };

    /// <summary>
    /// Must be given the writer up front, since the actions capture it. Nothing touches the data
    /// file here; a service is created only when a parsed command runs.
    /// </summary>
    public static RootCommand Build(TextWriter output)
    {
        // The mail variables named in this text are read in Run, so a name changed in one place
        // has to change in the other.
        var root = new RootCommand(
            "Nuvaro for schools: the school server and the teacher's commands. Reset messages go by mail when "
            + "NUVARO_SMTP_HOST (and NUVARO_SMTP_PORT, NUVARO_SMTP_FROM, NUVARO_SMTP_USER, NUVARO_SMTP_PASSWORD; "
            + "NUVARO_SMTP_TLS=false for a relay inside the school) is set, else to the outbox folder beside the "
            + "data file; NUVARO_RESET_PAGE is the served reset page's public address.");
        root.Options.Add(Data);
        root.Options.Add(Rounds);

        // These objects are shared by several commands, such as --email by create-student,
        // create-staff and teacher-link. Changing a description, a default or Required here
        // changes it for each command that lists the object.
        var student = new Argument<string>("student") { Description = "The student's e-mail or user id" };
        var room = new Argument<string>("room") { Description = "The room's id" };
        var account = new Argument<string>("account") { Description = "The account's e-mail or user id" };
        var email = new Option<string>("--email") { Required = true, Description = "E-mail address" };
        var id = new Option<string>("--id") { Required = true, Description = "Identifier" };
        var name = new Option<string>("--name") { Required = true, Description = "First name, or the classroom's name" };
        var lastName = new Option<string>("--last-name") { Description = "Last name", DefaultValueFactory = _ => "" };
        var grade = new Option<string>("--grade") { Description = "School grade", DefaultValueFactory = _ => "" };
        var codeAccess = new Option<string>("--code-access") { Description = "The classroom's access code", DefaultValueFactory = _ => "" };
        var studentId = new Option<string>("--student-id") { Description = "The school's student number", DefaultValueFactory = _ => "" };
        var school = new Option<string>("--school") { Description = "School name", DefaultValueFactory = _ => "" };
        // Without a default factory, an omitted --classroom or --group arrives as null, whereas
        // the text options above with a factory arrive as an empty string.
        var classroom = new Option<string?>("--classroom") { Description = "The classroom's id" };
        var group = new Option<string?>("--group") { Description = "The student's group key" };
        var mission = new Option<int>("--mission") { Required = true, Description = "Mission 1 to 7" };
        // Neither required nor given a default, so an omitted --stage reaches Assign or OpenRoom
        // as 0. The ranges in the descriptions are help text; the parser does not check them.
        var stage = new Option<int>("--stage") { Description = "Stage 1 to 5 (for a room, mission 4's stage 1 to 4)" };
        var game = new Option<int>("--game") { Required = true, Description = "Game 1 or 2" };
        // One --students takes several values in a row, so "--students a b c" gives an array of
        // three.
        var students = new Option<string[]>("--students") { Required = true, AllowMultipleArgumentsPerToken = true, Description = "The room's students" };
        var flag = new Argument<string>("flag") { Description = "NuvaroV2, IsDemo, FullLogs or StudentGrade" };
        var value = new Argument<string>("value") { Description = "true, false, or the grade's text" };
        var qr = new Option<string?>("--qr") { Description = "Where to write the card to print as a PNG: its QR code, the student's name and the code" };
        var link = new Option<string>("--link") { Description = "The address the token is added to", DefaultValueFactory = _ => "nuvaro://login" };
        var path = new Argument<string>("path") { Description = "A document or collection path" };
        var token = new Option<string>("--token") { Required = true, Description = "The reset token from the message" };
        var parent = new Option<bool>("--parent") { Description = "The account is a family's, not a student's" };

        // The parser refuses a command line that lacks a required option before the action runs,
        // and the other text options here have defaults, which is why the values can be taken as
        // not null.
        Add(root, "create-classroom", "Create a classroom", [id, name, grade, codeAccess], (c, p) =>
            output.WriteLine(c.CreateClassroom(p.GetValue(id)!, p.GetValue(name)!, p.GetValue(grade)!, p.GetValue(codeAccess)!)));
        Add(root, "create-student", "Create a student's account; the password is read without echo", [email, name, lastName, studentId, school, grade, classroom, group], (c, p) =>
        {
            // The details are gathered before the prompt, and Run has built the service by then,
            // so a failure in building it shows before a password is typed.
            var details = new NewStudent(p.GetValue(email)!, p.GetValue(name)!, p.GetValue(lastName)!, p.GetValue(studentId)!, p.GetValue(school)!, p.GetValue(grade)!, p.GetValue(classroom), p.GetValue(group));
            output.WriteLine(c.CreateStudent(details, PasswordInput.Read("Password: ")));
        });
        Add(root, "set-flag", "Set NuvaroV2, IsDemo, FullLogs or StudentGrade of a student (--parent: NuvaroV2 of a family)", [student, flag, value, parent], (c, p) =>
        {
            // With --parent the first argument names a family's account, although it is still the
            // argument called student.
            if (p.GetValue(parent))
            {
                c.SetParentFlag(p.GetValue(student)!, p.GetValue(flag)!, p.GetValue(value)!);
            }
            else
            {
                c.SetStudentFlag(p.GetValue(student)!, p.GetValue(flag)!, p.GetValue(value)!);
            }
        });
        Add(root, "student-code", "Make a new card code for a student and print it", [student, qr], (c, p) =>
        {
            // This local is the student's own name, to be drawn on the card; it hides the --name
            // option declared above.
            var name = c.StudentName(p.GetValue(student)!);
            if (p.GetValue(qr) is not { } given)
            {
                output.WriteLine(c.IssueStudentCode(p.GetValue(student)!));
                return;
            }

            // The full path gives StudentCard a folder to check: "card.png" alone has an empty
            // folder part, which would be refused as missing. The move overwrites, so a new card
            // replaces an earlier picture of the same name.
            StudentCard(c, p.GetValue(student)!, name, Path.GetFullPath(given), output, (from, to) => File.Move(from, to, overwrite: true));
        });
        // Escaping keeps the token whole inside the query: a "+" in it becomes "%2B". Since
        // "?token=" is appended as it is, the --link address must not carry a query of its own.
        Add(root, "sign-in-link", "Print a sign-in link for a student, good once, for 15 minutes", [student, link], (c, p) =>
            output.WriteLine($"{p.GetValue(link)}?token={Uri.EscapeDataString(c.SignInToken(p.GetValue(student)!))}"));
        Add(root, "assign", "Move a student to a mission and stage", [student, mission, stage], (c, p) =>
            c.Assign(p.GetValue(student)!, p.GetValue(mission), p.GetValue(stage)));
        Add(root, "request-test", "Ask a student for a placement test", [student], (c, p) => c.RequestTest(p.GetValue(student)!));
        Add(root, "open-room", "Open a multiplayer room for students", [id, mission, game, stage, students], (c, p) =>
            c.OpenRoom(p.GetValue(id)!, p.GetValue(mission), p.GetValue(game), p.GetValue(stage), p.GetValue(students)!));
        Add(root, "close-room", "Close a multiplayer room", [room], (c, p) => c.CloseRoom(p.GetValue(room)!));
        Add(root, "teacher-link", "Print an expiring link that opens the classroom app for a teacher's account", [email], (c, p) =>
            output.WriteLine(c.TeacherLink(p.GetValue(email)!)));
        Add(root, "show", "Print a document or a collection as JSON", [path], (c, p) => output.WriteLine(c.Show(p.GetValue(path)!)));
        Add(root, "set-password", "Set an account's password (read without echo); its sessions end", [account], (c, p) =>
            c.SetPassword(p.GetValue(account)!, PasswordInput.Read("New password: ")));
        Add(root, "create-staff", "Create a staff account (password read without echo)", [email], (c, p) =>
            output.WriteLine(c.CreateStaff(p.GetValue(email)!, PasswordInput.Read("Password: "))));
        Add(root, "reset-password", "Redeem a password-reset token (new password read without echo)", [token], (c, p) =>
            c.RedeemReset(p.GetValue(token)!, PasswordInput.Read("New password: ")));

        var serve = new Command("serve", "Run the school server (loopback unless --urls says otherwise; HTTPS with --certificate)");
        // Opt-in, because a server started with its input already closed or empty would otherwise
        // stop at once.
        var whileInput = new Option<bool>("--while-input") { Description = "Stop when standard input closes, as when the program that started the server ends", Hidden = true };
        ServeSettings.AddTo(serve);
        serve.Options.Add(whileInput);
        serve.SetAction(async (p, cancel) =>
        {
            // Joins two reasons to stop, the command's own cancellation and the end of standard
            // input, in the one token the server watches.
            using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            if (p.GetValue(whileInput))
            {
                // Left unawaited on purpose: the copy blocks until input ends, which may be long
                // after the server has stopped for another reason. By then the using above has
                // disposed the source, hence the catch around Cancel.
                _ = Task.Run(() =>
                {
                    Console.OpenStandardInput().CopyTo(Stream.Null);
                    try
                    {
                        stop.Cancel();
                    }
                    catch (ObjectDisposedException)
                    {
                        // The server had stopped already, and so has the command.
                    }
                }, CancellationToken.None);
            }

            // WithSessions changes the options before the service is built from them. Run stays
            // pending until the server's task ends, so the exit code comes only then.
            return await Run(p, c => SchoolServer.RunAsync(c.Service, ServeSettings.Read(p), stop.Token), o => ServeSettings.WithSessions(p, o));
        });
        root.Subcommands.Add(serve);
        // These two add their own subcommands and are handed Data to read --data. Bench does not
        // pass through Run and reports its own CommandException.
        SoakCommands.Add(root, Data);
        Benchmark.Add(root, Data);
        return root;
    }

    /// <summary>Makes the student a new card code and writes its card to <paramref name="file"/>, put in place by <paramref name="move"/>.</summary>
    internal static void StudentCard(TeacherCommands c, string student, string name, string file, TextWriter output, Action<string, string> move)
    {
        // The new code replaces the card's old one: it is stored only once its card is written
        // beside the picture's place, and the card then takes that place. From the moment it is
        // stored the old card no longer works, so it is printed before the move, and a card that
        // cannot take its place is kept where it was written, and named.
        if (Directory.Exists(file))
        {
            throw new CommandException($"{file} is a folder: give the QR picture a file name");
        }

        if (!Directory.Exists(Path.GetDirectoryName(file)))
        {
            throw new CommandException($"no folder {Path.GetDirectoryName(file)} for the QR picture");
        }

        // Written in the target's own folder so that the move is a rename there, not a copy
        // between disks. For card.png the name is ".card.png.", 32 hex digits and ".tmp", so two
        // runs do not share a file.
        var written = Path.Combine(Path.GetDirectoryName(file)!, $".{Path.GetFileName(file)}.{Guid.NewGuid():N}.tmp");
        string code;
        try
        {
            // The callback gets the new code and writes the card before the code is stored; if it
            // throws, the old card's code is still the valid one.
            code = c.IssueStudentCode(student, code => File.WriteAllBytes(written, QrPicture.Card(code, name)));
        }
        catch
        {
            // Clears a half-written card. Delete does nothing when the file was never created, so
            // the exception that is rethrown stays the real cause.
            File.Delete(written);
            throw;
        }

        output.WriteLine(code);
        try
        {
            move(written, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // This ends in exit code 1 although the new code is already in force, so a failed
            // command does not mean the old card still works. The temporary file is deliberately
            // not deleted.
            throw new CommandException($"the new code is stored and printed, but its card could not be put at {file} ({e.Message}); the card is at {written}: rename it to print it");
        }
    }

    /// <summary>
    /// Arguments are positional in the order listed, so reordering them changes how a command is
    /// typed: [student, flag, value] reads "set-flag ID IsDemo true". A symbol that is neither an
    /// Argument nor an Option fails the cast while the tree is built.
    /// </summary>
    static void Add(RootCommand root, string name, string description, IEnumerable<Symbol> symbols, Action<TeacherCommands, ParseResult> action)
    {
        var command = new Command(name, description);
        foreach (var symbol in symbols)
        {
            if (symbol is Argument argument)
            {
                command.Arguments.Add(argument);
            }
            else
            {
                command.Options.Add((Option)symbol);
            }
        }

        // Run's result becomes the command's exit code. GetResult rethrows an exception that Run
        // does not catch as itself, not inside an AggregateException.
        command.SetAction(p => Run(p, c =>
        {
            action(c, p);
            return Task.CompletedTask;
        }).GetAwaiter().GetResult());
        root.Subcommands.Add(command);
    }

    /// <summary>
    /// Answers 0 when the work completes and 1 for the failures listed below, each told on standard
    /// error; other exceptions pass to the caller. The optional configure gets the finished options
    /// and returns those to use.
    /// </summary>
    static async Task<int> Run(ParseResult parse, Func<TeacherCommands, Task> work, Func<BackendOptions, BackendOptions>? configure = null)
    {
        try
        {
            // A port that is unset or not a number becomes 587. TLS is on unless the variable is
            // exactly "false" or "0", so "False" or "no" leaves it on.
            var options = new BackendOptions
            {
                DataFile = DataFile.Resolve(parse.GetValue(Data)),
                SmtpHost = Environment.GetEnvironmentVariable("NUVARO_SMTP_HOST"),
                SmtpPort = int.TryParse(Environment.GetEnvironmentVariable("NUVARO_SMTP_PORT"), out var port) ? port : 587,
                SmtpFrom = Environment.GetEnvironmentVariable("NUVARO_SMTP_FROM") ?? "nuvaro@localhost",
                SmtpUser = Environment.GetEnvironmentVariable("NUVARO_SMTP_USER"),
                SmtpPassword = Environment.GetEnvironmentVariable("NUVARO_SMTP_PASSWORD"),
                SmtpTls = Environment.GetEnvironmentVariable("NUVARO_SMTP_TLS") is not ("false" or "0"),
                ResetPageAddress = Environment.GetEnvironmentVariable("NUVARO_RESET_PAGE"),
                KeepBackup = true,
                Warn = line => Console.Error.WriteLine("nuvaro-school: " + line),
            };
            if (parse.GetValue(Rounds) is { } rounds)
            {
                options = options with { PasswordIterations = rounds };
            }

            // Configure runs last, so what it sets wins over the environment and
            // --password-rounds. The service is built inside the try, so its failures are reported
            // like those of the work.
            await work(new TeacherCommands(new BackendService(configure?.Invoke(options) ?? options)));
            return 0;
        }
        catch (DamagedDataFileException e)
        {
            await Console.Error.WriteLineAsync("nuvaro-school: " + DataFile.Refusal(e));
            return 1;
        }
        catch (CommandException e)
        {
            await Console.Error.WriteLineAsync("nuvaro-school: " + e.Message);
            return 1;
        }
        catch (BackendException e)
        {
            await Console.Error.WriteLineAsync("nuvaro-school: " + e.Message);
            return 1;
        }
        catch (FormatException e)
        {
            // A stored document that cannot be read back: one line that says so, and the rest of the file stays as it is.
            await Console.Error.WriteLineAsync("nuvaro-school: a stored document cannot be read: " + e.Message.ReplaceLineEndings(" "));
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Data.Common.DbException)
        {
            // A data file or picture that cannot be opened or written: the teacher gets its reason, not a trace.
            await Console.Error.WriteLineAsync("nuvaro-school: " + e.Message.ReplaceLineEndings(" "));
            return 1;
        }
    }
}
