/*
 * Builds the node tree of the shop page: the grid, the score box, the confirmation panel and the
 * notice of too few coins. Each part is made first and handed to one Shop component, which then
 * fills the grid, opens and closes the panels and reacts to the buttons. Only the layout and the
 * references are settled here; the handlers of the yes and no buttons are attached by the Shop
 * when the page first shows.
 */
using System.Numerics;
using Nuvaro.App.Botones;
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Effects;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Score;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.App.Tienda;

/// <summary>The sticker shop, a page of the main menu scene of either generation.</summary>
public static class PaginaTienda
{
    public static Node Crear(Theme tema)
    {
        var (bandeja, contenido) = TarjetasTienda.Rejilla(tema);
        var cuadro = CuadroPuntajeVista.Crear(tema);
        var (confirmacion, muestra, precio, si, no) = Confirmacion(tema);
        var noMonedas = NoMonedas(tema);
        // The template runs once per sticker, at the first showing: 50 times for the first
        // generation's catalogue and 40 for the second's. Later showings reuse the tiles.
        var shop = new Shop
        {
            ItemTemplate = () => TarjetasTienda.Tienda(tema),
            ShopScrollView = contenido,
            PanelConfirmacion = confirmacion,
            PanelNoMonedas = noMonedas.Get<Ventana>()!,
            StickerMuestra = muestra,
            PrecioSticker = precio,
            BotonSi = si,
            BotonNo = no,
            cuadroPuntaje = cuadro.Get<CuadroPuntajeControlador>()!,
        };
        // The Shop reads its Page from this same node and throws without it. The confirmation
        // panel is built active, and the Shop hides it at the first showing.
        return new Node(NombresEscena.PagePanelTienda)
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Components = { new Page(), Transicion.Acercar.Pagina(), shop },
            Children =
            {
                tema.Backdrop(Misiones.Ninguno, Place.Menu),
                bandeja,
                PiezasMenu.Titulo(tema, "Tienda"),
                cuadro,
                PiezasMenu.Atras(tema),
                confirmacion,
                noMonedas,
            },
        };
    }

    /// <summary>
    /// Returns the panel together with the inner parts that the Shop changes or listens to, so that
    /// the Shop need not search the tree for them. One panel serves all the stickers.
    /// </summary>
    static (Node Panel, KeyedPicture Muestra, Label Precio, Button Si, Button No) Confirmacion(Theme tema)
    {
        var muestra = new Node("StickerMuestra") { Size = new(230, 230), Position = new(0, 62), Components = { new Picture() } };
        var precio = TarjetasTienda.Monedas(tema, "PrecioSticker", new(0, -92), 40);
        var si = tema.AcceptButton();
        si.Position = new(100, -186);
        var no = tema.RefuseButton();
        no.Position = new(-100, -186);
        var tarjeta = tema.Card("Tarjeta", new(520, 500), muestra, precio, si, no);
        tarjeta.Position = new(40, -10);
        var guia = tema.Guide(200);
        guia.Position = new(-330, 150);
        var panel = new Node("PanelConfirmacion") { Anchor = Anchor.Fill, Size = Vector2.Zero, Children = { tema.Veil(), tarjeta, guia } };
        // A starting picture, the first sticker of the generation's catalogue, such as the bright
        // folder followed by "/abeja" in the first. The Shop replaces the key when a sticker is
        // chosen, if it finds that sticker's bright picture.
        var figura = new KeyedPicture(CatalogoTienda.Carpetas(tema.NuvaroV2).Brillantes + "/" + CatalogoTienda.De(tema.NuvaroV2)[0].Id);
        muestra.Add(figura);
        // The price label is taken from the first child of the coin node, so a change to the order
        // of that node's children would break this and the score label of the gallery.
        return (panel, figura, precio.Children[0].Get<Label>()!, si.Get<Button>()!, no.Get<Button>()!);
    }

    // A notice at the foot of the page that lets taps through, so that another sticker can be tried while it shows.
    static Node NoMonedas(Theme tema)
    {
        var signo = new Node("Signo")
        {
            Size = new(100, 100),
            Position = new(-230, 4),
            Children =
            {
                // The coin spins while the notice shows; its cross stays still.
                new Node("Moneda") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new CoinPicture(), new Rotate() } },
                new Node("Cruz") { Size = new(52, 56), Position = new(36, -32), Components = { new RoundButtonLook(Palette.Red, Symbol.Cross) } },
            },
        };
        // Taking positions as centres, the text spans -160 to 280 and the sign -280 to -180, which
        // leaves a gap of 20 and equal margins of 40 in the card's 640.
        var texto = new Node("Texto")
        {
            Size = new(440, 110),
            Position = new(60, 4),
            Components = { new Label("No tienes suficientes monedas") { FontSize = 44, Color = tema.Palette.Ink, AutoFit = true, MinFontSize = 30 } },
        };
        var tarjeta = tema.Card("Tarjeta", new(640, 150), signo, texto);
        tarjeta.Anchor = Anchor.Bottom;
        tarjeta.Position = new(0, 100);
        // The Ventana on this root is what the Shop shows, and closes by a routine three seconds
        // later; a new refusal restarts that count.
        var aviso = new Node("PanelNoMonedas")
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Components = { new Ventana(), Transicion.Emergente.Ventana() },
            Children = { tarjeta },
        };
        // The root is prepended so that it is covered as well as its descendants: it fills the
        // page and would otherwise catch the taps meant for the tiles. This must come after the
        // tree is complete, since a node added later would keep its own setting.
        foreach (var nodo in aviso.Descendants().Prepend(aviso))
            nodo.HitTarget = false;
        return aviso;
    }
}
