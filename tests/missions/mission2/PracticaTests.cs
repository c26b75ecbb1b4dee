/*
 * Plays games 1 to 5 of stage 2 through PartidaMision2, in both generations. A mistake comes
 * first, then right moves until the scene changes, and the learner's coins, energy and position
 * are checked.
 */
using Nuvaro.Content;

namespace Nuvaro.Missions.Tests.Mission2;

/// <summary>Each practice game played to its end with the pointer, a mistake first, in both generations.</summary>
public sealed class PracticaTests
{
    /// <summary>
    /// Rows give the coins expected, as right answers times coins for one. Content.Juegos is
    /// written out because this property hides the enum's name here.
    /// </summary>
    public static TheoryData<Juegos, bool, int> Juegos => new()
    {
        { Content.Juegos.Juego1, false, 10 * 3 },
        { Content.Juegos.Juego1, true, 12 * 3 },
        { Content.Juegos.Juego2, false, 10 * 4 },
        { Content.Juegos.Juego2, true, 12 * 4 },
        { Content.Juegos.Juego3, false, 10 * 4 },
        { Content.Juegos.Juego3, true, 12 * 4 },
        { Content.Juegos.Juego4, false, 15 * 4 },
        { Content.Juegos.Juego4, true, 18 * 4 },
        { Content.Juegos.Juego5, false, 20 * 2 },
        { Content.Juegos.Juego5, true, 24 * 2 },
    };

    [Theory, MemberData(nameof(Juegos))]
    public void A_game_ends_after_its_right_answers_and_opens_the_next_game(Juegos juego, bool nuvaroV2, int monedas)
    {
        using var partida = new PartidaMision2(Etapas.Etapa2, juego, nuvaroV2);
        partida.Equivocarse();
        Assert.Equal(91, partida.Alumno.Energia);

        partida.JugarHastaSalir();
        Assert.Equal(monedas, partida.Alumno.Monedas);
        Assert.Equal(91, partida.Alumno.Energia);
        // Game 5 closes the stage, so the learner moves to stage 3, game 1; otherwise only the
        // game number rises.
        Assert.Equal(juego == Content.Juegos.Juego5 ? (3, 1) : (2, (int)juego + 1), (partida.Alumno.EtapaActual, partida.Alumno.JuegoActual));
    }
}
