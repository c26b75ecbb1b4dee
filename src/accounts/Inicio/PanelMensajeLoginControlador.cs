using Nuvaro.Accounts.Cliente;
using Nuvaro.Accounts.Paginas;
using Nuvaro.App.Botones;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Accounts.Inicio;

/// <summary>
/// Where a session that cannot go on is explained: a student whose account is in use on another
/// device, or any other trouble (a family account included). The page signs out as soon as it
/// has written its message; OK and back lead to the sign-in page.
/// </summary>
public sealed class PanelMensajeLoginControlador : PaginaCuentas
{
    const string ClaveOtroDispositivo = "InicioSesionEstudianteEnOtroDispositivo";

    const string ClaveProblema = "Se encontro un problema, compruebe su conexion a internet, o intentelo mas tarde";

    // The first key is a name, not a Spanish sentence, and the second a sentence without its
    // accents, so the table's Spanish column, which is the key itself, cannot hold their texts.
    const string OtroDispositivo = "Tu cuenta se abrió en otro dispositivo, así que esta sesión terminó. Vuelve a ingresar para seguir jugando aquí.";
    const string Problema = "Se encontró un problema, compruebe su conexión a internet, o inténtelo más tarde";

    public required Label TextMensaje { get; init; }

    public required Button BotonOk { get; init; }

    public required BotonLoopCargando BotonOkLoop { get; init; }

    public required Node BotonCancel { get; init; }

    public required Node BotonAtras { get; init; }

    protected override void AlMostrar()
    {
        TomarGestores();
        MostrarBotonAtras(false);
        BotonAtras.Active = true;
        Conectar(BotonAtras.Require<Button>().Clicked, _ => Irlogin());
        EstablecerDatos();
    }

    protected override void AlOcultar()
    {
        BotonAtras.Active = false;
        BotonOkLoop.EnEsperaBotonIngresar = false;
    }

    public void EstablecerDatos()
    {
        BotonOkLoop.EnEsperaBotonIngresar = false;
        var sesion = gestorFirebase.UsuarioAuthActual;
        TextMensaje.Text = sesion.Role == UserRole.Student && sesion.EstadoAcceso == EstadoAcceso.InicioSesionEstudianteEnOtroDispositivo
            ? TextoDeClave(ClaveOtroDispositivo, OtroDispositivo)
            : TextoDeClave(ClaveProblema, Problema);
        Game.Log.Message("[" + nameof(PanelMensajeLoginControlador) + "] " + TextMensaje.Text);
        gestorFirebase.CerrarSesion();
        Conectar(BotonOk.Clicked, _ => Irlogin());
        BotonCancel.Active = false;
    }

    // The locale's text of the key, or the Spanish one where the table gives the key back.
    string TextoDeClave(string clave, string espanol) => Texto(clave) is var texto && texto != clave ? texto : espanol;

    public void Irlogin() => scenePageController.IrEscenaPagina(null, NombresEscena.PageLogin);
}
