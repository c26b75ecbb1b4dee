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
        var catalog = BenchScene.Register(EscenasSuplentes.Completar(Partida.EscenasDelJuego()));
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

        var missions = new Option<string>("--missions") { Description = "Missions to play, as 1,2.", DefaultValueFactory = _ => "1,2" };
        var generations = new Option<string>("--generations") { Description = "Generations to play, as 1,2.", DefaultValueFactory = _ => "1,2" };
        var shots = new Option<string?>("--shots") { Description = "Saves a picture of each game in mid-round to this folder." };
        var allowMissing = new Option<bool>("--allow-missing") { Description = "A game missing from this build ends its mission without failing the run." };
        var seed = new Option<int>("--seed") { Description = "Seed of the game and of the player.", DefaultValueFactory = _ => 1 };
        var play = new Command("play", "Plays missions as a child does, with and without mistakes, in both generations.") { missions, generations, shots, allowMissing, seed };
        play.SetAction(result => Guarded("play", () => Jugar.Run("play",
            new Jugar.Opciones(Numbers(result.GetValue(missions)!), Generations(result.GetValue(generations)!), [0, 0.3], 0, double.MaxValue,
                result.GetValue(shots), result.GetValue(allowMissing), result.GetValue(seed), [Content.Etapas.Etapa1]),
            Console.Out)));
        root.Subcommands.Add(play);

        var seconds = new Option<double>("--seconds") { Description = "Virtual seconds of random play from each stage.", DefaultValueFactory = _ => 900 };
        var monkey = new Command("monkey", "From each stage, taps and drags at random between a child's moves; fails on a scene that stays stuck.") { missions, generations, seconds, allowMissing, seed };
        monkey.SetAction(result => Guarded("monkey", () => Jugar.Run("monkey",
            new Jugar.Opciones(Numbers(result.GetValue(missions)!), Generations(result.GetValue(generations)!), [0.3], 0.4, result.GetValue(seconds),
                null, result.GetValue(allowMissing), result.GetValue(seed), Enum.GetValues<Content.Etapas>().Where(e => e != Content.Etapas.Ninguno).ToArray()),
            Console.Out)));
        root.Subcommands.Add(monkey);

        return root.Parse(args).Invoke();
    }

    static int[] Numbers(string list) =>
        [.. list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(n => int.Parse(n, System.Globalization.CultureInfo.InvariantCulture))];

    static bool[] Generations(string list) => [.. Numbers(list).Select(g => g == 2)];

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
