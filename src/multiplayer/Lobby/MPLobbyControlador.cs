/*
 * Carries the lobby from its first read of the room to its release. OnStart launches LeerSala,
 * which stores the room and calls ConstruirLobby to build the tiles; that starts Union, which
 * claims the room's address or dials the host. The waits are routines, so roomActual stays null
 * and the tiles empty until the read completes. MostrarConectado later lights a tile by student
 * UID and OnRoomClientExit puts it out. OnDisable unhooks the handlers and gives back an address
 * this device claimed.
 */
using Nuvaro.Accounts.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Multiplayer.Sala;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Multiplayer.Lobby;

/// <summary>
/// The lobby page: reads the student's room, shows a tile per student, elects this device as
/// host through the room document or joins the one elected, and on the host starts the game
/// when everyone is in, or on the start button offered 15 s after the last arrival or departure.
/// </summary>
public sealed partial class MPLobbyControlador : Component, ILobbySala
{
    public Node ContenedorItemJugadores { get; init; } = null!;

    public ItemJugadorRoom ItemJugadorModelo { get; init; } = null!;

    /// <summary>Makes a further tile like the template.</summary>
    public Func<Node> CrearItemJugador { get; init; } = null!;

    public Ventana VentanaJuego { get; init; } = null!;

    public Button BotonAtras { get; init; } = null!;

    public Button BotonIniciarJuego { get; init; } = null!;

    /// <summary>The start button's beat, switched on half a second after the button is offered.</summary>
    public Widgets.Themes.Pulse? ResaltarBoton { get; init; }

    public ModalCuadroDialogo ModalErrorConexion { get; init; } = null!;

    public ModalCuadroDialogo ModalFalloConexion { get; init; } = null!;

    public ModalCuadroDialogo ModalTiempoMPTerminado { get; init; } = null!;

    public MPRoom? roomActual { get; private set; }

    public string userUIDActual { get; private set; } = "";

    /// <summary>
    /// Keyed by UserUID, with "" for a null one; ConstruirLobby replaces the whole dictionary.
    /// </summary>
    public Dictionary<string, ItemJugadorRoom> DicItemsJugadores { get; private set; } = [];

    public float tiempoEsperaErrorConexion { get; init; } = 8f;

    public float tiempoEsperaInicioJuegoForzado { get; init; } = 15f;

    /// <summary>How long the start check waits for the present students' join texts.</summary>
    public float tiempoEsperaDatosJugadores { get; init; } = 17f;

    /// <summary>
    /// With the default of 1, the host's own arrival already starts the button's wait, unless that
    /// arrival fills the room and starts the check at once.
    /// </summary>
    public int numMinimoJugadores { get; init; } = 1;

    public Content.Misiones MisionActual { get; private set; }

    public Content.Etapas EtapaActual { get; private set; }

    /// <summary>
    /// Set by a press and cleared when EsperaBoton has run through, so further presses in between
    /// do nothing.
    /// </summary>
    public bool BotonIniciarBloqueado { get; private set; }

    /// <summary>
    /// True from a successful claim until OnDisable, which uses it to decide whether there is an
    /// address to give back.
    /// </summary>
    public bool establecioIPServer { get; private set; }

    public MiNetworkRoomPlayer? RoomPlayerActual { get; set; }

    /// <summary>
    /// Also true before a room player has been set; while it holds, OnRoomClientExit leaves the
    /// tiles and the button alone.
    /// </summary>
    public bool ordenSalioRoom => RoomPlayerActual is null;

    public bool Vivo => Node is { IsDestroyed: false };

    /// <summary>
    /// Counts the students the room lists, connected or not; 0 until the room has been read.
    /// </summary>
    public int CantidadJugadoresTotalRoom => roomActual?.MPStudents?.Count ?? 0;

    MiNetworkRoomManager miNetworkRoomManager = null!;
    GestorJuego gestorJuego = null!;
    /// <summary>
    /// When null, userUIDActual stays "" and LeerSala ends in the connection error dialog.
    /// </summary>
    INubeSala? nube;

    protected override void OnCreate()
    {
        gestorJuego = GestorJuego.Instance(Game);
        nube = NubeSala.De(Game);
    }

    protected override void OnEnable()
    {
        BotonAtras.Clicked.Add(AlTocarSalir);
        BotonIniciarJuego.Clicked.Add(AlTocarIniciar);
        ModalErrorConexion.OnClickAceptar += ModalSalirAceptar;
        ModalFalloConexion.OnClickAceptar += ModalSalirAceptar;
        ModalTiempoMPTerminado.OnClickAceptar += ModalTiempoMPTerminadoAceptar;
        // Stays hidden until ReiniciarEsperaBoton's wait has passed on the host.
        BotonIniciarJuego.Node.Active = false;
    }

