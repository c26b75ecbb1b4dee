/*
 * Plays game 1 of stage 1 by pointer through PartidaMision2, one wrong drag and then the exact
 * number of right ones, and checks the scene reached, the coins, the energy and the learner's next
 * game.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Mission2;

namespace Nuvaro.Missions.Tests.Mission2;

/// <summary>Game 1 played with the pointer: the syllable dragged onto its card.</summary>
public sealed class M2Juego1Tests
{
    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 12)]
    public void Ten_or_twelve_right_drags_end_the_game_and_open_game_2(bool nuvaroV2, int jugadas)
    {
        using var partida = new PartidaMision2(Etapas.Etapa1, Juegos.Juego1, nuvaroV2);
        var juego = partida.Controlador<M2Juego1Controlador>()!;
        Assert.True(partida.Jugar(correcta: false));
        for (var i = 0; i < jugadas; i++)
            Assert.True(partida.Jugar(correcta: true), $"move {i}");
        partida.Juego.Run(20);
        Assert.True(partida.Escena == "Inicio", string.Join("\n", partida.Lineas.TakeLast(40)));

        // Three coins a right drag: 30 for 10 moves, 36 for 12.
        Assert.Equal(jugadas * 3, partida.Alumno.Monedas);
        // The single wrong drag took 9 of the starting 100.
        Assert.Equal(91, partida.Alumno.Energia);
        Assert.Equal((int)Juegos.Juego2, partida.Alumno.JuegoActual);
    }
}
