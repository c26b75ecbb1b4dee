/*
 * Checks what a learner would hear and see on a words page: each test opens a fresh
 * PaginaPalabras, taps its buttons and compares the voices heard with an expected list. The page
 * object gives each word's voices a silent half-second clip, so timings on the virtual clock are
 * predictable. Its Oido returns the names of the voices that start while a condition holds or
 * during a set time, so an empty list means silence. Each test taps and listens in the order a
 * user would, because what a button does depends on what is chosen, playing or winding down at
 * that moment.
 */
using Nuvaro.Classroom.Actividades.Mision3;

namespace Nuvaro.Classroom.Tests.Actividades.Mision3;

/// <summary>Mission 3's words page, driven through its buttons and media bar on the virtual clock.</summary>
public class ZPAM3A1ControladorTests
{
    [Fact]
    public void A_word_plays_by_syllables_then_whole_then_shows_its_picture_for_three_unpaused_seconds_and_the_bar_stops()
    {
        using var p = new PaginaPalabras();
        var imagen = p.Actividad.LayoutDinamicoImagen;
        p.Tocar(p.Barra.BPlayPausa.Node);
        // Both syllables of "mamá" are the same sound, so SIL_MA is expected twice before the
        // whole word. Listening ends when the picture appears.
        Assert.Equal(["SIL_MA", "SIL_MA", "PAL_MAMA1"], p.Oido.Escuchar(() => !imagen.Activado));
        var abierta = p.Ahora;
        p.Juego.Run(1);
        p.Tocar(p.Barra.BPlayPausa.Node);
        p.Juego.Run(5);
        Assert.True(imagen.Activado);
        p.Tocar(p.Barra.BPlayPausa.Node);
        p.Juego.RunUntil(() => !imagen.Activado, 5);
        // The picture is open for 1 second, then 5 paused and then the 2 it still had left: 8 in
        // all, of which 3 count. The extra tenth leaves room for the frames the taps take.
        Assert.InRange(p.Ahora - abierta, 8, 8.1);
        Vistas.Guardar(p.Juego, "zpm3-figura");
        var cerrada = p.Ahora;

        Assert.Empty(p.HastaElFin());
        // A closing wait of about 2 seconds follows the picture before the page is idle.
        Assert.InRange(p.Ahora - cerrada, 1.8, 2.2);
        Assert.False(p.Barra.EstaEnReproduccion);
        Assert.Equal(0, p.Actividad.Recorrido.indiceReproduccion);
    }

    [Fact]
    public void Continuous_play_crosses_from_consonant_to_consonant_and_stops_after_the_row_s_last_word_back_at_the_first()
    {
        using var p = new PaginaPalabras();
        p.SoloPalabra();
        p.Tocar(p.Consonante(24));
        p.Tocar(p.Barra.BRepContinua.Node);
        p.Tocar(p.Barra.BPlayPausa.Node);
        var oido = p.HastaElFin();
        // Consonants 24 and 25 end the row, so the expected pass is the words of both, with
        // nothing of consonant 0 even though the page returns there.
        var k = p.Actividad.Fila.PalabrasDe(24).Concat(p.Actividad.Fila.PalabrasDe(25)).Select(w => "PAL_" + w.NombreFuente);
        Assert.Equal(k, oido);
        Assert.Equal(0, p.Actividad.Recorrido.indiceConsonanteBase);
        Assert.True(p.Consonante(0).Get<Classroom.Controles.BotonRipplePresionado>()!.Seleccionado);
        // The button texts and the chosen word are checked separately: going back to the first
        // consonant has to refresh the list on show as well as the position behind it.
        Assert.Equal("mamá", p.Palabra(0).Get<Engine.Controls.Label>()!.Text);
        Assert.Equal("mamá", p.Actividad.Recorrido.Actual()!.Escritura);
    }

    [Fact]
    public void Next_and_previous_cross_consonants_and_always_play_and_after_a_consonant_button_nothing_is_chosen_yet()
    {
        using var p = new PaginaPalabras();
        p.SoloPalabra();
        // Word 4 is the last of the first consonant's five, so next has to cross to the second
        // consonant and start its first word.
        p.Tocar(p.Palabra(4));
        Assert.Equal(["PAL_MIMO"], p.Oido.Durante(0.5));
        p.Tocar(p.Barra.BSiguiente.Node);
        Assert.Equal(["PAL_PAPA1"], p.HastaElFin());
        Assert.Equal(1, p.Actividad.Recorrido.indiceConsonanteBase);

        p.Tocar(p.Consonante(0));
        p.Tocar(p.Barra.BAnterior.Node);
        Assert.Equal(["PAL_" + p.Actividad.Fila.PalabrasDe(25)[^1].NombreFuente], p.HastaElFin());
        p.Tocar(p.Consonante(0));
        // With no word chosen, next lands on word 0 instead of skipping to word 1. Play afterwards
        // repeats that word, since it is now the chosen one.
        p.Tocar(p.Barra.BSiguiente.Node);
        Assert.Equal(["PAL_MAMA1"], p.HastaElFin());
        p.Tocar(p.Barra.BPlayPausa.Node);
        Assert.Equal(["PAL_MAMA1"], p.HastaElFin());
    }

