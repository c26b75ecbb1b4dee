using System.Globalization;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;

namespace Nuvaro.Playtest;

/// <summary>
/// The monkey from every scene: each one is opened as the program would open it, for a new
/// learner, and played at random between a child's moves for a while. A scene fails when
/// it stays stuck, logs an error or throws; the others go on.
/// </summary>
public static class MonoEscenas
{
    /// <summary>The classroom edition's scenes, played by its own monkey.</summary>
    public static bool EsDelAula(string escena) => escena.StartsWith("ZP", StringComparison.Ordinal);

    /// <summary>"all" is every registered scene but the classroom's; otherwise a list of names.</summary>
    public static IReadOnlyList<string> Elegir(IEnumerable<string> registradas, string lista)
    {
        var todas = registradas.ToList();
        if (string.Equals(lista.Trim(), "all", StringComparison.OrdinalIgnoreCase))
            return [.. todas.Where(e => !EsDelAula(e))];
        var pedidas = lista.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var pedida in pedidas.Where(p => !todas.Contains(p)))
            throw new ArgumentException($"\"{pedida}\" is no registered scene (playtest scenes lists them).");
        return pedidas;
    }

    public static int Run(IReadOnlyList<string> escenas, double segundos, int semilla, TextWriter salida)
    {
        var fallos = new List<string>();
        foreach (var escena in escenas)
        {
            var problema = Explorar(escena, segundos, semilla, salida);
            if (problema is not null)
                fallos.Add($"{escena}: {problema}");
        }
        salida.WriteLine(fallos.Count == 0
            ? $"all {escenas.Count} scenes passed"
            : $"{fallos.Count} of {escenas.Count} scenes failed:\n  " + string.Join("\n  ", fallos));
        return fallos.Count == 0 ? 0 : 1;
    }

    // One scene's run; returns what went wrong, or null.
    static string? Explorar(string escena, double segundos, int semilla, TextWriter salida)
    {
        using var nube = Capturas.NecesitanNube.Contains(escena) ? new NubeDePrueba() : null;
        using var partida = new Partida(escena.StartsWith(NombresEscena.PrefijoN2, StringComparison.Ordinal), semilla, crearNube: nube is null ? null : nube.Crear);
        partida.Juego.Platform.Cameras = [new StillCamera()];
        var jugador = new Jugador(partida.Juego, new Random(semilla)) { ProbabilidadError = 0.3 };
        var recorrido = new Recorrido(partida, jugador, salida) { ProbabilidadAzar = 0.4, SemillaAzar = semilla };
        string? problema;
        try
        {
            problema = recorrido.Explorar(escena, segundos) ? null : "stuck on " + string.Join(", ", recorrido.Atascos);
        }
        catch (Exception error)
        {
            problema = $"threw {error.GetType().Name}: {error.Message} in {partida.Actual}";
        }
        var errores = partida.Game.Log.Recent.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        if (problema is null && partida.Game.Log.ErrorCount > 0)
            problema = $"{partida.Game.Log.ErrorCount} errors logged: " + string.Join(" | ", errores.Take(3));
        salida.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{escena}: {(problema is null ? "ok" : "FAILED")}, {segundos:0} s, {jugador.Jugadas} moves, ended on {partida.Actual}; coins {partida.Alumno.Monedas}, energy {partida.Alumno.Energia}"));
        foreach (var linea in errores)
            salida.WriteLine("  error: " + linea);
        return problema;
    }
}
