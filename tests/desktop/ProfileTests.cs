/*
 * Exercises the profile folder on the real file system: how it is made, how its device id lasts
 * from run to run, and how the log is written in it. xUnit builds a new instance for each test, so
 * each has its own temporary folder, which Dispose deletes. The log tests give LogWriter a fixed
 * clock and a writer in the console's place, so that whole lines, time included, can be compared.
 * The last test feeds a headless game's log into one whose file refuses every write.
 */
using System.Text;
using Nuvaro.Desktop.Startup;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;

namespace Nuvaro.Desktop.Tests;

public sealed class ProfileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("nuvaro-profile-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_chosen_folder_is_made_with_its_parents()
    {
        var profile = Profile.Open(Path.Combine(folder, "a", "b"));

        Assert.True(Directory.Exists(profile.Directory));
        Assert.Equal(Path.Combine(profile.Directory, "settings.json"), profile.SettingsPath);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_a_startup_error()
    {
        // A plain file stands where a parent folder is needed, so making "taken/profile" fails
        // whatever rights the user has.
        var file = Path.Combine(folder, "taken");
        File.WriteAllText(file, "");

        var error = Assert.Throws<StartupException>(() => Profile.Open(Path.Combine(file, "profile")));

        Assert.Contains("cannot use the profile folder", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_device_id_is_made_once_and_kept_across_runs()
    {
        var first = Profile.Open(folder).DeviceId();
        // Opening the folder a second time stands for the next run: the id can only match if it
        // was stored there.
        var again = Profile.Open(folder).DeviceId();

        Assert.Equal(first, again);
        Assert.Matches("^[0-9a-f]{32}$", first);
        // A value taken from the machine would pass the two checks above; another folder must get
        // another id.
        Assert.NotEqual(first, Profile.Open(Path.Combine(folder, "other")).DeviceId());
    }

    [Fact]
    public void A_damaged_device_id_file_is_replaced()
    {
        File.WriteAllText(Path.Combine(folder, "device-id"), "\0\0garbage");

        var id = Profile.Open(folder).DeviceId();

        Assert.Matches("^[0-9a-f]{32}$", id);
        // The second opening shows that the replacement was written to disk, not just returned.
        Assert.Equal(id, Profile.Open(folder).DeviceId());
    }

    [Fact]
    public void The_log_goes_to_the_console_and_the_file_and_keeps_the_previous_run()
    {
        var profile = Profile.Open(folder);
        var clock = () => new DateTimeOffset(2026, 3, 1, 9, 5, 7, 250, TimeSpan.Zero);
        // This has to be on disk before LogWriter opens the path, as it plays the part of the log
        // left by an earlier run.
        File.WriteAllText(profile.LogPath, "last run\n");
        var console = new StringWriter();

        using (var log = new LogWriter(profile.LogPath, console, clock))
        {
            log.WriteLine("[Window] first frame");
            // These two writes make one line: the time is put once, at its start, and the "\r\n"
            // that arrives with the second part ends it.
            log.Write("[Audio] no");
            log.Write(" sound\r\n");
            // There is no line end here, so the text must still have come out once the log is
            // disposed.
            log.Write("unfinished");
        }

        string[] expected = ["09:05:07.250 [Window] first frame", "09:05:07.250 [Audio] no sound", "09:05:07.250 unfinished"];
        Assert.Equal(expected, File.ReadAllLines(profile.LogPath));
        Assert.Equal(expected, console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("last run\n", File.ReadAllText(Path.ChangeExtension(profile.LogPath, ".previous.log")));
    }

    [Fact]
    public void Lines_written_from_two_threads_at_once_stay_whole()
    {
        var profile = Profile.Open(folder);
        var window = "[Window] " + new string('w', 60);
        var audio = "[Audio] " + new string('a', 60);
        using (var log = new LogWriter(profile.LogPath, TextWriter.Null, () => new DateTimeOffset(2026, 3, 1, 9, 5, 7, TimeSpan.Zero)))
        {
            // The frame loop and the audio thread, each writing its lines as the program does.
            using var start = new Barrier(2);
            // The barrier holds both threads until each is ready, so their loops overlap; its
            // count must equal the number of threads or they wait forever. ToList matters too: a
            // lazy query would make new threads each time it was gone through, and Join would meet
            // some never started.
            var writers = new[] { window, audio }.Select(text => new Thread(() =>
            {
                start.SignalAndWait();
                for (var i = 0; i < 2000; i++)
                    log.WriteLine(text);
            })).ToList();
            writers.ForEach(t => t.Start());
            // Both threads must be done before the using block disposes the log they write to.
            writers.ForEach(t => t.Join());
        }

        var lines = File.ReadAllLines(profile.LogPath);
        var broken = lines.Where(l => l != "09:05:07.000 " + window && l != "09:05:07.000 " + audio).ToList();
        Assert.True(broken.Count == 0, $"{broken.Count} of {lines.Length} lines broken, such as {broken.FirstOrDefault()}");
        // The check above finds mixed lines and this one finds lost lines: 2 threads of 2000 lines
        // make 4000.
        Assert.Equal(4000, lines.Length);
    }

    sealed class FailingBoard : Component
    {
        /// <summary>
        /// One exception for each update, so the number of steps sets the number of errors logged.
        /// </summary>
        protected override void OnUpdate(FrameTime time) => throw new InvalidOperationException("a board that fails");
    }

    [Fact]
    public void A_log_on_a_full_disk_goes_on_to_the_console_and_the_game_with_it()
    {
        if (!OperatingSystem.IsLinux())
        {
            Assert.Skip("a device that answers as a full disk, as on Linux");
            return;
        }

        var console = new StringWriter();
        // /dev/full answers every write as a disk with no room left does.
        var full = new StreamWriter("/dev/full", append: false, new UTF8Encoding(false)) { AutoFlush = true };
        var log = new LogWriter(full, console, () => new DateTimeOffset(2026, 3, 1, 9, 5, 7, TimeSpan.Zero));
        using var game = HeadlessGame.Start(new SceneCatalog().Add("Board", _ => new Node("Board") { new FailingBoard() }), "Board");
        // The game's log entries go straight to LogWriter, so a disk error it let out would be
        // thrown into the game's own logging.
        game.Game.Log.Written.Add(entry => log.WriteLine($"[Juego] {entry.Level}: {entry.Text}"));

        // Dispose is inside the recorded action because closing the full file must not throw
        // either.
        var thrown = Record.Exception(() =>
        {
            game.Step(3);
            log.Dispose();
        });

        Assert.Null(thrown);
        // The disk's error must not come back as an entry in the game's own log.
        Assert.Equal(0, game.Game.Log.Recent.Count(entry => entry.Text.Contains("No space left", StringComparison.Ordinal)));
        var lines = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Three steps give three failed updates, all shown on the console, while the notice about
        // the file appears once and not for each failed write.
        Assert.Equal(3, lines.Count(line => line.Contains("a board that fails", StringComparison.Ordinal)));
        Assert.Single(lines, line => line.Contains("the log file cannot be written", StringComparison.Ordinal));
    }
}
