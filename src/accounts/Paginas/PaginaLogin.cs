/*
 * Builds the sign-in page: the e-mail form on a card to the left, and a column with the QR card
 * and school sign-ins to the right. The form's controls, the message line and the language toggle
 * go to PanelLoginControlador. The links and the shortcut buttons carry their own actions, so the
 * controller is given none of them.
 */
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Paginas;

/// <summary>
/// The sign-in page, the scene's default: the e-mail form on a card, and beside it the big card
/// button, the school sign-in and the way to register.
/// </summary>
public static class PaginaLogin
{
    public static Node Crear()
    {
        // The registration link leads to the parental gate, PageControlPadre, and not straight to
        // PageRegistro.
        var tarjeta = Formulario.Tarjeta("Tarjeta", new(620, 650),
            Formulario.Texto("Titulo", "¡Bienvenido a Nuvaro!", 42, alto: 60),
            Formulario.Campo("InputEmail", "Correo electrónico", out var email),
            Formulario.Campo("InputPassword", "Contraseña", out var password, contrasena: true),
            Formulario.LineaMensaje(out var mensaje),
            Formulario.BotonEnvio("BotonIngresar", "Ingresar", Palette.Green, out var ingresar, out var click),
            Formulario.Enlace("BotonOlvido", "¿Olvidaste tu contraseña?", Formulario.IrA(NombresPaginas.PageOlvidoContrasena)),
            Formulario.Enlace("BotonRegistrate", "¿No tienes cuenta? Regístrate", Formulario.IrA(NombresPaginas.PageControlPadre)));
        // Positions are those of the centres: the card, 620 wide at -200, spans -510 to 110, and
        // the shortcuts, 340 wide at 380, span 210 to 550, which leaves 100 between them.
        tarjeta.Position = new(-200, -10);
        var toggleNodo = Formulario.ToggleIdioma(out var toggle);
        var atajos = new Node("Atajos")
        {
            Position = new(380, -10),
            Size = new(340, 420),
            Components = { new Row(gap: 30) { Vertical = true } },
            Children =
            {
                Formulario.Boton("BotonLoginQR", "Ingresar con tarjeta QR", Palette.Purple, 340, 200, Formulario.IrA(NombresEscena.PageLoginQR)),
                Formulario.Boton("BotonLoginColegios", "Acceso para colegios", Palette.DeepBlue, 340, 90, new BotonLinkUrl { EsLoginColegios = true }),
            },
        };
        var controlador = new PanelLoginControlador
        {
            InputEmail = email,
            InputPassword = password,
            TextMensaje = mensaje,
            toggleIdioma = toggle,
            BotonIngresar = ingresar,
            BotonIngresarClick = click,
        };
        var pagina = Formulario.Pagina(NombresEscena.PageLogin, controlador, toggleNodo, tarjeta, atajos);
        // The flag belongs to the Page component, so it can only be set once Formulario.Pagina has
        // built the node.
        pagina.Require<Page>().EsPaginaPorDefecto = true;
        return pagina;
    }
}
