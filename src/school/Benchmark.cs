using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Nuvaro.Backend;
using Nuvaro.Backend.Auth;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;

namespace Nuvaro.School;

/// <summary>
/// A load test of the school server on loopback, bounded in time: many students listening, a
/// steady rate of whole learner saves, and a teacher's change timed until its student sees it.
/// </summary>
public static class Benchmark
{
    public static void Add(RootCommand root, Option<string?> data)
    {
        var server = new Option<string?>("--server") { Description = "A running school server to load instead of one started for the run (give its --data too)" };
        var students = new Option<int>("--students") { DefaultValueFactory = _ => 1000, Description = "Listening students" };
        var rate = new Option<int>("--saves-per-second") { DefaultValueFactory = _ => 200, Description = "Learner saves a second" };
        var seconds = new Option<int>("--seconds") { DefaultValueFactory = _ => 30, Description = "How long the measured load runs" };
        var warmUp = new Option<int>("--warm-up") { DefaultValueFactory = _ => 5, Description = "Seconds of the same load before it is measured" };
        var command = new Command("bench", "Measure the school server on loopback: by default one started in a process of its own, on a throw-away data file (not --data's)");
        command.Options.Add(students);
        command.Options.Add(rate);
        command.Options.Add(seconds);
        command.Options.Add(warmUp);
        command.Options.Add(server);
        command.SetAction(async (p, cancel) =>
        {
            try
            {
                return await RunAsync(
                    new Load(p.GetValue(students), p.GetValue(rate), Math.Clamp(p.GetValue(seconds), 1, 120), Math.Clamp(p.GetValue(warmUp), 0, 60), p.GetValue(server) is { } url ? new Uri(url) : null, p.GetValue(data)), cancel);
            }
            catch (CommandException e)
            {
                // Told as the other commands tell theirs: one line, no stack.
                await Console.Error.WriteLineAsync("nuvaro-school: " + e.Message);
                return 1;
            }
        });
        root.Subcommands.Add(command);
    }

