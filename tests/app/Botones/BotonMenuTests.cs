/*
 * Tests the general menu button: where a tap leads, when it navigates and what it logs if it
 * cannot. Boton wraps a configured BotonMenu in a node, JuegoBotones supplies scenes and pages,
 * and Actual gives the place reached as "scene:page". With an animator the button bounces before
 * navigating; without one it goes straight away.
 */
using Nuvaro.App.Botones;
using Nuvaro.Engine.Scene;

namespace Nuvaro.App.Tests.Botones;

public sealed class BotonMenuTests
{
    static Node Boton(BotonMenu menu, bool conAnimador = true)
    {
        var nodo = new Node("Boton") { Size = new(120, 120), Components = { menu } };
        if (conAnimador)
            nodo.Add(AnimacionesBoton.Crear());
        return nodo;
    }

    [Theory]
    [InlineData(true, "", "B", "Menu:B", null)]
    [InlineData(false, "Otra", "", "Otra:C", null)]
    [InlineData(true, "", "", "Menu:A", "No hay pagina donde ir: Boton")]
    [InlineData(false, "", "C", "Menu:A", "No hay escena donde ir: Boton")]
    public void A_tap_goes_to_its_page_or_scene_or_warns_and_stays(bool mismaEscena, string escena, string pagina, string destino, string? aviso)
    {
        using var juego = new JuegoBotones(Boton(new BotonMenu { MismaEscena = mismaEscena, IrEscenaNueva = escena, IrPagina = pagina }));
        juego.Tocar(juego.Juego.World.Find("Boton")!);
        Assert.Equal(destino, juego.Actual);
        if (aviso is not null)
            Assert.Contains(aviso, juego.Lineas);
    }

    [Fact]
    public void The_back_button_returns_to_the_page_before()
    {
        var atras = new BotonMenu { VolverAEscenaYPaginaAnterior = true };
        using var juego = new JuegoBotones();
        juego.Ir("B");
        // The button is added once B is open, so A is the page before it; the two frames let the
        // new component start before it is tapped.
        juego.Juego.World.Find("B")!.Add(Boton(atras));
        juego.Juego.Step(2);
        juego.Tocar(juego.Juego.World.Find("Boton")!);
        Assert.Equal("Menu:A", juego.Actual);
    }

    [Fact]
    public void The_button_waits_for_its_bounce_and_navigates_once_after_the_last_tap()
    {
        using var juego = new JuegoBotones(Boton(new BotonMenu { IrPagina = "B" }));
        var boton = juego.Juego.World.Find("Boton")!;
        juego.Juego.Tap(boton);
        Assert.Equal("Menu:A", juego.Actual);
        juego.Juego.Run(0.15);
        // The second tap restarts the wait. At 0.35 s after the first tap and 0.2 s after the
        // second the page is still A; by 0.6 s after the second it is B, with a single navigation
        // logged.
        juego.Juego.Tap(boton);
        juego.Juego.Run(0.2);
        Assert.Equal("Menu:A", juego.Actual);
        juego.Juego.Run(0.4);
        Assert.Equal("Menu:B", juego.Actual);
        Assert.Single(juego.Lineas, l => l.StartsWith("Yendo a Escena", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_an_animator_it_warns_and_navigates_at_once_and_a_disabled_button_does_nothing()
    {
        var menu = new BotonMenu { IrPagina = "B", IsDeshabilitado = true };
        using var juego = new JuegoBotones(Boton(menu, conAnimador: false));
        // The warning is expected before any tap, so the button looks for its animator as it
        // starts.
        Assert.Contains("no se encontro un Animator en el Objecto:Boton", juego.Lineas);
        var boton = juego.Juego.World.Find("Boton")!;
        juego.Juego.Tap(boton);
        Assert.Equal("Menu:A", juego.Actual);

        menu.IsDeshabilitado = false;
        juego.Juego.Tap(boton);
        juego.Juego.Step(2);
        Assert.Equal("Menu:B", juego.Actual);
    }
}
