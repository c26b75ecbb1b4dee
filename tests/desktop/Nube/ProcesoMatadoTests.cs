using System.Diagnostics;
using System.Globalization;
using Nuvaro.Accounts.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Backend.Documents;
using Nuvaro.Content;
using Nuvaro.Playtest;

namespace Nuvaro.Desktop.Tests.Nube;

/// <summary>
/// The real scenes play in a process of their own on the school server and the process is killed
/// at a chosen moment, as a crash or a pulled plug would end it; the game then starts again on the
/// same profile. What was saved is what comes back, and nothing is counted twice.
/// </summary>
public sealed class ProcesoMatadoTests : EscuelaYPerfil
{
    const string Parar = "NUVARO_PARAR_EN";
    const string Servidor = "NUVARO_SERVIDOR";
    const string Perfil = "NUVARO_PERFIL";
    const string Lineas = "NUVARO_LINEAS";
    readonly string lineas = Path.Combine(Path.GetTempPath(), "nuvaro-hijo-" + Guid.NewGuid().ToString("N") + ".txt");
    Process? hijo;

    protected override void Terminar()
    {
        if (hijo is { HasExited: false })
            hijo.Kill(entireProcessTree: true);
        hijo?.Dispose();
        File.Delete(lineas);
    }

    /// <summary>
    /// Killed while its first save of the day, which moves the seconds played to the classroom, is
    /// on its way (written to the profile and already stored by the server, its answer not yet
    /// heard by the game), or mid-game right after a payout with nothing waiting: the next start
    /// has the last save, its seconds counted once, and the server holds the same.
    /// </summary>
    [Theory]
    [InlineData("guardando")]
    [InlineData("pago")]
    public void Killed_during_a_save_or_after_a_payout_the_next_start_has_what_was_saved_once(string momento)
    {
        var uid = AltaDeAna();
        using (var juego = new PartidaEscolar(escuela.Direccion, perfil))
            new Alta(juego.Partida, escuela.Comandos).Entrar(Correo, EscuelaEnRed.Clave);

        hijo = Iniciar(momento);
        var parado = Esperar(l => l.StartsWith("parado ", StringComparison.Ordinal), "the child to stop " + (momento == "guardando" ? "at its first save" : "after a payout"));
        if (momento == "guardando")
        {
            // The save is on the profile; the server is let store it before the kill, so the game never hears its answer.
            var id = GuardadoPendiente.Leer(perfil, "Students/" + uid, out _)!.Lotes[^1].Id;
            EsperarHasta(() => escuela.Leer("Students/" + uid)!.GetValueOrDefault("UltimoEnvio") is List<object?> ids && ids.Contains(id), "the server to store the first save");
        }

        hijo.Kill(entireProcessTree: true);
        Assert.True(hijo.WaitForExit(30_000), "the killed child never ended");
        // "parado coins mission.stage.game seconds": what the last save held, and the seconds played until then.
        var partes = parado.Split(' ');
        var (monedas, posicion, segundos) = (int.Parse(partes[1], CultureInfo.InvariantCulture), partes[2], double.Parse(partes[3], CultureInfo.InvariantCulture));

        using (var juego = new PartidaEscolar(escuela.Direccion, perfil))
        {
            juego.Esperar(() => juego.Partida.Actual.EndsWith(":" + NombresEscena.PageMainMenu, StringComparison.Ordinal) && !juego.Nube.HayProgresoPendiente, "the main menu with nothing waiting");
            var alumno = juego.Partida.Alumno;
            Assert.Equal((monedas, posicion), (alumno.Monedas, $"{alumno.MisionActual}.{alumno.EtapaActual}.{alumno.JuegoActual}"));
        }

        var guardado = (DocumentData)escuela.Leer("Students/" + uid)!["Alumno"]!;
        Assert.Equal(((long)monedas, posicion), ((long)guardado["Monedas"]!, $"{guardado["MisionActual"]}.{guardado["EtapaActual"]}.{guardado["JuegoActual"]}"));
        var enClase = (DocumentData)((DocumentData)((DocumentData)escuela.Leer("Classrooms/clase-1")!["MainGroup"]!)[uid]!)["MonthlyTimeUse"]!;
        Assert.Equal(segundos, (double)enClase.GetValueOrDefault("20260302", 0d)! + Convert.ToDouble(guardado["LastDayTimeUse"], CultureInfo.InvariantCulture), 2);
    }

