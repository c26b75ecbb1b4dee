/*
 * Tests the side menu: the scenes its entries open, the sliding panel with its dark backdrop, the
 * portal links and the quit button. The Menu helper builds a small catalogue in which each scene
 * carries its own side menu, and returns the controller found in the first one. Tests call that
 * controller or tap its nodes, then run the clock, since both scene changes and slides take time.
 * The last test opens a full activity scene instead, to look at a window of another shape.
 */
using System.Numerics;
using Nuvaro.Classroom.Menus;
using Nuvaro.Classroom.Shell;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Classroom.Tests.Menus;

public class MenuZPControladorTests
{
    /// <summary>
    /// Targets the mission theory expects. An entry opening a scene not listed here would have
    /// nothing to load.
    /// </summary>
    static readonly string[] Escenas = ["ZPM1", "ZPM7", "ZP2M7", "ZPN2M1"];

    static (HeadlessGame Juego, MenuZPControlador Menu) Menu(bool segunda)
    {
        var escenas = new SceneCatalog().Add("Mesa", _ => new Node("Mesa") { Anchor = Anchor.Fill, Size = Vector2.Zero, Children = { MenuLateralVista.Crear(Theme.Tesoro, segunda) } });
        foreach (var nombre in Escenas)
            escenas.Add(nombre, c => new Node(c.Name) { Children = { MenuLateralVista.Crear(Theme.Tesoro, segunda) } });
        var juego = Mesa.Iniciar(escenas, "Mesa", g => g.Services.Set(new AjustesAula(UrlPortal: "https://portal.test/")));
        // Single also checks that the scene holds exactly one controller. The portal address ends
        // in a slash on purpose for the link test, whose expected addresses have no doubled slash.
        return (juego, juego.World.Descendants().Select(n => n.Get<MenuZPControlador>()).OfType<MenuZPControlador>().Single());
    }

    /// <summary>
    /// Indices count from zero, so index 6 opens mission 7. The second set has its own method, and
    /// the segunda menu maps index 0 to ZPN2M1 through the same method that gives ZPM1 otherwise.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false, "ZPM1")]
    [InlineData(false, 6, false, "ZPM7")]
    [InlineData(false, 6, true, "ZP2M7")]
    [InlineData(true, 0, false, "ZPN2M1")]
    public void A_mission_entry_opens_its_sets_scene(bool segunda, int indice, bool n2, string escena)
    {
        var (juego, menu) = Menu(segunda);
        using var _ = juego;
        if (n2)
            menu.IrEscenaIndiceN2(indice);
        else
            menu.IrEscenaIndice(indice);
        juego.Run(0.5);
        Assert.Equal(escena, juego.Game.CurrentScene);
    }

    // A closed panel, shadow and all, stands wholly off the screen: the left edge looks like the rest.
    static void BordeLimpio(HeadlessGame juego)
    {
        // Compares column 0 with column 80 on rows 300 to 690, ten apart. A panel or shadow
        // reaching over the edge would colour the first column differently.
        using var imagen = juego.Screenshot();
        Assert.All(Enumerable.Range(30, 40).Select(i => i * 10), y => Assert.Equal(imagen.GetPixel(80, y), imagen.GetPixel(0, y)));
    }

    [Fact]
    public void The_panel_slides_open_and_the_backdrop_closes_it_like_the_hamburger()
    {
        var (juego, menu) = Menu(false);
        using var _ = juego;
        BordeLimpio(juego);
        juego.Tap(menu.BotonMenuPrincipal);
        juego.Run(0.5);
        Assert.True(menu.menuIzqMostrado);
        Assert.True(menu.FondoNegro.Active);
        // The position is the panel's centre, so half its width in from the left edge means fully
        // open.
        Assert.Equal(MenuLateralVista.Ancho / 2, menu.MenuIzq.Position.X, 1);
        Assert.Equal("In", menu.HamburgerBotonIcono.Estado);
        Vistas.Guardar(juego, "menu-lateral");

        // Taps the backdrop to the right of the panel; the hamburger button isn't touched.
        juego.Tap(new Vector2(400, 0));
        juego.Run(0.5);
        Assert.False(menu.menuIzqMostrado);
        Assert.False(menu.FondoNegro.Active);
        BordeLimpio(juego);
    }

    [Fact]
    public void A_second_click_while_the_panel_slides_is_ignored()
    {
        var (juego, menu) = Menu(false);
        using var _ = juego;
        juego.Tap(menu.BotonMenuPrincipal);
        // The slide is still under way at 0.2 s. If the second tap counted, it would close the
        // panel, and the state after a further second would show it.
        juego.Run(0.2);
        juego.Tap(menu.BotonMenuPrincipal);
        juego.Run(1);
        Assert.True(menu.menuIzqMostrado);
        Assert.Equal(MenuLateralVista.Ancho / 2, menu.MenuIzq.Position.X, 1);
    }

    [Fact]
    public void The_teacher_pages_open_on_the_portal_and_quit_ends_the_app()
    {
        var (juego, menu) = Menu(false);
        using var _ = juego;
        menu.AbrirURLClassroom();
        menu.AbrirURLReports();
        Assert.Equal(["https://portal.test/schoolTeacher/students", "https://portal.test/schoolTeacher/statistics"], juego.Platform.OpenedUrls);

        // The quit button sits in the side panel, so the panel has to be open before it can be
        // tapped.
        juego.Tap(menu.BotonMenuPrincipal);
        juego.Run(0.5);
        juego.Tap(menu.BSalirAplicacion);
        juego.Step();
        Assert.True(juego.Game.QuitRequested);
    }

    // On a 4:3 window the open panel and the veil beside it run on into the bands above and below the canvas.
    [Fact]
    public void The_open_menu_and_its_veil_cover_the_bands_of_a_4_3_window()
    {
        using var juego = Tests.Actividades.Aulas.Abrir("ZPM3");
        // Takes a fresh 1024 by 768 screenshot on each call, so the same point can be compared
        // before and after the menu opens. At y 20 the point lies in the upper band; x 100 falls
        // on the open panel and x 700 beside it.
        SkiaSharp.SKColor Punto(int x, int y)
        {
            using var foto = juego.Screenshot(1024, 768);
            return foto.GetPixel(x, y);
        }
        var banda = Punto(700, 20);
        juego.Tap(juego.World.Find("BotonMenuPrincipal")!);
        juego.Run(1);
        Assert.Equal(Theme.Tesoro.Palette.CardFace, Punto(100, 20));
        var velada = Punto(700, 20);
        // The veil must take more than a fifth off red and green: a red of 200 has to fall below
        // 160.
        Assert.True(velada.Red < banda.Red * 0.8 && velada.Green < banda.Green * 0.8, $"the band beside the panel is {velada}, as bright as {banda}");
    }
}
