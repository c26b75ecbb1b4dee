using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Nuvaro.Multiplayer.Red;

/// <summary>Accepts TCP connections on a thread of its own and hands each socket to the frame loop, which decides.</summary>
sealed class Listener : IDisposable
{
    readonly TcpListener listener;
    readonly ConcurrentQueue<TransportEvent> inbox;

    public Listener(int port, ConcurrentQueue<TransportEvent> inbox)
    {
        this.inbox = inbox;
        listener = new TcpListener(IPAddress.Any, port);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        new Thread(AcceptLoop) { IsBackground = true, Name = "net-accept" }.Start();
    }

    /// <summary>The port it listens on, also when the system chose it.</summary>
    public int Port { get; }

    void AcceptLoop()
    {
        try
        {
            while (true)
                inbox.Enqueue(new TransportEvent.Accepted(listener.AcceptSocket()));
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException or InvalidOperationException)
        {
            // Stopped: the listener was disposed.
        }
    }

    public void Dispose() => listener.Dispose();
}
