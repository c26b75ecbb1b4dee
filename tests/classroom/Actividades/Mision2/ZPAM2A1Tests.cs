/*
 * Plays mission 2's syllable activity through its own buttons and watches the blending card, where
 * two letters join into a syllable. Abrir opens the scene, and Blendings steps the game and notes
 * the syllable on the card whenever estaEnReproduccion turns from false to true. Tests set the
 * play type and the pause, press the bar, a syllable or a consonant header, and compare the noted
 * syllables with the order of the stage's table, which begins ma, me, mi, mo. Much of the file is
 * about presses made between two blendings or while one closes, so the waits around those presses
 * are part of what is tested.
 */
using Nuvaro.Classroom.Actividades.Mision2;
using Nuvaro.Classroom.Shell;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Boxes;
using static Nuvaro.Widgets.Boxes.CajaLetra;

namespace Nuvaro.Classroom.Tests.Actividades.Mision2;

public class ZPAM2A1Tests
{
    static (HeadlessGame Juego, ZPAM2A1Controlador Actividad) Abrir(string escena = "ZPM2")
    {
        var juego = Aulas.Abrir(escena);
        return (juego, juego.Actividad<ZPAM2A1Controlador>());
    }

    /// <summary>Runs for <paramref name="segundos"/>, noting each syllable whose blending starts.</summary>
    static List<string> Blendings(HeadlessGame juego, ZPAM2A1Controlador actividad, double segundos)
    {
        var vistos = new List<string>();
        // Starts from the present state, so a blending already running when the call begins is not
        // noted; callers that waited for a start have to read its syllable themselves.
        var previo = actividad.estaEnReproduccion;
        for (var t = 0.0; t < segundos; t += HeadlessGame.FrameSeconds)
        {
            juego.Step();
            // The text is read in the frame the blending starts, before a later syllable can
            // replace it on the card.
            if (actividad.estaEnReproduccion && !previo)
                vistos.Add(actividad.Blending.TextSilaba.Text);
            previo = actividad.estaEnReproduccion;
        }
        return vistos;
    }

    [Fact]
    public void The_stage_arrows_page_the_tables_name_the_stage_and_stop_what_plays()
    {
        var (juego, actividad) = Abrir();
        using var _ = juego;
        var anterior = juego.World.Find("EtapaAnterior")!;
        var siguiente = juego.World.Find("EtapaSiguiente")!;
        var etapa = juego.World.Find("PaginadorEtapas")!.Find("Etapa")!.Require<Engine.Controls.Label>();
        // The arrows are hidden at the ends rather than wrapping: no way back on stage 1, and
        // below none forward on stage 4.
        Assert.Equal(("Etapa 1 de 4", false, true), (etapa.Text, anterior.Active, siguiente.Active));
        // Something has to be playing for the page change to stop it.
        juego.Tap(actividad.barraMultimedia.BPlayPausa.Node);
        juego.Run(1);

        juego.Tap(siguiente);
        juego.Run(1.5);
        Assert.Equal((1, "Etapa 2 de 4"), (actividad.scrollSilabasEtapas.CurrentPage, etapa.Text));
        Assert.False(actividad.barraMultimedia.EstaEnReproduccion);
        // Two more pages lead from stage 2 to 4. The loop variable has a name because _ is already
        // taken by the using above.
        foreach (var _paso in Enumerable.Range(0, 2))
        {
            juego.Tap(siguiente);
            juego.Run(1.5);
        }
        Assert.Equal(("Etapa 4 de 4", true, false), (etapa.Text, anterior.Active, siguiente.Active));
        juego.Tap(anterior);
        juego.Run(1.5);
        Assert.Equal((2, "Etapa 3 de 4"), (actividad.scrollSilabasEtapas.CurrentPage, etapa.Text));
    }

