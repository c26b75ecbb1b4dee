using Microsoft.AspNetCore.SignalR;
using Nuvaro.Backend;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Network;
using Nuvaro.Backend.Rules;

namespace Nuvaro.School;

/// <summary>
/// Live updates: a client watches a document it may follow and is told when it changes, for as
/// long as the session it watched with lasts (<see cref="LiveWatches"/>).
/// </summary>
public sealed class LiveHub(BackendService service, LiveWatches watches, ILogger<LiveHub> log) : Hub
{
    public const string Route = "/v1/live";
    public const string ChangedMessage = "Changed";

    public void Watch(string? session, string path)
    {
        var document = DocumentPath.Document(path);
        Caller caller;
        try
        {
            caller = service.Accounts.CallerOf(session);
        }
        catch (BackendException ended)
        {
            throw new HubException(Wire.Refusal(ended.Error, ended.Message));
        }
        catch (System.Data.Common.DbException fault)
        {
            // The data file failed to read the session, or to remove one that has run out: the
            // watcher is told the server failed, as an HTTP call is, not that it may not watch.
            log.LogWarning("a watch of {Path} could not check its session: {Message}", path, fault.Message);
            throw new HubException(Wire.Refusal(BackendError.Internal, "the school server could not check the session"));
        }

        if (!AccessRules.CanListen(caller, document))
        {
            throw new HubException(Wire.Refusal(BackendError.PermissionDenied, "no access to " + path));
        }

        // Only a student follows a document, her own: she has a session.
        watches.Add(Context.ConnectionId, document.Text, session!);
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        watches.Drop(Context.ConnectionId);
        return base.OnDisconnectedAsync(exception);
    }
}
