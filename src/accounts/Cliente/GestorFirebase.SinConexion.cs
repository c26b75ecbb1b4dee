using Nuvaro.App.Gestor;
using Nuvaro.Backend;
using Nuvaro.Backend.Documents;
using Nuvaro.Tutor;

namespace Nuvaro.Accounts.Cliente;

public sealed partial class GestorFirebase
{
    // Playing on what this computer kept while the school server cannot be reached.
    bool sinConexion;
    bool reconectando;
    double? proximaReconexion;
    double esperaReconexion = ReintentoInicialSegundos;

    /// <summary>The student plays on what this computer kept: the school server could not be reached at the last load.</summary>
    public bool SinConexion => sinConexion;

    /// <summary>Whether <paramref name="error"/> is the back end saying that it cannot be reached, as opposed to refusing.</summary>
    bool EsFaltaDeConexion(Exception error) => CheckError(error, (int)BackendError.Unavailable);

    /// <summary>
    /// The student's document could not be read because the server is away: the student plays on
    /// the learner record this computer holds (in memory, waiting to be saved, or in the copy of the
    /// last read document) and the load is tried again on the game clock. Null when nothing was kept.
    /// </summary>
    EstadoConsultaFirebase? EntrarSinConexion(string uid, Alumno? enMemoria)
    {
        var enSesion = StudentActual?.UserUID == uid;
        string? ultimoEnvio = null;
        double? tiempoDeLaCopia = null;
        var copia = enSesion ? StudentActual : LeerCopiaStudent(uid, out ultimoEnvio, out tiempoDeLaCopia);
        var alumno = enMemoria ?? AlumnoPendiente(RutaStudent(uid)) ?? copia?.Alumno;
        if (alumno is null)
            return null;
        var student = copia ?? DesdePendiente(uid);
        if (student is null)
            return null;
        student.Alumno = alumno;
        if (!enSesion)
        {
            // An assignment counts only as the server shows it: the copy's may be one applied long ago.
            (student.MisionPredefinida, student.EtapaPredefinida) = (0, 0);
            // What is played now goes on from the copy's learner, in step with the document as it was then.
            ultimoEnvioLeido = (RutaStudent(uid), ultimoEnvio, tiempoDeLaCopia);
            // A waiting file there that cannot be read now: the copy's learner is played on, which the
            // file, once it reads, is put on top of, as of the stored one at a load with the server.
            if (enMemoria is null && alumno == copia?.Alumno && pendiente is null && File.Exists(GuardadoPendiente.Archivo(Perfil, RutaStudent(uid))))
                cargadoSinPendiente = (RutaStudent(uid), ComoDocumento(copia, ultimoEnvio));
        }

        // A test answered here whose result still waits is not asked again.
        OcultarLoRespondido(student);
        StudentActual = student;
        AgenteTutor.Alumno = alumno;
        GestorJuego.NuvaroV2 = student.NuvaroV2;
        GestorJuego.TrucoActivado = student.IsDemo;
        if (!sinConexion)
            Warning("El servidor de la escuela no responde: se juega con lo guardado en este equipo hasta que vuelva");
        sinConexion = true;
        proximaReconexion = game.Clock.UnscaledTime + esperaReconexion;
        esperaReconexion = Math.Min(esperaReconexion * 2, ReintentoMaximoSegundos);
        UsuarioAuthActual.Estado = UsuarioAuthStates.AutenticadoAlumnoEstudiante;
        return EstadoConsultaFirebase.Exito;
    }

    /// <summary>
    /// With no copy of her document, what the student's waiting save keeps of it: her generation and
    /// classroom. A waiting save from an earlier version keeps neither, and she does not start then:
    /// the wrong generation's course would be worse than waiting for the server.
    /// </summary>
    Student? DesdePendiente(string uid)
    {
        if (PendienteDe(RutaStudent(uid)) is { NuvaroV2: { } nuvaroV2 } p)
            return new Student { UserUID = uid, NuvaroV2 = nuvaroV2, ClassroomPath = p.ClassroomPath };
        Warning("No hay copia del estudiante " + uid + " y su progreso pendiente no dice su edición: se espera al servidor");
        return null;
    }

    /// <summary>The student's document as her copy shows it: the copy's learner, and the latest save id it was seen to hold.</summary>
    static DocumentData ComoDocumento(Student copia, string? ultimoEnvio) => new()
    {
        ["Alumno"] = DocumentRecords.ToValue(copia.Alumno, DocumentosNube.Mapeo),
        ["UltimoEnvio"] = ultimoEnvio,
    };

