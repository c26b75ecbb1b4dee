/*
 * Plays each practice game of stage 1 through to its menu, losing once on purpose, and checks
 * coins, energy and the next game recorded. Expected amounts come from the game's settings row,
 * except those of game 1. A separate test follows game 1 with little energy left, to see that its
 * loss does not bring up the recharge dialog.
 */
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission3;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Mission3;

/// <summary>Mission 3's practice games played with the pointer: their amounts, how a round is lost and what is recorded.</summary>
public sealed class PracticaM3Tests
{
    /// <summary>
    /// This property hides the enum of the same name inside the class, so its values must be
    /// written as Content.Juegos.
    /// </summary>
    public static TheoryData<Juegos, bool> Juegos => new()
    {
        { Content.Juegos.Juego1, false }, { Content.Juegos.Juego1, true },
        { Content.Juegos.Juego2, false }, { Content.Juegos.Juego2, true },
        { Content.Juegos.Juego3, false }, { Content.Juegos.Juego3, true },
        { Content.Juegos.Juego4, false }, { Content.Juegos.Juego4, true },
        { Content.Juegos.Juego5, false }, { Content.Juegos.Juego5, true },
    };

    static string Etapa1(bool n2) => NombresEscena.ConGeneracion("MenuZKM3", n2) + ":PageMenuM3Etapa1";

    [Theory, MemberData(nameof(Juegos))]
    public void A_game_lost_once_and_then_played_right_pays_its_rights_takes_one_loss_and_opens_the_next_game(Juegos juego, bool n2)
    {
        using var mesa = MesaM3.Abrir(juego, n2);
        var controlador = mesa.Juego<JuegoPractica>();
        var fila = mesa.Gestor.JuegosSettings[Misiones.Mision3][juego];
        // Game 1 is held to 5 coins and 2 energy whatever its settings row says.
        var (monedas, energia) = juego == Content.Juegos.Juego1 ? (5, 2) : (fila.CantidadAgregarMonedas, fila.CantidadQuitarEnergia);
        mesa.Hasta(() => controlador.isJugando, 20, "the first round");
        MesaM3.Foto(mesa, "M3" + juego + (n2 ? "N2" : ""));

        // Wrong play stops at the first drop in energy; the rest is played right, so the total
        // must stay at one loss.
        mesa.JugarHasta(() => mesa.Alumno.Energia < 100, correctas: false);
        Assert.Equal(100 - energia, mesa.Alumno.Energia);
        mesa.JugarHasta(() => mesa.Actual == Etapa1(n2));

        Assert.Equal(100 - energia, mesa.Alumno.Energia);
        Assert.True(mesa.Alumno.Monedas > 0 && mesa.Alumno.Monedas % monedas == 0, $"{mesa.Alumno.Monedas} coins");
        // Game 4 pays by the drop, not by the round, so its total is only required to be a
        // multiple of the amount.
        if (juego != Content.Juegos.Juego4)
            Assert.Equal(monedas * fila.CantidadDeJugadas, mesa.Alumno.Monedas);
        // Game 5 closes the stage and leads to stage 2, game 1; the others only advance the game
        // number.
        Assert.Equal(juego == Content.Juegos.Juego5 ? (3, 2, 1) : (3, 1, (int)juego + 1), (mesa.Alumno.MisionActual, mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
        Assert.Equal(0, mesa.Partida.Game.Log.ErrorCount);
    }

    [Fact]
    public void Game_1_takes_only_its_two_energy_so_a_learner_at_twelve_is_not_sent_to_recharge()
    {
        using var mesa = MesaM3.Abrir(Content.Juegos.Juego1, energia: 12);
        var juego = mesa.Juego<M3Juego1Controlador>();
        mesa.Hasta(() => juego.isJugando, 20);

        mesa.JugarHasta(() => mesa.Alumno.Energia < 12, correctas: false);
        mesa.Hasta(() => juego.isJugando, 20, "the next round");
        // Gives the recharge dialog time to appear, so its absence at 10 energy means something.
        mesa.Correr(1);

        Assert.Equal(10, mesa.Alumno.Energia);
        Assert.False(mesa.Dialogo(DialogosJuego.ModalMandarACargar).EstaMostrado);
    }
}
