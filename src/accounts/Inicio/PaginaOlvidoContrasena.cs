using Nuvaro.Accounts.Paginas;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Inicio;

/// <summary>The password reset page: an address, and a button that sends the reset e-mail there.</summary>
public static class PaginaOlvidoContrasena
{
    public static Node Crear(Theme tema)
    {
        var tarjeta = Formulario.Tarjeta("Tarjeta", new(640, 400),
            Formulario.Texto("Ayuda", "Escribe tu correo y te enviaremos un email para crear una nueva.", 24, alto: 70),
            Formulario.Campo("InputEmail", "Correo electrónico", out var email),
            Formulario.LineaMensaje(out var mensaje),
            Formulario.BotonEnvio("BotonRecuperar", "Enviar", Palette.Green, out var recuperar, out var click));
        tarjeta.Position = new(0, -10);
        return Formulario.Pagina(
            NombresPaginas.PageOlvidoContrasena,
            new PanelOlvidoContrasenaControlador { InputEmail = email, BotonRecuperar = recuperar, BotonRecuperarClick = click, TextMensaje = mensaje },
            Formulario.Titulo(tema, "¿Olvidaste tu contraseña?"),
            tarjeta);
    }
}
