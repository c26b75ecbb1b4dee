/*
 * Builds, binds and drops this client's copies of the server's objects, as ClientReceive directs.
 * Spawned players are created here, while a scene's objects are found by key in the loaded scene.
 * A scene change drops everything but the room players and holds further messages back until the
 * load is reported.
 */
namespace Nuvaro.Multiplayer.Red;

public abstract partial class RoomManager
{
    void ClientSpawn(int netId, string kind, bool owned, NetReader state)
    {
        if (objects.ContainsKey(netId))
            throw new FormatException($"net id {netId} is spawned twice");
        var component = ClientBuild(kind);
        if (component is null)
        {
            // The id stays unregistered, so later messages for it are skipped.
            Game.Log.Warning($"Nothing here answers to '{kind}'; net id {netId} is left out.");
            return;
        }
        component.NetId = netId;
        component.Kind = kind;
        component.Session = this;
        // A client knows only whether an object is its own: one owned by connection 3 gets
        // HostConnection on that client and -1 on the others.
        component.Owner = owned ? HostConnection : -1;
        objects[netId] = component;
        // State comes before StartOnClient, so the start callbacks see filled fields.
        component.ReadStateNow(state, NetworkedComponent.AllFields, initial: true);
        if (component is RoomPlayer player)
            slots.Add(player);
        StartOnClient(component, owned);
    }

    NetworkedComponent? ClientBuild(string kind)
    {
        switch (kind)
        {
            case "room":
                var roomPlayer = CreateRoomPlayer();
                Place(roomPlayer, persistent: true);
                return roomPlayer;
            case "game":
                var gamePlayer = CreateGamePlayer();
                Place(gamePlayer, persistent: false);
                return gamePlayer;
            default:
                // "scene:door" gives "door"; a kind without the prefix gives null, which matches
                // nothing.
                var key = kind.StartsWith("scene:", StringComparison.Ordinal) ? kind["scene:".Length..] : null;
                return Game.SceneRoot?.Descendants().SelectMany(n => n.Components).OfType<NetworkedComponent>()
                    .FirstOrDefault(c => c.NetId == 0 && c.SceneKey is not null && c.SceneKey == key);
        }
    }

    void ClientDrop(NetworkedComponent component)
    {
        StopOnClient(component);
        if (component.Kind is "room" or "game")
            component.Node.Destroy();
        component.NetId = 0;
    }

    /// <summary>Loads the server's scene and takes no further message until it is up, then says so.</summary>
    void ClientChangeScene(string scene)
    {
        // The server unbinds scene objects without a Despawn message, so the client must drop them
        // itself.
        foreach (var (netId, component) in objects.Where(o => o.Value is not RoomPlayer).ToArray())
        {
            objects.Remove(netId);
            ClientDrop(component);
        }
        clientLoadWatch = new SceneWatch(Game, scene, () =>
        {
            clientLoadWatch = null;
            link?.Send(Message(MessageKind.SceneReady, w => w.String(scene)));
        });
        Game.LoadScene(scene);
    }
}
