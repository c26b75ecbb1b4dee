/*
 * Plays the server side of one SMTP conversation so a test can check what a client sent. The
 * constructor starts listening and runs Serve in the background, which accepts a single connection
 * and answers line by line until QUIT or the end of the stream. Results come back through
 * Connected, Account and Received, so a test awaits those tasks rather than polling.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Nuvaro.Backend.Tests;

/// <summary>
/// A mail server on loopback that takes one message, as a school's relay would, and keeps what
/// it was told: the account it was given and the message's envelope and text.
/// </summary>
public sealed class FakeMailServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so several servers can run side by side; Port tells
    /// which one it was.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly TaskCompletionSource<string> received = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly TaskCompletionSource connected = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <param name="greetAfter">Until it is done, the relay takes the connection but says nothing, as a slow one.</param>
    public FakeMailServer(string refuseRecipientWith = "", Task? greetAfter = null)
    {
        // Listening starts before the constructor returns, so Port is valid and a client may
        // connect at once, even if Serve has not yet run.
        listener.Start();
        _ = Task.Run(() => Serve(refuseRecipientWith, greetAfter ?? Task.CompletedTask));
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>The account's name and password, decoded, when the client signed in.</summary>
    public (string User, string Password)? Account { get; private set; }

    /// <summary>The envelope lines and the message, once the client has sent it.</summary>
    public Task<string> Received => received.Task;

    public void Dispose() => listener.Dispose();

    /// <summary>Done once a client has connected.</summary>
    public Task Connected => connected.Task;

    async Task Serve(string refusal, Task greetAfter)
    {
        try
        {
            using var client = await listener.AcceptTcpClientAsync();
            connected.TrySetResult();
            await greetAfter;
            using var stream = client.GetStream();
            using var reader = new StreamReader(stream, Encoding.ASCII);
            using var writer = new StreamWriter(stream, Encoding.ASCII) { NewLine = "\r\n", AutoFlush = true };
            var kept = new StringBuilder();
            await writer.WriteLineAsync("220 correo.escuela.test");
            while (await reader.ReadLineAsync() is { } line)
            {
                // The verb is the first word in capitals: "mail FROM:<a>" gives "MAIL".
                var verb = line.Split(' ')[0].ToUpperInvariant();
                switch (verb)
                {
                    case "EHLO":
                        await writer.WriteLineAsync("250-correo.escuela.test\r\n250 AUTH LOGIN");
                        break;
                    case "AUTH":
                        var parts = line.Split(' ');
                        // A client may send the name with the command: "AUTH LOGIN abc" has three
                        // parts and "abc" is taken, while "AUTH LOGIN" has two, so the name is
                        // asked for.
                        var user = parts.Length > 2 ? parts[2] : await Ask(reader, writer, "334 VXNlcm5hbWU6");
                        var password = await Ask(reader, writer, "334 UGFzc3dvcmQ6");
                        // Set before the 235 reply, so a client that has seen its sign-in accepted
                        // finds Account filled.
                        Account = (Decode(user), Decode(password));
                        await writer.WriteLineAsync("235 2.7.0 ok");
                        break;
                    // Must stand before the case below, which takes RCPT too. With an empty
                    // refusal the guard fails and the recipient is accepted and kept; a refused
                    // one is not kept.
                    case "RCPT" when refusal.Length > 0:
                        await writer.WriteLineAsync(refusal);
                        break;
                    case "MAIL" or "RCPT":
                        kept.Append(line).Append("\r\n");
                        await writer.WriteLineAsync("250 ok");
                        break;
                    case "DATA":
                        await writer.WriteLineAsync("354 go on");
                        while (await reader.ReadLineAsync() is { } text && text != ".")
                        {
                            kept.Append(text).Append("\r\n");
                        }

                        await writer.WriteLineAsync("250 kept");
                        // Envelope and text share one buffer, without the closing dot. Only the
                        // first message completes Received.
                        received.TrySetResult(kept.ToString());
                        break;
                    case "QUIT":
                        await writer.WriteLineAsync("221 bye");
                        return;
                    default:
                        await writer.WriteLineAsync("250 ok");
                        break;
                }
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
        {
            // A broken connection, or disposal while still waiting for a client, fails Received
            // instead of leaving its awaiter hanging; once a message is in, this changes nothing.
            received.TrySetException(e);
        }
    }

    static async Task<string> Ask(StreamReader reader, StreamWriter writer, string prompt)
    {
        await writer.WriteLineAsync(prompt);
        return await reader.ReadLineAsync() ?? "";
    }

    static string Decode(string base64) => Encoding.UTF8.GetString(Convert.FromBase64String(base64));
}
