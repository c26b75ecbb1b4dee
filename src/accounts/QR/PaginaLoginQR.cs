using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.QR;

/// <summary>The QR card sign-in page of the sign-in scene.</summary>
public static class PaginaLoginQR
{
    public static Node Crear(Theme tema) => new(NombresEscena.PageLoginQR)
    {
        Anchor = Anchor.Fill,
        Components = { new Page(), Transicion.Acercar.Pagina() },
        Children = { tema.Backdrop(Misiones.Mision1) },
    };
}
