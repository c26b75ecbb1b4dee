namespace Nuvaro.Multiplayer.Red;

/// <summary>The first byte of every frame of the session.</summary>
enum MessageKind : byte
{
    /// <summary>Server to client: net id, kind, owned flag, full state.</summary>
    Spawn = 1,

    /// <summary>Server to client: net id.</summary>
    Despawn = 2,

    /// <summary>Server to client: net id, change bits, the changed fields.</summary>
    State = 3,

    /// <summary>Client to server: net id, command name, arguments.</summary>
    Command = 4,

    /// <summary>Server to every client: net id, call name, arguments.</summary>
    Call = 5,

    /// <summary>Server to client: the scene to load.</summary>
    ChangeScene = 6,

    /// <summary>Client to server: the scene it has loaded.</summary>
    SceneReady = 7,

    /// <summary>Client to server, its first message: the room's key. Nothing else is taken before it.</summary>
    Hello = 8,
}
