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
        // The link is marked closed a moment before its departure reaches the inbox: wait for the departure.
        SpinWait.SpinUntil(() => inbox.Any(e => e is TransportEvent.Closed), TimeSpan.FromSeconds(10));
        var events = inbox.ToArray();
        Assert.Equal([1, 2, 3], Assert.IsType<TransportEvent.Received>(events[0]).Payload);
        Assert.IsType<TransportEvent.Closed>(Assert.Single(events, e => e is TransportEvent.Closed));
    }

    /// <summary>A link whose far end reads nothing until the test says, with buffers kept small so that a little fills them.</summary>
    sealed class LinkToAPeerThatDoesNotRead : IDisposable
    {
        readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

        public LinkToAPeerThatDoesNotRead(NetworkSettings settings)
        {
            listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            listener.Listen();
            Far.ReceiveBufferSize = 4096;
            Far.ReceiveTimeout = 20_000;
            Far.Connect(listener.LocalEndPoint!);
            var near = listener.Accept();
            near.SendBufferSize = 4096;
            Link = new Connection(1, near, Inbox, settings);
        }

        public Socket Far { get; } = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

        public ConcurrentQueue<TransportEvent> Inbox { get; } = new();

        public Connection Link { get; }

        /// <summary>Frames of 8 KB, each opening with its number: many times what the buffers hold.</summary>
        public static byte[][] Moves(int count) =>
            [.. Enumerable.Range(0, count).Select(i => { var frame = new byte[8 * 1024]; frame[0] = (byte)i; return frame; })];

        /// <summary>Sends every frame as the frame loop does; fails when a send waits on the far end.</summary>
        public void SendAll(byte[][] frames) =>
            Tests.Frames.MustNotWait(() =>
            {
                foreach (var frame in frames)
                    Link.Send(frame);
            }, "Send waited on a peer that reads nothing.");

        public void Dispose()
        {
            Link.Dispose();
            Far.Dispose();
            listener.Dispose();
        }
    }

    // What the frame loop sends to a peer that has stopped reading waits for it, in order: once
    // it reads again, or once the link is closed behind it, the peer has every frame.
    [Fact]
    public void Send_to_a_peer_that_reads_nothing_returns_and_the_peer_gets_every_frame_in_order_when_it_reads()
    {
        using var fixture = new LinkToAPeerThatDoesNotRead(AjustesRedDePrueba.Dispositivo() with { Time = new ManualTime() });
        var moves = LinkToAPeerThatDoesNotRead.Moves(64);

        fixture.SendAll(moves);
        Assert.False(fixture.Link.IsClosed);
        fixture.Link.Close("the room closed");

        using var far = new NetworkStream(fixture.Far, ownsSocket: false);
        foreach (var move in moves)
            Assert.Equal(move, Multiplayer.Red.Frames.Read(far, 64 * 1024));
        Assert.Null(Multiplayer.Red.Frames.Read(far, 64 * 1024));
    }

    public static TheoryData<string, int, TimeSpan, string> NotReading => new()
    {
        // It still talks, so only what it leaves unread tells that it is gone.
        { "a frame left untaken for longer than the time-out", 1024 * 1024, TimeSpan.FromSeconds(31), "read nothing" },
        { "more waiting than a peer may leave", 64 * 1024, TimeSpan.Zero, "waiting" },
    };

    [Theory]
    [MemberData(nameof(NotReading))]
    public void A_peer_that_does_not_read_is_let_go_as_a_broken_link(string what, int maxQueued, TimeSpan later, string reason)
    {
        var time = new ManualTime();
        using var fixture = new LinkToAPeerThatDoesNotRead(AjustesRedDePrueba.Dispositivo() with { Time = time, MaxQueuedBytes = maxQueued });
        fixture.Link.StartReading();

        fixture.SendAll(LinkToAPeerThatDoesNotRead.Moves(64));
        if (later > TimeSpan.Zero)
        {
            time.Advance(later);
            using (var far = new NetworkStream(fixture.Far, ownsSocket: false))
                Multiplayer.Red.Frames.Write(far, [1]);
            SpinWait.SpinUntil(() => !fixture.Inbox.IsEmpty, TimeSpan.FromSeconds(10));
            Assert.IsType<TransportEvent.Received>(Assert.Single(fixture.Inbox));
            fixture.Link.KeepAlive();
        }

        Assert.True(fixture.Link.IsClosed, what);
        var closed = Assert.IsType<TransportEvent.Closed>(Assert.Single(fixture.Inbox, e => e is TransportEvent.Closed));
        Assert.Contains(reason, closed.Reason, StringComparison.Ordinal);
        fixture.Link.Send([7]);
    }
}