    [Theory]
    [InlineData("ZPM2")]
    [InlineData("ZPN2M2")]
    public void The_tables_hold_every_syllable_in_table_order(string escena)
    {
        var (juego, actividad) = Abrir(escena);
        using var _ = juego;
        Assert.Equal(117, actividad.ListaReproduccionTablaCompleta.Count);
        // The four stages add up to the full table: 30 + 30 + 27 + 30 = 117.
        Assert.Equal([30, 30, 27, 30], actividad.ListaReproduccionEtapas.Select(l => l.Count));
        Assert.Equal(["ma", "me", "mi"], actividad.ListaReproduccionTablaCompleta.Take(3).Select(c => c.USilaba!.Escritura));
        // The index restarts at 0 in a stage's list, so the third stage runs from 0 to 26 and does
        // not continue from the 60 syllables before it.
        Assert.Equal(Enumerable.Range(0, 27), actividad.ListaReproduccionEtapas[2].Select(c => c.indexArray));
        // 2 stands for the stage tables and 1 for the full table; option 1 of the toggle group
        // below changes it.
        Assert.Equal(2, actividad.MAPackParametros.CartillaSilabas);
        Assert.Equal(ZPMision.ZPMision2, GestorZP.Instance(juego.Game).ZPMisionActual);
        Vistas.Guardar(juego, escena);

        actividad.TGMostrarTablaCompletaYEtapas.ActivarToggle(1, true);
        juego.Run(1);
        Assert.Equal(1, actividad.MAPackParametros.CartillaSilabas);
        Assert.True(actividad.VTablaCompleta.isOn);
        Assert.False(actividad.VTablaEtapas.isOn);
        Vistas.Guardar(juego, escena + "-completa");
    }

    // A class reads the full table from across the room: no text is fitted down below the others,
    // and the widest fills its box.
    [Theory, InlineData("ZPM2"), InlineData("ZPN2M2")]
    public void The_full_tables_texts_share_one_size_that_fills_their_boxes(string escena)
    {
        var (juego, actividad) = Abrir(escena);
        using var _ = juego;
        actividad.TGMostrarTablaCompletaYEtapas.ActivarToggle(1, true);
        juego.Run(1);
        var textos = actividad.ContenedorCajaLetraTablaCompleta.Children.Select(c => c.Find("Texto")!.Require<Nuvaro.Engine.Controls.Label>()).ToList();
        var tamano = textos[0].FittedFontSize;
        Assert.All(textos, t => Assert.Equal(tamano, t.FittedFontSize));
        // For one text the larger of its width and height shares of the box says how full it is;
        // the maximum over the table is its tightest text. At the shared size that one must take
        // at least 90 % of its box, with 1 % over allowed for rounding.
        var lleno = textos.Max(t => Math.Max(t.PreferredSize().Width / t.Node.ActualSize.X, t.PreferredSize().Height / t.Node.ActualSize.Y));
        Assert.InRange(lleno, 0.9, 1.01);
        Assert.True(textos[0].Node.ActualSize.Y > 0.7 * textos[0].Node.Parent!.ActualSize.Y, "the text takes most of its box's height");
    }

    [Fact]
    public void The_blending_letters_stay_whole_inside_their_card()
    {
        var (juego, actividad) = Abrir();
        using var _ = juego;
        juego.Tap(actividad.barraMultimedia.BPlayPausa.Node);
        var carta = actividad.Blending.Node;
        // Letter positions count from the card's centre, so its edge lies at half its width.
        var borde = carta.ActualSize.X / 2;
        for (var t = 0.0; t < 3; t += HeadlessGame.FrameSeconds)
        {
            juego.Step();
            foreach (var letra in new[] { actividad.Blending.TextLetra1, actividad.Blending.TextLetra2 })
            {
                // A letter with alpha 0 is not drawn, so where it waits does not matter.
                if (letra.Node.Alpha == 0)
                    continue;
                var mitad = letra.CurrentLayout().Size.Width / 2;
                // The outer edge of a letter is its distance from the centre plus half its drawn
                // width; checking it in every frame also covers the way in, not just the resting
                // place.
                Assert.InRange(MathF.Abs(letra.Node.Position.X) + mitad, 0, borde);
            }
        }
    }

