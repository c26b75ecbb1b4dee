using Nuvaro.App.Gestor;
using Nuvaro.Testing;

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

    static void Foto(JuegoTienda juego, bool nuvaroV2, string nombre) =>
        Assert.Empty(Pantallas.Problemas(juego.Juego, (nuvaroV2 ? "N2" : "") + nombre));
}
