using Nuvaro.Backend;

namespace Nuvaro.School;

/// <summary>
/// Sends the server's password-reset messages one after another, apart from the requests that
/// asked for them: an answer never waits on the mail relay or the outbox, so it comes as soon, and
/// reads the same, for an e-mail without an account as for one with, also when the relay refuses
/// a mailbox. A message that cannot be sent is told in the server's log.
/// </summary>
public sealed class ResetMessages(BackendService service, ILogger<ResetMessages> log)
{
    /// <summary>
    /// How long a stopping server waits for the messages still to send: as long as the mail client
    /// waits on a relay that does not answer (its default timeout), so the one being sent either
    /// goes out or fails.
    /// </summary>
    public static readonly TimeSpan StopWait = TimeSpan.FromSeconds(100);

    readonly Lock gate = new();
    Task last = Task.CompletedTask;
    int waiting;

    /// <summary>Messages asked for that are neither sent nor told failed yet.</summary>
    public int Waiting => Volatile.Read(ref waiting);

    /// <summary>Done once every message asked for so far has been sent, or its failure logged.</summary>
    public Task Sent
    {
        get
        {
            lock (gate)
            {
                return last;
            }
        }
    }

    /// <summary>Sends a message to the account's e-mail after those asked for before it.</summary>
    public void Send(string email)
    {
        lock (gate)
        {
            Interlocked.Increment(ref waiting);
            last = last.ContinueWith(_ => Deliver(email), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    void Deliver(string email)
    {
        try
        {
            service.SendPasswordReset(email);
        }
        catch (BackendException e) when (e.Error == BackendError.UserNotFound)
        {
            // The account was deleted meanwhile: there is nobody to send it to.
        }
        catch (Exception e)
        {
            // Nobody waits for it, so the log is where a relay's refusal or a full disk is told.
            log.LogWarning("a password-reset message could not be sent: {Reason}", e.Message);
        }
        finally
        {
            Interlocked.Decrement(ref waiting);
        }
    }
}