    /// <summary>
    /// The game the test above starts in a process of its own, on the session its profile keeps:
    /// it plays mission 1 and stops still, waiting for a kill, where <see cref="Parar"/> says.
    /// </summary>
    [Fact(Explicit = true)]
    public void The_game_of_a_killed_process()
    {
        var parada = Environment.GetEnvironmentVariable(Parar)!;
        var salida = Environment.GetEnvironmentVariable(Lineas)!;
        using var juego = new PartidaEscolar(new Uri(Environment.GetEnvironmentVariable(Servidor)!), Environment.GetEnvironmentVariable(Perfil)!);
        var partida = juego.Partida;
        juego.Esperar(() => partida.Actual.EndsWith(":" + NombresEscena.PageMainMenu, StringComparison.Ordinal) && !juego.Nube.HayProgresoPendiente, "the main menu");
        var alumno = partida.Alumno;
        var (segundos, previo, guardados) = (alumno.LastDayTimeUse, alumno.LastDayTimeUse, juego.Guardados);
        var alGuardar = "";
        void Decir(string linea) => File.AppendAllText(salida, linea + "\n");
        void Quedarse(string linea)
        {
            Decir("parado " + linea);
            // Still until the test kills it; should the test end first, its input closes.
            Console.In.ReadLine();
        }

        partida.Juego.Stepped.Add(_ =>
        {
            segundos += Math.Max(0, alumno.LastDayTimeUse - previo);
            previo = alumno.LastDayTimeUse;
            if (juego.Guardados != guardados)
            {
                guardados = juego.Guardados;
                alGuardar = string.Create(CultureInfo.InvariantCulture, $"{alumno.Monedas} {alumno.MisionActual}.{alumno.EtapaActual}.{alumno.JuegoActual} {segundos}");
                Decir("guardando " + alGuardar);
                if (parada == "guardando" && guardados == 1)
                    Quedarse(alGuardar);
            }
            else if (parada == "pago" && guardados >= 4 && alumno.Monedas.ToString(CultureInfo.InvariantCulture) != alGuardar.Split(' ')[0] && !juego.Nube.HayProgresoPendiente)
            {
                Quedarse(alGuardar);
            }
        });
        var recorrido = new Recorrido(partida, new Jugador(partida.Juego, new Random(4)), TextWriter.Null);
        for (var i = 0; i < 6; i++)
            recorrido.JugarPosicion(Misiones.Mision1, (Etapas)alumno.EtapaActual, (Juegos)alumno.JuegoActual);
        Decir("terminado sin parar");
    }

    Process Iniciar(string momento)
    {
        var inicio = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Nuvaro.Desktop.Tests.exe" : "Nuvaro.Desktop.Tests"))
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argumento in new[] { "-method", typeof(ProcesoMatadoTests).FullName + "." + nameof(The_game_of_a_killed_process), "-explicit", "only" })
            inicio.ArgumentList.Add(argumento);
        inicio.Environment[Parar] = momento;
        inicio.Environment[Servidor] = escuela.Direccion.ToString();
        inicio.Environment[Perfil] = perfil;
        inicio.Environment[Lineas] = lineas;
        var proceso = Process.Start(inicio)!;
        proceso.OutputDataReceived += (_, _) => { };
        proceso.ErrorDataReceived += (_, _) => { };
        proceso.BeginOutputReadLine();
        proceso.BeginErrorReadLine();
        return proceso;
    }

    string[] Dichas() => File.Exists(lineas) ? File.ReadAllLines(lineas) : [];

    /// <summary>The first line the child wrote that <paramref name="cual"/> takes, once it has written it.</summary>
    string Esperar(Func<string, bool> cual, string que)
    {
        string? linea = null;
        EsperarHasta(() => (linea = Dichas().FirstOrDefault(cual)) is not null || hijo!.HasExited, que);
        return linea ?? throw new InvalidOperationException("The child ended before " + que + "; it said: " + string.Join(" | ", Dichas()));
    }

    void EsperarHasta(Func<bool> condicion, string que)
    {
        // The child plays on its own clock, as fast as the machine lets it; the limit is for a machine far slower than any seen.
        var reloj = Stopwatch.StartNew();
        while (!condicion())
        {
            Assert.True(reloj.Elapsed < TimeSpan.FromMinutes(4), "Still waiting for " + que + "; the child said: " + string.Join(" | ", Dichas()));
            Thread.Sleep(20);
        }
    }
}
