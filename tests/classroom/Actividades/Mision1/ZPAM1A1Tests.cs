/*
 * Plays mission 1's letter activity through its own buttons, with fake films in place of the
 * letter videos so that timings are known. Abrir installs the films and opens the scene, Videos
 * steps the game and notes the films that start, and Ruta gives the path to expect for a card and
 * a play type. Tests press the multimedia bar, the chart, the tabs or the options, run for a
 * measured time, then compare the noted paths, the bar's state and the current card. The waits add
 * up the film's length, the 0.4 s curtains and the chosen pause, so a change to one of those
 * lengths shifts them.
 */
using Nuvaro.Classroom.Actividades.Mision1;
using Nuvaro.Classroom.Barra;
using Nuvaro.Classroom.Shell;
using Nuvaro.Content;
using Nuvaro.Engine.Headless;
using Nuvaro.Testing;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Video;

namespace Nuvaro.Classroom.Tests.Actividades.Mision1;

public class ZPAM1A1Tests
{
    /// <summary>
    /// Seconds that a fake film lasts; the waits in the tests are worked out from it.
    /// </summary>
    const double Pelicula = 2;

    /// <summary>The activity with every letter video a plain film of two seconds.</summary>
    static (HeadlessGame Juego, ZPAM1A1Controlador Actividad) Abrir(string escena = "ZPM1")
    {
        // Lower-cased as in Ruta, so that the films are installed under the same paths the tests
        // later look up, three play types (0 to 2) for a letter.
        var claves = new RepositorioUA().RepositorioUAM1.M1TodasLetras.Select(l => l.NombreFuente.ToLowerInvariant());
        var rutas = claves.SelectMany(c => Enumerable.Range(0, 3).Select(t => ReproductorVideoLetra.RutaLetra(c, t)!));
        var juego = Aulas.Abrir(escena, g => PeliculasFalsas.Instalar(g, rutas, Pelicula));
        return (juego, juego.Actividad<ZPAM1A1Controlador>());
    }

    /// <summary>Runs for <paramref name="segundos"/>, noting each video that starts to play, by its path.</summary>
    static List<string> Videos(HeadlessGame juego, ZPAM1A1Controlador actividad, double segundos)
    {
        var vistos = new List<string>();
        // Holds what played in the frame before. It starts as null, so a film already running when
        // the call begins is noted as well, and it goes back to null whenever nothing plays, so
        // the same film played again after a gap counts twice.
        string? previo = null;
        for (var t = 0.0; t < segundos; t += HeadlessGame.FrameSeconds)
        {
            juego.Step();
            var r = actividad.reproductorVideoLetra;
            var url = r.videoPlayer.IsPlaying && r.letraEnReproduccion is { } letra ? ReproductorVideoLetra.RutaLetra(letra, r.tipoEnReproducion) : null;
            if (url is not null && url != previo)
                vistos.Add(url);
            previo = url;
        }
        return vistos;
    }

    /// <summary>
    /// Works from the card's position in the list, not from its place in a random order; the card
    /// must already have its letter.
    /// </summary>
    static string Ruta(ZPAM1A1Controlador a, int carta, int tipo) => ReproductorVideoLetra.RutaLetra(a.Tarjetas[carta].ULetra!.NombreFuente.ToLowerInvariant(), tipo)!;

