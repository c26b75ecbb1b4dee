/*
 * Checks how a school's data file that is damaged, empty or missing is refused, and how its backup
 * takes its place, both in this process and through child processes running the real commands.
 * Most tests build on School, which leaves a closed data file with an empty log and a backup
 * beside it, and many then call Damage to spoil that file. Bytes are captured before the step
 * under test and compared after it, to show that a refusal changed nothing. Pending work must be
 * settled and pooled connections cleared before files are moved, deleted or overwritten.
 */
using Microsoft.Data.Sqlite;
using Nuvaro.Backend.Rules;
using Nuvaro.Backend.Storage;
using Nuvaro.School;

namespace Nuvaro.Backend.Tests;

/// <summary>A damaged data file is found when it is opened, left as it is, and its last good copy serves again.</summary>
public sealed class DamagedFileTests : IDisposable
{
    /// <summary>
    /// Damage computes its offsets in this unit, so it has to equal the page size of the data file
    /// for "page 6" to be true; 4096 is SQLite's default.
    /// </summary>
    const int Page = 4096;
    readonly TestFolder folder = new();

    string DataFile => Path.Combine(folder.Path, "data.db");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The names are matched as text in Damage, where an unknown one falls to the default case and
    /// empties the file, so a new kind needs its own case there.
    /// </summary>
    public static TheoryData<string> Damages => ["noise over page 6", "noise in the middle", "emptied"];

    /// <summary>Damages a closed data file as a failing disk or a careless copy would.</summary>
    internal static void Damage(string file, string how)
    {
        var bytes = File.ReadAllBytes(file);
        // Ten pages keep both noise cases inside the file and away from its first pages: at
        // exactly ten, the middle is also offset 5 * 4096.
        Assert.True(bytes.Length >= 10 * Page, $"the file has only {bytes.Length / Page} pages");
        var noise = new byte[Page];
        // The fixed seed gives the same noise on every run, so a failure can be repeated.
        new Random(27).NextBytes(noise);
        switch (how)
        {
            case "noise over page 6":
                // SQLite counts pages from 1, so page 6 begins after five whole pages, at byte
                // 20480.
                noise.CopyTo(bytes, 5 * Page);
                break;
            case "noise in the middle":
                // Integer division rounds the middle down to the start of a page: 25 pages are
                // 102400 bytes, half is 51200, and 51200 / 4096 = 12, so the noise starts at
                // 49152.
                noise.CopyTo(bytes, bytes.Length / 2 / Page * Page);
                break;
            default:
                bytes = [];
                break;
        }

        File.WriteAllBytes(file, bytes);
    }

    /// <summary>A classroom of students written in one session, then opened once more, which backs them up.</summary>
    void School()
    {
        var service = new BackendService(TestBackend.Options(folder.Path) with { KeepBackup = true });
        var commands = new TeacherCommands(service);
        commands.CreateClassroom("c1", "Primero A", "1", "x");
        for (var i = 0; i < 60; i++)
        {
            commands.CreateStudent(new NewStudent($"alumno{i}@school.test", "Nombre" + i, "Apellido", "S" + i, "Escuela", "1", "c1", null), TestBackend.Password);
        }

        // A log copy still on its way would touch the file while the test damages or moves it.
        service.Database.Settle();

        // Pooled connections keep the file open after use; clearing them here and again after
        // EmptyLog leaves the file closed for the test to overwrite or move.
        SqliteConnection.ClearAllPools();
        new Database(DataFile, keepBackup: true).EmptyLog();
        SqliteConnection.ClearAllPools();
        // Damage rewrites only the main file, so no rows may be left in the log; a log that is
        // absent and one of zero length both pass.
        Assert.False(new FileInfo(DataFile + "-wal") is { Exists: true, Length: > 0 });
    }

