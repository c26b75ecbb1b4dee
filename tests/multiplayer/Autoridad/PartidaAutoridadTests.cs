/*
 * Plays matches against the authority through direct calls to its manager and checks the rules
 * that keep a match winnable: what is dealt, which unit is the target, when a drop is judged and
 * what a departure changes. Each test builds its own MesaAutoridad, which starts the manager, asks
 * for the hands and applies the replies to its copy of them. JugarAcierto drives the play: it
 * finds the target's text in those hands, moves the clock three seconds and drops that card.
 * Progress is then read from the reply's kind, from the id at position 3 of its data and from the
 * manager's current units.
 */
using Nuvaro.Content;
using Nuvaro.Multiplayer.Autoridad;

namespace Nuvaro.Multiplayer.Tests.Autoridad;

public sealed class PartidaAutoridadTests
{
    /// <summary>
    /// MemberData reads this by name, so it must stay public and static.
    /// </summary>
    public static TheoryData<Juegos, Misiones, Etapas> Partidas()
    {
        var partidas = new TheoryData<Juegos, Misiones, Etapas>();
        foreach (var juego in new[] { Juegos.Juego1, Juegos.Juego2 })
        {
            // SeJuega filters out the pairs of game and mission that are not played, so they give
            // no row instead of a failing one. Mission 4 stays out of this list because its rows
            // need a stage, added below.
            foreach (var mision in new[] { Misiones.Mision1, Misiones.Mision2, Misiones.Mision3, Misiones.Mision5, Misiones.Mision6, Misiones.Mision7 }.Where(m => ReglasJuego.SeJuega(juego, m)))
                partidas.Add(juego, mision, Etapas.Ninguno);
            foreach (var etapa in new[] { Etapas.Etapa1, Etapas.Etapa2, Etapas.Etapa3, Etapas.Etapa4 })
                partidas.Add(juego, Misiones.Mision4, etapa);
        }

        return partidas;
    }

    // The deck of mission 4's later stages and of mission 7 is shorter than a match: main units
    // are taken modulo the deck, so the match still reaches its thirtieth hit.
    [Theory, MemberData(nameof(Partidas))]
    public void A_whole_match_always_has_the_target_in_some_hand_even_after_a_player_leaves(Juegos juego, Misiones mision, Etapas etapa)
    {
        var mesa = new MesaAutoridad(juego, mision, etapa, jugadores: 3);
        var completas = 0;
        // Counts finished units, not drops: in game 2 a hit on one part of a word leaves completas
        // as it is while jugada moves on.
        for (var jugada = 0; completas < 30; jugada++)
        {
            // The count of players keeps this to one departure: in game 2 completas stays at 12
            // for several drops, but after Salir only two players are left. The restart of the
            // main unit must be the last reply, after the new hands.
            if (completas == 12 && mesa.Jugadores.Count == 3)
                Assert.Equal(TipoRespuestaMPJuego.RespuestaUEPrincipalReinicio, mesa.Salir("uid2")[^1].TipoRespuestaMPJuego);
            // The check named by the test sits in here: Acierto throws when no remaining player's
            // hand holds the target's text.
            var respuesta = mesa.JugarAcierto();
            Assert.NotEqual(TipoRespuestaMPJuego.RespuestaDropFallo, respuesta.TipoRespuestaMPJuego);
            if (respuesta.TipoRespuestaMPJuego == TipoRespuestaMPJuego.RespuestaDropAciertoTodo)
                completas++;
            // Position 3 names the unit on the board after the hit: the next one once a unit is
            // finished, the same word after a mere part. It must be filled in the thirtieth hit's
            // reply too.
            Assert.NotEqual("", DatosMPJuego.Leer(respuesta.DatoAccion).Texto(3));
            // Stops a match that makes no progress: 300 drops for 30 units leave room for ten
            // parts a unit on average.
            Assert.True(jugada < 300, "The match does not end.");
        }

        Assert.Empty(mesa.Avisos);
    }

