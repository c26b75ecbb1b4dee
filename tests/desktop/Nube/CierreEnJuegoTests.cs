using Nuvaro.App.Gestor;
using Nuvaro.Backend.Documents;
using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Playtest;

namespace Nuvaro.Desktop.Tests.Nube;

/// <summary>
/// The window closed at a chosen moment of mission 1, as the program closes it, on the real cloud
/// client of a school server: what the server holds afterwards is what the child had earned.
/// </summary>
public sealed class CierreEnJuegoTests(ITestOutputHelper salida) : EscuelaYPerfil
{
    /// <summary>
    /// "objetivo": the first frame after the winning round's coins and target, its win dialog
    /// showing; "ganada": the first frame after the winning round moves the child on, the game's own save
    /// still to come once its window has closed; "guardando": the first frame of that save;
    /// "menu": back on the stage's page with that save stored. Each keeps the won game and its
    /// coins. "ronda": mid-game, right after a paid round, with nothing waiting to be stored: the
    /// close saves as the exit button would, so the server keeps the round's coins and the game's
    /// position as it was, not won.
    /// </summary>
    [Theory]
    [InlineData("objetivo")]
    [InlineData("ganada")]
    [InlineData("guardando")]
    [InlineData("menu")]
    [InlineData("ronda")]
    public void The_window_closed_in_a_game_keeps_what_the_child_earned_and_a_win_once_its_round_is_won(string momento)
    {
        var uid = AltaDeAna();
        string esperado;
        using (var juego = new PartidaEscolar(escuela.Direccion, perfil))
        {
            var partida = juego.Partida;
            new Alta(partida, escuela.Comandos).Entrar(Correo, EscuelaEnRed.Clave);
            var alumno = partida.Alumno;
            var jugador = new Jugador(partida.Juego, new Random(4));
            string? enCierre = null;
            int? alGanar = null;
            for (var intento = 0; intento < 4 && enCierre is null; intento++)
            {
                juego.Esperar(() => !juego.Nube.HayProgresoPendiente && juego.Nube.GuardadosEnCurso.IsCompleted, "the last save to be stored");
                var antes = Posicion(alumno);
                var monedas = alumno.Monedas;
                partida.AbrirMenuMision(Misiones.Mision1);
                partida.AbrirPosicion(Misiones.Mision1, (Etapas)alumno.EtapaActual, (Juegos)alumno.JuegoActual);
                var inicio = partida.Game.Clock.Time;
                while (partida.Game.Clock.Time - inicio < 900 && enCierre is null && !(partida.Escena ?? "").Contains(NombresEscena.MenuZK, StringComparison.Ordinal))
                {
                    var guardados = juego.Guardados;
                    jugador.Paso();
                    // A save on its way is given a moment, so that a paid round finds it stored.
                    if (!juego.Nube.GuardadosEnCurso.IsCompleted)
                        Thread.Sleep(2);
                    if (alGanar is null && Posicion(alumno) != antes)
                    {
                        Assert.True(juego.Guardados == guardados, "the win's save began in the frame that moved the child on");
                        alGanar = guardados;
                        if (momento == "ganada")
                            enCierre = Enunciado(alumno);
                    }
                    else if (alGanar is { } n && juego.Guardados > n && momento == "guardando")
                    {
                        enCierre = Enunciado(alumno);
                    }
                    else if (momento == "objetivo" && alGanar is null && partida.Game.Find<JuegoPractica>() is { Finalizado: false, ModalGana.EstaMostrado: true }
                        && partida.Gestor.AgenteTutor.ObtenerATutorJuego(Misiones.Mision1, (Etapas)antes.Item2, (Juegos)antes.Item3) is { HayMasMiniJuegos: false })
                    {
                        // Its coins paid and its target met, the game still shows its win dialog: the move on comes after it.
                        enCierre = $"{antes.Item1}.{antes.Item2}.{antes.Item3 + 1}, {alumno.Monedas} coins";
                    }
                    else if (momento == "ronda" && alGanar is null && alumno.Monedas > monedas && !juego.Nube.HayProgresoPendiente && juego.Nube.GuardadosEnCurso.IsCompleted)
                    {
                        // The server has the game's start, not the round's coins: only the close can keep them.
                        enCierre = Enunciado(alumno);
                        Assert.NotEqual(enCierre, Almacenado(uid));
                        Assert.Equal(antes, Posicion(alumno));
                    }
                }

                salida.WriteLine($"{antes} -> {Enunciado(alumno)}, saves {juego.Guardados}, {partida.Game.Clock.Time - inicio:0} s, on {partida.Actual}");
                if (momento == "menu" && alGanar is not null)
                {
                    juego.Esperar(() => partida.Actual.Contains(":PageMenuM1Etapa", StringComparison.Ordinal) && !juego.Nube.HayProgresoPendiente && juego.Nube.GuardadosEnCurso.IsCompleted, "the stage's page with the win stored");
                    enCierre = Enunciado(alumno);
                }
            }

            Assert.True(enCierre is not null, "the moment never came; now on " + partida.Actual);
            esperado = enCierre!;
            // The using block's end closes the window now, as the program does.
        }

        Assert.Equal(esperado, Almacenado(uid));
    }

    static (long, long, long) Posicion(Nuvaro.Tutor.Alumno alumno) => (alumno.MisionActual, alumno.EtapaActual, alumno.JuegoActual);

    static string Enunciado(Nuvaro.Tutor.Alumno alumno) => $"{alumno.MisionActual}.{alumno.EtapaActual}.{alumno.JuegoActual}, {alumno.Monedas} coins";

    string Almacenado(string uid) => escuela.Leer("Students/" + uid)?.GetValueOrDefault("Alumno") is DocumentData a
        ? $"{a["MisionActual"]}.{a["EtapaActual"]}.{a["JuegoActual"]}, {a["Monedas"]} coins"
        : "nothing";
}
