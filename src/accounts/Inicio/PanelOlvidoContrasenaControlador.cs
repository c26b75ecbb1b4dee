using Nuvaro.Accounts.Paginas;
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.App.Botones;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Accounts.Inicio;

/// <summary>
/// Asks the back end to send a password-reset e-mail. An invalid address never reaches it; every
/// failure of the request, whatever its cause, is told as an unknown address.
/// </summary>
public sealed class PanelOlvidoContrasenaControlador : PaginaCuentas
{
    public required TextField InputEmail { get; init; }

    public required BotonLoopCargando BotonRecuperar { get; init; }

    public required Button BotonRecuperarClick { get; init; }

    public required TextMensajeTemporal TextMensaje { get; init; }

    protected override void AlMostrar()
    {
        Conectar(BotonRecuperarClick.Clicked, _ => OnClikRecuperar());
        Conectar(InputEmail.Submitted, _ => OnClikRecuperar());
        MostrarBotonAtras(true);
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
            TextMensaje.Mensaje = Texto("Correo Electrónico no registrado, intente con uno diferente.");
            BotonRecuperar.EnEsperaBotonIngresar = false;
        });
    }

    async Task Recuperar(string email)
    {
        if (await gestorFirebase.EnviarPasswordResetEmail(email))
        {
            TextMensaje.Mensaje = Texto("Se envió con éxito un email para recuperación a ").TrimEnd() + " " + email + ".";
            scenePageController.EsperarEIrEscenaPagina(null, NombresEscena.PageLogin, 3);
        }
        else
        {
            TextMensaje.Mensaje = Texto("Correo Electrónico no registrado, intente con uno diferente.");
        }

        BotonRecuperar.EnEsperaBotonIngresar = false;
    }
}
