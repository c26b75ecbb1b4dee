using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Nuvaro.Multiplayer.Red;

namespace Nuvaro.Multiplayer.Tests.Red;

/// <summary>One link over loopback, its far end a raw socket.</summary>
public class ConnectionTests
{
    // A device says its last word and leaves at once, its socket reset as a close with unread
    // data resets it. This side writes before its reader has come to that word: the failed write
    // must not drop what has already arrived.
    [Fact]
    public void The_last_word_of_a_peer_that_left_is_read_even_when_a_write_to_it_failed_first()
    {
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        using var far = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        far.Connect(listener.LocalEndPoint!);
        var inbox = new ConcurrentQueue<TransportEvent>();
        using var link = new Connection(1, listener.Accept(), inbox, AjustesRedDePrueba.Dispositivo());

        link.Send([7, 7, 7]);
        using (var farStream = new NetworkStream(far, ownsSocket: false))
            Multiplayer.Red.Frames.Write(farStream, [1, 2, 3]);
        far.LingerState = new LingerOption(true, 0);
        far.Close();

        // Loopback delivers the reset at once: the first write after it fails.
        link.Send([7]);
        link.Send([7]);

        link.StartReading();
        SpinWait.SpinUntil(() => link.IsClosed, TimeSpan.FromSeconds(10));
        var events = inbox.ToArray();
        Assert.Equal([1, 2, 3], Assert.IsType<TransportEvent.Received>(events[0]).Payload);
        Assert.IsType<TransportEvent.Closed>(Assert.Single(events, e => e is TransportEvent.Closed));
    }
}
