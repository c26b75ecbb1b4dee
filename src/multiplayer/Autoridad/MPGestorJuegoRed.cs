using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Framework.Utilities;
using Nuvaro.Multiplayer.Red;
using Nuvaro.Multiplayer.Sala;

namespace Nuvaro.Multiplayer.Autoridad;

/// <summary>
/// The authority's place in a game scene, on every peer. The host's copy holds the authority
/// and answers each request, taking the sender from its connection; every copy hands the
/// replies, in the host's order, to its scene's reply queue. Its one synchronised field says
/// that the host has built its deck.
/// </summary>
public sealed class MPGestorJuegoRed : NetworkedComponent
{
    const ulong InicializadoBit = 1;

    bool serverInicializado;

    public MPGestorJuegoRed()
    {
        Command(nameof(CmdProcesarPeticion), (remitente, r) => CmdProcesarPeticion(remitente, (TipoPeticionMPJuego)r.Int(), r.String()), ownerOnly: false);
        Call(nameof(RPCRespuesta), r => RPCRespuesta((TipoRespuestaMPJuego)r.Int(), r.String()));
    }

    public override string? SceneKey => "MPGestorJuego";

    public required Juegos Juego { get; init; }

    public required ReceptorRespuestas ReceptorRespuestas { get; init; }

    /// <summary>The hand size: the card slots of the host screen's own hand panel.</summary>
    public required Func<int> CantidadCartillasPorJugador { get; init; }

    /// <summary>The authority itself, on the host only.</summary>
    public MPGestorJuego? Gestor { get; private set; }

    public bool ServerInicializado
    {
        get => serverInicializado;
        private set
        {
            serverInicializado = value;
            Sync(InicializadoBit);
        }
    }

    /// <summary>This peer's authority once its client side has started; null before, and once its scene is gone.</summary>
    public static MPGestorJuegoRed? Instancia(Game juego) =>
        juego.Services.Find<MPGestorJuegoRed>() is { Node.IsDestroyed: false, IsClient: true } instancia ? instancia : null;

    /// <summary>Sends a request to the host's authority.</summary>
    public void EnvioPeticion(TipoPeticionMPJuego tipoPeticion, string datoAccion) =>
        SendCommand(nameof(CmdProcesarPeticion), w => w.Int((int)tipoPeticion).String(datoAccion));

    protected override void OnStartServer()
    {
        var sala = MiNetworkRoomManager.Instance(Game);
        var entorno = new EntornoAutoridad(
            Game.Services.GetOrAdd(() => new RepositorioUA()),
            Aleatorio.GetRandomizer(Game),
            () => Game.Clock.UnscaledTime,
            Game.Log,
            () => [.. MPPlayer.ListaPlayers(Game).Select(p => p.UserUID)]);
        MPGestorJuego gestor = Juego == Juegos.Juego1 ? new MPGestorJuego1(entorno) : new MPGestorJuego2(entorno);
        gestor.IniciarServidor(sala.MisionActual, sala.EtapaActual, CantidadCartillasPorJugador(), sala.RoomSlots.Count, GestorJuego.Instance(Game).TrucoActivado);
        Gestor = gestor;
        ServerInicializado = true;
    }

    protected override void OnStartClient() => Game.Services.Set(this);

    protected override void WriteState(NetWriter writer, ulong bits)
    {
        if ((bits & InicializadoBit) != 0)
            writer.Bool(serverInicializado);
    }

    protected override void ReadState(NetReader reader, ulong bits, bool initial)
    {
        if ((bits & InicializadoBit) != 0)
            serverInicializado = reader.Bool();
    }

    void CmdProcesarPeticion(int conexion, TipoPeticionMPJuego tipo, string dato)
    {
        if (Gestor is null)
            return;
        var jugador = MiNetworkRoomManager.Instance(Game).GamePlayerOf(conexion) as MPPlayer;
        var remitente = new Remitente(jugador?.UserUID is { Length: > 0 } uid ? uid : null, conexion == RoomManager.HostConnection);
        foreach (var respuesta in Gestor.ProcesarPeticion(remitente, tipo, dato))
            CallAll(nameof(RPCRespuesta), w => w.Int((int)respuesta.TipoRespuestaMPJuego).String(respuesta.DatoAccion));
    }

    void RPCRespuesta(TipoRespuestaMPJuego tipo, string dato)
    {
        Game.Log.Message("EJecutar Accion -- " + tipo + " - " + dato);
        ReceptorRespuestas.RecibirRespuesta(tipo, dato);
    }
}
