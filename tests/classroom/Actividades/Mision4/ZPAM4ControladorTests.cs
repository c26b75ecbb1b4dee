using Nuvaro.Classroom.Actividades.Mision4;
using Nuvaro.Content;
using Nuvaro.Testing;

namespace Nuvaro.Classroom.Tests.Actividades.Mision4;

/// <summary>Mission 4's page, driven through its tabs, options, buttons and media bar on the virtual clock.</summary>
public class ZPAM4ControladorTests
{
    [Theory]
    [InlineData("ZPM4")]
    [InlineData("ZPN2M6")]
    public void A_unit_waiting_for_the_board_is_dropped_when_the_stage_changes(string escena)
    {
        using var p = new PaginaSilabasPalabras(escena);
        var ultima = p.Actividad.todasIUnidades.Count - 1;
        Assert.NotEmpty(p.Tocar(0));
        // The last unit of this stage waits while the unit left on the board fades, and the stage changes meanwhile.
        // Its button lies down the scrolled list; the press is the one the button makes.
        p.Actividad.ClickBoton(ultima);
        p.Juego.Step(2);
        var silabas = escena.EndsWith('4') ? p.Repositorio.RepositorioUAM4.SilabasPorEtapas : p.Repositorio.RepositorioUAM6.SilabasPorEtapas;
        var corta = Enumerable.Range(1, silabas.Count - 1).MinBy(t => silabas[(Etapas)(t + 1)].Count);
        Assert.True(silabas[(Etapas)(corta + 1)].Count <= ultima, "a stage with a shorter list");
        p.Etapa(corta);

        Assert.Empty(p.Oido.Durante(4));
        Assert.False(p.Barra.EstaEnReproduccion);
        Assert.False(p.Actividad.estaReproduciendo);
        Assert.Equal(0, p.Juego.Game.Log.ErrorCount);
        Assert.NotEmpty(p.Tocar(0));
    }

    // No row of the list is cut at its edge; the blackboard under it stays clear of it and inside the stage.
    [Theory, InlineData("ZPM4"), InlineData("ZPN2M6")]
    public void The_list_shows_whole_rows_and_the_board_stays_clear_of_it(string escena)
    {
        using var p = new PaginaSilabasPalabras(escena);
        var celda = p.Actividad.ContenedorBotones.Children[0].ActualSize.Y;
        var ventana = p.Actividad.ContenedorBotones.Parent!.ActualSize.Y;
        var filas = (ventana + 8) / (celda + 8);
        Assert.True(filas >= 2 && MathF.Abs(filas - MathF.Round(filas)) < 0.01f, $"the list shows {filas} rows");
        var lista = Rectangulo.En(p.Nodo("AreaTabla"));
        var pizarra = Rectangulo.En(p.Actividad.ReproductorPizarra.Node);
        Assert.False(pizarra.IntersectsWith(lista), "the board overlaps the list");
        Assert.True(Rectangulo.En(p.Nodo("SilabasPalabras")).Contains(pizarra), "the board leaves the stage");
    }

    // Next pressed as the board fades in the second part of one unit: the next unit's parts come up one by one, from the first.
    [Fact]
    public void The_next_unit_shows_no_part_before_its_turn_when_the_one_before_is_cut_off_as_a_part_fades_in()
    {
        using var p = new PaginaSilabasPalabras();
        var pizarra = p.Actividad.ReproductorPizarra;
        var partes = pizarra.TextUnidades;
        p.Tocar(p.Barra.BPlayPausa.Node);
        p.Juego.RunUntil(() => partes[1].Node.Alpha is > 0 and < 1, 5, "the second part fading in");
        var primera = pizarra.unidadPrincipal;
        p.Tocar(p.Barra.BSiguiente.Node);
        p.Juego.RunUntil(() => pizarra.unidadPrincipal != primera && pizarra.EstaEnReproduccion, 5, "the next unit");
        var vistas = new List<float>();
        p.Juego.RunUntil(() =>
        {
            vistas.Add(partes.Skip(1).Max(t => t.Node.Alpha));
            return partes[0].Node.Alpha >= 1;
        }, 2, "the next unit's first part");
        Assert.All(vistas, a => Assert.Equal(0f, a));
    }

