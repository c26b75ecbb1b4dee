/*
 * Builds the avatar picker page and wires it to its controller. The cards are made page by page in
 * grids, and the BotonAvatar of each goes into one flat list in the same order. The controller is
 * handed that list together with the large picture, the tick and the scroller, which are the very
 * objects placed on the page, so its changes show there directly. Construir adds the finished page
 * to the scene's root.
 */
using Nuvaro.App.Botones;
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;
using static Nuvaro.App.Botones.PiezasMenu;

namespace Nuvaro.App.Menus;

public sealed partial class EscenaMenu
{
    /// <summary>The avatars of each generation: "AV_0" to "AV_15".</summary>
    public const int CantidadAvatares = 16;

    /// <summary>The avatar picker: the chosen avatar large with the accept button, and the avatars eight to a page with arrows.</summary>
    Node PaginaAvatar()
    {
        var grande = new Picture();
        var check = new Node("IconoCheck") { Size = new(54, 58), Position = new(52, 50), HitTarget = false, Components = { new RoundButtonLook(Palette.Green, Symbol.Tick) { Depth = 4 } } };
        var botones = new List<BotonAvatar>();
        var contenido = new Node("Contenido");
        // Whole division: if the count were not a multiple of AvataresPorPagina, the last avatars
        // would get no card.
        for (var pagina = 0; pagina < CantidadAvatares / MenuAvatarControlador.AvataresPorPagina; pagina++)
        {
            // Four cells and three gaps take 594 of the 640 across; two rows take 300 of the 340
            // down.
            var rejilla = new Node("Pagina" + pagina) { Size = new(640, 340), Components = { new Grid { Columns = 4, Cell = new(132, 132), Gap = new(22, 36) } } };
            for (var i = 0; i < MenuAvatarControlador.AvataresPorPagina; i++)
            {
                var boton = new BotonAvatar();
                botones.Add(boton);
                // The number runs on across pages and equals the button's index in botones: with
                // eight to a page, the fourth card of the second page is AV_11.
                var tarjeta = tema.Card("AV_" + (pagina * MenuAvatarControlador.AvataresPorPagina + i), new(132, 132),
                    new Node("Imagen") { Size = new(108, 108), Position = new(0, 4), Components = { new Picture() } });
                tarjeta.Add(new Button { PressedScale = 1 });
                tarjeta.Add(boton);
                rejilla.Add(tarjeta);
            }

            contenido.Add(rejilla);
        }

        var anterior = tema.RoundButton("Anterior", Palette.Orange, Symbol.Chevron).A(-150, -10);
        var siguiente = tema.RoundButton("Siguiente", Palette.Orange, Symbol.Chevron).A(590, -10);
        // Mirrored, so that the same chevron points the other way.
        siguiente.Scale = new(-1, 1);
        var scroll = new ScrollObjetosBoton { prevButton = anterior, nextButton = siguiente };
        var lista = new Node("ScrollObjsAvatar")
        {
            Size = new(660, 360),
            Position = new(220, -10),
            Clip = true,
            Components = { new ScrollView { Content = contenido, Horizontal = true, Vertical = false }, scroll },
            Children = { contenido },
        };
        var controlador = new MenuAvatarControlador { ScrollObjsAvatar = scroll, IconoCheck = check, BotonesAvatar = botones, AvatarPrincipal = grande };
        var aceptar = tema.AcceptButton(controlador.OnClickBAceptar).A(-410, -250);
        aceptar.Scale = new(1.2f);
        aceptar.Add(new Pulse { Growth = 0.05f });
        var principal = tema.Card("AvatarPrincipal", new(300, 300), new Node("Imagen") { Size = new(250, 250), Position = new(0, 4), Components = { grande } }).A(-410, 20);
        var page = Pagina(NombresEscena.PageMenuAvatar);
        page.Add(controlador);
        page.Children.AddRange([tema.Backdrop(Misiones.Ninguno, Place.Menu), Atras(tema), Titulo(tema, "Elige tu avatar"), principal, lista, anterior, siguiente, aceptar]);
        // The tick starts on the first card. The button must already be on its card here, since
        // its Node is the card it was added to.
        botones[0].Node.Add(check);
        return page;
    }
}