    protected override void OnStart()
    {
        miNetworkRoomManager = MiNetworkRoomManager.Instance(Game);
        miNetworkRoomManager.lobbyControlador = this;
        userUIDActual = nube?.UserUID ?? "";
        StartRoutine(LeerSala(nube?.IdRoom), "leerSala");
    }

    protected override void OnDisable()
    {
        BotonAtras.Clicked.Remove(AlTocarSalir);
        BotonIniciarJuego.Clicked.Remove(AlTocarIniciar);
        ModalErrorConexion.OnClickAceptar -= ModalSalirAceptar;
        ModalFalloConexion.OnClickAceptar -= ModalSalirAceptar;
        ModalTiempoMPTerminado.OnClickAceptar -= ModalTiempoMPTerminadoAceptar;
        // A finished claim is released directly. One still in flight has no result yet, so its
        // release is chained to its completion; otherwise the room would keep the address of a
        // device that has left.
        if (establecioIPServer && roomActual is not null)
            LiberarSala(roomActual);
        else if (reclamoEnCurso is { } reclamo)
            LiberarReclamoTardio(reclamo);
        reclamoEnCurso = null;
        establecioIPServer = false;
    }

    void AlTocarSalir(Button _) => ClickSalir();

    void AlTocarIniciar(Button _) => ClickIniciarJuego();

    public void ModalSalirAceptar() => ClickSalir();

    public void ModalTiempoMPTerminadoAceptar() => ClickSalir();

    public void MostrarModalMPTiempoTerminado() => ModalTiempoMPTerminado.Mostrar(0);

    IEnumerable<Wait> LeerSala(string? idRoom)
    {
        // A missing service or room id becomes an already completed null, so it takes the same
        // path as a room that was not found.
        var lectura = nube is not null && !string.IsNullOrEmpty(idRoom) ? nube.ConsultarMPRoom(idRoom) : Task.FromResult<MPRoom?>(null);
        yield return Wait.Until(() => lectura.IsCompleted);
        if (lectura.Result is not { } sala)
        {
            Game.Log.Message("No existe room : '" + idRoom + "' ");
            ModalErrorConexion.Mostrar(0);
            yield break;
        }
        roomActual = sala;
        miNetworkRoomManager.RoomActual = sala;
        ConstruirLobby(sala);
    }

    void ConstruirLobby(MPRoom sala)
    {
        // Shown first: a tile's picture loads only while the tile is on.
        VentanaJuego.Mostrar(true);
        DicItemsJugadores = [];
        var primero = true;
        var unirse = false;
        foreach (var alumno in sala.MPStudents ?? [])
        {
            // The template itself is the first tile, so a room of three students creates two more.
            var item = primero ? ItemJugadorModelo : NuevoItem();
            primero = false;
            var propio = alumno.UserUID == userUIDActual;
            // This student's tile prefers the session's avatar when it differs from the room's;
            // the others use the room's, or "-1" when it has none.
            var avatar = propio && nube is { } n && n.AvatarID != alumno.AvatarId ? n.AvatarID : alumno.AvatarId ?? "-1";
            item.EstablecerDatosIniciales(avatar, alumno.Nickname ?? "", alumno.UserUID ?? "", false);
            DicItemsJugadores[alumno.UserUID ?? ""] = item;
            unirse |= propio;
        }
        // Union starts after the loop, so each listed student has a tile before any connection can
        // report one.
        if (unirse)
        {
            StartRoutine(Union(sala.Game), "union");
            return;
        }

        // A room that does not list this student would leave the child waiting for nobody.
        Game.Log.Warning("La room '" + sala.IdRoom + "' no incluye al estudiante " + userUIDActual);
        ModalErrorConexion.Mostrar(0);
    }

    ItemJugadorRoom NuevoItem()
    {
        var nodo = CrearItemJugador();
        ContenedorItemJugadores.Add(nodo);
        return nodo.Require<ItemJugadorRoom>();
    }

    /// <summary>
    /// A UID without a tile is ignored; otherwise the player's own data replaces what the room
    /// document gave.
    /// </summary>
    public void MostrarConectado(DatosJugador datos)
    {
        if (DicItemsJugadores.TryGetValue(datos.UserUID, out var item))
            item.EstablecerDatosIniciales(datos.AvatarId, datos.Nickname, datos.UserUID, true);
    }
}