    static async Task<int> RunAsync(Load load, CancellationToken cancel)
    {
        if (load.Server is not null && load.DataFile is null)
        {
            throw new CommandException("with --server, give the server's --data file too");
        }

        if (load.Students < 1 || load.Rate < 0)
        {
            throw new CommandException("give at least one student and a rate of no less than 0 saves a second");
        }

        var folder = Directory.CreateTempSubdirectory("nuvaro-bench-").FullName;
        try
        {
            // Its own server gets a throw-away file whatever --data says, so the school's never holds the bench's students.
            var dataFile = load.Server is null ? Path.Combine(folder, "bench.db") : DataFile.Resolve(load.DataFile);
            var service = new BackendService(new BackendOptions { DataFile = dataFile, PasswordIterations = 1000 });
            var commands = new TeacherCommands(service);
            await using var started = load.Server is null ? await ServerProcess.StartAsync(dataFile, cancel) : null;
            var address = load.Server ?? started!.Address;
            var students = new Listeners();
            var clock = Stopwatch.StartNew();
            var people = await SignInAsync(commands, address, folder, load.Students, students);
            if (!students.Listening.Wait(TimeSpan.FromSeconds(60), cancel))
            {
                throw new CommandException("the students' first snapshots did not all come within 60 s");
            }

            Console.Out.WriteLine($"{load.Students} students signed in and listening after {clock.Elapsed.TotalSeconds:F1} s");
            var measured = await LoadAsync(commands, people, students, load, cancel);
            foreach (var (client, _, _) in people)
            {
                await client.DisposeAsync();
            }

            return Report(measured) ? 0 : 2;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Makes the students of a fresh classroom and signs each one in, listening to its own document.</summary>
    static async Task<List<(BackendClient Client, string Uid, string Email)>> SignInAsync(
        TeacherCommands commands, Uri address, string folder, int count, Listeners students)
    {
        var run = Secrets.Code(6).ToLowerInvariant();
        commands.CreateClassroom("bench-" + run, "Bench", "1", "x");
        var people = new List<(BackendClient Client, string Uid, string Email)>();
        for (var i = 0; i < count; i++)
        {
            var email = string.Create(CultureInfo.InvariantCulture, $"s{i}-{run}@bench.test");
            var uid = commands.CreateStudent(new NewStudent(email, "N", "L", "1", "S", "1", "bench-" + run, null), "benchmark");
            var client = Backends.Connect(address, Path.Combine(folder, "p" + i), new ClientOptions { Context = null, Log = m => Console.Error.WriteLine(m) });
            await client.SignInWithEmailAsync(email, "benchmark");
            people.Add((client, uid, email));
        }

        students.Listening.Reset(count);
        foreach (var (client, uid, _) in people)
        {
            students.Listen(client, uid);
        }

        return people;
    }

    /// <summary>
    /// Saves whole learner records at the asked rate, spread over tenths of a second, and once a
    /// second times a teacher's change until its student sees it. The warm-up runs the same load
    /// first, so that the server's start-up (its code compiled on first use, the sign-ins' state
    /// moved into the older generations of its heap) is told apart from the steady load.
    /// </summary>
    static async Task<Measured> LoadAsync(
        TeacherCommands commands, List<(BackendClient Client, string Uid, string Email)> people, Listeners students, Load load, CancellationToken cancel)
    {
        var alumno = LearnerRecord();
        var result = new Measured([], [], []);
        var saves = new List<Task>();
        var clock = Stopwatch.StartNew();
        var measured = new Stopwatch();
        var next = 0;
        var warmTicks = load.WarmUp * 10;
        for (var tick = 0; tick < warmTicks + (load.Seconds * 10); tick++)
        {
            if (tick == warmTicks)
            {
                measured.Start();
            }

            // Each tenth takes its share of the rate, so a rate that is not a multiple of ten is kept too.
            var latencies = tick < warmTicks ? result.WarmUp : result.Latencies;
            for (var k = load.Rate * tick / 10; k < load.Rate * (tick + 1) / 10; k++)
            {
                var (client, uid, _) = people[next++ % people.Count];
                saves.Add(TimeAsync(() => client.UpdateAsync("Students/" + uid, new DocumentData { ["Alumno"] = alumno }), latencies));
            }

            if (tick >= warmTicks && tick % 10 == 5)
            {
                var (_, uid, email) = people[(tick * 7919) % people.Count];
                var arrived = students.Expect(uid);
                var started = Stopwatch.StartNew();
                commands.Assign(email, 7, 1);
                saves.Add(arrived.WaitAsync(TimeSpan.FromSeconds(5), cancel).ContinueWith(
                    t =>
                    {
                        lock (result.Reach)
                        {
                            result.Reach.Add(t.IsCompletedSuccessfully ? started.Elapsed.TotalMilliseconds : double.PositiveInfinity);
                        }
                    },
                    TaskScheduler.Default));
            }

            var due = TimeSpan.FromMilliseconds(100 * (tick + 1)) - clock.Elapsed;
            if (due > TimeSpan.Zero)
            {
                await Task.Delay(due, cancel);
            }
        }

        await Task.WhenAll(saves);
        return result with { Elapsed = measured.Elapsed };
    }

    /// <summary>
    /// Prints the figures; they pass when the measured saves' 99th percentile is under 100 ms and
    /// every change arrived within a second. The warm-up's slowest save is shown, not judged.
    /// </summary>
    static bool Report(Measured measured)
    {
        var (latencies, warmUp, reach) = (measured.Latencies, measured.WarmUp, measured.Reach);
        if (warmUp.Count > 0)
        {
            List<double> all = [.. latencies.Concat(warmUp).Order()];
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"warm-up (not counted): {warmUp.Count} saves, slowest {warmUp.Max():F1} ms; counted too, the 99th percentile of all saves would be {Percentile(all, 0.99):F1} ms"));
        }

        latencies.Sort();
        if (latencies.Count > 0)
        {
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"saves: {latencies.Count} at {latencies.Count / measured.Elapsed.TotalSeconds:F0}/s, p50 {Percentile(latencies, 0.50):F1} ms, p99 {Percentile(latencies, 0.99):F1} ms, max {latencies[^1]:F1} ms"));
        }
        else
        {
            Console.Out.WriteLine("saves: none asked for");
        }

        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"teacher's change reached its student: {reach.Count} times, slowest {reach.Max():F0} ms"));
        return (latencies.Count == 0 || Percentile(latencies, 0.99) < 100) && reach.Max() < 1000;
    }

    sealed record Load(int Students, int Rate, int Seconds, int WarmUp, Uri? Server, string? DataFile);

    /// <summary>The measured saves' times, the warm-up's, the teacher's changes' and how long the measured load took.</summary>
    sealed record Measured(List<double> Latencies, List<double> WarmUp, List<double> Reach)
    {
        public TimeSpan Elapsed { get; init; }
    }

    static async Task TimeAsync(Func<Task> save, List<double> latencies)
    {
        var started = Stopwatch.StartNew();
        await save();
        lock (latencies)
        {
            latencies.Add(started.Elapsed.TotalMilliseconds);
        }
    }

    static double Percentile(List<double> sorted, double share) => sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * share))];

    /// <summary>About the size of a learner record well into the game: seven missions of statistics.</summary>
    static DocumentData LearnerRecord()
    {
        var record = new DocumentData { ["MisionActual"] = 3L, ["EtapaActual"] = 2L, ["JuegoActual"] = 4L, ["Monedas"] = 120L, ["LastDayTimeUse"] = 300.5 };
        for (var m = 1; m <= 7; m++)
        {
            var units = new DocumentData();
            for (var u = 0; u < 30; u++)
            {
                units["U" + u.ToString(CultureInfo.InvariantCulture)] = new DocumentData
                {
                    ["NumPracticadas"] = 4L,
                    ["NumEnsenanzas"] = 2L,
                    ["PorcentajeAcierto"] = 0.75,
                    ["Ultima"] = Timestamp.Epoch,
                };
            }

            record["AprendizajeM" + m.ToString(CultureInfo.InvariantCulture) + "v2"] = new DocumentData { ["UnidadesAEstadistica"] = units };
        }

        return record;
    }
}
