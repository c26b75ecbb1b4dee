using System.Diagnostics;
using System.Globalization;
using SkiaSharp;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.App.Gestor;
using Nuvaro.Content;

namespace Nuvaro.Playtest;

/// <summary>
/// Measures what the game's speed goals name, each printed beside its goal: frame times, idle
/// drawing, scene changes and memory over the whole course, and headless speed.
/// </summary>
internal static class Bench
{
    /// <summary>A frame of twelve animated cards with no GPU at 1280x720, in milliseconds, on average.</summary>
    const double CardsGoal = 5;

    public static int Run(SceneCatalog catalog, Engine.Text.Fonts fonts, int frames, string? shot, bool course, TextWriter output)
    {
        var start = Stopwatch.StartNew();
        using var game = HeadlessGame.Start(catalog, BenchScene.Cards, seed: 1, fonts);
        Report(game, "bench");
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720, SKColorType.Bgra8888, SKAlphaType.Premul));
        game.Game.Render(surface.Canvas, new SKSizeI(1280, 720));
        var first = start.Elapsed.TotalMilliseconds;
        Report(output, "first frame of a new game, with no window", $"{first:0} ms", "700 ms", first <= 700);
        for (var i = 0; i < 30; i++)
            Frame(game, surface);
        var times = new List<double>(frames);
        var processor = new List<double>(frames);
        for (var i = 0; i < frames; i++)
        {
            var cpu = BenchThreadClock.Milliseconds();
            var watch = Stopwatch.StartNew();
            Frame(game, surface);
            times.Add(watch.Elapsed.TotalMilliseconds);
            if (cpu is { } before && BenchThreadClock.Milliseconds() is { } after)
                processor.Add(after - before);
        }
        if (shot is not null)
        {
            using var picture = surface.Snapshot();
            using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
            using var file = File.Create(shot);
            png.SaveTo(file);
        }
        times.Sort();
        processor.Sort();
        var p99 = BenchCourse.Percentile(times, 0.99);
        // A loaded machine keeps a frame waiting for a core; the thread's own time shows what the frame cost.
        var own = processor.Count == times.Count ? $"; on the thread's processor {BenchCourse.Percentile(processor, 0.99):0.00}" : "";
        // The goal is the time a frame takes on average, as the drawing stack was chosen by; the
        // slowest frames are shown beside it.
        var mean = times.Average();
        Report(output, "12 animated cards, 1280x720", $"{mean:0.00} ms a frame (99th percentile {p99:0.00}{own})", $"{CardsGoal} ms a frame", mean <= CardsGoal);

        var idle = Idle(catalog, fonts, out var idleErrors);
        Report(output, "frames drawn while nothing changes", $"{idle} of 120", "0", idle == 0);

        var speed = Stepping(game);
        Report(output, "headless stepping", $"{speed:0} times real time", "300", speed >= 300);

        var (firstLoad, laterLoad) = CatalogBench.Run();
        Report(output, "learning catalogue loaded whole", $"{laterLoad:0.0} ms ({firstLoad:0} ms the first time in a process, compiling its code)", "50 ms", laterLoad < 50);

        var courseErrors = course ? Course(output) : 0;
        return game.Game.Log.ErrorCount + idleErrors + courseErrors == 0 ? 0 : 1;
    }

    // The whole course in both generations at 1280x720, then again at 1920x1080 (memory only in
    // the first). The busiest scene is the one whose frames take longest, measured, not named.
    static int Course(TextWriter output)
    {
        var small = new SKSizeI(1280, 720);
        var large = new SKSizeI(1920, 1080);
        var runs = new[] { BenchCourse.Play(false, small, memory: true), BenchCourse.Play(true, small, memory: false) };
        var largeRuns = new[] { BenchCourse.Play(false, large, memory: false), BenchCourse.Play(true, large, memory: false) };
        // On a shared machine a frame's wall time is mostly its wait for a core: where the thread's
        // own processor time is known, the busiest scene is the one that uses most of it, and the
        // goal is judged by it.
        static double Cost(BenchCourse.SceneFrames f) => f.CpuP99 ?? f.P99;
        foreach (var (size, sized, goal) in new[] { (small, runs, 8.0), (large, largeRuns, 16.0) })
        {
            var ranked = sized.SelectMany(r => r.Frames).OrderByDescending(Cost).Take(5).ToList();
            Report(output, $"busiest scene ({ranked[0].Scene}), {size.Width}x{size.Height}", Frames(ranked[0]), $"{goal} ms on the thread's processor", Cost(ranked[0]) <= goal);
            foreach (var next in ranked.Skip(1))
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  then {next.Scene}: {Frames(next)}"));
        }
        var slowestWall = runs.SelectMany(r => r.Frames).MaxBy(f => f.P99)!;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  slowest by wall time at 1280x720: {slowestWall.Scene}: {Frames(slowestWall)}"));

        // With no window, files are decoded on the frame loop; the window decodes them on workers.
        var all = runs.SelectMany(r => r.Changes).ToList();
        var changes = all.Select(c => c.Milliseconds - c.Decoding).Order().ToList();
        var slowest = all.MaxBy(c => c.Milliseconds - c.Decoding)!;
        var decoding = all.MaxBy(c => c.Decoding)!;
        var p95 = BenchCourse.Percentile(changes, 0.95);
        Report(output, $"scene change, its frame and first picture, beyond decoding files ({changes.Count} in the course)",
            $"95th percentile {p95:0} ms, slowest {slowest.Milliseconds - slowest.Decoding:0} ms ({slowest.Scene}); decoding on the frame loop up to {decoding.Decoding:0} ms ({decoding.Scene}), on workers in a window",
            "100 ms", slowest.Milliseconds - slowest.Decoding <= 100);

        // The peak is the most the course ever holds: read at each scene change, once the game has
        // given back what the closed scene left, and every half second while a scene plays, when
        // that scene's garbage and the collector's budget for it come on top.
        var memory = runs[0].Samples;
        var changePeak = memory.MaxBy(m => m.ResidentMb)!;
        var playing = runs[0].PlayingPeak;
        var peak = Math.Max(changePeak.ResidentMb, playing.Mb);
        Report(output, "resident memory over the course", string.Create(CultureInfo.InvariantCulture,
            $"peak {peak:0} MB: {playing.Mb:0} MB at the most while a scene plays ({playing.Scene}), {changePeak.ResidentMb:0} MB at the most at a scene change ({changePeak.Scene})"), "170 MB", peak <= 170);
        if (runs[0].AtPeak is { } kinds)
            output.WriteLine($"  at that scene change: {kinds}");
        if (runs[0].AtPlayingPeak is { } playingKinds)
            output.WriteLine($"  at the most while a scene plays: {playingKinds}");
        var collector = GC.GetConfigurationVariables();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  the runtime as it took its settings: the collector's first generation's budget at most {Convert.ToDouble(collector["GCGen0MaxBudget"], CultureInfo.InvariantCulture) / 1048576:0.#} MB, heap limit {Convert.ToDouble(collector["GCHeapHardLimit"], CultureInfo.InvariantCulture) / 1048576:0} MB; profile-guided compiling {(AppContext.GetData("System.Runtime.TieredPGO") is "false" or false ? "off" : "on")}"));
        // The preloader holds the voices of the mission being played, as it must, and mission 7 has
        // more of them than mission 1: the growth that counts is what is left beside them.
        var menus = memory.Where(m => m.Scene.StartsWith("MenuZKM", StringComparison.Ordinal)).ToList();
        var (first, last) = (menus[0], menus[^1]);
        var growth = last.ManagedMb - last.VoicesMb - (first.ManagedMb - first.VoicesMb);
        Report(output, "managed memory, first mission menu to last, beside the mission's voices",
            $"{growth:0.0} MB: {first.ManagedMb:0.0} MB to {last.ManagedMb:0.0} MB, of which the voices of the mission being played {first.VoicesMb:0.0} MB and {last.VoicesMb:0.0} MB (resident {first.ResidentMb:0} to {last.ResidentMb:0} MB)", "5 MB", growth <= 5);
        return runs.Concat(largeRuns).Sum(r => r.Errors);
    }

    /// <summary>
    /// One final map alone, for a profiler to watch: its frames at both window sizes; with
    /// <paramref name="framesTo"/>, each measured frame is also saved there as a PNG.
    /// </summary>
    public static int FinalMap(string scene, string? framesTo, TextWriter output)
    {
        var nuvaroV2 = scene.StartsWith(NombresEscena.PrefijoN2, StringComparison.Ordinal);
        var mission = Enumerable.Range(1, 7).Select(m => (Misiones)m)
            .FirstOrDefault(m => NombresEscena.ConGeneracion(NombresEscena.JuegoFinal(m), nuvaroV2) == scene);
        if (mission == Misiones.Ninguno)
        {
            Console.Error.WriteLine($"bench: {scene} is no mission's final map (as M3JuegoFinal or N2M3JuegoFinal)");
            return 2;
        }
        if (framesTo is not null)
            Directory.CreateDirectory(framesTo);
        var errors = 0;
        foreach (var size in new[] { new SKSizeI(1280, 720), new SKSizeI(1920, 1080) })
        {
            var run = BenchCourse.Play(nuvaroV2, size, memory: false, mission, framesTo);
            errors += run.Errors;
            var frames = run.Frames.FirstOrDefault(f => f.Scene == scene);
            output.WriteLine(frames is null ? $"{scene}, {size.Width}x{size.Height}: no frames measured"
                : string.Create(CultureInfo.InvariantCulture, $"{scene}, {size.Width}x{size.Height}: {Frames(frames)}"));
        }
        return errors == 0 ? 0 : 1;
    }

    static string Frames(BenchCourse.SceneFrames f) => string.Create(CultureInfo.InvariantCulture,
        $"99th percentile {f.P99:0.0} ms, worst {f.Worst:0.0} ms{(f.CpuP99 is { } cpu ? $"; on the thread's processor {cpu:0.0} ms" : "")}; {f.Frames} frames drawn, {f.Skipped} not, as a window draws none where nothing changed");

    /// <summary>Writes each error the game logs, with the scene it came from, to the error output.</summary>
    public static void Report(HeadlessGame game, string command) =>
        game.Game.Log.Written.Add(entry =>
        {
            if (entry.Level == LogLevel.Error)
                Console.Error.WriteLine($"{command}: in scene {game.Game.CurrentScene}: {entry}");
        });

    static void Frame(HeadlessGame game, SKSurface surface)
    {
        game.Step();
        game.Game.Render(surface.Canvas, new SKSizeI(1280, 720));
        surface.Flush();
    }

    static int Idle(SceneCatalog catalog, Engine.Text.Fonts fonts, out int errors)
    {
        using var still = HeadlessGame.Start(catalog, BenchScene.Still, seed: 1, fonts);
        Report(still, "bench");
        using (still.Screenshot())
        {
        }
        var drawn = 0;
        for (var i = 0; i < 120; i++)
        {
            still.Step();
            if (still.Game.NeedsRender)
            {
                drawn++;
                using (still.Screenshot())
                {
                }
            }
        }
        errors = still.Game.Log.ErrorCount;
        return drawn;
    }

    static double Stepping(HeadlessGame game)
    {
        const double seconds = 60;
        var watch = Stopwatch.StartNew();
        game.Run(seconds);
        return seconds / watch.Elapsed.TotalSeconds;
    }

    static void Report(TextWriter output, string what, string result, string goal, bool met) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}: {result}; goal {goal} ({(met ? "met" : "missed")})"));
}