    [Fact]
    public void By_default_a_syllable_plays_by_sounds_then_sub_syllables_then_whole_and_continuous_play_runs_the_list_once()
    {
        using var p = new PaginaSilabasPalabras();
        Assert.Equal("pon", p.Actividad.todasIUnidades[0].Escritura);
        p.Tocar(p.Barra.BPlayPausa.Node);
        var oido = p.Oido.Durante(1.6);
        Vistas.Guardar(p.Juego, "zpm4-silaba");
        oido.AddRange(p.HastaElFin());
        Assert.Equal(["LET_P", "LET_O", "SIL_PO", "SIL_N", "SIL_PO", "SIL_N", "SIL_PON"], oido);
        Assert.Equal(0, p.Actividad.indiceReproduccion);

        p.Opcion("SelectorNumSonidoSubsilabaSilaba", 0);
        p.Opcion("SelectorNumSubsilabaSilaba", 0);
        p.Etapa(2);
        var palabras = p.Actividad.todasIUnidades.Select(u => "PAL_" + u.NombreFuente).ToList();
        Assert.All(p.Actividad.todasIUnidades, u => Assert.IsType<UPalabra>(u, exactMatch: false));
        Assert.False(((ZPAM4Controlador)p.Actividad).PanelListaSilabaPalabra.ActiveInHierarchy);
        p.Opcion("SelectorNumSilaba", 0);
        p.Tocar(p.Barra.BRepContinua.Node);
        p.Tocar(p.Barra.BPlayPausa.Node);
        Assert.Equal(palabras, p.HastaElFin(300));
        Assert.Equal(0, p.Actividad.indiceReproduccion);
        p.Tocar(p.Barra.BRepContinua.Node);
        p.Tocar(p.Barra.BPlayPausa.Node);
        Assert.Equal([palabras[0]], p.HastaElFin());
    }

    [Theory]
    [InlineData(0, 1, "Sonidos, subsílabas y sílabas", true, true)]
    [InlineData(1, 0, "Sonidos", false, false)]
    [InlineData(1, 1, "Sonidos y subsílabas", false, true)]
    public void The_stage_and_unit_choice_offer_their_counts_and_a_hidden_count_plays_nothing(int tab, int unidades, string sonidos, bool subSilabas, bool palabra)
    {
        using var p = new PaginaSilabasPalabras();
        p.Etapa(tab);
        p.Opcion("TGOpcionSonidoPalabra", unidades);
        var c = (ZPAM4Controlador)p.Actividad;
        Assert.Equal(sonidos, c.SelectorNumSonidoSubsilabaSilaba.Find("Titulo")!.Get<Engine.Controls.Label>()!.Text);
        Assert.Equal(subSilabas, c.SelectorNumSubsilabaSilaba.ActiveInHierarchy);
        Assert.Equal(palabra, c.SelectorNumPalabra.ActiveInHierarchy);

        var unidad = p.Actividad.todasIUnidades[0];
        Assert.Equal(palabra, p.Tocar(0).Contains("PAL_" + unidad.NombreFuente));
    }

    [Fact]
    public void With_every_offered_count_at_0_play_stops_the_bar_and_a_notice_asks_for_one()
    {
        using var p = new PaginaSilabasPalabras();
        foreach (var selector in new[] { "SelectorNumSonidoSubsilabaSilaba", "SelectorNumSubsilabaSilaba", "SelectorNumSilaba" })
            p.Opcion(selector, 0);
        p.Tocar(p.Barra.BPlayPausa.Node);
        p.Juego.Step(2);
        Assert.False(p.Barra.EstaEnReproduccion);
        var aviso = p.Actividad.ventanaAvisoReproduccion!;
        Assert.False(aviso.IsClosed);
        p.Tocar(aviso.Node.Find("Aceptar")!);
        p.Juego.Step(2);
        Assert.True(aviso.IsClosed);
        Assert.True(p.Actividad.PanelOpciones.ActiveInHierarchy);
        Assert.False(p.Actividad.estaReproduciendo);
    }

    [Fact]
    public void Next_wraps_previous_goes_to_the_last_and_a_stage_tab_stops_everything_and_in_random_mode_draws_a_new_order()
    {
        using var p = new PaginaSilabasPalabras();
        p.Opcion("SelectorNumSonidoSubsilabaSilaba", 0);
        p.Opcion("SelectorNumSubsilabaSilaba", 0);
        var silabas = p.Actividad.todasIUnidades.Select(u => "SIL_" + u.NombreFuente).ToList();
        p.Tocar(p.Barra.BAnterior.Node);
        Assert.Equal([silabas[^1]], p.HastaElFin());
        p.Tocar(p.Barra.BSiguiente.Node);
        Assert.Equal([silabas[0]], p.HastaElFin());

        p.Tocar(p.Barra.BAleatorio.Node);
        var orden = p.Actividad.Cursor.Orden.ToList();
        p.Tocar(p.Unidad(5));
        p.Juego.Run(0.3);
        p.Etapa(1);
        Assert.False(p.Barra.EstaEnReproduccion);
        Assert.False(p.Actividad.ReproductorPizarra.EstaEnReproduccion && p.Actividad.ReproductorPizarra.estadoReproduccionPizarra != EstadoReproduccionMultimedia.Stop);
        Assert.Equal(p.Actividad.todasIUnidades.Count, p.Actividad.Cursor.Orden.Count);
        Assert.NotEqual(orden.Count, p.Actividad.Cursor.Orden.Count);
        Assert.True(p.Actividad.Lista.Botones[0].Seleccionado);
        p.Etapa(1);
        Assert.Equal(0, p.Actividad.Cursor.PosicionAleatoria);
    }

