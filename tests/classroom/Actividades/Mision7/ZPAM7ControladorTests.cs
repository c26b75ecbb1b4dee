using Nuvaro.Classroom.Actividades.Mision7;
using Nuvaro.Content;

namespace Nuvaro.Classroom.Tests.Actividades.Mision7;

/// <summary>Mission 7's page, driven through its tabs, buttons and media bar on the virtual clock.</summary>
public class ZPAM7ControladorTests
{
    const string Persona = "Voz_M7E1_Sustantivo_comun_persona";

    [Fact]
    public void A_word_is_spoken_after_its_class_each_repetition_with_two_seconds_on_show_its_picture_and_the_pause()
    {
        using var p = new PaginaM7();
        p.Opcion("SelectorRepeticiones", 2);
        p.Opcion("TGReproducirPausa", 1);
        var inicios = new List<double>();
        p.Tocar(p.Barra.BPlayPausa.Node);
        var oido = p.Oido.Escuchar(() =>
        {
            if (p.Oido.Suena(IdSonido.Voz_M7E1_Sustantivo_comun_persona) && (inicios.Count == 0 || p.Ahora - inicios[^1] > 1))
                inicios.Add(p.Ahora);
            if (p.Actividad.LayoutDinamicoImagen.Activado && inicios.Count == 1)
                Vistas.Guardar(p.Juego, "zpm7-palabra");
            return p.Actividad.estaReproduciendo;
        });
        Assert.Equal([Persona, "PAL_POLICI1A", Persona, "PAL_POLICI1A", Persona, "PAL_POLICI1A"], oido);
        Assert.All(inicios.Zip(inicios.Skip(1), (a, b) => b - a), d => Assert.InRange(d, 10.4, 11.2));
        Assert.False(p.Barra.EstaEnReproduccion);
        Assert.Equal(0, p.Actividad.indiceReproduccion);
    }

    // A pause between two words of a continuous pass, as the picture closes or the next word's board goes, holds the next word.
    [Fact]
    public void In_continuous_play_a_pause_between_two_words_holds_the_next_until_play()
    {
        using var p = new PaginaM7();
        var imagen = p.Actividad.LayoutDinamicoImagen;
        var segunda = (UPalabra)p.Actividad.todasIUnidades[1];
        p.Tocar(p.Barra.BRepContinua.Node);
        p.Tocar(p.Barra.BPlayPausa.Node);
        p.Juego.RunUntil(() => imagen.Activado, 5);
        p.Juego.RunUntil(() => !imagen.Activado, 5);
        p.Tocar(p.Barra.BPlayPausa.Node);
        Assert.Empty(p.Oido.Durante(3));
        Assert.True(p.Barra.EstaEnReproduccion && p.Barra.EstaPausado);

        p.Tocar(p.Barra.BPlayPausa.Node);
        Assert.Equal([Persona, "PAL_" + segunda.NombreFuente], p.Oido.Durante(2));

        // Without the picture, a pause while the next word's board goes holds that word.
        p.Opcion("TGMostrarFiguraPalabra", 0);
        p.Juego.RunUntil(() => p.Actividad.LayoutDinamicoPalabra.EstaActivando, 5);
        p.Tocar(p.Barra.BPlayPausa.Node);
        Assert.Empty(p.Oido.Durante(3));
        Assert.True(p.Barra.EstaEnReproduccion && p.Barra.EstaPausado);

        // That word's button is already lit: next plays it, unheard as it is, not the one after it.
        var retenida = (ICOUPalabra)p.Actividad.todasIUnidades[p.Actividad.indiceReproduccion];
        Assert.True(p.Item(p.Actividad.indiceReproduccion).Get<Classroom.Controles.BotonRipplePresionado>()!.Seleccionado);
        p.Tocar(p.Barra.BSiguiente.Node);
        Assert.Contains("PAL_" + retenida.NombreFuente, p.Oido.Durante(3));
    }

    // A word's picture still on its way when the next word starts is not shown over that word's.
    [Fact]
    public void A_picture_that_arrives_after_the_next_word_started_is_dropped()
    {
        using var p = new PaginaM7();
        FigurasTardias.LaSegundaQueda(
            p.Juego,
            () => p.Tocar(p.Item(0)),
            () => p.Tocar(p.Item(1)),
            "Media/Figuras/FigurasM7/" + ((ICOUPalabra)p.Actividad.todasIUnidades[1]).NombreFuente,
            p.Actividad.ImagenFigura);
    }

