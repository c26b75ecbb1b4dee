/*
 * Drives the first menus headlessly, from the main page through the mission selection to a
 * mission's menu, in both generations. Each test builds its own JuegoApp, brings it to the menu
 * with HastaMenu, acts on nodes found by name and then reads Actual, a "scene:page" text, or the
 * log lines. Tocar returns with the page change already made, so it suits plain walks; tests about
 * overlapping taps use Tap and short runs of the inner game to place the second tap inside a
 * bounce or a fade.
 */
using Nuvaro.App.Gestor;
using Nuvaro.App.Menus;
using Nuvaro.Engine.Controls;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.App.Tests.Menus;

public sealed class RecorridoMenuTests
{
    /// <summary>
    /// Node names of the main page's cards, whose picture keys no mission stop may reuse.
    /// </summary>
    static readonly string[] Tarjetas = ["BotonTienda", "BotonPremios", "BotonOpciones"];

    [Fact]
    public void In_the_first_generation_the_current_mission_plays_its_intro_film_and_then_opens_its_menu()
    {
        using var juego = new JuegoApp();
        juego.HastaMenu();
        juego.Tocar("BotonPlay");
        juego.Tocar("Mision1");
        Assert.Equal("MenuZK:PageMenuIntroMision1", juego.Actual);
        Assert.Contains("iniciando play", juego.Lineas);
        // The end of the film, not a tap, brings the next page, so the test polls for it, with 10
        // as the longest wait.
        juego.Juego.RunUntil(() => juego.Actual == "MenuZKM1:PageMenuMision1", 10, "the film's end");

        // The intro is not kept in the history: going back from the mission's menu lands on the selection.
        juego.Navegador.IrAtrasEscenaPaginaAnterior(1);
        juego.Juego.Step(10);
        Assert.Equal("MenuZK:PageMenuSelecMision", juego.Actual);
    }

    // The mission's menu loads the voices of the game manager's mission: it must be the one that opens.
    [Fact]
    public void A_mission_tapped_while_another_ones_stop_bounces_leaves_the_manager_on_the_mission_that_opens()
    {
        using var juego = new JuegoApp();
        // The record stands at mission 2 so that the stop of Mision2 is open and answers the first
        // tap.
        juego.Alumno.SetJuegoActual(2, 1, 1);
        juego.HastaMenu();
        juego.Tocar("BotonPlay");
        var seleccion = juego.Nodo(NombresEscena.PageMenuSelecMision);
        // The tap goes to the child that is active, which is the look the stop shows. It is sent
        // without Tocar's wait, so the second tap 0.1 later still finds this stop bouncing.
        juego.Juego.Tap(seleccion.Find("Mision2")!.Children.First(c => c.Active));
        juego.Juego.Run(0.1);
        juego.Juego.Tap(seleccion.Find("Mision1")!.Children.First(c => c.Active));
        juego.Juego.Run(1);

        // Page and manager are compared as a pair: a second tap that got through could leave page
        // 2 up with MisionActual on mission 1.
        Assert.Equal(("MenuZK:PageMenuIntroMision2", Nuvaro.Content.Misiones.Mision2), (juego.Actual, juego.Gestor.MisionActual));
    }