    [Theory]
    [InlineData("ZPM1")]
    [InlineData("ZPN2M1")]
    public void The_letters_fill_the_chart_and_the_cards_and_the_shell_knows_the_mission(string escena)
    {
        using var juego = Aulas.Abrir(escena);
        var actividad = juego.Actividad<ZPAM1A1Controlador>();
        Assert.Equal(31, actividad.Tarjetas.Count);
        // The same letter object, not an equal one: card i and chart box i must stay in step,
        // since a click on box i brings up card i.
        Assert.All(Enumerable.Range(0, 31), i => Assert.Same(actividad.Tarjetas[i].ULetra, actividad.Cartilla[i].ULetra));
        var gestor = GestorZP.Instance(juego.Game);
        Assert.Equal((ZPMision.ZPMision1, ZPActividad.ZPA1), (gestor.ZPMisionActual, gestor.ZPActividadActual));
        Assert.Same(actividad.barraMultimedia, gestor.IBMultimediaReproduccionActual);
        Assert.All(actividad.Cartilla, c => Assert.Equal(CajaLetra.TipoResaltadoColor.SinResaltado, c.TipoResaltadoColorActual));
        // The second generation shows letters without pictures, so the options it cannot offer,
        // the first play type and the chart's second dress, are switched off.
        var segunda = escena == "ZPN2M1";
        Assert.Equal(segunda, actividad.Tarjetas.All(c => c.TipoDeCajaLetra == CajaLetraTipo.LetraSola));
        Assert.Equal(!segunda, actividad.TGTipoReproduccion.Toggles[0].Node.Active);
        Assert.Equal(!segunda, actividad.TGCartillaFonetica.Toggles[1].Node.Active);
        Vistas.Guardar(juego, escena);
    }

    [Theory]
    [InlineData("ZPM1")]
    [InlineData("ZPN2M1")]
    public void The_letter_card_is_as_large_as_the_stage_holds_clear_of_the_chart_the_video_and_the_bar(string escena)
    {
        using var juego = Aulas.Abrir(escena);
        var actividad = juego.Actividad<ZPAM1A1Controlador>();
        var tarjeta = Rectangulo.En(actividad.Tarjetas[0].Node);
        var otros = new[] { actividad.CartillaFoneticaLetras, juego.Game.World.Find("VideoArticulacion")!, actividad.barraMultimedia.Node };

        Assert.Equal(EscenaM1.LadoTarjeta, actividad.Tarjetas[0].Node.ActualSize);
        // Compared as rectangles on the stage, so that a card enlarged to LadoTarjeta cannot creep
        // under the chart, the video or the bar.
        Assert.All(otros, o => Assert.False(tarjeta.IntersectsWith(Rectangulo.En(o)), o.Name + " is under the card"));
        Assert.True(Rectangulo.En(juego.Game.World.Find("Escenario")!).Contains(tarjeta));
    }

    // The second generation offers no long videos, so it starts on the short ones, shown chosen.
    [Theory]
    [InlineData("ZPM1", 0)]
    [InlineData("ZPN2M1", 1)]
    public void Play_plays_the_current_letter_once_of_the_type_shown_chosen_and_the_bar_stops_at_its_end(string escena, int tipo)
    {
        var (juego, actividad) = Abrir(escena);
        // The game comes out of a tuple, so it is handed to a using of its own, which disposes it
        // when the test ends.
        using var _ = juego;
        var barra = actividad.barraMultimedia;
        // Counts a toggle only if it is both on and visible: a hidden option left on would choose
        // a type that the teacher cannot see. The comparison with a list of one also fails when
        // two are on.
        Assert.Equal([tipo], actividad.TGTipoReproduccion.Toggles.Select((t, i) => (t, i)).Where(x => x.t.IsOn && x.t.Node.ActiveInHierarchy).Select(x => x.i));
        juego.Tap(barra.BPlayPausa.Node);
        // Five seconds hold the 2 s film and its curtains with time to spare, so a second film
        // started by mistake would be noted too.
        var videos = Videos(juego, actividad, 5);

        Assert.Equal([Ruta(actividad, 0, tipo)], videos);
        Assert.False(barra.EstaEnReproduccion);
        Assert.Equal(0, actividad.scrollObjsDinamico.CurrentPage);
        Assert.Equal(CajaLetra.TipoResaltadoColor.ResaltadoFuerte, actividad.Cartilla[0].TipoResaltadoColorActual);
    }

