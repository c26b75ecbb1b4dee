using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Nuvaro.Multiplayer.Red;

public abstract partial class RoomManager
{
    readonly ConcurrentQueue<TransportEvent> serverInbox = new();
    readonly Dictionary<int, Peer> peers = [];
    readonly List<Peer> waitingForScene = [];

    // Connections taken but not yet in the room: each must present the room's key first, in time.
    readonly Dictionary<int, (Connection Link, long Since)> unproven = [];

    // Dials that reached a port opened for a session that has not started: a device that lost the
    // claim to this one can dial before this one has seen its own claim land.
    readonly List<Socket> early = [];
    Listener? listener;
    SceneWatch? serverLoadWatch;
    string? roomScene;
    string? serverScene;
    int nextPeer = 1;
    int nextNetId = 1;

    /// <summary>The port the server listens on, also when the system chose it; 0 when no server runs.</summary>
    public int ListeningPort => listener?.Port ?? 0;

    /// <summary>Joins are taken only while the server shows the room's own scene.</summary>
    public bool AcceptsJoins => IsServerActive && serverScene is null;

    /// <summary>Starts the server and this device's own client; false, with a warning, when the port cannot be had.</summary>
    public bool StartHost() => StartServing(NetworkMode.Host);

    public bool StartServer() => StartServing(NetworkMode.ServerOnly);

    /// <summary>
    /// Takes the port before the session starts, so that a host can announce where it will be;
    /// null, with a warning, when it cannot be had. Joins wait until the host starts.
    /// </summary>
    public int? OpenPort()
    {
        try
        {
            listener ??= new Listener(Settings.Port, serverInbox);
            return listener.Port;
        }
        catch (SocketException error)
        {
            Game.Log.Warning($"No se pudo abrir el puerto {Settings.Port}: {error.Message}");
            return null;
        }
    }

    /// <summary>Gives back a port taken by <see cref="OpenPort"/> for a session that did not start.</summary>
    public void ClosePort()
    {
        if (IsServerActive)
            return;
        listener?.Dispose();
        listener = null;
        DropEarlyJoins();
    }

    void DropEarlyJoins()
    {
        foreach (var socket in early)
            socket.Dispose();
        early.Clear();
    }

    bool StartServing(NetworkMode mode)
    {
        if (Mode != NetworkMode.Offline || OpenPort() is null)
            return false;
        Mode = mode;
        roomScene = Game.CurrentScene;
        serverScene = null;
        if (mode == NetworkMode.Host)
            Join(new Peer(HostConnection, null));
        foreach (var socket in early.ToArray())
            Accept(socket);
        early.Clear();
        return true;
    }

    /// <summary>On the server: the game player of a connection, once it has one.</summary>
    public NetworkedComponent? GamePlayerOf(int connection) =>
        peers.GetValueOrDefault(connection)?.GamePlayer;

    /// <summary>On the server: ends a connection (nothing for the host's own).</summary>
    public void Disconnect(int connection, string reason)
    {
        if (peers.GetValueOrDefault(connection)?.Link is { } link)
        {
            Game.Log.Warning($"Se desconecta a {link.Remote}: {reason}");
            link.Close(reason);
        }
    }

    /// <summary>Changes every peer to <paramref name="scene"/>; each connection gets its game player once it has loaded it.</summary>
    public void ServerChangeScene(string scene)
    {
        if (!IsServerActive)
            return;
        foreach (var peer in peers.Values)
        {
            if (peer.GamePlayer is { } player)
                Despawn(player);
            peer.GamePlayer = null;
            peer.Ready = false;
            peer.Send(Message(MessageKind.ChangeScene, w => w.String(scene)));
        }
        foreach (var leftOver in objects.Values.Where(o => o.Owner < 0).ToArray())
            Unbind(leftOver);
        serverScene = scene == roomScene ? null : scene;
        waitingForScene.Clear();
        serverLoadWatch?.Stop();
        serverLoadWatch = new SceneWatch(Game, scene, () => ServerSceneLoaded(scene));
        Game.LoadScene(scene);
    }

    void ServerSceneLoaded(string scene)
    {
        serverLoadWatch = null;
        var placed = Game.SceneRoot?.Descendants().SelectMany(n => n.Components).OfType<NetworkedComponent>()
            .Where(c => c.SceneKey is not null).ToArray() ?? [];
        foreach (var component in placed)
            Spawn(component, "scene:" + component.SceneKey, -1);
        Guard(() => OnRoomServerSceneChanged(scene), "reporting the scene change");
        if (peers.GetValueOrDefault(HostConnection) is { } own)
            PeerLoadedScene(own);
        foreach (var peer in waitingForScene.ToArray())
            PeerLoadedScene(peer);
        waitingForScene.Clear();
    }

