/*
 * Builds two cards, only one of them active at a time, and hands their parts to
 * PanelOlvidoContrasenaControlador. The address card is the usual start; the controller swaps to
 * the code card when the request returns a file name instead of a sent message. Each card has its
 * own message line, because the other card's is out of view with it.
 */
using Nuvaro.Accounts.Paginas;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Inicio;

/// <summary>
/// The password reset page: an address, and a button that sends the reset e-mail there. Where
/// no mail goes out (at home), a second card takes the code of the message kept on this computer
/// and the new password.
/// </summary>
public static class PaginaOlvidoContrasena
{
    public static Node Crear(Theme tema)
    {
        // The out variables declared inside these arguments stay in scope after the call, which is
        // how the controller below gets the field, message line and button parts without searching
        // the tree.
        var tarjeta = Formulario.Tarjeta("Tarjeta", new(640, 400),
            Formulario.Texto("Ayuda", "Escribe tu correo y te enviaremos un email para crear una nueva.", 24, alto: 70),
            Formulario.Campo("InputEmail", "Correo electrónico", out var email),
            Formulario.LineaMensaje(out var mensaje),
            Formulario.BotonEnvio("BotonRecuperar", "Enviar", Palette.Green, out var recuperar, out var click));
        tarjeta.Position = new(0, -10);
        // Filled with the queued file's name when the request returns. AutoFit may shrink it from
        // 20 down to 12, since a path can be long for a row 660 wide.
        var archivo = new Label { FontSize = 20, Color = Palette.DeepBlue, AutoFit = true, MinFontSize = 12 };
        // The rows are 660 wide in a card of 720, which leaves 60 for the margins; change both
        // together.
        var tarjetaCodigo = Formulario.Tarjeta("TarjetaCodigo", new(720, 560),
            Formulario.Texto("Ayuda", "Este ordenador no envía emails. El código para cambiar la contraseña está en este archivo:", 22, 660, 56),
            new Node("TextArchivo") { Size = new(660, 30), Components = { archivo } },
            Formulario.Campo("InputCodigo", "Código", out var codigo, ancho: 660),
            Formulario.Campo("InputPassword", "Contraseña nueva", out var password, contrasena: true, ancho: 660),
            Formulario.LineaMensaje(out var mensajeCodigo, 660),
            Formulario.BotonEnvio("BotonCambiar", "Cambiar contraseña", Palette.Green, out var cambiar, out var clickCambiar, 660));
        tarjetaCodigo.Position = new(0, -40);
        // Matches the state the controller sets at each showing, so the two cards do not overlap
        // before it first runs.
        tarjetaCodigo.Active = false;
        // Both cards are children from the start, and the controller only toggles Active, so its
        // references stay valid through the swap.
        return Formulario.Pagina(
            NombresPaginas.PageOlvidoContrasena,
            new PanelOlvidoContrasenaControlador
            {
                InputEmail = email,
                BotonRecuperar = recuperar,
                BotonRecuperarClick = click,
                TextMensaje = mensaje,
                TarjetaEmail = tarjeta,
                TarjetaCodigo = tarjetaCodigo,
                TextArchivo = archivo,
                InputCodigo = codigo,
                InputPassword = password,
                BotonCambiar = cambiar,
                BotonCambiarClick = clickCambiar,
                TextMensajeCodigo = mensajeCodigo,
            },
            Formulario.Titulo(tema, "¿Olvidaste tu contraseña?"),
            tarjeta,
            tarjetaCodigo);
    }
}
