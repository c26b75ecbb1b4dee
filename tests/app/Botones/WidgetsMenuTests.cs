/*
 * Checks the menu widgets by building small node trees by hand, mounting them on page "A" of a
 * JuegoBotones game and driving them with taps, drags and frames. Each test makes its nodes before
 * the game, because the game's constructor loads the scene and runs its first frames, so the
 * widgets have already started when the assertions begin. Paginas builds the paged list shared by
 * the two scroll tests; the other tests build their own nodes.
 */
using System.Numerics;
using Nuvaro.App.Botones;
using Nuvaro.Content.Medios;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Score;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.App.Tests.Botones;

public sealed class WidgetsMenuTests
{
    [Fact]
    public void A_busy_button_shows_its_loop_blocks_the_page_and_is_free_again_when_enabled()
    {
        // The blocking panel starts inactive, so its later activation can only come from the
        // widget. The ring sits inside it but is switched separately.
        var (loop, texto, panel, anillo) = (new Node("Loop"), new Node("Texto"), new Node("Bloqueo") { Active = false }, new Node("Anillo") { Components = { new ProgressRing() } });
        panel.Add(anillo);
        var ocupado = new BotonLoopCargando { PBLoopBoton = loop, TextoBotonOcultar = texto, PanelBloqueoCargando = panel, Boton = new Button() };
        var boton = new Node("Ingresar") { Size = new(200, 90), Components = { ocupado.Boton, ocupado }, Children = { loop, texto } };
        using var juego = new JuegoBotones(boton, panel);

        ocupado.EnEsperaBotonIngresar = true;
        // MostrarLoop has not been set yet, so the panel comes up with its ring still off.
        Assert.Equal((true, false, true, false, false), (loop.Active, texto.Active, panel.Active, anillo.Active, boton.Interactable));

        ocupado.MostrarLoop = true;
        ocupado.EnEsperaBotonIngresar = true;
        Assert.True(anillo.Active);

        // Nothing sets the waiting flag back by hand: switching the node off and on is enough to
        // clear it, hide the loop and the panel, and give back the text and the button.
        boton.Active = false;
        boton.Active = true;
        Assert.Equal((false, false, true, false, true), (ocupado.EnEsperaBotonIngresar, loop.Active, texto.Active, panel.Active, boton.Interactable));
    }

    /// <summary>
    /// Each page is as wide as the 1000 unit list, so one page fills the view. The returned root is
    /// a 1280 wide frame because the arrows stand 560 to either side: they reach from 515 to 605,
    /// beyond the list's edge at 500 but inside the frame's at 640. Pages are counted from zero,
    /// inicial included.
    /// </summary>
    static (Node Nodo, ScrollObjetosBoton Scroll, Node Siguiente, Node Anterior) Paginas(int cuantas, int inicial = 0)
    {
        var contenido = new Node("Contenido");
        for (var i = 0; i < cuantas; i++)
            contenido.Add(new Node("Pagina" + i) { Size = new(1000, 400) });
        var (siguiente, anterior) = (new Node("Siguiente") { Size = new(90, 90), Position = new(560, 0), Components = { new Button() } }, new Node("Anterior") { Size = new(90, 90), Position = new(-560, 0), Components = { new Button() } });
        var scroll = new ScrollObjetosBoton { startingPage = inicial, nextButton = siguiente, prevButton = anterior };
        var nodo = new Node("Lista")
        {
            Size = new(1000, 400),
            Components = { new ScrollView { Content = contenido, Horizontal = true, Vertical = false }, scroll },
            Children = { contenido },
        };
        return (new Node("Marco") { Size = new(1280, 400), Children = { nodo, siguiente, anterior } }, scroll, siguiente, anterior);
    }

    [Fact]
    public void Jumping_past_the_last_page_logs_the_request_and_shows_the_last_page_without_its_next_arrow()
    {
        var (nodo, scroll, siguiente, anterior) = Paginas(5);
        using var juego = new JuegoBotones(nodo);
        Assert.Contains("SCROLL:0 5", juego.Lineas);
        Assert.Equal((false, true), (anterior.Active, siguiente.Active));

        // Indexes run from 0 to 4, so 9 is held to 4, while the log line keeps the number as
        // asked.
        scroll.SetPage(9);
        Assert.Contains("SCROLL:9 5", juego.Lineas);
        Assert.Equal((4, true, false), (scroll.CurrentPage, anterior.Active, siguiente.Active));
    }

