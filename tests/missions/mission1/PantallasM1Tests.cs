/*
 * Opens mission 1's games headlessly through PartidaM1 and hands the running game to Capturas,
 * which checks the picture. Each case builds and disposes its own run; the flag picks the
 * generation and adds the "N2" prefix to the picture's name.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Tests.Mission2;

namespace Nuvaro.Missions.Tests.Mission1;

/// <summary>Each of mission 1's games in mid-round, after one right move, renders whole in both themes.</summary>
public sealed class PantallasM1Tests
{
    /// <summary>
    /// The method's own name hides the enum in expressions, so the values are written as
    /// Content.Juegos; in type positions the short name still finds the enum.
    /// </summary>
    public static TheoryData<Juegos, bool> Juegos() => new()
    {
        { Content.Juegos.Juego1, false }, { Content.Juegos.Juego1, true },
        { Content.Juegos.Juego2, false }, { Content.Juegos.Juego2, true },
        { Content.Juegos.Juego3, false }, { Content.Juegos.Juego3, true },
        { Content.Juegos.Juego4, false }, { Content.Juegos.Juego4, true },
        { Content.Juegos.Juego5, false }, { Content.Juegos.Juego5, true },
    };

    [Theory, MemberData(nameof(Juegos))]
    public void A_game_in_mid_round_shows_a_full_board(Juegos juego, bool nuvaroV2)
    {
        using var partida = new PartidaM1(juego, nuvaroV2);
        partida.Jugar(correcta: true);
        partida.Juego.Run(0.5);
        Capturas.Comprobar(partida.Juego, (nuvaroV2 ? "N2" : "") + "M1" + juego);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void The_final_map_shows_its_steps(bool nuvaroV2)
    {
        // Stage 5 is opened with no game, which leads to the final map, so there is no move to
        // make first.
        using var partida = new PartidaM1(Content.Juegos.Ninguno, nuvaroV2, etapa: Etapas.Etapa5);
        partida.Juego.Run(3);
        Capturas.Comprobar(partida.Juego, (nuvaroV2 ? "N2" : "") + "M1JuegoFinal");
    }
}
