using Nuvaro.Accounts.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.App.Menus;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Playtest;
using Nuvaro.School;

namespace Nuvaro.Desktop.Tests.Nube;

/// <summary>
/// A school's student plays on while the school server is away: the progress of the games played
/// meanwhile waits in the profile, survives the game being closed, and reaches the server once
/// when it is back, without undoing what the teacher did in the meantime.
/// </summary>
public sealed class GuardadoSinConexionTests : IDisposable
{
    const string Correo = "ana@escuela.test";
    readonly EscuelaEnRed escuela = new();
    readonly string perfil = Directory.CreateTempSubdirectory("nuvaro-perfil-").FullName;

    public void Dispose()
    {
        escuela.Dispose();
        Directory.Delete(perfil, recursive: true);
    }

    [Fact]
    public void Two_games_played_while_the_server_is_away_are_stored_once_after_a_restart_and_the_teachers_assignment_stands()
    {
        escuela.Comandos.CreateClassroom("clase-1", "Primero A", "1", "A1");
        var uid = escuela.Comandos.CreateStudent(new NewStudent(Correo, "Ana", "Pérez", "S-1", "Escuela", "1", "clase-1", null), EscuelaEnRed.Clave);
        var segundos = 0d;
        int monedas;

        using (var partida = Abrir())
        {
            new Alta(partida, escuela.Comandos).Entrar(Correo, EscuelaEnRed.Clave);
            Assert.Equal(EstadoGuardado.AlDia, Nube(partida).EstadoGuardado);
            var jugador = new Jugador(partida.Juego, new Random(4));
            var recorrido = new Recorrido(partida, jugador, TextWriter.Null);
            // Each second the tutors add to the learner is counted as it comes.
            var previo = partida.Alumno.LastDayTimeUse;
            partida.Juego.Stepped.Add(_ =>
            {
                var ahora = partida.Alumno.LastDayTimeUse;
                segundos += Math.Max(0, ahora - previo);
                previo = ahora;
            });
            // The server goes in mid-game, at the child's first move.
            jugador.AntesDeJugar = () =>
            {
                if (jugador.Jugadas == 0)
                    escuela.Detener();
            };

            var guardadosAntes = Guardados(partida);
            for (var i = 0; i < 2; i++)
                Assert.True(recorrido.JugarPosicion(Misiones.Mision1, (Etapas)partida.Alumno.EtapaActual, (Juegos)partida.Alumno.JuegoActual), "stuck: " + string.Join(", ", recorrido.Atascos));
            partida.Juego.Step(30);
            Assert.True(Guardados(partida) - guardadosAntes >= 2, "fewer than two games ended with a save");

            // Nothing stopped the child; the menus say calmly that progress is waiting.
            Assert.Equal(0, partida.Game.Log.ErrorCount);
            Assert.True(segundos > 0 && partida.Alumno.Monedas > 0, "the two games gave no time or coins");
            Assert.Equal(EstadoGuardado.Pendiente, Nube(partida).EstadoGuardado);
            Assert.Contains(partida.Game.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.StartsWith("No se pudo guardar el progreso", StringComparison.Ordinal));
            Assert.Null(escuela.Leer("Students/" + uid)!.GetValueOrDefault("Alumno"));
            monedas = partida.Alumno.Monedas;

            // Meanwhile the teacher moves the child on, on the school's own computer.
            escuela.Comandos.Assign(Correo, 3, 2);
            Cerrar(partida);
        }

        escuela.Arrancar();
        using (var partida = Abrir())
        {
            EsperarMenu(partida);
            var nube = (GestorFirebase)Nube(partida);
            Esperar(partida, () => !nube.HayProgresoPendiente, "the kept progress to be stored");

            var documento = escuela.Leer("Students/" + uid)!;
            var alumno = (DocumentData)documento["Alumno"]!;
            var enClase = (double)((DocumentData)((DocumentData)((DocumentData)escuela.Leer("Classrooms/clase-1")!["MainGroup"]!)[uid]!)["MonthlyTimeUse"]!)["20260302"]!;
            Assert.Equal(segundos, enClase + (double)alumno["LastDayTimeUse"]!, 2);
            Assert.Equal((long)monedas, alumno["Monedas"]);
            Assert.Equal((3L, 2L), (alumno["MisionActual"], alumno["EtapaActual"]));
            Assert.Equal((3, 2), (partida.Alumno.MisionActual, partida.Alumno.EtapaActual));
            Assert.Equal((0L, 0L), (documento["MisionPredefinida"], documento["EtapaPredefinida"]));
            Assert.Contains(partida.Game.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Reenviando el progreso pendiente", StringComparison.Ordinal));
            Assert.Empty(Directory.GetFiles(Path.Combine(perfil, GuardadoPendiente.Carpeta)));
            Assert.Equal(0, partida.Game.Log.ErrorCount);
            Cerrar(partida);
        }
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
