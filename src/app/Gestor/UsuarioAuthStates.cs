/*
 * Orders the sign-in states; LogoControlador waits out 0, 3 and 4 before routing.
 */
namespace Nuvaro.App.Gestor;

/// <summary>Where the signed-in session stands.</summary>
public enum UsuarioAuthStates
{
    EstadoInicial = 0,
    CreandoNuevoUsuario = 1,
    NoAutenticado = 2,
    Autenticando = 3,
    SoloAutenticado = 4,
    AutenticadoAlumnoEstudiante = 5,
    AutenticadoAlumnoPadre = 6,
}