    [Fact]
    public void Each_activity_tab_dresses_the_chart_and_cards_its_way_and_one_option_always_shows_chosen()
    {
        var (juego, actividad) = Abrir();
        using var _ = juego;
        // Gives the index of the chosen option in the chart's group and in the card's group, or -1
        // when none or several are on, so an ambiguous choice never matches an expected index.
        int[] Elegidas() => [.. new[] { actividad.TGCartillaFonetica, actividad.TGTarjetaFonetica }.Select(g => g.Toggles.Count(t => t.IsOn) == 1 ? g.Toggles.ToList().FindIndex(t => t.IsOn) : -1)];
        Assert.Equal([1, 1], Elegidas());

        juego.Tap(juego.World.Find("Actividad2")!);
        juego.Run(1.5);
        Assert.Equal([2, 2], Elegidas());
        Assert.All(actividad.Tarjetas.Concat(actividad.Cartilla), c => Assert.Equal(CajaLetraTipo.LetraSola, c.TipoDeCajaLetra));

        juego.Tap(juego.World.Find("Actividad1")!);
        juego.Run(1.5);
        Assert.Equal([1, 1], Elegidas());
        Assert.All(actividad.Tarjetas.Concat(actividad.Cartilla), c => Assert.Equal(CajaLetraTipo.LetraEImagen, c.TipoDeCajaLetra));
    }

    [Fact]
    public void Pause_holds_the_video_and_stop_rewinds_it_to_its_first_frame_uncovered()
    {
        var (juego, actividad) = Abrir();
        using var _ = juego;
        var barra = actividad.barraMultimedia;
        var video = actividad.reproductorVideoLetra;
        juego.Tap(barra.BPlayPausa.Node);
        // Long enough for the fade to be over and the film to be partly played: the time reached
        // must be at least 0.2 s and no more than the film's 2 s.
        juego.Run(1.2);
        juego.Tap(barra.BPlayPausa.Node);
        var parado = video.videoPlayer.Time;
        juego.Run(1);
        // Paused still counts as in playback; only a stop or the end of the play clears
        // EstaEnReproduccion.
        Assert.True(barra.EstaEnReproduccion && barra.EstaPausado);
        Assert.Equal(parado, video.videoPlayer.Time);
        Assert.InRange(parado, 0.2, Pelicula);

        juego.Tap(barra.BStop.Node);
        // Leaves time for the 0.4 s curtain, after which the film must be at 0 and its canvas
        // fully opaque again.
        juego.Run(0.6);
        Assert.False(barra.EstaEnReproduccion);
        Assert.False(video.videoPlayer.IsPlaying);
        Assert.Equal(0, video.videoPlayer.Time);
        Assert.Equal(1, video.rawImageCanvas.Alpha);

        // Play again starts the same letter from its start.
        juego.Tap(barra.BPlayPausa.Node);
        // Three frames are enough for the film to run again, and they keep its time under 0.2 s,
        // which tells a fresh start from a resume near the paused point.
        juego.Step(3);
        Assert.True(video.videoPlayer.IsPlaying);
        Assert.InRange(video.videoPlayer.Time, 0, 0.2);
        Assert.Equal(Ruta(actividad, 0, 0), ReproductorVideoLetra.RutaLetra(video.letraEnReproduccion!, video.tipoEnReproducion));
    }

    // The video fades in for 0.4 s before it runs: a pause pressed then holds it there, and play runs it.
    [Theory]
    [InlineData("ZPM1", 0.1)]
    [InlineData("ZPN2M1", 0.25)]
    public void A_pause_pressed_as_the_video_fades_in_holds_it_until_play(string escena, double tras)
    {
        var (juego, actividad) = Abrir(escena);
        using var _ = juego;
        var barra = actividad.barraMultimedia;
        var video = actividad.reproductorVideoLetra;
        juego.Tap(barra.BPlayPausa.Node);
        juego.Run(tras);
        juego.Tap(barra.BPlayPausa.Node);
        // Read after the pause, whatever it is: the check is that it stays the same through the
        // next second, in which the 0.4 s fade would have finished and run the film.
        var parado = video.videoPlayer.Time;
        juego.Run(1);
        Assert.True(barra.EstaEnReproduccion && barra.EstaPausado);
        Assert.False(video.videoPlayer.IsPlaying, "the video plays under a paused bar");
        Assert.Equal(parado, video.videoPlayer.Time);

        juego.Tap(barra.BPlayPausa.Node);
        // The film must run within 0.2 s of the press, less than a whole fade, so play does not go
        // through a new 0.4 s fade first.
        juego.Run(0.2);
        Assert.True(video.videoPlayer.IsPlaying);
        Assert.True(barra.EstaEnPlenaReproduccion);
    }

