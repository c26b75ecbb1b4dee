/*
 * Runs the client side of a session and takes both clients and hosts down. StartClient gives the
 * dialer a queue; PumpClient drains it, greets the server with the room's key and passes payloads
 * to ClientReceive, which works on the shared table of objects. StopClient, a failed dial and a
 * closed link all meet in EndClient, which resets that state before it reports. A host's own
 * client has no link and bypasses the queue, so StopHost ends it through EndHostClient.
 */
using System.Collections.Concurrent;

namespace Nuvaro.Multiplayer.Red;

public abstract partial class RoomManager
{
    readonly ConcurrentQueue<TransportEvent> clientInbox = new();
    /// <summary>
    /// Null until PumpClient takes the Connected event, and again after EndClient; on a host it
    /// stays null.
    /// </summary>
    Connection? link;

    // The server speaks first to a client it takes; a link closed before that was a join turned away.
    bool joined;
    SceneWatch? clientLoadWatch;

    /// <summary>Dials <see cref="NetworkAddress"/>; <see cref="IsClientConnected"/> turns true once the link stands.</summary>
    public void StartClient()
    {
        if (Mode != NetworkMode.Offline)
            return;
        // Set before dialing, because PumpClient closes a new connection that turns up in another
        // mode.
        Mode = NetworkMode.ClientOnly;
        Dialer.Start(DialTarget, clientInbox, Settings);
    }

    /// <summary>
    /// Where <see cref="StartClient"/> dials. A host leaves only the usual port out of the address
    /// it announces, so a bare address means that one, whatever port this device would host on.
    /// </summary>
    internal Endpoint DialTarget => Endpoint.Parse(NetworkAddress, NetworkSettings.Default.Port);

    /// <summary>Ends this client's session at once: its objects stop here, its own first.</summary>
    public void StopClient()
    {
        if (Mode != NetworkMode.ClientOnly)
            return;
        var wasConnected = joined;
        // Closed before EndClient forgets it; a Closed event that arrives later matches no link,
        // so the session does not end twice.
        link?.Close("stopped");
        EndClient(wasConnected);
    }

    /// <summary>Ends the host: its own client first, then every connection and the listener.</summary>
    public void StopHost()
    {
        if (!IsServerActive)
            return;
        if (Mode == NetworkMode.Host)
            EndHostClient();
        foreach (var peer in peers.Values)
            peer.Link?.Close("the host stopped");
        foreach (var (waiting, _) in unproven.Values)
            waiting.Close("the host stopped");
        unproven.Clear();
        foreach (var component in objects.Values.ToArray())
        {
            component.IsServer = false;
            // The session made only these nodes; a scene's objects stay with their scene.
            if (component.Kind is "room" or "game")
                component.Node.Destroy();
        }
        objects.Clear();
        slots.Clear();
        peers.Clear();
        waitingForScene.Clear();
        serverLoadWatch?.Stop();
        serverLoadWatch = null;
        listener?.Dispose();
        listener = null;
        // Offline before the callback, so a handler that starts a new session passes
        // StartServing's check.
        Mode = NetworkMode.Offline;
        Guard(OnRoomStopServer, "stopping the server");
    }

    /// <summary>Lets every socket go with no callback: the game itself is ending.</summary>
    void CloseSockets()
    {
        listener?.Dispose();
        listener = null;
        DropEarlyJoins();
        foreach (var peer in peers.Values)
            peer.Link?.Close("the game ended");
        foreach (var (waiting, _) in unproven.Values)
            waiting.Close("the game ended");
        link?.Close("the game ended");
    }

    void EndHostClient()
    {
        foreach (var component in InLeavingOrder(objects.Values.Where(o => o.IsClient)))
            StopOnClient(component);
        Guard(OnRoomClientDisconnect, "reporting the disconnection");
        Guard(OnRoomStopClient, "stopping the client");
    }

