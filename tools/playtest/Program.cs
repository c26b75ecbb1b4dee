/*
 * Runs the playtest tool's command line: each subcommand is built with its options and an action,
 * then the parsed arguments pick which action runs. Every action goes through Guarded, so its
 * return value becomes the process's exit code and an exception becomes one line on standard error
 * and code 1. The options only collect text and numbers; OpcionesJuego turns them into lists, and
 * Bench, Jugar, Curso, MonoEscenas or Capturas do the work. Building the commands must stay cheap,
 * as all of them are built on every start, whichever one is asked for.
 */
using System.CommandLine;
using Nuvaro.Assets;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Text;

namespace Nuvaro.Playtest;

/// <summary>Plays the game's scenes with no window, on virtual time.</summary>
internal static class Program
{
    /// <summary>
    /// Returns what the chosen action returns. Work that can throw belongs inside an action's
    /// lambda rather than beside the options, since only there does Guarded turn the error into a
    /// message with the command's name.
    /// </summary>
    static int Main(string[] args)
    {
        // As the program does at start, so that memory is measured as a player's computer has it.
        Desktop.Startup.NativeHeap.KeepLargeBlocksApart();
        // Built on first use, inside a command, so that a scene that fails to register is told as that command's error.
        var catalogo = new Lazy<SceneCatalog>(() => BenchScene.Register(EscenasSuplentes.Completar(Partida.EscenasDelJuego())));
        var root = new RootCommand("Plays the game's scenes with no window, on virtual time.");

        var scenes = new Command("scenes", "Lists every registered scene, one a line.");
        scenes.SetAction(_ => Guarded("scenes", () =>
        {
            foreach (var name in catalogo.Value.Names)
                Console.WriteLine(name);
            return 0;
        }));
        root.Subcommands.Add(scenes);

        // Values under 10 are raised when the action reads them, so --frames 3 times 10 frames.
        var frames = new Option<int>("--frames") { Description = "Frames to time.", DefaultValueFactory = _ => 600 };
        var shot = new Option<string?>("--shot") { Description = "Saves the last timed frame as a PNG." };
        var withoutCourse = new Option<bool>("--without-course") { Description = "Leaves out the whole course, with its busiest scene, scene changes and memory: the quick figures only." };
        var finalMap = new Option<string?>("--final-map")
        {
            Description = "Plays only this final map, as M3JuegoFinal or N2M3JuegoFinal, from a learner at its mission's last stage, and prints its frames at 1280x720 and 1920x1080.",
            HelpName = "SCENE",
        };
        var framesTo = new Option<string?>("--frames-to")
        {
            Description = "With --final-map, saves every measured frame to this folder as a PNG, for comparing two builds' pictures.",
            HelpName = "DIR",
        };
        var bench = new Command("bench", "Frame times, idle drawing, scene changes, headless speed and memory.") { frames, shot, withoutCourse, finalMap, framesTo };
        // A given --final-map takes the first branch, which needs neither the scene catalogue nor
        // the fonts and ignores --frames, --shot and --without-course. In the other branch
        // --frames-to goes unread. The last flag is passed negated: Bench.Run is told whether to
        // include the course.
        bench.SetAction(result => Guarded("bench", () => result.GetValue(finalMap) is { } map
            ? Bench.FinalMap(map, result.GetValue(framesTo), Console.Out)
            : Bench.Run(catalogo.Value, LoadFonts(), Math.Max(10, result.GetValue(frames)), result.GetValue(shot), !result.GetValue(withoutCourse), Console.Out)));
        root.Subcommands.Add(bench);

        // This option object, like --generations, --allow-missing and --seed, is added to both
        // play and monkey, so a changed default or description changes both commands.
        var missions = new Option<string>("--missions") { Description = "Missions to play, as 1,2.", DefaultValueFactory = _ => "1,2" };
        var generations = new Option<string>("--generations") { Description = "Generations to play, as 1,2.", DefaultValueFactory = _ => "1,2" };
        // Text rather than a number because it also takes "all". It stays null when not given, and
        // is handed to OpcionesJuego.Misiones together with the --missions list.
        var mission = new Option<string?>("--mission") { Description = "One mission to play, 1 to 7, or all." };
        var generation = new Option<int?>("--generation") { Description = "One generation to play, 1 or 2." };
        // Nullable so that "not given" differs from 0, which is a run with no mistakes. Without
        // it, --course falls back to 0.3, while a plain play passes the null on to
        // OpcionesJuego.Errores.
        var mistakes = new Option<double?>("--mistakes") { Description = "How often a move is a wrong one, 0 to 1 (default: a run without and a run with mistakes)." };
        var shots = new Option<string?>("--shots") { Description = "Saves a picture of each game in mid-round to this folder." };
        var allowMissing = new Option<bool>("--allow-missing") { Description = "A game missing from this build ends its mission without failing the run." };
        var seed = new Option<int>("--seed") { Description = "Seed of the game and of the player.", DefaultValueFactory = _ => 1 };
        var course = new Option<bool>("--course")
        {
            Description = "One new account, signed up by the pointer on the real cloud client, plays missions 1 to 7 in order to the final score (with mistakes unless --mistakes says otherwise).",
        };
        var play = new Command("play", "A new student plays missions by the pointer, as a child does; the last line is the learner's record as JSON.")
        {
            missions, generations, mission, generation, mistakes, shots, allowMissing, seed, course,
        };
        // With --course only the generations, one mistake rate and the seed are used; the mission
        // options, --shots and --allow-missing are not read. Otherwise the 0 and double.MaxValue
        // fill the places where monkey passes 0.4 and its seconds: no random input and no time
        // limit.
        play.SetAction(result => Guarded("play", () => result.GetValue(course)
            ? Curso.Run(OpcionesJuego.Generaciones(result.GetValue(generation), result.GetValue(generations)!),
                OpcionesJuego.Errores(result.GetValue(mistakes) ?? 0.3)[0], result.GetValue(seed), Console.Out)
            : Jugar.Run("play",
            new Jugar.Opciones(
                OpcionesJuego.Misiones(result.GetValue(mission), result.GetValue(missions)!),
                OpcionesJuego.Generaciones(result.GetValue(generation), result.GetValue(generations)!),
                OpcionesJuego.Errores(result.GetValue(mistakes)), 0, double.MaxValue,
                result.GetValue(shots), result.GetValue(allowMissing), result.GetValue(seed), [Content.Etapas.Etapa1]),
            Console.Out, registro: true)));
        root.Subcommands.Add(play);

        var folder = new Argument<string>("DIR") { Description = "Folder for the pictures." };
        var size = new Option<string>("--size") { Description = "Window the pictures are drawn for, as 1024x768.", DefaultValueFactory = _ => "1280x720" };
        var shotsCommand = new Command("shots", "A picture of every page of every menu, and of every game in mid-round, in both generations.") { folder, size };
        shotsCommand.SetAction(result => Guarded("shots", () => Fotos(result.GetValue(folder)!, result.GetValue(size)!)));
        root.Subcommands.Add(shotsCommand);

        var seconds = new Option<double>("--seconds") { Description = "Virtual seconds of random play from each stage.", DefaultValueFactory = _ => 900 };
        var inScenes = new Option<string?>("--scenes")
        {
            Description = "Starts in each of these scenes instead (all: every registered scene but the classroom's), for --seconds each.",
        };
        var inScene = new Option<string?>("--scene") { Description = "Starts in this scene instead, as --scenes does.", HelpName = "NAME" };
        var minutes = new Option<double?>("--minutes") { Description = "Virtual minutes of random play, in place of --seconds." };
        var monkey = new Command("monkey", "From each stage, taps and drags at random between a child's moves; fails on a scene that stays stuck.")
        {
            missions, generations, seconds, minutes, allowMissing, seed, inScenes, inScene,
        };
        monkey.SetAction(result => Guarded("monkey", () =>
        {
            // The default makes --seconds read as 900 even when nobody typed it, so Implicit tells
            // the two apart. With no option the arguments are null, null, 900; with --seconds 900
            // they are null, 900, 900.
            var segundos = OpcionesJuego.Segundos(result.GetValue(minutes), result.GetResult(seconds) is { Implicit: false } ? result.GetValue(seconds) : null, result.GetValue(seconds));
            var lista = OpcionesJuego.Escenas(result.GetValue(inScene), result.GetValue(inScenes));
            // A scene list replaces the play from each stage, so --missions, --generations and
            // --allow-missing have no effect with it.
            return lista is not null
                ? MonoEscenas.Run(MonoEscenas.Elegir(EscenasSuplentes.Completar(Partida.EscenasDelJuego()).Names, lista), segundos, result.GetValue(seed), Console.Out)
                : Jugar.Run("monkey",
                new Jugar.Opciones(OpcionesJuego.Numeros(result.GetValue(missions)!), OpcionesJuego.Generaciones(null, result.GetValue(generations)!), [0.3], 0.4, segundos,
                    null, result.GetValue(allowMissing), result.GetValue(seed), Enum.GetValues<Content.Etapas>().Where(e => e != Content.Etapas.Ninguno).ToArray()),
                Console.Out);
        }));
        root.Subcommands.Add(monkey);

        root.Subcommands.Add(MonoAulaComando.Crear(Guarded));
        // Guarded is handed over as a delegate, so this command reports its errors as the others
        // do. It is hidden from the help.
        root.Subcommands.Add(SalaAlumno.Crear(Guarded));

        return root.Parse(args).Invoke();
    }