    /// <summary>Missions 4 and 6, each with the two selectors that leave one sound to a unit.</summary>
    public static TheoryData<string, string, string> PasesDeUnSonido => new()
    {
        { "ZPM4", "SelectorNumSonidoSubsilabaSilaba", "SelectorNumSubsilabaSilaba" },
        { "ZPM6", "SelectorNumSonidoTrabadoAcumulado", "SelectorNumSonidoYSilaba" },
    };

    // The page with one sound to a unit, playing a continuous pass from its first unit.
    static PaginaSilabasPalabras EnPaseContinuo(string escena, string cuenta1, string cuenta2)
    {
        var p = new PaginaSilabasPalabras(escena);
        p.Opcion(cuenta1, 0);
        p.Opcion(cuenta2, 0);
        p.Tocar(p.Barra.BRepContinua.Node);
        p.Tocar(p.Barra.BPlayPausa.Node);
        return p;
    }

    static List<string> Silabas(PaginaSilabasPalabras p, int cuantas) =>
        [.. p.Actividad.todasIUnidades.Take(cuantas).Select(u => "SIL_" + u.NombreFuente)];

    // Between two units of a continuous pass the board has ended; a pause there holds the next unit.
    [Theory]
    [MemberData(nameof(PasesDeUnSonido))]
    public void In_continuous_play_a_pause_between_two_units_holds_the_next_until_play(string escena, string cuenta1, string cuenta2)
    {
        using var p = EnPaseContinuo(escena, cuenta1, cuenta2);
        var pizarra = p.Actividad.ReproductorPizarra;
        var silabas = Silabas(p, 2);
        p.Juego.RunUntil(() => pizarra.EstaEnReproduccion, 2);
        Assert.Equal([silabas[0]], p.Oido.Escuchar(() => pizarra.EstaEnReproduccion));

        p.Tocar(p.Barra.BPlayPausa.Node);
        Assert.Empty(p.Oido.Durante(3));
        Assert.True(p.Barra.EstaEnReproduccion && p.Barra.EstaPausado);
        Assert.False(pizarra.EstaEnReproduccion);

        p.Tocar(p.Barra.BPlayPausa.Node);
        Assert.Equal([silabas[1]], p.Oido.Durante(0.7));
    }

    // The cursor is on the next unit while the one before fades: a pause there holds that unit, unheard and unlit,
    // and next plays it rather than the one after it.
    [Theory]
    [MemberData(nameof(PasesDeUnSonido))]
    public void Next_from_a_unit_held_while_the_one_before_fades_plays_the_held_unit(string escena, string cuenta1, string cuenta2)
    {
        using var p = EnPaseContinuo(escena, cuenta1, cuenta2);
        var silabas = Silabas(p, 3);
        p.Juego.RunUntil(() => p.Actividad.indiceReproduccion == 1, 20, "the second unit");
        p.Tocar(p.Barra.BPlayPausa.Node);
        Assert.Empty(p.Oido.Durante(1));
        Assert.False(p.Actividad.estaReproduciendo);

        p.Tocar(p.Barra.BSiguiente.Node);
        Assert.Equal([silabas[1]], p.Oido.Durante(0.7));
        Assert.Equal(1, p.Actividad.indiceReproduccion);
    }

    // Units 0 and 1 heard, unit 2 held by a pause: back goes to the unit before the last one heard, as it
    // does after a plain stop on unit 1.
    [Theory]
    [MemberData(nameof(PasesDeUnSonido))]
    public void Back_from_a_held_unit_or_after_a_stop_plays_the_unit_before_the_last_heard(string escena, string cuenta1, string cuenta2)
    {
        using var p = EnPaseContinuo(escena, cuenta1, cuenta2);
        var silabas = Silabas(p, 3);
        Assert.Equal(silabas.Take(2), p.Oido.Escuchar(() => p.Actividad.indiceReproduccion != 2, 20));
        p.Tocar(p.Barra.BPlayPausa.Node);
        Assert.Empty(p.Oido.Durante(1));

        p.Tocar(p.Barra.BAnterior.Node);
        Assert.Equal([silabas[0]], p.Oido.Durante(0.7));

        p.Tocar(p.Unidad(1));
        p.Juego.RunUntil(() => p.Actividad.ReproductorPizarra.EstaEnReproduccion, 2, "unit 1 on the board");
        p.Tocar(p.Barra.BStop.Node);
        p.Tocar(p.Barra.BAnterior.Node);
        Assert.Equal(silabas[0], p.Oido.Durante(1.5).FirstOrDefault());
    }