    [Fact]
    public void Play_blends_the_current_syllable_once_stops_the_bar_and_moves_on()
    {
        var (juego, actividad) = Abrir();
        using var _ = juego;
        juego.Tap(actividad.barraMultimedia.BPlayPausa.Node);
        var vistas = Blendings(juego, actividad, 4.6);
        Vistas.Guardar(juego, "ZPM2-blending");
        // The run is split to take a picture midway. Blendings notes starts alone, so a syllable
        // running across the split is not counted twice.
        vistas.AddRange(Blendings(juego, actividad, 6));
        Assert.Equal(["ma"], vistas);
        Assert.False(actividad.barraMultimedia.EstaEnReproduccion);
        // The bar has stopped, yet the position is already on the second syllable, ready for the
        // next play.
        Assert.Equal(1, actividad.indiceListaReprodE);
    }

    [Fact]
    public void With_a_pause_the_blending_freezes_at_its_pause_point_for_the_pause_length()
    {
        var (juego, actividad) = Abrir();
        using var _ = juego;
        actividad.TGTipoReproduccion.ActivarToggle(0, true);
        actividad.TGReproPausa.ActivarToggle(1, true);
        juego.Tap(actividad.barraMultimedia.BPlayPausa.Node);
        // The blending is frozen 4.4 s after the tap. It must still be frozen 3.7 s later, at 8.1
        // s, and run again by 8.6 s, which puts the pause at about 4 s.
        juego.Run(0.2 + 3.9 + 0.3);
        var congelado = actividad.Blending.Animator.NormalizedTime;
        // The freeze is made by setting the animator's speed to 0, so the blending goes on from
        // the same point when the speed returns to 1.
        Assert.Equal(0f, actividad.Blending.Animator.Speed);
        juego.Run(3.7);
        Assert.Equal(congelado, actividad.Blending.Animator.NormalizedTime);
        juego.Run(0.5);
        Assert.Equal(1f, actividad.Blending.Animator.Speed);
        juego.Run(2.5);
        Assert.False(actividad.estaEnReproduccion);
    }

    [Theory]
    [InlineData(0, "letra1 letra2 silaba")]
    [InlineData(1, "letra1 letra2")]
    [InlineData(2, "silaba")]
    public void Each_play_type_sounds_its_voices_in_order(int tipo, string esperado)
    {
        var (juego, actividad) = Abrir();
        using var _ = juego;
        actividad.TGTipoReproduccion.ActivarToggle(tipo, true);
        juego.Run(1);
        juego.Tap(actividad.barraMultimedia.BPlayPausa.Node);
        var fuentes = new[] { ("letra1", actividad.Blending.AudioLetra1), ("letra2", actividad.Blending.AudioLetra2), ("silaba", actividad.Blending.AudioSilaba) };
        var oidas = new List<string>();
        for (var i = 0; i < 60 * 8; i++)
        {
            juego.Step();
            // A voice is added the first time it is heard and ignored afterwards, so the list
            // gives the order of first sounding, and a voice that the play type should leave out
            // shows up as an extra word.
            oidas.AddRange(fuentes.Where(f => f.Item2.IsPlaying && !oidas.Contains(f.Item1)).Select(f => f.Item1));
        }
        Assert.Equal(esperado, string.Join(" ", oidas));
    }

    [Fact]
    public void Pausing_the_bar_before_the_pause_point_delays_it_by_the_time_spent_paused()
    {
        var (juego, actividad) = Abrir();
        using var _ = juego;
        var barra = actividad.barraMultimedia;
        actividad.TGTipoReproduccion.ActivarToggle(2, true);
        actividad.TGReproPausa.ActivarToggle(1, true);
        juego.Tap(barra.BPlayPausa.Node);
        juego.Run(0.5);
        juego.Tap(barra.BPlayPausa.Node);
        var enPausa = actividad.Blending.Animator.NormalizedTime;
        // Five seconds are far more than the time left to the pause point, so a delay that counted
        // paused time would be used up here.
        juego.Run(5);
        Assert.Equal(enPausa, actividad.Blending.Animator.NormalizedTime);
        juego.Tap(barra.BPlayPausa.Node);
        // Played time is now 0.5 + 0.3 = 0.8 s and the blending still runs; after 0.4 s more, at
        // 1.2 s, it has reached its pause point and stands still.
        juego.Run(0.3);
        Assert.Equal(1f, actividad.Blending.Animator.Speed);
        juego.Run(0.4);
        Assert.Equal(0f, actividad.Blending.Animator.Speed);
        Assert.Contains("Pausado ..", Mesa.Lineas(juego));
    }

