/*
 * Takes a picture of mission 7 boards during play and has Capturas check it. Each case opens a
 * game through MesaM7, makes one right move, lets the board run on for 1.5 and then captures it,
 * so the picture shows a board already in use.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Tests.Mission2;

namespace Nuvaro.Missions.Tests.Mission7;

/// <summary>Every mission-7 game in mid-round, in both themes: no clipped text, a full picture (saved under NUVARO_SHOTS).</summary>
public sealed class CapturasM7Tests
{
    /// <summary>
    /// Stage 1, game 1 is the only game run with both values of n2; each other pair of stage and
    /// game has one case.
    /// </summary>
    [Theory]
    [InlineData(Etapas.Etapa1, Juegos.Juego1, false)]
    [InlineData(Etapas.Etapa1, Juegos.Juego1, true)]
    [InlineData(Etapas.Etapa1, Juegos.Juego2, false)]
    [InlineData(Etapas.Etapa1, Juegos.Juego3, true)]
    [InlineData(Etapas.Etapa2, Juegos.Juego1, false)]
    [InlineData(Etapas.Etapa2, Juegos.Juego3, true)]
    [InlineData(Etapas.Etapa3, Juegos.Juego2, true)]
    [InlineData(Etapas.Etapa3, Juegos.Juego3, false)]
    [InlineData(Etapas.Etapa1, Juegos.Juego4, false)]
    [InlineData(Etapas.Etapa2, Juegos.Juego4, true)]
    [InlineData(Etapas.Etapa3, Juegos.Juego5, false)]
    [InlineData(Etapas.Etapa4, Juegos.Juego5, true)]
    [InlineData(Etapas.Etapa4, Juegos.Juego1, false)]
    [InlineData(Etapas.Etapa4, Juegos.Juego2, true)]
    [InlineData(Etapas.Etapa4, Juegos.Juego3, false)]
    [InlineData(Etapas.Etapa4, Juegos.Juego4, true)]
    public void A_game_in_mid_round_shows_its_whole_board(Etapas etapa, Juegos juego, bool n2)
    {
        using var mesa = MesaM7.Abrir(etapa, juego, n2);
        mesa.Jugar(correcta: true);
        mesa.Correr(1.5);
        // The N2 prefix keeps the two pictures of a game run in both themes from sharing a name.
        Capturas.Comprobar(mesa.Partida.Juego, $"{(n2 ? "N2" : "")}M7E{(int)etapa}J{(int)juego}");
    }
}