    // A video has ended and its curtain closes for 0.4 s; what the teacher presses then is what happens.
    [Theory]
    [InlineData("siguiente", false)]
    [InlineData("siguiente", true)]
    [InlineData("cartilla", false)]
    [InlineData("cartilla", true)]
    [InlineData("deslizar", false)]
    [InlineData("deslizar", true)]
    [InlineData("stop", true)]
    public void A_press_as_a_video_ends_is_not_overruled_by_its_end(string boton, bool continua)
    {
        var (juego, actividad) = Abrir();
        using var _ = juego;
        var barra = actividad.barraMultimedia;
        var video = actividad.reproductorVideoLetra;
        // Option 1 is the short video, the type that Ruta is asked for below; pause option 0 keeps
        // the wait between letters brief.
        actividad.TGTipoReproduccion.ActivarToggle(1, true);
        actividad.TGPausaReproduccion.ActivarToggle(0, true);
        if (continua)
            juego.Tap(barra.BRepContinua.Node);
        juego.Tap(barra.BPlayPausa.Node);
        juego.RunUntil(() => video.videoPlayer.IsPlaying, 3, "the first video");
        juego.RunUntil(() => !video.videoPlayer.IsPlaying, 5, "its end");
        // A few frames into the closing curtain, so the press lands before the end of the video
        // has been fully dealt with.
        juego.Step(3);

        // Pairs the node to press with the page expected afterwards, counted from letter 0: next
        // and the swipe give 1, the sixth chart box gives 5, and stop stays on 0.
        var (nodo, pagina) = boton switch
        {
            "siguiente" => (barra.BSiguiente.Node, 1),
            "cartilla" => (actividad.Cartilla[5].Node, 5),
            "deslizar" => (actividad.scrollObjsDinamico.Node, 1),
            _ => (barra.BStop.Node, 0),
        };
        // The swipe goes 200 units from right to left across the cards, which brings in the
        // following one.
        if (boton == "deslizar")
            juego.Drag(nodo.WorldCentre + new System.Numerics.Vector2(100, 0), nodo.WorldCentre - new System.Numerics.Vector2(100, 0), steps: 4);
        else
            juego.Tap(nodo);
        // Time for the old curtain to close and the new film to start, but short of the end of
        // that 2 s film, so it must still be playing.
        juego.Run(1.2);
        Assert.Equal(pagina, actividad.scrollObjsDinamico.CurrentPage);
        if (boton == "stop")
        {
            Assert.False(barra.EstaEnReproduccion);
            Assert.False(video.videoPlayer.IsPlaying);
            return;
        }
        Assert.True(video.videoPlayer.IsPlaying, "the letter's video was cut off");
        Assert.True(barra.EstaEnPlenaReproduccion, "the bar shows stopped while the video plays");
        Assert.Equal(Ruta(actividad, pagina, 1), ReproductorVideoLetra.RutaLetra(video.letraEnReproduccion!, video.tipoEnReproducion));
    }

    /// <summary>Starts continuous play of short videos with the normal pause between them.</summary>
    static BarraMultimedia EmpezarContinuaCorta(HeadlessGame juego, ZPAM1A1Controlador actividad)
    {
        // The options are set before the play button is pressed, so the first letter already runs
        // with the short type and its pause.
        actividad.TGTipoReproduccion.ActivarToggle(1, true);
        actividad.TGPausaReproduccion.ActivarToggle(1, true);
        juego.Tap(actividad.barraMultimedia.BRepContinua.Node);
        juego.Tap(actividad.barraMultimedia.BPlayPausa.Node);
        return actividad.barraMultimedia;
    }

