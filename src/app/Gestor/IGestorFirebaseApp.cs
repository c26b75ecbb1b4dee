using Nuvaro.Content;
using Nuvaro.Tutor;

namespace Nuvaro.App.Gestor;

/// <summary>
/// The app's view of the cloud client, which owns the signed-in session. The game manager and the
/// start-up scene find it among the game's services. Its operations report an outcome and never
/// throw to the app; their completions come back on the main thread.
/// </summary>
public interface IGestorFirebaseApp : IGuardadoEvaluacion
{
    /// <summary>The signed-in school student; null for a family account's child or nobody.</summary>
    IEstudianteApp? StudentActual { get; }

    /// <summary>The chosen child of a family account; null for a student or nobody.</summary>
    IKidApp? KidActual { get; }

    UsuarioAuthStates EstadoUsuarioAuth { get; }

    UserRole RoleUsuarioAuth { get; }

    /// <summary>The preference "CurrentStudentHomeCode" is not empty.</summary>
    bool TieneStudentHomeCode { get; }

    /// <summary>Raised on the main thread after each snapshot of the signed-in student's document.</summary>
    event Action? EventosListenerDocumentoStudent;

    /// <summary>
    /// Starts the session when the start-up scene opens: checks the back end, follows sign-in
    /// changes and, when a previous session is remembered, loads the user's data. Later calls do nothing.
    /// </summary>
    void Iniciar();

    /// <summary>Writes the learner record into the student's or the child's document.</summary>
    Task<bool> GuardarDatosUsuario();

    /// <summary>Whether the account's progress is stored, or waits on this computer to be.</summary>
    EstadoGuardado EstadoGuardado { get; }

    /// <summary>For a family's child first copies the avatar into the parent's child list, then saves the learner record.</summary>
    Task<bool> GuardarAvatar();

    /// <summary>
    /// Stores a learning record as one day's detailed log, "Students"/user/"M" + mission + "Logs"/document,
    /// off the main thread; it returns at once, and the task says, without throwing, whether the log was
    /// stored. The record handed over is a copy nothing else touches.
    /// </summary>
    Task<bool> GuardarRegistroDetalladoAprendizajeStudent(string userId, Aprendizaje registro, string nombreDocumento, Misiones mision);

    /// <summary>Stops the document listeners and loads the signed-in user again, as at start-up.</summary>
    Task<EstadoConsultaFirebase> ReiniciarSesion();

    /// <summary>
    /// Signs out at once: clears the learner record and the session, deletes the session preferences,
    /// writes false into the game manager's generation and demo flags and stops the listeners.
    /// </summary>
    void CerrarSesion();

    /// <summary>Signs in with a custom token (a deep link, a QR card) and loads the user's data.</summary>
    Task<EstadoConsultaFirebase> AutenticarUsuarioTokenAsync(string token);
}