    [Fact]
    public void Pause_holds_the_board_quick_presses_play_only_the_newest_and_a_consonant_button_drops_a_waiting_word()
    {
        using var p = new PaginaPalabras();
        p.Tocar(p.Barra.BPlayPausa.Node);
        p.Juego.Run(0.5);
        p.Tocar(p.Barra.BPlayPausa.Node);
        Assert.Empty(p.Oido.Durante(3));
        p.Tocar(p.Barra.BPlayPausa.Node);
        // The first SIL_MA sounded before the pause, so only the rest is left: the word resumes
        // where it was held and does not start over.
        Assert.Equal(["SIL_MA", "PAL_MAMA1"], p.Oido.Escuchar(() => !p.Actividad.LayoutDinamicoImagen.Activado));

        // The taps are one frame apart, so words 1 and 2 are replaced before they make a sound and
        // only word 3, "mesa", is heard.
        p.Tocar(p.Palabra(1));
        p.Tocar(p.Palabra(2));
        p.Tocar(p.Palabra(3));
        Assert.Equal(["SIL_ME", "SIL_SA", "PAL_MESA"], p.Oido.Escuchar(() => !p.Actividad.LayoutDinamicoImagen.Activado || !p.Barra.EstaEnReproduccion));
        p.Tocar(p.Barra.BStop.Node);
        p.Juego.Run(0.7);
        Assert.False(p.Actividad.LayoutDinamicoImagen.Activado);
        p.Tocar(p.Palabra(1));
        // The consonant changes one frame after the word was asked for, while that word is still
        // silent.
        p.Tocar(p.Consonante(1));
        Assert.Empty(p.HastaElFin());
    }

    // A stopped word winds down for a moment after its board stops. Play pressed in that moment has
    // no board to resume: it plays the word again, and the stopped run neither stops the bar under
    // it nor, in continuous play, steps on to the next word. A second later is the plain case.
    [Theory]
    [InlineData("ZPM3", false, 0.1)]
    [InlineData("ZPN2M3", false, 0.1)]
    [InlineData("ZPM5", false, 0.1)]
    [InlineData("ZPM3", true, 0.1)]
    [InlineData("ZPM3", true, 1.0)]
    public void Play_pressed_while_a_stopped_word_winds_down_plays_that_word_again(string escena, bool continua, double espera)
    {
        using var p = new PaginaPalabras(escena);
        p.SoloPalabra();
        if (continua)
            p.Tocar(p.Barra.BRepContinua.Node);
        var primera = p.ParadaYPlay(espera);
        // In continuous play a wrong step onward would show here as the next word's voice, and
        // silence would show as null.
        Assert.Equal(primera, p.Oido.Durante(1.5).FirstOrDefault());
        Assert.True(p.Barra.EstaEnReproduccion);
    }

    // A pause pressed in that moment holds the word, and a stop drops it: the bar shows either until
    // play, which then plays the word once.
    [Theory]
    [InlineData("ZPM3", "pause")]
    [InlineData("ZPN2M3", "pause")]
    [InlineData("ZPM5", "pause")]
    [InlineData("ZPM3", "stop")]
    public void A_pause_or_stop_pressed_while_a_stopped_word_winds_down_is_what_the_bar_shows_until_play(string escena, string boton)
    {
        using var p = new PaginaPalabras(escena);
        p.SoloPalabra();
        var primera = p.ParadaYPlay(0.1);
        p.Juego.Run(0.1);
        p.Tocar((boton == "stop" ? p.Barra.BStop : p.Barra.BPlayPausa).Node);
        // The pair is (playing, paused): a pause gives (true, true) and a stop (false, true). It
        // is read right after the press and again 3 seconds later, to catch the old run changing
        // the bar as it ends.
        var mostrado = (p.Barra.EstaEnReproduccion, p.Barra.EstaPausado);
        Assert.Empty(p.Oido.Durante(3));
        Assert.Equal((boton == "pause", true), mostrado);
        Assert.Equal(mostrado, (p.Barra.EstaEnReproduccion, p.Barra.EstaPausado));

        p.Tocar(p.Barra.BPlayPausa.Node);
        var oido = p.HastaElFin();
        Assert.Equal(primera, oido[0]);
        // A second copy of this voice would mean the word had been played twice.
        Assert.Single(oido, primera);
    }

