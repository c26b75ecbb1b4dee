using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Nuvaro.Multiplayer.Red;

/// <summary>
/// One TCP link to a peer. A thread of its own reads whole frames into the owner's inbox, and
/// another writes what the frame loop sends, in the order sent, so the frame loop never waits on
/// a peer: a peer that leaves more than <see cref="NetworkSettings.MaxQueuedBytes"/> waiting, or
/// has not taken a frame sent <see cref="NetworkSettings.Timeout"/> ago, is let go as a broken link.
/// The frame loop calls <see cref="KeepAlive"/> so that a silent or stuck peer is noticed.
/// </summary>
sealed class Connection : IDisposable
{
    readonly Socket socket;
    readonly NetworkStream stream;
    readonly ConcurrentQueue<TransportEvent> inbox;
    readonly NetworkSettings settings;

    // The frames the writer has still to write, each with when it was sent, and their bytes; all
    // guarded by the queue, as is when the frame the writer is writing was sent.
    readonly Queue<(byte[] Frame, long Since)> outgoing = new();
    long queuedBytes;
    bool writerEnded;
    long writingSince;
    int writingNow;
    long lastHeard;
    long lastSent;
    int closed;
    int tornDown;
    string? writeFailure;

    public Connection(int id, Socket socket, ConcurrentQueue<TransportEvent> inbox, NetworkSettings settings)
    {
        Id = id;
        this.socket = socket;
        this.inbox = inbox;
        this.settings = settings;
        socket.NoDelay = true;
        stream = new NetworkStream(socket, ownsSocket: true);
        lastHeard = lastSent = settings.Time.GetTimestamp();
        Remote = socket.RemoteEndPoint?.ToString() ?? "?";
        new Thread(WriteLoop) { IsBackground = true, Name = "net-write-" + id }.Start();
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
                if (frame.Length > 0 && !IsClosed)
                    inbox.Enqueue(new TransportEvent.Received(this, frame));
            }
        }
        catch (Exception error) when (error is IOException or SocketException or ObjectDisposedException or InvalidDataException)
        {
            Close(Volatile.Read(ref writeFailure) ?? error.Message);
        }
    }

    /// <summary>Hands a frame to the writer; a peer that has left too much waiting is let go instead.</summary>
    public void Send(ReadOnlySpan<byte> payload)
    {
        if (IsClosed || Volatile.Read(ref writeFailure) is not null)
            return;
        var frame = payload.ToArray();
        bool full;
        lock (outgoing)
        {
            full = queuedBytes + Frames.HeaderBytes + frame.Length > settings.MaxQueuedBytes;
            if (!full)
            {
                outgoing.Enqueue((frame, settings.Time.GetTimestamp()));
                queuedBytes += Frames.HeaderBytes + frame.Length;
                Monitor.Pulse(outgoing);
            }
        }
        if (full)
        {
            Abort($"more than {settings.MaxQueuedBytes} bytes were waiting for it");
            return;
        }
        Interlocked.Exchange(ref lastSent, settings.Time.GetTimestamp());
    }

    /// <summary>Writes the frames in the order sent; once the link is closed, what is left goes out before the socket ends.</summary>
    void WriteLoop()
    {
        while (true)
        {
            byte[] frame;
            lock (outgoing)
            {
                while (outgoing.Count == 0 && !IsClosed)
                    Monitor.Wait(outgoing);
                if (outgoing.Count == 0)
                {
                    writerEnded = true;
                    break;
                }
                (frame, writingSince) = outgoing.Dequeue();
                queuedBytes -= Frames.HeaderBytes + frame.Length;
                Volatile.Write(ref writingNow, 1);
            }
            try
            {
                Frames.Write(stream, frame);
            }
            catch (Exception error) when (error is IOException or SocketException or ObjectDisposedException)
            {
                lock (outgoing)
                {
                    outgoing.Clear();
                    queuedBytes = 0;
                    writerEnded = true;
                }
                if (!IsClosed)
                    StopWriting(error.Message);
                break;
            }
            finally
            {
                Volatile.Write(ref writingNow, 0);
            }
        }
        if (IsClosed)
            TearDown();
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

    /// <summary>
    /// Sends an empty frame when nothing went out for a while; closes when nothing came in for too
    /// long, or when a frame sent as long ago has still not been taken by the peer.
    /// </summary>
    public void KeepAlive()
    {
        var time = settings.Time;
        if (time.GetElapsedTime(Interlocked.Read(ref lastHeard)) > settings.Timeout)
        {
            Abort($"nothing heard for {settings.Timeout.TotalSeconds:0.#} s");
            return;
        }
        if (OldestUnwritten() is { } since && time.GetElapsedTime(since) > settings.Timeout)
        {
            Abort($"it has read nothing for {settings.Timeout.TotalSeconds:0.#} s");
            return;
        }
        if (time.GetElapsedTime(Interlocked.Read(ref lastSent)) >= settings.KeepAliveInterval)
            Send([]);
    }

    /// <summary>When the oldest frame the peer has not taken yet was sent; null when none waits.</summary>
    long? OldestUnwritten()
    {
        lock (outgoing)
            return Volatile.Read(ref writingNow) == 1 ? writingSince
                : outgoing.TryPeek(out var next) ? next.Since
                : null;
    }

    public void Dispose() => Close("disposed");

    /// <summary>
    /// Ends the link once; the owner hears of it as a <see cref="TransportEvent.Closed"/> at once.
    /// What was sent before still goes out, so that a last word reaches the peer, unless the peer
    /// takes none of it within <see cref="NetworkSettings.Timeout"/>.
    /// </summary>
    public void Close(string reason)
    {
        if (!MarkClosed(reason))
            return;
        bool drained, pending;
        lock (outgoing)
        {
            drained = writerEnded;
            pending = outgoing.Count > 0 || Volatile.Read(ref writingNow) == 1;
            Monitor.PulseAll(outgoing);
        }
        // Otherwise the writer lets the socket go once it has written what waits.
        if (drained)
            TearDown();
        else if (pending)
            _ = Task.Delay(settings.Timeout, settings.Time).ContinueWith(_ => TearDown(), TaskScheduler.Default);
    }

    /// <summary>Ends the link at once, dropping what waits for the peer: it is not reading.</summary>
    void Abort(string reason)
    {
        lock (outgoing)
        {
            outgoing.Clear();
            queuedBytes = 0;
        }
        MarkClosed(reason);
        TearDown();
    }

    bool MarkClosed(string reason)
    {
        if (Interlocked.Exchange(ref closed, 1) == 1)
            return false;
        inbox.Enqueue(new TransportEvent.Closed(this, reason));
        return true;
    }

    /// <summary>Lets the socket go, which also ends a write or a read still waiting on it.</summary>
    void TearDown()
    {
        if (Interlocked.Exchange(ref tornDown, 1) == 1)
            return;
        lock (outgoing)
            Monitor.PulseAll(outgoing);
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
    }
}
