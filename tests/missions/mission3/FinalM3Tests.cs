using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Missions.Mission3;

namespace Nuvaro.Missions.Tests.Mission3;

/// <summary>Mission 3's final map played with the pointer: its draw, its amounts, its open last step and its end.</summary>
public sealed class FinalM3Tests
{
    [Theory]
    [InlineData(false, "MenuZK:")]
    [InlineData(true, "N2AnimacionFinal")]
    public void Ten_steps_of_two_wins_finish_the_mission_never_drawing_one_mini_game_twice_running(bool n2, string destino)
    {
        using var mesa = MesaM3.Abrir(Juegos.Juego1, n2, Etapas.Etapa5);
        var mapa = mesa.Juego<M3JuegoFControlador>();
        var sorteados = new List<int>();
        mesa.Hasta(() => mapa.isJugando, 30, "the map");
        var fotos = new HashSet<int>();
        var ganadora = mesa.Partida.Juego.Game.World.GetInChildren<Missions.Boards.PalabraGanadora>()!;
        var ganes = 0;
        mesa.Dialogo(Widgets.Dialogs.DialogosJuego.ModalGana).AlMostrar += () =>
        {
            // After a word without a picture, the next word with one shows it again.
            var palabra = ((Missions.Mission5.MiniJuegoPalabras)mapa.MiniJuegos[mapa.ultimoMiniJuegoJugado]).palabraRespuesta!;
            Assert.Equal(palabra.TieneFigura, ganadora.ModalGanaFigura.Node.Active);
            Assert.Equal(palabra.Escritura, ganadora.ModalGanaTexto.Text);
            ganes++;
        };

        mesa.Jugador.ProbabilidadError = 0.2;
        var fin = mesa.Partida.Game.Clock.Time + 1500;
        while (mesa.Actual.StartsWith(NombresEscena.ConGeneracion("M3JuegoFinal", n2), StringComparison.Ordinal) && mesa.Partida.Game.Clock.Time < fin)
        {
            if (mapa.RondaEnCurso && (sorteados.Count == 0 || !mapa.MiniJuegos[sorteados[^1]].EnRonda || sorteados[^1] != mapa.ultimoMiniJuegoJugado))
            {
                if (sorteados.Count == 0 || sorteados[^1] != mapa.ultimoMiniJuegoJugado)
                    sorteados.Add(mapa.ultimoMiniJuegoJugado);
                if (fotos.Add(mapa.ultimoMiniJuegoJugado) && mapa.MiniJuegos[mapa.ultimoMiniJuegoJugado] is { } mini)
                {
                    mesa.Hasta(() => mini.estaJugando, 20);
                    MesaM3.Foto(mesa, "M3JuegoFMJ" + (mapa.ultimoMiniJuegoJugado + 1) + (n2 ? "N2" : ""));
                }
            }
            mesa.Jugador.Paso();
        }

        Assert.StartsWith(destino, mesa.Actual, StringComparison.Ordinal);
        Assert.True(ganes >= 20, $"{ganes} wins");
        Assert.Equal((4, 1, 1), (mesa.Alumno.MisionActual, mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
        Assert.NotEqual(0, sorteados[0]);
        Assert.All(sorteados.Zip(sorteados.Skip(1)), par => Assert.NotEqual(par.First, par.Second));
        Assert.Equal(!n2, mesa.Lineas.Any(l => l.Contains(nameof(IdSonido.Voz_M3JF_Aprendiste_formar_Palabras), StringComparison.Ordinal)));
        Assert.Equal(0, mesa.Partida.Game.Log.ErrorCount);
    }

    [Fact]
    public void The_last_step_is_open_from_the_start_and_two_wins_there_finish_the_mission()
    {
        using var mesa = MesaM3.Abrir(Juegos.Juego1, etapa: Etapas.Etapa5);
        var mapa = mesa.Juego<M3JuegoFControlador>();
        mesa.Hasta(() => mapa.isJugando, 30, "the map");

        mesa.Tocar(mapa.Pasos[^1].Node);
        mesa.Hasta(() => mapa.RondaEnCurso, 5, "a round on the last step");
        Assert.Equal(mapa.Pasos.Length - 1, mapa.indicePasoActual);
        mesa.JugarHasta(() => !mesa.Actual.StartsWith("M3JuegoFinal:", StringComparison.Ordinal) || mesa.Actual.EndsWith("PageVideoFinal", StringComparison.Ordinal));

        Assert.Equal((4, 1, 1), (mesa.Alumno.MisionActual, mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
        Assert.InRange(mesa.Alumno.Monedas, 4, 6);
    }
}
