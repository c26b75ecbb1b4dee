/*
 * Opens a mission 5 practice game at stage 2, waits until its first round is playing, lets it
 * settle and has Capturas.Comprobar check the picture.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Tests.Common;

namespace Nuvaro.Missions.Tests.Mission5;

/// <summary>Each game of mission 5 in mid-round in both themes: no clipped text, a full picture.</summary>
public sealed class PantallasM5Tests
{
    /// <summary>
    /// The rows are borrowed from PracticaM5Tests, so a game added there is pictured here too.
    /// </summary>
    public static TheoryData<Juegos, bool> Juegos => PracticaM5Tests.Juegos;

    [Theory, MemberData(nameof(Juegos))]
    public void A_game_in_mid_round_shows_its_board_whole(Juegos juego, bool nuvaroV2)
    {
        using var mesa = new Mesa(nuvaroV2);
        mesa.Abrir(Misiones.Mision5, Etapas.Etapa2, juego);
        var practica = mesa.Juego<JuegoPractica>();
        mesa.Hasta(() => practica.isJugando, 30, "the first round");
        mesa.Correr(1);
        Mission2.Capturas.Comprobar(mesa.Partida.Juego, $"M5Juego{(int)juego}-{(nuvaroV2 ? "N2" : "N1")}");
    }
}
