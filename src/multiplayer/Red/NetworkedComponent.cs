using Nuvaro.Engine.Scene;

namespace Nuvaro.Multiplayer.Red;

/// <summary>
/// A component that lives on every peer of a session under one net id: it takes commands on
/// the server, makes calls that reach every client in the server's order, and keeps
/// synchronised fields, each with a change bit. On the host one object is server and client at once.
/// </summary>
public abstract class NetworkedComponent : Component
{
    /// <summary>Every field's change bit at once: a complete state.</summary>
    public const ulong AllFields = ulong.MaxValue;

    readonly Dictionary<string, (bool OwnerOnly, Action<int, NetReader> Run)> commands = [];
    readonly Dictionary<string, Action<NetReader>> calls = [];

    /// <summary>0 until the session has spawned it.</summary>
    public int NetId { get; internal set; }

    internal RoomManager? Session { get; set; }

    /// <summary>The connection that owns it (the host's own is 0); -1 for a scene's object, owned by nobody.</summary>
    public int Owner { get; internal set; } = -1;

    /// <summary>Spawned on this peer's server side.</summary>
    public bool IsServer { get; internal set; }

    /// <summary>Spawned on this peer's client side (the host's objects are both).</summary>
    public bool IsClient { get; internal set; }

    /// <summary>This peer's own object: its commands reach the server's handlers that need ownership.</summary>
    public bool IsOwned { get; internal set; }

    /// <summary>How the clients build it: "room", "game" or "scene:" and its key.</summary>
    internal string Kind { get; set; } = "";

    /// <summary>Names an object that each peer builds with its scene; null for objects the session spawns.</summary>
    public virtual string? SceneKey => null;

    /// <summary>Declares a command. <paramref name="ownerOnly"/> drops, quietly, one sent on an object the sender does not own.</summary>
    protected void Command(string name, Action<int, NetReader> handler, bool ownerOnly = true) =>
        commands[name] = (ownerOnly, handler);

    /// <summary>Declares a call that the server makes on every client.</summary>
    protected void Call(string name, Action<NetReader> handler) => calls[name] = handler;

    /// <summary>Sends a command to the server's copy of this object; on the host it runs at once.</summary>
    protected void SendCommand(string name, Action<NetWriter>? arguments = null)
    {
        if (Session is not { } session || !IsClient)
        {
            Node.Game?.Log.Warning($"Command {name} called on client.");
            return;
        }
        session.SendCommand(this, name, Write(arguments));
    }

    /// <summary>Runs a call on every client of the session, the host's own included, in the server's order.</summary>
    protected void CallAll(string name, Action<NetWriter>? arguments = null)
    {
        if (Session is not { } session || !IsServer)
        {
            Node.Game?.Log.Warning($"RPC {name} called on server.");
            return;
        }
        session.CallAll(this, name, Write(arguments));
    }

    /// <summary>On the server: sends the fields of <paramref name="bits"/> to every client that has the object.</summary>
    protected void Sync(ulong bits)
    {
        if (IsServer)
            Session?.SendState(this, bits);
    }

    /// <summary>Writes the fields of <paramref name="bits"/> in field order.</summary>
    protected virtual void WriteState(NetWriter writer, ulong bits)
    {
    }

    /// <summary>Reads the fields of <paramref name="bits"/>; <paramref name="initial"/> on the object's first state, when hooks run for every field.</summary>
    protected virtual void ReadState(NetReader reader, ulong bits, bool initial)
    {
    }

    protected virtual void OnStartServer()
    {
    }

    protected virtual void OnStartClient()
    {
    }

    /// <summary>After <see cref="OnStartClient"/>, on the peer that owns the object.</summary>
    protected virtual void OnStartLocalPlayer()
    {
    }

    /// <summary>The object leaves this peer's client side (despawned, disconnected or stopped).</summary>
    protected virtual void OnStopClient()
    {
    }

    internal void WriteStateNow(NetWriter writer, ulong bits) => WriteState(writer, bits);

    internal void ReadStateNow(NetReader reader, ulong bits, bool initial) => ReadState(reader, bits, initial);

    internal void StartServerNow() => OnStartServer();

    internal void StartClientNow() => OnStartClient();

    internal void StartLocalPlayerNow() => OnStartLocalPlayer();

    internal void StopClientNow() => OnStopClient();

    internal void RunCommand(string name, int sender, NetReader reader)
    {
        if (!commands.TryGetValue(name, out var command))
        {
            Node.Game?.Log.Warning($"{GetType().Name} has no command {name}; dropped.");
            return;
        }
        if (command.OwnerOnly && sender != Owner)
            return;
        command.Run(sender, reader);
    }

    internal void RunCall(string name, NetReader reader)
    {
        if (calls.TryGetValue(name, out var call))
            call(reader);
        else
            Node.Game?.Log.Warning($"{GetType().Name} has no call {name}; dropped.");
    }

    static byte[] Write(Action<NetWriter>? arguments)
    {
        var writer = new NetWriter();
        arguments?.Invoke(writer);
        return writer.ToArray();
    }
}
