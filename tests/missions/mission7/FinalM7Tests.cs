/*
 * Plays mission 7's final map and checks its score, its pictures and the coins of a single
 * question. The first test lets the simulated player step until the map finishes, with or without
 * mistakes. The other two wait for the map and then start the MJ4 mini-game directly with a
 * sentence from the map's tutor, so they know the right option and can time a second tap or the
 * closing of the program against it.
 */
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Missions.Mission7;
using Nuvaro.Missions.Tests.Common;

namespace Nuvaro.Missions.Tests.Mission7;

/// <summary>Mission 7's final map played by the pointer: ten steps of two wins, six mini-games, the score stored and the learner kept.</summary>
public sealed class FinalM7Tests
{
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 0.3)]
    public void The_map_is_played_to_its_end_and_stores_the_final_score_without_moving_the_learner(bool n2, double errores)
    {
        using var mesa = new Mesa(n2);
        mesa.Abrir(Misiones.Mision7, Etapas.Etapa5, Juegos.Juego1, energia: 1000);
        // The map may not exist yet just after opening, and the pattern treats null as not ready.
        // Only after this wait is the map fetched for use.
        mesa.Hasta(() => mesa.Partida.Game.World.GetInChildren<M7JuegoFControlador>() is { isJugando: true }, 30, "the map");
        var mapa = mesa.Juego<M7JuegoFControlador>();
        var jugados = new HashSet<string>();
        mesa.Jugador.ProbabilidadError = errores;
        // The deadline ends the loop when the map gets stuck, so the test fails with a message
        // instead of running on.
        var fin = mesa.Partida.Game.Clock.Time + 3000;
        while (!mapa.Finalizado && mesa.Partida.Game.Clock.Time < fin)
        {
            // Each mini-game is pictured once, waiting for its answer: nothing clipped, nothing missing.
            if (mapa.MiniJuegos.FirstOrDefault(m => m.EnRonda && m.estaJugando) is { } enRonda && jugados.Add(enRonda.GetType().Name))
                Mission2.Capturas.Comprobar(mesa.Partida.Juego, (n2 ? "N2" : "") + enRonda.GetType().Name);
            mesa.Jugador.Paso();
        }

        Assert.True(mapa.Finalizado, "the map did not end");
        // Mini-games are remembered by type name, so six entries mean six different ones were seen
        // waiting for an answer, however often each was drawn.
        Assert.Equal(6, jugados.Count);
        var prueba = mesa.Alumno.GetAprendizajeM7().PruebaFinal;
        // Without mistakes the range closes to exactly 100. With an error rate of 0.3 the score
        // must lie from 1 to 99, so neither a perfect nor an empty score passes.
        Assert.InRange(prueba, errores == 0 ? 100 : 1, errores == 0 ? 100 : 99);
        Assert.Equal((7, 5, 1), (mesa.Alumno.MisionActual, mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
        if (n2)
            mesa.Hasta(() => mesa.Partida.Escena == NombresEscena.AnimacionFinal, 10, "the end animation");
    }

    [Fact]
    public void A_wrong_pick_after_the_right_one_neither_turns_the_question_nor_costs_anything()
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision7, Etapas.Etapa5, Juegos.Juego1);
        mesa.Hasta(() => mesa.Partida.Game.World.GetInChildren<M7JuegoFControlador>() is { isJugando: true }, 30, "the map");
        var miniJuego = mesa.Juego<M7JuegoFMJ4Controlador>();
        var resultados = new List<bool>();
        miniJuego.EventoFinJuego += resultados.Add;
        var (oracion, opciones) = mesa.Juego<M7JuegoFControlador>().aTutor.GenerarDatosMiniJuegoUOracionOpciones(4);
        miniJuego.IniciarJuego(oracion, opciones, null, null, null, null);
        mesa.Hasta(() => miniJuego.estaJugando, 10, "the question");

        var correcta = opciones.IndexOf(oracion);
        mesa.Tocar(miniJuego.radioButtons[correcta].Node);
        // The short pause puts the second tap after the first was taken but before the question
        // ends. The remainder wraps the neighbour within the four options: after index 3 comes 0.
        mesa.Correr(0.2);
        mesa.Tocar(miniJuego.radioButtons[(correcta + 1) % 4].Node);
        mesa.Hasta(() => resultados.Count > 0, 20, "the question's end");

        // A single true shows that the late tap neither changed the result nor raised the event
        // again; the untouched 100 energy shows that it cost nothing.
        Assert.Equal([true], resultados);
        Assert.Equal((3, 100), (mesa.Alumno.Monedas, mesa.Alumno.Energia));
    }

    /// <summary>
    /// The program is closed while a right answer of a mini-game is still celebrated: the save
    /// holds that answer's coins, and the mini-game pays nothing more after the save.
    /// </summary>
    [Fact]
    public void Closed_while_a_right_answer_is_celebrated_the_save_holds_its_coins_and_nothing_is_paid_after()
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision7, Etapas.Etapa5, Juegos.Juego1);
        mesa.Hasta(() => mesa.Partida.Game.World.GetInChildren<M7JuegoFControlador>() is { isJugando: true }, 30, "the map");
        var mapa = mesa.Juego<M7JuegoFControlador>();
        var miniJuego = mesa.Juego<M7JuegoFMJ4Controlador>();
        var (oracion, opciones) = mapa.aTutor.GenerarDatosMiniJuegoUOracionOpciones(4);
        miniJuego.IniciarJuego(oracion, opciones, null, null, null, null);
        mesa.Hasta(() => miniJuego.estaJugando, 10, "the question");

        mesa.Tocar(miniJuego.radioButtons[opciones.IndexOf(oracion)].Node);
        mesa.Correr(0.2);
        // The coins must still be unpaid here, otherwise the save below would not show that
        // closing settles a pending answer.
        Assert.Equal(0, mesa.Alumno.Monedas);
        Assert.True(mesa.Gestor.CerrarPrograma());
        // Running well past the celebration gives a second payment the chance to happen; the
        // learner must still have the 3 coins that were saved.
        mesa.Correr(10);

        Assert.Equal((3, 3), (mesa.Nube.Guardados[^1].Monedas, mesa.Alumno.Monedas));
    }
}