    /// <summary>
    /// A join turned away closes the link before any message came, so wasConnected is false: the
    /// game hears that the client stopped, but not that it was disconnected.
    /// </summary>
    void EndClient(bool wasConnected)
    {
        link = null;
        joined = false;
        clientLoadWatch?.Stop();
        clientLoadWatch = null;
        Mode = NetworkMode.Offline;
        foreach (var component in InLeavingOrder(objects.Values))
        {
            StopOnClient(component);
            if (component.Kind is "room" or "game")
                component.Node.Destroy();
            // ClientBuild binds only scene objects whose net id is 0, so this lets the next
            // session find them again.
            component.NetId = 0;
        }
        objects.Clear();
        slots.Clear();
        // A ConnectFailed left in the queue would otherwise end the next dial.
        while (clientInbox.TryDequeue(out _))
        {
        }
        if (wasConnected)
            Guard(OnRoomClientDisconnect, "reporting the disconnection");
        Guard(OnRoomStopClient, "stopping the client");
    }

    /// <summary>Game players leave before room players, and this device's own first, so that a screen hears its own departure before the others'.</summary>
    static NetworkedComponent[] InLeavingOrder(IEnumerable<NetworkedComponent> components) =>
        [.. components.OrderBy(c => c is RoomPlayer).ThenByDescending(c => c.IsOwned)];

    void PumpClient()
    {
        // Checked before each message: a ChangeScene handled here halts the loop at once, and the
        // spawns behind it wait until the scene holding their objects is up.
        while (clientLoadWatch is not { Waiting: true } && clientInbox.TryDequeue(out var next))
        {
            switch (next)
            {
                case TransportEvent.Connected connected:
                    // StopClient may have run while the dial was under way; the late connection is
                    // then closed.
                    if (Mode == NetworkMode.ClientOnly && link is null)
                    {
                        link = connected.Connection;
                        link.Send(Message(MessageKind.Hello, w => w.String(RoomKey)));
                    }
                    else
                        connected.Connection.Close("no longer wanted");
                    break;
                case TransportEvent.ConnectFailed failed when Mode == NetworkMode.ClientOnly && link is null:
                    Game.Log.Warning("No se pudo conectar: " + failed.Reason);
                    EndClient(wasConnected: false);
                    break;
                case TransportEvent.Received received when received.Connection == link:
                    joined = true;
                    ClientReceive(received.Payload);
                    break;
                case TransportEvent.Closed closed when closed.Connection == link:
                    Game.Log.Message("Se perdió la conexión: " + closed.Reason);
                    EndClient(wasConnected: joined);
                    break;
            }
        }
        // Outside the loop, so the link is kept alive even while a scene load holds messages back.
        link?.KeepAlive();
    }

    void ClientReceive(byte[] payload)
    {
        try
        {
            var reader = new NetReader(payload);
            switch ((MessageKind)reader.Byte())
            {
                case MessageKind.Spawn:
                    ClientSpawn(reader.Int(), reader.String(), reader.Bool(), reader.Block());
                    break;
                case MessageKind.Despawn:
                    // An unknown net id is normal: ServerChangeScene can send one peer its
                    // ChangeScene and then despawn another's game player, which this client has
                    // already dropped.
                    if (objects.Remove(reader.Int(), out var gone))
                        ClientDrop(gone);
                    break;
                case MessageKind.State:
                    if (objects.TryGetValue(reader.Int(), out var changed))
                    {
                        var bits = reader.Long();
                        changed.ReadStateNow(reader.Block(), bits, initial: false);
                    }
                    break;
                case MessageKind.Call:
                    if (objects.TryGetValue(reader.Int(), out var called))
                    {
                        // Read outside Guard, so that a truncated frame reaches the
                        // FormatException handler below.
                        var name = reader.String();
                        var arguments = reader.Block();
                        Guard(() => called.RunCall(name, arguments), "running the call " + name);
                    }
                    break;
                case MessageKind.ChangeScene:
                    ClientChangeScene(reader.String());
                    break;
                case var other:
                    throw new FormatException($"a server may not send message {(byte)other}");
            }
        }
        catch (FormatException error)
        {
            // Only closes the link; the session ends when PumpClient takes the Closed event.
            link?.Close("junk from the server: " + error.Message);
        }
    }
}
