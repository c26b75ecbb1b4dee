/*
 * Plays the first practice game of mission 1 and checks what it pays, how a turned card moves,
 * when it takes taps and what gets saved. Each test builds its own PartidaM1 and makes moves with
 * Jugar or JugarHasta, while Juego advances the clock and sends taps. Results are read from the
 * game's controller, from Alumno for the running record, and from Nube.Guardados, whose last entry
 * is the newest save. Waits on a condition come before the checks, because a move can return
 * before the turn and film it starts.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Mission1.Practica;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Mission1;

public sealed class M1Juego1Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_boards_of_four_cards_pay_three_coins_a_card_and_open_game_two(bool nuvaroV2)
    {
        using var partida = new PartidaM1(Juegos.Juego1, nuvaroV2);
        var gana = partida.Game.World.Find(DialogosJuego.ModalGana.Nombre)!.Get<ModalCuadroDialogo>()!;
        var dialogos = 0;
        // Subscribed before the first move so that the first board's dialog is counted too.
        gana.AlMostrar += () => dialogos++;
        for (var i = 0; i < 8; i++)
            partida.Jugar(correcta: true);
        partida.Juego.RunUntil(() => partida.Escena == "MenuZKM1", 60, "the stage page");
        // Two boards of four cards at three coins each: 2 x 4 x 3 = 24.
        Assert.Equal(24, partida.Alumno.Monedas);
        Assert.Equal(2, dialogos);
        Assert.Equal((1, 1, 2), (partida.Alumno.MisionActual, partida.Alumno.EtapaActual, partida.Alumno.JuegoActual));
    }

    [Fact]
    public void The_turned_card_grows_on_the_left_half_while_its_film_plays_on_the_right()
    {
        using var partida = new PartidaM1(Juegos.Juego1);
        var juego = partida.Controlador<M1Juego1Controlador>();
        partida.Jugar(correcta: true);
        partida.Juego.RunUntil(() => juego.cartillaVolteada is not null, 10, "the turn");
        var volteo = partida.Game.Clock.Time;
        partida.Juego.RunUntil(() => juego.reproductorVideoLetra.Node.ActiveInHierarchy, 10, "the film");
        // The film starts half a second after the turn, while the card still glides to its place.
        Assert.InRange(partida.Game.Clock.Time - volteo, 0.45, 0.6);
        // Lets the glide and the growth finish; measured earlier, the scale and position would be
        // in-between values.
        partida.Juego.Run(1.05);
        var cara = juego.cartillaVolteada!.Cara;
        Assert.Equal(1.5f, juego.cartillaVolteada.Node.Scale.X, 3);
        // X is zero at the middle of the screen, so a negative centre is the left half and the
        // film's positive one the right.
        Assert.InRange(cara.WorldCentre.X, -330, -310);
        Assert.InRange(juego.reproductorVideoLetra.Node.WorldCentre.X, 100, 640);
        Assert.All(juego.opcionesCartilla.Where(c => c != juego.cartillaVolteada), c => Assert.False(c.Mostrado));
    }

    [Fact]
    public void A_tap_on_a_card_already_face_up_leaves_the_board_and_the_exit_working()
    {
        using var partida = new PartidaM1(Juegos.Juego1);
        var juego = partida.Controlador<M1Juego1Controlador>();
        partida.Jugar(correcta: true);
        // A face-up card alone is not enough: the board must also be taking input again, or the
        // tap would test the wait and not the open card.
        partida.Juego.RunUntil(() => juego.EventosHabilitados && juego.opcionesCartilla.Any(c => c.IsCara), 30, "the first card explored");
        var abierta = juego.opcionesCartilla.First(c => c.IsCara);
        partida.Juego.Run(2);
        partida.Juego.Tap(abierta.Node);
        partida.Juego.Run(0.5);
        Assert.True(juego.EventosHabilitados);
        Assert.True(juego.opcionesCartilla.All(c => !c.DeshabilitarClick));
    }

    [Fact]
    public void Between_two_boards_the_exit_answers_again()
    {
        using var partida = new PartidaM1(Juegos.Juego1);
        var juego = partida.Controlador<M1Juego1Controlador>();
        // The first board's four cards are paid; the win dialog is still to come.
        partida.JugarHasta(() => partida.Alumno.Monedas == 12, correcta: true, segundos: 90);
        partida.Juego.Run(0.3);
        // Both must be false, which proves the tap falls in the gap after the last payment and
        // before the win dialog.
        Assert.False(juego.isJugando || juego.ModalGana!.VentanaModal.Node.Active);
        partida.Juego.Tap(juego.BSalirdelJuego!.Node);
        partida.Juego.RunUntil(() => juego.ModalSalir!.EstaMostrado, 3, "the exit dialog");
    }

    [Fact]
    public void A_new_learner_sent_to_recharge_and_back_is_saved_with_twenty_four_coins_full_energy_and_game_two()
    {
        using var partida = new PartidaM1(Juegos.Juego1, energia: 5);
        // Five energy sends the learner to M1Juego0; the eight counted moves start only once
        // M1Juego1 is back.
        partida.JugarHasta(() => partida.Escena == "M1Juego0", correcta: true);
        partida.JugarHasta(() => partida.Escena == "M1Juego1", correcta: true, segundos: 400);
        for (var i = 0; i < 8; i++)
            partida.Jugar(correcta: true);
        partida.Juego.RunUntil(() => partida.Escena == "MenuZKM1", 60, "the stage page");
        Assert.Equal((24, 100, 1, 1, 2), partida.Nube.Guardados[^1]);
    }

    /// <summary>
    /// A card is paid as its film ends, in the frame after the film's end is told: a program closed
    /// in between keeps the card's coins and its teaching, and the game's last card keeps the game
    /// done with game 2 open; a close while the film still plays keeps nothing of that card, whose
    /// letter was not watched, and on the last card leaves the game still to finish.
    /// </summary>
    [Theory]
    [InlineData(1, true, 3, 1)]
    [InlineData(8, true, 24, 2)]
    [InlineData(1, false, 0, 1)]
    [InlineData(8, false, 21, 1)]
    public void A_program_closed_as_a_card_s_film_ends_keeps_that_card(int cartas, bool alFinal, int monedas, int juegoGuardado)
    {
        using var partida = new PartidaM1(Juegos.Juego1);
        var juego = partida.Controlador<M1Juego1Controlador>();
        var aprendizaje = partida.Alumno.GetAprendizajeM1();
        for (var carta = 1; carta < cartas; carta++)
            partida.Jugar(correcta: true);
        // The coin count singles out the wanted card: for card 8 it needs 21, while card 7's film
        // plays at 18.
        partida.JugarHasta(() => juego.reproductorVideoLetra.Node.ActiveInHierarchy && partida.Alumno.Monedas == 3 * (cartas - 1), correcta: true, segundos: 90);
        // Cards and letters share an index, so the turned card's position gives its letter.
        var letra = juego.uLetrasOpciones[Array.IndexOf(juego.opcionesCartilla, juego.cartillaVolteada)];
        var ensenanzas = aprendizaje.Unidad(letra).NEnsenanzas;
        // Stops on the frame that tells the film's end, before the payment in the next one; the
        // other branch stops one second into the film.
        if (alFinal)
            partida.Juego.RunUntil(() => juego.terminoReproduccion, 60, "the film's end");
        else
            partida.Juego.Run(1);

        Assert.True(partida.Gestor.CerrarPrograma(), "closing the program saved nothing");
        Assert.Equal((monedas, 1, 1, juegoGuardado), (partida.Nube.Guardados[^1].Monedas, partida.Nube.Guardados[^1].Mision, partida.Nube.Guardados[^1].Etapa, partida.Nube.Guardados[^1].Juego));
        // The count was read during the film, so only a film that ended adds one.
        Assert.Equal(ensenanzas + (alFinal ? 1 : 0), aprendizaje.Unidad(letra).NEnsenanzas);
    }
}