    [Fact]
    public void Stop_during_the_class_name_stops_its_sound_and_the_next_play_starts_the_same_word_afresh()
    {
        using var p = new PaginaM7();
        p.Tocar(p.Barra.BPlayPausa.Node);
        p.Juego.RunUntil(() => p.Oido.Suena(IdSonido.Voz_M7E1_Sustantivo_comun_persona), 2);
        p.Juego.Step(3);
        p.Tocar(p.Barra.BStop.Node);
        Assert.Empty(p.HastaElFin());
        Assert.False(p.Oido.Suena(IdSonido.Voz_M7E1_Sustantivo_comun_persona));
        p.Juego.Game.Services.Get<Engine.Audio.SoundPlayer>().ResumeAll();
        Assert.Empty(p.Oido.Durante(0.5));

        p.Tocar(p.Barra.BPlayPausa.Node);
        Assert.Equal([Persona, "PAL_POLICI1A"], p.Oido.Durante(2));
    }

    // Stopped while its picture shows, a word's run winds down as the picture closes. Play pressed
    // then starts the word afresh rather than leaving it to a run that has been stopped; a second later is the plain case.
    [Theory]
    [InlineData("ZPM7", 0.05)]
    [InlineData("ZPN2M7", 0.05)]
    [InlineData("ZPM7", 1.0)]
    public void Play_pressed_while_a_word_stopped_on_its_picture_winds_down_plays_the_word_again(string escena, double espera)
    {
        using var p = new PaginaM7(escena);
        var imagen = p.Actividad.LayoutDinamicoImagen;
        p.Tocar(p.Barra.BPlayPausa.Node);
        p.Juego.RunUntil(() => imagen.Activado, 10, "the picture");
        p.Juego.Run(0.5);
        p.Tocar(p.Barra.BStop.Node);
        p.Juego.Run(espera);

        p.Tocar(p.Barra.BPlayPausa.Node);
        Assert.Equal([Persona, "PAL_POLICI1A"], p.Oido.Durante(3));
        Assert.True(p.Barra.EstaEnReproduccion);
    }

    /// <summary>Plays the current item and stops it half a second into its picture, leaving its run to wind down.</summary>
    static void PararEnLaFigura(PaginaM7 p)
    {
        p.Tocar(p.Barra.BPlayPausa.Node);
        p.Juego.RunUntil(() => p.Actividad.LayoutDinamicoImagen.Activado, 30, "the picture");
        p.Juego.Run(0.5);
        p.Tocar(p.Barra.BStop.Node);
    }

    // A pause pressed before the item that play asked for starts, here behind a run stopped on its
    // picture, holds it until play, as the bar shows: a sentence as a word.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_pause_pressed_before_a_replayed_item_starts_holds_it_until_play(int etapa)
    {
        using var p = new PaginaM7();
        if (etapa != 1)
        {
            p.Etapa(etapa);
            p.Juego.Run(1.5);
            p.Opcion("TGMostrarFiguraPalabra", 1);
        }
        PararEnLaFigura(p);
        p.Tocar(p.Barra.BPlayPausa.Node);
        p.Tocar(p.Barra.BPlayPausa.Node);
        var oido = p.Oido.Durante(4);
        Assert.True(oido.Count == 0, "read under a paused bar: " + string.Join(", ", oido));
        Assert.True(p.Barra.EstaEnReproduccion && p.Barra.EstaPausado, "the bar went back to playing by itself");

        p.Tocar(p.Barra.BPlayPausa.Node);
        Assert.NotEmpty(p.Oido.Durante(4));
        Assert.True(p.Barra.EstaEnPlenaReproduccion);
    }

    // The class is named once the word's board is up, and named again after the picture of the
    // repetition before has closed: a pause pressed while the board comes up or the picture closes
    // keeps the name unsaid until play, not even its first moment sounds.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pause_pressed_as_the_board_comes_up_or_the_picture_closes_keeps_the_class_name_unsaid_until_play(bool trasLaFigura)
    {
        using var p = new PaginaM7();
        var palabra = "PAL_" + ((ICOUPalabra)p.Actividad.todasIUnidades[0]).NombreFuente;
        var figura = p.Actividad.LayoutDinamicoImagen;
        p.Opcion("SelectorRepeticiones", 1);
        p.Tocar(p.Barra.BPlayPausa.Node);
        List<string> antes = trasLaFigura ? [Persona, palabra] : [];
        Assert.Equal(antes, p.Oido.Escuchar(() => trasLaFigura
            ? !(figura.EstaActivando && !figura.Activado)
            : !(p.Actividad.LayoutDinamicoPalabra.EstaActivando && p.Actividad.LayoutDinamicoPalabra.Activado), 10));
        p.Tocar(p.Barra.BPlayPausa.Node);

        var oido = p.Oido.Durante(3);
        Assert.True(oido.Count == 0, "said under a paused bar: " + string.Join(", ", oido));
        p.Tocar(p.Barra.BPlayPausa.Node);
        Assert.Equal([Persona, palabra], p.Oido.Durante(3));
    }

