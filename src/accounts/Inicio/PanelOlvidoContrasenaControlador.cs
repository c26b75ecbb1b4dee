using Nuvaro.Accounts.Paginas;
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.App.Botones;
using Nuvaro.App.Gestor;
using Nuvaro.Backend;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Accounts.Inicio;

/// <summary>
/// Asks the back end to send a password-reset e-mail. An invalid address never reaches it; every
/// failure of the request, whatever its cause, is told as an unknown address. A message that was
/// only kept on this computer, for want of a mail server, is said to be so, and its code and a
/// new password finish the reset here; one kept by the school's server is the school's to send.
/// </summary>
public sealed class PanelOlvidoContrasenaControlador : PaginaCuentas
{
    // Each is told both for a refusal and for a request that failed on its way.
    const string NoRegistrado = "Correo Electrónico no registrado, intente con uno diferente.";
    const string CodigoInvalido = "El código no es válido o ya caducó.";

    public required TextField InputEmail { get; init; }

    public required BotonLoopCargando BotonRecuperar { get; init; }

    public required Button BotonRecuperarClick { get; init; }

    public required TextMensajeTemporal TextMensaje { get; init; }

    public required Node TarjetaEmail { get; init; }

    public required Node TarjetaCodigo { get; init; }

    public required Label TextArchivo { get; init; }

    public required TextField InputCodigo { get; init; }

    public required TextField InputPassword { get; init; }

    public required BotonLoopCargando BotonCambiar { get; init; }

    public required Button BotonCambiarClick { get; init; }

    public required TextMensajeTemporal TextMensajeCodigo { get; init; }

    protected override void AlMostrar()
    {
        Conectar(BotonRecuperarClick.Clicked, _ => OnClikRecuperar());
        Conectar(InputEmail.Submitted, _ => OnClikRecuperar());
        Conectar(BotonCambiarClick.Clicked, _ => OnClikCambiar());
        Conectar(InputCodigo.Submitted, _ => OnClikCambiar());
        Conectar(InputPassword.Submitted, _ => OnClikCambiar());
        MostrarBotonAtras(true);
        MostrarTarjetaCodigo(false);
    }

    protected override void AlIniciar()
    {
        TomarGestores();
        InputEmail.Text = "";
    }

    public void OnClikRecuperar()
    {
        var email = InputEmail.Text.Trim();
        if (!Utilitarios.ComprobarEmailValido(email))
        {
            TextMensaje.MensajeError = Texto("Ingrese un Email válido.");
            return;
        }

        if (BotonRecuperar.EnEsperaBotonIngresar)
            return;
        BotonRecuperar.EnEsperaBotonIngresar = true;
        Ejecutar(() => Recuperar(email), () =>
        {
            TextMensaje.Mensaje = Texto(NoRegistrado);
            BotonRecuperar.EnEsperaBotonIngresar = false;
        });
    }

    async Task Recuperar(string email)
    {
        var envio = await gestorFirebase.EnviarPasswordResetEmail(email);
        if (envio is null)
        {
            TextMensaje.Mensaje = Texto(NoRegistrado);
        }
        else if (envio.Mailed)
        {
            TextMensaje.Mensaje = Texto("Se envió con éxito un email para recuperación a ").TrimEnd() + " " + email + ".";
            scenePageController.EsperarEIrEscenaPagina(null, NombresEscena.PageLogin, 3);
        }
        else if (envio.QueuedFile is { } archivo)
        {
            TextArchivo.Text = archivo;
            MostrarTarjetaCodigo(true);
        }
        else
        {
            TextMensaje.Mensaje = Texto("El servidor de la escuela no envía emails: pide a tu escuela el enlace para cambiar la contraseña.");
        }

        BotonRecuperar.EnEsperaBotonIngresar = false;
    }

    public void OnClikCambiar()
    {
        var codigo = InputCodigo.Text.Trim();
        var password = InputPassword.Text;
        if (codigo.Length == 0)
        {
            TextMensajeCodigo.MensajeError = Texto("Escribe el código del archivo.");
            return;
        }

        if (password.Length < PanelLoginControlador.MinimoContrasena)
        {
            TextMensajeCodigo.MensajeError = Texto("Ingrese una contraseña de mas de 6 caracteres.");
            return;
        }

        if (BotonCambiar.EnEsperaBotonIngresar)
            return;
        BotonCambiar.EnEsperaBotonIngresar = true;
        Ejecutar(() => Cambiar(codigo, password), () =>
        {
            TextMensajeCodigo.Mensaje = Texto(CodigoInvalido);
            BotonCambiar.EnEsperaBotonIngresar = false;
        });
    }

    async Task Cambiar(string codigo, string password)
    {
        switch (await gestorFirebase.CambiarContrasenaConCodigo(codigo, password))
        {
            case null:
                InputPassword.Text = "";
                TextMensajeCodigo.Mensaje = Texto("La contraseña se cambió. Ya puedes entrar.");
                scenePageController.EsperarEIrEscenaPagina(null, NombresEscena.PageLogin, 3);
                break;
            case BackendError.WeakPassword:
                // A student's password goes on a card after the e-mail and a blank, so it may hold none;
                // a family's may. The code stays good for another try.
                TextMensajeCodigo.MensajeError = Texto(password.Any(char.IsWhiteSpace)
                    ? "La contraseña no puede tener espacios."
                    : "Ingrese una contraseña de mas de 6 caracteres.");
                break;
            default:
                TextMensajeCodigo.Mensaje = Texto(CodigoInvalido);
                break;
        }

        BotonCambiar.EnEsperaBotonIngresar = false;
    }

    /// <summary>One card at a time, so that keys and taps reach only the one in view.</summary>
    void MostrarTarjetaCodigo(bool mostrar)
    {
        TarjetaEmail.Active = !mostrar;
        TarjetaCodigo.Active = mostrar;
        if (!mostrar)
        {
            InputCodigo.Text = "";
            InputPassword.Text = "";
            return;
        }

        Game.Keyboard.Focus(InputCodigo);
    }
}
