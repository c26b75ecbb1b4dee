using Nuvaro.Accounts.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.App.Menus;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Playtest;

namespace Nuvaro.Desktop.Tests.Nube;

/// <summary>
/// A school's student plays on while the school server is away, also after the game is closed and
/// started again: the progress of the games played meanwhile waits in the profile and reaches the
/// server once when it is back, without undoing what the teacher did in the meantime.
/// </summary>
public sealed class GuardadoSinConexionTests : EscuelaYPerfil
{
    [Fact]
    public void Three_games_played_while_the_server_is_away_across_a_restart_are_stored_once_and_the_teachers_assignment_stands()
    {
        var uid = AltaDeAna();
        var segundos = 0d;

        using (var partida = Abrir())
        {
            new Alta(partida, escuela.Comandos).Entrar(Correo, EscuelaEnRed.Clave);
            Assert.Equal(EstadoGuardado.AlDia, Nube(partida).EstadoGuardado);
            var guardadosAntes = Guardados(partida);
            // The server goes in mid-game, at the child's first move.
            segundos += Jugar(partida, 2, jugador =>
            {
                if (jugador.Jugadas == 0)
                    escuela.Detener();
            });
            Assert.True(Guardados(partida) - guardadosAntes >= 2, "fewer than two games ended with a save");

            // Nothing stopped the child; the menus say calmly that progress is waiting.
            Assert.Equal(EstadoGuardado.Pendiente, Nube(partida).EstadoGuardado);
            Assert.Contains(partida.Game.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.StartsWith("No se pudo guardar el progreso", StringComparison.Ordinal));
            Assert.Null(escuela.Leer("Students/" + uid)!.GetValueOrDefault("Alumno"));
            Assert.Equal(0, partida.Game.Log.ErrorCount);

            // Meanwhile the teacher moves the child on, on the school's own computer.
            escuela.Comandos.Assign(Correo, 3, 2);
            Cerrar(partida);
        }

        // The game starts again with the server still away: the child reaches her main menu and plays.
        using (var partida = Abrir())
        {
            EsperarMenu(partida);
            var nube = (GestorFirebase)Nube(partida);
            Assert.True(nube.SinConexion);
            Assert.Equal(EstadoGuardado.Pendiente, Nube(partida).EstadoGuardado);
            var alumno = partida.Alumno;
            Assert.Equal(1, alumno.MisionActual);
            segundos += Jugar(partida, 1);
            var monedas = alumno.Monedas;
            Assert.True(segundos > 0 && monedas > 0, "the three games gave no time or coins");
            Assert.Null(escuela.Leer("Students/" + uid)!.GetValueOrDefault("Alumno"));

            // The server comes back: the game finds it by itself, on its own clock.
            escuela.Arrancar();
            Esperar(partida, () => !nube.SinConexion && !nube.HayProgresoPendiente, "the kept progress to be stored");
            Assert.Same(alumno, partida.Alumno);
            Assert.Equal(EstadoGuardado.AlDia, Nube(partida).EstadoGuardado);

            var documento = escuela.Leer("Students/" + uid)!;
            var guardado = (DocumentData)documento["Alumno"]!;
            var enClase = (double)((DocumentData)((DocumentData)((DocumentData)escuela.Leer("Classrooms/clase-1")!["MainGroup"]!)[uid]!)["MonthlyTimeUse"]!)["20260302"]!;
            Assert.Equal(segundos, enClase + (double)guardado["LastDayTimeUse"]!, 2);
            Assert.Equal((long)monedas, guardado["Monedas"]);

            // The assignment made during the outage is applied, as the listener applies one, and stands.
            Assert.Equal((3, 2), (alumno.MisionActual, alumno.EtapaActual));
            Assert.Equal((3L, 2L), (guardado["MisionActual"], guardado["EtapaActual"]));
            Assert.Equal((0L, 0L), (documento["MisionPredefinida"], documento["EtapaPredefinida"]));
            Assert.Equal(NombresEscena.MenuZK + ":" + NombresEscena.PageMainMenu, partida.Actual);
            Assert.Contains(partida.Game.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Reenviando el progreso pendiente", StringComparison.Ordinal));
            Assert.Empty(Directory.GetFiles(Path.Combine(perfil, GuardadoPendiente.Carpeta)));
            Assert.Equal(0, partida.Game.Log.ErrorCount);
            Cerrar(partida);
        }
    }

    /// <summary>
    /// Plays <paramref name="juegos"/> games of mission 1 from the current position through the
    /// child's taps, and gives the seconds the tutors added to the learner meanwhile.
    /// </summary>
    static double Jugar(Partida partida, int juegos, Action<Jugador>? antesDeJugar = null)
    {
        var jugador = new Jugador(partida.Juego, new Random(4));
        var recorrido = new Recorrido(partida, jugador, TextWriter.Null);
        var segundos = 0d;
        var previo = partida.Alumno.LastDayTimeUse;
        void Contar(long cuadro)
        {
            var ahora = partida.Alumno.LastDayTimeUse;
            segundos += Math.Max(0, ahora - previo);
            previo = ahora;
        }

        partida.Juego.Stepped.Add(Contar);
        if (antesDeJugar is not null)
            jugador.AntesDeJugar = () => antesDeJugar(jugador);
        for (var i = 0; i < juegos; i++)
            Assert.True(recorrido.JugarPosicion(Misiones.Mision1, (Etapas)partida.Alumno.EtapaActual, (Juegos)partida.Alumno.JuegoActual), "stuck: " + string.Join(", ", recorrido.Atascos));
        partida.Juego.Step(30);
        partida.Juego.Stepped.Remove(Contar);
        return segundos;
    }

    /// <summary>The game from its logo, on the real cloud client of the school server, with the same profile each time.</summary>
    Partida Abrir() => new(nuvaroV2: false, crearNube: game => new GestorFirebase(game, cliente = Backends.Connect(escuela.Direccion, perfil, new ClientOptions { Context = null })), inicio: NombresEscena.Logo, perfil: perfil);

    BackendClient? cliente;

    static IGestorFirebaseApp Nube(Partida partida) => partida.Game.Services.Get<IGestorFirebaseApp>();

    static int Guardados(Partida partida) => partida.Game.Log.Recent.Count(l => l.Text == "### 1 GuardarDatosUsuario ");

    /// <summary>Closes as the program does: the scenes end, then what waits to be stored is sent and given a moment.</summary>
    void Cerrar(Partida partida) => new JuegoConNube(partida.Game, (GestorFirebase)Nube(partida), cliente!).Dispose();

    static void EsperarMenu(Partida partida) => Esperar(partida, () => partida.Actual.EndsWith(":" + NombresEscena.PageMainMenu, StringComparison.Ordinal), "the main menu");

    static void Esperar(Partida partida, Func<bool> condicion, string que)
    {
        // The server answers on its own threads: frames go on, with a moment of real time each.
        var reloj = System.Diagnostics.Stopwatch.StartNew();
        while (!condicion() && reloj.Elapsed < TimeSpan.FromSeconds(60))
        {
            partida.Juego.Step();
            Thread.Sleep(2);
        }

        Assert.True(condicion(), "Still waiting for " + que + "; now on " + partida.Actual);
    }
}
