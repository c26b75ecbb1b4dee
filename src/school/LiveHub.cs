using Microsoft.AspNetCore.SignalR;
using Nuvaro.Backend;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Network;
using Nuvaro.Backend.Rules;

namespace Nuvaro.School;

/// <summary>Live updates: a client watches a document it may follow and is told when it changes.</summary>
public sealed class LiveHub(BackendService service) : Hub
{
    public const string Route = "/v1/live";
    public const string ChangedMessage = "Changed";

    public static string Group(string path) => "doc:" + path;

    public async Task Watch(string? session, string path)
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

        if (!AccessRules.CanListen(caller, document))
        {
            throw new HubException(Wire.Refusal(BackendError.PermissionDenied, "no access to " + path));
        }

        await Groups.AddToGroupAsync(Context.ConnectionId, Group(path));
    }
}
