using System.Globalization;
using System.Text.Json;
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Tutor;

namespace Nuvaro.Playtest;

/// <summary>
/// The whole course, once a generation: from the logo, a new account signs in by the pointer
/// (a family in the first generation, a school's student in the second) and its child plays
/// missions 1 to 7 in order, with mistakes, on the real cloud client, until mission 7's final
/// score is stored. The learner is never moved: each mission starts where the last one left it,
/// and each position opens by the tap of its button on the mission map.
/// </summary>
public static class Curso
{
    /// <summary>Plays the course; the last line is the last learner's stored record as JSON.</summary>
    public static int Run(IReadOnlyList<bool> generaciones, double errores, int semilla, TextWriter salida)
    {
        var fallos = 0;
        string? registro = null;
        foreach (var n2 in generaciones)
        {
            salida.WriteLine($"the whole course, {(n2 ? "second" : "first")} generation, {(errores > 0 ? "with mistakes" : "without mistakes")}:");
            using var nube = new NubeDePrueba();
            using var partida = new Partida(n2, semilla, crearNube: nube.Crear, inicio: NombresEscena.Logo);
            Bench.Report(partida.Juego, "course");
            var (problema, guardado) = JugarCurso(partida, nube, n2, errores, semilla, salida);
            var errorLog = partida.Game.Log.ErrorCount;
            salida.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  => {problema ?? "course done, final score stored"}; {errorLog} errors logged; {partida.PosicionesSinBoton} positions opened with no button to tap; {partida.Game.Clock.Time / 60:0} virtual minutes"));
            // Every mission, stage and game is opened by the tap of its button on the map, as the child does.
            if (problema is not null || errorLog > 0 || partida.PosicionesSinBoton > 0)
                fallos++;
            if (guardado is not null)
                registro = JsonSerializer.Serialize(guardado, Jugar.Json);
        }
        salida.WriteLine(fallos == 0 ? "all runs passed" : $"{fallos} runs failed");
        if (registro is not null)
            salida.WriteLine(registro);
        return fallos == 0 ? 0 : 1;
    }

    // Returns what went wrong (null: nothing) and the record the back end holds at the end.
    static (string? Problema, Alumno? Guardado) JugarCurso(Partida partida, NubeDePrueba nube, bool n2, double errores, int semilla, TextWriter salida)
    {
        var alta = new Alta(partida, nube);
        if (n2)
            alta.Estudiante("Lucía", "lucia@escuela.test", nuvaroV2: true);
        else
            alta.Familia("Sofía", "Marta", "marta@casa.test");
        salida.WriteLine($"  signed in as a new {(n2 ? "student" : "family")}: {partida.Actual}");
        if (partida.NuvaroV2 != n2)
            return ($"the account opened the {(partida.NuvaroV2 ? "second" : "first")} generation", null);

        var jugador = new Jugador(partida.Juego, new Random(semilla)) { ProbabilidadError = errores };
        var recorrido = new Recorrido(partida, jugador, salida);
        foreach (var mision in Enumerable.Range(1, 7).Select(m => (Misiones)m))
        {
            if (partida.Alumno.MisionActual != (int)mision)
                return ($"the learner is at mission {partida.Alumno.MisionActual}, not at mission {(int)mision}", null);
            salida.WriteLine($"  mission {(int)mision}:");
            if (!recorrido.JugarMision(mision))
                return (recorrido.Atascos.Count > 0 ? "stuck" : $"mission {(int)mision} not done", null);
        }

        // The last save is under way as the menu comes back: let it land, then read what is stored.
        var guardados = nube.Cliente!.GuardadosEnCurso;
        var reloj = System.Diagnostics.Stopwatch.StartNew();
        while (!guardados.IsCompleted && reloj.Elapsed < TimeSpan.FromSeconds(30))
        {
            partida.Juego.Step();
            Thread.Sleep(1);
        }
        var guardado = nube.AlumnoGuardado();
        if (guardado is null)
            return ("no learner record is stored", null);
        var final = guardado.AprendizajeM7v2?.PruebaFinal ?? 0;
        salida.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  stored: mission 7's final score {final:0}, coins {guardado.Monedas}, energy {guardado.Energia}, position {guardado.MisionActual}.{guardado.EtapaActual}.{guardado.JuegoActual}"));
        return (final > 0 ? null : "mission 7's final score is not stored", guardado);
    }
}