    Student? LeerCopiaStudent(string uid, out string? ultimoEnvio, out double? segundosSinMover)
    {
        (ultimoEnvio, segundosSinMover) = (null, null);
        try
        {
            var copia = CopiaStudent.Leer(Perfil, uid, out var danado, out ultimoEnvio, out segundosSinMover);
            if (danado is not null)
            {
                ProgresoPendienteDanado = danado;
                Warning("La copia del estudiante " + uid + " no se pudo leer; se guardó aparte en " + danado);
            }

            return copia;
        }
        catch (IOException error)
        {
            Warning("No se pudo leer la copia del estudiante " + uid + ": " + error.Message);
            return null;
        }
    }

    /// <summary>Keeps the student's document as now known, with the learner in memory, for a start without the server.</summary>
    void GuardarCopiaStudent()
    {
        if (StudentActual is not { UserUID: not null } student || sinConexion)
            return;
        try
        {
            var ruta = RutaStudent(student.UserUID);
            CopiaStudent.Escribir(Perfil, student, UltimoEnvioLeido(ruta), TiempoLeido(ruta));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Warning("No se pudo guardar la copia del estudiante en el equipo: " + error.Message);
        }
    }

    /// <summary>A signed-out student's document leaves this computer; a save still waiting stays for her next sign-in.</summary>
    void BorrarCopiaStudent()
    {
        if (StudentActual?.UserUID is not { } uid)
            return;
        try
        {
            CopiaStudent.Borrar(Perfil, uid);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Warning("No se pudo borrar la copia del estudiante del equipo: " + error.Message);
        }
    }

    /// <summary>While the server is away, tries the load again when its time comes.</summary>
    void ReconectarSiToca()
    {
        if (!sinConexion || reconectando || proximaReconexion is not { } cuando || game.Clock.UnscaledTime < cuando)
            return;
        proximaReconexion = null;
        _ = Reconectar();
    }

    /// <summary>
    /// The server is tried again: the session is checked and the student loaded as at start-up,
    /// leaving the child where she is; the listener starts, the waiting save goes out and a
    /// teacher's assignment made meanwhile is applied as the listener applies one. A load that
    /// fails otherwise goes to the sign-in page, as at start-up; a session the server ended is
    /// signed out, and its waiting save stays on disk for its next sign-in.
    /// </summary>
    async Task Reconectar()
    {
        reconectando = true;
        try
        {
            Log("Se vuelve a intentar la conexión con el servidor de la escuela");
            var antes = StudentActual?.Alumno is { } alumno ? (alumno.MisionActual, alumno.EtapaActual) : default;
            var carga = sesion;
            var resultado = await CargadoDeDatosUsuarioAutenticado().ConfigureAwait(true);
            // Signed out meanwhile: whatever signs in next is not this load's to send anywhere.
            if (carga != sesion)
                return;
            if (sinConexion && UsuarioAuthActual.Estado == UsuarioAuthStates.AutenticadoAlumnoEstudiante)
                return;
            if (resultado == EstadoConsultaFirebase.Exito)
            {
                Warning("El servidor de la escuela volvió: sesión cargada de nuevo");
                var ahora = StudentActual?.Alumno is { } cargado ? (cargado.MisionActual, cargado.EtapaActual) : default;
                GestorJuego.CambioMisionStudentPorMaestro(ahora != antes);
                EventosListenerDocumentoStudent?.Invoke();
            }
            else if (resultado != EstadoConsultaFirebase.ErrorStudentHomeCode)
            {
                Warning("El servidor de la escuela no aceptó la sesión (" + resultado + "): se pide iniciar sesión");
                // A session the server ended is gone from the back end's client already: this side follows.
                ConConexion();
                if (backend.CurrentUser is null)
                    CerrarSesion();
                GestorJuego.scenePageController.IrEscenaPagina(NombresEscena.Auth, NombresEscena.PageLogin);
            }
        }
        catch (Exception error)
        {
            Warning("No se pudo volver a cargar la sesión: " + error.Message);
        }
        finally
        {
            reconectando = false;
        }
    }

    /// <summary>The load reached the server: play no longer rests on what this computer kept.</summary>
    void ConConexion()
    {
        sinConexion = false;
        proximaReconexion = null;
        esperaReconexion = ReintentoInicialSegundos;
    }
}
