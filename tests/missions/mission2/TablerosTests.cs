/*
 * Exercises the boards of games 1, 3, 4 and 5 with gestures outside the usual run of right
 * answers: drops between cards, early or single taps, letters in reverse order and missed pairs.
 * Most tests start from EnRonda, which returns a game already waiting for a move, then mix moves
 * offered by the game with gestures aimed at chosen cards. Those that need an earlier moment or
 * another stage open PartidaMision2 themselves. The results are read from the controller's state,
 * the learner's record and the log.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Mission2;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Missions.Tests.Mission2;

/// <summary>What each board does with a gesture that is not an answer, and the answers that come in an unusual order.</summary>
public sealed class TablerosTests
{
    /// <summary>
    /// Opens the game in stage 2 and runs it until a right move is on offer, without making it. The
    /// caller owns the result and must dispose of it.
    /// </summary>
    static PartidaMision2 EnRonda(Juegos juego)
    {
        var partida = new PartidaMision2(Etapas.Etapa2, juego);
        var controlador = partida.Controlador<JuegoPracticaM2>()!;
        partida.Juego.RunUntil(() => controlador.SiguienteJugada(true) is not null, 20, "a round");
        return partida;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_win_message_shows_the_syllable_built_from_its_letters_in_its_colour(bool nuvaroV2)
    {
        using var partida = new PartidaMision2(Etapas.Etapa3, Juegos.Juego3, nuvaroV2);
        var juego = partida.Controlador<M2Juego3Controlador>()!;
        Assert.True(partida.Jugar(correcta: true));
        var gana = partida.Game.World.Find(Widgets.Dialogs.DialogosJuego.ModalGana.Nombre)!.Require<Widgets.Dialogs.ModalCuadroDialogo>();
        partida.Juego.RunUntil(() => gana.EstaMostrado, 10, "the win message");
        partida.Juego.Run(0.5);

        var muestra = partida.Game.World.Find(MuestraGanadora.Nombre)!.Require<MuestraGanadora>();
        // Taken while the message is up, because the next round may choose another syllable.
        var silaba = juego.silabaPrincipal;
        Assert.True(muestra.Node.Find("Ventana")!.Active);
        // Left letter, right letter and whole syllable, so ma would read m, a and ma.
        Assert.Equal((silaba.ULetras[0].Escritura, silaba.ULetras[1].Escritura, silaba.Escritura),
            (muestra.CajaLetraGanaI.Text, muestra.CajaLetraGanaD.Text, muestra.CajaLetraSilaba.Text));
        Assert.Equal(PiezasMision2.Color(silaba.ColorSilaba), muestra.CajaLetraSilaba.Color);
        Capturas.Comprobar(partida, partida.Escena + "-Gana");
        partida.Juego.RunUntil(() => !gana.EstaMostrado, 10, "the win message closing");
        partida.Juego.Run(0.5);
        // The sample must close along with the message, or it would lie over the next round.
        Assert.False(muestra.Node.Find("Ventana")!.Active);
    }

    [Fact]
    public void Game_1_a_drop_between_two_cards_does_nothing_and_a_right_drop_leaves_only_its_card_face_up()
    {
        using var partida = EnRonda(Juegos.Juego1);
        var juego = partida.Controlador<M2Juego1Controlador>()!;
        var (a, b) = (juego.cartillaOpciones[0].Node.WorldCentre, juego.cartillaOpciones[1].Node.WorldCentre);
        // The midpoint of two neighbouring card centres falls in the gap between them, so the drop
        // lands on neither.
        partida.Juego.Drag(juego.cajaPrincipal.Node.WorldCentre, (a + b) / 2);
        partida.Juego.Run(1);
        // Still playing means that the drop was not taken as an answer, right or wrong.
        Assert.True(juego.isJugando);

        Assert.True(partida.Jugar(correcta: true));
        partida.Juego.Run(1);
        Assert.Equal([juego.cajaRespuesta], juego.cartillaOpciones.Where(c => c.IsCara));
    }

    [Theory]
    [InlineData(Juegos.Juego3)]
    [InlineData(Juegos.Juego5)]
    public void A_tap_where_a_hidden_card_lies_before_the_first_round_is_ignored(Juegos juego)
    {
        // EnRonda would wait too long here: the tap has to land after the window opens and before
        // a round is ready.
        using var partida = new PartidaMision2(Etapas.Etapa2, juego);
        var controlador = partida.Controlador<JuegoPracticaM2>()!;
        partida.Juego.RunUntil(() => controlador.VentanaJuego.Node.Active, 5, "the window opening");
        partida.Juego.Tap(partida.Game.World.Find("Carta0")!);
        partida.Juego.RunUntil(() => controlador.SiguienteJugada(true) is not null, 20, "a round");

        // The tap has no visible result, so the proof is that the first round still arrives and no
        // error was logged.
        Assert.Equal(0, partida.Game.Log.ErrorCount);
    }

    [Fact]
    public void Game_3_a_single_tap_says_the_card_and_never_turns_it()
    {
        using var partida = EnRonda(Juegos.Juego3);
        var juego = partida.Controlador<M2Juego3Controlador>()!;
        partida.Juego.Tap(juego.cartillaOpciones[2].Node);
        partida.Juego.Run(2);

        Assert.False(juego.cartillaOpciones[2].IsCara);
        Assert.True(juego.isJugando);
        Assert.Contains(partida.Lineas, l => l.StartsWith("Reproduce ", StringComparison.Ordinal));
    }

    [Fact]
    public void Game_4_the_vowel_first_and_then_the_consonant_build_the_syllable()
    {
        using var partida = EnRonda(Juegos.Juego4);
        var juego = partida.Controlador<M2Juego4Controlador>()!;
        Assert.True(partida.Jugar(correcta: true));
        partida.Juego.Run(1);
        // The right half is filled before the left. The drags are made by hand because Jugar would
        // follow the order the game proposes.
        foreach (var (mitad, texto) in new[] { (juego.CajaBlending.Derecha, juego.CajaBlending.TextoDerecha), (juego.CajaBlending.Izquierda, juego.CajaBlending.TextoIzquierda) })
        {
            // Matches by text and takes only a card still shown, so a letter already used is not
            // picked again.
            var carta = juego.cajaOpciones.First(c => PiezasMision2.CajaDe(c).Silaba == texto && c.Mostrado);
            partida.Juego.Drag(PiezasMision2.CajaDe(carta).Node.WorldCentre, mitad.WorldCentre);
            partida.Juego.Step();
        }
        partida.Juego.Run(6);

        Assert.False(juego.isJugando);
        // One syllable's 4 coins and full energy: the reversed order is not counted as a mistake.
        Assert.Equal((4, 100), (partida.Alumno.Monedas, partida.Alumno.Energia));
    }

    [Fact]
    public void Game_4_a_speaker_pressed_while_the_letters_are_dealt_leaves_them_face_down_until_it_is_pressed_again()
    {
        using var partida = new PartidaMision2(Etapas.Etapa2, Juegos.Juego4);
        var juego = partida.Controlador<M2Juego4Controlador>()!;
        var altavoz = juego.Node.Find(M2Juego4Escena.NombreAltavoz)!;
        var primera = juego.cajaOpciones[0];
        // Catches the deal midway, when the first card is not yet marked as shown but its back has
        // already turned below 80 degrees.
        partida.Juego.RunUntil(() => !primera.Mostrado && primera.Dorso.RotationY < 80, 30, "the deal");
        partida.Juego.Tap(altavoz);
        partida.Juego.RunUntil(() => juego.isJugando, 5, "the round");
        partida.Juego.Run(1);
        // The early press did not carry over into the round: it has begun, yet the letters stay
        // face down.
        Assert.All(juego.cajaOpciones, c => Assert.False(c.IsCara));

        // The child sees the letters' backs and presses the speaker again; the syllable is then built.
        Assert.Equal(Missions.Common.Jugada.Tocar(altavoz), juego.SiguienteJugada(true));
        // Three moves finish the round: the speaker, then one letter for each half.
        for (var paso = 0; paso < 3; paso++)
            Assert.True(partida.Jugar(correcta: true, segundos: 5), "move " + paso);
        partida.Juego.Run(6);
        Assert.Equal(4, partida.Alumno.Monedas);
    }

    [Fact]
    public void Game_4_a_wrong_drop_costs_energy_and_records_nothing_and_the_built_syllable_records_one_right_practice()
    {
        using var partida = EnRonda(Juegos.Juego4);
        var juego = partida.Controlador<M2Juego4Controlador>()!;
        partida.Equivocarse();
        var silaba = juego.silabaPrincipal;
        // The record is fetched once and read again after the syllable is built, so the two checks
        // show the change made by the right answer alone.
        var registro = partida.Alumno.GetAprendizajeM2().Unidad(silaba);
        Assert.Equal(0, registro.NPracticas);

        Assert.True(partida.Jugar(correcta: true));
        Assert.True(partida.Jugar(correcta: true));
        partida.Juego.Run(3);
        // The rate is a fraction: one right practice out of one gives 1, and the earlier wrong
        // drop does not lower it.
        Assert.Equal((1, 1f), (registro.NPracticas, registro.PorcentajeAcierto));
    }

    [Fact]
    public void Game_5_a_missed_pair_records_the_second_cards_syllable()
    {
        using var partida = EnRonda(Juegos.Juego5);
        var juego = partida.Controlador<M2Juego5Controlador>()!;
        partida.Equivocarse();
        // A short run lets the miss be recorded while both turned cards can still be read from the
        // controller.
        partida.Juego.Run(0.5);
        var (primera, segunda) = (juego.cartillaVolteada1!, juego.cartillaVolteada2!);
        // Goes from card to syllable by the index its box holds into the controller's array, not
        // by the text shown.
        var silabaDe = (Cartilla c) => juego.silabaArray[PiezasMision2.CajaDe(c).indexArray];
        var aprendizaje = partida.Alumno.GetAprendizajeM2();

        // The miss counts as a practice of the second card's syllable only; the first card's stays
        // at 0.
        Assert.Equal((0, 1), (aprendizaje.Unidad(silabaDe(primera)).NPracticas, aprendizaje.Unidad(silabaDe(segunda)).NPracticas));
    }

    [Fact]
    public void Game_5_a_double_tap_on_the_turned_card_is_ignored_and_the_pair_can_still_be_made()
    {
        using var partida = EnRonda(Juegos.Juego5);
        var juego = partida.Controlador<M2Juego5Controlador>()!;
        var abajo = juego.cartillaOpciones[3];
        // A single tap must leave the card face down, as turning takes a double tap.
        partida.Juego.Tap(abajo.Node);
        partida.Juego.Run(2);
        Assert.False(abajo.IsCara);

        // Turns the first card of a pair, which the board then holds while it waits for the
        // second.
        Assert.True(partida.Jugar(correcta: true));
        partida.Juego.Run(1);
        var primera = juego.cartillaVolteada1!;
        partida.Juego.DoubleTap(primera.Node.WorldCentre);
        partida.Juego.Run(2);
        // Had the repeated tap been taken as the second choice, the board would be busy resolving
        // a pair; enabled events show it was ignored.
        Assert.True(juego.EventosHabilitados);

        Assert.True(partida.Jugar(correcta: true));
        partida.Juego.Run(3);
        // One pair is worth 2 coins.
        Assert.Equal(2, partida.Alumno.Monedas);
    }

    [Fact]
    public void Game_5_a_missed_pair_turns_back_without_opening_the_board_until_the_next_attempt()
    {
        using var partida = EnRonda(Juegos.Juego5);
        var juego = partida.Controlador<M2Juego5Controlador>()!;
        var aperturas = new List<bool>();
        // Subscribed before the mistake so that its turns are caught in both directions. A card
        // turning up adds false; one turning down adds true only if the board already accepts
        // input at that instant, which must not happen.
        foreach (var carta in juego.cartillaOpciones)
            carta.Volteado += c => aperturas.Add(!c.IsCara && juego.EventosHabilitados);
        partida.Equivocarse();
        // Gives the missed pair time to turn back before the cards are checked.
        partida.Juego.Run(1.5);

        Assert.Equal(91, partida.Alumno.Energia);
        Assert.DoesNotContain(true, aperturas);
        Assert.All(juego.cartillaOpciones, c => Assert.False(c.IsCara));
        // The round goes on after the miss, with the same board open to another attempt.
        Assert.True(juego.isJugando);
    }
}
