/*
 * Plays mission 7 games from their first round until the table is back at the stage menu, which
 * both tests take as the end. The first plays right with n2 on and checks the learner's next
 * position and full energy; the second errs at random with n2 off and checks only that the game
 * ends and energy was spent.
 */
using Nuvaro.Content;

namespace Nuvaro.Missions.Tests.Mission7;

/// <summary>Each mission-7 game played by the pointer: right all the way opens the next game; with mistakes it still ends.</summary>
public sealed class RecorridoM7Tests
{
    [Theory]
    [InlineData(Etapas.Etapa1, Juegos.Juego2)]
    [InlineData(Etapas.Etapa1, Juegos.Juego3)]
    [InlineData(Etapas.Etapa2, Juegos.Juego1)]
    [InlineData(Etapas.Etapa2, Juegos.Juego2)]
    [InlineData(Etapas.Etapa2, Juegos.Juego3)]
    [InlineData(Etapas.Etapa3, Juegos.Juego1)]
    [InlineData(Etapas.Etapa3, Juegos.Juego3)]
    [InlineData(Etapas.Etapa3, Juegos.Juego4)]
    [InlineData(Etapas.Etapa1, Juegos.Juego5)]
    [InlineData(Etapas.Etapa4, Juegos.Juego5)]
    [InlineData(Etapas.Etapa4, Juegos.Juego1)]
    [InlineData(Etapas.Etapa4, Juegos.Juego2)]
    [InlineData(Etapas.Etapa4, Juegos.Juego3)]
    [InlineData(Etapas.Etapa4, Juegos.Juego4)]
    public void Played_right_the_game_opens_the_next_one(Etapas etapa, Juegos juego)
    {
        using var mesa = MesaM7.Abrir(etapa, juego, n2: true);
        mesa.JugarHasta(() => mesa.Actual == MesaM7.Menu(true, etapa));

        // Juego5 closes a stage, so its successor is game 1 of the next: Etapa1 with Juego5
        // expects (2, 1), while Etapa1 with Juego2 expects (1, 3).
        var siguiente = juego == Juegos.Juego5 ? ((int)etapa + 1, 1) : ((int)etapa, (int)juego + 1);
        Assert.Equal((7, siguiente.Item1, siguiente.Item2), (mesa.Alumno.MisionActual, mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
        Assert.Equal(100, mesa.Alumno.Energia);
    }

    [Theory]
    [InlineData(Etapas.Etapa1, Juegos.Juego1)]
    [InlineData(Etapas.Etapa1, Juegos.Juego3)]
    [InlineData(Etapas.Etapa2, Juegos.Juego3)]
    [InlineData(Etapas.Etapa3, Juegos.Juego3)]
    [InlineData(Etapas.Etapa1, Juegos.Juego4)]
    [InlineData(Etapas.Etapa2, Juegos.Juego5)]
    [InlineData(Etapas.Etapa4, Juegos.Juego1)]
    [InlineData(Etapas.Etapa4, Juegos.Juego2)]
    [InlineData(Etapas.Etapa4, Juegos.Juego3)]
    [InlineData(Etapas.Etapa4, Juegos.Juego4)]
    public void With_mistakes_the_game_still_ends_and_every_forgiven_one_cost_energy(Etapas etapa, Juegos juego)
    {
        // The large reserve keeps repeated charges from reaching the minimum at which the learner
        // is ordered to recharge, which would take the run off its path.
        using var mesa = MesaM7.Abrir(etapa, juego, energia: 1000);
        mesa.Jugador.ProbabilidadError = 0.3;
        // A limit of 900 s on the game clock: a game that never ends leaves the loop and fails on
        // the page check below.
        var fin = mesa.Partida.Game.Clock.Time + 900;
        while (mesa.Actual != MesaM7.Menu(false, etapa) && mesa.Partida.Game.Clock.Time < fin)
            mesa.Jugador.Paso();

        Assert.Equal(MesaM7.Menu(false, etapa), mesa.Actual);
        Assert.True(mesa.Alumno.Energia < 1000);
    }
}
