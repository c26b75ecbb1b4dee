using Nuvaro.Content;
using Nuvaro.Testing;

namespace Nuvaro.Multiplayer.Tests.Cartas;

public sealed class CapturasCartasTests
{
    // Mission 7's second game holds the longest sentence in the composer; its first game shows
    // sentences on every card.
    [Theory]
    [InlineData(Misiones.Mision3, Juegos.Juego1, false)]
    [InlineData(Misiones.Mision7, Juegos.Juego1, true)]
    [InlineData(Misiones.Mision4, Juegos.Juego2, false, Etapas.Etapa3)]
    [InlineData(Misiones.Mision7, Juegos.Juego2, true)]
    public void The_game_page_shows_every_hand_the_board_and_the_timer(Misiones mision, Juegos juego, bool nuvaroV2, Etapas etapa = Etapas.Ninguno)
    {
        using var mesa = new MesaCartas(mision, juego, 3, nuvaroV2, etapa: etapa);
        mesa.Jugar(correcta: true);
        var nombre = "MP" + mision + juego + (nuvaroV2 ? "N2" : "");
        Assert.Empty(Pantallas.Problemas(mesa.Juegos[1], nombre));
    }
}
