/*
 * Plays the word composer through a Pizarra, which writes the tiles, drags them by pointer and
 * records the events raised. A test starts a question with Inicializar, drops tiles on slots, then
 * checks the event list, the row text and which tiles are still visible. With VerificarCadaSilaba
 * every accepted drop is judged at once; with VerificarAlFinal the verdict comes when the row is
 * full. In the row text, slots are separated by a bar and an empty one reads as an underscore.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Widgets.Composer;
using Nuvaro.Widgets.Tests.Input;
using static Nuvaro.Widgets.Composer.CompositorPalabrasControlador;

namespace Nuvaro.Widgets.Tests.Composer;

// These tests play the shared catalogue's units, which keep their playback state.
[Collection(Nuvaro.Widgets.Tests.Players.JuegoWidgets.UnidadesCompartidas)]
public class CompositorPalabrasControladorTests
{
    /// <summary>
    /// Single throws unless exactly one word has this text, so a duplicate in the catalogue would
    /// stop the test here.
    /// </summary>
    static UPalabra Palabra(string escritura) => Mesa.Unidades.DiccionarioUPalabras.Values.Single(p => p.Escritura == escritura);

    /// <summary>
    /// Several syllables may share one text, as a test below relies on, so the first match is
    /// taken.
    /// </summary>
    static USilaba Silaba(string escritura) => Mesa.Unidades.DiccionarioUSilabas.Values.First(s => s.Escritura == escritura);

    [Fact]
    public void Judging_each_syllable_refuses_a_wrong_tile_and_shows_the_whole_word_before_reporting_it()
    {
        using var p = new Pizarra(VerificacionOpcion.VerificarCadaSilaba, 4, Silaba("ma"), Silaba("le"), Silaba("ta"), Silaba("so"));
        var palabraVisibleAlAcertar = false;
        // The state is sampled inside the handler because the order matters: the whole word must
        // already be visible, and the three slot texts hidden, when the event is raised. Checking
        // after the drop would not prove that.
        p.Compositor.AciertoTodo += () => palabraVisibleAlAcertar = p.Compositor.TextPalabra.Node.Active
            && p.Compositor.GoGrafiasIUSilaba.Take(3).All(c => !c.TextGrafiaIUSilaba!.Node.Active);
        p.Compositor.Inicializar(Palabra("maleta"));
        p.Soltar(0, casilla: 0);
        // Tile 3 holds "so" where "le" is expected. The drop is judged wrong, so the tile stays
        // visible and the slot stays empty.
        p.Soltar(3, casilla: 1);
        Assert.True(p.Ficha(3).Node.Active);
        Assert.Equal("ma|_|_", p.Fila);
        p.Soltar(1, casilla: 1);
        p.Soltar(2, casilla: 2);
        // Each drop first reports the drop, then the verdict, then the end of the drag. The flag
        // on FinDragAcierto is True only for the drop that completes the word, and AciertoTodo
        // comes before it.
        Assert.Equal(
            [
                "OnDropIUSilaba", "Acierto 0", "FinDragAcierto ma 0 False",
                "OnDropIUSilaba", "Fallo 1", "FinDragFallo so 1",
                "OnDropIUSilaba", "Acierto 1", "FinDragAcierto le 1 False",
                "OnDropIUSilaba", "Acierto 2", "AciertoTodo", "FinDragAcierto ta 2 True",
            ],
            p.Events);
        Assert.True(palabraVisibleAlAcertar);
        Assert.Equal("maleta", p.Compositor.TextPalabra.Text);
        Assert.False(p.Ficha(0).Node.Active || p.Ficha(1).Node.Active || p.Ficha(2).Node.Active);
        Assert.Null(p.Compositor.GoGrafiaIUSilabaEnUsoActual);
    }

    [Fact]
    public void A_tile_let_go_over_a_slot_that_does_not_take_it_comes_back_silently_and_over_nothing_reports_none()
    {
        using var p = new Pizarra(VerificacionOpcion.VerificarCadaSilaba, 4, Silaba("ma"), Silaba("le"));
        p.Compositor.Inicializar(Palabra("maleta"));
        var inicio = p.Ficha(1).Node.Position;
        var pulsadas = new List<string>();
        p.Compositor.OnPointerDown += o => pulsadas.Add("down " + o.UnidadEEscrito);
        p.Compositor.OnStartDrag += o => pulsadas.Add("start " + o.UnidadEEscrito);
        // Slot 0 is still empty, so slot 1 does not take a tile yet. The tile goes back to its
        // start with no end-of-drag event, unlike the release over empty space below.
        p.Soltar(1, casilla: 1);
        Assert.Empty(p.Events);
        Assert.Equal(["down le", "start le"], pulsadas);
        Assert.Equal(inicio, p.Ficha(1).Node.Position);
        p.Soltar(1, a: new Vector2(500, 300));
        Assert.Equal(["FinDragNinguno le"], p.Events);
        Assert.Equal("_|_|_", p.Fila);
    }

    [Fact]
    public void Judging_at_the_end_keeps_a_wrong_row_and_a_tile_replacing_its_wrong_part_comes_back_and_wins()
    {
        using var p = new Pizarra(VerificacionOpcion.VerificarAlFinal, 4, Silaba("me"), Silaba("sa"), Silaba("so"));
        p.Compositor.Inicializar(Palabra("mesa"));
        p.Soltar(0, casilla: 0);
        // "so" is wrong for the second slot but is accepted without a verdict of its own. The row
        // is then full, and only FalloTodo is raised.
        p.Soltar(2, casilla: 1);
        Assert.Equal(["OnDropIUSilaba", "OnDropIUSilaba", "FalloTodo"], p.Events);
        Assert.Equal("me|so", p.Fila);
        Assert.All(p.Compositor.GoGrafiasIUSilaba.Take(2), c => Assert.False(c.LineaDerecha!.Active));
        Assert.False(p.Ficha(2).Node.Active);
        p.Soltar(1, casilla: 1);
        Assert.Equal("AciertoTodo", p.Events[^1]);
        // The tile whose part was replaced becomes visible again, so it can be dragged once more.
        Assert.True(p.Ficha(2).Node.Active);
        Assert.True(p.Compositor.TextPalabra.Node.Active);
    }

    [Fact]
    public void Judging_at_the_end_a_tile_replacing_a_part_before_the_row_is_full_leaves_the_next_slot_current()
    {
        using var p = new Pizarra(VerificacionOpcion.VerificarAlFinal, 4, Silaba("me"), Silaba("sa"), Silaba("so"));
        p.Compositor.Inicializar(Palabra("mesa"));
        p.Soltar(2, casilla: 0);
        // The second drop on slot 0 replaces "so" with "me". One slot is still empty, so no
        // verdict falls and slot 1 must be the current one.
        p.Soltar(0, casilla: 0);
        Assert.Equal("me|_", p.Fila);
        Assert.True(p.Ficha(2).Node.Active);
        Assert.Same(p.Casilla(1), p.Compositor.GoGrafiaIUSilabaEnUsoActual);

        p.Soltar(1, casilla: 1);
        Assert.Equal("AciertoTodo", p.Events[^1]);
    }

    /// <summary>
    /// The two offsets lie on either side of the limit: 60 is inside 64 and 68 is outside. The
    /// shift is purely vertical, so the distance between centres equals dy.
    /// </summary>
    [Theory, InlineData(60f, "Acierto 0"), InlineData(68f, "FinDragNinguno me")]
    public void A_tile_lands_within_64_units_of_its_slot_centre_to_centre(float dy, string suceso)
    {
        using var p = new Pizarra(VerificacionOpcion.VerificarCadaSilaba, 4, Silaba("me"));
        p.Compositor.Inicializar(Palabra("mesa"));
        p.Soltar(0, a: p.Casilla(0).Node.WorldCentre + new Vector2(0, dy));
        Assert.Contains(suceso, p.Events);
    }

    [Fact]
    public void Two_units_written_alike_are_interchangeable()
    {
        var dos = Mesa.Unidades.DiccionarioUSilabas.Values.GroupBy(s => s.Escritura).First(g => g.Count() > 1).ToList();
        var palabra = Mesa.Unidades.DiccionarioUPalabras.Values.First(w => w.UnidadesE is [var s] && s.Escritura == dos[0].Escritura
            || w.UnidadesE is { Count: > 0 } partes && partes[0].Escritura == dos[0].Escritura);
        // Picks a syllable with the same text as the word's first part but a different instance,
        // so the test passes only if parts are matched by text and not by reference.
        var otra = dos.First(s => !ReferenceEquals(s, palabra.UnidadesE![0]));
        using var p = new Pizarra(VerificacionOpcion.VerificarCadaSilaba, 4, otra);
        p.Compositor.Inicializar(palabra);
        p.Soltar(0, casilla: 0);
        // Entry 0 is OnDropIUSilaba, so the verdict is entry 1.
        Assert.Equal("Acierto 0", p.Events[1]);
        Assert.True(p.Casilla(0).AcertoGrafiaIUSilaba);
    }

    [Fact]
    public void With_drops_off_and_after_a_drag_whose_events_were_turned_off_every_release_reports_no_slot()
    {
        using var p = new Pizarra(VerificacionOpcion.VerificarCadaSilaba, 4, Silaba("me"));
        p.Compositor.Inicializar(Palabra("mesa"));
        p.Compositor.EventosDropHabilitados = false;
        p.Soltar(0, casilla: 0);
        p.Compositor.EventosDropHabilitados = true;
        // The tile is dragged but not released, so the highlighted slot can be read while it is
        // held. Its events are then turned off before the release, which must forget that slot.
        p.Game.Arrastrar(p.Ficha(0).Node, p.Casilla(0).Node.WorldCentre);
        Assert.Same(p.Casilla(0), p.Ficha(0).grafiaActualResaltada);
        p.Ficha(0).HabilitarEventos = false;
        p.Game.Soltar();
        // Carried while the events were off and let go once they are back: the old slot is not taken.
        p.Game.Arrastrar(p.Ficha(0).Node, p.Casilla(0).Node.WorldCentre);
        p.Ficha(0).HabilitarEventos = true;
        p.Game.Soltar();
        Assert.Equal(["FinDragNinguno me", "FinDragNinguno me", "FinDragNinguno me"], p.Events);
        Assert.Equal("_|_", p.Fila);
    }

    [Fact]
    public void The_board_is_the_row_wide_after_a_start_and_never_narrower_than_that_plus_10_after_a_drop()
    {
        using var p = new Pizarra(VerificacionOpcion.VerificarCadaSilaba, 4, Silaba("e"), Silaba("sa"), Silaba("güin"));
        p.Compositor.Inicializar(Palabra("mesa"));
        var contenedor = p.Compositor.ContenedorGoGrafiaIUSilaba;
        // The row is 80 wider than its slots together. The same 80 is added for the single slot
        // checked at the end, so it does not depend on the number of slots.
        var fila = p.Compositor.GoGrafiasIUSilaba.Take(2).Sum(c => c.Node.Size.X) + 80;
        Assert.Equal(fila, contenedor.Size.X, 0.01f);
        p.Compositor.EstablecerAciertoGDDConObjectivo(p.Ficha(0));
        Assert.True(contenedor.Size.X >= fila + 10);
        // Starting a shorter word narrows the board again, so the extra width from the earlier
        // drop does not carry over.
        p.Compositor.Inicializar(Palabra("güin"));
        Assert.Equal("_", p.Fila);
        Assert.Equal(p.Casilla(0).Node.Size.X + 80, contenedor.Size.X, 0.01f);
    }

    [Fact]
    public void A_replayed_answer_fills_the_row_with_no_event_and_capitalises_a_sentence()
    {
        // The sentence with the fewest parts keeps the row small, and the board gets exactly as
        // many slots as it has parts. It needs at least two, because the gap check reads slots 0
        // and 1.
        var oracion = Mesa.Unidades.DiccionarioUOraciones.Values.MinBy(o => o.UnidadesE!.Count)!;
        var n = oracion.UnidadesE!.Count;
        using var p = new Pizarra(VerificacionOpcion.VerificarCadaSilaba, n, Silaba("ma"));
        p.Compositor.Inicializar(oracion);
        for (var i = 0; i < n; i++)
            p.Compositor.EstablecerAciertoGDDConObjectivo(p.Ficha(0));
        // One call more than there are slots: on a full row it must neither throw nor raise an
        // event.
        p.Compositor.EstablecerAciertoGDDConObjectivo(p.Ficha(0));
        Assert.Empty(p.Events);
        Assert.True(p.Compositor.SeCompletoPalabra());
        Assert.True(p.Compositor.TextPalabra.Node.Active);
        var primera = oracion.UnidadesE[0].Escritura;
        Assert.Equal(char.ToUpperInvariant(primera[0]) + primera[1..], p.Casilla(0).TextGrafiaIUSilaba!.Text);
        Assert.True(p.Ficha(0).Node.Active);
        var (a, b) = (p.Casilla(0).Node, p.Casilla(1).Node);
        // Subtracts the right edge of the first slot from the left edge of the second, which
        // leaves a gap of 40 whatever their widths.
        Assert.Equal(40, b.Position.X - b.Size.X / 2 - (a.Position.X + a.Size.X / 2), 0.01f);
    }

    [Fact]
    public void A_syllable_is_built_from_its_sub_syllables()
    {
        var silaba = Mesa.Unidades.DiccionarioUSilabas.Values.First(s => s.USubSilabas is { Count: 2 });
        // The tiles are written in reverse order, so tile 1 holds the first part and has to be
        // dropped first.
        using var p = new Pizarra(VerificacionOpcion.VerificarCadaSilaba, 4, silaba.USubSilabas![1], silaba.USubSilabas[0]);
        p.Compositor.InicializarComoSilabaSubSilaba(silaba);
        p.Soltar(1, casilla: 0);
        p.Soltar(0, casilla: 1);
        // The completing drop ends with FinDragAcierto, so AciertoTodo is the second entry from
        // the end.
        Assert.Equal("AciertoTodo", p.Events[^2]);
        Assert.Equal(silaba.Escritura, p.Compositor.TextPalabra.Text);
    }

    [Fact]
    public void A_question_started_before_the_boards_first_run_keeps_its_row_as_the_tiles_targets()
    {
        // Pizarra is not used here, because the question has to start between adding the node and
        // stepping the game. The steps that follow must leave the two slots of "mesa" as the
        // tile's targets.
        using var game = Mesa.Con();
        var nodo = Themes.Theme.Tesoro.Compositor(4, 1);
        game.World.Add(nodo);
        var compositor = nodo.Require<CompositorPalabrasControlador>();
        compositor.Inicializar(Palabra("mesa"));
        game.Step(2);
        Assert.Equal(2, compositor.grafiaDDConObjetivos[0].grafiaObjetivos.Count);
    }

    [Fact]
    public void A_unit_with_more_parts_than_slots_is_refused_with_a_clear_message_and_the_row_is_kept()
    {
        using var p = new Pizarra(VerificacionOpcion.VerificarCadaSilaba, 2, Silaba("me"));
        p.Compositor.Inicializar(Palabra("mesa"));
        // The word has 4 parts and the board 2 slots, so it must be rejected before anything
        // changes; the checks below find the earlier question intact.
        var error = Assert.Throws<ArgumentException>(() => p.Compositor.Inicializar(Palabra("monociclo")));
        Assert.Contains("\"monociclo\" has 4 parts", error.Message);
        Assert.Equal("mesa", p.Compositor.UnidadEPrincipal!.Escritura);
        Assert.Equal("_|_", p.Fila);
    }
}