    [Fact]
    public void A_missing_intro_film_is_logged_and_the_child_still_reaches_the_mission_s_menu()
    {
        using var juego = new JuegoApp();
        juego.HastaMenu();
        // The path is changed before the page opens. It is not empty, so enabling the page keeps
        // it instead of filling in the component's own film.
        juego.Nodo("Video1").Require<VideoPlayerURL>().VideoPlayer.Source = "Videos/NoExiste.mp4";
        juego.Tocar("BotonPlay");
        juego.Tocar("Mision1");
        Assert.Equal("MenuZK:PageMenuIntroMision1", juego.Actual);

        juego.Juego.RunUntil(() => juego.Actual == "MenuZKM1:PageMenuMision1", 10, "the mission's menu");
        Assert.Contains(juego.Lineas, l => l.StartsWith("No se puede reproducir la película \"Videos/NoExiste.mp4\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Both rows reach the same menu by different first steps: without the cloud the log names the
    /// intro page and no scene, with it the N2MenuZKM2 scene and no page.
    /// </summary>
    [Theory]
    [InlineData(false, "Yendo a Escena:  Pagina:PageMenuIntroMision2")]
    [InlineData(true, "Yendo a Escena: N2MenuZKM2 Pagina:")]
    public void In_the_second_generation_a_mission_opens_its_menu_straight_away(bool conNube, string primerPaso)
    {
        // The generation is set through the callback, ahead of HastaMenu, because it decides
        // whether MenuZK or N2MenuZK is the menu scene.
        using var juego = new JuegoApp(conNube, j => j.Gestor.NuvaroV2 = true);
        juego.HastaMenu();
        juego.Alumno.SetJuegoActual(2, 1, 1);
        juego.Tocar("BotonPlay");
        juego.Juego.Tap(juego.Nodo("Mision2"));
        juego.Juego.RunUntil(() => juego.Actual == "N2MenuZKM2:PageMenuMision2", 5, "the mission's menu");
        Assert.Contains(primerPaso, juego.Lineas);
    }

    [Fact]
    public void A_locked_mission_stays_shut_and_every_menu_page_goes_back_to_the_page_before()
    {
        using var juego = new JuegoApp();
        juego.HastaMenu();
        juego.Tocar("BotonPlay");
        juego.Tocar("Mision3");
        Assert.Equal("MenuZK:PageMenuSelecMision", juego.Actual);
        Assert.Contains("Proximamente....", juego.Lineas);

        // The walk goes from the selection back to the main page, then to options and to sound.
        // The two taps on BotonAtras after the loop unwind it, sound to options and options to
        // main.
        foreach (var (boton, pagina) in new[] { ("BotonAtras", NombresEscena.PageMainMenu), ("BotonOpciones", NombresEscena.PageMenuOpciones), ("BotonSonido", NombresEscena.PageMenuOpcionesSonido) })
        {
            juego.Tocar(boton);
            Assert.Equal("MenuZK:" + pagina, juego.Actual);
        }

        juego.Tocar("BotonAtras");
        juego.Tocar("BotonAtras");
        Assert.Equal("MenuZK:PageMainMenu", juego.Actual);
    }

    [Fact]
    public void No_mission_on_the_trail_wears_the_picture_of_a_main_page_card()
    {
        // A child who cannot read tells the buttons apart by their pictures alone.
        using var juego = new JuegoApp();
        juego.HastaMenu();
        // The whole subtree of each card is searched; nodes without a KeyedPicture, or with a null
        // key, drop out in OfType.
        var tarjetas = Tarjetas
            .SelectMany(b => juego.Nodo(b).Descendants().Select(n => n.Get<KeyedPicture>()?.Key).OfType<string>())
            .ToHashSet();
        juego.Tocar("BotonPlay");
        Assert.Equal("MenuZK:PageMenuSelecMision", juego.Actual);
        for (var m = 1; m <= 7; m++)
        {
            var figuras = juego.Nodo("Mision" + m).Descendants().Select(n => n.Get<KeyedPicture>()?.Key).OfType<string>().ToList();
            // An empty list would pass the next check, so a stop without any keyed picture has to
            // fail here.
            Assert.NotEmpty(figuras);
            Assert.DoesNotContain(figuras, tarjetas.Contains);
        }
    }

    [Theory]
    [InlineData(false, "BotonTienda", "Tienda")]
    [InlineData(true, "BotonTienda", "Tienda")]
    [InlineData(false, "BotonPremios", "Mis premios")]
    [InlineData(true, "BotonPremios", "Mis premios")]
    public void The_shop_and_the_gallery_show_their_title_on_a_pill_as_every_menu_page_does(bool v2, string boton, string titulo)
    {
        // On the starry second-generation sky a bare title loses itself among the stars.
        using var juego = new JuegoApp(antes: j => j.Gestor.NuvaroV2 = v2);
        juego.HastaMenu();
        juego.Tocar(boton);
        // The node name comes from the title with its spaces replaced: "Mis premios" is looked up
        // as "TituloMis_premios", "Tienda" as "TituloTienda".
        var pildora = juego.Nodo("Titulo" + titulo.Replace(' ', '_'));
        Assert.True(pildora.ActiveInHierarchy);
        Assert.NotNull(pildora.Get<Panel>());
    }

    [Theory]
    [InlineData(false, "BotonPremios", NombresEscena.PagePanelPremios)]
    [InlineData(true, "BotonPlay", NombresEscena.PageMenuSelecMision)]
    public void A_button_tapped_while_the_page_left_is_still_fading_out_opens_its_page(bool v2, string boton, string pagina)
    {
        // Coming back to the main page, the options page fades out above it; a child's tap on a
        // button of the main page is meant for the button.
        using var juego = new JuegoApp(antes: j => j.Gestor.NuvaroV2 = v2);
        juego.HastaMenu();
        juego.Tocar("BotonOpciones");
        juego.Juego.Tap(juego.Nodo("BotonAtras"));
        // After 0.4 the navigator already reports the main page while the options page is still
        // fading above it, which is the overlap the next tap must fall in.
        juego.Juego.Run(0.4);
        var escena = NombresEscena.ConGeneracion(NombresEscena.MenuZK, v2) + ":";
        Assert.Equal(escena + NombresEscena.PageMainMenu, juego.Actual);
        juego.Juego.Step();
        juego.Juego.Tap(juego.Nodo(boton));
        juego.Juego.Run(2);
        Assert.Equal(escena + pagina, juego.Actual);
    }
}
