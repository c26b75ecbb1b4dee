using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Nuvaro.Multiplayer.Red;

/// <summary>
/// One TCP link to a peer. A thread of its own reads whole frames into the owner's inbox; the
/// frame loop sends, and calls <see cref="KeepAlive"/> so that a silent peer is noticed.
/// </summary>
sealed class Connection : IDisposable
{
    readonly Socket socket;
    readonly NetworkStream stream;
    readonly ConcurrentQueue<TransportEvent> inbox;
    readonly NetworkSettings settings;
    readonly Lock writing = new();
    long lastHeard;
    long lastSent;
    int closed;
    string? writeFailure;

    public Connection(int id, Socket socket, ConcurrentQueue<TransportEvent> inbox, NetworkSettings settings)
    {
        Id = id;
        this.socket = socket;
        this.inbox = inbox;
        this.settings = settings;
        socket.NoDelay = true;
        socket.SendTimeout = (int)settings.Timeout.TotalMilliseconds;
        stream = new NetworkStream(socket, ownsSocket: true);
        lastHeard = lastSent = settings.Time.GetTimestamp();
        Remote = socket.RemoteEndPoint?.ToString() ?? "?";
    }

    public int Id { get; }

    public string Remote { get; }

    public bool IsClosed => Volatile.Read(ref closed) == 1;

    public void StartReading() =>
        new Thread(ReadLoop) { IsBackground = true, Name = "net-read-" + Id }.Start();

    void ReadLoop()
    {
        try
        {
            while (!IsClosed)
            {
                var frame = Frames.Read(stream, settings.MaxFrameBytes);
                if (frame is null)
                {
                    Close(Volatile.Read(ref writeFailure) ?? "the peer closed the connection");
                    return;
                }
                Interlocked.Exchange(ref lastHeard, settings.Time.GetTimestamp());
                if (frame.Length > 0)
                    inbox.Enqueue(new TransportEvent.Received(this, frame));
            }
        }
        catch (Exception error) when (error is IOException or SocketException or ObjectDisposedException or InvalidDataException)
        {
            Close(Volatile.Read(ref writeFailure) ?? error.Message);
        }
    }

    public void Send(ReadOnlySpan<byte> payload)
    {
        if (IsClosed || Volatile.Read(ref writeFailure) is not null)
            return;
        try
        {
            lock (writing)
                Frames.Write(stream, payload);
            Interlocked.Exchange(ref lastSent, settings.Time.GetTimestamp());
        }
        catch (Exception error) when (error is IOException or SocketException or ObjectDisposedException)
        {
            StopWriting(error.Message);
        }
    }

    /// <summary>
    /// A write failed: the peer has gone, but what it sent before it went may still wait to be
    /// read, such as a device's word that the room has closed, written just before it left. The
    /// reading thread takes it to the end of what arrived and then closes, with this reason.
    /// </summary>
    void StopWriting(string reason)
    {
        if (Interlocked.CompareExchange(ref writeFailure, reason, null) is not null)
            return;
        try
        {
            socket.Shutdown(SocketShutdown.Send);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            Close(reason);
        }
    }

    /// <summary>Sends an empty frame when nothing went out for a while; closes when nothing came in for too long.</summary>
    public void KeepAlive()
    {
        var time = settings.Time;
        if (time.GetElapsedTime(Interlocked.Read(ref lastHeard)) > settings.Timeout)
        {
            Close($"nothing heard for {settings.Timeout.TotalSeconds:0.#} s");
            return;
        }
        if (time.GetElapsedTime(Interlocked.Read(ref lastSent)) >= settings.KeepAliveInterval)
            Send([]);
    }

    public void Dispose() => Close("disposed");

    /// <summary>Ends the link once; the owner hears of it as a <see cref="TransportEvent.Closed"/>.</summary>
    public void Close(string reason)
    {
        if (Interlocked.Exchange(ref closed, 1) == 1)
            return;
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
        }
        catch (ObjectDisposedException)
        {
        }
        stream.Dispose();
        inbox.Enqueue(new TransportEvent.Closed(this, reason));
    }
}
