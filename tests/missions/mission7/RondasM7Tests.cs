/*
 * Checks how mission 7 rounds close: leaving between rounds, the pause before the win dialog,
 * payment of quick drops, and what mistakes cost in two games. Each test opens a game through
 * MesaM7, makes moves with Jugar or directly through the player, and reads the learner once the
 * deciding dialog or page is reached. Several depend on catching the short time between a round's
 * last answer and its dialog, so the order of moves and waits matters.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission7;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Mission7;

/// <summary>What sets mission 7's rounds apart: exits at any moment, celebrations that all pay, and games' own mistake rules.</summary>
public sealed class RondasM7Tests
{
    /// <summary>
    /// Juego1 needs five rounds here: leaving after one keeps the learner at game 1, leaving after
    /// the fifth opens game 2. Both hold for the exit and the energy button.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(5, 2, false)]
    [InlineData(1, 1, true)]
    [InlineData(5, 2, true)]
    public void A_way_out_between_rounds_ends_the_game_and_advances_only_when_the_target_was_met(int rondas, int juegoDespues, bool aRecargar)
    {
        using var mesa = MesaM7.Abrir(Etapas.Etapa4, Juegos.Juego1);
        var juego = mesa.Juego<M7E4Juego1Controlador>();
        var gana = mesa.Dialogo(DialogosJuego.ModalGana);
        // Plays all rounds but the last through their win dialog; with rondas at 1 the body is
        // skipped. The last round is answered after the loop, so it can be left before its dialog
        // opens.
        for (var ronda = 1; ronda < rondas; ronda++)
        {
            mesa.Jugar(correcta: true);
            mesa.HastaDialogo(DialogosJuego.ModalGana);
            mesa.Hasta(() => !gana.EstaMostrado && juego.isJugando, 10, "the next round");
        }
        mesa.Jugar(correcta: true);
        // Between the closed round and its win dialog, where the exit button is within reach.
        mesa.Hasta(() => !juego.isJugando, 20, "the round's close");
        var (boton, pregunta) = aRecargar
            ? (juego.Node.Find("BotonEnergia")!, DialogosJuego.ModalCargarEnergia)
            : (juego.BSalirdelJuego!.Node, DialogosJuego.ModalSalir);
        mesa.Tocar(boton);
        mesa.HastaDialogo(pregunta, 10);
        mesa.Aceptar(pregunta);
        mesa.Correr(3);

        Assert.True(juego.Finalizado);
        // Only the exit leads back to the stage menu; an accepted recharge goes elsewhere, so the
        // page is not compared.
        if (!aRecargar)
            Assert.Equal(MesaM7.Menu(false, Etapas.Etapa4), mesa.Actual);
        Assert.Equal((4, juegoDespues), (mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
    }

    [Theory]
    [InlineData(Etapas.Etapa1, Juegos.Juego1, 2.0)]
    [InlineData(Etapas.Etapa1, Juegos.Juego2, 1.5)]
    [InlineData(Etapas.Etapa3, Juegos.Juego2, 0.5)]
    [InlineData(Etapas.Etapa4, Juegos.Juego1, 2.0)]
    public void A_won_round_opens_its_win_dialog_after_its_games_own_pause(Etapas etapa, Juegos juego, double pausa)
    {
        using var mesa = MesaM7.Abrir(etapa, juego);
        var practica = mesa.Juego<JuegoPractica>();
        var gana = mesa.Dialogo(DialogosJuego.ModalGana);
        // Steps one frame at a time and calls Hacer directly, because Jugar runs a further 0.1 s
        // after its move and would blur the moment the round closes.
        while (practica.isJugando)
        {
            if (practica.SiguienteJugada(true) is { } jugada)
                mesa.Jugador.Hacer(jugada);
            mesa.Correr(Engine.Headless.HeadlessGame.FrameSeconds);
        }
        var cerrada = mesa.Partida.Game.Clock.Time;
        // The dialog begins to open: its window is activated, then animates in.
        mesa.Hasta(() => gana.VentanaModal.Node.ActiveInHierarchy, 10, "the win dialog");

        // The tolerance is 0.1 s, so a pause of 2.0 passes from 1.9 to 2.1.
        Assert.Equal(pausa, mesa.Partida.Game.Clock.Time - cerrada, 0.1);
    }

    [Fact]
    public void Quick_right_drops_are_all_celebrated_and_paid_before_the_round_closes()
    {
        using var mesa = MesaM7.Abrir(Etapas.Etapa1, Juegos.Juego3);
        var juego = mesa.Juego<M7E1Juego3Controlador>();
        for (var i = 0; i < 4; i++)
            mesa.Jugar(correcta: true);
        // All four drops are made, yet the round stays open while their celebrations are pending.
        Assert.True(juego.isJugando);
        mesa.HastaDialogo(DialogosJuego.ModalGana);

        // Four drops at 4 coins each; a celebration cut short by the next drop would leave fewer.
        Assert.Equal(16, mesa.Alumno.Monedas);
        Assert.Equal(4, mesa.Alumno.GetAprendizajeM7().NPracticasT);
    }

    [Fact]
    public void A_second_mistake_loses_the_round_with_no_further_cost_and_the_board_takes_nothing_more()
    {
        using var mesa = MesaM7.Abrir(Etapas.Etapa2, Juegos.Juego3);
        var juego = mesa.Juego<M7E23Juego3Controlador>();
        mesa.Jugar(correcta: false);
        mesa.Correr(1);
        // The first mistake costs 9 of the 100. The same 91 after the loss shows that the second
        // was not charged.
        Assert.Equal(91, mesa.Alumno.Energia);
        mesa.Jugar(correcta: false);
        mesa.Correr(0.2);

        // The loss may be only decided or the round already closed; in both states not even a
        // right move is offered.
        Assert.True(juego.RondaDecidida || !juego.isJugando);
        Assert.Null(juego.SiguienteJugada(true));
        mesa.HastaDialogo(DialogosJuego.ModalPierde);
        Assert.Equal(91, mesa.Alumno.Energia);
        Assert.Equal(0, mesa.Alumno.Monedas);
    }

    [Fact]
    public void In_the_memory_game_the_fourth_wrong_pair_loses_the_board_without_taking_energy()
    {
        using var mesa = MesaM7.Abrir(Etapas.Etapa1, Juegos.Juego4);
        var perdio = mesa.Dialogo(DialogosJuego.ModalPierde);
        var pares = 0;
        // The cap of 8 pairs ends the loop if the loss never comes, and the count below then
        // fails.
        while (!perdio.EstaMostrado && pares < 8)
        {
            // A pair is two moves, one card each.
            mesa.Jugar(correcta: false);
            mesa.Jugar(correcta: false);
            pares++;
            mesa.Hasta(() => perdio.EstaMostrado || mesa.Juego<JuegoPractica>().SiguienteJugada(false) is not null, 20, "the next pair");
        }

        Assert.Equal(4, pares);
        // Three pairs are charged and the losing fourth is not: 100 - 27 = 73.
        Assert.Equal(100 - 3 * 9, mesa.Alumno.Energia);
    }
}
