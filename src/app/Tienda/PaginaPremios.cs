/*
 * Builds the node tree of the gallery page and wires its parts to the GestorPremios component,
 * which fills and updates them at run time. The parts are made first because the component takes
 * references to them, and the page node is put together last. No sticker tile is made here: the
 * component calls the template when the page shows.
 */
using System.Numerics;
using Nuvaro.App.Botones;
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.App.Tienda;

/// <summary>The prize gallery, a page of the main menu scene of either generation.</summary>
public static class PaginaPremios
{
    public static Node Crear(Theme tema)
    {
        var (bandeja, contenido) = TarjetasTienda.Rejilla(tema);
        var monedas = TarjetasTienda.Monedas(tema, "Monedas", new(-24 - 110, -20 - 33), 44);
        monedas.Anchor = Anchor.TopRight;
        // Starts without a keyed picture; the first tapped sticker makes OnPremioClick add one,
        // and later taps only change its key.
        var figura = new Node("PremioActual") { Size = new(400, 400), Position = new(0, 0), Components = { new Picture() } };
        var grande = new Node("PremioGrande")
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Children = { tema.Veil(), tema.Card("Tarjeta", new(480, 480), figura) },
        };
        // CargarTodosPremios switches this on only when its list of tiles ends up empty.
        var vacio = new Node("Vacio")
        {
            Position = new(0, -40),
            Size = new(640, 360),
            Children =
            {
                tema.Guide(220).A(0, 60),
                new Node("Texto") { Size = new(640, 90), Position = new(0, -120), Components = { new Label("Aún no tienes stickers") { FontSize = 48, Color = tema.Palette.Title, AutoFit = true } } },
            },
        };
        var gestor = new GestorPremios
        {
            PremioUITemplate = () => TarjetasTienda.Premio(tema),
            PremiosScrollView = contenido,
            CurrentPremio = grande,
            PremioActual = figura,
            allCoinsUIText = [monedas.Children[0].Get<Label>()!],
            Vacio = vacio,
        };
        // Added after the component exists, since it calls its method, and set on the whole large
        // view so that a tap there closes it. A pressed scale of 1 keeps the view from changing
        // size under the finger.
        grande.Add(new Button(gestor.CerrarPremio) { PressedScale = 1 });
        // The Page must share this node with the component, whose OnStart throws without it. The
        // component also looks for the Shop among the descendants of this node's parent, so both
        // pages need to hang under the same parent unless the shop is set by hand.
        return new Node(NombresEscena.PagePanelPremios)
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Components = { new Page(), Transicion.Acercar.Pagina(), gestor },
            Children =
            {
                tema.Backdrop(Misiones.Ninguno, Place.Menu),
                bandeja,
                vacio,
                PiezasMenu.Titulo(tema, "Mis premios"),
                monedas,
                PiezasMenu.Atras(tema),
                grande,
            },
        };
    }
}
