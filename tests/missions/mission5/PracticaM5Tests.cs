/*
 * Plays mission 5's practice games through the simulated player and checks what the learner is
 * left with: energy, coins, recorded practices and the next game opened. The expected amounts come
 * from the game's settings row, apart from game 1's. The drag game, game 4, has a second test for
 * its limit of attempts. Juegos also feeds the rows of PantallasM5Tests.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission5;
using Nuvaro.Missions.Tests.Common;

namespace Nuvaro.Missions.Tests.Mission5;

/// <summary>Mission 5's practice games played with the pointer: a mistake first, then right answers to the end.</summary>
public sealed class PracticaM5Tests
{
    public static TheoryData<Juegos, bool> Juegos => new()
    {
        { Content.Juegos.Juego1, false }, { Content.Juegos.Juego1, true },
        { Content.Juegos.Juego2, false }, { Content.Juegos.Juego2, true },
        { Content.Juegos.Juego3, false }, { Content.Juegos.Juego3, true },
        { Content.Juegos.Juego4, false }, { Content.Juegos.Juego4, true },
        { Content.Juegos.Juego5, false }, { Content.Juegos.Juego5, true },
    };

    [Theory, MemberData(nameof(Juegos))]
    public void A_game_costs_its_energy_per_mistake_pays_its_coins_per_right_answer_and_opens_the_next(Juegos juego, bool nuvaroV2)
    {
        using var mesa = new Mesa(nuvaroV2);
        mesa.Abrir(Misiones.Mision5, Etapas.Etapa2, juego);
        var practica = mesa.Juego<JuegoPractica>();
        var fila = mesa.Gestor.JuegosSettings[Misiones.Mision5][juego];
        // Game 1 is expected to use 5 coins and 2 energy whatever its row says; the others follow
        // the row.
        var (monedas, energia) = juego == Content.Juegos.Juego1 ? (5, 2) : (fila.CantidadAgregarMonedas, fila.CantidadQuitarEnergia);

        // Play stops as soon as energy falls below 100, so the exact equality that follows proves
        // one mistake is charged once.
        mesa.JugarHasta(() => mesa.Alumno.Energia < 100, correctas: false);
        Assert.Equal(100 - energia, mesa.Alumno.Energia);
        mesa.Hasta(() => practica.isJugando, 30, "the next round");
        mesa.JugarHasta(() => practica.Finalizado);

        // One wrong answer, then right ones: the drag game's rounds are its right drops, the others' the row's count.
        var aciertos = mesa.Alumno.GetAprendizajeM5().NPracticasT - 1;
        // NPracticasT counts the mistake as well, hence the one taken off above. The drag game's
        // total is not compared with the row.
        if (juego != Content.Juegos.Juego4)
            Assert.Equal(fila.CantidadDeJugadas, aciertos);
        Assert.Equal(monedas * aciertos, mesa.Alumno.Monedas);
        // Same figure as after the mistake: right answers neither cost energy nor give any back.
        Assert.Equal(100 - energia, mesa.Alumno.Energia);
        // Game 5 closes the stage, so it leads to stage 3, game 1; game 2, for example, leads to
        // stage 2, game 3.
        Assert.Equal(juego == Content.Juegos.Juego5 ? (3, 1) : (2, (int)juego + 1), (mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
    }

    [Fact]
    public void The_drag_game_charges_three_wrong_drops_and_the_fourth_loses_the_board_for_nothing()
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision5, Etapas.Etapa2, Content.Juegos.Juego4);
        var juego = mesa.Juego<M5Juego4Controlador>();
        var energia = mesa.Gestor.JuegosSettings[Misiones.Mision5][Content.Juegos.Juego4].CantidadQuitarEnergia;
        mesa.Hasta(() => juego.isJugando, 30, "the first board");

        // Wrong drops go on until the board itself ends the round, which happens on the fourth.
        mesa.JugarHasta(() => !juego.isJugando, correctas: false);

        Assert.False(juego.exitoJuego);
        // Three charges and three recorded practices for four wrong drops: the one that loses the
        // board is neither charged nor recorded.
        Assert.Equal(100 - (3 * energia), mesa.Alumno.Energia);
        Assert.Equal(3, mesa.Alumno.GetAprendizajeM5().NPracticasT);
        mesa.Hasta(() => juego.isJugando, 30, "the next board");
        // The count of attempts starts afresh with the next board and does not carry over the lost
        // one's.
        Assert.Equal(M5Juego4Controlador.IntentosPorTablero, juego.numeroIntentos);
    }
}
