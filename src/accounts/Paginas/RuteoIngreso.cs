/*
 * Reads the session in gestorFirebase.UsuarioAuthActual and sends the navigator to the matching
 * scene and page. The card page calls it once a sign-in has succeeded, so the state must be
 * settled by then. A student goes to the menu, and a parent is sorted by access state and then by
 * whether a student exists. A state with no case here navigates nowhere.
 */
using Nuvaro.Accounts.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Running;
using Nuvaro.Framework.Navigation;

namespace Nuvaro.Accounts.Paginas;

/// <summary>Where a successful sign-in leads, by the session it left: the same for an e-mail and a card.</summary>
public static class RuteoIngreso
{
    public static void Rutear(Game juego, GestorFirebase gestorFirebase)
    {
        var gestorJuego = GestorJuego.Instance(juego);
        var navegador = ScenePageController.Instance(juego);
        var sesion = gestorFirebase.UsuarioAuthActual;
        switch (sesion.Estado)
        {
            case UsuarioAuthStates.AutenticadoAlumnoEstudiante:
                navegador.IrEscenaPagina(NombresEscena.ConGeneracion(NombresEscena.MenuZK, gestorJuego.NuvaroV2), NombresEscena.PageMainMenu);
                break;
            // Cases are tried from the top, so both wrong-account checks come before
            // EstaCreadoAlumno; otherwise a parent with a student already created would reach the
            // menu with the wrong kind of account.
            case UsuarioAuthStates.AutenticadoAlumnoPadre when sesion.EstadoAcceso == EstadoAcceso.CuentaZKIncorrecta:
                juego.Log.Message("Nuvaro ZK Familia incorrecto, esta entrando cuenta de ZM");
                navegador.IrEscenaPagina(NombresEscena.Auth, NombresPaginas.PageZKLoginIncorrecto);
                break;
            case UsuarioAuthStates.AutenticadoAlumnoPadre when sesion.EstadoAcceso == EstadoAcceso.CuentaZMIncorrecta:
                juego.Log.Message("Nuvaro ZM Familia incorrecto, esta entrando cuenta de ZK");
                navegador.IrEscenaPagina(NombresEscena.Auth, NombresPaginas.PageZMLoginIncorrecto);
                break;
            case UsuarioAuthStates.AutenticadoAlumnoPadre when gestorJuego.AgenteTutor.EstaCreadoAlumno:
                navegador.IrEscenaPagina(NombresEscena.MenuZK, NombresEscena.PageMainMenu);
                break;
            // This case has no condition and takes the parents left over, those without a student,
            // so it has to follow the conditional ones.
            case UsuarioAuthStates.AutenticadoAlumnoPadre:
                juego.Log.Message("nicio Alumno nulo");
                navegador.IrEscenaPagina(NombresEscena.Auth, NombresEscena.PageInicioPadre);
                break;
        }
    }
}