    // The word that play asked for is the cursor's own: held by a pause before it starts, next steps on from it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Next_on_a_word_that_play_asked_for_held_by_a_pause_plays_the_word_after_it(bool trasParada)
    {
        using var p = new PaginaM7();
        var primera = (ICOUPalabra)p.Actividad.todasIUnidades[0];
        var segunda = (ICOUPalabra)p.Actividad.todasIUnidades[1];
        if (trasParada)
            PararEnLaFigura(p);
        p.Tocar(p.Barra.BPlayPausa.Node);
        p.Tocar(p.Barra.BPlayPausa.Node);
        Assert.Empty(p.Oido.Durante(3));
        Assert.True(p.Barra.EstaEnReproduccion && p.Barra.EstaPausado);
        Assert.Equal(0, p.Actividad.indiceReproduccion);

        p.Tocar(p.Barra.BSiguiente.Node);
        var oido = p.Oido.Durante(3);
        Assert.Contains("PAL_" + segunda.NombreFuente, oido);
        Assert.DoesNotContain("PAL_" + primera.NombreFuente, oido);
    }

    // The pause holds every voice of the game, so leaving it behind in a run that ended would keep
    // the next page's voices from ever ending: mission 3's board would never move past its first syllable.
    [Theory]
    [InlineData("stop")]
    [InlineData("sentences tab")]
    [InlineData("side menu")]
    public void A_pause_during_the_class_name_holds_no_sound_after_the_run_is_left(string salida)
    {
        using var p = new PaginaM7();
        foreach (var palabra in p.Repositorio.RepositorioUAM3.TodasPalabras)
            p.Oido.Voces(palabra, PaginaM7.Voz);
        p.Tocar(p.Barra.BPlayPausa.Node);
        p.Juego.RunUntil(() => p.Oido.Suena(IdSonido.Voz_M7E1_Sustantivo_comun_persona), 2);
        p.Juego.Step(3);
        p.Tocar(p.Barra.BPlayPausa.Node);
        p.Juego.Run(0.5);
        if (salida == "stop")
            p.Tocar(p.Barra.BStop.Node);
        else if (salida == "sentences tab")
            p.Etapa(3);
        if (salida != "side menu")
            Assert.Empty(p.HastaElFin());

        p.Tocar(p.Nodo("BotonMenuPrincipal"));
        p.Juego.Run(0.6);
        p.Tocar(p.Nodo("Mision3"));
        p.Juego.RunUntil(() => p.Juego.Game.CurrentScene == "ZPM3", 5);
        var m3 = p.Juego.World.GetInChildren<Classroom.Actividades.ActividadPalabrasPorConsonante>()!;
        p.Juego.RunUntil(() => m3.VentanaJuego.isOn, 5);
        p.Juego.Run(1);
        p.Tocar(m3.barraMultimedia.BPlayPausa.Node);
        var oido = p.Oido.Escuchar(() => m3.estaReproduciendo || m3.barraMultimedia.EstaEnReproduccion, 30);
        Assert.Equal(["SIL_MA", "PAL_MAMA1"], oido.Distinct());
    }

    [Fact]
    public void The_noun_filter_and_the_stage_tabs_rebuild_the_list_from_its_first_item_and_stop_the_bar()
    {
        using var p = new PaginaM7();
        Assert.Equal(56, p.Actividad.todasIUnidades.Count);
        p.Opcion("TGOpcionesSustantivos", (int)OpcionesSustantivos.Propios);
        Assert.Equal(15, p.Actividad.todasIUnidades.Count);
        Assert.All(p.Actividad.todasIUnidades, u => Assert.Equal(TipoGramaticalSustantivo.ClaseDSustantivo.Propio, ((USustantivo)u).TipoGramaticalSustantivo!.ClaseDeSustantivo));
        Assert.False(p.Item(15).ActiveInHierarchy);

        p.Tocar(p.Item(3));
        p.Juego.Run(0.3);
        Assert.True(p.Barra.EstaEnReproduccion);
        p.Opcion("TGOpcionesSustantivos", (int)OpcionesSustantivos.Todos);
        Assert.False(p.Barra.EstaEnReproduccion);
        Assert.Equal(56, p.Actividad.todasIUnidades.Count);
        Assert.Equal(0, p.Actividad.indiceReproduccion);
        Assert.True(p.Item(0).Get<Classroom.Controles.BotonRipplePresionado>()!.Seleccionado);
        Assert.False(p.Item(3).Get<Classroom.Controles.BotonRipplePresionado>()!.Seleccionado);
        p.HastaElFin();

        p.Etapa(1);
        Assert.Equal(41, p.Actividad.todasIUnidades.Count);
        Assert.False(p.Actividad.SelectorOpcionesSustantivos.ActiveInHierarchy);
    }

