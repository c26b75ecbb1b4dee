using Nuvaro.App.Gestor;
using Nuvaro.Backend.Documents;
using Nuvaro.Tutor;

namespace Nuvaro.Accounts.Cliente;

public sealed partial class GestorFirebase
{
    /// <summary>
    /// Loads the signed-in user: the role, the student's document or the parent's and the
    /// remembered child's, the learner record, the game manager's flags and the sign-in log.
    /// Every failure ends in an error result with the session NoAutenticado, apart from the
    /// single-device refusal, whose message page signs the student out. A sign-out while it waits
    /// on the back end ends it there, with ErrorEnConsulta, leaving the signed-out session as it is.
    /// </summary>
    public async Task<EstadoConsultaFirebase> CargadoDeDatosUsuarioAutenticado()
    {
        var carga = sesion;
        cargasEnCurso++;
        try
        {
            User = backend.CurrentUser ?? User;
            Log("Obteniendo GetRole para UserUID: " + User?.Uid);
            var rol = await GetRole().ConfigureAwait(true);
            Log("GetRole listo " + rol);
            if (carga != sesion)
                return CargaDejada();
            if (rol == UserRole.None)
            {
                Warning("Usuario con rol invalido: " + User?.Uid);
                return SalirConError(EstadoConsultaFirebase.ErrorRolInvalido);
            }

            return rol == UserRole.Student
                ? await CargarStudent(User!.Uid, carga).ConfigureAwait(true)
                : await CargarParent(User!.Uid, carga).ConfigureAwait(true);
        }
        catch (Exception error)
        {
            Warning("No se pudieron cargar los datos del usuario: " + error.Message);
            if (carga != sesion)
                return CargaDejada();
            UsuarioAuthActual.Estado = UsuarioAuthStates.NoAutenticado;
            return EstadoConsultaFirebase.ErrorEnConsulta;
        }
        finally
        {
            cargasEnCurso--;
        }
    }

    /// <summary>The session was signed out while a load waited: what it read is dropped, and nothing of the new session is touched.</summary>
    EstadoConsultaFirebase CargaDejada()
    {
        Warning("Se cerró la sesión mientras se cargaba; no se usa lo leído");
        return EstadoConsultaFirebase.ErrorEnConsulta;
    }

    async Task<EstadoConsultaFirebase> CargarStudent(string uid, int carga)
    {
        var linea = "Inicio de sesion en Dispositivo: " + game.Platform.DeviceId;
        DocumentData? datos;
        try
        {
            datos = (await backend.GetAsync(RutaStudent(uid)).ConfigureAwait(true)).Data;
        }
        catch (Exception error)
        {
            Warning(" Error lectura student: " + error.Message);
            if (carga != sesion)
                return CargaDejada();
            if (EsFaltaDeConexion(error) && EntrarSinConexion(uid, EnMemoria(uid)) is { } sinServidor)
                return sinServidor;
            ConConexion();
            UsuarioAuthActual.Estado = UsuarioAuthStates.NoAutenticado;
            return EstadoConsultaFirebase.ErrorEnConsulta;
        }

        Log("Termino de cargar Student ");
        if (carga != sesion)
            return CargaDejada();
        ConConexion();
        if (datos is null)
        {
            Warning("No se encontró el studient: " + uid);
            return SalirConError(EstadoConsultaFirebase.ErrorStudentNoEncontrado);
        }

        // A restart keeps the learner in memory: it may hold progress that a save could not store.
        var enMemoria = EnMemoria(uid);
        var student = DocumentRecords.Read<Student>(datos, lectura);
        StudentActual = student;
        SeguirDocumentoStudent(uid, datos);
        Log(" Student encontrado " + student.Email);
        var codigo = Preferencias.GetString(PrefCurrentStudentHomeCode, "");
        if (codigo.Length > 0 && codigo != student.StudentHomeCode)
        {
            Log("StudentHomeCode es diferente, otro dispositivo conectado ");
            UsuarioAuthActual.EstadoAcceso = EstadoAcceso.InicioSesionEstudianteEnOtroDispositivo;
            GestorJuego.scenePageController.IrEscenaPagina(NombresEscena.Auth, NombresEscena.PageMensajeLogin);
            return EstadoConsultaFirebase.ErrorStudentHomeCode;
        }

        // A save still waiting on this computer holds a newer learner than the stored one, unless another computer saved since.
        LeidoAlCargar(RutaStudent(uid), datos, enMemoria is not null);
        student.Alumno = enMemoria ?? AlumnoPendiente(RutaStudent(uid), datos) ?? student.Alumno;
        OcultarLoRespondido(student);
        if (student.Alumno is { } alumno)
        {
            if (AplicarAsignacion(student, alumno))
                linea += " | Se hizo cambio de mision: " + alumno.MisionActual + " y Etapa: " + alumno.EtapaActual;
        }
        else
        {
            Log(" No hay alumno creando alumno -  se va a crear alumno");
            linea += " | Se crea Alumno nuevo ";
            var asignada = (Mision: (long)student.MisionPredefinida, Etapa: (long)student.EtapaPredefinida);
            student.Alumno = AgenteTutor.CrearNuevoAlumno();
            if (asignada.Mision > 0 && student.MisionPredefinida == -1)
                asignacionAplicada = asignada;
        }

        AgenteTutor.Alumno = student.Alumno;
        GestorJuego.NuvaroV2 = student.NuvaroV2;
        GestorJuego.TrucoActivado = student.IsDemo;
        if (student.IsDemo)
            linea += " | Truco activado";
        await VerificarStudentPlatform(linea).ConfigureAwait(true);
        if (carga != sesion)
            return CargaDejada();
        UsuarioAuthActual.Estado = UsuarioAuthStates.AutenticadoAlumnoEstudiante;
        IniciarStudentListener();
        GuardarCopiaStudent();
        EnviarTrasCargar();
        return EstadoConsultaFirebase.Exito;
    }

    /// <summary>The learner already in play for this student, which a load keeps; null at a first load.</summary>
    Alumno? EnMemoria(string uid) => StudentActual?.UserUID == uid && AgenteTutor.EstaCreadoAlumno ? AgenteTutor.Alumno : null;

    /// <summary>
    /// Moves the learner to a mission and stage the teacher assigned, and marks the assignment
    /// applied (-1). A stage below 1 means stage 1; an assigned final stage opens at its first game,
    /// the only one from which a final game advances.
    /// </summary>
    bool AplicarAsignacion(Student student, Alumno alumno)
    {
        if (student.MisionPredefinida <= 0)
            return false;
        asignacionAplicada = (student.MisionPredefinida, student.EtapaPredefinida);
        Asignar(alumno, student.MisionPredefinida, student.EtapaPredefinida);
        student.MisionPredefinida = -1;
        student.EtapaPredefinida = -1;
        return true;
    }

    static void Asignar(Alumno alumno, int mision, int etapa)
    {
        alumno.MisionActual = mision;
        alumno.EtapaActual = Math.Max(1, etapa);
        if (alumno.EtapaActual == (int)Content.Etapas.Etapa5)
            alumno.JuegoActual = (int)Content.Juegos.Juego1;
    }

    /// <summary>Signs out after a failed load and reports the failure with the session NoAutenticado.</summary>
    EstadoConsultaFirebase SalirConError(EstadoConsultaFirebase resultado)
    {
        CerrarSesion();
        UsuarioAuthActual.Estado = UsuarioAuthStates.NoAutenticado;
        return resultado;
    }
}
