/*
 * Opens each of the five practice games of both missions at stage 2, in both themes, and has
 * Capturas.Comprobar check the picture one second into the first round. The row source crosses
 * mission, game and theme, which gives twenty cases.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Tests.Common;

namespace Nuvaro.Missions.Tests.Mission5;

/// <summary>Each practice game of missions 5 and 6 in mid-round in both themes: no clipped text, a full picture.</summary>
public sealed class PantallasM56Tests
{
    public static TheoryData<Misiones, Juegos, bool> Juegos()
    {
        var datos = new TheoryData<Misiones, Juegos, bool>();
        foreach (var mision in new[] { Misiones.Mision5, Misiones.Mision6 })
        {
            // Inside this class the bare name Juegos in an expression means the method above, so
            // the enum's values are reached through Content.
            foreach (var juego in new[] { Content.Juegos.Juego1, Content.Juegos.Juego2, Content.Juegos.Juego3, Content.Juegos.Juego4, Content.Juegos.Juego5 })
            {
                datos.Add(mision, juego, false);
                datos.Add(mision, juego, true);
            }
        }
        return datos;
    }

    [Theory, MemberData(nameof(Juegos))]
    public void A_game_in_mid_round_shows_its_board_whole(Misiones mision, Juegos juego, bool nuvaroV2)
    {
        using var mesa = new Mesa(nuvaroV2);
        mesa.Abrir(mision, Etapas.Etapa2, juego);
        var practica = mesa.Juego<JuegoPractica>();
        mesa.Hasta(() => practica.isJugando, 30, "the first round");
        mesa.Correr(1);
        // Mission, game and theme all enter the name, as in "M6Juego3-N2", so no two rows share
        // one.
        Mission2.Capturas.Comprobar(mesa.Partida.Juego, $"M{(int)mision}Juego{(int)juego}-{(nuvaroV2 ? "N2" : "N1")}");
    }
}
