using System.Text.Json;
using System.Text.Json.Serialization;
using Nuvaro.Content;

namespace Nuvaro.Playtest;

/// <summary>
/// The "play" and "monkey" commands: missions in both generations, each from a new learner,
/// played right, with mistakes, or at random. A run fails on a stuck scene or a logged error,
/// and on a game missing from this build unless missing games are allowed.
/// </summary>
internal static class Jugar
{
    /// <param name="Etapas">The stages each run starts from, one run each (the monkey starts at every stage).</param>
    public sealed record Opciones(IReadOnlyList<int> Misiones, IReadOnlyList<bool> Generaciones, IReadOnlyList<double> Errores, double Azar, double Presupuesto, string? Capturas, bool PermitirFaltantes, int Semilla, IReadOnlyList<Etapas> Etapas, SkiaSharp.SKSizeI? TamanoCapturas = null);

    /// <summary>How a learner's record is printed.</summary>
    public static readonly JsonSerializerOptions Json = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    /// <summary>Plays the runs; with <paramref name="registro"/>, the last line is the last learner's stored record as JSON.</summary>
    public static int Run(string comando, Opciones opciones, TextWriter salida, bool registro = false)
    {
        var fallos = 0;
        string? ultimoAlumno = null;
        var construidas = Partida.EscenasDelJuego().Names.ToList();
        foreach (var m in opciones.Misiones.Where(m => !TieneJuegos(construidas, m)))
            salida.WriteLine($"mission {m}: no games in this build, not played");
        var faltantes = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var n2 in opciones.Generaciones)
        {
            foreach (var errores in opciones.Errores)
            {
                foreach (var (m, etapa) in opciones.Misiones.Where(m => TieneJuegos(construidas, m)).SelectMany(m => opciones.Etapas.Select(e => (m, e))))
                {
                    var mision = (Misiones)m;
                    var desde = etapa == Content.Etapas.Etapa1 ? "" : $" from stage {(int)etapa}";
                    salida.WriteLine($"mission {m}{desde}, {(n2 ? "second" : "first")} generation, {Modo(errores, opciones.Azar)}:");
                    using var partida = new Partida(n2, opciones.Semilla);
                    Bench.Report(partida.Juego, comando);
                    var jugador = new Jugador(partida.Juego, new Random(opciones.Semilla)) { ProbabilidadError = errores };
                    var recorrido = new Recorrido(partida, jugador, salida) { ProbabilidadAzar = opciones.Azar, CarpetaCapturas = opciones.Capturas, TamanoCapturas = opciones.TamanoCapturas };
                    var terminada = recorrido.JugarMision(mision, opciones.Presupuesto, etapa);
                    faltantes.UnionWith(recorrido.Faltantes);
                    var errorLog = partida.Game.Log.ErrorCount;
                    var atascada = recorrido.Atascos.Count > 0;
                    var mal = atascada || errorLog > 0 || (recorrido.Faltantes.Count > 0 && !opciones.PermitirFaltantes)
                        || (!terminada && recorrido.Faltantes.Count == 0 && opciones.Azar == 0);
                    salida.WriteLine($"  => {(terminada ? "mission done" : atascada ? "stuck" : recorrido.Faltantes.Count > 0 ? "stopped at a missing game" : "not done")}; "
                        + $"{recorrido.EscenasJugadas} scenes, {jugador.Jugadas} moves ({jugador.JugadasErradas} meant wrong), {errorLog} errors logged"
                        + $"; learner: coins {partida.Alumno.Monedas}, energy {partida.Alumno.Energia}");
                    if (mal)
                        fallos++;
                    ultimoAlumno = JsonSerializer.Serialize(partida.Alumno, Json);
                }
            }
        }
        if (faltantes.Count > 0)
            salida.WriteLine("not in this build: " + string.Join(", ", faltantes));
        salida.WriteLine(ultimoAlumno is null ? "nothing played: no mission asked for has games in this build"
            : fallos == 0 ? "all runs passed" : $"{fallos} runs failed");
        if (registro && ultimoAlumno is not null)
            salida.WriteLine(ultimoAlumno);
        return fallos == 0 ? 0 : 1;
    }

    /// <summary>Whether the build registers any game of a mission (its scenes are "M3...", "N2M3...").</summary>
    public static bool TieneJuegos(IEnumerable<string> escenas, int mision) =>
        escenas.Any(e => e.StartsWith("M" + mision.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
            || e.StartsWith("N2M" + mision.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));

    static string Modo(double errores, double azar) =>
        azar > 0 ? "at random" : errores > 0 ? "with mistakes" : "without mistakes";
}
