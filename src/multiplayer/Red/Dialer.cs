/*
 * Makes one connection attempt on a pool task, so the caller returns at once and learns the
 * outcome from the inbox, as Connected or ConnectFailed.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Nuvaro.Multiplayer.Red;

/// <summary>Connects to a host off the frame loop and reports the outcome through the inbox.</summary>
static class Dialer
{
    public static void Start(Endpoint target, ConcurrentQueue<TransportEvent> inbox, NetworkSettings settings) =>
        _ = Task.Run(async () =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            try
            {
                // When the time runs out, ConnectAsync throws OperationCanceledException, which is
                // reported below as ConnectFailed.
                using var limit = new CancellationTokenSource(settings.ConnectTimeout);
                await socket.ConnectAsync(target.Host, target.Port, limit.Token).ConfigureAwait(false);
                var connection = new Connection(0, socket, inbox, settings);
                // Queued before reading starts, so the owner meets Connected ahead of anything the
                // reading thread queues.
                inbox.Enqueue(new TransportEvent.Connected(connection));
                connection.StartReading();
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException or ArgumentException)
            {
                socket.Dispose();
                inbox.Enqueue(new TransportEvent.ConnectFailed($"could not reach {target}: {error.Message}"));
            }
        });
}
