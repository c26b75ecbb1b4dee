/*
 * Checks the data file under crashes, separate processes and concurrent writes. DurabilityTests
 * starts child processes on one file, follows them through the lines they print, and then inspects
 * the file or a listening client in this process. GroupCommitTests stays in one process and sends
 * many writes at once to a single Database. Each test class has its own folder, removed on
 * disposal.
 */
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;
using Nuvaro.Backend.Storage;
using Nuvaro.School;

namespace Nuvaro.Backend.Tests;

/// <summary>What survives a crash, and one host among devices in separate processes.</summary>
public sealed class DurabilityTests : IDisposable
{
    readonly TestFolder folder = new();

    string DataFile => Path.Combine(folder.Path, "data.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_writer_killed_at_random_100_times_loses_no_acknowledged_write_and_leaves_the_file_sound()
    {
        // The fixed seed repeats the number of writes awaited in each run; where exactly a kill
        // lands still varies.
        var random = new Random(20261228);
        var acknowledged = new List<string>();
        for (var run = 0; run < 100; run++)
        {
            var writer = ChildProcess.Start("soak-writer", "--data", DataFile);
            try
            {
                // Waiting for one line ensures that the writer is up and has stored something
                // before it can be killed. Each line is the id of a write it reports as done.
                acknowledged.Add(await ChildProcess.LineAsync(writer));
                // Sometimes past a hundred writes, so that a kill can fall in a checkpoint too.
                for (var more = random.Next(0, 250); more > 0; more--)
                {
                    acknowledged.Add(await ChildProcess.LineAsync(writer));
                }
            }
            catch
            {
                // Without this, a writer that fails or falls silent would outlive the test and
                // keep the data file open.
                ChildProcess.Stop(writer);
                throw;
            }

            writer.Kill(entireProcessTree: true);
            // Lines already in the pipe when the process died were acknowledged too, so they are
            // read until the stream ends.
            while (await writer.StandardOutput.ReadLineAsync(TestContext.Current.CancellationToken) is { } late)
            {
                acknowledged.Add(late);
            }

            await writer.WaitForExitAsync(TestContext.Current.CancellationToken);
            writer.Dispose();
        }

        var database = new Database(DataFile);
        Assert.Equal("ok", database.Read(c => Database.Scalar(c, "PRAGMA integrity_check")));
        // The writer's prefix is cut from each stored path, leaving the bare id that was printed.
        // Writes stored but never acknowledged may be present; only the opposite is a loss.
        var stored = database.Read(c => DocumentTable.List(c, DocumentPath.Collection("Soak")))
            .Select(d => d.Path[(SoakCommands.WriterPrefix.Length)..]).ToHashSet();
        // Take(5) keeps a failure message short when many ids are missing.
        Assert.Empty(acknowledged.Where(id => !stored.Contains(id)).Take(5));
        // A hundred runs give at least one id each, so more than 100 shows that some writers got
        // past their first write.
        Assert.True(acknowledged.Count > 100);
    }

    [Fact]
    public async Task A_teachers_command_in_another_process_reaches_a_listening_game()
    {
        var commands = TestBackend.Commands(folder.Path);
        var uid = commands.NewStudent();
        var profile = Directory.CreateDirectory(Path.Combine(folder.Path, "game")).FullName;
        await using var game = Backend.Client.Backends.Embedded(commands.Service, profile, new Backend.Client.ClientOptions { Context = null });
        await game.SignInWithEmailAsync("ana@school.test", TestBackend.Password);
        var seen = new Snapshots();
        using var listening = game.Listen("Students/" + uid, seen.Add);
        // Takes the opening snapshot before the command starts, so that the next confirmed one
        // carries its change.
        seen.NextConfirmed();

        var teacher = ChildProcess.Start("assign", "ana@school.test", "--mission", "6", "--stage", "3", "--data", DataFile);
        await teacher.WaitForExitAsync(TestContext.Current.CancellationToken);
        // An exit code other than 0 ends the test here with a clear cause, before it waits for a
        // snapshot that would not come.
        Assert.Equal(0, teacher.ExitCode);
        ChildProcess.Stop(teacher);
        var changed = seen.NextConfirmed().Data!;
        Assert.Equal((6L, 3L), ((long)changed["MisionPredefinida"]!, (long)changed["EtapaPredefinida"]!));
    }

    [Fact]
    public async Task Twenty_devices_in_separate_processes_claiming_one_room_give_one_host()
    {
        var commands = TestBackend.Commands(folder.Path);
        var emails = Enumerable.Range(0, 20).Select(i => $"alumno{i}@school.test").ToList();
        commands.CreateClassroom("c1", "A", "1", "x");
        emails.ForEach(e => commands.CreateStudent(new NewStudent(e, "N", "L", "1", "E", "1", "c1", null), TestBackend.Password));
        commands.OpenRoom("sala", 2, 1, 0, emails);
        // Only a path for now. The devices are told of it, and the file is created once all of
        // them are ready.
        var go = Path.Combine(folder.Path, "go");

        var devices = emails.Select(e => ChildProcess.Start("soak-claim", "--data", DataFile, "--room", "sala", "--email", e, "--go", go)).ToList();
        try
        {
            foreach (var device in devices)
            {
                // The password goes in through standard input, so it does not appear among the
                // process arguments.
                await device.StandardInput.WriteLineAsync(TestBackend.Password);
                await device.StandardInput.FlushAsync(TestContext.Current.CancellationToken);
            }

            // Every device must be ready before the start signal; otherwise the first one started
            // could claim the room before the rest were running.
            foreach (var device in devices)
            {
                Assert.Equal("ready", await ChildProcess.LineAsync(device));
            }

            // The file's appearance is the signal; it has no content.
            await File.WriteAllTextAsync(go, "", TestContext.Current.CancellationToken);
            var outcomes = new List<string>();
            foreach (var device in devices)
            {
                outcomes.Add(await ChildProcess.LineAsync(device));
            }

            Assert.Single(outcomes, o => o == "host");
            // One host and nineteen clients make twenty, so no device ended with any other answer.
            Assert.Equal(19, outcomes.Count(o => o == "client"));
            var room = commands.Service.Documents.Get(Caller.Commands, "MultiplayerGame/sala").Data!;
            Assert.Single(((List<object?>)room["MPStudents"]!).Cast<DocumentData>(), s => (string)s["TypeConnection"]! == "Host");
        }
        finally
        {
            devices.ForEach(ChildProcess.Stop);
        }
    }
}

/// <summary>Writes that arrive together are committed together, and stay each its own.</summary>
public sealed class GroupCommitTests : IDisposable
{
    readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task Concurrent_writes_all_land_and_a_failing_one_is_undone_alone_with_its_own_error()
    {
        var database = new Database(Path.Combine(folder.Path, "data.db"));
        // Task.Run sends the 200 writes from pool threads, so that they can arrive together.
        var writes = Enumerable.Range(0, 200).Select(i => Task.Run(() => database.Write(c =>
        {
            Database.Execute(c, "INSERT INTO settings(key, value) VALUES ($k, 'x')", ("$k", "k" + i));
            // True for 7, 57, 107 and 157. The throw comes after the insert, so there is a row to
            // undo.
            if (i % 50 == 7)
            {
                throw new InvalidOperationException("write " + i + " refused");
            }

            return i;
        }))).ToList();

        foreach (var (write, i) in writes.Select((w, i) => (w, i)))
        {
            if (i % 50 == 7)
            {
                // The caller gets its own exception, recognised by the number in the message, and
                // not that of another write.
                var error = await Assert.ThrowsAsync<InvalidOperationException>(() => write);
                Assert.Equal("write " + i + " refused", error.Message);
            }
            else
            {
                Assert.Equal(i, await write);
            }
        }

        var stored = database.Read(c => (long)Database.Scalar(c, "SELECT COUNT(*) FROM settings WHERE key LIKE 'k%'")!);
        // 200 inserts less the four refused ones.
        Assert.Equal(200 - 4, stored);
        // The count alone could hide a wrong row, so one refused key is looked up by name.
        Assert.Null(database.Read(c => Database.Scalar(c, "SELECT value FROM settings WHERE key = 'k57'")));
    }
}
