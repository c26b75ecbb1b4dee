/*
 * Plays every practice game of mission 4 from stage 2 to its end in both generations. The player
 * first errs until energy is lost, then answers correctly until the game is finished, and the
 * learner's coins, energy and position are compared with the game's settings row.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Tests.Common;

namespace Nuvaro.Missions.Tests.Mission4;

/// <summary>Each practice game of mission 4 played to its end with the pointer, a mistake first, in both generations.</summary>
public sealed class PracticaM4Tests
{
    public static TheoryData<Juegos, bool> Juegos => new()
    {
        { Content.Juegos.Juego1, false },
        { Content.Juegos.Juego1, true },
        { Content.Juegos.Juego2, false },
        { Content.Juegos.Juego2, true },
        { Content.Juegos.Juego3, false },
        { Content.Juegos.Juego3, true },
        { Content.Juegos.Juego4, false },
        { Content.Juegos.Juego4, true },
        { Content.Juegos.Juego5, false },
        { Content.Juegos.Juego5, true },
    };

    [Theory, MemberData(nameof(Juegos))]
    public void A_game_ends_after_its_right_answers_and_a_mistake_costs_the_rows_energy_once(Juegos juego, bool n2)
    {
        using var mesa = new Mesa(n2);
        mesa.Abrir(Misiones.Mision4, Etapas.Etapa2, juego);
        var fila = mesa.Gestor.JuegosSettings[Misiones.Mision4][juego];
        var controlador = mesa.Juego<JuegoPractica>();

        // Stops at the first loss of energy, so exactly one penalty should be on the record when
        // the right answers begin.
        mesa.JugarHasta(() => mesa.Alumno.Energia < 100, correctas: false);
        mesa.JugarHasta(() => controlador.Finalizado);

        // The lost round does not use up one of the paid ones: the full number of rounds is still
        // won.
        Assert.Equal(fila.CantidadDeJugadas * fila.CantidadAgregarMonedas, mesa.Alumno.Monedas);
        Assert.Equal(100 - fila.CantidadQuitarEnergia, mesa.Alumno.Energia);
        // Finishing Juego5 moves on to stage 3, game 1; any other game stays in stage 2 and
        // unlocks the next number.
        Assert.Equal(juego == Content.Juegos.Juego5 ? (4, 3, 1) : (4, 2, (int)juego + 1), (mesa.Alumno.MisionActual, mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
    }
}