    [Fact]
    public void Continuous_play_waits_the_pause_of_the_type_it_started_with_and_stops_after_the_last_letter()
    {
        var (juego, actividad) = Abrir();
        using var _ = juego;
        var barra = EmpezarContinuaCorta(juego, actividad);
        // The wait that the short type gives with pause option 1; the times below rest on these 4
        // s.
        Assert.Equal(4.0f, actividad.GetTiempoReproduccionPausa());

        // The film, its closing curtain, and the pause taken when it ended: a change of type then does not shorten it.
        Videos(juego, actividad, 0.8 + Pelicula + 0.4 + 0.2);
        actividad.TGTipoReproduccion.ActivarToggle(2, true);
        // About 0.2 s of the 4 s wait have gone, so 3.5 s more must stay quiet and the next film
        // starts within the 1.5 s after that. It already has the new type, 2: the change reaches
        // the film but not the wait in progress.
        Assert.Empty(Videos(juego, actividad, 3.5));
        Assert.Equal([Ruta(actividad, 1, 2)], Videos(juego, actividad, 1.5));

        actividad.TGPausaReproduccion.ActivarToggle(0, true);
        // Letter 1's film is still running when this call begins, so Videos notes it again; it is
        // skipped to leave the letters after it. The brief pause lets a letter fit in 3.5 s, 108.5
        // s for 31 of them.
        var resto = Videos(juego, actividad, 31 * (Pelicula + 1.5)).SkipWhile(v => v == Ruta(actividad, 1, 2));
        // Letters 2 to 30, the rest of the 31, in order and without a second round; the view then
        // returns to letter 0.
        Assert.Equal(Enumerable.Range(2, 29).Select(i => Ruta(actividad, i, 2)), resto);
        Assert.False(barra.EstaEnReproduccion);
        Assert.Equal(0, actividad.scrollObjsDinamico.CurrentPage);
    }

    [Fact]
    public void A_pause_between_two_letters_holds_the_next_until_play_which_goes_on_to_it()
    {
        var (juego, actividad) = Abrir();
        using var _ = juego;
        var barra = EmpezarContinuaCorta(juego, actividad);

        // In the 4 s wait after the first film, pause, and stay paused past the wait.
        Videos(juego, actividad, 0.8 + Pelicula + 0.4 + 1);
        juego.Tap(barra.BPlayPausa.Node);
        // Eight seconds are twice the wait, so a timer that ran on under the pause would have
        // started letter 1.
        Assert.Empty(Videos(juego, actividad, 8));
        Assert.True(barra.EstaEnReproduccion && barra.EstaPausado);
        Assert.Equal(0, actividad.scrollObjsDinamico.CurrentPage);

        juego.Tap(barra.BPlayPausa.Node);
        // Play does not begin the 4 s wait afresh: the next letter starts within 1.5 s.
        Assert.Equal([Ruta(actividad, 1, 1)], Videos(juego, actividad, 1.5));
        Assert.Equal(1, actividad.scrollObjsDinamico.CurrentPage);
    }

    [Fact]
    public void Next_and_previous_wrap_and_while_stopped_only_move_the_view()
    {
        var (juego, actividad) = Abrir();
        using var _ = juego;
        var barra = actividad.barraMultimedia;
        // From card 0 back goes to 30, the last of 31, and next then returns to 0.
        juego.Tap(barra.BAnterior.Node);
        Assert.Equal(30, actividad.scrollObjsDinamico.CurrentPage);
        juego.Tap(barra.BSiguiente.Node);
        Assert.Equal(0, actividad.scrollObjsDinamico.CurrentPage);
        // No film in 3 s: with the bar stopped, the two presses moved the card and its highlight
        // but asked for no playback.
        Assert.Empty(Videos(juego, actividad, 3));
        Assert.Equal(CajaLetra.TipoResaltadoColor.ResaltadoFuerte, actividad.Cartilla[0].TipoResaltadoColorActual);
        Assert.Equal(CajaLetra.TipoResaltadoColor.SinResaltado, actividad.Cartilla[30].TipoResaltadoColorActual);
    }

