using Nuvaro.App.Gestor;
using Nuvaro.Engine.Routines;
using Nuvaro.Framework.Navigation;
using Nuvaro.Multiplayer.Sala;

namespace Nuvaro.Multiplayer.Lobby;

public sealed partial class MPLobbyControlador
{
    Routine? chequeoInicio;

    // The running check was started only because the room was full, and no press has come since.
    bool soloSiSalaLlena;

    /// <summary>On the host, for every room player that arrives (its own included).</summary>
    public void HostOnRoomClientEnter()
    {
        if (miNetworkRoomManager.RoomSlots.Count == CantidadJugadoresTotalRoom)
            IniciarChequeo(salaLlena: true);
        else if (miNetworkRoomManager.RoomSlots.Count >= numMinimoJugadores)
            ReiniciarEsperaBoton();
    }

    /// <summary>Hides the start button and offers it again 15 s after now.</summary>
    void ReiniciarEsperaBoton()
    {
        StopRoutine("esperaBoton");
        BotonIniciarJuego.Node.Active = false;
        if (ResaltarBoton is not null)
            ResaltarBoton.Enabled = false;
        StartRoutine(EsperaBoton(), "esperaBoton");
    }

    IEnumerable<Wait> EsperaBoton()
    {
        yield return Wait.Seconds(tiempoEsperaInicioJuegoForzado);
        BotonIniciarJuego.Node.Active = true;
        yield return Wait.Seconds(0.5f);
        if (ResaltarBoton is not null)
            ResaltarBoton.Enabled = true;
        BotonIniciarBloqueado = false;
    }

    public void ClickIniciarJuego()
    {
        if (BotonIniciarBloqueado)
            return;
        BotonIniciarBloqueado = true;
        IniciarChequeo(salaLlena: false);
    }

    // One check at a time: two that end in one frame would change every device's scene twice, and a client's game would start over.
    void IniciarChequeo(bool salaLlena)
    {
        if (chequeoInicio is { IsRunning: true })
        {
            soloSiSalaLlena &= salaLlena;
            return;
        }
        soloSiSalaLlena = salaLlena;
        chequeoInicio = StartRoutine(ChequeoInicio(), "chequeoInicio");
    }

    /// <summary>Waits for the join text of every student still in the room, then changes every device to the game.</summary>
    IEnumerable<Wait> ChequeoInicio()
    {
        var limite = Game.Clock.UnscaledTime + tiempoEsperaDatosJugadores;
        yield return Wait.Until(() => TodosCargados() || Game.Clock.UnscaledTime >= limite);
        if (!TodosCargados())
        {
            ModalFalloConexion.Mostrar(0);
            yield break;
        }
        // A full room may have counted a device the host has dropped since (no student of the room, or one already in).
        if (soloSiSalaLlena && miNetworkRoomManager.RoomSlots.Count < CantidadJugadoresTotalRoom)
            yield break;
        yield return Wait.Seconds(1.5f);
        if (miNetworkRoomManager.MPTiempoJuegoTerminado || !miNetworkRoomManager.IsServerActive)
            yield break;
        Game.Log.Message(" Cargadno escena: " + miNetworkRoomManager.GameplayScene);
        miNetworkRoomManager.ServerChangeScene(miNetworkRoomManager.GameplayScene);
    }

    bool TodosCargados() => miNetworkRoomManager.RoomSlots.All(p => p is MiNetworkRoomPlayer { CargadoYListo: true });

    /// <summary>A room player left: its tile goes out, and on the host the start button's wait begins again.</summary>
    public void OnRoomClientExit()
    {
        if (ordenSalioRoom)
            return;
        var presentes = miNetworkRoomManager.RoomSlots.OfType<MiNetworkRoomPlayer>().Select(p => p.UserUID).ToHashSet();
        foreach (var item in DicItemsJugadores.Values.Where(i => i.Conected && !presentes.Contains(i.UserUID)))
        {
            item.Conected = false;
            if (miNetworkRoomManager.IsServerActive)
                ReiniciarEsperaBoton();
        }
    }

    /// <summary>Leaves the session and goes to the main menu; the room manager ends with the scene it is put in.</summary>
    public void ClickSalir()
    {
        RoomPlayerActual = null;
        miNetworkRoomManager.Detener();
        miNetworkRoomManager.ClosePort();
        miNetworkRoomManager.MoverAEscenaActiva();
        ScenePageController.Instance(Game).IrEscenaPagina(gestorJuego.NuvaroV2 ? NombresEscena.PrefijoN2 + NombresEscena.MenuZK : NombresEscena.MenuZK, null);
    }
}