    void PeerLoadedScene(Peer peer)
    {
        if (serverLoadWatch is { Waiting: true })
        {
            waitingForScene.Add(peer);
            return;
        }
        if (peer.Ready || !peers.ContainsKey(peer.Id))
            return;
        peer.Ready = true;
        foreach (var shown in objects.Values.Where(o => o.Owner < 0 || o.Kind == "game").ToArray())
            SendSpawn(peer, shown);
        if (peer.RoomPlayer is not { } roomPlayer)
            return;
        var gamePlayer = CreateGamePlayer();
        gamePlayer.Owner = peer.Id;
        var node = Place(gamePlayer, persistent: false);
        var keep = false;
        Guard(() => keep = OnRoomServerSceneLoadedForPlayer(peer.Id, roomPlayer, gamePlayer), "filling a game player");
        if (!keep)
        {
            node.Destroy();
            return;
        }
        peer.GamePlayer = gamePlayer;
        Spawn(gamePlayer, "game", peer.Id);
    }

    void PumpServer()
    {
        while (serverInbox.TryDequeue(out var next))
        {
            switch (next)
            {
                case TransportEvent.Accepted accepted:
                    Accept(accepted.Socket);
                    break;
                case TransportEvent.Received received when PeerOf(received.Connection) is { } peer:
                    ServerReceive(peer, received.Payload);
                    break;
                case TransportEvent.Received received when IsUnproven(received.Connection):
                    Admit(received.Connection, received.Payload);
                    break;
                case TransportEvent.Closed closed when PeerOf(closed.Connection) is { } peer:
                    Game.Log.Message($"Se fue {closed.Connection.Remote}: {closed.Reason}");
                    Leave(peer);
                    break;
                case TransportEvent.Closed closed:
                    unproven.Remove(closed.Connection.Id);
                    break;
            }
        }
        foreach (var peer in peers.Values.ToArray())
            peer.Link?.KeepAlive();
        // Nothing, not even a keep-alive, goes to a connection before it has presented the key.
        foreach (var (link, since) in unproven.Values.ToArray())
            if (Settings.Time.GetElapsedTime(since) > Settings.Timeout)
                Refuse(link, $"did not present the room's key within {Settings.Timeout.TotalSeconds:0.#} s");
    }

    bool IsUnproven(Connection connection) =>
        unproven.TryGetValue(connection.Id, out var waiting) && waiting.Link == connection;

    /// <summary>A connection's first message: the room's key lets it in; anything else ends it.</summary>
    void Admit(Connection link, byte[] payload)
    {
        string? key = null;
        try
        {
            var reader = new NetReader(payload);
            if ((MessageKind)reader.Byte() == MessageKind.Hello)
                key = reader.String();
        }
        catch (FormatException)
        {
            // A first message that does not read is no key: refused below, as any other.
        }
        if (key is null)
        {
            Refuse(link, "it spoke before presenting the room's key");
            return;
        }
        if (!CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(RoomKey)))
        {
            Refuse(link, "wrong room key");
            return;
        }
        unproven.Remove(link.Id);
        var refusal = !AcceptsJoins ? "the game has started"
            : peers.Count >= Settings.MaxConnections ? "the room is full"
            : null;
        if (refusal is not null)
        {
            Refuse(link, refusal);
            return;
        }
        Join(new Peer(link.Id, link));
    }

    void Refuse(Connection link, string reason)
    {
        unproven.Remove(link.Id);
        Game.Log.Warning($"Se rechaza a {link.Remote}: {reason}");
        link.Close(reason);
    }

    Peer? PeerOf(Connection connection) =>
        peers.GetValueOrDefault(connection.Id) is { } peer && peer.Link == connection ? peer : null;

    void Accept(Socket socket)
    {
        if (!IsServerActive && listener is not null && early.Count < Settings.MaxConnections)
        {
            Game.Log.Message($"Se retiene a {socket.RemoteEndPoint}: the session has not started yet");
            early.Add(socket);
            return;
        }
        var refusal = !IsServerActive ? "no session has started"
            : !AcceptsJoins ? "the game has started"
            : peers.Count >= Settings.MaxConnections ? "the room is full"
            : unproven.Count >= Settings.MaxConnections ? "too many devices have not presented the room's key"
            : null;
        if (refusal is not null)
        {
            Game.Log.Message($"Se rechaza a {socket.RemoteEndPoint}: {refusal}");
            socket.Dispose();
            return;
        }
        var link = new Connection(nextPeer++, socket, serverInbox, Settings);
        unproven[link.Id] = (link, Settings.Time.GetTimestamp());
        link.StartReading();
    }

    void Join(Peer peer)
    {
        peers[peer.Id] = peer;
        foreach (var present in slots)
            SendSpawn(peer, present);
        var player = CreateRoomPlayer();
        player.Owner = peer.Id;
        Place(player, persistent: true);
        player.Index = slots.Count;
        slots.Add(player);
        peer.RoomPlayer = player;
        Spawn(player, "room", peer.Id);
    }

    void Leave(Peer peer)
    {
        peers.Remove(peer.Id);
        waitingForScene.Remove(peer);
        if (peer.GamePlayer is { } gamePlayer)
            Despawn(gamePlayer);
        if (peer.RoomPlayer is { } roomPlayer)
        {
            slots.Remove(roomPlayer);
            for (var i = 0; i < slots.Count; i++)
                if (slots[i].Index != i)
                    slots[i].Index = i;
            Despawn(roomPlayer);
        }
    }
}
