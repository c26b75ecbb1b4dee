/*
 * Turns the text of a card into a sign-in and decides what the camera does next. The reader has
 * already stopped when it raises FinLeerQR, so each outcome either calls Reiniciar to read again
 * or fills the frame with a notice through Avisar. LeerCartilla picks the kind of card by its
 * number of parts and hands it to IngresarCodigo or AutenticarEmail. A finished sign-in leaves
 * through RuteoIngreso.
 */
using Nuvaro.Accounts.Paginas;
using Nuvaro.App.Gestor;
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Accounts.QR;

public sealed partial class PanelLoginQRControlador
{
    const string TextoNoValido = "Ingrese un código QR válido.";
    const string TextoConexion = "Compruebe su conexion a internet, o intentelo mas tarde.";

    /// <summary>A card was read: one part is a student code, two are an e-mail and a password.</summary>
    public void FinLeerQR(string codigo) => Ejecutar(() => LeerCartilla(codigo), () =>
    {
        TextMensaje.MensajeError = Texto(TextoConexion);
        QuedaApagada();
        Avisar(AvisoMarco.SinConexion);
    });

    async Task LeerCartilla(string codigo)
    {
        // Split keeps empty parts: "correo clave" gives two, but with two blanks between the words
        // it gives three and the card is rejected as not valid.
        var partes = codigo.Trim().Split(' ');
        switch (partes.Length)
        {
            case 1:
                await IngresarCodigo(partes[0]);
                break;
            case 2:
                // QuedaApagada brings the start button back but leaves AvisoCamara alone, so the
                // notice set inside AutenticarEmail stays visible.
                if (!await AutenticarEmail(partes[0], partes[1]))
                    Reiniciar();
                else
                    QuedaApagada();
                break;
            default:
                TextMensaje.MensajeError = Texto(TextoNoValido);
                Reiniciar();
                break;
        }
    }

    async Task IngresarCodigo(string codigo)
    {
        var resultado = await gestorFirebase.AutenticarEstudianteTokenAsync(codigo);
        // Read after the await, so that it is the state this sign-in left behind.
        var estado = gestorFirebase.UsuarioAuthActual.Estado;
        switch (resultado)
        {
            // Accepted, but the session is not complete yet. RuteoIngreso has no case for these
            // two states, so nothing is routed here and the frame only asks to wait.
            case EstadoConsultaFirebase.Exito when estado is UsuarioAuthStates.Autenticando or UsuarioAuthStates.SoloAutenticado:
                QuedaApagada();
                Avisar(AvisoMarco.Entrando);
                break;
            case EstadoConsultaFirebase.Exito when estado == UsuarioAuthStates.AutenticadoAlumnoEstudiante:
                Avisar(AvisoMarco.Entrando);
                RuteoIngreso.Rutear(Game, gestorFirebase);
                break;
            // Success gets this far only with a state not matched above, such as
            // AutenticadoAlumnoPadre: a one-part card must end in a student session.
            case EstadoConsultaFirebase.Exito or EstadoConsultaFirebase.ErrorConStudentToken:
                TextMensaje.MensajeError = Texto(TextoNoValido);
                Reiniciar();
                break;
            case EstadoConsultaFirebase.ErrorRepeticionLogin:
                // Another sign-in is still running: this one waits for it.
                Game.Log.Message("Se esta repitiendo login");
                QuedaApagada();
                Avisar(AvisoMarco.Entrando);
                break;
            default:
                TextMensaje.MensajeError = Texto(TextoConexion);
                QuedaApagada();
                Avisar(AvisoMarco.SinConexion);
                break;
        }
    }

    /// <summary>The e-mail step of a card; true when the camera is to stay off.</summary>
    public async Task<bool> AutenticarEmail(string email, string password)
    {
        // The same e-mail check and password minimum as in registration; a card that fails them is
        // refused without a request, and false makes LeerCartilla restart the camera.
        if (!Utilitarios.ComprobarEmailValido(email) || password.Length < PanelLoginControlador.MinimoContrasena)
        {
            TextMensaje.MensajeError = Texto(TextoNoValido);
            return false;
        }

        switch (await gestorFirebase.AutenticarUsuarioEmailAsync(email, password))
        {
            // True although the sign-in failed: a restarted camera would read the card still held
            // up and send the same wrong password again.
            case EstadoConsultaFirebase.ErrorLoginEmailNoExiste or EstadoConsultaFirebase.ErrorLoginPasswordIncorrecto:
                TextMensaje.MensajeError = Texto("Email y/o contraseña incorrecta.");
                Avisar(AvisoMarco.ClaveIncorrecta);
                return true;
            case EstadoConsultaFirebase.Exito:
                Avisar(AvisoMarco.Entrando);
                RuteoIngreso.Rutear(Game, gestorFirebase);
                return true;
            case EstadoConsultaFirebase.ErrorRepeticionLogin:
                Game.Log.Message("Se esta repitiendo login");
                Avisar(AvisoMarco.Entrando);
                return true;
            default:
                TextMensaje.MensajeError = Texto(TextoConexion);
                return false;
        }
    }
}
