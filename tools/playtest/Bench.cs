using System.Diagnostics;
using System.Globalization;
using SkiaSharp;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;

namespace Nuvaro.Playtest;

/// <summary>Measures frame times, idle drawing, scene changes, headless speed and memory.</summary>
internal static class Bench
{
    public static int Run(SceneCatalog catalog, Engine.Text.Fonts fonts, int frames, string? shot, TextWriter output)
    {
        var start = Stopwatch.StartNew();
        using var game = HeadlessGame.Start(catalog, BenchScene.Cards, seed: 1, fonts);
        Report(game, "bench");
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720, SKColorType.Bgra8888, SKAlphaType.Premul));
        game.Game.Render(surface.Canvas, new SKSizeI(1280, 720));
        Report(output, "first frame of a new game", $"{start.Elapsed.TotalMilliseconds:0} ms", null);
        for (var i = 0; i < 30; i++)
            Frame(game, surface);
        var times = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            var watch = Stopwatch.StartNew();
            Frame(game, surface);
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        if (shot is not null)
        {
            using var picture = surface.Snapshot();
            using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
            using var file = File.Create(shot);
            png.SaveTo(file);
        }
        Array.Sort(times);
        var mean = times.Average();
        Report(output, "12 animated cards, 1280x720, no GPU", $"{mean:0.00} ms a frame (median {times[frames / 2]:0.00}, 95th {times[frames * 95 / 100]:0.00})", mean <= 5);

        var idle = Idle(catalog, fonts, out var idleErrors);
        Report(output, "frames drawn while nothing changes", $"{idle} of 120", idle == 0);

        var change = SceneChange(game);
        Report(output, "scene change", $"{change:0.0} ms", null);

        var speed = Stepping(game);
        Report(output, "headless stepping", $"{speed:0} times real time", speed >= 300);

        var (firstLoad, laterLoad) = CatalogBench.Run();
        Report(output, "learning catalogue loaded whole", $"{laterLoad:0.0} ms ({firstLoad:0} ms the first time in a process, compiling its code)", laterLoad < 50);

        using var process = Process.GetCurrentProcess();
        Report(output, "memory", $"{GC.GetTotalMemory(false) / 1048576.0:0.0} MB managed, {process.WorkingSet64 / 1048576.0:0} MB working set", null);
        return game.Game.Log.ErrorCount + idleErrors == 0 ? 0 : 1;
    }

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

    static double SceneChange(HeadlessGame game)
    {
        const int loads = 20;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < loads; i++)
        {
            var load = game.Game.LoadScene(i % 2 == 0 ? BenchScene.Still : BenchScene.Cards);
            game.RunUntil(() => load.IsDone, 1, "a scene change");
        }
        return watch.Elapsed.TotalMilliseconds / loads;
    }

    static double Stepping(HeadlessGame game)
    {
        const double seconds = 60;
        var watch = Stopwatch.StartNew();
        game.Run(seconds);
        return seconds / watch.Elapsed.TotalSeconds;
    }

    static void Report(TextWriter output, string what, string result, bool? met) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}: {result}{(met is null ? "" : met.Value ? " (goal met)" : " (goal missed)")}"));
}
