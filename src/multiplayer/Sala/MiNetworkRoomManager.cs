using Nuvaro.Accounts.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Multiplayer.Red;

namespace Nuvaro.Multiplayer.Sala;

/// <summary>
/// The classroom room's session: one per game, alive across the change to the card game until
/// the lobby's leave hands it back to a scene. It keeps the room and the position of the match,
/// tells the lobby who comes and goes, and ends the session when the teacher closes the room.
/// </summary>
public sealed class MiNetworkRoomManager : RoomManager
{
    INubeSala? nube;

    public static MiNetworkRoomManager Instance(Game game) => game.Single<MiNetworkRoomManager>();

    /// <summary>The lobby that registered itself; not alive once the lobby's scene is gone.</summary>
    public ILobbySala? lobbyControlador { get; set; }

    public MPRoom? RoomActual { get; set; }

    public Misiones MisionActual { get; set; }

    public Etapas EtapaActual { get; set; }

    /// <summary>The teacher closed the room during this session: this device's own notice said so, or in the game a peer's word.</summary>
    public bool MPTiempoJuegoTerminado { get; private set; }

    // This device has passed the close on to the session already.
    bool cierreAnunciado;

    // The host is reading its student's document after a device said the room closed.
    bool comprobandoCierre;

    /// <summary>On the host: a device said the room closed, and the host is still reading whether it has.</summary>
    internal bool ComprobandoCierre => comprobandoCierre;

    public int CantidadJugadoresTotalRoom => RoomActual?.MPStudents?.Count ?? 0;

    GestorJuego gestorJuego = null!;

    ILobbySala? LobbyVivo => lobbyControlador is { Vivo: true } lobby ? lobby : null;

    protected override void OnCreate()
    {
        if (!Game.RecordSingle(this))
        {
            Game.Log.Message("Destruyendo " + Node.Name);
            Node.Destroy();
            return;
        }
        Node.Persistent = true;
        gestorJuego = GestorJuego.Instance(Game);
    }

    protected override void OnEnable()
    {
        MPTiempoJuegoTerminado = false;
        cierreAnunciado = false;
        comprobandoCierre = false;
        nube = gestorJuego.UsarFirebase ? NubeSala.De(Game) : null;
        if (nube is { HayEstudiante: true })
            nube.EventosListenerDocumentoStudent += AlCambiarDocumentoStudent;
        else
            nube = null;
    }

    protected override void OnDisable()
    {
        if (nube is not null)
            nube.EventosListenerDocumentoStudent -= AlCambiarDocumentoStudent;
        nube = null;
    }

    public void IniciarHost() => StartHost();

    public void IniciarCliente(string? direccion)
    {
        if (!string.IsNullOrEmpty(direccion))
            NetworkAddress = direccion;
        StartClient();
    }

    /// <summary>Stops whichever side this device runs.</summary>
    public void Detener()
    {
        if (Mode == NetworkMode.ClientOnly)
            StopClient();
        else if (IsServerActive)
            StopHost();
    }

    /// <summary>Puts the manager into the shown scene, so that it ends with it instead of living on.</summary>
    public void MoverAEscenaActiva()
    {
        Node.Persistent = false;
        if (Game.SceneRoot is { } escena)
            Node.SetParent(escena);
    }

    void AlCambiarDocumentoStudent()
    {
        Game.Log.Message("*** Callback received document snapshot.");
        if (nube?.IdRoom is not null)
            return;
        TerminarPorCierre();
    }

    /// <summary>
    /// The room closed: on this device's own notice or on a peer's word of it. The word goes round
    /// the session before this device leaves it, so every device tells the departures that follow
    /// as the close, whichever device heard of it first. The lobby shows the notice and leaves on
    /// its accept; the card game leaves at once and tells the child there.
    /// </summary>
    internal void TerminarPorCierre()
    {
        MPTiempoJuegoTerminado = true;
        var primera = !cierreAnunciado;
        cierreAnunciado = true;
        if (primera && RoomSlots.OfType<MiNetworkRoomPlayer>().FirstOrDefault(p => p is { IsClient: true, IsOwned: true }) is { } propio)
            propio.AnunciarCierre();
        if (LobbyVivo is { } lobby)
        {
            if (primera)
                lobby.MostrarModalMPTiempoTerminado();
        }
        else
        {
            Detener();
        }
    }

