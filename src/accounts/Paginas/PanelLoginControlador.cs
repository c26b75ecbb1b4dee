/*
 * Signs a family in with e-mail and password. AlMostrar wires the controls and empties both
 * fields; the button and a submit in the password field both reach OnClikIngresar, which runs
 * Ingresar through Ejecutar. Ingresar checks the form before it asks gestorFirebase, and
 * RuteoIngreso takes over on success. BotonIngresar.EnEsperaBotonIngresar is the lock between
 * them: while it is set further submits are dropped, so each way out has to clear it.
 */
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.App.Botones;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Accounts.Paginas;

/// <summary>The e-mail sign-in page: checks the form, signs in and opens what the account leads to.</summary>
public sealed class PanelLoginControlador : PaginaCuentas
{
    /// <summary>
    /// Shortest length that is sent on: 5 characters are refused on the page, 6 go to
    /// gestorFirebase.
    /// </summary>
    public const int MinimoContrasena = 6;

    public required TextField InputEmail { get; init; }

    public required TextField InputPassword { get; init; }

    public required TextMensajeTemporal TextMensaje { get; init; }

    /// <summary>On is English.</summary>
    public required Toggle toggleIdioma { get; init; }

    public required BotonLoopCargando BotonIngresar { get; init; }

    public required Button BotonIngresarClick { get; init; }

    /// <summary>The gate the register button passes through.</summary>
    public PanelControlPadreContralador? panelControlPadreContralador { get; set; }

    protected override bool LimpiaHistorial => true;

    protected override void AlMostrar()
    {
        TomarGestores();
        Conectar(BotonIngresarClick.Clicked, _ => OnClikIngresar());
        Conectar(InputPassword.Submitted, _ => OnClikIngresar());
        Conectar(InputEmail.Submitted, _ => Game.Keyboard.Focus(InputPassword));
        Conectar(toggleIdioma.Changed, t => CambioToggleGroupIdioma(t.IsOn));
        MostrarBotonAtras(false);
        // The gate is looked up once, but its target is set at each showing:
        // PanelInicioPadreControlador points the same gate at the parent zone, and without this
        // line a right answer could still open that page instead of registration.
        panelControlPadreContralador ??= Game.World.Find(NombresPaginas.PageControlPadre)?.Get<PanelControlPadreContralador>();
        panelControlPadreContralador?.PageDestino = NombresPaginas.PageRegistro;
        InputEmail.Text = "";
        InputPassword.Text = "";
    }

    protected override void AlIniciar() => Idioma.AlIniciar(Game, toggleIdioma);

    public void CambioToggleGroupIdioma(bool estado) => Idioma.CambioToggleGroupIdioma(Game, estado);

    public void OnClikIngresar()
    {
        if (BotonIngresar.EnEsperaBotonIngresar)
            return;
        BotonIngresar.EnEsperaBotonIngresar = true;
        Ejecutar(Ingresar, () =>
        {
            TextMensaje.MensajeError = Texto("Compruebe su conexion a internet, o intentelo mas tarde.");
            BotonIngresar.EnEsperaBotonIngresar = false;
        });
    }

    async Task Ingresar()
    {
        var email = InputEmail.Text.Trim();
        // Not trimmed, unlike the e-mail: spaces count towards the length and are sent as typed.
        var password = InputPassword.Text;
        if (!Utilitarios.ComprobarEmailValido(email))
        {
            TextMensaje.MensajeError = Texto("Ingrese un Email válido.");
        }
        else if (password.Length < MinimoContrasena)
        {
            TextMensaje.MensajeError = Texto("Ingrese una contraseña de mas de 6 caracteres.");
        }
        else
        {
            var resultado = await gestorFirebase.AutenticarUsuarioEmailAsync(email, password);
            switch (resultado)
            {
                // Both results share one message, so the user is not told which of the two entries
                // was wrong.
                case EstadoConsultaFirebase.ErrorLoginEmailNoExiste or EstadoConsultaFirebase.ErrorLoginPasswordIncorrecto:
                    TextMensaje.MensajeError = Texto("Email y/o contraseña incorrecta.");
                    break;
                case EstadoConsultaFirebase.Exito:
                    RuteoIngreso.Rutear(Game, gestorFirebase);
                    break;
                default:
                    TextMensaje.MensajeError = Texto("Compruebe su conexion a internet, o intentelo mas tarde.");
                    break;
            }
        }
        // Reached after a refused form as well as after each sign-in result, so the user can
        // correct the entry and submit again.
        BotonIngresar.EnEsperaBotonIngresar = false;
    }
}
