/*
 * Wins the second practice game of mission 1 with ten right moves, checking the win box after
 * each, then the coins and the game opened.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Mission1.Practica;

namespace Nuvaro.Missions.Tests.Mission1;

public sealed class M1Juego2Tests
{
    [Fact]
    public void Ten_right_drags_win_the_game_each_shown_in_the_win_message_and_open_game_three()
    {
        using var partida = new PartidaM1(Juegos.Juego2);
        var juego = partida.Controlador<M1Juego2Controlador>();
        for (var i = 0; i < 10; i++)
        {
            partida.Jugar(correcta: true);
            // Checked before the next move, while letraRespuesta still belongs to this round.
            Assert.Same(juego.letraRespuesta, juego.CajaLetraGana!.ULetra);
        }
        partida.Juego.RunUntil(() => partida.Escena == "MenuZKM1", 20, "the stage page");
        Assert.Equal(30, partida.Alumno.Monedas);
        Assert.Equal(3, partida.Alumno.JuegoActual);
    }
}