    /// <summary>
    /// On the host: a device says the room has closed. Only the teacher closes a room, and then
    /// every student's document loses it at once, so the host reads its own student's document
    /// before it passes the word on: while that still names the room, or cannot be read, the
    /// word ends nobody's game, and the host's own notice of a real close still comes.
    /// </summary>
    internal void AvisoDeCierre(int conexion)
    {
        if (MPTiempoJuegoTerminado || comprobandoCierre)
            return;
        if (nube is null || RoomActual?.IdRoom is not { Length: > 0 } idRoom)
        {
            Game.Log.Warning("Se ignora el aviso de cierre de la conexión " + conexion + ": no hay sala que consultar.");
            return;
        }
        comprobandoCierre = true;
        StartRoutine(ComprobarCierre(conexion, nube.SigueEnSala(idRoom)));
    }

    IEnumerable<Engine.Routines.Wait> ComprobarCierre(int conexion, Task<bool?> consulta)
    {
        yield return Engine.Routines.Wait.Until(() => consulta.IsCompleted);
        comprobandoCierre = false;
        if (consulta.IsCompletedSuccessfully && consulta.Result == false)
        {
            TerminarPorCierre();
            yield break;
        }

        Game.Log.Warning("Se ignora el aviso de cierre de la conexión " + conexion + ": la sala sigue abierta o no se pudo consultar.");
    }

    /// <summary>Why the host refuses a join text, or null when it takes it.</summary>
    internal string? RechazoDatos(MiNetworkRoomPlayer jugador, string texto)
    {
        if (DatosJugador.Leer(texto) is not { } datos)
            return "texto de ingreso no válido";
        if (RoomActual?.MPStudents?.Any(s => s.UserUID == datos.UserUID) != true)
            return datos.UserUID + " no es estudiante de la sala";
        if (RoomSlots.OfType<MiNetworkRoomPlayer>().Any(p => p != jugador && p.CargadoYListo && p.UserUID == datos.UserUID))
            return datos.UserUID + " ya está conectado";
        return null;
    }

    protected override RoomPlayer CreateRoomPlayer() => new MiNetworkRoomPlayer();

    protected override NetworkedComponent CreateGamePlayer() => new MPPlayer();

    protected override void OnRoomClientEnter(RoomPlayer player)
    {
        if (IsServerActive)
            LobbyVivo?.HostOnRoomClientEnter();
    }

    protected override void OnRoomClientExit(RoomPlayer player)
    {
        Game.Log.Message("OnRoomClientExit " + RoomSlots.Count);
        LobbyVivo?.OnRoomClientExit();
    }

    protected override void OnRoomClientDisconnect()
    {
        Game.Log.Message("OnClientDisconnect " + RoomSlots.Count);
        // After the close the lobby's notice stays up, and its accept leaves.
        if (LobbyVivo is { ordenSalioRoom: false } lobby && !MPTiempoJuegoTerminado)
            lobby.ClickSalir();
    }

    protected override void OnRoomStopClient() => Game.Log.Message("OnRoomStopClient " + RoomSlots.Count);

    protected override void OnRoomStopServer() => Game.Log.Message("OnRoomStopServer " + RoomSlots.Count);

    protected override void OnRoomServerSceneChanged(string scene)
    {
        if (scene == GameplayScene)
            Game.Log.Message("Entro a la escena juego");
    }

    protected override bool OnRoomServerSceneLoadedForPlayer(int connection, RoomPlayer roomPlayer, NetworkedComponent gamePlayer)
    {
        if (roomPlayer is not MiNetworkRoomPlayer sala || gamePlayer is not MPPlayer jugador)
            return false;
        jugador.Index = sala.Index;
        jugador.UserUID = sala.UserUID;
        jugador.AvatarId = sala.AvatarId;
        jugador.Nombre = sala.Nickname;
        return true;
    }
}
