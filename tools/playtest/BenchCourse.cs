using System.Diagnostics;
using SkiaSharp;
using Nuvaro.Content;

namespace Nuvaro.Playtest;

/// <summary>
/// Plays the whole course, missions 1 to 7, as a child does, and measures it on the way: the
/// frames of every scene drawn at a window size (a stretch a few seconds in and one a minute in,
/// each after a few unmeasured frames that catch up with what the undrawn frames brought),
/// each scene change, and the memory held at every scene change.
/// </summary>
internal sealed class BenchCourse
{
    /// <summary>Frames drawn in each measured stretch, and when the stretches begin after a scene comes up.</summary>
    public const int StretchFrames = 90;
    static readonly int[] StretchStarts = [300, 3600];

    /// <summary>
    /// Unmeasured frames before each stretch: the first shows what the undrawn frames brought,
    /// and the kept image under the first change, which a window drawing every frame has long
    /// made, is made again only once that change has stayed put for two frames.
    /// </summary>
    const int CatchUpFrames = 3;

    /// <param name="CpuP99">The same frames on the drawing thread's processor time, which leaves out waiting for a core; null where unknown.</param>
    /// <param name="Skipped">Frames of the measured stretches that were not drawn, since nothing had changed: a window does not draw them either.</param>
    public sealed record SceneFrames(string Scene, bool NuvaroV2, double P99, double Worst, int Frames, double? CpuP99, int Skipped);

    /// <param name="Decoding">Of <paramref name="Milliseconds"/>, the files read on the frame loop, which a real window reads on workers.</param>
    public sealed record SceneChange(string Scene, double Milliseconds, double Decoding);

    /// <param name="VoicesMb">Of <paramref name="ManagedMb"/>, the voices that the preloader holds for the mission being played.</param>
    public sealed record Memory(string Scene, double ManagedMb, double ResidentMb, double VoicesMb);

    public List<SceneFrames> Frames { get; } = [];

    public List<SceneChange> Changes { get; } = [];

    public List<Memory> Samples { get; } = [];

    /// <summary>What was resident, by kind, at the sample with the most resident memory; null where unknown.</summary>
    public BenchResident? AtPeak { get; private set; }

    public int Errors { get; private set; }

    /// <summary>
    /// The most resident memory seen while the scenes play, read every half second of play with
    /// nothing collected first, in MB, and the scene it was seen in; only where memory is sampled.
    /// </summary>
    public (double Mb, string Scene) PlayingPeak { get; private set; }

    /// <summary>What was resident, by kind, at <see cref="PlayingPeak"/>; null where unknown.</summary>
    public BenchResident? AtPlayingPeak { get; private set; }

