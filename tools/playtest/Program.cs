using System.CommandLine;
using Nuvaro.Assets;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Text;

namespace Nuvaro.Playtest;

/// <summary>Plays the game's scenes with no window, on virtual time.</summary>
internal static class Program
{
    static int Main(string[] args)
    {
        var catalog = BenchScene.Register(new SceneCatalog());
        var root = new RootCommand("Plays the game's scenes with no window, on virtual time.");

        var scenes = new Command("scenes", "Lists every registered scene, one a line.");
        scenes.SetAction(_ =>
        {
            foreach (var name in catalog.Names)
                Console.WriteLine(name);
            return 0;
        });
        root.Subcommands.Add(scenes);

        var frames = new Option<int>("--frames") { Description = "Frames to time.", DefaultValueFactory = _ => 600 };
        var shot = new Option<string?>("--shot") { Description = "Saves the last timed frame as a PNG." };
        var bench = new Command("bench", "Frame times, idle drawing, scene changes, headless speed and memory.") { frames, shot };
        bench.SetAction(result => Guarded("bench", () =>
            Bench.Run(catalog, LoadFonts(), Math.Max(10, result.GetValue(frames)), result.GetValue(shot), Console.Out)));
        root.Subcommands.Add(bench);

        return root.Parse(args).Invoke();
    }

    static Fonts LoadFonts() => Fonts.Load(EmbeddedAssets.Open, "fonts/andika-regular.woff", "fonts/andika-bold.woff");

    static int Guarded(string command, Func<int> run)
    {
        try
        {
            return run();
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"{command}: {error.Message}");
            return 1;
        }
    }
}
