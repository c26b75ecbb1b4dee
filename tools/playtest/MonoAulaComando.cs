using System.CommandLine;

namespace Nuvaro.Playtest;

/// <summary>The command line of the classroom's random play.</summary>
internal static class MonoAulaComando
{
    public static Command Crear(Func<string, Func<int>, int> guardado)
    {
        var seconds = new Option<double>("--seconds") { Description = "Virtual seconds of random input in each classroom scene.", DefaultValueFactory = _ => 120 };
        var seed = new Option<int>("--seed") { Description = "Seed of the games and of the input.", DefaultValueFactory = _ => 1 };
        var scenes = new Option<string?>("--scenes") { Description = "Classroom scenes to play, as ZPM1,ZPN2M3 (default: the start-up and every activity scene)." };
        var comando = new Command("classroom", "Taps and drags at random through every classroom scene; fails on a logged error or a media bar that no longer plays.") { seconds, seed, scenes };
        comando.SetAction(result => guardado("classroom", () =>
        {
            var catalogo = Partida.EscenasDelJuego();
            var pedidas = result.GetValue(scenes)?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            var desconocida = pedidas?.FirstOrDefault(e => !MonoAula.Escenas(catalogo).Contains(e));
            if (desconocida is not null)
                throw new ArgumentException($"'{desconocida}' is not a classroom scene (they are {string.Join(", ", MonoAula.Escenas(catalogo))})");
            return MonoAula.Run(catalogo, new MonoAula.Opciones(result.GetValue(seconds), result.GetValue(seed), pedidas), Console.Out);
        }));
        return comando;
    }
}
