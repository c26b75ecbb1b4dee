using Nuvaro.Content;

namespace Nuvaro.Missions.Tests.Mission1;

/// <summary>Each practice game played to its end as a child plays it, right and wrong, in both generations.</summary>
public sealed class M1JuegosTests
{
    // (game, moves to win in the first generation, coins a right move, moves in the second generation)
    [Theory]
    [InlineData(Juegos.Juego2, false, 10, 3)]
    [InlineData(Juegos.Juego2, true, 12, 3)]
    [InlineData(Juegos.Juego3, false, 10, 3)]
    [InlineData(Juegos.Juego3, true, 12, 3)]
    [InlineData(Juegos.Juego4, false, 10, 4)]
    [InlineData(Juegos.Juego4, true, 12, 4)]
    public void Right_answers_end_the_game_and_a_wrong_one_costs_nine_energy(Juegos juego, bool nuvaroV2, int aciertos, int monedas)
    {
        using var partida = new PartidaM1(juego, nuvaroV2, energia: 50);
        partida.Jugar(correcta: false);
        partida.Juego.RunUntil(() => partida.Alumno.Energia == 41, 10, "the penalty");
        for (var i = 0; i < aciertos; i++)
            partida.Jugar(correcta: true);
        partida.Juego.RunUntil(() => partida.Escena == "MenuZKM1", 30, "the stage page");
        Assert.Equal(aciertos * monedas, partida.Alumno.Monedas);
        Assert.Equal(41, partida.Alumno.Energia);
        Assert.Equal((int)juego + 1, partida.Alumno.JuegoActual);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Memory_ends_after_two_boards_of_four_pairs_and_a_miss_costs_nine_energy(bool nuvaroV2)
    {
        using var partida = new PartidaM1(Juegos.Juego5, nuvaroV2, energia: 50);
        partida.Jugar(correcta: true);
        partida.Jugar(correcta: false);
        partida.Juego.RunUntil(() => partida.Alumno.Energia == 41, 10, "the penalty");
        // The miss left its two cards face down again, so the first board still needs all its pairs.
        for (var i = 0; i < 16; i++)
            partida.Jugar(correcta: true);
        partida.Juego.RunUntil(() => partida.Escena == "MenuZKM1", 30, "the stage page");
        Assert.Equal(16, partida.Alumno.Monedas);
        Assert.Equal((2, 1), (partida.Alumno.EtapaActual, partida.Alumno.JuegoActual));
    }
}