    /// <summary>
    /// Runs the server as a child on the spoiled file, expects exit code 1 with a single line of
    /// error, then follows that line's instruction and expects the same command to serve.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public async Task The_school_server_refuses_a_damaged_file_in_one_line_and_serves_its_backup_put_back_by_hand(string how)
    {
        School();
        Damage(DataFile, how);
        var damaged = await File.ReadAllBytesAsync(DataFile, TestContext.Current.CancellationToken);

        // Port 0 lets the system pick a free one, which is why the later check on the serving line
        // stops before the port number.
        var server = ChildProcess.Start("serve", "--data", DataFile, "--urls", "http://127.0.0.1:0", "--while-input");
        string output, errors;
        try
        {
            await server.WaitForExitAsync(TestContext.Current.CancellationToken).WaitAsync(TimeSpan.FromSeconds(60), TestContext.Current.CancellationToken);
            (output, errors) = (await server.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken), await server.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken));
            Assert.Equal(1, server.ExitCode);
        }
        finally
        {
            ChildProcess.Stop(server);
        }

        Assert.Equal("", output);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"nuvaro-school: the data file {DataFile} is damaged (", line);
        Assert.Contains($"copy {DataFiles.BackupOf(DataFile)} to {DataFile}", line);
        // Compared with the bytes read before the start, this shows that the refusing server
        // neither repaired nor rewrote the file.
        Assert.Equal(damaged, await File.ReadAllBytesAsync(DataFile, TestContext.Current.CancellationToken));

        // What the line says, done by hand.
        File.Move(DataFile, DataFile + ".kept");
        File.Copy(DataFiles.BackupOf(DataFile), DataFile);
        var again = ChildProcess.Start("serve", "--data", DataFile, "--urls", "http://127.0.0.1:0", "--while-input");
        try
        {
            Assert.StartsWith("nuvaro-school: serving on http://127.0.0.1:", await ChildProcess.LineAsync(again));
        }
        finally
        {
            ChildProcess.Stop(again);
        }

        SqliteConnection.ClearAllPools();
        var service = new BackendService(TestBackend.Options(folder.Path));
        // The full count and the last student's account together show that the backup held the
        // whole class, not just its beginning.
        Assert.Equal(60, service.Documents.List(Caller.Commands, "Students").Count);
        Assert.NotNull(service.Accounts.Find("alumno59@school.test"));
    }

    /// <summary>
    /// The restore by hand moves the file aside before it copies the backup back: a teacher's
    /// command run between the two steps must neither make a new school nor put one over the copy.
    /// </summary>
    [Fact]
    public async Task A_command_on_a_file_moved_aside_is_refused_in_one_line_and_the_restore_by_hand_still_works()
    {
        School();
        var backup = DataFiles.BackupOf(DataFile);
        var copy = await File.ReadAllBytesAsync(backup, TestContext.Current.CancellationToken);
        Directory.CreateDirectory(Path.Combine(folder.Path, "damaged"));
        // The pattern takes the data file and side files such as its log, but must not match the
        // backup, which is read from its own path further down.
        foreach (var file in Directory.GetFiles(folder.Path, "data.db*"))
        {
            File.Move(file, Path.Combine(folder.Path, "damaged", Path.GetFileName(file)));
        }

        var (code, output, errors) = await Command("show", "Students", "--data", DataFile);

        Assert.Equal((1, ""), (code, output));
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"nuvaro-school: the data file {DataFile} is missing (its last good copy holds accounts), so no new file was made", line);
        Assert.Contains($"copy {backup} to {DataFile};", line);
        Assert.False(File.Exists(DataFile));
        Assert.Equal(copy, await File.ReadAllBytesAsync(backup, TestContext.Current.CancellationToken));

        File.Copy(backup, DataFile);
        (code, output, errors) = await Command("show", "Students", "--data", DataFile);
        Assert.True(code == 0, errors);
        Assert.Contains("alumno59@school.test", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Runs one command to its end and returns its exit code and both streams. Past sixty seconds
    /// the wait throws, and the finally block still stops the child.
    /// </summary>
    static async Task<(int Code, string Output, string Errors)> Command(params string[] arguments)
    {
        var command = ChildProcess.Start(arguments);
        try
        {
            // Both reads start before the wait, since a child that fills a pipe nobody reads would
            // block and never exit.
            var output = command.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
            var errors = command.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
            await command.WaitForExitAsync(TestContext.Current.CancellationToken).WaitAsync(TimeSpan.FromSeconds(60), TestContext.Current.CancellationToken);
            return (command.ExitCode, await output, await errors);
        }
        finally
        {
            ChildProcess.Stop(command);
        }
    }

    /// <summary>
    /// Each row gives what is left on disk, whether a kept session is reported, and the expected
    /// reason for refusal; null means that a new file is made.
    /// </summary>
    public static TheoryData<string, bool, string?> MissingFiles => new()
    {
        { "no copy", false, null },
        { "a copy of a school with nothing in it", false, null },
        { "a damaged copy", false, null },
        { "a copy that holds a classroom", false, "its last good copy holds accounts" },
        { "no copy", true, "a kept session says it held accounts" },
        { "no copy, its log left", false, "its log is still beside it" },
    };

    /// <summary>
    /// A missing file is a new one only where nothing says it held accounts; an open that makes it
    /// anew leaves whatever copy is there as it was.
    /// </summary>
    [Theory]
    [MemberData(nameof(MissingFiles))]
    public void A_missing_file_is_new_unless_its_copy_a_session_or_its_log_says_it_held_accounts(string copy, bool sessionKept, string? refused)
    {
        var backup = DataFiles.BackupOf(DataFile);
        if (copy == "a damaged copy")
        {
            // Filler bytes lack the header every SQLite file starts with, so this copy exists but
            // cannot vouch for any accounts.
            File.WriteAllBytes(backup, [.. Enumerable.Repeat((byte)7, 3 * Page)]);
        }
        else if (copy == "no copy, its log left")
        {
            File.WriteAllBytes(DataFile + "-wal", [.. Enumerable.Repeat((byte)7, Page)]);
        }
        else if (copy != "no copy")
        {
            var service = new BackendService(TestBackend.Options(folder.Path) with { KeepBackup = true });
            if (copy == "a copy that holds a classroom")
            {
                new TeacherCommands(service).CreateClassroom("c1", "Primero A", "1", "x");
                service.Database.Settle();
                // The classroom was written after the first open, so the file is opened again to
                // bring it into the backup; Settle waits until that work is done.
                new Database(DataFile, keepBackup: true).Settle();
            }

            service.Database.Settle();
            SqliteConnection.ClearAllPools();
            // Only the backup survives this deletion, which makes the data file missing while its
            // copy remains.
            foreach (var file in Directory.GetFiles(folder.Path, "data.db*"))
            {
                File.Delete(file);
            }
        }

        // Null in the two rows without a copy; otherwise the bytes that an open, refused or not,
        // is expected to leave in place.
        var before = File.Exists(backup) ? File.ReadAllBytes(backup) : null;
        if (refused is not null)
        {
            var error = Assert.Throws<DamagedDataFileException>(() => new Database(DataFile, sessionKept, keepBackup: true));
            Assert.True(error.Missing);
            Assert.Equal(refused, error.Reason);
            Assert.False(File.Exists(DataFile));
        }
        else
        {
            new Database(DataFile, sessionKept, keepBackup: true).Settle();
            Assert.True(File.Exists(DataFile));
            if (before is not null)
            {
                Assert.Equal(before, File.ReadAllBytes(backup));
            }
        }

        // A brand-new school still keeps its first copy.
        Assert.Equal(before is not null || refused is null, File.Exists(backup));
    }

    [Fact]
    public void A_damaged_file_with_no_good_copy_is_refused_and_says_so()
    {
        School();
        File.Delete(DataFiles.BackupOf(DataFile));
        Damage(DataFile, "noise over page 6");

        var refused = Assert.Throws<DamagedDataFileException>(() => new BackendService(TestBackend.Options(folder.Path)));
        // The type needs its full name because this class's own DataFile property hides it.
        Assert.Contains("there is no good copy of it", Nuvaro.School.DataFile.Refusal(refused), StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_file_is_new_unless_a_backup_or_a_session_says_it_held_accounts()
    {
        File.WriteAllBytes(DataFile, []);
        Assert.Null(DataFiles.Damage(DataFile));
        Assert.Equal("it is empty, but it held accounts", DataFiles.Damage(DataFile, dataExpected: true));
        // One byte is no database, yet the backup's presence is enough to make an empty file count
        // as damaged. A missing file is judged differently: there an unreadable copy does not
        // prevent a new one.
        File.WriteAllBytes(DataFiles.BackupOf(DataFile), [1]);
        Assert.NotNull(DataFiles.Damage(DataFile));
    }

    [Fact]
    public void The_check_leaves_a_damaged_file_and_its_log_as_it_found_them()
    {
        School();
        // Without pooling, the end of the block really closes the connection. SQLite normally
        // moves the log into the file and removes it at the last close, but the log has to outlive
        // this block for the comparison below.
        using (var writer = new SqliteConnection($"Data Source={DataFile};Pooling=False"))
        {
            // A write left in the log, as a crash leaves it.
            writer.Open();
            SQLitePCL.raw.sqlite3_db_config(writer.Handle, 1006, 1, out _);
            Database.Execute(writer, "INSERT INTO settings(key, value) VALUES ('late', 'x');");
        }

        Damage(DataFile, "noise over page 6");
        // Taken after the damage and before the check, so any recovery or checkpoint the check
        // caused would show as a difference in one of the two.
        var (file, log) = (File.ReadAllBytes(DataFile), File.ReadAllBytes(DataFile + "-wal"));
        Assert.NotEmpty(log);

        Assert.NotNull(DataFiles.Damage(DataFile));

        Assert.Equal(file, File.ReadAllBytes(DataFile));
        Assert.Equal(log, File.ReadAllBytes(DataFile + "-wal"));
    }

    [Fact]
    public void Keeping_a_damaged_file_moves_it_with_its_log_under_a_name_that_says_so_and_restores_the_backup()
    {
        School();
        // These three bytes are no valid log; they only make it possible to recognise the same
        // file under its new name.
        File.WriteAllBytes(DataFile + "-wal", [9, 9, 9]);
        Damage(DataFile, "noise in the middle");
        var damaged = File.ReadAllBytes(DataFile);

        // The time is passed in so that the kept name can be foretold: year to day, a hyphen, then
        // hour to second.
        var recovery = DataFiles.KeepAndRestore(DataFile, new DateTimeOffset(2026, 12, 30, 3, 10, 0, TimeSpan.Zero));

        Assert.Equal(Path.Combine(folder.Path, "data.damaged-20261230-031000.db"), recovery.KeptAs);
        Assert.Equal(damaged, File.ReadAllBytes(recovery.KeptAs!));
        Assert.Equal([9, 9, 9], File.ReadAllBytes(recovery.KeptAs + "-wal"));
        // A log left here would sit beside the restored backup, to which it does not belong.
        Assert.False(File.Exists(DataFile + "-wal"));
        Assert.NotNull(recovery.RestoredBackupOf);
        Assert.Null(DataFiles.Damage(DataFile));
        Assert.Equal(60, new BackendService(TestBackend.Options(folder.Path)).Documents.List(Caller.Commands, "Students").Count);
    }
}
