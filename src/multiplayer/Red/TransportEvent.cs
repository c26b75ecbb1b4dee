using System.Net.Sockets;

namespace Nuvaro.Multiplayer.Red;

/// <summary>What the socket threads hand to the frame loop, which is the only place they are acted on.</summary>
abstract record TransportEvent
{
    public sealed record Accepted(Socket Socket) : TransportEvent;

    public sealed record Connected(Connection Connection) : TransportEvent;

    public sealed record ConnectFailed(string Reason) : TransportEvent;

    public sealed record Received(Connection Connection, byte[] Payload) : TransportEvent;

    public sealed record Closed(Connection Connection, string Reason) : TransportEvent;
}