    // A device may ask for its hand after the host dealt it: a re-deal sent before its panel
    // listened, or its own request sent twice. It is sent the hand the host holds, and the options
    // still to come stay where they were: the match goes on as on a table where nobody asked again.
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(0, true)]
    [InlineData(5, true)]
    public void A_device_that_asks_again_for_its_hand_gets_the_one_the_host_holds(int jugadas, bool salio)
    {
        var mesa = new MesaAutoridad(Juegos.Juego1, Misiones.Mision3, jugadores: 3);
        // Same arguments and same default seed, so both tables deal and play alike. This one is
        // never asked twice and so shows what the other must still do.
        var testigo = new MesaAutoridad(Juegos.Juego1, Misiones.Mision3, jugadores: 3);
        foreach (var m in new[] { mesa, testigo })
        {
            if (salio)
                m.Salir("uid3");
            for (var i = 0; i < jugadas; i++)
                m.JugarAcierto();
        }

        foreach (var uid in mesa.Jugadores)
        {
            // Pedir, unlike Soltar, does not apply the reply, so the table's own copy of the hands
            // stays as it was before the repeated request.
            var respuesta = mesa.Pedir(uid, TipoPeticionMPJuego.PeticionOpcionesIniciales, DatosMPJuego.Arreglo(uid)).Single();
            Assert.Equal(TipoRespuestaMPJuego.RespuestaOpcionesIniciales, respuesta.TipoRespuestaMPJuego);
            var datos = DatosMPJuego.Leer(respuesta.DatoAccion);
            var ids = DatosMPJuego.Leer(datos.Texto(1));
            Assert.Equal(uid, datos.Texto(0));
            Assert.Equal(testigo.Manos[uid], Enumerable.Range(0, ids.Count).Select(ids.Texto));
        }

        // Had a repeated request drawn from the options still to come, a later hit would bring a
        // different replacement card and the two replies would differ.
        for (var i = 0; i < 12; i++)
            Assert.Equal(testigo.JugarAcierto(), mesa.JugarAcierto());
        Assert.Empty(mesa.Avisos);
    }

    [Fact]
    public void Game_1_with_two_players_of_four_cards_deals_windows_of_the_next_eight_main_units()
    {
        var mesa = new MesaAutoridad(Juegos.Juego1, Misiones.Mision5);
        var datos = DatosMPJuego.Leer(mesa.Pedir("uid1", TipoPeticionMPJuego.PeticionDatosIniciales, "uid1").Single().DatoAccion);
        Assert.Equal([30, 5, 380, 480, 580, 700], Enumerable.Range(1, 6).Select(datos.Entero));

        // Position 7 of the initial data holds the id of the first main unit; the seven hits below
        // add the next ones, eight in all for two hands of four.
        var principales = new List<string> { datos.Texto(7) };
        // Copied before any hit, since each hit swaps the played card for a new one in the table's
        // hands.
        var manos = mesa.Manos.Values.SelectMany(m => m).ToList();
        for (var i = 0; i < 7; i++)
            principales.Add(DatosMPJuego.Leer(mesa.JugarAcierto().DatoAccion).Texto(3));
        // Both sides are sorted because the cards are not dealt in the order the board asks for
        // them.
        Assert.Equal(principales.Order(), manos.Order());
    }

    [Fact]
    public void Game_2_fills_a_unit_part_by_part_and_a_re_deal_restarts_it_from_its_first_part()
    {
        var mesa = new MesaAutoridad(Juegos.Juego2, Misiones.Mision5, jugadores: 3, cartas: 3);
        // Read before the first hit, as the manager moves on to another word once the last part is
        // placed.
        var palabra = mesa.Gestor.UnidadEPrincipalActual!;
        var partes = palabra.UnidadesE!;

        var primera = mesa.JugarAcierto();
        Assert.Equal(TipoRespuestaMPJuego.RespuestaDropAcierto, primera.TipoRespuestaMPJuego);
        Assert.Equal(palabra.GetId(), DatosMPJuego.Leer(primera.DatoAccion).Texto(3));
        Assert.Same(partes[1], mesa.Gestor.UnidadEDestinoActual);

        mesa.Salir("uid3");
        Assert.Same(palabra, mesa.Gestor.UnidadEPrincipalActual);
        Assert.Same(partes[0], mesa.Gestor.UnidadEDestinoActual);
        // The table keeps the hand of a player who left, so the keys are filtered by those still
        // present.
        Assert.Equal(["uid1", "uid2"], mesa.Manos.Keys.Where(mesa.Jugadores.Contains));

        // The hit made before the departure no longer counts: a word of three parts takes two
        // partial hits here and then the closing one.
        for (var i = 0; i < partes.Count - 1; i++)
            Assert.Equal(TipoRespuestaMPJuego.RespuestaDropAcierto, mesa.JugarAcierto().TipoRespuestaMPJuego);
        var ultima = mesa.JugarAcierto();
        Assert.Equal(TipoRespuestaMPJuego.RespuestaDropAciertoTodo, ultima.TipoRespuestaMPJuego);
        Assert.NotSame(palabra, mesa.Gestor.UnidadEPrincipalActual);
    }

    // A child lets go of the part its composer's open slot waits on just as another device leaves:
    // its screen has not yet taken the re-deal, which sends the word back to its first part. The
    // part is put back, even from the hand the new deal gave it, and no heart is lost; past the
    // lock-out the word's first part is judged.
    [Fact]
    public void Game_2_puts_back_a_part_let_go_just_after_a_re_deal_sends_the_word_back_to_its_first_part()
    {
        var mesa = new MesaAutoridad(Juegos.Juego2, Misiones.Mision5, jugadores: 3, cartas: 3);
        var partes = mesa.Gestor.UnidadEPrincipalActual!.UnidadesE!;
        mesa.JugarAcierto();
        // The hit's lock-out is long over as the device leaves.
        mesa.Reloj += 10;
        mesa.Salir("uid3");
        // Looks for the second part's text in the new hands, and First throws if the deal put it
        // in none.
        var (uid, carta) = mesa.Manos.Where(m => mesa.Jugadores.Contains(m.Key))
            .SelectMany(m => m.Value.Select(id => (m.Key, id)))
            .First(c => mesa.Repositorio.GetUnidadEscritura(c.id)!.Escritura == partes[1].Escritura);
        // If both parts had the same text, the drop below would be a right one and prove nothing
        // about the re-deal.
        Assert.NotEqual(partes[0].Escritura, partes[1].Escritura);

        // The hit was at 103 and the re-deal at 113, so this drop at 113.7 is 10.7 s after the hit
        // but only 0.7 s after the re-deal: the re-deal alone can hold it back.
        Assert.Equal(TipoRespuestaMPJuego.RespuestaDropNinguno, mesa.Soltar(uid, carta, espera: 0.7).Single().TipoRespuestaMPJuego);
        Assert.Same(partes[0], mesa.Gestor.UnidadEDestinoActual);
        Assert.Equal(TipoRespuestaMPJuego.RespuestaDropAcierto, mesa.JugarAcierto().TipoRespuestaMPJuego);
    }

    [Fact]
    public void A_drop_within_the_lock_out_counts_as_a_drop_on_nothing_and_a_miss_starts_it_too()
    {
        var mesa = new MesaAutoridad(Juegos.Juego1, Misiones.Mision3);
        var (uid, carta) = mesa.Acierto();
        var otra = mesa.Manos.Values.SelectMany(m => m).First(id => id != carta);
        var duenoOtra = mesa.Manos.First(m => m.Value.Contains(otra)).Key;

        // The clock starts at 100: this miss falls at 103, the matching card at 105.4 is still
        // locked out, and the same card at 107.9 is judged.
        Assert.Equal(TipoRespuestaMPJuego.RespuestaDropFallo, mesa.Soltar(duenoOtra, otra).Single().TipoRespuestaMPJuego);
        Assert.Equal(TipoRespuestaMPJuego.RespuestaDropNinguno, mesa.Soltar(uid, carta, espera: 2.4).Single().TipoRespuestaMPJuego);
        Assert.Equal(TipoRespuestaMPJuego.RespuestaDropAciertoTodo, mesa.Soltar(uid, carta, espera: 2.5).Single().TipoRespuestaMPJuego);
    }

    [Fact]
    public void Mission_2_game_1_never_deals_two_syllables_that_sound_alike_as_main_units()
    {
        var mesa = new MesaAutoridad(Juegos.Juego1, Misiones.Mision2, jugadores: 4);
        var principales = new List<IUnidadEscritura> { mesa.Gestor.UnidadEPrincipalActual! };
        // The unit on the board at the start plus 29 hits give the thirty main units of a match.
        while (principales.Count < 30)
            principales.Add(mesa.Repositorio.GetUnidadEscritura(DatosMPJuego.Leer(mesa.JugarAcierto().DatoAccion).Texto(3))!);

        var distintas = principales.Distinct().ToList();
        // Compares each unit with the others in both directions, leaving out only itself.
        Assert.All(distintas, a => Assert.DoesNotContain(distintas, b => !ReferenceEquals(a, b) && a.EsSemejanteFoneticamente(b)));
    }

    [Theory]
    [InlineData(Juegos.Juego1, Misiones.Mision7, 4)]
    [InlineData(Juegos.Juego2, Misiones.Mision3, 4)]
    [InlineData(Juegos.Juego2, Misiones.Mision7, 30)]
    public void Demo_mode_plays_two_lives_and_a_short_pile_except_game_2_of_mission_7(Juegos juego, Misiones mision, int pila)
    {
        // The pile of 30 in the last row equals the thirty units that the whole-match test plays,
        // so demo mode does not shorten that game.
        var mesa = new MesaAutoridad(juego, mision, truco: true);
        Assert.Equal((2, pila), (mesa.Gestor.CantidadVidasParaJugar, mesa.Gestor.CantidadCartillasParaJugar));
    }
}
