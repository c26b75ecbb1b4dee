/*
 * Builds the "classroom" command and its "shots" subcommand. Each action reads and checks its
 * options, then passes the scene catalogue and the console to MonoAula.Run or FotosAula.Run. That
 * work is handed to guardado as a function, so a refused option throws inside it and the int it
 * returns is the action's result.
 */
using System.CommandLine;

namespace Nuvaro.Playtest;

/// <summary>The command line of the classroom's random play.</summary>
internal static class MonoAulaComando
{
    public static Command Crear(Func<string, Func<int>, int> guardado)
    {
        // Counted in game frames, not real time; at 0 or less no random input is made and just the
        // closing play check runs.
        var seconds = new Option<double>("--seconds") { Description = "Virtual seconds of random input in each classroom scene.", DefaultValueFactory = _ => 120 };
        var seed = new Option<int>("--seed") { Description = "Seed of the games and of the input.", DefaultValueFactory = _ => 1 };
        var scenes = new Option<string?>("--scenes") { Description = "Classroom scenes to play, as ZPM1,ZPN2M3 (default: the start-up and every activity scene)." };
        var comando = new Command("classroom", "Taps and drags at random through every classroom scene; fails on a logged error or a media bar that no longer plays.") { seconds, seed, scenes };
        comando.SetAction(result => guardado("classroom", () =>
        {
            var catalogo = Partida.EscenasDelJuego();
            var pedidas = result.GetValue(scenes)?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            // Stays null when --scenes is absent or every name is known. Names match exactly, case
            // included: "ZPM1,zpm1" is refused for "zpm1".
            var desconocida = pedidas?.FirstOrDefault(e => !MonoAula.Escenas(catalogo).Contains(e));
            if (desconocida is not null)
                throw new ArgumentException($"'{desconocida}' is not a classroom scene (they are {string.Join(", ", MonoAula.Escenas(catalogo))})");
            return MonoAula.Run(catalogo, new MonoAula.Opciones(result.GetValue(seconds), result.GetValue(seed), pedidas), Console.Out);
        }));
        var carpeta = new Argument<string>("DIR") { Description = "Folder for the pictures." };
        var tamano = new Option<string>("--size") { Description = "Window the pictures are drawn for, as 1024x768.", DefaultValueFactory = _ => "1280x720" };
        var fotos = new Command("shots", "A picture of the classroom's start, menus and no-access page, and of every activity at rest and playing, in both generations.") { carpeta, tamano };
        fotos.SetAction(result => guardado("classroom shots", () =>
        {
            // A null size means the text could not be read, and error then holds the message; past
            // this check ventana is set.
            if (Capturas.LeerTamano(result.GetValue(tamano)!, out var error) is not { } ventana)
                throw new ArgumentException(error);
            return FotosAula.Run(Partida.EscenasDelJuego(), result.GetValue(carpeta)!, ventana, Console.Out);
        }));
        comando.Subcommands.Add(fotos);
        return comando;
    }
}