    [Fact]
    public void Continuous_play_goes_through_the_stage_table_once_and_next_and_previous_wrap()
    {
        var (juego, actividad) = Abrir();
        using var _ = juego;
        var barra = actividad.barraMultimedia;
        actividad.TGTipoReproduccion.ActivarToggle(2, true);
        juego.Tap(barra.BRepContinua.Node);
        juego.Tap(barra.BPlayPausa.Node);
        // Room for the 30 syllables at 2.5 s. They must match the stage's table once through,
        // after which the bar stops and the position is back on 0.
        var vistas = Blendings(juego, actividad, 30 * 2.5);
        Assert.Equal(actividad.ListaReproduccionEtapas[0].Select(c => c.USilaba!.Escritura), vistas);
        Assert.False(barra.EstaEnReproduccion);
        Assert.Equal(0, actividad.indiceListaReprodE);

        // Continuous play is switched off first, so that back plays a single syllable: from 0 it
        // wraps to the last of the stage, ru.
        juego.Tap(barra.BRepContinua.Node);
        juego.Tap(barra.BAnterior.Node);
        Assert.Equal(["ru"], Blendings(juego, actividad, 3));
    }

    // The gap between two blendings of a pass is a frame or two: the pause is pressed in it, after two
    // syllables. The held syllable is the one after the last heard: play and next play it, and back
    // plays the one before the last heard; the pass then goes on from there.
    [Theory]
    [InlineData(false, "play", "mi mo")]
    [InlineData(true, "play", "pi po")]
    [InlineData(false, "next", "mi mo")]
    [InlineData(true, "next", "pi po")]
    [InlineData(false, "back", "ma me")]
    [InlineData(true, "back", "pa pe")]
    public void A_pause_between_two_syllables_of_a_pass_holds_the_next_until_play_next_or_back(bool fila, string boton, string despues)
    {
        var (juego, actividad) = Abrir();
        using var _ = juego;
        var barra = actividad.barraMultimedia;
        actividad.TGTipoReproduccion.ActivarToggle(2, true);
        if (fila)
        {
            // The consonant header starts a pass over its row without the continuous button: pa,
            // pe, pi and so on.
            juego.Tap(actividad.ContenedorCajaLetraTablaEtapa[0].Find("Grafemap")!);
        }
        else
        {
            juego.Tap(barra.BRepContinua.Node);
            juego.Tap(barra.BPlayPausa.Node);
        }
        // Waits for the start and then the end of two blendings, so the press below falls in the
        // short gap before the third. In the p row pa and pe have been heard and pi is held: play
        // and next give pi, back gives pa.
        for (var oidas = 0; oidas < 2; oidas++)
        {
            juego.RunUntil(() => actividad.estaEnReproduccion, 5);
            juego.RunUntil(() => !actividad.estaEnReproduccion, 10);
        }
        juego.Tap(barra.BPlayPausa.Node);

        // Six quiet seconds, with the bar still in playback but paused, show that the held
        // syllable is not let through by the end of the one before it.
        Assert.Empty(Blendings(juego, actividad, 6));
        Assert.True(barra.EstaEnReproduccion && barra.EstaPausado);
        juego.Tap((boton switch { "next" => barra.BSiguiente, "back" => barra.BAnterior, _ => barra.BPlayPausa }).Node);
        var oidas2 = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            juego.RunUntil(() => actividad.estaEnReproduccion, 1);
            // RunUntil has just stopped at the start, so the card's text is the syllable now
            // blending.
            oidas2.Add(actividad.Blending.TextSilaba.Text);
            juego.RunUntil(() => !actividad.estaEnReproduccion, 10);
        }
        Assert.Equal(despues, string.Join(' ', oidas2));
    }

    // The first letter sounds a moment into a blending. A stop, next or a click on another
    // syllable pressed before then cuts the blending off with that letter unsaid.
    [Theory]
    [InlineData(0, "stop")]
    [InlineData(1, "stop")]
    [InlineData(0, "next")]
    [InlineData(1, "click")]
    public void A_press_in_the_first_moment_of_a_blending_cuts_it_off_before_its_first_letter_sounds(int tipo, string boton)
    {
        var (juego, actividad) = Abrir();
        using var _ = juego;
        var barra = actividad.barraMultimedia;
        var blending = actividad.Blending;
        actividad.TGTipoReproduccion.ActivarToggle(tipo, true);
        juego.Tap(barra.BPlayPausa.Node);
        // Waits for the animator's own state as well: the flag alone could be up before the
        // animation of this play type has begun.
        juego.RunUntil(() => actividad.estaEnReproduccion && blending.Animator.IsIn(tipo == 0 ? BlendingZP.Completo : BlendingZP.SoloLetras), 2, "the blending");
        juego.Run(0.1);
        // Confirms that the press comes in time; if the letter already sounded, the checks after
        // it would prove nothing.
        Assert.False(blending.AudioLetra1.IsPlaying);
        juego.Tap(boton switch { "stop" => barra.BStop.Node, "next" => barra.BSiguiente.Node, _ => actividad.ContenedorCajaLetraTablaEtapa[0].Find("Silabapa")! });

        // The cut-off blending closes before the next syllable's starts, 0.6 s on.
        for (var t = 0.0; t < 0.4; t += HeadlessGame.FrameSeconds)
        {
            juego.Step();
            // Checked frame by frame, since a voice set off late by the cut-off blending might be
            // over before a single check at the end.
            Assert.False(blending.AudioLetra1.IsPlaying, $"the first letter sounded {t:0.00} s after the {boton}");
        }
        // Back in its waiting state within 0.4 s, so the next syllable finds the card closed.
        Assert.True(blending.Animator.IsIn(BlendingZP.Espera));
    }

    // Stop or next leaves the blending it cut off closing for a moment, and the syllable that play
    // or next asked for waits behind it. What is pressed in that moment is what the bar shows from
    // then on: after a pause or a stop nothing blends until play, which then blends that syllable
    // once; a pause and a play blend it once too. Next pressed while paused still plays.
    [Theory]
    [InlineData("stop play", "pause", "", "ma")]
    [InlineData("stop play", "stop", "", "ma")]
    [InlineData("next", "pause", "", "me")]
    [InlineData("stop play", "pause play", "ma", "")]
    [InlineData("pause", "next", "me", "")]
    public void A_press_while_a_cut_off_blending_closes_is_what_the_bar_shows_for_the_syllable_behind_it(string antes, string despues, string enSeguida, string trasPlay)
    {
        var (juego, actividad) = Abrir();
        using var _ = juego;
        var barra = actividad.barraMultimedia;
        // Play and pause are the same button on the bar, so both names fall to the last case.
        Node Boton(string nombre) => (nombre switch { "stop" => barra.BStop, "next" => barra.BSiguiente, _ => barra.BPlayPausa }).Node;
        actividad.TGTipoReproduccion.ActivarToggle(2, true);
        juego.Tap(barra.BPlayPausa.Node);
        juego.Run(1);
        foreach (var boton in antes.Split(' '))
        {
            juego.Tap(Boton(boton));
            // 0.1 s between presses keeps the whole sequence inside the closing of the cut-off
            // blending; the presses under test then follow one frame apart.
            juego.Run(0.1);
        }
        // For instance, next cuts off ma and leaves me waiting, and pause then holds it: six
        // seconds pass with no blending, and play gives me. With pause and then next, me blends
        // without another press.
        foreach (var boton in despues.Split(' '))
        {
            juego.Tap(Boton(boton));
            juego.Step();
        }

        // What the bar shows right after the last press; it must not change by itself before a
        // syllable starts. Once one has started the check ends, because the bar stops when that
        // syllable is over.
        var mostrado = (barra.EstaEnReproduccion, barra.EstaPausado);
        var vistas = new List<string>();
        var previo = actividad.estaEnReproduccion;
        for (var t = 0.0; t < 6; t += HeadlessGame.FrameSeconds)
        {
            juego.Step();
            if (actividad.estaEnReproduccion && !previo)
                vistas.Add(actividad.Blending.TextSilaba.Text);
            previo = actividad.estaEnReproduccion;
            if (vistas.Count == 0)
                Assert.Equal(mostrado, (barra.EstaEnReproduccion, barra.EstaPausado));
        }
        Assert.Equal(enSeguida, string.Join(' ', vistas));
        if (trasPlay.Length > 0)
        {
            juego.Tap(barra.BPlayPausa.Node);
            juego.RunUntil(() => actividad.estaEnReproduccion, 1);
            // RunUntil has used up the start, so Blendings cannot note it and the card's text is
            // put in front. That text is read after the 8 s run, as the call to Blendings is
            // evaluated first; a second syllable would make the list longer than one.
            Assert.Equal([trasPlay], Blendings(juego, actividad, 8).Prepend(actividad.Blending.TextSilaba.Text));
        }
        Assert.False(barra.EstaEnReproduccion);
    }

    [Fact]
    public void Quick_presses_of_next_play_only_the_last_syllable_reached()
    {
        var (juego, actividad) = Abrir();
        using var _ = juego;
        actividad.TGTipoReproduccion.ActivarToggle(2, true);
        var barra = actividad.barraMultimedia;
        juego.Tap(barra.BSiguiente.Node);
        juego.Tap(barra.BSiguiente.Node);
        juego.Tap(barra.BSiguiente.Node);
        var vistas = Blendings(juego, actividad, 8);
        // From ma, three presses pass me and mi and end on mo. An earlier syllable may have
        // started before the last press, hence up to two starts, but the last one must be mo and
        // nothing may be left in the queue.
        Assert.Equal("mo", vistas[^1]);
        Assert.True(vistas.Count <= 2, string.Join(" ", vistas));
        Assert.Equal(0, actividad.EnCola);
    }

    [Fact]
    public void A_consonant_header_plays_its_row_with_soft_highlights_and_stop_ends_it()
    {
        var (juego, actividad) = Abrir();
        using var _ = juego;
        actividad.TGTipoReproduccion.ActivarToggle(2, true);
        // The row is picked from the stage's list by the first letter of its syllables, so it is
        // in table order.
        var fila = actividad.ListaReproduccionEtapas[0].Where(c => c.USilaba!.ULetras[0].Escritura == "p").ToList();
        juego.Tap(actividad.ContenedorCajaLetraTablaEtapa[0].Find("Grafemap")!);
        var vistas = Blendings(juego, actividad, 2.5 * 2);
        Assert.Equal(["pa", "pe", "pi"], vistas);
        Assert.True(actividad.reproduccionColumnaFila.EstaReproduciendoLista);
        // The fifth box has not had its turn yet, but it is softly lit as part of the row being
        // played.
        Assert.Equal(TipoResaltadoColor.ResaltadoSuave, fila[4].TipoResaltadoColorActual);

        juego.Tap(actividad.barraMultimedia.BStop.Node);
        juego.Run(1);
        Assert.False(actividad.reproduccionColumnaFila.EstaReproduciendoLista);
        // Stop has to clear the boxes still waiting as well as those already played.
        Assert.All(fila, c => Assert.Equal(TipoResaltadoColor.SinResaltado, c.TipoResaltadoColorActual));
    }

    [Fact]
    public void The_volume_is_half_the_bars_and_random_draws_an_order_without_moving()
    {
        var (juego, actividad) = Abrir();
        using var _ = juego;
        actividad.barraMultimedia.SliderVolumen.Value = 60;
        // The slider runs to 100 and the voice takes half its share: 60 gives 0.6, halved to 0.3.
        Assert.Equal(0.3f, actividad.Blending.AudioSilaba.Volume, 3);
        juego.Tap(actividad.barraMultimedia.BAleatorio.Node);
        // An order of the current stage's 30 syllables, not of the 117 in the full table. The
        // position stays at its start and nothing blends until play.
        Assert.Equal(Enumerable.Range(0, 30), actividad.arrayAleatorioIndiceLetras.Order());
        Assert.Equal(0, actividad.indiceArrayAleatorio);
        Assert.False(actividad.estaEnReproduccion);
    }
}