    [Fact]
    public void Random_play_walks_a_new_order_and_a_continuous_pass_ends_on_its_first_card()
    {
        var (juego, actividad) = Abrir();
        using var _ = juego;
        var barra = actividad.barraMultimedia;
        juego.Tap(barra.BAleatorio.Node);
        // Copied into an array so that a later draw made in place in the same list could not
        // change what the last check compares with.
        var orden = actividad.arrayAleatorioIndiceLetras.ToArray();
        // Sorted, it must be 0 to 30, so the draw leaves out no letter and repeats none.
        Assert.Equal(Enumerable.Range(0, 31), orden.Order());
        Assert.Equal(orden[0], actividad.scrollObjsDinamico.CurrentPage);

        juego.Tap(barra.BRepContinua.Node);
        juego.Tap(barra.BPlayPausa.Node);
        // Room for 31 films at 3.5 s; the noted paths must follow the drawn order, and the view
        // ends on its first card rather than on card 0.
        var videos = Videos(juego, actividad, 31 * (Pelicula + 1.5));
        Assert.Equal(orden.Select(i => Ruta(actividad, i, 0)), videos);
        Assert.False(barra.EstaEnReproduccion);
        Assert.Equal(orden[0], actividad.scrollObjsDinamico.CurrentPage);

        // Two taps switch random play off and on again, which must draw a different order.
        juego.Tap(barra.BAleatorio.Node);
        juego.Tap(barra.BAleatorio.Node);
        Assert.NotEqual(orden, actividad.arrayAleatorioIndiceLetras);
    }

    [Fact]
    public void A_chart_click_while_stopped_plays_that_letter_and_the_bar_shows_playback()
    {
        var (juego, actividad) = Abrir();
        using var _ = juego;
        juego.Tap(actividad.Cartilla[7].Node);
        Assert.True(actividad.barraMultimedia.EstaEnPlenaReproduccion);
        Assert.Equal(7, actividad.scrollObjsDinamico.CurrentPage);
        // Shorter than a film and its fade together, so one start is expected: letter 7 in type 0,
        // the long video.
        Assert.Equal([Ruta(actividad, 7, 0)], Videos(juego, actividad, 2));
        Assert.Equal(CajaLetra.TipoResaltadoColor.ResaltadoFuerte, actividad.Cartilla[7].TipoResaltadoColorActual);
    }

    [Fact]
    public void The_panels_follow_their_options_and_two_quick_video_changes_run_one_after_the_other()
    {
        var (juego, actividad) = Abrir();
        using var _ = juego;
        // Option 0 of a panel hides it and option 1 shows it. The video's two changes come with no
        // frame between them, so the second arrives while the first has yet to run.
        actividad.TGCartillaFonetica.ActivarToggle(0, true);
        actividad.TGVideoArticulacion.ActivarToggle(0, true);
        actividad.TGVideoArticulacion.ActivarToggle(1, true);
        // After 0.6 s the first change has closed the panel; 2.5 s later the second has opened it
        // again. Had the second been dropped or run at once, one of the two checks would fail.
        juego.Run(0.6);
        Assert.False(actividad.VideoArticulacion.Activado);
        juego.Run(2.5);
        Assert.True(actividad.VideoArticulacion.Activado);
        Assert.False(actividad.CartillaFonetica.Activado);

        // The second activity offers the letter-alone dress and moves the panels to it.
        juego.Tap(juego.World.Find("Actividad2")!);
        // One frame is enough: the new dress is put on at the tab press, not after an animation.
        juego.Step();
        Assert.Equal(2, actividad.TGTarjetaFonetica.IndiceActual);
        Assert.All(actividad.Tarjetas, c => Assert.Equal(CajaLetraTipo.LetraSola, c.TipoDeCajaLetra));
    }
}
