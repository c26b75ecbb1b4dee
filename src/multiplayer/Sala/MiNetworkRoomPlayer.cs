using Nuvaro.Engine.Routines;
using Nuvaro.Multiplayer.Red;

namespace Nuvaro.Multiplayer.Sala;

/// <summary>
/// One device in the room while the lobby is shown: it announces its student with the join text
/// (bit 4, after the ready flag and the slot index). The host checks the text against the room
/// and the connections before anyone sees it, and drops a device that sends none in time.
/// </summary>
public sealed class MiNetworkRoomPlayer : RoomPlayer
{
    const ulong DatosBit = FirstOwnBit;

    /// <summary>How long the host waits for a device's join text.</summary>
    public const float SegundosEsperaDatos = 8f;

    string datosPlayer = "";

    public MiNetworkRoomPlayer()
    {
        Command("CmdDatosIniciales", (_, r) => RecibirDatos(r.String()));
        Command(CmdSalaCerrada, (conexion, _) => Manager.AvisoDeCierre(conexion));
        // The host's own slot has told its session already.
        Call(RpcSalaCerrada, _ =>
        {
            if (!IsServer)
                Manager.TerminarPorCierre();
        });
    }

    const string CmdSalaCerrada = "CmdSalaCerrada";
    const string RpcSalaCerrada = "RpcSalaCerrada";

    public string DatosPlayer => datosPlayer;

    public string UserUID { get; private set; } = "";

    public string Nickname { get; private set; } = "";

    public string AvatarId { get; private set; } = "";

    /// <summary>Its join text has arrived on this peer.</summary>
    public bool CargadoYListo { get; private set; }

    MiNetworkRoomManager Manager => MiNetworkRoomManager.Instance(Game);

    protected override void OnStartServer()
    {
        if (Owner != RoomManager.HostConnection)
            StartRoutine(EsperarDatos(), "esperarDatos");
    }

    IEnumerable<Wait> EsperarDatos()
    {
        yield return Wait.Seconds(SegundosEsperaDatos);
        if (!CargadoYListo && IsServer)
            Manager.Disconnect(Owner, "no envió sus datos en " + SegundosEsperaDatos + " s");
    }

    protected override void OnStartLocalPlayer()
    {
        Game.Log.Message("OnStartLocalPlayer " + Node.Name);
        var nube = NubeSala.De(Game);
        var datos = new DatosJugador(nube?.UserUID ?? "", nube?.Nombre ?? "", nube?.AvatarID ?? "-1");
        SendCommand("CmdDatosIniciales", w => w.String(datos.ToString()));
        if (Manager.lobbyControlador is { Vivo: true } lobby)
            lobby.RoomPlayerActual = this;
    }

    /// <summary>
    /// Tells the session that the room has closed, before this device leaves it: the host's own
    /// slot tells every device, a client's own slot tells the host, which passes it on. A slot
    /// lives from the lobby to the end of the card game, so the word goes round also while the
    /// card screen is still setting up its players.
    /// </summary>
    internal void AnunciarCierre()
    {
        if (IsServer)
            CallAll(RpcSalaCerrada);
        else if (IsOwned)
            SendCommand(CmdSalaCerrada);
    }

    /// <summary>On the server: a device's join text, taken only from a student of the room who is not here yet.</summary>
    void RecibirDatos(string texto)
    {
        if (CargadoYListo)
            return;
        var rechazo = Manager.RechazoDatos(this, texto);
        if (rechazo is not null)
        {
            Game.Log.Warning("Datos de jugador rechazados: " + rechazo);
            if (Owner != RoomManager.HostConnection)
                Manager.Disconnect(Owner, rechazo);
            return;
        }
        datosPlayer = texto;
        Sync(DatosBit);
        AlCambiarDatos(texto);
    }

    void AlCambiarDatos(string texto)
    {
        if (DatosJugador.Leer(texto) is not { } datos)
            return;
        (UserUID, Nickname, AvatarId) = (datos.UserUID, datos.Nickname, datos.AvatarId);
        CargadoYListo = true;
        if (Manager.lobbyControlador is { Vivo: true } lobby)
            lobby.MostrarConectado(datos);
    }

    protected override void WriteState(NetWriter writer, ulong bits)
    {
        base.WriteState(writer, bits);
        if ((bits & DatosBit) != 0)
            writer.String(datosPlayer);
    }

    protected override void ReadState(NetReader reader, ulong bits, bool initial)
    {
        base.ReadState(reader, bits, initial);
        if ((bits & DatosBit) == 0)
            return;
        var antes = datosPlayer;
        datosPlayer = reader.String();
        if (datosPlayer != antes)
            AlCambiarDatos(datosPlayer);
    }
}