    /// <summary>
    /// Plays the course in one generation, drawing at <paramref name="size"/>; with <paramref name="memory"/>,
    /// memory is sampled too. With <paramref name="finalMap"/>, only that mission's final map is played;
    /// with <paramref name="framesTo"/>, every measured frame is saved there as a PNG, so that two builds'
    /// pictures can be compared frame by frame.
    /// </summary>
    public static BenchCourse Play(bool nuvaroV2, SKSizeI size, bool memory, Misiones? finalMap = null, string? framesTo = null)
    {
        var bench = new BenchCourse();
        using var partida = new Partida(nuvaroV2);
        Bench.Report(partida.Juego, "bench");
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        var game = partida.Game;
        // As the desktop program does: what a closed scene left is given back as the next comes up.
        Desktop.Startup.MemoryAtSceneChange.Install(game);
        string? scene = null;
        long sceneFrame = 0;
        var times = new Dictionary<string, List<double>>(StringComparer.Ordinal);
        var cpuTimes = new Dictionary<string, List<double>>(StringComparer.Ordinal);
        var skipped = new Dictionary<string, int>(StringComparer.Ordinal);
        var loadedAt = -1L;
        var watch = Stopwatch.StartNew();
        var change = 0.0;
        var store = game.Services.Get<Engine.Assets.AssetStore>();
        var decoded = store.DecodedOnFrameLoop;
        game.SceneLoaded.Add(_ => loadedAt = game.Clock.Frame);
        partida.Juego.Stepped.Add(frame =>
        {
            var stepped = watch.Elapsed.TotalMilliseconds;
            if (memory && frame % 30 == 0 && Environment.WorkingSet / 1048576.0 is var playing && playing > bench.PlayingPeak.Mb)
            {
                bench.PlayingPeak = (playing, scene ?? "");
                bench.AtPlayingPeak = BenchResident.Read(typeof(Assets.EmbeddedAssets).Assembly.Location);
            }
            var decoding = (store.DecodedOnFrameLoop - decoded).TotalMilliseconds;
            decoded = store.DecodedOnFrameLoop;
            if (loadedAt == frame)
            {
                // The frame that built the scene, then its first picture, which rasterises what it shows.
                (scene, sceneFrame) = (game.CurrentScene, frame);
                change = stepped + Draw(game, surface, size);
                bench.Changes.Add(new SceneChange(scene ?? "", change, decoding));
                if (memory)
                {
                    var sample = Sample(game, scene ?? "");
                    if (bench.Samples.All(s => s.ResidentMb < sample.ResidentMb))
                        bench.AtPeak = BenchResident.Read(typeof(Assets.EmbeddedAssets).Assembly.Location);
                    bench.Samples.Add(sample);
                }
            }
            else if (scene is not null && StretchStarts.Any(s => frame - sceneFrame < s && frame - sceneFrame >= s - CatchUpFrames))
            {
                // A window has drawn every frame up to here: these, unmeasured, show once what
                // arrived in the frames the bench did not draw and let the kept image settle, so
                // the stretch measures steady frames. The first also draws what an open window
                // hides now, which a window drew before it opened: a map's backdrop is not
                // painted for the first time as the window closes.
                if (StretchStarts.Any(s => frame - sceneFrame == s - CatchUpFrames))
                    game.RenderWhole(surface.Canvas, size);
                if (Drawn(game))
                    Draw(game, surface, size);
            }
            else if (scene is not null && StretchStarts.Any(s => frame - sceneFrame >= s && frame - sceneFrame < s + StretchFrames))
            {
                if (!times.TryGetValue(scene, out var list))
                    (times[scene], cpuTimes[scene], skipped[scene]) = (list = [], [], 0);
                if (!Drawn(game))
                {
                    skipped[scene]++;
                    watch.Restart();
                    return;
                }
                var cpu = BenchThreadClock.Milliseconds();
                list.Add(Draw(game, surface, size));
                if (cpu is { } before && BenchThreadClock.Milliseconds() is { } after)
                    cpuTimes[scene].Add(after - before);
                if (framesTo is not null)
                    Save(surface, Path.Combine(framesTo, $"{scene}-{size.Width}x{size.Height}-{frame - sceneFrame:00000}.png"));
            }
            watch.Restart();
        });

        var jugador = new Jugador(partida.Juego, new Random(1));
        var recorrido = new Recorrido(partida, jugador, TextWriter.Null);
        var from = finalMap is null ? Etapas.Etapa1 : Etapas.Etapa5;
        foreach (var mision in finalMap is { } only ? [only] : Enumerable.Range(1, 7).Select(m => (Misiones)m))
        {
            if (!recorrido.JugarMision(mision, desde: from))
                throw new InvalidOperationException($"The course stopped in mission {(int)mision}: {string.Join(", ", recorrido.Atascos.Concat(recorrido.Faltantes))}");
        }
        foreach (var (name, list) in times)
        {
            if (list.Count == 0)
                continue;
            list.Sort();
            var cpu = cpuTimes[name];
            cpu.Sort();
            bench.Frames.Add(new SceneFrames(name, nuvaroV2, Percentile(list, 0.99), list[^1], list.Count, cpu.Count == 0 ? null : Percentile(cpu, 0.99), skipped[name]));
        }
        bench.Errors = game.Log.ErrorCount;
        return bench;
    }

    public static double Percentile(List<double> sorted, double fraction) =>
        sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(fraction * sorted.Count) - 1)];

    // Whether a window would draw this frame, as its frame loop decides: with nothing changed it
    // draws nothing, and the kept image goes on from the frame it last drew.
    static bool Drawn(Engine.Running.Game game) => Desktop.Loop.WhenToDraw.Draws(game.NeedsRender, damaged: false, visible: true);

    static double Draw(Engine.Running.Game game, SKSurface surface, SKSizeI size)
    {
        var watch = Stopwatch.StartNew();
        game.Render(surface.Canvas, size);
        surface.Flush();
        return watch.Elapsed.TotalMilliseconds;
    }

    static void Save(SKSurface surface, string path)
    {
        using var picture = surface.Snapshot();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    static Memory Sample(Engine.Running.Game game, string scene)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        var voices = game.Single<Framework.Sound.LoadSoundsManager>().ClipsRetenidos.Sum(c => c.Bytes);
        return new Memory(scene, GC.GetTotalMemory(false) / 1048576.0, process.WorkingSet64 / 1048576.0, voices / 1048576.0);
    }
}
