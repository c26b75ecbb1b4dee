/*
 * Wraps a NubeFalsa and passes every member on to it except GuardarEvaluacion, which it answers
 * itself. A save is recorded together with the source of its task, so a test can look at the
 * result and then decide when, and how, the save ends. Session state and events stay in the
 * wrapped fake, so changes made there are seen here at once.
 */
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Testing;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Tests.Placement;

/// <summary>The shared fake cloud, keeping each placement-test result it is handed; each save stays pending until the test completes it.</summary>
internal sealed class NubeConEvaluaciones(NubeFalsa nube) : IGestorFirebaseApp
{
    public List<(Evaluacion Resultado, TaskCompletionSource<bool> Guardado)> Evaluaciones { get; } = [];

    public IEstudianteApp? StudentActual => nube.StudentActual;

    public IKidApp? KidActual => nube.KidActual;

    public UsuarioAuthStates EstadoUsuarioAuth => nube.EstadoUsuarioAuth;

    public UserRole RoleUsuarioAuth => nube.RoleUsuarioAuth;

    public bool TieneStudentHomeCode => nube.TieneStudentHomeCode;

    public event Action? EventosListenerDocumentoStudent
    {
        // Handlers are attached to the wrapped fake, so it is the fake that raises the event;
        // nothing here does.
        add => nube.EventosListenerDocumentoStudent += value;
        remove => nube.EventosListenerDocumentoStudent -= value;
    }

    public Task<bool> GuardarEvaluacion(Evaluacion evaluacion)
    {
        // A fresh source per call lets overlapping saves be completed in any order. The caller's
        // await yields the value given to SetResult, so false plays a refused save.
        var guardado = new TaskCompletionSource<bool>();
        Evaluaciones.Add((evaluacion, guardado));
        return guardado.Task;
    }

    public void Iniciar() => nube.Iniciar();

    public Task<bool> GuardarDatosUsuario() => nube.GuardarDatosUsuario();

    public Task<bool> GuardarAvatar() => nube.GuardarAvatar();

    public void GuardarRegistroDetalladoAprendizajeStudent(string userId, Aprendizaje registro, string nombreDocumento, Misiones mision) =>
        nube.GuardarRegistroDetalladoAprendizajeStudent(userId, registro, nombreDocumento, mision);

    public Task<EstadoConsultaFirebase> ReiniciarSesion() => nube.ReiniciarSesion();

    public void CerrarSesion() => nube.CerrarSesion();

    public Task<EstadoConsultaFirebase> AutenticarUsuarioTokenAsync(string token) => nube.AutenticarUsuarioTokenAsync(token);
}
