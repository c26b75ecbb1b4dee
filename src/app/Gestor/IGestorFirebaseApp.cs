using Nuvaro.Content;
using Nuvaro.Tutor;

namespace Nuvaro.App.Gestor;

/// <summary>
/// The app's view of the cloud client, which owns the signed-in session. The game manager finds
/// it among the game's services. Its operations report an outcome and never throw to the app.
/// </summary>
public interface IGestorFirebaseApp : IGuardadoEvaluacion
{
    /// <summary>The signed-in school student; null for a family account's child or nobody.</summary>
    IEstudianteApp? StudentActual { get; }

    UsuarioAuthStates EstadoUsuarioAuth { get; }

    /// <summary>Writes the learner record into the student's or the child's document.</summary>
    Task<bool> GuardarDatosUsuario();

    /// <summary>
    /// Stores a learning record as one day's detailed log, "Students"/user/"M" + mission + "Logs"/document,
    /// off the main thread; nobody waits for it. The record handed over is a copy nothing else touches.
    /// </summary>
    void GuardarRegistroDetalladoAprendizajeStudent(string userId, Aprendizaje registro, string nombreDocumento, Misiones mision);

    /// <summary>Stops the document listeners and loads the signed-in user again, as at start-up.</summary>
    Task<EstadoConsultaFirebase> ReiniciarSesion();
}
