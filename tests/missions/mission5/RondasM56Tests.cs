/*
 * Checks single rules of the practice games and final-map mini-games by making one chosen move and
 * reading the result. Practice games are opened directly and asked for a right or wrong move
 * through SiguienteJugada, which the simulated player then carries out. Mini-games are taken from
 * the map's MiniJuegos and started by hand with data drawn from the mission's tutor. In both cases
 * the round must be playing before a move is asked for.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission5;
using Nuvaro.Missions.Mission6;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Mission5;

/// <summary>What sets single games of missions 5 and 6 apart: the composer's shown losses, the syllable cards' timing, the mini-games' amounts and speech; and the flip cards' turn, which missions 3 and 4 share.</summary>
public sealed class RondasM56Tests
{
    [Theory]
    [InlineData(Misiones.Mision5)]
    [InlineData(Misiones.Mision6)]
    public void Two_wrong_syllables_then_the_word_win_the_round_show_two_losses_and_cost_the_learner_nothing(Misiones mision)
    {
        using var mesa = new Mesa();
        mesa.Abrir(mision, Etapas.Etapa2, Juegos.Juego5);
        var juego = mesa.Juego<JuegoComponerPalabra>();
        var energia = mesa.Gestor.JuegosSettings[mision][Juegos.Juego5].CantidadQuitarEnergia;
        mesa.Hasta(() => juego.isJugando, 30, "the first round");

        // It stops at the second wrong syllable, which leaves the round open so that the word can
        // still be completed.
        mesa.JugarHasta(() => juego.intentosErrados == 2, correctas: false);
        // The score box shows the two losses while the learner's own energy is untouched; the
        // checks after the next round begins find both at 100.
        Assert.Equal(100 - (2 * energia), juego.cuadroPuntaje.cantEnergia);
        mesa.JugarHasta(() => !juego.isJugando);

        Assert.True(juego.exitoJuego);
        mesa.Hasta(() => juego.isJugando, 30, "the next round");
        Assert.Equal(100, mesa.Alumno.Energia);
        Assert.Equal(100, juego.cuadroPuntaje.cantEnergia);
    }

    [Fact]
    public void Mission_6_game_1_turns_its_cards_as_the_blackboard_starts_and_a_card_on_its_back_answers_nothing()
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision6, Etapas.Etapa1, Juegos.Juego1);
        var juego = mesa.Juego<M6Juego1Controlador>();
        mesa.Hasta(() => juego.isJugando, 30, "the first round");

        // The round is already playing but its cards are still on their backs, so this touch must
        // neither end it nor cost energy.
        mesa.Tocar(juego.cartillaOpciones[0].Node);
        mesa.Correr(1);
        Assert.True(juego.isJugando);
        Assert.Equal(100, mesa.Alumno.Energia);

        mesa.Tocar(juego.Parlante.Node);
        // The speaker starts the blackboard and the cards turn with it. The check after this wait
        // shows that they are up while the blackboard is still playing, not once it has finished.
        mesa.Hasta(() => juego.cartillaOpciones.All(c => c.IsCara && c.Mostrado), 5, "the cards face up");
        Assert.True(juego.reproductorPizarra.EstaEnReproduccion);
    }

    [Theory]
    [InlineData(Misiones.Mision5, 0, true)]
    [InlineData(Misiones.Mision5, 3, false)]
    [InlineData(Misiones.Mision6, 0, false)]
    [InlineData(Misiones.Mision6, 3, true)]
    public void The_first_mini_game_takes_the_maps_amounts_and_the_others_two_coins_or_two_energy(Misiones mision, int indice, bool correcta)
    {
        using var mesa = new Mesa();
        mesa.Abrir(mision, Etapas.Etapa5, Juegos.Juego1);
        var mapa = mesa.Juego<JuegoFinalMapa>();
        mesa.Hasta(() => mapa.isJugando, 30, "the map");
        // Index 0 reads its amounts from the map itself, so a change there is followed; the other
        // mini-games are held to a fixed 2 and 2.
        var (monedas, energia) = indice == 0 ? (mapa.agregarMonedas, mapa.quitarEnergia) : (2, 2);
        var mini = (MiniJuegoPalabras)mapa.MiniJuegos[indice];
        // The two missions' tutors are of different types with different methods, so a null here
        // stands for mission 5 and picks the branch below.
        var tutor = mision == Misiones.Mision5 ? null : mesa.Gestor.AgenteTutor.ObtenerATutorM6(mision, Etapas.Etapa5, Juegos.Juego1);
        var (palabra, opciones) = tutor is null
            ? mesa.Gestor.AgenteTutor.ObtenerATutorM5(mision, Etapas.Etapa5, Juegos.Juego1).GenerarDatosMiniJuego()
            : tutor.GenerarDatosMiniJuegoPalabra();
        // A list keeps both the number of reports and their value, so a round that reported twice
        // would fail the comparison with one single result.
        var informes = new List<bool>();
        if (mini is IM5JuegoFinalMiniJuego m5)
        {
            m5.EventoFinJuego += informes.Add;
            m5.IniciarJuego(palabra!, opciones, null);
        }
        else
        {
            ((IM6JuegoFinalMiniJuego)mini).EventoFinJuego += informes.Add;
            ((IM6JuegoFinalMiniJuego)mini).IniciarJuego(palabra, opciones, null, null);
        }
        mesa.Hasta(() => mini.estaJugando, 20, "the round");

        // Subscribing comes before this move and before the start, so the report cannot be missed.
        mesa.Jugador.Hacer(mini.SiguienteJugada(correcta)!);
        // A won round makes the map start its step's next one at once, so the report is what is awaited.
        mesa.Hasta(() => informes.Count == 1, 20, "the round's report");

        Assert.Equal([correcta], informes);
        // Mission 5's index 3 answered wrong leaves 0 coins and 98 energy; mission 6's index 3
        // answered right leaves 2 coins and 100 energy.
        Assert.Equal((correcta ? monedas : 0, correcta ? 100 : 100 - energia), (mesa.Alumno.Monedas, mesa.Alumno.Energia));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_box_lit_by_a_choice_is_plain_again_when_its_mini_game_plays_its_next_round(int indice)
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision5, Etapas.Etapa5, Juegos.Juego1);
        var mapa = mesa.Juego<JuegoFinalMapa>();
        mesa.Hasta(() => mapa.isJugando, 30, "the map");
        var mini = (MiniJuegoPalabras)mapa.MiniJuegos[indice];
        var tutor = mesa.Gestor.AgenteTutor.ObtenerATutorM5(Misiones.Mision5, Etapas.Etapa5, Juegos.Juego1);
        var informes = 0;
        ((IM5JuegoFinalMiniJuego)mini).EventoFinJuego += _ => informes++;

        // A wrong choice lights the box chosen and the main box; the same mini-game then plays again.
        for (var ronda = 0; ronda < 2; ronda++)
        {
            var (palabra, opciones) = tutor.GenerarDatosMiniJuego();
            mini.IniciarJuego(palabra!, opciones, null);
            mesa.Hasta(() => mini.estaJugando, 20, "the round");
            if (ronda == 1)
                break;
            mesa.Jugador.Hacer(mini.SiguienteJugada(false)!);
            // The same mini-game is started again only after its report, so the two rounds do not
            // overlap.
            mesa.Hasta(() => informes == 1, 20, "the round's report");
        }

        // Index 0 and index 3 hold their boxes in different boards, so the main box and the
        // options are gathered from whichever type this is.
        Widgets.Boxes.CajaLetra[] cajas = mini is MiniJuegoElegirPalabra escuchar
            ? [escuchar.Tablero.Principal, .. escuchar.Tablero.Opciones]
            : [((MiniJuegoCartas)mini).CajaPrincipal, .. ((MiniJuegoCartas)mini).Cartas.Cajas];
        Assert.DoesNotContain(cajas, c => c.EstaResaltado);
    }

    [Fact]
    public void Game_1_of_mission_5_a_right_double_tap_turns_the_four_other_cards_to_their_backs()
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision5, Etapas.Etapa1, Juegos.Juego1);
        var juego = mesa.Juego<M5Juego1Controlador>();
        mesa.Hasta(() => juego.isJugando, 30, "the first round");

        // One move from SiguienteJugada is enough to win: the success checked below follows from
        // it alone.
        mesa.Jugador.Hacer(juego.SiguienteJugada(true)!);
        mesa.Correr(1);

        Assert.True(juego.exitoJuego);
        // Exactly one card may be face up, so this fails if another card stays up and also if the
        // chosen one turns over.
        Assert.Single(juego.Tablero.Cartillas, c => c.IsCara);
    }

    [Theory]
    [InlineData(Misiones.Mision3, Juegos.Juego2)]
    [InlineData(Misiones.Mision5, Juegos.Juego2)]
    [InlineData(Misiones.Mision6, Juegos.Juego3)]
    public void The_hidden_picture_fades_in_after_a_right_word_and_only_that_word_stays_pressable(Misiones mision, Juegos numero)
    {
        using var mesa = new Mesa();
        mesa.Abrir(mision, Etapas.Etapa2, numero);
        var juego = mesa.Juego<JuegoTableroFigura>();
        mesa.Hasta(() => juego.isJugando, 30, "the first round");
        var figura = juego.Tablero.Figura.Node;
        // The picture is in place from the start and hidden by its alpha, so a zero here is what
        // makes the later 1 a fade and not a picture shown all along.
        Assert.Equal(0, figura.Alpha);

        mesa.Jugador.Hacer(juego.SiguienteJugada(true)!);
        // The run has to outlast the fade: the picture must be within 0.01 of full alpha and the
        // clue at 0 when it ends.
        mesa.Correr(2.2);

        Assert.Equal(1, figura.Alpha, 0.01);
        Assert.Equal(0, juego.Tablero.Pista.Alpha);
        // The indices still interactable must be just the answer's, which rules out both a wrong
        // word left pressable and the right one switched off.
        Assert.Equal([juego.indiceTablaRespuesta], Enumerable.Range(0, juego.Tablero.Opciones.Length).Where(i => juego.Tablero.Opciones[i].Node.Interactable));
    }
    [Theory]
    [InlineData(Misiones.Mision3, Juegos.Juego3)]
    [InlineData(Misiones.Mision4, Juegos.Juego3)]
    [InlineData(Misiones.Mision5, Juegos.Juego3)]
    [InlineData(Misiones.Mision6, Juegos.Juego2)]
    [InlineData(Misiones.Mision6, Juegos.Juego4)]
    public void While_a_card_turns_the_exit_and_energy_buttons_are_dead_and_the_turn_answers_the_round(Misiones mision, Juegos numero)
    {
        using var mesa = new Mesa();
        mesa.Abrir(mision, Etapas.Etapa2, numero);
        var juego = mesa.Juego<JuegoPractica>();
        // The card board is looked up below the game's node because these games are handled
        // through their common type, JuegoPractica.
        var cartas = juego.Node.GetInChildren<TableroCartas>()!;
        mesa.Hasta(() => juego.isJugando, 30, "the first round");

        mesa.Jugador.Hacer(juego.SiguienteJugada(true)!);
        // Without this check the two touches could fall before or after the turn, and the absence
        // of dialogs would prove nothing.
        Assert.True(cartas.Girando);
        mesa.Tocar(juego.BSalirdelJuego!.Node);
        mesa.Tocar(juego.Node.Find("BotonEnergia")!);
        mesa.Hasta(() => !juego.isJugando, 5, "the end of the turn");
        // The extra half second gives a dialog wrongly asked for during the turn the time to
        // appear before its absence is checked.
        mesa.Correr(0.5);

        Assert.False(mesa.Dialogo(DialogosJuego.ModalSalir).EstaMostrado);
        Assert.False(mesa.Dialogo(DialogosJuego.ModalCargarEnergia).EstaMostrado);
        Assert.True(juego.exitoJuego);
    }
    [Theory]
    [InlineData(Misiones.Mision3, true)]
    [InlineData(Misiones.Mision5, false)]
    [InlineData(Misiones.Mision6, false)]
    public void The_composer_mini_game_uncovers_its_tiles_at_once_in_mission_3_and_after_the_word_in_missions_5_and_6(Misiones mision, bool enSeguida)
    {
        using var mesa = new Mesa();
        mesa.Abrir(mision, Etapas.Etapa5, Juegos.Juego1);
        var mapa = mesa.Juego<JuegoFinalMapa>();
        mesa.Hasta(() => mapa.isJugando, 30, "the map");
        // The composer sits at the same index, MJ3, in the three missions, so one cast serves them
        // all.
        var mini = (MiniJuegoComponer)mapa.MiniJuegos[JuegoFinalPalabras.MJ3];
        var agente = mesa.Gestor.AgenteTutor;
        // Each mission has its own tutor type, but the three calls return the same pair of a word
        // and its syllables, which lets one switch fill both.
        var (palabra, silabas) = mision switch
        {
            Misiones.Mision3 => agente.ObtenerATutorM3(mision, Etapas.Etapa5, Juegos.Juego1).GenerarDatosMiniJuegoPalabraSilaba(),
            Misiones.Mision5 => agente.ObtenerATutorM5(mision, Etapas.Etapa5, Juegos.Juego1).GenerarDatosMiniJuegoPalabraSilaba(),
            _ => agente.ObtenerATutorM6(mision, Etapas.Etapa5, Juegos.Juego1).GenerarDatosMiniJuegoPalabraSilaba(),
        };
        // The interfaces differ in their arguments: missions 3 and 5 take the syllables third,
        // mission 6 takes them fourth. The options are null because the composer is given
        // syllables here.
        if (mision == Misiones.Mision3)
            ((Missions.Mission3.IM3JuegoFinalMiniJuego)mini).IniciarJuego(palabra!, null, silabas);
        else if (mision == Misiones.Mision5)
            ((IM5JuegoFinalMiniJuego)mini).IniciarJuego(palabra!, null, silabas);
        else
            ((IM6JuegoFinalMiniJuego)mini).IniciarJuego(palabra, null, null, silabas);
        mesa.Hasta(() => mini.estaJugando, 20, "the round");

        mesa.Tocar(mini.Tablero.BReproducirSonido.Node);
        // The wait must be shorter than the word, since the checks that follow need it still
        // sounding.
        mesa.Correr(0.6);

        // At this moment mission 3's tiles are already uncovered and those of missions 5 and 6 are
        // still covered.
        Assert.Equal(enSeguida, mini.Tablero.Destapado);
        Assert.True(palabra!.EstaReproduciendoSonido);
        // For mission 3 this is met at once; for the other two it proves that the tiles do open
        // later and are not left covered.
        mesa.Hasta(() => mini.Tablero.Destapado, 10, "the tiles uncovered");
    }
}