    // After a word of a continuous pass the board has ended; a pause in the closing wait holds the next word.
    [Fact]
    public void In_continuous_play_a_pause_between_two_words_holds_the_next_until_play()
    {
        using var p = new PaginaPalabras();
        p.SoloPalabra();
        var pizarra = p.Actividad.ReproductorPizarra;
        p.Tocar(p.Barra.BRepContinua.Node);
        p.Tocar(p.Barra.BPlayPausa.Node);
        // The board starts a little after play is pressed; listening before that would end at
        // once, with nothing heard.
        p.Juego.RunUntil(() => pizarra.EstaEnReproduccion, 2);
        Assert.Equal(["PAL_MAMA1"], p.Oido.Escuchar(() => pizarra.EstaEnReproduccion));

        p.Tocar(p.Barra.BPlayPausa.Node);
        Assert.Empty(p.Oido.Durante(3));
        Assert.True(p.Barra.EstaEnReproduccion && p.Barra.EstaPausado);

        p.Tocar(p.Barra.BPlayPausa.Node);
        Assert.Equal(["PAL_MONO"], p.Oido.Durante(0.7));
    }

    // A consonant button leaves no word chosen, at random too: play and next both start the new
    // order's first word, and the pass says every word of the consonant once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_random_a_consonant_button_draws_an_order_over_its_own_shorter_list_and_continuous_play_plays_it_once(bool siguiente)
    {
        using var p = new PaginaPalabras();
        p.SoloPalabra();
        p.Tocar(p.Barra.BAleatorio.Node);
        Assert.Equal(5, p.Actividad.Recorrido.Orden.Count);
        p.Tocar(p.Consonante(25));
        // An order kept from the five-word list could hold position 4, which does not exist among
        // this consonant's four words.
        Assert.Equal(4, p.Actividad.Recorrido.Orden.Count);
        var palabras = p.Actividad.Fila.PalabrasDe(25);
        var primera = "PAL_" + palabras[p.Actividad.Recorrido.Orden[0]].NombreFuente;
        p.Tocar(p.Barra.BRepContinua.Node);
        p.Tocar((siguiente ? p.Barra.BSiguiente : p.Barra.BPlayPausa).Node);
        var oido = p.HastaElFin();
        Assert.Equal(primera, oido.FirstOrDefault());
        // Both sides are sorted because the order is random: this proves that each word is heard
        // once, whatever the draw.
        Assert.Equal(palabras.Select(w => "PAL_" + w.NombreFuente).Order(), oido.Order());
        Assert.Equal(0, p.Actividad.Recorrido.indiceConsonanteBase);
        Assert.Equal(5, p.Actividad.Recorrido.Orden.Count);
    }

    // A word's picture still on its way when the next word starts is not shown over that word's.
    [Theory, InlineData("ZPM3"), InlineData("ZPM5")]
    public void A_picture_that_arrives_after_the_next_word_started_is_dropped(string escena)
    {
        using var p = new PaginaPalabras(escena);
        // The picture's path is worked out before either tap runs, from word 1 of the consonant
        // the page opens on.
        FigurasTardias.LaSegundaQueda(
            p.Juego,
            () => p.Tocar(p.Palabra(0)),
            () => p.Tocar(p.Palabra(1)),
            (escena == "ZPM3" ? "Media/Figuras/FigurasM3/" : "Media/Figuras/FigurasM5/") + p.Actividad.Recorrido.Palabras[1].NombreFuente,
            p.Actividad.ImagenFigura);
    }

    [Fact]
    public void The_bar_s_mute_and_volume_reach_the_voices()
    {
        using var p = new PaginaPalabras();
        var sonidos = p.Juego.Game.Services.Get<Engine.Audio.SoundPlayer>();
        Assert.Equal(1, sonidos.EffectsVolume);
        p.Tocar(p.Barra.BVolumen.Node);
        Assert.Equal(0, sonidos.EffectsVolume);
        p.Tocar(p.Barra.BVolumen.Node);
        Assert.Equal(1, sonidos.EffectsVolume);
    }

    /// <summary>
    /// The selector positions used here equal the number of passes: position 0 plays none and
    /// position 2 plays the word twice.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "SIL_MA SIL_MA", false)]
    [InlineData(0, 0, "", false)]
    [InlineData(0, 2, "PAL_MAMA1 PAL_MAMA1", true)]
    public void The_picture_follows_only_the_last_whole_word_pass_and_with_no_pass_a_word_ends_after_the_closing_wait(int silabas, int palabras, string oido, bool figura)
    {
        using var p = new PaginaPalabras();
        p.Opcion("SelectorSilabeo", silabas);
        p.Opcion("SelectorPalabras", palabras);
        var inicio = p.Ahora;
        var vioFigura = false;
        p.Tocar(p.Barra.BPlayPausa.Node);
        var heard = p.Oido.Escuchar(() =>
        {
            // The picture closes before the page is idle, so it has to be noted while listening; a
            // look at the end would miss it.
            vioFigura |= p.Actividad.LayoutDinamicoImagen.Activado;
            return p.Actividad.estaReproduciendo || p.Barra.EstaEnReproduccion;
        });
        Assert.Equal(oido, string.Join(" ", heard));
        Assert.Equal(figura, vioFigura);
        // With no voices and no picture, only the closing wait is left, a little over 0.8 seconds.
        if (oido.Length == 0)
            Assert.InRange(p.Ahora - inicio, 0.8, 0.9);
    }
}
