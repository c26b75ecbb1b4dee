/*
 * Keeps the server's objects in step with its peers and routes calls and commands. Spawn registers
 * an object and sends it out; each peer's Visible set then decides who gets its state, calls and
 * despawn. Commands from remote clients enter through ServerReceive and the host's own through
 * SendCommand, and both meet in ServerCommand. The host's client shares the server's objects, so
 * it is served by direct calls instead of messages.
 */
namespace Nuvaro.Multiplayer.Red;

public abstract partial class RoomManager
{
    /// <summary>Gives an object its net id and sends it to every peer that has the scene; on the host it starts as a client too.</summary>
    void Spawn(NetworkedComponent component, string kind, int owner)
    {
        component.NetId = nextNetId++;
        component.Kind = kind;
        component.Owner = owner;
        component.Session = this;
        component.IsServer = true;
        objects[component.NetId] = component;
        // Sent before the server start callback, so that state or calls made in that callback
        // reach peers after the spawn they depend on.
        foreach (var peer in peers.Values.Where(p => p.Ready))
            SendSpawn(peer, component);
        Guard(component.StartServerNow, "starting " + component.GetType().Name);
        if (Mode == NetworkMode.Host)
            StartOnClient(component, owned: owner == HostConnection);
    }

    void StartOnClient(NetworkedComponent component, bool owned)
    {
        // Flags go first, because SendCommand refuses to send until IsClient is set.
        component.IsClient = true;
        component.IsOwned = owned;
        Guard(component.StartClientNow, "starting " + component.GetType().Name);
        if (owned)
            Guard(component.StartLocalPlayerNow, "starting the local " + component.GetType().Name);
        if (component is RoomPlayer player)
            Guard(() => OnRoomClientEnter(player), "reporting an arrival");
    }

    void SendSpawn(Peer peer, NetworkedComponent component)
    {
        // Add returns false for an id already sent; a second spawn would make the client close its
        // link. The host's own peer has no link, so its set stays empty.
        if (peer.Link is null || !peer.Visible.Add(component.NetId))
            return;
        // Built per peer because the owned flag differs: with owner 2 it is true only for peer 2.
        peer.Send(Message(MessageKind.Spawn, w => w
            .Int(component.NetId)
            .String(component.Kind)
            .Bool(component.Owner == peer.Id)
            .Block(StateOf(component, NetworkedComponent.AllFields))));
    }

    void Despawn(NetworkedComponent component)
    {
        objects.Remove(component.NetId);
        // Only peers that were sent the object are told; removing the id also ends further state
        // and calls to them.
        foreach (var peer in peers.Values)
            if (peer.Visible.Remove(component.NetId))
                peer.Send(Message(MessageKind.Despawn, w => w.Int(component.NetId)));
        if (component.IsClient)
            StopOnClient(component);
        component.IsServer = false;
        component.Node.Destroy();
    }

    /// <summary>Lets go of an object placed by a scene that is being left: the scene destroys it.</summary>
    void Unbind(NetworkedComponent component)
    {
        // No Despawn is sent, since clients drop these objects themselves on ChangeScene. The node
        // is left to its scene.
        objects.Remove(component.NetId);
        foreach (var peer in peers.Values)
            peer.Visible.Remove(component.NetId);
        if (component.IsClient)
            StopOnClient(component);
        component.IsServer = false;
        component.NetId = 0;
    }

    internal void SendState(NetworkedComponent component, ulong bits)
    {
        // Ignores changes made before the spawn or after the removal, when no peer could place
        // them.
        if (!objects.ContainsKey(component.NetId))
            return;
        var message = Message(MessageKind.State, w => w.Int(component.NetId).Long(bits).Block(StateOf(component, bits)));
        foreach (var peer in peers.Values)
            if (peer.Visible.Contains(component.NetId))
                peer.Send(message);
    }

    internal void CallAll(NetworkedComponent component, string name, byte[] arguments)
    {
        var message = Message(MessageKind.Call, w => w.Int(component.NetId).String(name).Block(arguments));
        foreach (var peer in peers.Values)
            if (peer.Visible.Contains(component.NetId))
                peer.Send(message);
        // Runs after the remote sends, so a call made inside the handler also follows this one on
        // the other peers.
        if (Mode == NetworkMode.Host && component.IsClient)
            Guard(() => component.RunCall(name, new NetReader(arguments)), "running the call " + name);
    }

    internal void SendCommand(NetworkedComponent component, string name, byte[] arguments)
    {
        // The host's command takes the same path as a remote one, ownership check included, but
        // runs before this method returns.
        if (Mode == NetworkMode.Host)
            ServerCommand(HostConnection, component.NetId, name, new NetReader(arguments));
        else
            link?.Send(Message(MessageKind.Command, w => w.Int(component.NetId).String(name).Block(arguments)));
    }

    void ServerCommand(int sender, int netId, string name, NetReader arguments)
    {
        // A command for an object that has just gone is normal in a changing room.
        if (!objects.TryGetValue(netId, out var target))
            return;
        // A handler's failure is logged and the sender stays, but a FormatException passes through
        // so that ServerReceive can disconnect a peer whose arguments do not read.
        try
        {
            target.RunCommand(name, sender, arguments);
        }
        catch (Exception error) when (error is not FormatException)
        {
            Game.Log.Error($"The command {name} failed: {error}");
        }
    }

    void ServerReceive(Peer peer, byte[] payload)
    {
        try
        {
            var reader = new NetReader(payload);
            switch ((MessageKind)reader.Byte())
            {
                case MessageKind.Command:
                    var netId = reader.Int();
                    var name = reader.String();
                    // The sender's id comes from the connection and not from the message, so the
                    // ownership check rests on the server's own record.
                    ServerCommand(peer.Id, netId, name, reader.Block());
                    break;
                case MessageKind.SceneReady:
                    // A null serverScene means the room's own scene. An answer for a scene the
                    // server has since left does not match and is ignored.
                    if (reader.String() == (serverScene ?? roomScene))
                        PeerLoadedScene(peer);
                    break;
                case var other:
                    throw new FormatException($"a client may not send message {(byte)other}");
            }
        }
        catch (FormatException error)
        {
            // Closes the link only; the peer leaves the room when PumpServer takes the Closed
            // event.
            Disconnect(peer.Id, "junk: " + error.Message);
        }
    }
}
