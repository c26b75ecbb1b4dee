using Nuvaro.App.Gestor;
using Nuvaro.App.Tienda;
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
    // a tray's lip on screen, and the tray stays clear of the title, the coins and the back button.
    // The bar runs down the tray's right edge, clear of every tile; dragging the list up through
    // the pointer brings the last row up whole.
    [Theory]
    [InlineData(false, NombresEscena.PagePanelTienda), InlineData(true, NombresEscena.PagePanelTienda)]
    [InlineData(false, NombresEscena.PagePanelPremios), InlineData(true, NombresEscena.PagePanelPremios)]
    public void The_stickers_scroll_on_a_tray_inside_the_screen_and_the_last_row_comes_up_whole(bool nuvaroV2, string nombre)
    {
        string[] todos = [.. CatalogoTienda.De(nuvaroV2).Select(s => s.Id)];
        using var juego = new JuegoTienda(nuvaroV2, preparar: a => (a.PremiosComprados, a.PremiosCompradosN2) = ([.. todos], [.. todos]));
        juego.Ir(nombre);
        var pagina = juego.Pagina(nombre);
        var bandeja = pagina.Find("Bandeja")!;
        var vista = bandeja.Find("Stickers")!;
        var (sitio, lista) = (Rectangulo.En(bandeja), Rectangulo.En(vista));
        Assert.True(sitio.Contains(lista) && new SKRect(-640, -360, 640, 360).Contains(sitio), $"the list {lista} on the tray {sitio}");
        foreach (var pieza in pagina.Children.Where(c => c != bandeja && c.Anchor != Anchor.Fill && c.ActiveInHierarchy))
            Assert.False(sitio.IntersectsWith(Rectangulo.En(pieza)), $"the tray covers {pieza.Name}");

        var tiles = nombre == NombresEscena.PagePanelTienda
            ? juego.Shop.ListaItemsTienda.Select(i => juego.Shop.ListaPremiosGO[i.TipoPremio]).ToList()
            : todos.Select(id => juego.Galeria.ListaPremiosGO[id]).ToList();
        var barra = Rectangulo.En(vista.Find("IndicadorDesplazamiento")!);
        Assert.True(lista.Contains(barra) && barra.Right > lista.Right - 16, $"the bar {barra} on the list {lista}");
        Assert.All(tiles, t => Assert.True(Rectangulo.En(t).Right < barra.Left, $"{t.Name} under the bar"));

        var desplazamiento = vista.Get<ScrollView>()!;
        Assert.True(desplazamiento.MaxOffset.Y > 0);
        for (var i = 0; i < 8 && desplazamiento.Offset.Y < desplazamiento.MaxOffset.Y; i++)
        {
            juego.Juego.Drag(new(0, lista.Top + 40), new(0, lista.Bottom - 40), steps: 12);
            juego.Juego.RunUntil(() => desplazamiento.Velocity == System.Numerics.Vector2.Zero, 5, "the fling to end");
        }
        Assert.Equal(desplazamiento.MaxOffset.Y, desplazamiento.Offset.Y);
        Assert.True(lista.Contains(Rectangulo.En(tiles[^1])), "the last tile is cut");
        Foto(juego, nuvaroV2, nombre + "AlFinal");
    }

    static void Foto(JuegoTienda juego, bool nuvaroV2, string nombre) =>
        Assert.Empty(Pantallas.Problemas(juego.Juego, (nuvaroV2 ? "N2" : "") + nombre));
}