    [Theory]
    [InlineData(12, 3)]
    [InlineData(24, 2)]
    public void A_quick_swipe_turns_one_page_and_a_slow_one_settles_on_the_nearest(int frames, int pagina)
    {
        var (nodo, scroll, siguiente, _) = Paginas(5, inicial: 2);
        using var juego = new JuegoBotones(nodo);
        // The pointer moves 150 units left, 0.15 of a page. By distance alone page 2 stays the
        // nearest, as in the 24 frame row; over 12 frames the same distance is fast enough to
        // count as a swipe and gives page 3.
        juego.Juego.Drag(new Vector2(100, 0), new Vector2(-50, 0), steps: frames);
        juego.Juego.Run(1);
        Assert.Equal(pagina, scroll.CurrentPage);

        // The arrow counts from the settled page, and both 2 and 3 still have a next page among
        // the five.
        juego.Tocar(siguiente);
        Assert.Equal(pagina + 1, scroll.CurrentPage);
    }

    [Fact]
    public void A_menu_page_takes_the_shared_score_box_where_it_stands_and_fills_it_with_the_learner()
    {
        var caja = CuadroPuntajeVista.Crear(Theme.Tesoro);
        var lugar = new Node("Lugar") { Size = new(400, 100), Position = new(100, 200) };
        var pagina = new Node("Mia") { Components = { new PageMenuControlador { ContenedorVCuadroPuntajeEnergia = lugar, VCuadroPuntajeSoloEnergia = caja.Get<CuadroPuntajeControlador>() } }, Children = { lugar } };
        using var juego = new JuegoBotones(caja, pagina);
        // The box shows the learner's avatar, whose picture comes from the game's media.
        MediosDelJuego.Embebidos.Instalar(juego.Juego.Game, audioDevice: false);
        var alumno = juego.Gestor.AgenteTutor.Alumno;
        (alumno.Monedas, alumno.Energia) = (37, 64);
        // Taken in world space, since a local position depends on the parent.
        var dondeEstaba = caja.WorldCentre;

        // The page was already active when the scene loaded, before the coins and energy were set;
        // turning it off and on makes it fill the box again with the new values.
        pagina.Active = false;
        pagina.Active = true;
        Assert.Same(lugar, caja.Parent);
        Assert.True(Vector2.Distance(dondeEstaba, caja.WorldCentre) < 0.01f);
        var cuadro = caja.Get<CuadroPuntajeControlador>()!;
        Assert.Equal((37, 64), (cuadro.numMonedas, cuadro.cantEnergia));
    }

    [Fact]
    public void Letting_go_of_a_slider_is_told_once()
    {
        var suelto = 0;
        var arrastre = new SliderDrag();
        arrastre.PointerUp += () => suelto++;
        // Both components share the node and both must get the drag: one reports the release, the
        // other moves its value.
        var slider = new Node("Volumen") { Size = new(400, 60), Components = { new Slider(), arrastre } };
        using var juego = new JuegoBotones(slider);
        // The slider spans -200 to 200, so letting go at 120 is about (120 + 200) / 400 = 0.8 of
        // the way, over the 0.7 asked for.
        juego.Juego.Drag(new Vector2(-150, 0), new Vector2(120, 0));
        Assert.Equal(1, suelto);
        Assert.True(slider.Get<Slider>()!.Value > 0.7f);
    }

    [Fact]
    public void Let_go_the_carousel_settles_on_the_nearest_child_which_grows_while_the_others_shrink()
    {
        var barra = new Node("Barra") { Size = new(400, 40), Position = new(0, -300), Components = { new Slider() } };
        var carrusel = new Node("Carrusel") { Components = { new DeslizarObjetosScrollbar { scrollbar = barra } } };
        for (var i = 0; i < 3; i++)
            carrusel.Add(new Node("Hijo" + i) { Size = new(100, 100), Position = new(200 * i - 200, 0) });
        using var juego = new JuegoBotones(carrusel, barra);
        // The bar's left end is at -200 and it is 400 wide, so the press lands at 0.62. The middle
        // one of three children rests at 0.5, only 0.12 away, while the last rests at 1, 0.38
        // away.
        juego.Juego.Press(new Vector2(-200 + 400 * 0.62f, -300));
        juego.Juego.Step(2);
        juego.Juego.Release(new Vector2(-200 + 400 * 0.62f, -300));
        juego.Juego.Run(3);

        Assert.Equal(0.5f, barra.Get<Slider>()!.Value, 0.01f);
        Assert.Equal([0.8f, 1f, 0.8f], carrusel.Children.Select(h => MathF.Round(h.Scale.X, 2)));
    }

    [Fact]
    public void A_tapped_loop_icon_replaces_its_object()
    {
        var (icono, objeto) = (new Node("Loop") { Active = false }, new Node("Icono"));
        using var juego = new JuegoBotones(new Node("Enlace") { Size = new(100, 100), Components = { new IconLoop { IconoLoop = icono, ObjetoAReemplazar = objeto } }, Children = { icono, objeto } });
        // Enlace is centred on the origin and has no Button, so the tap is handled by IconLoop
        // itself.
        juego.Juego.Tap(Vector2.Zero);
        Assert.Equal((true, false), (icono.Active, objeto.Active));
    }
}
