using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.App.Tienda;

/// <summary>The sticker shop, a page of the main menu scene of either generation.</summary>
public static class PaginaTienda
{
    public static Node Crear(Theme tema) => new(NombresEscena.PagePanelTienda)
    {
        Anchor = Anchor.Fill,
        Components = { new Page(), Transicion.Acercar.Pagina() },
        Children = { tema.Backdrop(Misiones.Mision1) },
    };
}
