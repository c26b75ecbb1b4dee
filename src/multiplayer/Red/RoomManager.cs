using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;

namespace Nuvaro.Multiplayer.Red;

/// <summary>
/// A session on the local network: starts a host (server and its own client in one), a client
/// or a bare server; keeps the room's slots; changes every peer to a scene on the server's
/// order and gives each connection its game player there. Everything it reports, it reports on
/// the frame loop. A subclass says what a room player and a game player are, and hears the
/// session's moments through the <c>OnRoom...</c> hooks.
/// </summary>
public abstract partial class RoomManager : Component, IDisposable
{
    /// <summary>The connection id of the host's own client.</summary>
    public const int HostConnection = 0;

    readonly Dictionary<int, NetworkedComponent> objects = [];
    readonly List<RoomPlayer> slots = [];

    public NetworkMode Mode { get; private set; }

    /// <summary>The host a client dials: an address, or "address:port".</summary>
    public string NetworkAddress { get; set; } = "localhost";

    /// <summary>
    /// The room's secret. A client presents it as soon as it has dialled; the server takes in only
    /// a connection that presents its own, so a device that cannot read the room cannot join it.
    /// </summary>
    public string RoomKey { get; set; } = "";

    /// <summary>The scene the server changes to when the game starts.</summary>
    public string GameplayScene { get; set; } = "";

    /// <summary>The room players known on this peer, in slot order.</summary>
    public IReadOnlyList<RoomPlayer> RoomSlots => slots;

    public bool IsServerActive => Mode is NetworkMode.Host or NetworkMode.ServerOnly;

    /// <summary>True on a host, and on a client once its connection stands.</summary>
    public bool IsClientConnected => Mode == NetworkMode.Host || Mode == NetworkMode.ClientOnly && joined;

    public NetworkSettings Settings => Game.Services.Find<NetworkSettings>() ?? NetworkSettings.Default;

    /// <summary>A new room player, not yet placed; its node is made and kept by the session.</summary>
    protected abstract RoomPlayer CreateRoomPlayer();

    /// <summary>A new game player, not yet placed.</summary>
    protected abstract NetworkedComponent CreateGamePlayer();

    /// <summary>A room player appeared on this peer's client side, the host's own included.</summary>
    protected virtual void OnRoomClientEnter(RoomPlayer player)
    {
    }

    /// <summary>A room player left this peer's client side; it is out of <see cref="RoomSlots"/> already.</summary>
    protected virtual void OnRoomClientExit(RoomPlayer player)
    {
    }

    /// <summary>This peer's client lost or closed its connection; not raised for a first connect that failed.</summary>
    protected virtual void OnRoomClientDisconnect()
    {
    }

    protected virtual void OnRoomStopClient()
    {
    }

    protected virtual void OnRoomStopServer()
    {
    }

    /// <summary>The server has loaded a scene it changed to.</summary>
    protected virtual void OnRoomServerSceneChanged(string scene)
    {
    }

    /// <summary>
    /// On the server, when a connection has loaded the gameplay scene: fill the game player from
    /// the room player before it is sent anywhere. False leaves that connection without one.
    /// </summary>
    protected virtual bool OnRoomServerSceneLoadedForPlayer(int connection, RoomPlayer roomPlayer, NetworkedComponent gamePlayer) => true;

    protected override void OnUpdate(FrameTime time)
    {
        PumpServer();
        PumpClient();
    }

    protected override void OnDestroy()
    {
        Dispose();
        base.OnDestroy();
    }

    /// <summary>Lets every socket go with no callback, as when the game itself ends.</summary>
    public void Dispose()
    {
        CloseSockets();
        GC.SuppressFinalize(this);
    }

    Node Place(NetworkedComponent component, bool persistent)
    {
        var node = new Node(component.GetType().Name) { Persistent = persistent };
        node.Add(component);
        (persistent ? Game.World : Game.SceneRoot ?? Game.World).Add(node);
        return node;
    }

    void Guard(Action action, string doing)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Game.Log.Error($"The session failed while {doing}: {error}");
        }
    }

    /// <summary>Stops the client-side life of an object: its own callback, then the room's.</summary>
    void StopOnClient(NetworkedComponent component)
    {
        component.IsClient = false;
        Guard(component.StopClientNow, "stopping " + component.GetType().Name);
        if (component is not RoomPlayer player)
            return;
        slots.Remove(player);
        Guard(() => OnRoomClientExit(player), "reporting a departure");
    }

    static byte[] Message(MessageKind kind, Action<NetWriter> body)
    {
        var writer = new NetWriter().Byte((byte)kind);
        body(writer);
        return writer.ToArray();
    }

    static byte[] StateOf(NetworkedComponent component, ulong bits)
    {
        var writer = new NetWriter();
        component.WriteStateNow(writer, bits);
        return writer.ToArray();
    }
}
