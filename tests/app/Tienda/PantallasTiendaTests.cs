using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Testing;
using SkiaSharp;

namespace Nuvaro.App.Tests.Tienda;

/// <summary>The shop and the gallery render whole in both themes, with every picture and no text cut short; NUVARO_SHOTS keeps them.</summary>
public class PantallasTiendaTests
{
    [Theory, InlineData(false), InlineData(true)]
    public void The_shop_its_panels_and_the_gallery_render_whole(bool nuvaroV2)
    {
        string[] comprados = nuvaroV2 ? ["N2A_0", "N2A_7", "N2A_12"] : ["abeja", "gato", "zorro"];
        using var juego = new JuegoTienda(nuvaroV2, monedas: 250, preparar: a => (a.PremiosComprados, a.PremiosCompradosN2) = ([.. comprados], [.. comprados]));
        juego.Ir(NombresEscena.PagePanelTienda);
        Foto(juego, nuvaroV2, "Tienda");
        juego.TocarSticker(nuvaroV2 ? "N2A_1" : "avion");
        juego.Juego.Run(0.5);
        Foto(juego, nuvaroV2, "TiendaConfirmar");
        juego.Tocar(juego.Shop.BotonNo.Node);
        juego.TocarSticker(nuvaroV2 ? "N2A_4" : "dado");
        juego.Juego.Run(0.5);
        Foto(juego, nuvaroV2, "TiendaSinMonedas");
        juego.Ir(NombresEscena.PagePanelPremios);
        Foto(juego, nuvaroV2, "Premios");
        juego.Tocar(juego.Galeria.ListaPremiosGO[comprados[1]]);
        juego.Juego.Run(0.5);
        Foto(juego, nuvaroV2, "PremioGrande");
    }

    // At 4:3 the canvas ends above the window's edge: the row cut at the list's foot slides under
    // a tray's lip on screen, and the tray stays clear of the title, the score box and the back button.
    [Theory, InlineData(false), InlineData(true)]
    public void The_stickers_scroll_on_a_tray_inside_the_screen_and_the_last_row_comes_up_whole(bool nuvaroV2)
    {
        using var juego = new JuegoTienda(nuvaroV2);
        juego.Ir(NombresEscena.PagePanelTienda);
        var pagina = juego.Pagina(NombresEscena.PagePanelTienda);
        var bandeja = pagina.Find("Bandeja")!;
        var vista = bandeja.Find("Stickers")!;
        var (sitio, lista) = (Rectangulo.En(bandeja), Rectangulo.En(vista));
        Assert.True(sitio.Contains(lista) && new SKRect(-640, -360, 640, 360).Contains(sitio), $"the list {lista} on the tray {sitio}");
        foreach (var pieza in pagina.Children.Where(c => c != bandeja && c.Anchor != Anchor.Fill))
            Assert.False(sitio.IntersectsWith(Rectangulo.En(pieza)), $"the tray covers {pieza.Name}");

        var desplazamiento = vista.Get<ScrollView>()!;
        Assert.True(desplazamiento.MaxOffset.Y > 0);
        desplazamiento.Offset = desplazamiento.MaxOffset;
        juego.Juego.Run(0.2);
        Assert.True(lista.Contains(Rectangulo.En(juego.Shop.ListaPremiosGO[juego.Shop.ListaItemsTienda[^1].TipoPremio])));
        Foto(juego, nuvaroV2, "TiendaAlFinal");
    }

    static void Foto(JuegoTienda juego, bool nuvaroV2, string nombre) =>
        Assert.Empty(Pantallas.Problemas(juego.Juego, (nuvaroV2 ? "N2" : "") + nombre));
}
