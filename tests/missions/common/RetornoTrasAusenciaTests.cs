using Nuvaro.Content;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Tests.Common;

/// <summary>The return after a long absence meets a practice game's last answer, its reward still to come.</summary>
public sealed class RetornoTrasAusenciaTests
{
    /// <summary>
    /// The machine sleeps for more than ten minutes just after the last round's right answer: the
    /// return pays that answer and saves the game won, with the next game open, while the session
    /// reopens slowly; the feedback then ends the game as it would, with nothing paid again.
    /// </summary>
    [Theory]
    [InlineData(Misiones.Mision3, Juegos.Juego1)]
    [InlineData(Misiones.Mision3, Juegos.Juego2)]
    [InlineData(Misiones.Mision3, Juegos.Juego3)]
    [InlineData(Misiones.Mision3, Juegos.Juego5)]
    [InlineData(Misiones.Mision6, Juegos.Juego1)]
    [InlineData(Misiones.Mision6, Juegos.Juego2)]
    [InlineData(Misiones.Mision6, Juegos.Juego3)]
    [InlineData(Misiones.Mision6, Juegos.Juego4)]
    [InlineData(Misiones.Mision6, Juegos.Juego5)]
    public void A_last_answer_the_return_paid_still_ends_the_game_paid_once(Misiones mision, Juegos numero)
    {
        using var mesa = new Mesa();
        mesa.Abrir(mision, Etapas.Etapa2, numero);
        var juego = mesa.Juego<JuegoPractica>();
        var antesDeLaUltima = (mesa.Gestor.JuegosSettings[mision][numero].CantidadDeJugadas - 1) * juego.agregarMonedas;
        mesa.Jugador.ProbabilidadError = 0;
        // Move by move, frame by frame, up to the last round's answer: a wait for the next move would run through its reward.
        var enUltima = false;
        for (var paso = 0; ; paso++)
        {
            enUltima |= juego.isJugando && mesa.Alumno.Monedas == antesDeLaUltima;
            if (enUltima && !juego.isJugando)
                break;
            Assert.True(paso < 100_000, "the last round was never answered");
            if (juego.SiguienteJugada(true) is { } jugada)
                mesa.Jugador.Hacer(jugada);
            else
                mesa.Partida.Juego.Step(1);
        }
        Assert.True(juego.exitoJuego);
        Assert.Equal(antesDeLaUltima, mesa.Alumno.Monedas);

        mesa.VolverTrasUnaLargaAusencia(0.1);
        var guardado = mesa.Nube.Guardados[^1];
        var siguiente = numero == Juegos.Juego5 ? (3, 1) : (2, (int)numero + 1);
        Assert.Equal((1, antesDeLaUltima + juego.agregarMonedas), (mesa.Nube.Reinicios, guardado.Monedas));
        Assert.Equal(siguiente, (guardado.Etapa, guardado.Juego));

        mesa.Hasta(() => juego.Finalizado, 60, "the game's end");
        Assert.Equal(antesDeLaUltima + juego.agregarMonedas, mesa.Alumno.Monedas);
        Assert.Equal(siguiente, (mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
    }
}
