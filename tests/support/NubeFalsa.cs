using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Tutor;

namespace Nuvaro.Testing;

/// <summary>A cloud client that records what the game manager asks of it; saves stay pending until the test completes them.</summary>
public sealed class NubeFalsa : IGestorFirebaseApp
{
    public Estudiante? Student { get; set; }

    public IEstudianteApp? StudentActual => Student;

    public IKidApp? KidActual { get; set; }

    public UsuarioAuthStates EstadoUsuarioAuth { get; set; } = UsuarioAuthStates.AutenticadoAlumnoEstudiante;

    public UserRole RoleUsuarioAuth { get; set; } = UserRole.Student;

    public bool TieneStudentHomeCode { get; set; }

    public EstadoGuardado EstadoGuardado { get; set; }

    public event Action? EventosListenerDocumentoStudent;

    public int Inicios { get; private set; }

    public int CierresDeSesion { get; private set; }

    public List<string> Tokens { get; } = [];

    /// <summary>What a token sign-in leaves behind; the default refuses it.</summary>
    public Func<string, EstadoConsultaFirebase> AlAutenticarToken { get; set; } = _ => EstadoConsultaFirebase.ErrorLoginTokenIncorrecto;

    public void Iniciar() => Inicios++;

    public Task<bool> GuardarAvatar() => GuardarDatosUsuario();

    public void CerrarSesion()
    {
        CierresDeSesion++;
        EstadoUsuarioAuth = UsuarioAuthStates.NoAutenticado;
        Student = null;
    }

    public Task<EstadoConsultaFirebase> AutenticarUsuarioTokenAsync(string token)
    {
        Tokens.Add(token);
        return Task.FromResult(AlAutenticarToken(token));
    }

    /// <summary>Raises the student-document event, as a new snapshot would.</summary>
    public void NuevaInstantanea() => EventosListenerDocumentoStudent?.Invoke();

    /// <summary>What the learner record held at each save, as (coins, energy, mission, stage, game).</summary>
    public List<(int Monedas, int Energia, int Mision, int Etapa, int Juego)> Guardados { get; } = [];

    public List<TaskCompletionSource<bool>> SavesPendientes { get; } = [];

    public List<(string UserId, Aprendizaje Registro, string Documento, Misiones Mision)> Registros { get; } = [];

    public int Reinicios { get; private set; }

    public EstadoConsultaFirebase ResultadoReinicio { get; set; } = EstadoConsultaFirebase.Exito;

    public Func<Alumno> Alumno { get; set; } = () => throw new InvalidOperationException("No learner record given.");

    /// <summary>Runs as each save starts, for a test to look at the game at that moment.</summary>
    public Action? AlGuardar { get; set; }

    public Task<bool> GuardarDatosUsuario()
    {
        AlGuardar?.Invoke();
        var a = Alumno();
        Guardados.Add((a.Monedas, a.Energia, a.MisionActual, a.EtapaActual, a.JuegoActual));
        var pendiente = new TaskCompletionSource<bool>();
        SavesPendientes.Add(pendiente);
        return pendiente.Task;
    }

    public Task<bool> GuardarRegistroDetalladoAprendizajeStudent(string userId, Aprendizaje registro, string nombreDocumento, Misiones mision)
    {
        Registros.Add((userId, registro, nombreDocumento, mision));
        return Task.FromResult(RegistroGuardado);
    }

    /// <summary>Whether each detailed log handed over counts as stored.</summary>
    public bool RegistroGuardado { get; set; } = true;

    /// <summary>When set, a reopening waits on it, as one over the network does.</summary>
    public TaskCompletionSource<EstadoConsultaFirebase>? ReinicioRetenido { get; set; }

    public Task<EstadoConsultaFirebase> ReiniciarSesion()
    {
        Reinicios++;
        return ReinicioRetenido?.Task ?? Task.FromResult(ResultadoReinicio);
    }

    /// <summary>Each placement-test result handed over, with its save, pending until the test completes it.</summary>
    public List<(Evaluacion Resultado, TaskCompletionSource<bool> Guardado)> Evaluaciones { get; } = [];

    public Task<bool> GuardarEvaluacion(Evaluacion evaluacion)
    {
        var guardado = new TaskCompletionSource<bool>();
        Evaluaciones.Add((evaluacion, guardado));
        return guardado.Task;
    }

    public sealed class Estudiante : IEstudianteApp
    {
        public string UserUID { get; set; } = "alumno-1";

        public string Name { get; set; } = "Lucía";

        public bool IsDemo { get; set; }

        public string? IdRoom { get; set; }

        public DateTime CreationDateExam { get; set; } = DateTime.UnixEpoch;

        public bool FullLogs { get; set; }

        public string? StudentGrade { get; set; }

        public int MisionPredefinida { get; set; }

        public int EtapaPredefinida { get; set; }
    }
}
