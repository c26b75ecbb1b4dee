using System.Collections.Concurrent;
using Nuvaro.App.Gestor;
using Nuvaro.Backend;
using Nuvaro.Backend.Client;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Storage;
using Nuvaro.Engine.Time;
using Nuvaro.Framework.Utilities;
using Nuvaro.Tutor;

namespace Nuvaro.Accounts.Cliente;

/// <summary>
/// The app's one client of the back end: it owns the signed-in session, runs every sign-in flow
/// and every document read and write of the app. The program makes one per game and puts it
/// among the game's services, as itself and as <see cref="IGestorFirebaseApp"/>. Its operations
/// start on the main thread, report an outcome instead of throwing, and never log a token or a
/// password; events and snapshots of the back end reach it on the main thread.
/// </summary>
public sealed partial class GestorFirebase : IGestorFirebaseApp, IDisposable
{
    public const string ColeccionStudents = "Students";
    public const string ColeccionParents = "Parents";
    public const string ColeccionKids = "Kids";
    public const string ColeccionMultiplayer = "MultiplayerGame";
    public const string ColeccionLogs = "Logs";
    public const string kidIDInicial = "0";
    public const string kidAvatarInicial = "-1";
    public const int LimiteParentLogs = 50;

    public const string PrefCurrentStudentHomeCode = "CurrentStudentHomeCode";
    public const string PrefCurrentKidId = "CurrentKidId";
    public const string PrefCurrentUserUId = "CurrentUserUId";
    public const string PrefCurrentUserRole = "CurrentUserRole";
    public const string PrefSeUsoIOSLocalNetwork = "SeUsoIOSLocalNetwork";
    public const string PrefClassroomLastLoginPlatform = "ClassroomLastLoginPlatform";

    readonly Game game;
    readonly IBackendClient backend;
    readonly ConcurrentQueue<Action> alHiloPrincipal = new();
    readonly IDisposable cuadros;
    /// <summary>How this client reads documents: a learner record's counts as the nearest whole numbers they hold, logged.</summary>
    readonly Backend.Documents.DocumentMapping lectura;
    AgenteTutor? agenteTutor;
    IDisposable? listenerStudent;
    bool iniciado;

    public GestorFirebase(Game game, IBackendClient backend)
    {
        this.game = game;
        this.backend = backend;
        lectura = DocumentosNube.Lectura(game.Log.Warning);
        cuadros = game.OnFrame(_ => AlCuadro(), Reposo);
    }

    /// <summary>The user the back end last reported; null while nobody is signed in.</summary>
    public BackendUser? User { get; private set; }

    /// <summary>Never null; a fresh record replaces it at every sign-out.</summary>
    public UsuarioAuth UsuarioAuthActual { get; private set; } = new();

    public Student? StudentActual { get; private set; }

    public Parent? ParentActual { get; private set; }

    public Kid? KidActual { get; private set; }

    /// <summary>The server's UTC time of the current family sign-in, as stored with it.</summary>
    public DateTime TiempoServerInicioSesion { get; private set; } = DateTime.UnixEpoch;

    /// <summary>The game's seconds since start when <see cref="TiempoServerInicioSesion"/> was taken.</summary>
    public double TiempoRealInicioSesionServidor { get; private set; }

    /// <summary>The server's time now, by the session's clock.</summary>
    public DateTime TiempoServidorActual =>
        TiempoServerInicioSesion.AddSeconds(game.Clock.UnscaledTime - TiempoRealInicioSesionServidor);

    /// <summary>
    /// Raised on the main thread after each accepted snapshot of the student's document. It is one
    /// event for the whole run, so a menu that stays loaded across a restart keeps hearing it.
    /// </summary>
    public event Action? EventosListenerDocumentoStudent;

    /// <summary>The tutor agent the session hands learner records to; by default the game manager's.</summary>
    public AgenteTutor AgenteTutor
    {
        get => agenteTutor ?? GestorJuego.AgenteTutor;
        set => agenteTutor = value;
    }

    public bool TieneStudentHomeCode => Preferencias.GetString(PrefCurrentStudentHomeCode, "").Length > 0;

    public bool SeUsoLocalNetworkIOS
    {
        get => Preferencias.GetString(PrefSeUsoIOSLocalNetwork) == "true";
        set => Preferencias.SetString(PrefSeUsoIOSLocalNetwork, value ? "true" : "false");
    }

    IEstudianteApp? IGestorFirebaseApp.StudentActual => StudentActual;

    IKidApp? IGestorFirebaseApp.KidActual => KidActual;

    UsuarioAuthStates IGestorFirebaseApp.EstadoUsuarioAuth => UsuarioAuthActual.Estado;

    UserRole IGestorFirebaseApp.RoleUsuarioAuth => UsuarioAuthActual.Role;

    GestorJuego GestorJuego => GestorJuego.Instance(game);

    Preferences Preferencias => game.Services.GetOrAdd(() => new Preferences(game.Host.ProfileDirectory, game.Log.Warning));

    Random Aleatoriedad => Aleatorio.GetRandomizer(game);

    /// <summary>Starts following the back end's sign-in state; a remembered session is then loaded. Later calls do nothing.</summary>
    public void Iniciar()
    {
        if (iniciado)
            return;
        iniciado = true;
        Log("Iniciando GestorFirebase");
        Log("Creando clientes del servidor");
        backend.AuthStateChanged += AlCambiarAutenticacion;
        Log("Dependencias listas");
    }

    /// <summary>Stops the student's listener and stops following the back end.</summary>
    public void Dispose()
    {
        PararStudentListener();
        backend.AuthStateChanged -= AlCambiarAutenticacion;
        cuadros.Dispose();
    }

    // The back end may report from its own threads: the session changes only on the main thread.
    void AlCambiarAutenticacion(object? sender, EventArgs e) => EnHiloPrincipal(() => _ = AuthChanged(sender, e));

    void EnHiloPrincipal(Action accion)
    {
        alHiloPrincipal.Enqueue(accion);
        game.Wake();
    }

    /// <summary>Seconds until the next frame has something for the client: a reply handed over, a retry or a reconnection due.</summary>
    double Reposo()
    {
        if (!alHiloPrincipal.IsEmpty)
            return Idle.Busy;
        var ahora = game.Clock.UnscaledTime;
        var reposo = Idle.UntilWoken;
        if (!sinConexion && proximoReintento is { } reintento)
            reposo = envios.IsCompleted ? Idle.Until(reintento, ahora) : Idle.Busy;
        if (sinConexion && !reconectando && proximaReconexion is { } reconexion)
            reposo = Math.Min(reposo, Idle.Until(reconexion, ahora));
        return reposo;
    }

    void AlCuadro()
    {
        ReintentarSiToca();
        ReconectarSiToca();
        var cuantos = alHiloPrincipal.Count;
        for (var i = 0; i < cuantos && alHiloPrincipal.TryDequeue(out var accion); i++)
        {
            try
            {
                accion();
            }
            catch (Exception error)
            {
                game.Log.Error("[GestorFirebase] " + error);
            }
        }
    }

    void Log(string texto) => game.Log.Message(texto);

    void Warning(string texto) => game.Log.Warning(texto);
}
