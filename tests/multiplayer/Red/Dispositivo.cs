using System.Net.Sockets;
using Nuvaro.Multiplayer.Red;

namespace Nuvaro.Multiplayer.Tests.Red;

/// <summary>A bare socket on a host, as a device other than the game opens one.</summary>
static class Dispositivo
{
    /// <summary>Dials the host on <paramref name="port"/> and, unless <paramref name="clave"/> is null, presents it as the room's key.</summary>
    public static TcpClient Crudo(int port, string? clave)
    {
        var socket = new TcpClient("127.0.0.1", port);
        if (clave is not null)
            Nuvaro.Multiplayer.Red.Frames.Write(socket.GetStream(), new NetWriter().Byte((byte)MessageKind.Hello).String(clave).ToArray());
        return socket;
    }

    /// <summary>
    /// A device that joins and then reads nothing: its receive buffer is as small as the system
    /// allows, so what the host sends it fills the buffers between them soon.
    /// </summary>
    public static TcpClient QueNoLee(int port, string clave)
    {
        var socket = new TcpClient { ReceiveBufferSize = 4096 };
        socket.Connect("127.0.0.1", port);
        Nuvaro.Multiplayer.Red.Frames.Write(socket.GetStream(), new NetWriter().Byte((byte)MessageKind.Hello).String(clave).ToArray());
        return socket;
    }
}
