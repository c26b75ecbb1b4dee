namespace Nuvaro.Multiplayer.Red;

/// <summary>What this peer of a session is: nothing, a server with no player, a client, or both at once.</summary>
public enum NetworkMode
{
    Offline,
    ServerOnly,
    ClientOnly,
    Host,
}
