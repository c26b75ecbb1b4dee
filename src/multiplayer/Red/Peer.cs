namespace Nuvaro.Multiplayer.Red;

/// <summary>The server's record of one connection: the host's own (no link) or a remote one.</summary>
sealed class Peer(int id, Connection? link)
{
    public int Id { get; } = id;

    /// <summary>Null for the host's own client, which is served in the same process.</summary>
    public Connection? Link { get; } = link;

    /// <summary>Has loaded the server's scene, so it is sent that scene's objects.</summary>
    public bool Ready { get; set; } = true;

    /// <summary>The net ids this peer has been sent and not yet told to drop.</summary>
    public HashSet<int> Visible { get; } = [];

    public RoomPlayer? RoomPlayer { get; set; }

    public NetworkedComponent? GamePlayer { get; set; }

    public void Send(byte[] message) => Link?.Send(message);
}