    // A stopped unit's run winds down for a moment (mission 6's closing wait). Play pressed in that
    // moment has no board to resume: it plays the unit again, and the bar stays on. A second later is the plain case.
    [Theory]
    [InlineData("ZPM4", 0.1)]
    [InlineData("ZPM6", 0.1)]
    [InlineData("ZPN2M6", 0.1)]
    [InlineData("ZPM6", 1.0)]
    public void Play_pressed_while_a_stopped_unit_winds_down_plays_that_unit_again(string escena, double espera)
    {
        using var p = new PaginaSilabasPalabras(escena);
        var primera = p.ParadaYPlay(espera);
        Assert.Equal(primera, p.Oido.Durante(0.3).FirstOrDefault());
        Assert.True(p.Barra.EstaEnPlenaReproduccion);
    }

    // The unit left on the board fades before the one asked for is written. A pause pressed in that
    // moment holds the new unit until play, which plays it once; a stop drops it.
    [Theory]
    [InlineData("ZPM4", "play", "pause", 0)]
    [InlineData("ZPM4", "next", "pause", 1)]
    [InlineData("ZPM6", "back", "pause", -1)]
    [InlineData("ZPN2M6", "button", "pause", 3)]
    [InlineData("ZPM4", "play", "stop", 0)]
    public void A_pause_or_stop_pressed_while_the_unit_before_fades_holds_or_drops_the_unit_asked_for(string escena, string pedido, string boton, int unidad)
    {
        using var p = new PaginaSilabasPalabras(escena);
        Assert.NotEmpty(p.Tocar(0));
        Assert.True(p.Actividad.ReproductorPizarra.EstaMostradoTextoPrincipal);
        var esperada = unidad < 0 ? p.Actividad.todasIUnidades.Count - 1 : unidad;
        p.Tocar(pedido switch
        {
            "play" => p.Barra.BPlayPausa.Node,
            "next" => p.Barra.BSiguiente.Node,
            "back" => p.Barra.BAnterior.Node,
            _ => p.Unidad(unidad),
        });
        p.Juego.Run(0.05);
        Assert.True(p.Actividad.ReproductorPizarra.EstaMostradoTextoPrincipal, "the unit before still fades");
        p.Tocar(boton == "pause" ? p.Barra.BPlayPausa.Node : p.Barra.BStop.Node);

        Assert.Empty(p.Oido.Durante(3));
        Assert.False(p.Actividad.ReproductorPizarra.EstaEnReproduccion);
        Assert.Equal(boton == "pause", p.Barra.EstaEnReproduccion);
        p.Tocar(p.Barra.BPlayPausa.Node);
        var oido = p.HastaElFin();
        Assert.Equal(esperada, p.Actividad.indiceReproduccion);
        p.Actividad.ClickBoton(esperada);
        Assert.Equal(p.HastaElFin(), oido);
    }

    // A unit button plays at once; the bar says so even when it was paused, and its pause then holds the unit.
    [Fact]
    public void A_unit_button_pressed_while_paused_plays_with_the_bar_showing_playback()
    {
        using var p = new PaginaSilabasPalabras();
        p.Opcion("SelectorNumSonidoSubsilabaSilaba", 0);
        p.Opcion("SelectorNumSubsilabaSilaba", 0);
        p.Tocar(p.Barra.BPlayPausa.Node);
        p.Juego.Run(0.2);
        p.Tocar(p.Barra.BPlayPausa.Node);
        Assert.True(p.Barra.EstaEnReproduccion && p.Barra.EstaPausado);

        var unidad = (UnidadEscritura)p.Actividad.todasIUnidades[2];
        p.Tocar(p.Unidad(2));
        Assert.True(p.Barra.EstaEnPlenaReproduccion);
        p.Juego.RunUntil(() => p.Oido.Suena(unidad.Sonido), 3, "the pressed unit");
        p.Tocar(p.Barra.BPlayPausa.Node);
        Assert.Empty(p.Oido.Durante(2));
        Assert.True(p.Actividad.ReproductorPizarra.EstaEnReproduccion);
    }
}
