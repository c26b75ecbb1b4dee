namespace Nuvaro.Multiplayer.Sala;

/// <summary>What the room session tells the lobby page while it is shown; the lobby registers itself in the room manager.</summary>
public interface ILobbySala
{
    /// <summary>The page is still alive (its scene has not been replaced).</summary>
    bool Vivo { get; }

    /// <summary>Before this device joined, and after it ordered its own leave.</summary>
    bool ordenSalioRoom { get; }

    /// <summary>This device's room player, set when it starts here.</summary>
    MiNetworkRoomPlayer? RoomPlayerActual { get; set; }

    void HostOnRoomClientEnter();

    void OnRoomClientExit();

    void ClickSalir();

    void MostrarModalMPTiempoTerminado();

    /// <summary>Shows a room player's student as connected, when the lobby has a tile for that id.</summary>
    void MostrarConectado(DatosJugador datos);
}
