using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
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
        var server = new Option<string?>("--server") { Description = "A running school server to load instead of one in this process (give its --data too)" };
        var students = new Option<int>("--students") { DefaultValueFactory = _ => 1000, Description = "Listening students" };
        var rate = new Option<int>("--saves-per-second") { DefaultValueFactory = _ => 200, Description = "Learner saves a second" };
        var seconds = new Option<int>("--seconds") { DefaultValueFactory = _ => 10, Description = "How long the load runs" };
        var command = new Command("bench", "Measure the school server on loopback with a throw-away data file");
        command.Options.Add(students);
        command.Options.Add(rate);
        command.Options.Add(seconds);
        command.Options.Add(server);
        command.SetAction((p, cancel) => RunAsync(
            new Load(p.GetValue(students), p.GetValue(rate), Math.Clamp(p.GetValue(seconds), 1, 120), p.GetValue(server) is { } url ? new Uri(url) : null, p.GetValue(data)), cancel));
        root.Subcommands.Add(command);
    }

    static async Task<int> RunAsync(Load load, CancellationToken cancel)
    {
        var (count, rate, seconds) = (load.Students, load.Rate, load.Seconds);
        if (load.Server is not null && load.DataFile is null)
        {
            throw new CommandException("with --server, give the server's --data file too");
        }

        var folder = Directory.CreateTempSubdirectory("nuvaro-bench-").FullName;
        try
        {
            var file = load.DataFile ?? Path.Combine(folder, "bench.db");
            var service = new BackendService(new BackendOptions { DataFile = file, PasswordIterations = 1000 });
            var commands = new TeacherCommands(service);
            await using var app = load.Server is null ? SchoolServer.Build(service, "http://127.0.0.1:0") : null;
            if (app is not null)
            {
                await app.StartAsync(cancel);
            }

            var address = load.Server
                ?? new Uri(app!.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First() + "/");
            var run = Secrets.Code(6).ToLowerInvariant();
            commands.CreateClassroom("bench-" + run, "Bench", "1", "x");

            var clock = Stopwatch.StartNew();
            var people = new List<(BackendClient Client, string Uid, string Email)>();
            var seen = new Dictionary<string, TaskCompletionSource>();
            for (var i = 0; i < count; i++)
            {
                var email = string.Create(CultureInfo.InvariantCulture, $"s{i}-{run}@bench.test");
                var uid = commands.CreateStudent(new NewStudent(email, "N", "L", "1", "S", "1", "bench-" + run, null), "benchmark");
                var client = Backends.Connect(address, Path.Combine(folder, "p" + i), new ClientOptions { Context = null, Log = m => Console.Error.WriteLine(m) });
                await client.SignInWithEmailAsync(email, "benchmark");
                people.Add((client, uid, email));
            }

            var lockSeen = new Lock();
            var listening = new CountdownEvent(people.Count);
            foreach (var (client, uid, _) in people)
            {
                var first = true;
                client.Listen("Students/" + uid, s =>
                {
                    if (first)
                    {
                        first = false;
                        listening.Signal();
                    }

                    if (s.Data?.GetValueOrDefault("MisionPredefinida") is 7L)
                    {
                        lock (lockSeen)
                        {
                            seen.GetValueOrDefault(uid)?.TrySetResult();
                        }
                    }
                });
            }

            if (!listening.Wait(TimeSpan.FromSeconds(60), cancel))
            {
                throw new CommandException("the students' first snapshots did not all come within 60 s");
            }

            Console.Out.WriteLine($"{count} students signed in and listening after {clock.Elapsed.TotalSeconds:F1} s");
            var alumno = LearnerRecord();
            var latencies = new List<double>();
            var reach = new List<double>();
            var saves = new List<Task>();
            clock.Restart();
            var next = 0;
            for (var tick = 0; tick < seconds * 10; tick++)
            {
                for (var k = 0; k < rate / 10; k++)
                {
                    var (client, uid, _) = people[next++ % people.Count];
                    saves.Add(TimeAsync(() => client.UpdateAsync("Students/" + uid, new DocumentData { ["Alumno"] = alumno }), latencies));
                }

                if (tick % 10 == 5)
                {
                    var (_, uid, email) = people[(tick * 7919) % people.Count];
                    var arrived = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                    lock (lockSeen)
                    {
                        seen[uid] = arrived;
                    }

                    var started = Stopwatch.StartNew();
                    commands.Assign(email, 7, 1);
                    saves.Add(arrived.Task.WaitAsync(TimeSpan.FromSeconds(5), cancel).ContinueWith(
                        t =>
                        {
                            lock (reach)
                            {
                                reach.Add(t.IsCompletedSuccessfully ? started.Elapsed.TotalMilliseconds : double.PositiveInfinity);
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
            var achieved = latencies.Count / clock.Elapsed.TotalSeconds;
            latencies.Sort();
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"saves: {latencies.Count} at {achieved:F0}/s, p50 {Percentile(latencies, 0.50):F1} ms, p99 {Percentile(latencies, 0.99):F1} ms, max {latencies[^1]:F1} ms"));
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"teacher's change reached its student: {reach.Count} times, slowest {reach.Max():F0} ms"));
            foreach (var (client, _, _) in people)
            {
                await client.DisposeAsync();
            }

            if (app is not null)
            {
                await app.StopAsync(cancel);
            }

            return Percentile(latencies, 0.99) < 100 && reach.Max() < 1000 ? 0 : 2;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    sealed record Load(int Students, int Rate, int Seconds, Uri? Server, string? DataFile);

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
        var record = new DocumentData { ["MisionActual"] = 3L, ["Monedas"] = 120L, ["LastDayTimeUse"] = 300.5 };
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

            record["AprendizajeM" + m.ToString(CultureInfo.InvariantCulture)] = new DocumentData { ["UnidadesAEstadistica"] = units };
        }

        return record;
    }
}