    [Fact]
    public void Previous_on_the_first_plays_the_last_play_replays_the_current_and_continuous_play_stops_after_the_last()
    {
        using var p = new PaginaM7();
        p.Etapa(2);
        p.Opcion("TGMostrarFiguraPalabra", 0);
        var adjetivos = p.Actividad.todasIUnidades.Cast<ICOUPalabra>().Select(w => w.Sonido.ToString()).ToList();
        p.Tocar(p.Barra.BAnterior.Node);
        Assert.Equal(["Voz_M7_Adjetivo", adjetivos[^1]], p.HastaElFin());
        var vista = p.Actividad.ContenedorBotones.Parent!;
        var ultimo = p.Item(adjetivos.Count - 1);
        Assert.InRange(ultimo.WorldCentre.Y, vista.WorldCentre.Y - vista.ActualSize.Y / 2, vista.WorldCentre.Y + vista.ActualSize.Y / 2);
        p.Tocar(p.Barra.BPlayPausa.Node);
        Assert.Equal(["Voz_M7_Adjetivo", adjetivos[^1]], p.HastaElFin());

        p.Tocar(p.Barra.BRepContinua.Node);
        p.Tocar(p.Barra.BPlayPausa.Node);
        Assert.Equal(["Voz_M7_Adjetivo", adjetivos[^1]], p.HastaElFin());
        Assert.Equal(0, p.Actividad.indiceReproduccion);

        p.Tocar(p.Barra.BAleatorio.Node);
        p.Tocar(p.Barra.BPlayPausa.Node);
        var oido = p.HastaElFin(400);
        Assert.Equal(adjetivos.Order(), oido.Where(s => s != "Voz_M7_Adjetivo").Order());
    }

    [Fact]
    public void Quick_presses_play_only_the_newest_item_after_the_one_that_is_winding_down()
    {
        using var p = new PaginaM7();
        p.Etapa(1);
        var verbos = p.Actividad.todasIUnidades.Cast<ICOUPalabra>().Select(w => w.Sonido.ToString()).ToList();
        p.Tocar(p.Item(0));
        p.Juego.Run(0.2);
        p.Tocar(p.Item(1));
        p.Tocar(p.Item(2));
        p.Tocar(p.Item(3));
        Assert.Equal(["Voz_M7_Verbo", verbos[3]], p.HastaElFin());
    }

    [Fact]
    public void A_sentence_is_read_with_its_grammar_then_its_picture_and_leaving_the_sentences_brings_the_word_boards_back()
    {
        using var p = new PaginaM7();
        p.Etapa(3);
        p.Juego.Run(1);
        Assert.True(p.Actividad.LayoutDinamicoOracion.Activado);
        Assert.False(p.Actividad.LayoutDinamicoPalabra.Activado);
        var oracion = (UOracion)p.Actividad.todasIUnidades[0];
        p.Tocar(p.Barra.BPlayPausa.Node);
        var oido = p.Oido.Escuchar(() => !p.Actividad.LayoutDinamicoImagen.Activado);
        Vistas.Guardar(p.Juego, "zpm7-oracion");
        Assert.Equal("ORA_" + oracion.NombreFuente, oido[^1]);
        Assert.Contains("Voz_M7_Verbo", oido);
        Assert.Empty(p.HastaElFin());

        p.Tocar(p.Barra.BPlayPausa.Node);
        p.Juego.Run(2);
        p.Etapa(1);
        Assert.False(p.Barra.EstaEnReproduccion);
        Assert.False(p.Actividad.ReproductorPizarraOraciones.EstaEnEjecucion && p.Actividad.ReproductorPizarraOraciones.EstadoDeReproduccion != Widgets.Players.ReproductorOraciones.EstadoReproduccion.Parado);
        p.Juego.Run(1.5);
        Assert.True(p.Actividad.LayoutDinamicoPalabra.Activado);
        Assert.True(p.Actividad.LayoutDinamicoTitulo.Activado);
        Assert.False(p.Actividad.LayoutDinamicoOracion.Activado);
    }