    // Every menu page, then every game in mid-round: each mission with games is played through without mistakes.
    static int Fotos(string carpeta, string ventana)
    {
        // A size that can't be read ends the command with code 2 before any picture is drawn,
        // apart from the 1 that Guarded gives for an exception.
        if (Capturas.LeerTamano(ventana, out var error) is not { } tamano)
        {
            Console.Error.WriteLine($"shots: {error}");
            return 2;
        }
        var menus = Capturas.Menus(Partida.EscenasDelJuego().Names, carpeta, Console.Out, tamano);
        Console.WriteLine($"{menus.Count} menu pages saved");
        // Missions 1 to 7 in both generations, with a mistake rate of 0 and seed 1. Its result
        // alone decides the exit code; the menu pages count only by throwing.
        var juegos = Jugar.Run("shots", new Jugar.Opciones(
            [.. Enumerable.Range(1, 7)], [false, true], [0], 0, double.MaxValue, carpeta, false, 1, [Content.Etapas.Etapa1], tamano), Console.Out);
        // Counted from the folder itself, so PNGs left there by an earlier run are included.
        Console.WriteLine($"{Directory.GetFiles(carpeta, "*.png").Length} pictures in {carpeta}");
        return juegos;
    }

    static Fonts LoadFonts() => Fonts.Load(EmbeddedAssets.Open, "fonts/andika-regular.woff", "fonts/andika-bold.woff");

    /// <summary>
    /// Passes the action's own code through untouched, such as the 2 for a bad size. Only the
    /// message is printed, without a stack trace: a room that times out gives "room: still waiting
    /// for ..." and 1.
    /// </summary>
    internal static int Guarded(string command, Func<int> run)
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