    // The bar's pause or stop pressed while the subject's red line grows, before its first word.
    [Theory, InlineData(false), InlineData(true)]
    public void A_sentence_paused_or_stopped_while_its_subject_line_grows_says_no_word_until_play(bool parar)
    {
        using var p = new PaginaM7();
        var lector = p.LeerOraciones();
        var primera = ((UOracion)p.Actividad.todasIUnidades[0]).UPalabras[0].Sonido.ToString();
        p.Juego.RunUntil(() => lector.LineaSujeto.Size.X > 0, 5, "the subject's line");
        p.Juego.Run(0.2);
        p.Tocar(parar ? p.Barra.BStop.Node : p.Barra.BPlayPausa.Node);
        Assert.Empty(p.Oido.Durante(3));
        if (parar)
        {
            Assert.False(lector.EstaEnEjecucion);
            Assert.False(p.Barra.EstaEnReproduccion);
            return;
        }
        Vistas.Guardar(p.Juego, "zpm7-oracion-en-pausa");
        Assert.True(lector.EstaEnEjecucion && p.Barra.EstaPausado);
        p.Tocar(p.Barra.BPlayPausa.Node);
        Assert.Equal(primera, p.Oido.Durante(0.6)[0]);
    }

    // Next pressed while the subject's label fades in, or while its red line grows: the next
    // sentence comes up with neither, until its own subject is underlined and named.
    [Theory, InlineData(true), InlineData(false)]
    public void The_next_sentence_shows_no_subject_line_or_label_left_by_the_one_cut_off(bool enLaEtiqueta)
    {
        using var p = new PaginaM7();
        var lector = p.LeerOraciones();
        if (enLaEtiqueta)
            p.Juego.RunUntil(() => lector.TextoSujeto.Alpha > 0, 20, "the subject's label");
        else
            p.Juego.RunUntil(() => lector.LineaSujeto.Size.X > 0, 5, "the subject's line");
        var primera = lector.oracion;
        p.Tocar(p.Barra.BSiguiente.Node);
        p.Juego.RunUntil(() => lector.oracion != primera && lector.EstaEnEjecucion, 5, "the next sentence");
        var vistos = new List<(float Linea, float Etiqueta)>();
        p.Juego.RunUntil(() =>
        {
            vistos.Add((lector.LineaSujeto.Size.X, lector.TextoSujeto.Alpha));
            return lector.PanelObjetos.Alpha >= 1;
        }, 2, "the next sentence's panel");
        Assert.All(vistos, v => Assert.Equal((0f, 0f), v));
    }

    // The title pill and the word card are drawn only with a word on them: not before the first
    // word is played, nor once a stage change has emptied them, from a word stage or from the sentences.
    [Fact]
    public void The_word_boards_show_no_empty_pill_or_card_before_a_word_nor_after_a_stage_change()
    {
        using var p = new PaginaM7();
        var actividad = p.Actividad;
        void SinTablerosVacios(string cuando)
        {
            p.Juego.Run(1.5);
            Assert.False(actividad.GOTitulo.ActiveInHierarchy, $"{cuando}: an empty title pill is shown");
            Assert.False(actividad.GOTablero.ActiveInHierarchy, $"{cuando}: an empty word card is shown");
        }

        SinTablerosVacios("at first");
        p.Tocar(p.Item(0));
        p.Juego.RunUntil(() => actividad.LayoutDinamicoPalabra.Activado && !actividad.LayoutDinamicoPalabra.EstaActivando && actividad.TextPalabra.Text.Length > 0, 10);
        Assert.True(actividad.GOTitulo.ActiveInHierarchy && actividad.GOTablero.ActiveInHierarchy, "the word is shown on its boards");
        Assert.Equal("Sustantivo común de persona", actividad.TextTitulo.Text);
        p.HastaElFin();

        p.Etapa(1);
        SinTablerosVacios("after the verbs' tab");
        p.Etapa(3);
        p.Juego.Run(1.5);
        p.Etapa(2);
        SinTablerosVacios("back from the sentences");
        Assert.True(actividad.LayoutDinamicoTitulo.Activado && actividad.LayoutDinamicoPalabra.Activado);

        p.Tocar(p.Item(0));
        p.Juego.RunUntil(() => actividad.GOTablero.ActiveInHierarchy && !actividad.LayoutDinamicoPalabra.EstaActivando, 10);
        Assert.True(actividad.GOTitulo.ActiveInHierarchy, "the adjective's title pill is shown");
        Vistas.Guardar(p.Juego, "zpm7-adjetivo");
    }
}
